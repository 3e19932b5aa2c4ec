namespace Noctavel.Screens;

/// <summary>
/// The UI flow controller: the registry of showing panels by type and the panels reserved until the
/// inside sign has opened.
/// </summary>
public class MainScene_UICR : Component
{
    private readonly Dictionary<UIType, PanelBaseCR> showing = new();

    /// <summary>Where panels are created (inside the screen's safe area).</summary>
    public SceneObject PanelSafeArea { get; set; }

    public bool ReservedCustomerSelect { get; private set; }

    public IReadOnlyDictionary<UIType, PanelBaseCR> Showing => showing;

    public PanelBaseCR GetPanelShowing(UIType type) => showing.TryGetValue(type, out var p) && !p.IsDestroyed ? p : null;

    public void PanelMenuReserve_CustomerSelect() => ReservedCustomerSelect = true;

    public void PanelBlackout_Opening_Appear() => Open(UIType.PanelBlackout_Opening);

    public void PanelTapToStart_Appear() => Open(UIType.PanelTapToStart);

    public void PanelIntroduction_Appear(CustomerCR customer)
    {
        if (customer == null)
        {
            Log.Error("CustomerCR is null!");
            return;
        }
        Open(UIType.PanelCharactorIntroduction);
    }

    public void PanelMenuDissapear(UIType type)
    {
        if (showing.Remove(type, out var panel))
        {
            panel.GameObject.Destroy();
        }
    }

    /// <summary>Creates a bare panel of that type and registers it as showing.</summary>
    protected PanelBaseCR Open(UIType type)
    {
        if (GetPanelShowing(type) is { } existing)
        {
            return existing;
        }
        var obj = GameObject.Scene.CreateObject(type.ToString(), PanelSafeArea);
        var panel = obj.AddComponent(new PanelBaseCR { UIType = type, EventReceiver = GameObject });
        showing[type] = panel;
        return panel;
    }

    /// <summary>The passenger figures standing outside the taxi, in creation order.</summary>
    public List<CustomerOnUICR> ListCustomerOnUI { get; } = new();

    /// <summary>Whether the outside figures are shown now.</summary>
    public bool CustomerOutsideShowing { get; private set; }

    /// <summary>The information pop-up queue.</summary>
    public PanelInfoManager PanelInfoManager { get; } = new();

    /// <summary>The question put to the player now, if any.</summary>
    public QAInfo QAInfoShowing { get; private set; }

    public void CustomerOutside_Show(bool show)
    {
        CustomerOutsideShowing = show;
        foreach (var figure in ListCustomerOnUI.Where(f => !f.IsDestroyed))
        {
            figure.GameObject.SetActive(show);
        }
    }

    public void CustomerOutside_Destroy()
    {
        var manager = GameObject.Scene.FindComponent<FukidashiManager>();
        foreach (var figure in ListCustomerOnUI)
        {
            manager?.RemoveCharactorOnUI(figure.CharactorType);
            figure.GameObject.Destroy();
        }
        ListCustomerOnUI.Clear();
    }

    public void ButtonSkip_Appear() => Open(UIType.ButtonSkip);

    public void PanelConfirmSkip_Appear() => Open(UIType.PanelConfirmSkip);

    public void PanelQA_Appear(QAInfo qaInfo)
    {
        QAInfoShowing = qaInfo;
        Open(UIType.PanelQA);
    }

    public void PanelTitle_Appear() => Open(UIType.PanelTitle);

    public void PanelMenuAppear_Shutter() => Open(UIType.PanelShutter);

    public void PanelMenuAppear_Blackout_Talk() => Open(UIType.PanelBlackout_Talk);

    public void PanelMenuAppear_Whiteout_Talk_Ending01() => Open(UIType.PanelWhiteout_Talk_Ending01);

    public void PanelMenuAppear_Tutrial02_Talk() => Open(UIType.PanelTutrial02_Talk);

    public void PanelMenuAppear_Tutrial03_Talk() => Open(UIType.PanelTutrial03_Talk);

    public void PanelMenuAppear_Tutrial04_Talk() => Open(UIType.PanelTutrial04_Talk);

    public void PanelMenuAppear_Tutrial05_Talk() => Open(UIType.PanelTutrial05_Talk);

    public void PanelMenuAppear_Tutrial02_Action() => Open(UIType.PanelTutrial02_Action);

    public void PanelMenuAppear_Tutrial04_Action() => Open(UIType.PanelTutrial04_Action);

    public void PanelMenuAppear_EndrollSeriese01() => Open(UIType.Endroll_Seriese01);

    public void PanelMenuAppear_TextSaved() => Open(UIType.TextSaved);

    public void PanelMenuAppear_SaveData() => Open(UIType.PanelSaveData);

    public void PanelMenuAppear_MainMenu() => Open(UIType.PanelMainMenu);

    public void PanelMenuAppear_Deco() => Open(UIType.PanelDeco);

    public void PanelMenuAppear_UpgradeDetail(UpgradeType upgradeType) => Open(UIType.PanelUpgrade_Detail);

    public void HPGuages_Appear() => Open(UIType.HPGuage);

    /// <summary>Opens the steering panel for the course.</summary>
    public PanelHandleCR PanelMenuAppear_Handle(CourceInfo courceInfo)
    {
        var panel = Open(UIType.PanelHandle);
        var handle = panel.GetComponent<PanelHandleCR>() ?? panel.GameObject.AddComponent<PanelHandleCR>();
        handle.CourceInfo = courceInfo;
        return handle;
    }

    /// <summary>The steering panel while it is showing, or none.</summary>
    public PanelHandleCR PanelHandle => GetPanelShowing(UIType.PanelHandle)?.GetComponent<PanelHandleCR>();

    public RunResult ServiceStartRunResult { get; private set; }

    public void PanelMenuAppear_ServiceStart(RunResult runResult)
    {
        ServiceStartRunResult = runResult;
        Open(UIType.PanelServiceStart);
    }
}
