namespace Noctavel.Conversation;

/// <summary>The skip button shown during a conversation: a press asks its receiver to confirm the skip.</summary>
public class ButtonSkipCR : PanelBaseCR
{
    public UIButton Button { get; set; }

    public void OnButtonPushed()
    {
        GameObject.Scene.FindComponent<SoundCR>()?.PlayOneShot(SoundCR.SoundType.ButtonPushed);
        if (Button != null)
        {
            Button.Interactable = false;
        }
        Send<IRecieveFukidashiEvent>(EventReceiver, r => r.OnButtonSkipPushed());
    }
}
