/*
 * Runs two sessions of the program on one data folder and judges them by the lines they report.
 * The first must have reported its panels before the second starts, so that it is settled which
 * copy came first. The second must then show the notice's button and log its text, while the first
 * keeps running with no notice of its own.
 */
namespace Noctavel.Desktop.Tests;

/// <summary>Two copies of the program on one data folder: the second says on a card, at once, that it saves nothing.</summary>
[Collection(WindowCollection.Name)]
public sealed class SecondCopyWindowTests : IDisposable
{
    private const string ReadOnly = "ゲームがもう一つ起動しているため、このウィンドウで遊んだ内容は保存されません。このウィンドウを閉じて、先に起動したほうで遊んでください。";
    /// <summary>
    /// The limit for each wait, not a fixed delay: WaitUntil is given it together with the
    /// condition to watch for.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(150);

    private readonly XDisplay display;
    private readonly string data = Path.Combine(Path.GetTempPath(), "noctavel-two-copies-" + Guid.NewGuid().ToString("N"));

    public SecondCopyWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void TheSecondCopyShowsACardThatItSavesNothingAndTheFirstPlaysOn()
    {
        using var first = DesktopSession.Start(display, ["--window", "540x960", "--report-panels"], data);
        Assert.True(first.WaitUntil(() => first.Last(PanelReport.Prefix) != null, Patience), "the first copy never ran\n" + first);

        // Declared after the first, so it is disposed before it; both sessions are disposed before
        // Dispose deletes their shared folder.
        using var second = DesktopSession.Start(display, ["--window", "540x960", "--report-panels"], data);
        // Last gives null until a buttons line has been reported, and the empty string turns that
        // into "not yet".
        Assert.True(second.WaitUntil(() => (second.Last(PanelReport.ButtonsPrefix) ?? "").Contains(PanelNoticeCR.ButtonName), Patience),
            "the second copy showed no card\n" + second);
        Assert.Contains("[Log] Notice shown = " + ReadOnly, second.Lines());

        // Checked only after the second's card is up, when the second copy has had its chance to
        // disturb the first.
        Assert.False(first.HasExited);
        Assert.DoesNotContain(first.Lines(), l => l.StartsWith("[Log] Notice shown", StringComparison.Ordinal));
        Assert.DoesNotContain(first.Lines(), l => l.Contains("ButtonCloseNotice", StringComparison.Ordinal));
    }
}
