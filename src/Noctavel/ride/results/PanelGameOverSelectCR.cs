namespace Noctavel.Ride;

/// <summary>
/// The choice after a passenger got sick: retry the ride, go back to the selection, or restart at once
/// for a rewarded video. The sign looks troubled while it is up. Retry and back disable the buttons and
/// tell the ride controller; when it cannot take the event the buttons come back.
/// </summary>
public class PanelGameOverSelectCR : PanelAnimationBase
{
    /// <summary>The buttons' container.</summary>
    public SceneObject Content { get; set; }

    public ButtonGameOverSelectCR ButtonRewardReStartNow { get; set; }

    protected internal override void Start() =>
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.SetSignDisplayType(DisplayType.Komaru, EyePositionType.NotSet));

    public void OnButtonPushed_Retry()
    {
        OnButtonPushed_Common();
        if (!Send<IReceiveRideEvent>(EventReceiver, r => r.Retry()))
        {
            EnableAgain();
        }
    }

    public void OnButtonPushed_CustomerSelect()
    {
        OnButtonPushed_Common();
        if (!Send<IReceiveRideEvent>(EventReceiver, r => r.GotoCustomerSelect()))
        {
            EnableAgain();
        }
    }

    // The reward button stays off until its video is ready.
    private void EnableAgain()
    {
        ButtonsEnable(true, Content);
        if (ButtonRewardReStartNow?.Button != null)
        {
            ButtonRewardReStartNow.Button.Interactable = ButtonRewardReStartNow.AdisReady;
        }
    }

    /// <summary>What every choice does first: the press sound, the buttons off, the reward button told where to report.</summary>
    public void OnButtonPushed_Common()
    {
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false, Content);
        if (ButtonRewardReStartNow != null)
        {
            ButtonRewardReStartNow.EventReceiver = EventReceiver;
        }
    }
}
