namespace Noctavel.Screens;

/// <summary>The interface's colours: every panel template takes its text and tint colours from here.</summary>
public static partial class UIBuild
{
    /// <summary>Dark ink for text on light art (bubbles, yellow buttons, white panels); white text vanishes there.</summary>
    public static readonly UIColor INK = UIColor.FromRgb(0x2A2438);

    /// <summary>The cab's yellow, for what the player earns or gets (fare, bonus, rank, names of news) on dark panels.</summary>
    public static readonly UIColor GOLD = UIColor.FromRgb(0xFFC83D);

    /// <summary>A paler yellow for captions on dark cards (a shelf's caption, where a figure is on the taxi).</summary>
    public static readonly UIColor CAPTION_YELLOW = UIColor.FromRgb(0xFFD54A);

    /// <summary>The rumours' cyan: the rumour badge, the folded-rumour line, hints on the steering panel.</summary>
    public static readonly UIColor CYAN = UIColor.FromRgb(0x8FEFFF);

    /// <summary>A rumour's answer, a shade lighter than <see cref="CYAN"/> so it stands apart from its question.</summary>
    public static readonly UIColor ANSWER_CYAN = UIColor.FromRgb(0x9FEFFF);

    /// <summary>Cream for the steering panel's words and numbers that are not money (combo, speed, idle hints).</summary>
    public static readonly UIColor CREAM = UIColor.FromRgb(0xFFF8EE);

    /// <summary>A soft red for what costs or removes something (money spent, the delete mode).</summary>
    public static readonly UIColor SOFT_RED = UIColor.FromRgb(0xFF8A7A);

    /// <summary>Red for a warning tint (time running out, the slot about to be deleted).</summary>
    public static readonly UIColor RED = UIColor.FromRgb(0xE84A4A);

    /// <summary>The red of the slot marked for deleting, under its own alpha.</summary>
    public static readonly UIColor DELETE_RED = UIColor.FromRgb(0xE04A4A, 0.45f);

    /// <summary>Green for plenty (a cursor with plenty of time, the ring's rim).</summary>
    public static readonly UIColor GREEN = UIColor.FromRgb(0x4CB86A);

    /// <summary>The hot pink of a failed ride's banner (time over, given up).</summary>
    public static readonly UIColor FAILED_PINK = UIColor.FromRgb(0xFF5FA2);

    /// <summary>A quiet grey-lilac for secondary captions on the title's record.</summary>
    public static readonly UIColor CAPTION_GREY = UIColor.FromRgb(0xB8B4D0);

    /// <summary>The night-blue band behind the title's words.</summary>
    public static readonly UIColor TITLE_BAND = UIColor.FromRgb(0x0E1228, 0.8f);

    /// <summary>A flat bar's faint track and its fill, for gauges too thin for the framed gauge picture.</summary>
    public static readonly UIColor BAR_TRACK = UIColor.White.WithAlpha(0.14f);

    public static readonly UIColor BAR_FILL = UIColor.FromRgb(0x4FE3FF);

    /// <summary>The pink of badges that mark something special (a story request, double pay); their words are in <see cref="INK"/>.</summary>
    public static readonly UIColor BADGE_PINK = UIColor.FromRgb(0xFF8FBF);
}
