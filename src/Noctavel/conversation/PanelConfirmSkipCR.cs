namespace Noctavel.Conversation;

/// <summary>Asks whether to skip the rest of the conversation: yes skips, cancel brings the skip button back.</summary>
public class PanelConfirmSkipCR : PanelBaseCR
{
    public UIButton ButtonSkip { get; set; }

    public UIButton ButtonCancel { get; set; }

    public void OnButtonSkipPushed()
    {
        GameObject.Scene.FindComponent<SoundCR>()?.PlayOneShot(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false);
        Send<IRecieveFukidashiEvent>(EventReceiver, r => r.SkipTalking());
    }

    public void OnButtonCancelPushed()
    {
        GameObject.Scene.FindComponent<SoundCR>()?.PlayOneShot(SoundCR.SoundType.Cancel);
        ButtonsEnable(false);
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelConfirmSkip));
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.ButtonSkip_Appear());
    }

    public void ButtonsEnable(bool enable)
    {
        foreach (var button in new[] { ButtonSkip, ButtonCancel })
        {
            if (button != null)
            {
                button.Interactable = enable;
            }
        }
    }
}
