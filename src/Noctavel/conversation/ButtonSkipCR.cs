namespace Noctavel.Conversation;

/// <summary>The skip button shown during a conversation: a press asks its receiver to confirm the skip.</summary>
public class ButtonSkipCR : PanelBaseCR
{
    public void OnButtonPushed()
    {
        GameObject.Scene.FindComponent<SoundCR>()?.PlayOneShot(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false);
        Send<IRecieveFukidashiEvent>(EventReceiver, r => r.OnButtonSkipPushed());
    }
}
