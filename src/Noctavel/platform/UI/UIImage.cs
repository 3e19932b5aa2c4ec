namespace Noctavel.Platform;

/// <summary>How much of an image a gauge shows.</summary>
public enum FillMethod
{
    /// <summary>The whole picture; the fill amount is ignored.</summary>
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    /// <summary>A wedge about the centre, from <see cref="FillOrigin"/>.</summary>
    Radial360 = 3,
}

/// <summary>Where a fill starts. Horizontal reads Left or Right (others as Left), vertical Bottom or Top (others as Bottom); radial any side.</summary>
public enum FillOrigin
{
    Bottom = 0,
    Right = 1,
    Top = 2,
    Left = 3,
}

/// <summary>
/// A picture on the canvas: a sprite key the drawer looks up, a tint, and a fill for gauges (horizontal,
/// vertical or radial, 0..1 of the picture shown from <see cref="FillOrigin"/>). Takes touches by default.
/// </summary>
public sealed class UIImage : UIElement
{
    private float fillAmount = 1f;

    /// <summary>Key of the picture in the drawer's art library; empty draws a plain tinted rectangle.</summary>
    public string Sprite { get; set; } = "";

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Bottom;

    /// <summary>Radial fills grow clockwise (seen on screen) when true.</summary>
    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// For linear fills, the part of the local rectangle that shows; the whole rectangle otherwise (a radial
    /// wedge is the drawer's to cut).
    /// </summary>
    public Rect FilledLocalRect
    {
        get
        {
            var r = RectTransform.Rect;
            switch (FillMethod)
            {
                case FillMethod.Horizontal:
                    float w = r.Width * fillAmount;
                    return FillOrigin == FillOrigin.Right ? new Rect(r.XMax - w, r.Y, w, r.Height) : r with { Width = w };
                case FillMethod.Vertical:
                    float h = r.Height * fillAmount;
                    return FillOrigin == FillOrigin.Top ? new Rect(r.X, r.YMax - h, r.Width, h) : r with { Height = h };
                default:
                    return r;
            }
        }
    }
}
