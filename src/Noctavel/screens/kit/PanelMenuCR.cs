namespace Noctavel.Screens;

/// <summary>
/// A titled panel whose back button closes it. The screens that have their own behaviour derive their panels
/// from their own classes; the rest of the interface uses this one as it stands.
/// </summary>
public class PanelMenuCR : PanelAnimationBase
{
    public UIText Title { get; set; }

    /// <summary>The back button: the "Cancel" sound, the buttons go dead, and the panel asks to be closed.</summary>
    public void OnButtonPushed_Back()
    {
        SE(SoundCR.SoundType.Cancel);
        ButtonsEnable(false);
        var type = UIType;
        if (!Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(type)))
        {
            ButtonsEnable(true);
        }
    }
}
