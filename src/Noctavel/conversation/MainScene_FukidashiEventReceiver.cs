namespace Noctavel.Conversation;

/// <summary>
/// Where the script meets the scene: prepares the scene for each new page (camera, sign, see-through, particles,
/// pre-events), runs each closed page's after-events, moves mouths and plays talk blips while text types, and
/// carries out a finished conversation's finish events. Lives on the main scene object next to the other
/// controllers and reaches them through the main scene controller's wiring record.
/// </summary>
public partial class MainScene_FukidashiEventReceiver : MainSceneController, IRecieveFukidashiEvent
{
    /// <summary>
    /// Camera positions at which the foreground items are hidden on a page whose see-through
    /// setting is Nothing. Read by IsTemaeItemHidden.
    /// </summary>
    private static readonly HashSet<CameraPositionType> TemaeItemHiddenCameras = new()
    {
        CameraPositionType.SignOutSide,
        CameraPositionType.SignOutSide_Zoom,
        CameraPositionType.Garage_Shutter_Front,
        CameraPositionType.Garage_Center,
        CameraPositionType.SignInside_Zoom01,
        CameraPositionType.TaxiConsole,
    };

    // The views the waiting passengers are drawn for.
    private static readonly HashSet<CameraPositionType> RoadsideCameras = new()
    {
        CameraPositionType.OutSide01,
        CameraPositionType.SignOutSide,
        CameraPositionType.SignOutSide_Zoom,
    };

    /// <summary>
    /// Target given to Genta by the Genta_BrainShowPosition page event.
    /// </summary>
    private static readonly Vector3 GentaBrainShowPosition = new(0.816f, 0.7704803f, 0f);

    private readonly Dictionary<CharactorType, SoundCR.SoundType> dicTalkSoundType = new();
    public MainScene_RideEventCR MainScene_RideEventCR => Param?.RideEventCR;

    /// <summary>The talk blip fixed for each speaker on first use.</summary>
    public IReadOnlyDictionary<CharactorType, SoundCR.SoundType> DicTalkSoundType => dicTalkSoundType;

    private TaxiCR Taxi => Param?.Taxi;

    private FukidashiManager FukidashiManager => Param?.FukidashiManager;

    /// <summary>
    /// Gives an empty list when the wiring or the list is missing, so callers can loop without a
    /// null check. That list is new on each read, so adding to it would have no effect.
    /// </summary>
    private List<CustomerCR> Customers => Param?.ListCustomer ?? new List<CustomerCR>();

    private DataCR DataCR => Runtime.Singleton<DataCR>();

    private Constants Constants => Runtime.Singleton<Constants>();

    /// <summary>The steering panel while it is showing, or none.</summary>
    private PanelHandleCR PanelHandle => UICR?.PanelHandle;

    // ---- pages ----------------------------------------------------------------------------------

    public void FukidashiNewPageSet(Page newPage, SceneObject sender)
    {
        if (newPage == null)
        {
            return;
        }
        CacheTalkSound(newPage.Speaker);
        foreach (var type in newPage.ListPreETypes)
        {
            FukidashiEventExecute(type);
        }
        var taxi = Taxi;
        if (taxi != null)
        {
            // The face goes to the sign that is showing; a hidden sign keeps its face.
            if (newPage.DisplayType != DisplayType.NotSet)
            {
                var sign = taxi.SignStatus switch
                {
                    SignStatusType.OutSide => (SignBaseCR)taxi.SignOutSide,
                    SignStatusType.Inside => taxi.SignInside,
                    _ => null,
                };
                if (sign != null)
                {
                    sign.Display = newPage.DisplayType;
                }
            }
            if (newPage.EyePosition != EyePositionType.NotSet)
            {
                foreach (var sign in new SignBaseCR[] { taxi.SignInside, taxi.SignOutSide }.Where(s => s != null))
                {
                    sign.EyePosition = newPage.EyePosition;
                }
            }
            if (newPage.Speaker == CharactorType.Sign_Outside)
            {
                taxi.SignStatus = SignStatusType.OutSide;
            }
        }
        ShowWaitingPassengers(newPage);
        if (newPage.CameraPosition != CameraPositionType.NotSet)
        {
            MainSceneCR?.CameraPosition(newPage.CameraPosition);
        }
        if (newPage.TaxiAlphaInside != TaxiAlphaInsideType.NotSet && taxi != null)
        {
            taxi.AlphaInside = newPage.TaxiAlphaInside;
        }
        MainSceneCR?.TemaeItemAlphaZero(IsTemaeItemHidden(newPage));
        if (newPage.SignStatus != SignStatusType.NotSet && taxi != null)
        {
            taxi.SignStatus = newPage.SignStatus;
        }
        ShowParticle(newPage.ParticleType);
    }

    /// <summary>
    /// An outside page shows the passengers waiting at the roadside. Other pages (the sign calling from the roof,
    /// a line without the flag) leave them where they stand; only a page that takes the camera away from the roadside
    /// hides them, since they are drawn over the roadside view. Boarding hides them through its own event.
    /// </summary>
    private void ShowWaitingPassengers(Page page)
    {
        if (page.OutSide)
        {
            UICR?.CustomerOutside_Show(true);
        }
        else if (page.CameraPosition != CameraPositionType.NotSet && !RoadsideCameras.Contains(page.CameraPosition))
        {
            UICR?.CustomerOutside_Show(false);
        }
    }

    /// <summary>
    /// Judged from the page's own values, not from the present camera or taxi. Nothing with
    /// TaxiConsole hides the items; Nothing with a camera outside the set shows them, and so does a
    /// see-through setting of NotSet.
    /// </summary>
    private static bool IsTemaeItemHidden(Page page) => page.TaxiAlphaInside switch
    {
        TaxiAlphaInsideType.RoofSkel => true,
        TaxiAlphaInsideType.Nothing => TemaeItemHiddenCameras.Contains(page.CameraPosition),
        _ => false,
    };

    /// <summary>
    /// Finds the voice of a speaker once: a fixed one for the driver, then a customer in the taxi,
    /// then a roadside figure. A speaker found nowhere gets no entry, so the search is repeated on
    /// that speaker's next page.
    /// </summary>
    private void CacheTalkSound(CharactorType speaker)
    {
        if (dicTalkSoundType.ContainsKey(speaker))
        {
            return;
        }
        if (speaker == CharactorType.Driver)
        {
            dicTalkSoundType[speaker] = SoundCR.SoundType.Talk_Male;
            return;
        }
        var inside = Customers.FirstOrDefault(c => c.CharactorType == speaker);
        if (inside != null)
        {
            dicTalkSoundType[speaker] = inside.TalkSoundType;
            return;
        }
        var outside = UICR?.ListCustomerOnUI.FirstOrDefault(c => c.CharactorType == speaker);
        if (outside != null)
        {
            dicTalkSoundType[speaker] = outside.TalkSoundType;
        }
    }

    /// <summary>
    /// NotSet leaves running particles as they are, and FinishParticle removes them. Other types
    /// are shown on the taxi and also noted in the steering panel's list.
    /// </summary>
    private void ShowParticle(ParticleType type)
    {
        if (type == ParticleType.NotSet || Taxi == null)
        {
            return;
        }
        if (type == ParticleType.FinishParticle)
        {
            Taxi.Particle_Destroy();
            return;
        }
        Taxi.Particle_Show(type);
        var handle = PanelHandle;
        // The check keeps a type from being listed twice when several pages show it.
        if (handle != null && !handle.ListParticleItem.Contains(type))
        {
            handle.ListParticleItem.Add(type);
        }
    }

    /// <summary>
    /// After-events go through the same switch as pre-events, in list order, so an event can be put
    /// on either side of a page.
    /// </summary>
    public void FukidashiPageEnded(Page page, SceneObject sender)
    {
        if (page == null)
        {
            return;
        }
        foreach (var type in page.ListAfterETypes)
        {
            FukidashiEventExecute(type);
        }
    }

    /// <summary>
    /// Gives one beat of talking: a sign moves its mouth and plays its own sound, other speakers
    /// play their stored blip. Nothing happens for a page marked as having no mouth movement or a
    /// bubble without pages.
    /// </summary>
    public void FukidashiTextUpdate(SceneObject sender, Page page)
    {
        if (page == null || sender == null || page.Text == Constants.String_NoKuchipakuAnimation)
        {
            return;
        }
        var pages = sender.GetComponent<FukidashiCR>()?.ListPages;
        if (pages == null || pages.Count == 0 || !page.KuchipakuAnimation)
        {
            return;
        }
        // The speaker comes from the bubble's first page, while the shape and the mouth setting
        // come from the page being typed.
        var speaker = pages[0].Speaker;
        // A cloud bubble is a thought, so it skips the sign branches and their mouth movement and
        // goes on to the stored blip.
        bool thought = page.FukidashiShape == FukidashiShapeType.MokuMoku;
        var taxi = Taxi;
        if (taxi != null && !thought)
        {
            // The mouth moves only if the speaking sign is also the one showing. The return keeps
            // a second sound from being played below.
            if (speaker == CharactorType.Sign_Inside && taxi.SignStatus == SignStatusType.Inside)
            {
                taxi.Kuchipaku(inside: true);
                MainSceneCR?.SE(SoundCR.SoundType.Talk_Anton);
                return;
            }
            if (speaker == CharactorType.Sign_Outside && taxi.SignStatus == SignStatusType.OutSide)
            {
                taxi.Kuchipaku(inside: false);
                MainSceneCR?.SE(SoundCR.SoundType.Talk_Anton);
                return;
            }
        }
        // A speaker without a stored voice stays silent.
        if (dicTalkSoundType.TryGetValue(speaker, out var sound))
        {
            MainSceneCR?.SE(sound);
        }
    }

    // ---- what the question panel and the skip controls ask ------------------------------------------

    public void Talk(TalkData talkData)
    {
        if (talkData != null)
        {
            FukidashiManager?.Talk(talkData);
        }
    }

    public void PageBack(int backCount) => FukidashiManager?.PageBack(backCount);

    public void PageMove(int pageNo) => FukidashiManager?.PageMove(pageNo);

    /// <summary>
    /// Only asks for confirmation: the conversation goes on until SkipTalking is called.
    /// </summary>
    public void OnButtonSkipPushed()
    {
        UICR?.PanelMenuDissapear(UIType.ButtonSkip);
        UICR?.PanelConfirmSkip_Appear();
    }

    /// <summary>
    /// The confirmation panel is closed first, so it is already gone when the skip sets off
    /// whatever follows the conversation.
    /// </summary>
    public void SkipTalking()
    {
        UICR?.PanelMenuDissapear(UIType.PanelConfirmSkip);
        FukidashiManager?.SkipTalk();
    }

    public void QAEventStart(QAInfo qaInfo) => UICR?.PanelQA_Appear(qaInfo);
}
