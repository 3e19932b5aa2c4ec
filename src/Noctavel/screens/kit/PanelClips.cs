namespace Noctavel.Screens;

/// <summary>
/// The animation state machines the panels share. A panel waits in "Hidden" until its bool "Show" is on, plays
/// "Appear" (its end calls <c>OnAppearAnimationFinished</c>), rests in "Shown" (or "Invisible" while the bool
/// "Invisible" is on), and when "Show" goes off plays "Dissapear", whose end calls <c>OnDissapearAnimationFinished</c>.
/// Drawable items rest in "Idle" and play "StartDrawing" while their bool "StartDrawing" is on.
/// </summary>
public static class PanelClips
{
    public const string Hidden = "Hidden";
    public const string Appear = "Appear";
    public const string Shown = "Shown";
    public const string Invisible = "Invisible";
    public const string Dissapear = "Dissapear";
    public const string Idle = "Idle";
    public const string Drawing = "StartDrawing";
    public const string Drawn = "Drawn";

    public const float APPEAR_TIME = 0.3f;
    public const float DISSAPEAR_TIME = 0.25f;
    public const float ITEM_DRAW_TIME = 0.2f;

    /// <summary>The show/hide machine of a panel; <paramref name="appear"/> and <paramref name="dissapear"/> are the clip lengths in seconds.</summary>
    /// <param name="appearStart">Method called as the appearing clip starts, if any.</param>
    /// <param name="dissapearStart">Method called as the closing clip starts, if any.</param>
    public static AnimatorController Panel(string name, float appear = APPEAR_TIME, float dissapear = DISSAPEAR_TIME,
        string appearStart = null, string dissapearStart = null)
    {
        static bool Showing(Animator a) => a.GetBool("Show");
        var appearClip = new Clip(appear);
        var dissapearClip = new Clip(dissapear);
        if (appearStart != null)
        {
            appearClip.On(0f, appearStart);
        }
        if (dissapearStart != null)
        {
            dissapearClip.On(0f, dissapearStart);
        }
        return new AnimatorController(name)
            .State(Hidden, Clip.Hold)
            .State(Appear, appearClip.AtEnd(nameof(PanelBaseCR.OnAppearAnimationFinished)))
            .State(Shown, Clip.Hold)
            .State(Invisible, Clip.Hold)
            .State(Dissapear, dissapearClip.AtEnd(nameof(PanelBaseCR.OnDissapearAnimationFinished)))
            .When(Hidden, Appear, Showing)
            .When(Appear, Dissapear, a => !Showing(a))
            .When(Shown, Dissapear, a => !Showing(a))
            .When(Invisible, Dissapear, a => !Showing(a))
            .When(Shown, Invisible, a => a.GetBool("Invisible"))
            .When(Invisible, Shown, a => !a.GetBool("Invisible"))
            .AtEnd(Appear, Shown)
            .AtEnd(Dissapear, Hidden);
    }

    /// <summary>The machine of a drawable item: "StartDrawing" on plays its drawing once, off returns it to rest.</summary>
    /// <param name="drawnEvent">Method called when the drawing clip ends, if any.</param>
    public static AnimatorController Item(string name, float draw = ITEM_DRAW_TIME, string drawnEvent = null) => new AnimatorController(name)
        .State(Idle, Clip.Hold)
        .State(Drawing, drawnEvent == null ? new Clip(draw) : new Clip(draw).AtEnd(drawnEvent))
        .State(Drawn, Clip.Hold)
        .When(Idle, Drawing, a => a.GetBool("StartDrawing"))
        .When(Drawing, Idle, a => !a.GetBool("StartDrawing"))
        .When(Drawn, Idle, a => !a.GetBool("StartDrawing"))
        .AtEnd(Drawing, Drawn);
}
