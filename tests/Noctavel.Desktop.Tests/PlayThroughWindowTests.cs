using Vector2 = System.Numerics.Vector2;

namespace Noctavel.Desktop.Tests;

/// <summary>
/// A new player's first minutes in the real program, clicked with real X pointer events: the opening,
/// its question and the first selection, followed through the panels the program reports.
/// </summary>
[Collection(FreeRideWindowCollection.Name)]
public sealed class PlayThroughWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(150);
    private static readonly Vector2 Middle = new(270f, 480f);

    // Between the question's title and its answers: a click here reads the talk on but can never land on an
    // answer (such as the privacy policy's) in the moment the question appears.
    private static readonly Vector2 AboveAnswers = new(270f, 700f);

    private readonly XDisplay display;
    private readonly string data = Path.Combine(Path.GetTempPath(), "noctavel-playthrough-" + Guid.NewGuid().ToString("N"));

    public PlayThroughWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [XDoToolFact]
    public void NewSaveIsClickedThroughTheOpeningAndItsQuestionToTheFirstCustomer()
    {
        using var game = DesktopSession.Start(display, ["--window", "540x960", "--report-panels"], data);
        var xdotool = new XDoTool(display);
        var window = xdotool.WindowOf(game.Pid, TimeSpan.FromSeconds(60));
        Assert.True(window != null, "no window appeared\n" + game);
        var p = new WindowPlayer(game, xdotool, window);

        p.Wait(() => p.Showing("PanelTapToStart"), "tap-to-start");
        // Quick clicks (press and release in one go) read the opening on, past the title, to its question; between
        // the question's title and its answers, so a click can never land on an answer as the question appears.
        p.Wait(() => p.Showing("PanelQA") && p.ButtonAt("ButtonQA_0") != null, "the opening question", null, () =>
        {
            p.Click(AboveAnswers);
            Thread.Sleep(250);
        });
        // Pressed again while nothing drawn changes: a click in the moment the answers settle may pass.
        p.Press("ButtonQA_0");
        p.Wait(() => p.Showing("PanelCustomerSelect"), "the first selection", null, () =>
        {
            p.Click(Middle);
            Thread.Sleep(250);
        });

        // The first passenger's button, clicked where the program says it is, opens her detail.
        p.Press("ButtonCustomer_Anna");
        p.Wait(() => p.Showing("PanelCustomerSelect_Detail"), "the customer's detail");

        Assert.Contains(game.Lines(), l => l.StartsWith("[Log] Saved FixedInfo", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Lines(), l => l.StartsWith("[Error]", StringComparison.Ordinal));
        Assert.False(game.HasExited, "the program ended\n" + game);
    }

    // A drag (the wheel is turned this way) must end where the pointer was let go, not where it went down.
    [XDoToolFact]
    public void DragWithTheButtonHeldEndsTheTouchWhereThePointerWasLetGo()
    {
        using var game = DesktopSession.Start(display, ["--window", "540x960", "--report-panels"], data);
        var xdotool = new XDoTool(display);
        var window = xdotool.WindowOf(game.Pid, TimeSpan.FromSeconds(60));
        Assert.True(window != null, "no window appeared\n" + game);
        Assert.True(game.WaitUntil(() => game.Last(PanelReport.Prefix) != null, Patience), "the game never ran\n" + game);

        xdotool.Drag(window, (100, 300), (400, 700));

        Assert.True(game.WaitUntil(() => game.Last(PanelReport.TouchPrefix + "Ended") != null, TimeSpan.FromSeconds(20)), "no touch ended\n" + game);
        Assert.Equal(PanelReport.TouchPrefix + "Began 100,660", game.Last(PanelReport.TouchPrefix + "Began"));
        Assert.Equal(PanelReport.TouchPrefix + "Ended 400,260", game.Last(PanelReport.TouchPrefix + "Ended"));
    }

    // Ctrl+C in the terminal the README starts it from, or a logout's SIGTERM: the game closes as from its
    // window, so a ride saved but not yet written to disk is written.
    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void TerminalSignalsCloseTheProgramThroughItsOwnExit(string signal)
    {
        using var game = DesktopSession.Start(display, ["--window", "540x960", "--report-panels"], data);
        Assert.True(game.WaitUntil(() => game.Last(PanelReport.Prefix) != null, Patience), "the game never ran\n" + game);

        game.Signal(signal);

        Assert.True(game.WaitForExit(Patience) == 0, "did not close by itself with exit code 0\n" + game);
        Assert.Contains(game.Lines(), l => l == "[Log] Closing: SIG" + signal);
    }

    private static List<string> Panels(DesktopSession game) =>
        game.Last(PanelReport.Prefix)?[PanelReport.Prefix.Length..].Split(", ").ToList() ?? new List<string>();
}
