using Noctavel.Desktop.Art;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>A box in world metres (y up): what a character's picture covers, as its drawer lays it.</summary>
public readonly record struct WorldBox(Vector2 Min, Vector2 Max)
{
    public static WorldBox Around(Vector3 centre, Vector2 size) =>
        new(new Vector2(centre.X - size.X / 2f, centre.Y - size.Y / 2f), new Vector2(centre.X + size.X / 2f, centre.Y + size.Y / 2f));
}

/// <summary>
/// Where the speaking characters are drawn: the passengers, the driver, and the sign with its face. The drawers
/// place their pictures through these, so a framing check sees exactly what the player sees.
/// </summary>
public static class SpeakerBounds
{
    /// <summary>A passenger's picture (centre and size): seated in a cab or waiting full-length outside.</summary>
    public static (Vector3 Centre, Vector2 Size) Passenger(CustomerCR customer)
    {
        bool seated = customer.Seated;
        float height = CustomerDrawer.PictureWidth * (seated ? PassengerPose.SeatedHeight : PassengerPose.FullHeight) / PassengerPose.Width;
        var obj = customer.GameObject;
        // The picture's middle sits over the body's collider, turned with it.
        var offset = Rotate(new Vector2(CustomerCR.COLLIDER_OFFSET.X, CustomerCR.COLLIDER_OFFSET.Y + (seated ? 0.1f : 0.3f)), obj.Rotation);
        return (obj.Position + new Vector3(offset, 0f), new Vector2(CustomerDrawer.PictureWidth, height));
    }

    /// <summary>What shows of a passenger: all of one waiting outside, the part above the door of one seated in the cab.</summary>
    public static WorldBox PassengerBox(CustomerCR customer)
    {
        var (centre, size) = Passenger(customer);
        var box = WorldBox.Around(centre, size);
        return customer.Seated ? box with { Min = new Vector2(box.Min.X, box.Max.Y - size.Y * SeatedShows) } : box;
    }

    /// <summary>How much of a seated picture shows over the door, from its top.</summary>
    public const float SeatedShows = 0.6f;

    /// <summary>The driver's head and shoulders in the cab's window (the rest is behind the door), riding with the body's bob.</summary>
    public static WorldBox Driver(TaxiCR taxi)
    {
        var root = taxi.GameObject.Position + new Vector3(TaxiDrawer.Bounce(taxi).Offset, 0f);
        var whole = TaxiArt.DriverRect;
        var rect = new SkiaSharp.SKRect(whole.Left, whole.Top, whole.Right, whole.Top + whole.Height * 0.55f);
        // Art y runs down from the art box's top; world y up from the taxi's root.
        float left = (rect.Left - TaxiDrawer.RootInArt.X) / WorldArt.ArtPerMetre, right = (rect.Right - TaxiDrawer.RootInArt.X) / WorldArt.ArtPerMetre;
        float top = (TaxiDrawer.RootInArt.Y - rect.Top) / WorldArt.ArtPerMetre, bottom = (TaxiDrawer.RootInArt.Y - rect.Bottom) / WorldArt.ArtPerMetre;
        return new WorldBox(new Vector2(root.X + left, root.Y + bottom), new Vector2(root.X + right, root.Y + top));
    }

    /// <summary>The sign's lantern (centre and size) at its scale now, and its face's box on it.</summary>
    public static (Vector3 Centre, Vector2 Size, WorldBox Face) Sign(SignBaseCR sign, float scale, Vector2 ride)
    {
        bool inside = sign is SignInsideCR;
        float width = (inside ? SignDrawer.ConsoleWidth : SignDrawer.RoofWidth) * scale;
        float perArt = width / SignArt.BodyWidth;
        var body = new Vector2(SignArt.BodyWidth, SignArt.BodyHeight) * perArt;
        var centre = sign.GameObject.Position + new Vector3(ride, 0f);
        var screen = SignArt.ScreenRect;
        var faceCentre = centre + new Vector3((screen.MidX - SignArt.BodyWidth / 2f) * perArt, (SignArt.BodyHeight / 2f - screen.MidY) * perArt, 0f);
        return (centre, body, WorldBox.Around(faceCentre, new Vector2(screen.Width, screen.Height) * perArt));
    }

    /// <summary>The sign's face as it shows now (empty when the sign is hidden).</summary>
    public static WorldBox? SignFace(SignBaseCR sign)
    {
        var (scale, _, _) = SignDrawer.Look(sign);
        return scale <= 0f ? null : Sign(sign, scale, SignDrawer.RideOffset(sign)).Face;
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
