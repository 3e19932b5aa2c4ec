using System.Globalization;
using Vector2 = System.Numerics.Vector2;

namespace Noctavel.Desktop.Tests;

/// <summary>
/// Plays the real program in its window as a person does: it looks only at what the program reports it
/// has drawn (the panels, the buttons, the wheel with its mark and cursors, the speech bubbles) and acts
/// with real X pointer and key events. Everything it had to act on but found covered is kept in <see cref="Faults"/>.
/// </summary>
public sealed class WindowPlayer
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(480);

    /// <summary>A point on the road above the dashboard: a tap there reads a talk on and presses nothing.</summary>
    public static readonly Vector2 Neutral = new(270f, 660f);

    /// <summary>
    /// Where a tap reads a talk on outside a ride: the top middle, above every panel's buttons. Not <see cref="Neutral"/>:
    /// the selection's rows lie there, and a tap sent as the selection appears (before its report arrives) would
    /// open a passenger's page.
    /// </summary>
    public static readonly Vector2 ReadOn = new(270f, 880f);

    // Degrees the finger moves per pointer step; each step waits until the wheel is drawn following it, as a
    // person's hand follows the picture, so a slow frame never gathers several steps into one abrupt jerk.
    private const float StepDegrees = 6f;
    private const int StepMilliseconds = 15;
    private static readonly TimeSpan FollowPatience = TimeSpan.FromMilliseconds(600);

    private readonly DesktopSession game;
    private readonly XDoTool xdotool;
    private readonly string window;
    private readonly Letterbox box;

    public WindowPlayer(DesktopSession game, XDoTool xdotool, string window)
    {
        this.game = game;
        this.xdotool = xdotool;
        this.window = window;
        var (width, height) = xdotool.Size(window);
        box = Letterbox.Fit(width, height, 540, 960);
    }

    public List<string> Faults { get; } = new();

    public int Hits { get; private set; }

    public (int X, int Y) ToWindow(Vector2 screen) =>
        (box.Destination.X + (int)MathF.Round(screen.X * box.Scale), box.Destination.Y + (int)MathF.Round((960f - screen.Y) * box.Scale));

    public void Click(Vector2 screen)
    {
        var (x, y) = ToWindow(screen);
        xdotool.Click(window, x, y);
    }

    public List<string> Panels() =>
        game.Last(PanelReport.Prefix)?[PanelReport.Prefix.Length..].Split(", ").ToList() ?? new List<string>();

    public bool Showing(string panel) => Panels().Contains(panel);

    /// <summary>Where the program last reported the named button (visible, pressable and on top at its centre); null otherwise.</summary>
    public Vector2? ButtonAt(string name) => Buttons().TryGetValue(name, out var at) ? at : null;

    public Dictionary<string, Vector2> Buttons()
    {
        var result = new Dictionary<string, Vector2>();
        var line = game.Last(PanelReport.ButtonsPrefix)?[PanelReport.ButtonsPrefix.Length..];
        if (line == null || line == "(none)")
        {
            return result;
        }
        foreach (var entry in line.Split("; "))
        {
            int space = entry.LastIndexOf(' ');
            var xy = entry[(space + 1)..].Split(',');
            result[entry[..space]] = new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture));
        }
        return result;
    }

    public void Wait(Func<bool> done, string what, TimeSpan? patience = null) =>
        Assert.True(game.WaitUntil(done, patience ?? Patience), $"{what} never came\n{Report()}");

    /// <summary>
    /// Clicks the named button once the program says it is drawn on top and pressable, and again while nothing
    /// drawn changes (a panel still settling may let a click pass), as a person clicks again when nothing happens.
    /// </summary>
    public void Press(string name)
    {
        Wait(() => ButtonAt(name) != null, "the button " + name);
        string Drawn() => game.Last(PanelReport.Prefix) + game.Last(PanelReport.ButtonsPrefix);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (ButtonAt(name) is { } at && clock.Elapsed < Patience)
        {
            string before = Drawn();
            Click(at);
            if (game.WaitUntil(() => Drawn() != before, TimeSpan.FromSeconds(3)))
            {
                return;
            }
        }
    }

    /// <summary>The texts drawn on the named button ("" when it is not drawn pressable).</summary>
    public string LabelOf(string name) =>
        game.Last(PanelReport.LabelsPrefix)?[PanelReport.LabelsPrefix.Length..].Split("; ")
            .FirstOrDefault(e => e.StartsWith(name + "=", StringComparison.Ordinal))?[(name.Length + 1)..] ?? "";

    /// <summary>Clicks a button that stays where it is (such as a buy button) until the texts on it change, once they have settled.</summary>
    public void PressUntilItsLabelChanges(string name)
    {
        string settled = null;
        Wait(() =>
        {
            string now = LabelOf(name);
            bool same = now.Length > 0 && now == settled;
            settled = now;
            return same;
        }, "the button " + name + " drawn and settled", null, () => Thread.Sleep(700));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (LabelOf(name) == settled && clock.Elapsed < Patience)
        {
            Click(ButtonAt(name) ?? throw new InvalidOperationException(name + " is gone\n" + Report()));
            game.WaitUntil(() => LabelOf(name) != settled, TimeSpan.FromSeconds(4));
        }
        Assert.True(LabelOf(name) != settled, $"{name} never took the click\n{Report()}");
    }

    /// <summary>
    /// Reads the talk on (a tap at <see cref="ReadOn"/> now and then) until the condition holds, checking every bubble
    /// it reads is uncovered.
    /// </summary>
    public void ReadUntil(Func<bool> done, string what, Action also = null) => Wait(done, what, null, () =>
    {
        CheckBubbles();
        also?.Invoke();
        if (!done())
        {
            Click(ReadOn);
        }
        Thread.Sleep(300);
    });

    /// <summary>Waits for the condition, doing <paramref name="between"/> between looks.</summary>
    public void Wait(Func<bool> done, string what, TimeSpan? patience, Action between) =>
        Assert.True(game.WaitUntil(done, patience ?? Patience, between), $"{what} never came\n{Report()}");

    public void CheckBubbles()
    {
        var line = game.Last(PanelReport.BubblesPrefix);
        if (line != null && line.Contains("covered by", StringComparison.Ordinal) && !Faults.Contains(line))
        {
            Faults.Add(line);
        }
    }

    /// <summary>The wheel as last drawn, or null while no wheel takes steering.</summary>
    public Wheel SteerableWheel()
    {
        var wheel = Wheel.Parse(game.Last(PanelReport.WheelPrefix));
        return wheel is { Steer: true } ? wheel : null;
    }

    /// <summary>
    /// Turns the wheel once with the pointer as a person would: grabs the wheel at its red mark and moves it round,
    /// the short way, until the mark lies on the oldest running cursor. False when there was nothing to steer for.
    /// </summary>
    public bool SteerWithPointer()
    {
        var wheel = SteerableWheel();
        var target = wheel?.Cursors.FirstOrDefault(c => c.Timed);
        if (target == null)
        {
            return false;
        }
        if (!target.Clear)
        {
            Faults.Add($"the cursor to meet at {target.Angle} degrees is {target.Seen}");
        }
        float turn = SteeringDemoCR.Shortest(wheel.Mark, target.Angle);
        // A little past it, so the sweep crosses the cursor rather than stopping short.
        turn += MathF.Sign(turn) * 6f;
        float radius = wheel.MarkRadius * 0.8f;
        int steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(turn) / StepDegrees));
        var start = ToWindow(wheel.Centre + SteeringDemoCR.OnCircle(wheel.Mark, radius));
        xdotool.Press(window, start.X, start.Y);
        // The wheel takes hold on the first movement: a small nudge the way it will turn.
        Thread.Sleep(60);
        var grip = ToWindow(wheel.Centre + SteeringDemoCR.OnCircle(wheel.Mark + MathF.Sign(turn) * 0.5f, radius));
        xdotool.MoveTo(window, grip.X, grip.Y);
        Thread.Sleep(60);
        for (int i = 1; i <= steps; i++)
        {
            Thread.Sleep(StepMilliseconds);
            float angle = wheel.Mark + turn * i / steps;
            var at = ToWindow(wheel.Centre + SteeringDemoCR.OnCircle(angle, radius));
            xdotool.MoveTo(window, at.X, at.Y);
            game.WaitUntil(() => Wheel.Parse(game.Last(PanelReport.WheelPrefix)) is not { } now || !now.Steer
                || MathF.Abs(SteeringDemoCR.Shortest(now.Mark, angle)) <= 2f, FollowPatience);
        }
        Thread.Sleep(60);
        xdotool.Release();
        CountHit(target);
        return true;
    }

    /// <summary>Turns the wheel once with the steering keys: holds Right or Left (or D or A) as long as the mark needs to reach the oldest running cursor.</summary>
    public bool SteerWithKeys(bool letters)
    {
        var wheel = SteerableWheel();
        var target = wheel?.Cursors.FirstOrDefault(c => c.Timed);
        if (target == null)
        {
            return false;
        }
        float turn = SteeringDemoCR.Shortest(wheel.Mark, target.Angle);
        // The wheel's rotation grows anticlockwise: a positive turn is to the left.
        string key = turn > 0 ? (letters ? "a" : "Left") : (letters ? "d" : "Right");
        int hold = (int)((MathF.Abs(turn) + 10f) / KeySteering.DegreesPerSecond * 1000f);
        xdotool.KeyDown(window, key);
        Thread.Sleep(Math.Max(80, hold));
        xdotool.KeyUp(key);
        CountHit(target);
        return true;
    }

    // The cursor is gone (taken) once the program draws the wheel without it.
    private void CountHit(Cursor target)
    {
        if (game.WaitUntil(() => Wheel.Parse(game.Last(PanelReport.WheelPrefix))?.Cursors.All(c => c.Angle != target.Angle || !c.Timed) != false,
                TimeSpan.FromSeconds(2)))
        {
            Hits++;
        }
    }

    /// <summary>What the program last said it drew, and its last other lines, for a failure message.</summary>
    public string Report()
    {
        var lines = game.Lines();
        var latest = new[] { PanelReport.Prefix, PanelReport.ButtonsPrefix, PanelReport.WheelPrefix, PanelReport.BubblesPrefix }
            .Select(prefix => lines.LastOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal)))
            .Where(l => l != null);
        var others = lines.Where(l => !l.StartsWith(PanelReport.TouchPrefix, StringComparison.Ordinal)).TakeLast(30);
        return $"faults so far: {string.Join(" | ", Faults)}\nlast drawn:\n{string.Join("\n", latest)}\nlast lines:\n{string.Join("\n", others)}"
            + (game.HasExited ? "\n(the program has ended)" : "");
    }

    public sealed record Cursor(float Angle, Vector2 At, bool Timed, string Seen)
    {
        public bool Clear => Seen == "clear";
    }

    /// <summary>A "[Wheel]" report line read back.</summary>
    public sealed record Wheel(Vector2 Centre, float Mark, float MarkRadius, float Ring, bool Steer, List<Cursor> Cursors)
    {
        public static Wheel Parse(string line)
        {
            if (line == null || !line.StartsWith(PanelReport.WheelPrefix, StringComparison.Ordinal) || line.EndsWith("(none)", StringComparison.Ordinal))
            {
                return null;
            }
            var parts = line[PanelReport.WheelPrefix.Length..].Split("; ");
            var head = parts[0].Split(' ');
            float Value(string name) => float.Parse(head.First(h => h.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..], CultureInfo.InvariantCulture);
            var cursors = parts.Skip(1).Select(p => p.Split(' ')).Select(c => new Cursor(
                float.Parse(c[1], CultureInfo.InvariantCulture), Point(c[2]), c[3] == "timed", c[4])).ToList();
            return new Wheel(Point(head[0]), Value("mark"), Value("markRadius"), Value("ring"), Value("steer") == 1f, cursors);
        }

        private static Vector2 Point(string xy)
        {
            var v = xy.Split(',');
            return new Vector2(float.Parse(v[0], CultureInfo.InvariantCulture), float.Parse(v[1], CultureInfo.InvariantCulture));
        }
    }
}
