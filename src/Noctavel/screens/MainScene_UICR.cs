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
}
