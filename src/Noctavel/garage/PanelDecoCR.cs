namespace Noctavel.Garage;

/// <summary>
/// The colour decoration: body colour, seat colour and driver's hat, each stepped left or right through a
/// cyclic list with its name and an "n/count" counter. The taxi shows every choice at once; the back button
/// stores the three choices in the save and returns to the information submenu.
/// </summary>
public class PanelDecoCR : PanelBaseCR
{
    private List<BodyColorType> listBodyColor;
    private List<SeatColorType> listSeatColor;
    private List<DriverHatType> listDriverHat;

    public UIText TextBodyColor { get; set; }

    public UIText TextSeatColor { get; set; }

    public UIText TextDriverHat { get; set; }

    public UIText TextCount_BodyColor { get; set; }

    public UIText TextCount_SeatColor { get; set; }

    public UIText TextCount_DriverHatColor { get; set; }

    /// <summary>
    /// The choice on show, which may differ from Data.BodyColor until ButtonPushed_Back stores it;
    /// the seat and hat properties work the same way.
    /// </summary>
    public BodyColorType BodyColor_Now { get; private set; }

    public SeatColorType SeatColor_Now { get; private set; }

    public DriverHatType DriverHat_Now { get; private set; }

    /// <summary>Opened from the upgrade choice rather than the information menu: back goes there.</summary>
    public bool OpenedFromUpgrades { get; set; }

    /// <summary>
    /// Built on first use. The order here is the order of the arrow buttons and sets the counter:
    /// Green is second of 11 and shows "2/11". A colour missing from the list cannot be reached by
    /// stepping.
    /// </summary>
    public List<BodyColorType> ListBodyColor => listBodyColor ??= new()
    {
        BodyColorType.Normal, BodyColorType.Green, BodyColorType.Black, BodyColorType.Blue, BodyColorType.Brown,
        BodyColorType.Orange, BodyColorType.Pink, BodyColorType.Purple, BodyColorType.Red, BodyColorType.White,
        BodyColorType.DarkGreen,
    };

    public List<SeatColorType> ListSeatColor => listSeatColor ??= new()
    {
        SeatColorType.Normal, SeatColorType.Lether, SeatColorType.Red, SeatColorType.Black, SeatColorType.Blue,
        SeatColorType.Brown, SeatColorType.Green, SeatColorType.Orange, SeatColorType.Pink, SeatColorType.Purple,
        SeatColorType.White,
    };

    /// <summary>
    /// Plain colours come first, then the special hats; SilkHat, the last, shows "18/18", and one
    /// more step right returns to Normal.
    /// </summary>
    public List<DriverHatType> ListDriverHat => listDriverHat ??= new()
    {
        DriverHatType.Normal, DriverHatType.DarkGreen, DriverHatType.Red, DriverHatType.Blue, DriverHatType.Brown,
        DriverHatType.Green, DriverHatType.Orange, DriverHatType.Pink, DriverHatType.Purple, DriverHatType.White,
        DriverHatType.Bomber, DriverHatType.Cat, DriverHatType.GassMask, DriverHatType.Haloween, DriverHatType.Pilot,
        DriverHatType.Santa, DriverHatType.Sheff, DriverHatType.SilkHat,
    };

    private DataCR Data => Runtime.Singleton<DataCR>();

    protected internal override void Start()
    {
        // The saved values must be read before the Apply calls, which show whatever the _Now
        // properties hold.
        BodyColor_Now = Data.BodyColor;
        SeatColor_Now = Data.SeatColor;
        DriverHat_Now = Data.DriverHat;
        ApplyBodyColor();
        ApplySeatColor();
        ApplyDriverHat();
        Main(r => r.SetSignStatus(SignStatusType.OutSide));
        Main(r => r.SetSignDisplayType(DisplayType.IHEHE, EyePositionType.Center));
    }

    /// <summary>"n/count": the choice's place in its list, 0 when the list lacks it.</summary>
    public static string Counter<T>(List<T> list, T now) => (list.IndexOf(now) + 1) + "/" + list.Count;

    /// <summary>The entry one step (±1) from <paramref name="now"/>, from the first to the last and back; a value not in the list steps to the first or the last.</summary>
    public static T Step<T>(List<T> list, T now, int step)
    {
        // IndexOf gives -1 for a missing value, so a step right lands on 0 and a step left on -2,
        // which wraps to the end. With 11 entries, 10 + 1 = 11 wraps to 0, and 0 - 1 = -1 wraps to
        // 10. The list must not be empty, or the final lookup throws.
        int index = list.IndexOf(now) + step;
        if (index < 0)
        {
            index = list.Count - 1;
        }
        else if (index >= list.Count)
        {
            index = 0;
        }
        return list[index];
    }

    public void ButtonPushed_BodyColor_Left() => StepBodyColor(-1);

    public void ButtonPushed_BodyColor_Right() => StepBodyColor(1);

    public void ButtonPushed_SeatColor_Left() => StepSeatColor(-1);

    public void ButtonPushed_SeatColor_Right() => StepSeatColor(1);

    public void ButtonPushed_DriverHat_Left() => StepDriverHat(-1);

    public void ButtonPushed_DriverHat_Right() => StepDriverHat(1);

    public void ButtonPushed_Back()
    {
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false);
        Keep();
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_TextSaved());
        Main(r => r.RoofSkel(TaxiAlphaInsideType.Nothing));
        Main(r => r.SetDriverStatus(TaxiCR.DriverStatusType.Sleep));
        if (OpenedFromUpgrades)
        {
            Send<IReceiveGarageEvent>(EventReceiver, r => r.UpgradeModeStart());
            return;
        }
        Send<IReceiveGarageEvent>(EventReceiver, r => r.SubMenu01());
    }

    // Each choice is the taxi's at once (leaving only confirms it), so a crash mid-way keeps what was chosen.
    private void Keep()
    {
        Data.BodyColor = BodyColor_Now;
        Data.SeatColor = SeatColor_Now;
        Data.DriverHat = DriverHat_Now;
        Data.SaveGameInfo(false);
    }

    private void StepBodyColor(int step)
    {
        SE(SoundCR.SoundType.ButtonPushed);
        BodyColor_Now = Step(ListBodyColor, BodyColor_Now, step);
        ApplyBodyColor();
        Keep();
        Main(r => r.RoofSkel(TaxiAlphaInsideType.Nothing));
        Main(r => r.CameraPosition(CameraPositionType.TaxiUnder));
    }

    private void StepSeatColor(int step)
    {
        SE(SoundCR.SoundType.ButtonPushed);
        SeatColor_Now = Step(ListSeatColor, SeatColor_Now, step);
        ApplySeatColor();
        Keep();
        Main(r => r.RoofSkel(TaxiAlphaInsideType.RoofSkel));
        Main(r => r.CameraPosition(CameraPositionType.CustomerAndDriver));
    }

    private void StepDriverHat(int step)
    {
        SE(SoundCR.SoundType.ButtonPushed);
        DriverHat_Now = Step(ListDriverHat, DriverHat_Now, step);
        ApplyDriverHat();
        Keep();
        Main(r => r.RoofSkel(TaxiAlphaInsideType.RoofSkel));
        Main(r => r.CameraPosition(CameraPositionType.Driver));
        Main(r => r.SetDriverStatus(TaxiCR.DriverStatusType.Normal));
    }

    private void ApplyBodyColor()
    {
        // The lambda captures this copy, so it sends the value of this step even if the property
        // changes afterwards.
        var v = BodyColor_Now;
        Show(TextBodyColor, TextCount_BodyColor, ListBodyColor, v, Constants.GetString_TaxiBodyColorName(v), r => r.SetTaxiBodyColor(v));
    }

    private void ApplySeatColor()
    {
        var v = SeatColor_Now;
        Show(TextSeatColor, TextCount_SeatColor, ListSeatColor, v, Constants.GetString_TaxiSeatColorName(v), r => r.SetTaxiSeatColor(v));
    }

    private void ApplyDriverHat()
    {
        var v = DriverHat_Now;
        Show(TextDriverHat, TextCount_DriverHatColor, ListDriverHat, v, Constants.GetString_DriverHatName(v), r => r.SetDriverHat(v));
    }

    // A choice's name and counter on the panel, and the choice on the taxi.
    private void Show<T>(UIText nameText, UIText countText, List<T> list, T value, string name, Action<IReceiveMainSceneEvent> apply)
    {
        SetText(nameText, name);
        SetText(countText, Counter(list, value));
        // The description is written out here because the automatic one in Main would come from a
        // variable name and not tell which value was sent.
        Send(EventReceiver, apply, "the taxi shows " + value);
    }

    /// <summary>
    /// Sends one request to the main scene. The compiler fills in what with the source text of the
    /// argument, such as "r =&gt; r.SetDriverHat(v)", so callers leave it out.
    /// </summary>
    private void Main(Action<IReceiveMainSceneEvent> action,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(action))] string what = null) =>
        Send(EventReceiver, action, what);

    /// <summary>
    /// A label that was not assigned is skipped, so the choice still reaches the taxi.
    /// </summary>
    private static void SetText(UIText text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }
}
