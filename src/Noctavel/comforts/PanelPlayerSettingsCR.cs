namespace Noctavel.Comforts;

/// <summary>
/// The settings screen: one row per setting, each a set of choices of which the chosen one is lit. A press applies
/// the choice at once and keeps it (the player's settings are saved; the window's mode and size are the window's
/// own, kept by the program). Reached from the garage's settings menu and from the pause card.
/// </summary>
public sealed class PanelPlayerSettingsCR : Component
{
    /// <summary>One choice of a row: its button and what it means.</summary>
    internal sealed record Choice(UIButton Button, UIImage Image, UIText Caption, int Value);

    /// <summary>One setting: its choices, which one is chosen now, what choosing does, and whether it can be changed here.</summary>
    internal sealed class Row
    {
        public string Name { get; init; }
        public List<Choice> Choices { get; } = new();
        public Func<int> Chosen { get; init; }
        public Action<int> Choose { get; init; }
        public Func<bool> Available { get; init; } = () => true;
        /// <summary>Whether one choice of an available row may be pressed (the window's size at its ends).</summary>
        public Func<int, bool> ChoiceAvailable { get; init; } = _ => true;
        /// <summary>A caption that shows the value instead of lighting a choice (the window's size).</summary>
        public UIText Shown { get; set; }
        public Func<string> ShownText { get; init; }
    }

    /// <summary>The chosen choice of a row is a primary button, the others secondary ones.</summary>
    public static readonly string CHOSEN = UIKit.ButtonSprite(ButtonStyle.Primary), OTHER = UIKit.ButtonSprite(ButtonStyle.Secondary);

    internal List<Row> Rows { get; } = new();

    public ComfortsCR Comforts { get; set; }

    public UIButton ButtonBack { get; set; }

    public UIButton ButtonKeyHelp { get; set; }

    private DataCR Data => Runtime.Singleton<DataCR>();

    internal IWindowControl Window => Runtime.Services.Window;

    /// <summary>Chooses <paramref name="value"/> in the row named <paramref name="row"/>, as its button would.</summary>
    public void Choose(string row, int value)
    {
        var r = Rows.FirstOrDefault(x => x.Name == row);
        if (r != null && r.Available() && r.ChoiceAvailable(value))
        {
            r.Choose(value);
            Refresh();
        }
    }

    /// <summary>Lights the chosen choice of every row and greys the rows that cannot change now.</summary>
    public void Refresh()
    {
        foreach (var row in Rows)
        {
            bool available = row.Available();
            int chosen = row.Chosen();
            foreach (var c in row.Choices)
            {
                bool lit = row.Shown == null && c.Value == chosen;
                c.Button.Interactable = available && row.ChoiceAvailable(c.Value);
                c.Image.Sprite = lit ? CHOSEN : OTHER;
                c.Caption.Color = !c.Button.Interactable && !lit ? UIKit.MUTED : UIKit.ButtonInk(lit ? ButtonStyle.Primary : ButtonStyle.Secondary);
            }
            if (row.Shown != null)
            {
                row.Shown.Text = row.ShownText();
                row.Shown.Color = available ? UIKit.CREAM : UIKit.MUTED;
            }
        }
    }

    /// <summary>Changes one setting and keeps it.</summary>
    internal void Change(Action<PlayerSettings> change)
    {
        var settings = Data.PlayerSettings.Copy();
        change(settings);
        Data.SavePlayerSettings(settings);
        Comforts?.SettingsChanged();
    }

    internal int WindowSizeIndex()
    {
        var window = Window;
        if (window == null)
        {
            return -1;
        }
        var sizes = window.Sizes;
        var now = window.Size;
        int best = 0;
        for (int i = 0; i < sizes.Count; i++)
        {
            if (Distance(sizes[i], now) < Distance(sizes[best], now))
            {
                best = i;
            }
        }
        return best;
    }

    internal void StepWindowSize(int step)
    {
        var window = Window;
        if (window == null || window.Sizes.Count == 0)
        {
            return;
        }
        int index = Math.Clamp(WindowSizeIndex() + step, 0, window.Sizes.Count - 1);
        var (w, h) = window.Sizes[index];
        window.SetSize(w, h);
        Log.Log($"Window size chosen: {w}x{h}");
    }

    internal bool CanStepWindowSize(int step)
    {
        var window = Window;
        int index = WindowSizeIndex() + step;
        return window != null && index >= 0 && index < window.Sizes.Count;
    }

    internal string WindowSizeText()
    {
        var window = Window;
        if (window == null)
        {
            return "—";
        }
        var (w, h) = window.Size;
        return $"{w}×{h}";
    }

    private static long Distance((int W, int H) a, (int W, int H) b) => Math.Abs((long)a.W - b.W) + Math.Abs((long)a.H - b.H);

    public void OnButtonPushed_Back() => Comforts?.CloseSettings();

    public void OnButtonPushed_KeyHelp() => Comforts?.OpenKeyHelp();
}
