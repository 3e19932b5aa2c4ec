namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws a passenger waiting at the roadside on the interface: the character's full figure in its rectangle
/// (the figure walks and hops there itself), fading in and out with its "ShowFade" layer and fading away
/// through its leaving clip.
/// </summary>
public static class WaitingFigureDrawer
{
    public static void Draw(CustomerOnUICR figure, UIImage image, UIImageDrawer images, DrawContext context)
    {
        float alpha = Alpha(figure);
        if (alpha <= 0f)
        {
            return;
        }
        images.Draw(image, context, image.Sprite, alpha);
    }

    /// <summary>The figure's alpha: its show fade, times what is left of its leaving clip.</summary>
    public static float Alpha(CustomerOnUICR figure)
    {
        var (state, t) = WorldArt.Layer(figure.GameObject, "ShowFade");
        float alpha = AnimatorLayer.Amount(state, t);
        var (own, ownT) = WorldArt.Layer(figure.GameObject);
        return own == "Destroy" ? alpha * (1f - ownT) : alpha;
    }
}
