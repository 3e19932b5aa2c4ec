namespace Noctavel.Screens;

/// <summary>A panel of the interface: its identity and the object its reports go to.</summary>
public class PanelBaseCR : Component
{
    public UIType UIType { get; set; }

    public SceneObject EventReceiver { get; set; }
}
