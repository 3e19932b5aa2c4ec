/*
 * Checks what the main scene does in answer to a conversation: new pages, text updates, page
 * events, and the finish events that follow a talk. Most tests call the receiver directly with a
 * hand-made page, event or finished talk, and then inspect the taxi, the passengers, the panels,
 * the saved data or the sounds. Some effects happen within the call and others after a delay, so
 * many tests check once right away and again after StepSeconds. Starting values are often set to
 * the opposite of the expected result, so that an event that does nothing fails the test.
 */
namespace Noctavel.Tests.Conversation;

public class MainScene_FukidashiEventReceiverTests
{
    /// <summary>
    /// Shape and kuchipaku are parameters because either of them can keep the inside sign from
    /// talking.
    /// </summary>
    private static TalkData Said(CharactorType speaker, string text, FukidashiShapeType shape = FukidashiShapeType.NotSet, bool kuchipaku = true) =>
        ConversationScene.Conversation(ConversationScene.Line(text, speaker).SetFukidashiShape(shape).SetKuchipakuAnimation(kuchipaku).BuildPage());

    /// <summary>
    /// Only the first row speaks aloud. The others each change one thing: the MokuMoku shape, a
    /// text of nothing but dots and a full stop, and the mouth animation switched off.
    /// </summary>
    [Theory]
    [InlineData(FukidashiShapeType.Normal, "ねえ、聞いて", true, true)]
    [InlineData(FukidashiShapeType.MokuMoku, "ねえ、聞いて", true, false)]
    [InlineData(FukidashiShapeType.Normal, "・・・。", true, false)]
    [InlineData(FukidashiShapeType.Normal, "ねえ、聞いて", false, false)]
    public void TheInsideSignMovesItsMouthAndBlipsOnlyWhenSpeakingAloud(FukidashiShapeType shape, string text, bool kuchipaku, bool talks)
    {
        var scene = new ConversationScene();
        scene.Taxi.SignStatus = SignStatusType.Inside;
        scene.Play(Said(CharactorType.Sign_Inside, text, shape, kuchipaku));
        // Playing the talk may already have moved the mouth and made a blip. Both records are
        // cleared so that the result comes from the single FukidashiTextUpdate call below.
        scene.AllSounds.Clear();
        var mouth = scene.Taxi.SignInside.Animator;
        mouth.ResetTrigger("Kuchipaku");

        scene.Receiver.FukidashiTextUpdate(scene.Bubble.GameObject, scene.Bubble.CurrentPageOnScreen);

        Assert.Equal(talks, mouth.GetTrigger("Kuchipaku"));
        Assert.Equal(talks ? new[] { "Talk_Anton" } : Array.Empty<string>(), scene.AllSounds);
    }

    // The boarding talk: the passenger calls out, asks, the sign answers from the roof, then the camera goes inside.
    [Fact]
    public void PassengersWaitingOutsideStayInViewUntilTheCameraLeavesTheRoadside()
    {
        var scene = new ConversationScene();
        Page Page(CharactorType speaker, bool outside = false, CameraPositionType camera = CameraPositionType.NotSet) =>
            ConversationScene.Line("…", speaker).SetOutSide(outside).SetCameraPosition(camera).BuildPage();
        // Each flag is the visibility expected after its page. Pages that set no camera keep the
        // previous state, whoever speaks; the move to CustomerAndDriver ends the outside view, and
        // the last page brings it back.
        var talk = new[]
        {
            (Page(CharactorType.Anna, outside: true, camera: CameraPositionType.OutSide01), true),
            (Page(CharactorType.Anna), true),
            (Page(CharactorType.Sign_Outside), true),
            (Page(CharactorType.Anna, camera: CameraPositionType.CustomerAndDriver), false),
            (Page(CharactorType.Sign_Inside), false),
            (Page(CharactorType.Anna, outside: true, camera: CameraPositionType.OutSide01), true),
        };

        // Select is lazy: the pages are sent one by one while Assert.Equal walks through the
        // result. Reading the sequence a second time would send them all again.
        var seen = talk.Select(step =>
        {
            scene.Receiver.FukidashiNewPageSet(step.Item1, null);
            return scene.UICR.CustomerOutsideShowing;
        });

        Assert.Equal(talk.Select(step => step.Item2), seen);
    }

    [Fact]
    public void APassengersBlipIsFixedByTheFirstPassengerOfThatCharacter()
    {
        var scene = new ConversationScene();
        var hime = scene.Seat(CharactorType.Hime)[0];

        scene.Play(Said(CharactorType.Hime, "ふふ")).StepSeconds(0.3);
        // The first line has already stored Talk_Female for this character. Changing the
        // passenger's own type afterwards must not alter the blip of the second line.
        hime.TalkSoundType = SoundCR.SoundType.Talk_Male;
        scene.FinishPage().Play(Said(CharactorType.Hime, "また")).StepSeconds(0.3);

        Assert.Equal(SoundCR.SoundType.Talk_Female, scene.Receiver.DicTalkSoundType[CharactorType.Hime]);
        Assert.Contains("Talk_Female", scene.AllSounds);
        Assert.DoesNotContain("Talk_Male", scene.AllSounds);
    }

    /// <summary>
    /// RoofSkel hides the items without any camera setting, while Nothing leaves the choice to the
    /// camera: the console and the zoomed sign hide them, Customer01 does not. With NotSet they
    /// show even for the console view.
    /// </summary>
    [Theory]
    [InlineData(TaxiAlphaInsideType.RoofSkel, CameraPositionType.NotSet, true)]
    [InlineData(TaxiAlphaInsideType.Nothing, CameraPositionType.TaxiConsole, true)]
    [InlineData(TaxiAlphaInsideType.Nothing, CameraPositionType.SignOutSide_Zoom, true)]
    [InlineData(TaxiAlphaInsideType.Nothing, CameraPositionType.Customer01, false)]
    [InlineData(TaxiAlphaInsideType.NotSet, CameraPositionType.TaxiConsole, false)]
    public void ForegroundItemsHideForASeeThroughRoofAndForCloseViews(TaxiAlphaInsideType alpha, CameraPositionType camera, bool hidden)
    {
        var scene = new ConversationScene();
        // The items start in the opposite state, so each row passes only if the page itself
        // switches them.
        scene.Main.TemaeItemAlphaZero(!hidden);

        scene.Receiver.FukidashiNewPageSet(Page.Builder.Instance.SetTaxiAlphaInside(alpha).SetCameraPosition(camera).BuildPage(), null);

        Assert.Equal(hidden, scene.TemaeItemsHidden);
    }

    [Theory]
    [InlineData(SignStatusType.Inside)]
    [InlineData(SignStatusType.OutSide)]
    [InlineData(SignStatusType.Hidden)]
    public void APagesFaceGoesToTheSignThatShowsAndAHiddenSignKeepsItsOwn(SignStatusType status)
    {
        var scene = new ConversationScene();
        // Both signs get the same status directly, so the status alone decides which one takes the
        // face. With Hidden, neither does.
        scene.Taxi.SignOutSide.SignStatus = status;
        scene.Taxi.SignInside.SignStatus = status;

        scene.Receiver.FukidashiNewPageSet(Page.Builder.Instance.SetDisplayType(DisplayType.Angry).SetEyePosition(EyePositionType.Left).BuildPage(), null);

        Assert.Equal(status == SignStatusType.Inside, scene.Taxi.SignInside.DisplayTypeNow == DisplayType.Angry);
        Assert.Equal(status == SignStatusType.OutSide, scene.Taxi.SignOutSide.DisplayTypeNow == DisplayType.Angry);
        // The eye position differs from the face: it reaches both signs whatever their status,
        // including when they are hidden.
        Assert.Equal(EyePositionType.Left, scene.Taxi.SignInside.EyePosition);
        Assert.Equal(EyePositionType.Left, scene.Taxi.SignOutSide.EyePosition);
    }

    [Fact]
    public void TheOutsideSignSpeakingBringsTheSignOutsideAndAPageSignStatusWinsAfter()
    {
        var scene = new ConversationScene();
        scene.Taxi.SignStatus = SignStatusType.Inside;
        // Changing the sign's place takes time, so a full second passes after each request before
        // the status is read or changed again.
        scene.StepSeconds(1);

        scene.Receiver.FukidashiNewPageSet(Page.Builder.Instance.SetSpeaker(CharactorType.Sign_Outside).BuildPage(), null);
        scene.StepSeconds(1);
        Assert.Equal(SignStatusType.OutSide, scene.Taxi.SignStatus);

        // The speaker alone would send the sign outside, as the previous page did, but the page's
        // own status takes precedence and brings it in.
        scene.Receiver.FukidashiNewPageSet(Page.Builder.Instance.SetSpeaker(CharactorType.Sign_Outside).SetSignStatus(SignStatusType.Inside).BuildPage(), null);
        scene.StepSeconds(1);
        Assert.Equal(SignStatusType.Inside, scene.Taxi.SignStatus);
    }

    [Fact]
    public void ParticlesStartOnTheTaxiJoinTheSteeringPanelsItemsOnceAndFinishAllAtOnce()
    {
        var scene = new ConversationScene();
        // The steering panel has to be open before the pages arrive for its item list to receive
        // the particle type.
        var handle = scene.UICR.PanelMenuAppear_Handle(null);
        var music = Page.Builder.Instance.SetParticleType(ParticleType.Music01).BuildPage();

        scene.Receiver.FukidashiNewPageSet(music, null);
        scene.Receiver.FukidashiNewPageSet(music, null);
        Assert.Equal(new[] { ParticleType.Music01 }, handle.ListParticleItem);
        Assert.Equal(new[] { ParticleType.Music01 }, scene.Taxi.ListParticleShowing);
        // Sending the page twice starts two particle effects, although the type is listed only
        // once on the taxi and once on the panel.
        Assert.Equal(2, scene.Taxi.ListParticleNow.Count);

        scene.Receiver.FukidashiNewPageSet(Page.Builder.Instance.SetParticleType(ParticleType.FinishParticle).BuildPage(), null);
        Assert.Empty(scene.Taxi.ListParticleShowing);
    }

    [Fact]
    public void CleaningOutsideMakesTheTaxiSpotlessSavesAtOnceAndShowsTheSavedNotice()
    {
        var scene = new ConversationScene();
        var data = scene.Host.Runtime.Singleton<DataCR>();
        var store = (MemoryKeyValueStore)scene.Host.Runtime.Services.Settings;
        // Taken just before the event, so that any increase comes from a save made during the
        // cleaning and not from setting up the scene.
        int flushes = store.FlushCount;

        scene.Receiver.FukidashiEventExecute(FukidashiEventType.CleaningOutside);
        scene.Host.Step();

        // Despite its name, Dirty reads 200 when the taxi has just been cleaned, the same number
        // that the taxi shows as BeautifulLevel.
        Assert.Equal(200, data.Dirty);
        Assert.Equal(200, scene.Taxi.BeautifulLevel);
        Assert.True(store.FlushCount > flushes);
        Assert.NotEmpty(scene.Host.Scene.FindComponents<PanelTextSavedCR>());
    }

    /// <summary>
    /// Event numbers start at 1 and list positions at 0, so Customer02_Getout removes the passenger
    /// at index 1 and leaves the other two.
    /// </summary>
    [Theory]
    [InlineData(FukidashiEventType.Customer01_Getout, 0)]
    [InlineData(FukidashiEventType.Customer02_Getout, 1)]
    [InlineData(FukidashiEventType.Customer03_Getout, 2)]
    public void ANumberedGetOutLetsThatSeatOut(FukidashiEventType type, int seat)
    {
        var scene = new ConversationScene();
        // ToList makes a separate copy, so the seat numbers still match after the passenger has
        // been removed from the scene's list.
        var seated = scene.Seat(CharactorType.Genta, CharactorType.Hime, CharactorType.Mint).ToList();

        scene.Receiver.FukidashiEventExecute(type);

        Assert.DoesNotContain(seated[seat], scene.Param.ListCustomer);
        Assert.Equal(2, scene.Param.ListCustomer.Count);
        Assert.Equal(new[] { "Bonnet" }, scene.Sounds);
    }

    [Theory]
    [InlineData(FukidashiEventType.Customer02_GakuGakuBuruBuru, 1, CustomerCR.EmotionType.GakuGakuBuruBuru)]
    [InlineData(FukidashiEventType.Customer03_GakuGakuBuruBuru, 2, CustomerCR.EmotionType.GakuGakuBuruBuru)]
    [InlineData(FukidashiEventType.Customer01_ResetEmotion, 0, CustomerCR.EmotionType.Normal)]
    public void NumberedEmotionEventsChangeThatSeatsPassengerOnly(FukidashiEventType type, int seat, CustomerCR.EmotionType emotion)
    {
        var scene = new ConversationScene();
        var seated = scene.Seat(CharactorType.Genta, CharactorType.Hime, CharactorType.Mint);
        foreach (var c in seated)
        {
            // Everyone starts with an emotion other than the expected one: shaking for the reset
            // event, Normal for the shaking events. A match can then only come from the event.
            c.Emotion = emotion == CustomerCR.EmotionType.Normal ? CustomerCR.EmotionType.GakuGakuBuruBuru : CustomerCR.EmotionType.Normal;
        }

        scene.Receiver.FukidashiEventExecute(type);

        // Compares the seats one by one. For seat 2 the expected sequence is false, false, true,
        // so a change to a neighbour fails as surely as no change at all.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == seat), seated.Select(c => c.Emotion == emotion));
    }

    [Fact]
    public void PassengerEventsForASeatNobodySitsInDoNothing()
    {
        var scene = new ConversationScene();
        scene.Seat(CharactorType.Genta);

        // Only index 0 is occupied, so these events address seats past the end of the list. They
        // must pass without an exception and leave Genta's colour, emotion and visibility alone.
        foreach (var type in new[] { FukidashiEventType.Customer02_Blue, FukidashiEventType.Customer03_GakuGakuBuruBuru,
            FukidashiEventType.Customer03_Getout_WithoutDestroy, FukidashiEventType.Customer02_Getout })
        {
            scene.Receiver.FukidashiEventExecute(type);
        }

        Assert.Single(scene.Param.ListCustomer);
        Assert.Equal(CustomerCR.ColorType.Normal, scene.Param.ListCustomer[0].Color);
        Assert.Equal(CustomerCR.EmotionType.Normal, scene.Param.ListCustomer[0].Emotion);
        Assert.False(scene.Param.ListCustomer[0].AlphaZero);
    }

    [Fact]
    public void LaunchingThrowsEveryoneOutAndTheyGetOutHalfASecondLater()
    {
        var scene = new ConversationScene();
        var genta = scene.Seat(CharactorType.Genta)[0];

        // The call itself only starts the throw: the movement and collision layer change while
        // Genta is still listed as a passenger.
        scene.Receiver.FukidashiEventExecute(FukidashiEventType.Customer_Launch);
        Assert.Equal(CustomerCR.MoveType.Launch, genta.Move);
        Assert.Equal("Customer_NoCollision", genta.CollisionLayer);
        Assert.Contains(genta, scene.Param.ListCustomer);

        // Getting out follows after half a second, and the extra 0.05 steps just past it. By then
        // the taxi has stopped too.
        scene.StepSeconds(0.55);
        Assert.Empty(scene.Param.ListCustomer);
        Assert.Equal(0f, scene.Main.Speed);
    }

    [Fact]
    public void SicknessWithTheSteeringPanelShowingButNobodyExhaustedSickensNobodyAndStillClosesTheShutter()
    {
        var scene = new ConversationScene();
        var genta = scene.Seat(CharactorType.Genta)[0];
        // While this panel is open, only exhausted passengers fall ill. Genta is not exhausted, so
        // nobody does.
        scene.UICR.PanelMenuAppear_Handle(null);

        scene.Receiver.FukidashiEventExecute(FukidashiEventType.Gero);
        Assert.Null(scene.UICR.GetPanelShowing(UIType.PanelShutter));
        // The shutter is absent right after the event and comes about a second later, whether or
        // not anyone was sick.
        scene.StepSeconds(1.05);

        Assert.Null(genta.Gero);
        Assert.NotNull(scene.UICR.GetPanelShowing(UIType.PanelShutter));
    }

    [Fact]
    public void SicknessWithoutTheSteeringPanelSickensEveryPassenger()
    {
        var scene = new ConversationScene();
        var seated = scene.Seat(CharactorType.Genta, CharactorType.Hime);

        // With no steering panel open there is no exhaustion to go by, so both passengers fall
        // ill, and they do so within this call.
        scene.Receiver.FukidashiEventExecute(FukidashiEventType.Gero);

        Assert.All(seated, c => Assert.NotNull(c.Gero));
    }

    [Fact]
    public void FinishingWithPopUpsThenGetOutOpensThePopUpsBeforeUnloadingThePassengers()
    {
        var scene = new ConversationScene();
        var genta = scene.Seat(CharactorType.Genta)[0];
        // Set beforehand so that its return to false shows that the pop-ups were really released.
        scene.UICR.PanelInfoManager.Skipped = true;

        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.PanelInfoShow));
        // The pop-up event alone leaves the passengers seated; they go with the Customers_GetOut
        // event that follows.
        Assert.Contains(genta, scene.Param.ListCustomer);
        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.Customers_GetOut));

        Assert.False(scene.UICR.PanelInfoManager.Skipped);
        // The two finish events together ask for the pop-ups once, not once each.
        Assert.Equal(1, scene.UICR.PanelInfoManager.ShowRequests);
        Assert.Empty(scene.Param.ListCustomer);
    }

    [Fact]
    public void StartingTheRideOpensTheSteeringPanelGaugesAndServiceStartWithThePanelsRecord()
    {
        var scene = new ConversationScene();
        scene.Seat(CharactorType.Genta);
        scene.Ride.CourceInfo = new CourceInfo();

        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.Ride_Start));

        var handle = scene.UICR.PanelHandle;
        // The panel must hold the very course object of the ride, not an equal one.
        Assert.Same(scene.Ride.CourceInfo, handle.CourceInfo);
        Assert.Equal(new[] { CharactorType.Genta }, scene.UICR.DicHPGuage.Keys);
        // Panel and service start share one RunResult object, so whatever the ride writes into it
        // is seen by both.
        Assert.Same(handle.RunResult, scene.UICR.ServiceStartRunResult);
        Assert.True(scene.Param.SoundCR.BGMIsPlaying());
    }

    [Fact]
    public void FinishingARideLetsEveryoneOutAndASecondLaterCruisesWithTheSignInside()
    {
        var scene = new ConversationScene();
        scene.Seat(CharactorType.Genta);
        // The sign starts outside so that finding it inside at the end shows that finishing the
        // ride moved it.
        scene.Taxi.SignStatus = SignStatusType.OutSide;

        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.Ride_Finish));
        Assert.Empty(scene.Param.ListCustomer);
        // Passengers leave during the call, but the next customer selection is not reserved yet.
        // That, the sign and the cruising speed follow about a second later.
        Assert.False(scene.UICR.ReservedCustomerSelect);

        scene.StepSeconds(1.05);
        Assert.True(scene.UICR.ReservedCustomerSelect);
        Assert.Equal(SignStatusType.Inside, scene.Taxi.SignStatus);
        Assert.True(scene.Taxi.SignBodyOpen);
        Assert.Equal(Constants.SPEED_NAGASU, scene.Main.Speed);
    }

    [Fact]
    public void DeletingAnotherSlotRefreshesTheSaveSlotPanelWithoutReloading()
    {
        var scene = new ConversationScene();
        // The slot in use, 0, differs from the selected slot, 2, so the deletion does not touch
        // the running game and only the open panel needs replacing.
        scene.Host.Runtime.Singleton<DataCR>().NowSaveDataNo = 0;
        scene.Host.Runtime.Singleton<Constants>().SelectedNo = 2;
        scene.UICR.PanelMenuAppear_SaveData();
        var before = scene.UICR.GetPanelShowing(UIType.PanelSaveData);

        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.DeleteData));
        scene.Host.Step();

        // BuildCount is 1 after the scene is first built, so this value means that no reload took
        // place. The panel, in contrast, is a new object.
        Assert.Equal(1, scene.BuildCount);
        var after = scene.UICR.GetPanelShowing(UIType.PanelSaveData);
        Assert.NotNull(after);
        Assert.NotSame(before, after);
    }

    [Fact]
    public void DeletingTheSlotInUseReloadsTheScene()
    {
        var scene = new ConversationScene();
        scene.Host.Runtime.Singleton<DataCR>().NowSaveDataNo = 1;
        // Selected and current slot are the same here, which is what turns the deletion into a
        // reload; the second build makes the count 2.
        scene.Host.Runtime.Singleton<Constants>().SelectedNo = 1;

        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.DeleteData));
        scene.Host.Step();

        Assert.Equal(2, scene.BuildCount);
    }

    [Fact]
    public void LoadingASlotMakesItCurrentAndReloadsTheScene()
    {
        var scene = new ConversationScene();
        var data = scene.Host.Runtime.Singleton<DataCR>();
        data.NowSaveDataNo = 0;
        scene.Host.Runtime.Singleton<Constants>().SelectedNo = 3;

        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.LoadData));
        scene.Host.Step();

        // The current slot number has to outlast the reload, because it records which save the
        // rebuilt scene belongs to.
        Assert.Equal(3, data.NowSaveDataNo);
        Assert.Equal(2, scene.BuildCount);
    }

    [Fact]
    public void ARewardVideoThatIsNotReadyHasTheSignSaySo()
    {
        var scene = new ConversationScene();
        // Nothing here makes a reward video ready, so the receiver falls back to the talk stored
        // under GetPayDouble_Failed and starts that very object.
        var failed = scene.Sign.Add(TalkDataType.GetPayDouble_Failed, Said(CharactorType.Sign_Inside, "ダメだった"));

        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.AD_Reward_PayDouble));

        Assert.Same(failed, scene.Runner.TalkData);
    }

    [Fact]
    public void TheOpeningQuestionIsTheOneOfTheSecondOpeningConversation()
    {
        var scene = new ConversationScene();
        var opening02 = scene.Sign.Add(TalkDataType.Opening02, Said(CharactorType.Sign_Inside, "どうする？"));
        // The question hangs on the Opening02 talk, which the receiver looks up by type. It does
        // not come from the talk that finished.
        opening02.QAInfo = new QAInfo { QATitle = "Q" };

        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.PanelQA_Opening));

        Assert.Same(opening02.QAInfo, scene.UICR.QAInfoShowing);
    }

    [Fact]
    public void AConversationThatHandsOverARumourAnnouncesItAndOneWithoutAnnouncesNothing()
    {
        var scene = new ConversationScene();
        var rumour = new UwasaInfo { UwasaType = UwasaType.Pet_01, UwasaName = "噂" };
        var handing = ConversationScene.Finishing(TalkFinishEvent.CreatePanelInfo_UwasaGot);
        handing.UwasaInfo = rumour;
        var data = scene.Host.Runtime.Singleton<DataCR>();

        // The talk without a rumour goes first, while the panel list is still empty; after the
        // other one, its announcement would hide a wrong extra panel.
        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.CreatePanelInfo_UwasaGot));
        Assert.Empty(scene.UICR.PanelInfoManager.ListPanels);
        scene.Receiver.TalkDataFinished(handing);

        // Handing over the rumour does two things: it is marked as known in the data, and one
        // panel is queued whose text comes from Constants.GetString_UwasaGot.
        Assert.True(data.IsUwasa_Known(UwasaType.Pet_01));
        var announced = Assert.IsType<PanelInfo_UwasaGotCR>(Assert.Single(scene.UICR.PanelInfoManager.ListPanels));
        Assert.Equal(Constants.GetString_UwasaGot(rumour), announced.WriterMain.TargetString);
    }

    /// <summary>
    /// Only the https address reaches the browser. An empty setting and a file address are both
    /// dropped, which shows as null.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", "https://example.org/privacy")]
    [InlineData("", null)]
    [InlineData("file:///etc/passwd", null)]
    public void ThePrivacyPolicyOpensTheConfiguredAddressInTheBrowser(string configured, string opened)
    {
        var scene = new ConversationScene();
        var browser = new RecordingBrowser();
        // The recorder replaces the browser service before the event runs, so no real browser is
        // opened by the test.
        scene.Host.Runtime.Services.Browser = browser;
        scene.Host.Runtime.Services.Config = new Dictionary<string, string>
        {
            [MainScene_FukidashiEventReceiver.CONFIG_PRIVACY_POLICY_URL] = configured,
        };

        scene.Receiver.TalkDataFinished(ConversationScene.Finishing(TalkFinishEvent.OpenPrivacyPolicy));

        Assert.Equal(opened, browser.Opened);
    }

    private sealed class RecordingBrowser : IBrowser
    {
        /// <summary>
        /// Stays null until Open is called, so null means that no address was opened.
        /// </summary>
        public string Opened { get; private set; }

        public void Open(string url) => Opened = url;
    }
}
