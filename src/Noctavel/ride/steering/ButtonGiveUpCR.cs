namespace Noctavel.Ride;

/// <summary>The give-up button: pressed once, it becomes unpressable and ends the ride where it stands.</summary>
public class ButtonGiveUpCR : Component
{
    public UIButton Button { get; set; }

    public PanelHandleCR PanelHandle { get; set; }

    protected internal override void Awake()
    {
        if (Button != null)
        {
            Button.OnClick += OnPushed;
        }
    }

    public void OnPushed()
    {
        if (Button != null)
        {
            Button.Interactable = false;
        }
        PanelHandle?.GoalEventStart();
    }
}
