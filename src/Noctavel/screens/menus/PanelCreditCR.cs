namespace Noctavel.Screens;

/// <summary>
/// The credits screen of the information menu: its lines are revealed one after another inside a scroll
/// view; the back button returns to the information menu.
/// </summary>
public class PanelCreditCR : PanelAnimationBase
{
    /// <summary>The scroll view holding the credit lines.</summary>
    public UIScrollView ScrollView { get; set; }

    /// <summary>The "Cancel" sound, the credits' buttons go dead, the panel closes and the information menu opens.</summary>
    public void OnButtonPushed_Back()
    {
        SE(SoundCR.SoundType.Cancel);
        ButtonsEnable(false, ScrollView?.GameObject);
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r =>
        {
            r.PanelMenuDissapear(UIType.PanelCredit);
            r.PanelMenuAppear_SubMenu01();
        });
    }
}
