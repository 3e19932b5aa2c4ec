using Microsoft.Xna.Framework;
using Noctavel.Desktop.Art;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws the taxi as its stacked layers, facing +x the way it drives (driver and console ahead of the back
/// seat): cabin, the passengers on the back seat and the console sign (seen through the window glass, or whole
/// while the roof is see-through), driver
/// with hat (asleep or not), body in its colour, wheels rolling with the road, the dirt drawing's body and
/// roof dirt at the alphas the game gives them, roof (fading to faint and back with its "Roof" layer) and the
/// open bonnet. The body bobs while cruising, sways after a smooth steering and swerves after an abrupt one,
/// from its body layer's clip. The sparkles of a spotless taxi are objects of their own (<see cref="KiraKiraDrawer"/>).
/// </summary>
public sealed class TaxiDrawer : IDrawer<TaxiCR>, IOpaqueDrawer<TaxiCR>
{
    /// <summary>Where the taxi's root stands in its art box: driver, back seat and roof sign meet their objects there.</summary>
    public static readonly Vector2 RootInArt = new(131.25f, 125f);

    public const float SeeThroughRoofAlpha = 0.22f;

    private static readonly ArtKey Wheel = new("taxi.wheel", "normal");
    private static readonly ArtKey BodyDirt = new("taxi.dirt", "body");
    private static readonly ArtKey RoofDirt = new("taxi.dirt", "roof");
    private readonly List<CustomerCR> seated = new();

    public void Draw(TaxiCR taxi, DrawContext context)
    {
        var frame = Frame.Of(taxi, context);
        float seeThrough = SeeThrough(taxi);
        var (bodyDirt, roofDirt) = Dirt(taxi);
        var full = new ArtBox(0f, 0f, TaxiArt.Width, TaxiArt.Height);

        // What stands inside the cab is cut where the body and the roof's pillars hide it.
        var occlusion = context.Occlusion;
        int outside = occlusion.Count;
        context.Peeking = true;
        frame.Cover(context, ArtKey.Cached("taxi.body", taxi.BodyColor), full, occlusion);
        if (seeThrough <= 0f)
        {
            frame.Cover(context, ArtKey.Cached("taxi.roof", taxi.BodyColor), full, occlusion);
        }
        var hat = taxi.DriverHat;
        var driverKey = taxi.DriverStatus == TaxiCR.DriverStatusType.Sleep ? ArtKey.Cached("taxi.driver", hat, "sleep") : ArtKey.Cached("taxi.driver", hat);
        // The cabin is cut where the driver and the passengers hide it too.
        int inside = occlusion.Count;
        frame.Cover(context, driverKey, ArtBox.From(TaxiArt.DriverRect), occlusion);
        var people = CustomerDrawer.Inside(taxi, seated);
        foreach (var customer in people)
        {
            CustomerDrawer.CoverPicture(customer, context, occlusion);
        }
        context.Peeking = false;
        frame.Layer(context, ArtKey.Cached("taxi.cabin", taxi.SeatColor), full, 1f);
        occlusion.Count = inside;
        // The cabin's people show through the window glass even under a solid roof.
        foreach (var customer in people)
        {
            CustomerDrawer.DrawPicture(customer, context);
        }
        frame.Layer(context, driverKey, ArtBox.From(TaxiArt.DriverRect), 1f);
        if (taxi.SignInside != null && taxi.SignInside.GameObject.ActiveInHierarchy)
        {
            SignDrawer.DrawSign(taxi.SignInside, context);
        }
        occlusion.Count = outside;
        frame.Layer(context, ArtKey.Cached("taxi.body", taxi.BodyColor), full, 1f);
        float turn = WheelAngle(taxi);
        float r = TaxiArt.WheelRadius + 2f;
        frame.Layer(context, Wheel, new ArtBox(TaxiArt.RearWheel.X - r, TaxiArt.RearWheel.Y - r, 2 * r, 2 * r), 1f, turn);
        frame.Layer(context, Wheel, new ArtBox(TaxiArt.FrontWheel.X - r, TaxiArt.FrontWheel.Y - r, 2 * r, 2 * r), 1f, turn);
        frame.Layer(context, BodyDirt, full, bodyDirt);
        frame.Layer(context, ArtKey.Cached("taxi.roof", taxi.BodyColor), full, RoofAlpha(seeThrough));
        // Roof dirt is painted on the roof: it fades with it.
        frame.Layer(context, RoofDirt, full, roofDirt * (1f - seeThrough));
        frame.Layer(context, ArtKey.Cached("taxi.bonnet-open", taxi.BodyColor), full, BonnetOpening(taxi));
    }

    /// <summary>The cabin, the body and a solid roof's pillars hide what stands behind the cab.</summary>
    public void Cover(TaxiCR taxi, DrawContext context, Occlusion into)
    {
        var frame = Frame.Of(taxi, context);
        var full = new ArtBox(0f, 0f, TaxiArt.Width, TaxiArt.Height);
        frame.Cover(context, ArtKey.Cached("taxi.cabin", taxi.SeatColor), full, into);
        frame.Cover(context, ArtKey.Cached("taxi.body", taxi.BodyColor), full, into);
        if (SeeThrough(taxi) <= 0f)
        {
            frame.Cover(context, ArtKey.Cached("taxi.roof", taxi.BodyColor), full, into);
        }
    }

    /// <summary>How see-through the roof is, 0 (solid) to 1, from its fading layer.</summary>
    public static float SeeThrough(TaxiCR taxi)
    {
        var (state, t) = WorldArt.Layer(taxi.GameObject, TaxiCR.Layers.Roof);
        return AnimatorLayer.Amount(state, t);
    }

    /// <summary>The roof's alpha at a see-through share: solid at 0, <see cref="SeeThroughRoofAlpha"/> at 1.</summary>
    public static float RoofAlpha(float seeThrough) => 1f + (SeeThroughRoofAlpha - 1f) * Math.Clamp(seeThrough, 0f, 1f);

    /// <summary>The body and roof dirt alphas, as the taxi's dirt drawing states them; none on a taxi without one.</summary>
    public static (float Body, float Roof) Dirt(TaxiCR taxi) =>
        taxi.YogoreCR is { } dirt ? (dirt.BodyDirt, dirt.RoofDirt) : (0f, 0f);

    /// <summary>How open the bonnet is, 0 to 1, from its layer's clip.</summary>
    public static float BonnetOpening(TaxiCR taxi)
    {
        var (state, t) = WorldArt.Layer(taxi.GameObject, TaxiCR.Layers.Bonnet);
        return state switch
        {
            TaxiCR.States.Opening => t,
            TaxiCR.States.Open => 1f,
            TaxiCR.States.Closing => 1f - t,
            _ => 0f,
        };
    }

    /// <summary>The body's offset (metres) and turn (degrees, anticlockwise) from the body layer's clip.</summary>
    public static (Vector2 Offset, float Degrees) Bounce(TaxiCR taxi)
    {
        var (state, t) = WorldArt.Layer(taxi.GameObject, TaxiCR.Layers.BodyBounce);
        float speed = taxi.Animator?.GetFloat(TaxiCR.Parameters.Speed) ?? 0f;
        float fade = 1f - t;
        // The jolts of steering, softened for a player who asked for reduced motion.
        float jolt = state is TaxiCR.States.Smooth or TaxiCR.States.Abrupt ? Motion.Scale(taxi.Runtime) : 1f;
        fade *= jolt;
        return state switch
        {
            TaxiCR.States.Smooth => (new Vector2(0f, 0.03f * jolt * MathF.Sin(t * MathF.PI)), 2.5f * MathF.Sin(t * MathF.Tau) * fade),
            TaxiCR.States.Abrupt => (new Vector2(0.12f * MathF.Sin(t * MathF.Tau) * fade, 0.04f * jolt * MathF.Sin(t * MathF.PI)), 6f * MathF.Sin(t * MathF.Tau) * fade),
            TaxiCR.States.Normal => (new Vector2(0f, (0.008f + 0.02f * speed) * MathF.Sin(t * MathF.Tau * 2f)), 0f),
            _ => (Vector2.Zero, 0f),
        };
    }

    // The wheels roll with the road under them: clockwise, as the cab drives towards +x.
    private static float WheelAngle(TaxiCR taxi)
    {
        var road = taxi.GameObject.Scene?.FindComponent<EnvironmentCR>();
        float metres = road == null ? 0f : EnvironmentDrawer.Distance(road);
        return metres / (TaxiArt.WheelRadius / WorldArt.ArtPerMetre) % MathF.Tau;
    }

    /// <summary>Maps the taxi's art box onto the canvas, bounce included.</summary>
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

        /// <summary>Adds the opaque parts of a layer drawn whole, as <see cref="Layer"/> places it.</summary>
        public void Cover(DrawContext context, ArtKey key, ArtBox box, Occlusion into)
        {
            var local = new XnaVector2((box.X + box.Width / 2f - TaxiArt.Width / 2f) * perArt, (box.Y + box.Height / 2f - TaxiArt.Height / 2f) * perArt);
            var at = centre + XnaVector2.Transform(local, Matrix.CreateRotationZ(rotation));
            WorldArt.Cover(WorldArt.Picture(context, key, perArt), at, new XnaVector2(box.Width, box.Height) * perArt, into, rotation);
        }

        /// <summary>Draws a layer whose box is given in the art's units; <paramref name="spin"/> turns it about its own centre.</summary>
        public void Layer(DrawContext context, ArtKey key, ArtBox box, float alpha, float spin = 0f)
        {
            if (alpha <= 0f)
            {
                return;
            }
            var local = new XnaVector2((box.X + box.Width / 2f - TaxiArt.Width / 2f) * perArt, (box.Y + box.Height / 2f - TaxiArt.Height / 2f) * perArt);
            var at = centre + XnaVector2.Transform(local, Matrix.CreateRotationZ(rotation));
            var texture = WorldArt.Picture(context, key, perArt);
            WorldArt.Quad(context, texture, at, new XnaVector2(box.Width, box.Height) * perArt, rotation + spin, Color.White * Math.Min(alpha, 1f));
        }
    }
}
