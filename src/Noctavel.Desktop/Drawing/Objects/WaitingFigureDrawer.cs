namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws a passenger waiting at the roadside on the interface: the character's full figure in its rectangle
/// (the figure walks and hops there itself), fading in and out with its "ShowFade" layer and fading away
/// through its leaving clip.
/// </summary>
public sealed class WaitingFigureDrawer : ILookDrawer<UIImage, CustomerOnUICR>
{
    private readonly UIImageDrawer images = new();

    public bool Decides(CustomerOnUICR figure, UIImage image) => true;

    public void Draw(CustomerOnUICR figure, UIImage image, DrawContext context)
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
        var (state, t) = WorldArt.Layer(figure.GameObject, CustomerOnUICR.Layers.ShowFade);
        float alpha = AnimatorLayer.Amount(state, t);
        var (own, ownT) = WorldArt.Layer(figure.GameObject);
        return own == CustomerOnUICR.States.Destroy ? alpha * (1f - ownT) : alpha;
    }
}
