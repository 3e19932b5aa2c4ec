namespace Noctavel.Screens;

public partial class MainScene_UICR
{
    private PanelBaseCR Canvas(UIType type) => PanelMenuAppear_Common(type, false);

    private PanelBaseCR Safe(UIType type) => PanelMenuAppear_Common(type, true);

    /// <summary>Opens the steering panel for the course; none without its template.</summary>
    public PanelHandleCR PanelMenuAppear_Handle(CourceInfo courceInfo)
    {
        var panel = Canvas(UIType.PanelHandle);
        if (panel == null)
        {
            return null;
        }
        var handle = panel as PanelHandleCR ?? panel.GetComponent<PanelHandleCR>();
        handle?.Init(World?.ListCustomer.ToList() ?? new List<CustomerCR>(), courceInfo);
        return handle;
    }

    /// <summary>The steering panel while it is showing, or none.</summary>
    public PanelHandleCR PanelHandle => GetPanelShowing(UIType.PanelHandle)?.GetComponent<PanelHandleCR>();

    /// <summary>
    /// Opens the group's detail. From the selection panel (not in list mode) the group's course is taken from the
    /// panel's table, or computed from the passengers' templates and the series progress and kept there.
    /// </summary>
    public void PanelMenuAppear_CustomerDetail(CustomerSchedule cs, bool questMarkOn, bool listMode)
    {
        var selection = GetPanelShowing(UIType.PanelCustomerSelect) as PanelCustomerSelectCR;
        selection?.HideDrawing();
        DetailCourceInfo = listMode || selection == null ? null : CourceFor(selection, cs, questMarkOn);
        DetailSchedule = cs;
        if (Canvas(UIType.PanelCustomerSelect_Detail) is PanelCustomerDetailCR detail)
        {
            detail.CustomerList = Param.CustomerListCR;
            detail.StoryInfoList = Param.StoryInfoList;
            detail.UwasaInfoList = World?.UwasaInfoList;
            detail.Init(cs, DetailCourceInfo, questMarkOn, listMode);
        }
    }

    private CourceInfo CourceFor(PanelCustomerSelectCR selection, CustomerSchedule cs, bool questMarkOn)
    {
        if (cs == null)
        {
            return null;
        }
        if (selection.DicCourceInfo.TryGetValue(cs, out var known))
        {
            Log.Log("CourceInfo exist.");
            return known;
        }
        Log.Log("CourceInfo was created.");
        float progress = Param.StoryInfoList?.GetProgress(Data.Series) ?? 0f;
        var templates = Param.CustomerListCR?.GetCustomerTemplates(cs) ?? new List<Template<CustomerCR>>();
        var cource = Runtime.Singleton<Constants>().GetCourceInfo(templates, questMarkOn, progress);
        cource.QuestMarkOn = questMarkOn;
        selection.DicCourceInfo[cs] = cource;
        return cource;
    }

    /// <summary>The group the detail panel was last opened for.</summary>
    public CustomerSchedule DetailSchedule { get; private set; }

    /// <summary>The course the detail panel was last opened with (none in list mode).</summary>
    public CourceInfo DetailCourceInfo { get; private set; }

    /// <summary>The ride record the service-start panel was last opened with.</summary>
    public RunResult ServiceStartRunResult { get; private set; }

    public void PanelMenuAppear_ServiceStart(RunResult runResult)
    {
        ServiceStartRunResult = runResult;
        (Canvas(UIType.PanelServiceStart) as PanelServiceStartCR)?.Init(runResult);
    }

    public void PanelMenuAppear_ServiceFinished() => Canvas(UIType.PanelServiceFinished);

    public void PanelMenuAppear_ServiceFinished_TimeOver() => Canvas(UIType.PanelServiceFinished_TimeOver);

    public void PanelMenuAppear_ServiceFinished_GiveUp() => Canvas(UIType.PanelServiceFinished_GiveUp);

    /// <summary>The garage main menu; whoever asks for it, the garage is then waiting in its main menu.</summary>
    public void PanelMenuAppear_MainMenu()
    {
        Canvas(UIType.PanelMainMenu);
        if (GetComponent<MainScene_GarageEventCR>() is { } garage)
        {
            garage.Mode = MainScene_GarageEventCR.ModeType.Garage;
        }
    }

    public void PanelBlackout_Opening_Appear() => Canvas(UIType.PanelBlackout_Opening);

    public void PanelTapToStart_Appear() => Canvas(UIType.PanelTapToStart);

    /// <summary>Opens the title with the sign's eye blinking frozen (the title lets it go when it ends).</summary>
    public void PanelTitle_Appear()
    {
        MainScene?.FreezeSignEyeBlink(true);
        Canvas(UIType.PanelTitle);
    }

    public void PanelIntroduction_Appear(CustomerCR customer)
    {
        if (customer == null)
        {
            Log.Error("CustomerCR is null!");
            return;
        }
        IntroductionCustomer = customer;
        (Canvas(UIType.PanelCharactorIntroduction) as PanelCharactorIntroductionCR)?.SetCustomerCR(customer);
    }

    /// <summary>The passenger the introduction card was last opened for.</summary>
    public CustomerCR IntroductionCustomer { get; private set; }

    public void PanelMenuAppear_GameOverSelect() => Canvas(UIType.PanelGameOverSelect);

    public void PanelMenuAppear_Shutter() => Canvas(UIType.PanelShutter);

    /// <summary>Opens the upgrade choice on the canvas with every part's grid spot on the taxi, each button's line aimed at its spot.</summary>
    public void PanelMenuAppear_UpgradeSelect()
    {
        if (Canvas(UIType.PanelUpgrade_Select) is not PanelUpgrade_SelectCR panel)
        {
            return;
        }
        panel.SetCanvas(Param.Canvas);
        var grid = World?.Taxi?.GridCR;
        if (grid == null)
        {
            return;
        }
        // Back from a part's page the spots are still there.
        if (grid.DicGridNow.Count == 0)
        {
            grid.CreateAllGrid();
        }
        foreach (var type in Enum.GetValues<UpgradeType>().Where(t => t != UpgradeType.NotSet))
        {
            panel.SetTransroform(type, grid.GetTransform(type));
        }
    }

    /// <summary>Opens the upgrade detail showing that part.</summary>
    public void PanelMenuAppear_UpgradeDetail(UpgradeType upgradeType) =>
        (Canvas(UIType.PanelUpgrade_Detail) as PanelUpgrade_DetailCR)?.Init(upgradeType);

    /// <summary>The garage's basement while it exists.</summary>
    private BasementCR Basement => World?.Environment?.Garage?.Basement is { IsDestroyed: false } b ? b : null;

    /// <summary>Opens the basement's panel on the garage's basement, its markers and touches reporting here.</summary>
    public void PanelMenuAppear_Basement()
    {
        if (Safe(UIType.PanelBasement) is not PanelBasementCR panel)
        {
            return;
        }
        panel.CustomerList = Param.CustomerListCR;
        panel.Canvas = panel.GameObject;
        foreach (var touch in panel.GameObject.GetComponentsInChildren<PanelBasement_TouchCR>(includeInactive: true))
        {
            touch.EventReceiver = GameObject;
            touch.PanelBasement = panel;
        }
        panel.Basement = Basement;
    }

    public void PanelMenuAppear_Basement_List()
    {
        if (Safe(UIType.PanelBasement_List) is PanelBasement_ListCR panel)
        {
            panel.CustomerList = Param.CustomerListCR;
            panel.Basement = Basement;
        }
    }

    public void PanelMenuAppear_Basement_Description(FigureCR figure)
    {
        if (Canvas(UIType.PanelBasement_Description) is PanelBasement_DescriptionCR panel)
        {
            panel.Figure = figure;
        }
    }

    /// <summary>Opens the figure decoration with a marker on every place of the taxi's console.</summary>
    public void PanelMenuAppear_Deco_Figure()
    {
        if (Canvas(UIType.PanelDeco_Figure) is not PanelDeco_FigureCR panel)
        {
            return;
        }
        var manager = World?.Taxi?.GetComponent<TaxiFigureManager>();
        panel.CanvasArea = panel.GameObject;
        panel.CustomerList = Param.CustomerListCR;
        panel.TaxiFigureManager = manager;
        if (panel.TouchCR != null)
        {
            panel.TouchCR.EventReceiver = GameObject;
            panel.TouchCR.PanelDeco = panel;
        }
        panel.ListPositions = manager?.ListFigurePositions;
    }

    /// <summary>Opens the colour decoration: the camera goes under the taxi and the grid spots are removed.</summary>
    public void PanelMenuAppear_Deco()
    {
        var panel = Safe(UIType.PanelDeco);
        if (panel == null)
        {
            return;
        }
        // The information menu is the garage's mode while it shows; otherwise the upgrade choice opened it.
        if (panel is PanelDecoCR deco)
        {
            deco.OpenedFromUpgrades = World?.GarageCR?.Mode != MainScene_GarageEventCR.ModeType.SubMenu01;
        }
        MainScene?.CameraPosition(CameraPositionType.TaxiUnder);
        World?.Taxi?.GridCR?.DestroyAllGrid();
    }

    public void PanelMenuAppear_SubMenu01() => Safe(UIType.PanelSubMenu01);

    public void PanelMenuAppear_SubMenu02() => Safe(UIType.PanelSubMenu02);

    public void PanelMenuAppear_Blackout_Talk() => Canvas(UIType.PanelBlackout_Talk);

    public void PanelMenuAppear_Whiteout_Talk_Ending01() => Canvas(UIType.PanelWhiteout_Talk_Ending01);

    public void PanelMenuAppear_UwasaDB_Seriese() =>
        (Safe(UIType.PanelUwasaDB_Seriese) as PanelUwasaDB_SerieseCR)?.Init(World?.UwasaInfoList);

    public void PanelMenuAppear_UwasaDB_List(SeriesType seriesType) =>
        (Safe(UIType.PanelUwasaDB_List) as PanelUwasaDB_ListCR)?.Init(World?.UwasaInfoList, seriesType);

    public void PanelMenuAppear_UwasaDB_Desc(UwasaType uwasaType) =>
        (Safe(UIType.PanelUwasaDB_Description) as PanelUwasaDB_DescCR)?.Init(Param.CustomerListCR, World?.UwasaInfoList, uwasaType);

    public void PanelMenuAppear_CustomerList_Seriese() =>
        (Safe(UIType.PanelCustomerList_Seriese) as PanelCustomerList_SerieseCR)?.Init(Param.CustomerListCR);

    public void PanelMenuAppear_CustomerList_List(SeriesType seriesType) =>
        (Safe(UIType.PanelCustomerList_List) as PanelCustomerList_ListCR)?.Init(seriesType, Param.CustomerListCR);

    public void PanelMenuAppear_SaveData() => Safe(UIType.PanelSaveData);

    public void PanelMenuAppear_Status() =>
        (Safe(UIType.PanelStatus) as PanelStatusCR)?.Init(Param.CustomerListCR, World?.UwasaInfoList, Param.StoryInfoList);

    public void PanelMenuAppear_Credit() => Safe(UIType.PanelCredit);

    public void PanelMenuAppear_Sound()
    {
        if (Safe(UIType.PanelSoundCR) is PanelSoundCR panel)
        {
            panel.SoundCR = World?.SoundCR;
        }
    }

    public void PanelMenuAppear_Tutrial02_Action() => Canvas(UIType.PanelTutrial02_Action);

    public void PanelMenuAppear_Tutrial02_Talk() => Canvas(UIType.PanelTutrial02_Talk);

    public void PanelMenuAppear_Tutrial03_Talk() => Canvas(UIType.PanelTutrial03_Talk);

    public void PanelMenuAppear_Tutrial04_Talk() => Canvas(UIType.PanelTutrial04_Talk);

    public void PanelMenuAppear_Tutrial04_Action() => Canvas(UIType.PanelTutrial04_Action);

    public void PanelMenuAppear_Tutrial05_Talk() => Canvas(UIType.PanelTutrial05_Talk);

    public void PanelMenuAppear_EndrollSeriese01() =>
        (Canvas(UIType.Endroll_Seriese01) as PanelEndrollCR)?.Init(SeriesType.Seriese_01, Param.StoryInfoList, Param.CustomerListCR);

    /// <summary>The short "saved" notice: made straight from its template, never registered; it removes itself.</summary>
    public void PanelMenuAppear_TextSaved()
    {
        if (DicPanelTemplate.TryGetValue(UIType.TextSaved, out var template))
        {
            CreatePanel(template, Param.PanelSafeArea);
        }
        else
        {
            Log.Log("Prefab was not found = " + UIType.TextSaved);
        }
    }

    // ---- contact page -------------------------------------------------------------------------

    public void PanelContactButtonBack_Pushed() => PanelMenuAppear_SubMenu01();

    public void SE_Buttoon() => MainScene?.SE(SoundCR.SoundType.ButtonPushed);

    // The contact page opens its links itself.
    public void ButtonOpenTwitter_Pushed()
    {
    }

    public void ButtonOpenBlog_Pushed()
    {
    }
}
