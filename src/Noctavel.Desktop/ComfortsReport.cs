using System.Globalization;

namespace Noctavel.Desktop;

/// <summary>
/// With <c>--report-panels</c>, the comforts' state as a line "[Comforts] paused=0 countin=0 history=0 settings=0 keys=0
/// hidden=0 frozen=0 skipping=0 clock=S page=N:TEXT" whenever it changes: the cards up, whether the game is frozen or
/// skipping, the ride's clock (whole seconds left, −1 without a ride) and the page the newest bubble shows (its number in its
/// conversation and its text; 0 and nothing without one).
/// </summary>
public sealed class ComfortsReport(Action<string> write)
{
    public const string Prefix = "[Comforts] ";

    private string last;

    public static string Describe(Runtime runtime)
    {
        var c = ComfortsCR.Of(runtime);
        if (c == null)
        {
            return "(none)";
        }
        static int B(bool v) => v ? 1 : 0;
        var handle = c.Main?.Param.UICR?.PanelHandle;
        float clock = handle == null || handle.IsDestroyed ? -1f : handle.LeftTime;
        var runner = c.Main?.Param.FukidashiManager;
        var bubble = runner?.ListFukidashi.LastOrDefault(b => !b.IsDestroyed && b.IsShowing && b.CurrentPageOnScreen != null);
        var page = bubble?.CurrentPageOnScreen;
        int number = page == null || runner.TalkData == null ? 0 : runner.TalkData.ListPages.ToList().IndexOf(page) + 1;
        string text = page?.Text?.Replace("\n", " ", StringComparison.Ordinal) ?? "";
        return string.Create(CultureInfo.InvariantCulture,
            $"paused={B(c.Paused)} countin={B(c.CountingIn)} history={B(c.HistoryShowing)} settings={B(c.SettingsShowing)} keys={B(c.KeyHelpShowing)} "
            + $"hidden={B(c.InterfaceHidden)} frozen={B(runtime.Frozen)} skipping={B(c.Reader?.Skipping == true)} clock={MathF.Ceiling(clock):F0} page={number}:{text}");
    }

    public void Follow(Runtime runtime)
    {
        var line = Describe(runtime);
        if (line != last)
        {
            last = line;
            write(Prefix + line);
        }
    }

    /// <summary>The value of one field of a reported line ("paused", "page"...), or null.</summary>
    public static string Field(string line, string name)
    {
        if (line == null)
        {
            return null;
        }
        int at = line.IndexOf(" " + name + "=", StringComparison.Ordinal);
        if (at < 0)
        {
            at = line.StartsWith(Prefix + name + "=", StringComparison.Ordinal) ? Prefix.Length - 1 : -1;
        }
        if (at < 0)
        {
            return null;
        }
        int start = at + name.Length + 2;
        int end = name == "page" ? line.Length : line.IndexOf(' ', start);
        return line[start..(end < 0 ? line.Length : end)];
    }
}
