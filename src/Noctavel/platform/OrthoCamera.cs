namespace Noctavel.Platform;

/// <summary>
/// An orthographic camera on its object: it looks at the object's world position and shows
/// <see cref="OrthographicSize"/> world units above and below the centre. Screen points have their
/// origin at the bottom-left, y up, in screen units.
/// </summary>
public sealed class OrthoCamera : Component
{
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Background colour as 0xRRGGBB, for the drawer.</summary>
    public uint BackgroundColor { get; set; } = 0x101428;

    private ScreenInfo Screen => Runtime.Screen;

    /// <summary>World units per screen unit.</summary>
    public float UnitsPerPixel => 2f * OrthographicSize / Screen.Height;

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = GameObject.Position;
        float k = 1f / UnitsPerPixel;
        return new Vector3((world.X - c.X) * k + Screen.Width / 2f, (world.Y - c.Y) * k + Screen.Height / 2f, world.Z - c.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = GameObject.Position;
        float k = UnitsPerPixel;
        return new Vector3((screen.X - Screen.Width / 2f) * k + c.X, (screen.Y - Screen.Height / 2f) * k + c.Y, c.Z + screen.Z);
    }

    /// <summary>The world rectangle the camera shows.</summary>
    public Rect ViewRect
    {
        get
        {
            float h = 2f * OrthographicSize;
            float w = h * Screen.Width / Screen.Height;
            var c = GameObject.Position;
            return new Rect(c.X - w / 2f, c.Y - h / 2f, w, h);
        }
    }
}
