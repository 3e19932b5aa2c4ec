namespace Noctavel.Desktop;

/// <summary>
/// With <c>--report-panels</c>, writes a line "[Showing] A, B" to the console whenever the set of
/// panels the player can see changes (panels held in reserve are not seen), and "[Buttons] Name x,y; …"
/// whenever the buttons a tap would press change (centres in screen units, y up), and "[Touch] Began x,y" /
/// "[Touch] Ended x,y" where the first touch begins and ends, so scripts and window tests driving the real
/// program can follow where the game is, where to click and where the pointer was taken to be.
/// </summary>
public sealed class PanelReport
{
    public const string Prefix = "[Showing] ";
    public const string ButtonsPrefix = "[Buttons] ";
    public const string TouchPrefix = "[Touch] ";

    private readonly Action<string> write;
    private string last;
    private string lastButtons;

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
        var buttons = UIRaycaster.DrawOrder(runtime)
            .Select(e => e.GameObject.GetComponentInParent<UIButton>())
            .Where(b => b != null && b.IsVisible && b.IsInteractable)
            .Distinct()
            .Where(b => ReferenceEquals(UIRaycaster.HandlerFor<IPointerClickHandler>(UIRaycaster.Raycast(runtime, b.ScreenCenter)), b))
            .Select(b => $"{b.GameObject.Name} {(int)MathF.Round(b.ScreenCenter.X)},{(int)MathF.Round(b.ScreenCenter.Y)}")
            .ToList();
        return buttons.Count == 0 ? "(none)" : string.Join("; ", buttons);
    }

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
    }
}
