using Microsoft.Xna.Framework;
using Noctavel.Desktop.Art;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws the taxi as its stacked layers, mirrored so it faces the way its cabin is laid out (driver and console
/// to the left of the back seat): cabin, the passengers on the back seat and the console sign when the roof
/// is see-through, driver with hat (asleep or not), body in its colour, wheels turning with the road, dirt
/// as faint as the taxi is clean, roof (faint when see-through) and the open bonnet. The body bobs while
/// cruising, sways after a smooth steering and swerves after an abrupt one, from its body layer's clip.
/// </summary>
public sealed class TaxiDrawer : IDrawer<TaxiCR>
{
    /// <summary>Where the taxi's root stands in its mirrored art box: driver, back seat and roof sign meet their objects there.</summary>
    public static readonly Vector2 RootInArt = new(209f, 125f);

    public const float SeeThroughRoofAlpha = 0.22f;


    public void Draw(TaxiCR taxi, DrawContext context)
    {
        var frame = Frame.Of(taxi, context);
        bool seeThrough = taxi.AlphaInside == TaxiAlphaInsideType.RoofSkel;
        float dirt = Math.Clamp(1f - taxi.BeautifulLevel / (float)Constants.MAX_UPGRADE_LEVEL, 0f, 1f);
        var full = new ArtBox(0f, 0f, TaxiArt.Width, TaxiArt.Height);

        frame.Layer(context, ArtKey.Of("taxi.cabin", taxi.SeatColor), full, 1f);
        if (seeThrough)
        {
            foreach (var customer in CustomerDrawer.Inside(taxi))
            {
                CustomerDrawer.DrawPicture(customer, context);
            }
        }
        var hat = taxi.DriverHat;
        var driverKey = taxi.DriverStatus == TaxiCR.DriverStatusType.Sleep ? ArtKey.Of("taxi.driver", hat, "sleep") : ArtKey.Of("taxi.driver", hat);
        frame.Layer(context, driverKey, ArtBox.From(TaxiArt.DriverRect), 1f);
        if (seeThrough && taxi.SignInside != null && taxi.SignInside.GameObject.ActiveInHierarchy)
        {
            SignDrawer.DrawSign(taxi.SignInside, context);
        }
        frame.Layer(context, ArtKey.Of("taxi.body", taxi.BodyColor), full, 1f);
        float turn = WheelAngle(taxi);
        foreach (var wheel in new[] { TaxiArt.RearWheel, TaxiArt.FrontWheel })
        {
            float r = TaxiArt.WheelRadius + 2f;
            frame.Layer(context, new ArtKey("taxi.wheel", "normal"), new ArtBox(wheel.X - r, wheel.Y - r, 2 * r, 2 * r), 1f, turn);
        }
        frame.Layer(context, new ArtKey("taxi.dirt", "body"), full, dirt);
        frame.Layer(context, ArtKey.Of("taxi.roof", taxi.BodyColor), full, seeThrough ? SeeThroughRoofAlpha : 1f);
        frame.Layer(context, new ArtKey("taxi.dirt", "roof"), full, seeThrough ? 0f : dirt);
        frame.Layer(context, ArtKey.Of("taxi.bonnet-open", taxi.BodyColor), full, BonnetOpening(taxi));
        if (dirt <= 0f)
        {
            // A spotless taxi twinkles.
            float glint = Math.Max(0f, WorldArt.Wave(taxi.Runtime, 0.5f));
            frame.Layer(context, new ArtKey("taxi.sparkle", "normal"), new ArtBox(120f, 120f, 30f, 30f), glint);
            frame.Layer(context, new ArtKey("taxi.sparkle", "normal"), new ArtBox(300f, 70f, 24f, 24f), Math.Max(0f, -WorldArt.Wave(taxi.Runtime, 0.5f)));
        }
    }

    /// <summary>How open the bonnet is, 0 to 1, from its layer's clip.</summary>
    public static float BonnetOpening(TaxiCR taxi)
    {
        var (state, t) = WorldArt.Layer(taxi.GameObject, "Bonnet");
        return state switch
        {
            "Opening" => t,
            "Open" => 1f,
            "Closing" => 1f - t,
            _ => 0f,
        };
    }

    /// <summary>The body's offset (metres) and turn (degrees, anticlockwise) from the body layer's clip.</summary>
    public static (Vector2 Offset, float Degrees) Bounce(TaxiCR taxi)
    {
        var (state, t) = WorldArt.Layer(taxi.GameObject, "BodyBounce");
        float speed = taxi.Animator?.GetFloat("Speed") ?? 0f;
        float fade = 1f - t;
        return state switch
        {
            "Smooth" => (new Vector2(0f, 0.03f * MathF.Sin(t * MathF.PI)), 2.5f * MathF.Sin(t * MathF.Tau) * fade),
            "Abrupt" => (new Vector2(0.12f * MathF.Sin(t * MathF.Tau) * fade, 0.04f * MathF.Sin(t * MathF.PI)), 6f * MathF.Sin(t * MathF.Tau) * fade),
            "Normal" => (new Vector2(0f, (0.008f + 0.02f * speed) * MathF.Sin(t * MathF.Tau * 2f)), 0f),
            _ => (Vector2.Zero, 0f),
        };
    }

    // The wheels roll with the road under them.
    private static float WheelAngle(TaxiCR taxi)
    {
        var road = taxi.GameObject.Scene?.FindComponents<EnvironmentCR>().FirstOrDefault();
        float metres = road == null ? 0f : EnvironmentDrawer.Distance(road);
        return metres / (TaxiArt.WheelRadius / WorldArt.ArtPerMetre) % MathF.Tau;
    }

    /// <summary>Maps the taxi's mirrored art box onto the canvas, bounce included.</summary>
    private readonly struct Frame
    {
        private readonly XnaVector2 centre;
        private readonly float perArt;
        private readonly float rotation;

        private Frame(XnaVector2 centre, float perArt, float rotation)
        {
            this.centre = centre;
            this.perArt = perArt;
            this.rotation = rotation;
        }

        public static Frame Of(TaxiCR taxi, DrawContext context)
        {
            var (offset, degrees) = Bounce(taxi);
            float k = WorldArt.CanvasPerArt(context);
            var root = context.WorldToCanvas(taxi.GameObject.Position + new Vector3(offset, 0f));
            var middle = root + new XnaVector2((TaxiArt.Width / 2f - RootInArt.X) * k, (TaxiArt.Height / 2f - RootInArt.Y) * k);
            // Canvas y runs down: an anticlockwise world turn is clockwise here.
            return new Frame(middle, k, -MathHelper.ToRadians(degrees));
        }

        /// <summary>Draws a layer whose box is given in the unmirrored art's units; <paramref name="spin"/> turns it about its own centre.</summary>
        public void Layer(DrawContext context, ArtKey key, ArtBox box, float alpha, float spin = 0f)
        {
            if (alpha <= 0f)
            {
                return;
            }
            float mirroredX = TaxiArt.Width - (box.X + box.Width / 2f);
            var local = new XnaVector2((mirroredX - TaxiArt.Width / 2f) * perArt, (box.Y + box.Height / 2f - TaxiArt.Height / 2f) * perArt);
            var at = centre + XnaVector2.Transform(local, Matrix.CreateRotationZ(rotation));
            var texture = WorldArt.Picture(context, key, perArt);
            WorldArt.Quad(context, texture, at, new XnaVector2(box.Width, box.Height) * perArt, rotation + spin, Color.White * Math.Min(alpha, 1f), flipX: true);
        }
    }
}
