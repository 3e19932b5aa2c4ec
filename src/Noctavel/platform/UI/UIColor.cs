namespace Noctavel.Platform;

/// <summary>A colour as straight (not premultiplied) RGBA floats in 0..1, the form interface elements store for the drawer.</summary>
public readonly record struct UIColor(float R, float G, float B, float A = 1f)
{
    public static UIColor White => new(1f, 1f, 1f);

    public static UIColor Black => new(0f, 0f, 0f);

    public static UIColor Clear => new(0f, 0f, 0f, 0f);

    /// <summary>The same colour with another alpha (a silhouette keeps its alpha, a fade keeps its colour).</summary>
    public UIColor WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>From 0xRRGGBB and an alpha.</summary>
    public static UIColor FromRgb(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
