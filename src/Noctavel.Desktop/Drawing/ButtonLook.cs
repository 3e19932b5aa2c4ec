namespace Noctavel.Desktop.Drawing;

/// <summary>
/// How a button's state shows on the picture on the button's own object: the button art swaps to its
/// pressed or disabled picture; any other picture is darkened when pressed and greyed and faded when disabled.
/// </summary>
public static class ButtonLook
{
    public const string ButtonArtNormal = "ui.button/normal";

    /// <summary>The sprite key to draw for the state.</summary>
    public static string Sprite(string sprite, UIButtonState state) =>
        sprite == ButtonArtNormal && state != UIButtonState.Normal ? StateArt[(int)state] : sprite;

    private static readonly string[] StateArt =
        Enum.GetValues<UIButtonState>().Select(s => "ui.button/" + s.ToString().ToLowerInvariant()).ToArray();

    /// <summary>The tint for the state (white for button art, which has its own pictures per state).</summary>
    public static UIColor Tint(string sprite, UIButtonState state)
    {
        if (sprite == ButtonArtNormal)
        {
            return UIColor.White;
        }
        return state switch
        {
            UIButtonState.Pressed => new UIColor(0.75f, 0.75f, 0.75f),
            UIButtonState.Disabled => new UIColor(0.55f, 0.55f, 0.55f, 0.6f),
            _ => UIColor.White,
        };
    }

    public static UIColor Apply(UIColor colour, UIColor tint) =>
        new(colour.R * tint.R, colour.G * tint.G, colour.B * tint.B, colour.A * tint.A);
}
