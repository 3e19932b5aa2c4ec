namespace Noctavel.Garage;

/// <summary>
/// The basement panel's finger: tapping a figure on the shelf opens its description (once: the panel takes no
/// further taps until it is made again).
/// </summary>
public class PanelBasement_TouchCR : PanelBaseCR
{
    private readonly FigureTap tap = new();

    public PanelBasementCR PanelBasement { get; set; }

    public FigureCR FigureNow => tap.FigureNow;

    public bool AllowTouch { get; set; } = true;

    protected internal override void Awake()
    {
        ShowOnAwake = false;
        base.Awake();
    }

    protected internal override void Update()
    {
        // A basement panel on its way out (to the list, or up the stairs) takes no taps.
        if (!AllowTouch || PanelBasement == null || !PanelBasement.IsShowing)
        {
            return;
        }
        var figure = tap.Read(this);
        if (figure == null)
        {
            return;
        }
        AllowTouch = false;
        SE(SoundCR.SoundType.ButtonPushed);
        Send<IReceiveGarageEvent>(EventReceiver, r => r.FigureDescription_Appear(figure));
    }
}
