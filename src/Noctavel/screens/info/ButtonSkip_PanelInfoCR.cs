namespace Noctavel.Screens;

/// <summary>The skip button of the pop-ups: a press drops the rest of the queue.</summary>
public class ButtonSkip_PanelInfoCR : PanelBaseCR
{
    public UIButton Button { get; set; }

    public void OnButtonPushed()
    {
        SE(SoundCR.SoundType.ButtonPushed);
        if (Button != null)
        {
            Button.Interactable = false;
        }
        Send<IReceivePanelInfoEvent>(EventReceiver, r => r.SkipPanelInfo());
    }
}
