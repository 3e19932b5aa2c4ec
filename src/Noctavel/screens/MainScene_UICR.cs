namespace Noctavel.Screens;

/// <summary>
/// The UI flow controller, on the main scene object. It creates every panel from its template by
/// <see cref="UIType"/> (giving it the main scene object as its receiver), keeps the registry of the panels
/// showing (at most one per type), closes them with the side effects of their type, holds panels back until
/// the inside sign has opened (reserve, then open), and runs the information pop-ups with
/// <see cref="PanelInfoManager"/>. It also shows the passengers' health gauges, the passengers waiting
/// outside, the interface particles, and the rumour question's effect on the scene.
/// </summary>
public partial class MainScene_UICR : Component, IReceiveMainSceneUIEvent, IReceivePanelContactCREvent
{
    private readonly Dictionary<UIType, Template<PanelBaseCR>> dicPanelTemplate = new();
    private readonly Dictionary<UIType, PanelBaseCR> dicPanelShowing = new();

    public MainScene_UIParam Param { get; set; } = new();

    /// <summary>Templates by type, built on first use from the wiring record (and rebuilt while empty).</summary>
    public IReadOnlyDictionary<UIType, Template<PanelBaseCR>> DicPanelTemplate
    {
        get
        {
            if (dicPanelTemplate.Count == 0)
            {
                foreach (var template in Param.ListPanelTemplate)
                {
                    if (template != null)
                    {
                        dicPanelTemplate.TryAdd(template.Prototype.UIType, template);
                    }
                }
            }
            return dicPanelTemplate;
        }
    }

    /// <summary>The registry: the panel showing (or reserved) of each type.</summary>
    public IReadOnlyDictionary<UIType, PanelBaseCR> DicPanelShowing => dicPanelShowing;

    public IReadOnlyDictionary<UIType, PanelBaseCR> Showing => dicPanelShowing;

    /// <summary>Panels created but held hidden until the sign opens.</summary>
    public List<PanelBaseCR> ListReservedUI { get; } = new();

    /// <summary>A customer selection panel waits for the sign to open.</summary>
    public bool ReservedCustomerSelect => ListReservedUI.Any(p => p.UIType == UIType.PanelCustomerSelect && !p.IsDestroyed);

    /// <summary>Where safe-area panels are created.</summary>
    public SceneObject PanelSafeArea
    {
        get => Param.PanelSafeArea;
        set => Param.PanelSafeArea = value;
    }

    public PanelInfoManager PanelInfoManager => Param.PanelInfoManager;

    private MainSceneCR MainScene => Param.MainSceneCR ?? GetComponent<MainSceneCR>();

    private MainSceneParam World => MainScene?.Param;

    private DataCR Data => Runtime.Singleton<DataCR>();

    protected internal override void Start()
    {
        Param.PanelInfoManager ??= GetComponent<PanelInfoManager>();
        if (Param.PanelInfoManager != null)
        {
            Param.PanelInfoManager.UICR ??= this;
            Param.PanelInfoManager.RideEventCR ??= GetComponent<MainScene_RideEventCR>();
        }
        StartOtherGames();
    }

    public PanelBaseCR GetPanelShowing(UIType type) =>
        dicPanelShowing.TryGetValue(type, out var p) && !p.IsDestroyed && !p.GameObject.IsMarkedForDestroy ? p : null;

    /// <summary>
    /// Opens a panel of the type: an invisible one of that type becomes visible again, another one showing is
    /// closed first; the new panel goes under the safe area or the canvas and is registered. None when the
    /// type has no template.
    /// </summary>
    public PanelBaseCR PanelMenuAppear_Common(UIType uiType, bool safeArea)
    {
        if (!DicPanelTemplate.TryGetValue(uiType, out var template))
        {
            Log.Log("Prefab was not found = " + uiType);
            return null;
        }
        if (GetPanelShowing(uiType) is { } showing)
        {
            if (showing is PanelAnimationBase animated && animated.Invisible)
            {
                animated.Invisible = false;
                animated.ButtonsEnable(true);
                return animated;
            }
            PanelMenuDissapear(uiType);
        }
        var panel = CreatePanel(template, OverTalk(uiType) && Param.PanelOverTalk != null ? Param.PanelOverTalk
            : safeArea ? Param.PanelSafeArea : Param.Canvas);
        dicPanelShowing[uiType] = panel;
        return panel;
    }

    /// <summary>The skip controls stand over the speech bubbles they skip.</summary>
    private static bool OverTalk(UIType type) => type is UIType.ButtonSkip or UIType.PanelConfirmSkip;

    private PanelBaseCR CreatePanel(Template<PanelBaseCR> template, SceneObject parent)
    {
        var panel = template.Create(GameObject.Scene, parent);
        panel.EventReceiver = GameObject;
        return panel;
    }

    /// <summary>Closes the panel of that type (nothing when none is registered), after the side effects of its type.</summary>
    public void PanelMenuDissapear(UIType uiType)
    {
        if (!dicPanelShowing.TryGetValue(uiType, out var panel))
        {
            return;
        }
        if (panel == null || panel.IsDestroyed)
        {
            dicPanelShowing.Remove(uiType);
            return;
        }
        switch (uiType)
        {
            case UIType.PanelHandle:
                RemoveParticle(ParticleType.Speed01);
                panel.EventReceiver = null;
                break;
            case UIType.PanelCustomerSelect_Detail:
                // The detail panel stays alive: only hidden, and the selection gets its buttons back.
                dicPanelShowing.Remove(uiType);
                panel.Hide();
                GetPanelShowing(UIType.PanelCustomerSelect)?.ButtonsEnable(true);
                return;
            case UIType.PanelMainMenu:
                panel.ButtonsEnable(false);
                break;
            case UIType.ButtonSkip:
            case UIType.PanelConfirmSkip:
                Param.FukidashiManager?.RemvoeIgnoreTouchUI(panel.GetComponent<RectTransform>());
                break;
            case UIType.PanelUwasaDB_List:
                if (GetPanelShowing(UIType.PanelUwasaDB_Seriese) is { } series)
                {
                    series.ButtonsEnable(true);
                }
                else
                {
                    PanelMenuAppear_UwasaDB_Seriese();
                }
                break;
            case UIType.PanelUwasaDB_Description:
                GetPanelShowing(UIType.PanelUwasaDB_List)?.ButtonsEnable(true);
                break;
            case UIType.PanelCustomerList_List:
                GetPanelShowing(UIType.PanelCustomerList_Seriese)?.ButtonsEnable(true);
                break;
        }
        dicPanelShowing.Remove(uiType);
        if (panel.GameObject.ActiveSelf)
        {
            panel.Hide();
        }
        else
        {
            // Reserved and never opened: gone at once, and no longer holding the reservation.
            ListReservedUI.Remove(panel);
            panel.DestroySelf();
        }
    }

    public void PanelMenuDissapear_All()
    {
        foreach (var type in dicPanelShowing.Keys.ToList())
        {
            PanelMenuDissapear(type);
        }
    }

    public void PanelMenuDissapear_CustomerSelectDetail() => PanelMenuDissapear(UIType.PanelCustomerSelect_Detail);

    // ---- reserve, then open -------------------------------------------------------------------

    /// <summary>Creates the customer selection held hidden until the sign opens; nothing while any panel is already reserved.</summary>
    public void PanelMenuReserve_CustomerSelect()
    {
        if (ListReservedUI.Count > 0)
        {
            return;
        }
        var panel = PanelMenuAppear_Common(UIType.PanelCustomerSelect, false);
        if (panel is PanelCustomerSelectCR selection)
        {
            selection.StoryInfoList = Param.StoryInfoList;
            selection.CustomerListCR = Param.CustomerListCR;
            selection.Init();
        }
        Reserve(panel);
    }

    /// <summary>Creates the ride's result screen held hidden until the sign opens (always, whatever else waits).</summary>
    public void PanelMenuReserve_RunResult(RunResult runResult)
    {
        var panel = PanelMenuAppear_Common(UIType.PanelRunResult, false);
        RunResultReserved = runResult;
        (panel as PanelRunResultCR)?.Init(runResult);
        Reserve(panel);
    }

    /// <summary>The ride record the last reserved result screen was made for.</summary>
    public RunResult RunResultReserved { get; private set; }

    private void Reserve(PanelBaseCR panel)
    {
        if (panel == null)
        {
            return;
        }
        panel.GameObject.SetActive(false);
        ListReservedUI.Add(panel);
    }

    /// <summary>The inside sign has opened: every reserved panel, last reserved first, becomes active and appears.</summary>
    public void OpenUI_Reserved()
    {
        for (int i = ListReservedUI.Count - 1; i >= 0; i--)
        {
            var panel = ListReservedUI[i];
            ListReservedUI.RemoveAt(i);
            if (panel != null && !panel.IsDestroyed && !panel.GameObject.IsMarkedForDestroy)
            {
                panel.GameObject.SetActive(true);
            }
        }
    }
}
