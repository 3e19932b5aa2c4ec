/*
 * Maps the events written on a page to actions in the scene. FukidashiEventExecute is called for a
 * page's pre-events when it opens and for its after-events when it closes, and its switch reaches
 * customers, taxi, camera, sound and panels. Longer sequences such as the launch, the sickness
 * scene and the introduction have their own methods, two of which finish later through
 * DelayMethod. The small helpers at the end absorb missing objects and are also used by the finish
 * events, so a change to them affects both.
 */
namespace Noctavel.Conversation;

public partial class MainScene_FukidashiEventReceiver
{
    /// <summary>
    /// Wait between launching the customers and the get-out step, which leaves the launch time to
    /// be seen.
    /// </summary>
    private const float LAUNCH_GETOUT_DELAY = 0.5f;
    /// <summary>
    /// Wait between the sickness scene and the closing shutter.
    /// </summary>
    private const float SHUTTER_DELAY = 1f;

    /// <summary>Carries out one page event.</summary>
    public void FukidashiEventExecute(FukidashiEventType type)
    {
        var main = MainSceneCR;
        var taxi = Taxi;
        switch (type)
        {
            case FukidashiEventType.Taxi_GetIn:
                SetTaxiPosition(TaxiCR.PositionType.Center);
                break;
            case FukidashiEventType.Customer_GetIn:
                // The new customers are created in the taxi before the roadside figures are
                // hidden. The figures are hidden and not destroyed, so a later page can show them
                // again.
                Bonnet();
                main?.CreateCustomer_Inside(RideGroupWithoutLateJoiners());
                UICR?.CustomerOutside_Show(false);
                break;
            case FukidashiEventType.PanelBlackout_Opening_Dissapear:
                UICR?.PanelMenuDissapear(UIType.PanelBlackout_Opening);
                break;
            case FukidashiEventType.SE_Shakin:
                main?.SE(SoundCR.SoundType.Shakin);
                break;
            case FukidashiEventType.IntroductionAnimation:
                IntroductionAnimation();
                break;
            case FukidashiEventType.Gero:
                Gero();
                break;
            case FukidashiEventType.Customer01_Blue:
            case FukidashiEventType.Customer02_Blue:
                // The first event means index 0, the second index 1. CustomerAt gives null when
                // fewer customers are aboard, and the colour change is then skipped.
                if (CustomerAt(type == FukidashiEventType.Customer01_Blue ? 0 : 1) is { } blue)
                {
                    blue.Color = CustomerCR.ColorType.Blue;
                }
                break;
            case FukidashiEventType.Taxi_Roof_Open:
            case FukidashiEventType.Taxi_Roof_Close:
                if (taxi != null)
                {
                    // One assignment serves both events: the comparison is true for Open and false
                    // for Close. The Genta and Hime pairs below use the same form.
                    taxi.RoofOpen = type == FukidashiEventType.Taxi_Roof_Open;
                }
                break;
            case FukidashiEventType.Customer_Launch:
                CustomerLaunch();
                break;
            case FukidashiEventType.StopTaxi:
                // Eases to a halt through the target speed. Environment_Stop below cuts the speed
                // to zero at once.
                SetTargetSpeed(0f);
                break;
            case FukidashiEventType.Customers_GetOut:
                CustomersGetOut();
                break;
            case FukidashiEventType.NagasuTaxi:
                SetTaxiPosition(TaxiCR.PositionType.Center);
                SetTargetSpeed(Constants.SPEED_NAGASU);
                break;
            case FukidashiEventType.Blackout_Talk:
                UICR?.PanelMenuAppear_Blackout_Talk();
                break;
            case FukidashiEventType.Genta_Open:
            case FukidashiEventType.Genta_Close:
                // Applies to all customers of this class in the taxi; with none aboard the loop
                // does nothing.
                foreach (var genta in Customers.OfType<Customer_GentaCR>())
                {
                    genta.Genta_Open = type == FukidashiEventType.Genta_Open;
                }
                break;
            case FukidashiEventType.CustomerGetout_WithoutDestroy:
                // Unlike Customers_GetOut, this goes straight to the scene controller, so it
                // neither stops the taxi nor clears the roadside figures.
                Bonnet();
                main?.CustomersGetOut_WithoutDestroy();
                break;
            case FukidashiEventType.Customer01Back_PickUp_Key:
                Bonnet();
                main?.Customer_Back(0, CustomerItemType.Key_01);
                break;
            case FukidashiEventType.Taxi_GetOut:
                // Moves the taxi to its leaving position and jumps to the picking-up speed instead
                // of easing to it.
                SetTaxiPosition(TaxiCR.PositionType.GetOut);
                SetSpeed(Constants.SPEED_PICKING_UP);
                break;
            case FukidashiEventType.Environment_Stop:
                SetSpeed(0f);
                break;
            case FukidashiEventType.CustomersOutside_Hide:
                UICR?.CustomerOutside_Show(false);
                break;
            // The distance from the first member is the customer index: Customer01_Getout gives 0
            // and Customer03_Getout gives 2. This holds while the three members have consecutive
            // values in this order, so a new member must not be put between them. The other range
            // cases rely on the same rule.
            case >= FukidashiEventType.Customer01_Getout and <= FukidashiEventType.Customer03_Getout:
                Bonnet();
                main?.CustomerGetOut(type - FukidashiEventType.Customer01_Getout);
                break;
            case >= FukidashiEventType.Customer01_GakuGakuBuruBuru and <= FukidashiEventType.Customer03_GakuGakuBuruBuru:
                main?.CustomerEmotion(CustomerCR.EmotionType.GakuGakuBuruBuru, type - FukidashiEventType.Customer01_GakuGakuBuruBuru);
                break;
            // The same index arithmetic, but for the variant that lets the customer out and keeps
            // the object.
            case >= FukidashiEventType.Customer01_Getout_WithoutDestroy and <= FukidashiEventType.Customer03_Getout_WithoutDestroy:
                Bonnet();
                main?.CustomerGetOut_WithoutDestroy(type - FukidashiEventType.Customer01_Getout_WithoutDestroy);
                break;
            case FukidashiEventType.Hime_HideSlowly_True:
            case FukidashiEventType.Hime_HideSlowly_False:
                foreach (var hime in Customers.OfType<Customer_HimeCR>())
                {
                    hime.HideSlowly(type == FukidashiEventType.Hime_HideSlowly_True);
                }
                break;
            case FukidashiEventType.Driver_Sleep:
                if (taxi != null)
                {
                    taxi.DriverStatus = TaxiCR.DriverStatusType.Sleep;
                }
                break;
            case FukidashiEventType.SmoothSteering:
                taxi?.SmoothSteering();
                if (Param?.MainCamera != null)
                {
                    Param.MainCamera.CameraLock = true;
                }
                break;
            // Undoes the shaking emotion for one customer by setting Normal, with the index
            // counted from this range's own first member.
            case >= FukidashiEventType.Customer01_ResetEmotion and <= FukidashiEventType.Customer03_ResetEmotion:
                main?.CustomerEmotion(CustomerCR.EmotionType.Normal, type - FukidashiEventType.Customer01_ResetEmotion);
                break;
            case FukidashiEventType.SortCustomers:
                main?.SortCustomers();
                break;
            case FukidashiEventType.AdruptStreeing:
                taxi?.AbruptSteering();
                main?.SE(SoundCR.SoundType.TireSlip);
                break;
            case FukidashiEventType.Car01Appear:
                Param?.OtherObjectCR?.Car01_Appear();
                break;
            case FukidashiEventType.IwataInside:
                // Acts on the first such customer and does nothing when none is aboard.
                Customers.OfType<Customer_IwataCR>().FirstOrDefault()?.IwataInside();
                break;
            case FukidashiEventType.IwataInsideNow:
                Customers.OfType<Customer_IwataCR>().FirstOrDefault()?.IwataInsideNow();
                break;
            case FukidashiEventType.Customer01_Back:
                main?.Customer_Back(0, CustomerItemType.NotSet);
                break;
            case FukidashiEventType.Genta_CreateKey:
                FirstOf(CharactorType.Genta)?.CreateItem(CustomerItemType.Key_01);
                break;
            case FukidashiEventType.BGM01_Start:
                Param?.SoundCR?.PlayBGM(SoundCR.SoundType.BGM_MainTheme);
                break;
            case FukidashiEventType.BGM_Stop:
                Param?.SoundCR?.StopBGM();
                break;
            case FukidashiEventType.Whiteout_Talk_Ending01:
                UICR?.PanelMenuAppear_Whiteout_Talk_Ending01();
                break;
            case FukidashiEventType.Genta_BrainShowPosition:
                // The target is set before the reset is requested, so the new position is in place
                // when the reset takes effect. Skipped when no Genta is aboard.
                if (FirstOf(CharactorType.Genta) is { } brain)
                {
                    brain.TargetPosition = GentaBrainShowPosition;
                    brain.PositionReset = true;
                }
                break;
            case FukidashiEventType.PanelTutrial02Talk_Appear:
                UICR?.PanelMenuAppear_Tutrial02_Talk();
                break;
            case FukidashiEventType.PanelTutrial03Talk_Appear:
                UICR?.PanelMenuAppear_Tutrial03_Talk();
                break;
            case FukidashiEventType.PanelTutrial04Talk_Appear:
                UICR?.PanelMenuAppear_Tutrial04_Talk();
                break;
            case FukidashiEventType.PanelTutrial05Talk_Appear:
                UICR?.PanelMenuAppear_Tutrial05_Talk();
                break;
            case FukidashiEventType.EndrollAppear_Seriese01:
                UICR?.PanelMenuAppear_EndrollSeriese01();
                break;
            case FukidashiEventType.CleaningOutside:
                // The level is written twice: to the save data, so it lasts, and to the taxi, so
                // it shows now. Both get the top upgrade level. The save comes last so that it
                // includes the change, and it runs even without a taxi.
                DataCR.Dirty = Constants.MAX_UPGRADE_LEVEL;
                if (taxi != null)
                {
                    taxi.BeautifulLevel = Constants.MAX_UPGRADE_LEVEL;
                }
                SaveGameAndTell(now: true);
                break;
            default:
                // Nothing and Car01_Show do nothing.
                break;
        }
    }

    /// <summary>
    /// Builds the group that gets in at the start: the ride's customers minus those the
    /// conversation lists as joining later. A ride of Genta and Hime with Hime listed gives Genta
    /// alone; the order of the rest is kept. A new schedule is returned, so the ride's own still
    /// names everyone. A missing ride or schedule gives an empty group.
    /// </summary>
    private CustomerSchedule RideGroupWithoutLateJoiners()
    {
        var late = FukidashiManager?.TalkData?.ListCharactor_RemoveInStart ?? new List<CharactorType>();
        var ride = MainScene_RideEventCR?.CustomerSchedule?.CharactorTypes ?? new List<CharactorType>();
        return new CustomerSchedule { CharactorTypes = ride.Where(c => !late.Contains(c)).ToList() };
    }

    /// <summary>
    /// Introduces the first customer in the taxi. If nobody is aboard yet, the first roadside
    /// figure is used to look up the matching customer template, and its prototype is shown
    /// instead. If neither is found, no panel appears.
    /// </summary>
    private void IntroductionAnimation()
    {
        var customer = Customers.FirstOrDefault();
        if (customer == null && UICR?.ListCustomerOnUI.FirstOrDefault() is { } outside)
        {
            customer = Param?.CustomerList?.GetCustomerTemplate(outside.CharactorType)?.Prototype;
        }
        if (customer != null)
        {
            UICR?.PanelIntroduction_Appear(customer);
        }
    }

    /// <summary>
    /// With the steering panel showing, the customers it reports as out of HP are sick; without it,
    /// everyone in the taxi is. The music stop and the shutter follow after the delay, even if the
    /// list was empty.
    /// </summary>
    private void Gero()
    {
        var handle = PanelHandle;
        // The fallback is copied into a list of its own, so the loop below does not depend on the
        // customer list staying unchanged.
        var sick = handle != null ? handle.GetHPZeroCharactors() : Customers.Select(c => c.CharactorType).ToList();
        foreach (var type in sick)
        {
            MainSceneCR?.Gero(type);
        }
        // Controllers are looked up when the delay is over, not captured now.
        DelayMethod(SHUTTER_DELAY, () =>
        {
            Param?.SoundCR?.StopBGM();
            UICR?.PanelMenuAppear_Shutter();
        });
    }

    /// <summary>
    /// Throws the customers out of the taxi. Rotation and collision layer are changed before the
    /// launch move starts, so they do not fly off tilted or bump into things. The get-out step
    /// follows after a delay.
    /// </summary>
    private void CustomerLaunch()
    {
        foreach (var customer in Customers)
        {
            customer.ResetRotation();
            customer.CollisionLayer = PhysicsLayers.Customer_NoCollision;
            customer.Move = CustomerCR.MoveType.Launch;
        }
        Taxi?.BackSheat_Launch();
        // CustomersGetOut checks the customer list when it runs, so if everyone has gone by then
        // it does nothing.
        DelayMethod(LAUNCH_GETOUT_DELAY, CustomersGetOut);
    }

    /// <summary>The get-out step: with anyone aboard, stop, let everyone out and clear the roadside figures.</summary>
    private void CustomersGetOut()
    {
        // With nobody aboard there is no door sound and the speed is left as it is, so a repeated
        // call after the taxi has emptied does not stop it again.
        if (Customers.Count == 0)
        {
            return;
        }
        Bonnet();
        SetSpeed(0f);
        MainSceneCR?.CustomersGetOut();
        UICR?.CustomerOutside_Destroy();
    }

    /// <summary>
    /// Gives null when no such customer is aboard, so callers test the result.
    /// </summary>
    private CustomerCR FirstOf(CharactorType type) => Customers.FirstOrDefault(c => c.CharactorType == type);

    /// <summary>
    /// Gives null past the end: with two aboard, index 1 is the second customer and index 2 is
    /// null. A negative index is not caught, so callers must pass 0 or more.
    /// </summary>
    private CustomerCR CustomerAt(int index) => index < Customers.Count ? Customers[index] : null;

    /// <summary>
    /// The sound played just before customers get in or out; silent without a scene controller.
    /// </summary>
    private void Bonnet() => MainSceneCR?.SE(SoundCR.SoundType.Bonnet);

    /// <summary>
    /// Changes the road speed at once. Use SetTargetSpeed where the taxi should ease to the new
    /// speed.
    /// </summary>
    private void SetSpeed(float speed)
    {
        if (MainSceneCR != null)
        {
            MainSceneCR.Speed = speed;
        }
    }

    /// <summary>
    /// Sets the speed the taxi eases towards and leaves the present speed alone.
    /// </summary>
    private void SetTargetSpeed(float speed)
    {
        if (MainSceneCR != null)
        {
            MainSceneCR.TargetSpeed = speed;
        }
    }

    private void SetTaxiPosition(TaxiCR.PositionType position)
    {
        if (Taxi != null)
        {
            Taxi.Position = position;
        }
    }
}
