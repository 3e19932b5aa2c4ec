using System.Diagnostics;
using System.Globalization;
using Vector2 = System.Numerics.Vector2;

namespace Noctavel.Desktop.Tests;

/// <summary>
/// The reader's and player's comforts in the real program, driven by real X key, button and wheel events: advancing,
/// the history, the hidden interface, screenshots, the skip key and the pause of a ride (keys, buttons and the window
/// losing focus) on one talk and ride; the settings screen from the garage on another run, and what it keeps.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ComfortsWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(150);
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(20);

    private readonly XDisplay display;
    private readonly string root = Path.Combine(Path.GetTempPath(), "noctavel-comforts-" + Guid.NewGuid().ToString("N"));

    public ComfortsWindowTests(XDisplay display) => this.display = display;

    private string Data => Path.Combine(root, "data");

    private string Pictures => Path.Combine(root, "pictures");

    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>A save past the tutorial, with these play settings, and a pictures folder the system names.</summary>
    private Dictionary<string, string> Prepare(Action<PlayerSettings> settings)
    {
        Directory.CreateDirectory(Data);
        using (var store = new FileKeyValueStore(Data))
        {
            var run = new Runtime(new RuntimeOptions { Services = new PlatformServices { Settings = store } });
            var save = run.Singleton<DataCR>();
            save.GetStoryRecord(StoryID.Anna_Seriese01_01).FinishedSection = 1;
            save.AddFlag(GameFlag.FirstTimeGarage);
            save.SaveGameInfo(false);
            var s = save.PlayerSettings.Copy();
            settings(s);
            save.SavePlayerSettings(s);
            run.Suspend(closing: true);
        }
        var config = Path.Combine(root, "config");
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), $"XDG_PICTURES_DIR=\"{Pictures}\"\n");
        return new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = config };
    }

    /// <summary>The program and its window, with the clicks and keys a player makes on it.</summary>
    private sealed class Player(DesktopSession game, XDoTool xdotool, string window)
    {
        public DesktopSession Game => game;

        public string Window => window;

        private Letterbox Box
        {
            get
            {
                var (w, h) = xdotool.Size(window);
                return Letterbox.Fit(w, h, 540, 960);
            }
        }

        private (int X, int Y) Pixel(Vector2 screen)
        {
            var box = Box;
            return (box.Destination.X + (int)MathF.Round(screen.X * box.Scale), box.Destination.Y + (int)MathF.Round((960f - screen.Y) * box.Scale));
        }

        public void Click(Vector2 screen)
        {
            var (x, y) = Pixel(screen);
            xdotool.Click(window, x, y);
        }

        public void Button(Vector2 screen, int button)
        {
            var (x, y) = Pixel(screen);
            xdotool.Button(window, x, y, button);
        }

        public void Key(string key) => xdotool.Key(window, key);

        public string State => game.Last(ComfortsReport.Prefix);

        public string Field(string name) => ComfortsReport.Field(State, name);

        public int Page => int.Parse(Field("page")?.Split(':')[0] ?? "0", CultureInfo.InvariantCulture);

        public float Clock => float.Parse(Field("clock") ?? "-1", CultureInfo.InvariantCulture);

        public bool Showing(string panel) =>
            (game.Last(PanelReport.Prefix) is { } line ? line[PanelReport.Prefix.Length..] : "").Split(", ").Contains(panel);

        public void Until(Func<bool> done, string what, TimeSpan? within = null, Action between = null) =>
            Assert.True(game.WaitUntil(done, within ?? Patience, between), $"{what} never came\n{game}");

        /// <summary>Presses a key until what it should do is done: a key sent while the window is still changing
        /// its mode can be lost, so it is sent again when nothing has changed for a while.</summary>
        public void KeyUntil(string key, Func<bool> done, string what)
        {
            var sent = System.Diagnostics.Stopwatch.StartNew();
            Key(key);
            Until(done, what, Patience, () =>
            {
                if (sent.Elapsed > TimeSpan.FromSeconds(15))
                {
                    Key(key);
                    sent.Restart();
                }
                Thread.Sleep(200);
            });
        }

        public void Is(string field, string value, string what) => Until(() => Field(field) == value, what, Soon);

        /// <summary>Clicks the named button where the program reports it, once it is there.</summary>
        public void Press(string button)
        {
            Until(() => game.ButtonAt(button) != null, "the button " + button);
            Click(game.ButtonAt(button).Value);
        }

        /// <summary>The body of the newest speech bubble, in screen units.</summary>
        public Vector2 Bubble()
        {
            Until(() => (game.Last(PanelReport.BubblesPrefix) ?? "(none)") != PanelReport.BubblesPrefix + "(none)", "a bubble");
            var last = game.Last(PanelReport.BubblesPrefix)[PanelReport.BubblesPrefix.Length..].Split("; ").Last();
            var n = last.Split(' ')[0].Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            return new Vector2(n[0] + n[2] / 2f, n[1] + n[3] / 2f);
        }
    }

    private Player Play(IReadOnlyDictionary<string, string> environment)
    {
        var game = DesktopSession.Start(display, ["--window", "540x960", "--report-panels"], Data, environment);
        var xdotool = new XDoTool(display);
        var window = xdotool.WindowOf(game.Pid, TimeSpan.FromSeconds(60));
        Assert.True(window != null, "no window appeared\n" + game);
        return new Player(game, xdotool, window);
    }

    [XDoToolFact]
    public void ATalkAndARideAnswerTheReadingAndPauseControls()
    {
        var environment = Prepare(s => s.SkipMode = SkipModeType.All);
        var p = Play(environment);
        using var game = p.Game;
        // The panel is reported a frame before its buttons and their texts: waited for until a row's texts are drawn.
        List<string> Offered() => (game.Last(PanelReport.LabelsPrefix)?[PanelReport.LabelsPrefix.Length..].Split("; ") ?? [])
            .Where(b => b.StartsWith("ButtonCustomer_", StringComparison.Ordinal)).ToList();
        p.Until(() => p.Showing("PanelCustomerSelect") && Offered().Any(b => !b.EndsWith('=')), "the selection");
        // A story's request has the longest pick-up talk.
        var offered = Offered();
        var group = (offered.FirstOrDefault(b => b.Contains("依頼", StringComparison.Ordinal)) ?? offered.First()).Split('=')[0];
        p.Press(group);
        p.Until(() => p.Showing("PanelCustomerSelect_Detail"), "the detail");
        p.Press("ButtonPickUp");
        p.Until(() => p.Page >= 1 && p.Field("page").Length > 2, "the pick-up talk's first page");
        int reading = p.Page;

        // The wheel up over the bubble opens the history; the game waits; the wheel down past its end closes it.
        p.Button(p.Bubble(), 4);
        p.Is("history", "1", "the history by the wheel");
        Assert.Equal("1", p.Field("frozen"));
        p.Button(new Vector2(270f, 480f), 5);
        p.Is("history", "0", "the history closed by the wheel down");
        // Page Up opens it, Esc closes it; Page Up again, the right button closes it.
        p.Key("Prior");
        p.Is("history", "1", "the history by Page Up");
        p.Key("Escape");
        p.Is("history", "0", "the history closed by Esc");
        p.Key("Prior");
        p.Is("history", "1", "the history by Page Up again");
        p.Button(new Vector2(270f, 480f), 3);
        p.Is("history", "0", "the history closed by the right button");
        // The talk's own ログ button beside its skip button.
        p.Press("ButtonHistory");
        p.Is("history", "1", "the history by its button");
        p.Press("ButtonCloseHistory");
        p.Is("history", "0", "the history closed by its button");

        // H hides the interface, a click brings it back and reads nothing on; the middle button, then a key, the same.
        p.Key("h");
        p.Is("hidden", "1", "the interface hidden by H");
        p.Click(new Vector2(270f, 480f));
        p.Is("hidden", "0", "the interface back by a click");
        p.Button(new Vector2(270f, 480f), 2);
        p.Is("hidden", "1", "the interface hidden by the middle button");
        p.Key("space");
        p.Is("hidden", "0", "the interface back by a key");
        Assert.Equal(reading, p.Page);

        // F12 and S save screenshots into the pictures folder and say so on a card.
        p.Key("F12");
        p.Until(() => Shots().Length == 1, "the first screenshot");
        p.Until(() => game.ButtonAt(PanelNoticeCR.ButtonName) != null, "the screenshot's notice");
        p.Key("Escape");
        p.Until(() => game.ButtonAt(PanelNoticeCR.ButtonName) == null, "the notice closed by Esc", Soon);
        p.Key("s");
        p.Until(() => Shots().Length == 2, "the second screenshot");
        p.Press(PanelNoticeCR.ButtonName);
        p.Until(() => game.ButtonAt(PanelNoticeCR.ButtonName) == null, "the notice closed by a click", Soon);
        Assert.Equal(reading, p.Page);

        // Space, Enter and a left click each read the talk on (to its next page, or out of its last).
        foreach (var advance in new Action[] { () => p.Key("space"), () => p.Key("Return"), () => p.Click(new Vector2(270f, 480f)) })
        {
            p.Until(() => p.Page >= 1, "a page to read", Soon);
            string page = p.Field("page");
            p.Until(() => p.Field("page") != page, "the next page", Soon, () => { advance(); Thread.Sleep(400); });
        }

        // Ctrl held skips (everything, as set) until the ride's steering is up.
        string before = p.Field("page");
        var xdotool = new XDoTool(display);
        xdotool.KeyDown(p.Window, "Control_L");
        p.Until(() => p.Field("skipping") == "1" || p.Field("page") != before || p.Showing("PanelHandle"), "the skip under way", Soon);
        p.Until(() => p.Showing("PanelHandle") && p.Clock > 0f, "the ride's steering");
        xdotool.KeyUp("Control_L");
        p.Until(() => p.Showing("PanelHandle") && game.Last(PanelReport.WheelPrefix)?.Contains("steer=1") == true && !p.Showing("PanelServiceStart"),
            "the ride running", null, () => p.Click(new Vector2(270f, 700f)));

        // P pauses: the clock stands; P again counts in and the clock runs on.
        p.Key("p");
        p.Is("paused", "1", "the pause by P");
        float clock = p.Clock;
        Thread.Sleep(1500);
        Assert.Equal(clock, p.Clock);
        Assert.Equal("1", p.Field("frozen"));
        p.Key("p");
        p.Is("countin", "1", "the count-in");
        p.Is("frozen", "0", "the ride running again");
        p.Until(() => p.Clock < clock, "the clock running on", Soon);

        // Esc pauses and resumes too; the card's own button resumes.
        p.Key("Escape");
        p.Is("paused", "1", "the pause by Esc");
        p.Press("ButtonResume");
        p.Is("countin", "1", "the count-in after the card's button");
        p.Is("frozen", "0", "the ride running after the count-in");

        // The window losing its focus pauses the ride.
        if (StartOtherWindow() is { } other)
        {
            using (other)
            {
                var otherWindow = xdotool.WindowOfClass(Path.GetFileName(other.StartInfo.FileName), TimeSpan.FromSeconds(20));
                Assert.NotNull(otherWindow);
                xdotool.Focus(otherWindow);
                p.Is("paused", "1", "the pause as the window lost its focus");
                other.Kill();
            }
            // The window takes clicks again once it has its focus back: click until the card answers.
            xdotool.Focus(p.Window);
            p.Until(() => p.Field("paused") == "0", "the card's button taking a click", Soon,
                () => { p.Click(game.ButtonAt("ButtonResume") ?? new Vector2(270f, 560f)); Thread.Sleep(300); });
            p.Is("frozen", "0", "the ride running after the focus came back");
        }

        // F11 switches to fullscreen and back.
        p.KeyUntil("F11", () => game.Last("[Log] Window: ") == "[Log] Window: fullscreen", "fullscreen");
        p.KeyUntil("F11", () => game.Last("[Log] Window: ") == "[Log] Window: windowed", "the window again");

        Assert.DoesNotContain(game.Lines(), l => l.StartsWith("[Error]", StringComparison.Ordinal));
        Assert.False(game.HasExited, "the program ended\n" + game);
    }

    [XDoToolFact]
    public void TheSettingsScreenOfTheGarageChangesAndKeepsWhatIsChosen()
    {
        var environment = Prepare(_ => { });
        var p = Play(environment);
        using (var game = p.Game)
        {
            p.Until(() => p.Showing("PanelCustomerSelect"), "the selection");
            p.Press("ButtonBackToGarage");
            p.Until(() => p.Showing("PanelMainMenu"), "the garage's main menu", null, () => p.Key("space"));
            p.Press("ButtonSetting");
            p.Until(() => p.Showing("PanelSubMenu02"), "the settings menu");
            p.Press("ButtonPlayerSettings");
            p.Is("settings", "1", "the play settings");

            p.Press("ButtonTextSpeed_2");
            p.Press("ButtonAutoAdvance_1");
            p.Until(() => game.Lines().Any(l => l.Contains("Saved PlayerSettings: {\"TextSpeed\":2,\"AutoAdvance\":1", StringComparison.Ordinal)),
                "the settings saved", Soon);

            var xdotool = new XDoTool(display);
            var before = xdotool.Size(p.Window);
            p.Press("ButtonWindowSize_Larger");
            p.Until(() => xdotool.Size(p.Window) != before, "a larger window", Soon);
            // A display without a window manager keeps the window's size in fullscreen (so clicks no longer land where
            // the picture is): the program says what it asked for, and F11 brings the window back.
            p.Press("ButtonWindowMode_1");
            p.Until(() => game.Last("[Log] Window: ") == "[Log] Window: fullscreen", "fullscreen", Soon);
            p.Key("F11");
            p.Until(() => game.Last("[Log] Window: ") == "[Log] Window: windowed", "windowed again", Soon);

            p.Press("ButtonKeyHelp");
            p.Is("keys", "1", "the key card");
            p.Key("Escape");
            p.Is("keys", "0", "the key card closed by Esc");
            p.Button(new Vector2(270f, 480f), 3);
            p.Is("settings", "0", "the settings closed by the right button");
            p.Until(() => p.Showing("PanelSubMenu02"), "the settings menu again");

            game.Signal("TERM");
            Assert.True(game.WaitForExit(Patience) == 0, "did not close with exit code 0\n" + game);
        }

        using var store = new FileKeyValueStore(Data);
        var kept = new Runtime(new RuntimeOptions { Services = new PlatformServices { Settings = store } }).Singleton<DataCR>().PlayerSettings;
        Assert.Equal(TextSpeedType.Fast, kept.TextSpeed);
        Assert.Equal(AutoAdvanceType.Slow, kept.AutoAdvance);
    }

    private string[] Shots() => Directory.Exists(Path.Combine(Pictures, "NOCTAVEL"))
        ? Directory.GetFiles(Path.Combine(Pictures, "NOCTAVEL"), "noctavel-*.png")
        : [];

    // Any small X program with a window of its own takes the focus from the game's.
    private Process StartOtherWindow()
    {
        var exe = Environment.GetEnvironmentVariable("PATH")?.Split(Path.PathSeparator)
            .SelectMany(d => new[] { "xlogo", "xeyes", "xclock" }.Select(n => Path.Combine(d, n))).FirstOrDefault(File.Exists);
        if (exe == null)
        {
            return null;
        }
        var start = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display.Name;
        return Process.Start(start);
    }
}
