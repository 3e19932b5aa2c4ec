namespace Noctavel.Ride;

/// <summary>
/// The item button. Its status lives in the integer "ButtonItemStatus" and is read back from there;
/// setting it makes the button pressable exactly when it is <see cref="StatusType.Opened"/>. A press on
/// an opened button closes it and tells the panel.
/// </summary>
public class ButtonItemCR : PresentationCR
{
    public enum StatusType
    {
        Closed = 0,
        Opened = 1,
        Pushed = 2,
    }

    public PanelHandleCR PanelHandle { get; set; }

    public UIButton Button { get; set; }

    public StatusType Status
    {
        get => (StatusType)Animator.GetInteger("ButtonItemStatus");
        set
        {
            Animator.SetInteger("ButtonItemStatus", (int)value);
            if (Button != null)
            {
                Button.Interactable = value == StatusType.Opened;
            }
        }
    }

    protected internal override void Awake()
    {
        if (Button != null)
        {
            Button.OnClick += OnPushed;
        }
    }

    public void OnPushed()
    {
        if (Status != StatusType.Opened)
        {
            return;
        }
        Status = StatusType.Closed;
        PanelHandle?.OnButtonItemPushed();
    }
}
