namespace Noctavel.Desktop;

/// <summary>
/// With <c>--report-panels</c>, writes a line "[Showing] A, B" to the console whenever the set of
/// panels the player can see changes (panels held in reserve are not seen), and "[Buttons] Name x,y; …"
/// whenever the buttons a tap would press change (centres in screen units, y up), and "[Touch] Began x,y" /
/// "[Touch] Ended x,y" where the first touch begins and ends, so scripts and window tests driving the real
/// program can follow where the game is, where to click and where the pointer was taken to be. What a player
/// reads off the picture is reported too: "[Wheel] …" where the steering wheel, its red mark and the cursors are
/// drawn (see <see cref="DescribeWheel"/>), "[Bubbles] …" where speech bubbles stand and whether anything is drawn
/// over them (see <see cref="DescribeBubbles"/>).
/// </summary>
public sealed class PanelReport
{
    public const string Prefix = "[Showing] ";
    public const string ButtonsPrefix = "[Buttons] ";
    public const string TouchPrefix = "[Touch] ";
    public const string LabelsPrefix = "[Labels] ";
    public const string WheelPrefix = "[Wheel] ";
    public const string BubblesPrefix = "[Bubbles] ";

    private readonly Action<string> write;
    private string last;
    private string lastButtons;
    private string lastLabels;
    private string lastWheel;
    private string lastBubbles;

    public PanelReport(Action<string> write) => this.write = write;

    /// <summary>The line for the panels now showing, in the game's own order of types; "(none)" without any.</summary>
    public static string Describe(MainScene_UICR ui)
    {
        if (ui == null)
        {
            return "(none)";
        }
        var names = ui.DicPanelShowing
            .Where(p => p.Value != null && !p.Value.IsDestroyed && p.Value.GameObject.ActiveInHierarchy && !ui.ListReservedUI.Contains(p.Value))
            .Select(p => p.Key)
            .OrderBy(t => t)
            .Select(t => t.ToString())
            .ToList();
        return names.Count == 0 ? "(none)" : string.Join(", ", names);
    }

    /// <summary>Visible, interactable buttons that are the topmost thing under their own centre, in drawing order.</summary>
    public static string DescribeButtons(Runtime runtime)
    {
        var buttons = PressableButtons(runtime)
            .Select(b => $"{b.GameObject.Name} {(int)MathF.Round(b.ScreenCenter.X)},{(int)MathF.Round(b.ScreenCenter.Y)}")
            .ToList();
        return buttons.Count == 0 ? "(none)" : string.Join("; ", buttons);
    }

    private static IEnumerable<UIButton> PressableButtons(Runtime runtime) => UIRaycaster.DrawOrder(runtime)
        .Select(e => e.GameObject.GetComponentInParent<UIButton>())
        .Where(b => b != null && b.IsVisible && b.IsInteractable)
        .Distinct()
        .Where(b => ReferenceEquals(UIRaycaster.HandlerFor<IPointerClickHandler>(UIRaycaster.Raycast(runtime, b.ScreenCenter)), b));

    /// <summary>The texts drawn on each button of <see cref="DescribeButtons"/>: "Name=text|text; …" (a badge such as a request mark is one of them).</summary>
    public static string DescribeLabels(Runtime runtime)
    {
        var buttons = PressableButtons(runtime)
            .Select(b => b.GameObject.Name + "=" + string.Join("|", b.GameObject.GetComponentsInChildren<UIText>()
                .Where(UICoverage.Draws).Select(t => t.VisibleText.Replace("\n", " ", StringComparison.Ordinal))))
            .ToList();
        return buttons.Count == 0 ? "(none)" : string.Join("; ", buttons);
    }

    /// <summary>
    /// The steering wheel as drawn: "x,y mark=A markRadius=R ring=Q steer=1|0" (centre in screen units, the red mark's
    /// angle in degrees, 0 straight up and growing anticlockwise, and the radii of the mark and the cursors' ring),
    /// then "; cursor A x,y timed|waiting clear|covered:NAME|unseen" for each cursor still in play, oldest first; "(none)" without a wheel.
    /// </summary>
    public static string DescribeWheel(Runtime runtime)
    {
        var panel = runtime.Scene?.FindComponent<PanelHandleCR>();
        var wheel = panel?.Handle;
        if (wheel == null || panel.IsDestroyed || !wheel.GameObject.ActiveInHierarchy)
        {
            return "(none)";
        }
        var c = wheel.ScreenCenter;
        float half = wheel.RectTransform.GetWorldRect().Width / 2f;
        var order = UIRaycaster.DrawOrder(runtime);
        var line = new System.Text.StringBuilder(FormattableString.Invariant(
            $"{Round(c.X)},{Round(c.Y)} mark={Round(wheel.WheelRotation)} markRadius={Round(half * SteeringDemoCR.MARK_RADIUS_SHARE)} ring={Round(panel.Handle_Radius)} steer={(wheel.AllowControl ? 1 : 0)}"));
        foreach (var cursor in panel.ListCursol.Where(k => k != null && !k.IsDestroyed && k.Show))
        {
            var at = cursor.GetComponent<RectTransform>().GetWorldRect().Center;
            var image = cursor.ImageMain;
            var cover = image == null ? null : UICoverage.CoveredBy(order, image, cursor.GameObject);
            string seen = image == null || !UICoverage.Draws(image) ? "unseen" : cover == null ? "clear" : "covered:" + cover.GameObject.Name;
            line.Append(FormattableString.Invariant(
                $"; cursor {Round(cursor.AngleDigree)} {Round(at.X)},{Round(at.Y)} {(cursor.TimerStarted ? "timed" : "waiting")} {seen}"));
        }
        return line.ToString();
    }

    /// <summary>Each speech bubble showing text: "x,y,w,h clear" or "x,y,w,h covered by NAME" (its body in screen units), joined by "; "; "(none)" without any.</summary>
    public static string DescribeBubbles(Runtime runtime)
    {
        var runner = runtime.Scene?.FindComponent<FukidashiManager>();
        var bubbles = runner?.ListFukidashi.Where(b => b != null && !b.IsDestroyed && b.IsShowing && !string.IsNullOrWhiteSpace(b._CurrentText)).ToList();
        if (bubbles == null || bubbles.Count == 0)
        {
            return "(none)";
        }
        var order = UIRaycaster.DrawOrder(runtime);
        return string.Join("; ", bubbles.Select(b =>
        {
            var body = b.FukidashiChaserCR?.Image_Fukidashi;
            if (body == null)
            {
                return "(no body)";
            }
            var r = body.RectTransform.GetWorldRect();
            var cover = UICoverage.CoveredBy(order, body, b.GameObject);
            return $"{Round(r.X)},{Round(r.Y)},{Round(r.Width)},{Round(r.Height)} " + (cover == null ? "clear" : "covered by " + cover.GameObject.Name);
        }));
    }

    private static int Round(float v) => (int)MathF.Round(v);

    /// <summary>Writes each line when it differs from the last one of its kind.</summary>
    public void Follow(Runtime runtime)
    {
        var line = Describe(runtime.Scene?.FindComponent<MainScene_UICR>());
        if (line != last)
        {
            last = line;
            write(Prefix + line);
        }
        if (runtime.Input.Phase is TouchInfo.Began or TouchInfo.Ended)
        {
            var p = runtime.Input.Position;
            write($"{TouchPrefix}{runtime.Input.Phase} {(int)MathF.Round(p.X)},{(int)MathF.Round(p.Y)}");
        }
        var buttons = DescribeButtons(runtime);
        if (buttons != lastButtons)
        {
            lastButtons = buttons;
            write(ButtonsPrefix + buttons);
        }
        var labels = DescribeLabels(runtime);
        if (labels != lastLabels)
        {
            lastLabels = labels;
            write(LabelsPrefix + labels);
        }
        var wheel = DescribeWheel(runtime);
        if (wheel != lastWheel)
        {
            lastWheel = wheel;
            write(WheelPrefix + wheel);
        }
        var bubbles = DescribeBubbles(runtime);
        if (bubbles != lastBubbles)
        {
            lastBubbles = bubbles;
            write(BubblesPrefix + bubbles);
        }
    }
}
