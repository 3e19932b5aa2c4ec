namespace Noctavel.Conversation;

/// <summary>Asks whether to skip the rest of the conversation: yes skips, cancel brings the skip button back.</summary>
public class PanelConfirmSkipCR : PanelBaseCR
{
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
}
