using Noctavel.Desktop.Art;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws the passing car: a cab-shaped car of another colour on the far lane, a little smaller for being
/// farther, driving across while its clip plays and gone when it has passed.
/// </summary>
public sealed class Car01Drawer : IDrawer<Car01CR>
{
    public const float Scale = 0.8f;
    public const float Lane = -0.75f;
    public const float Travel = 9f;

    public static readonly ArtKey Body = new("taxi.body", nameof(BodyColorType.Blue));
    public static readonly ArtKey Roof = new("taxi.roof", nameof(BodyColorType.Blue));
    public static readonly ArtKey Wheel = new("taxi.wheel", "normal");
    public static readonly ArtKey Cabin = new("taxi.cabin", nameof(SeatColorType.Normal));
    public static readonly ArtKey Driver = new("taxi.driver", nameof(DriverHatType.Normal));

    public void Draw(Car01CR car, DrawContext context)
    {
        var (state, t) = WorldArt.Layer(car.GameObject);
        if (state != Car01CR.States.Drive)
        {
            return;
        }
        float perArt = Scale / WorldArt.ArtPerMetre;
        var box = new Vector2(TaxiArt.Width, TaxiArt.Height) * perArt;
        float wheelBottom = TaxiArt.RearWheel.Y + TaxiArt.WheelRadius;
        var p = car.GameObject.Position;
        // It comes from ahead of the taxi and drives out behind it.
        var centre = new Vector3(p.X + Travel * (1f - 2f * t), Lane + (wheelBottom - TaxiArt.Height / 2f) * perArt, p.Z);
        // Its windows are glass too: someone has to be driving it.
        WorldArt.Piece(context, Cabin, centre, box, 0f, 1f, flipX: true);
        var seat = TaxiArt.DriverRect;
        WorldArt.Piece(context, Driver, centre + Mirrored(seat.MidX, seat.MidY, perArt), new Vector2(seat.Width, seat.Height) * perArt, 0f, 1f, flipX: true);
        WorldArt.Piece(context, Roof, centre, box, 0f, 1f, flipX: true);
        WorldArt.Piece(context, Body, centre, box, 0f, 1f, flipX: true);
        float r = (TaxiArt.WheelRadius + 2f) * perArt;
        float spin = t * Travel * 2f / r;
        foreach (var wheel in new[] { TaxiArt.RearWheel, TaxiArt.FrontWheel })
        {
            var at = centre + Mirrored(wheel.X, wheel.Y, perArt);
            WorldArt.Piece(context, Wheel, at, new Vector2(2f * r, 2f * r), -spin, 1f);
        }
    }

    // A point of the cab's art from the middle of the mirrored car, in metres (art y runs down).
    private static Vector3 Mirrored(float x, float y, float perArt) =>
        new((TaxiArt.Width / 2f - x) * perArt, (TaxiArt.Height / 2f - y) * perArt, 0f);
}
