namespace Noctavel.Screens;

/// <summary>A panel of the interface: its identity and the object its reports go to.</summary>
public class PanelBaseCR : Component
{
    public UIType UIType { get; set; }

    public SceneObject EventReceiver { get; set; }

    /// <summary>Makes every button of the panel pressable or not.</summary>
    public virtual void ButtonsEnable(bool enable)
    {
        foreach (var button in GameObject.GetComponentsInChildren<UIButton>(includeInactive: true))
        {
            button.Interactable = enable;
        }
    }
}
