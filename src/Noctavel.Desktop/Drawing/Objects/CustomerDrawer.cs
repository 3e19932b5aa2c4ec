using Microsoft.Xna.Framework;
using Noctavel.Desktop.Art;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws a passenger in its physics pose: the seated picture on the back seat, the full waiting figure
/// outside the cab; shivering when its emotion says so, blue when sick, ゲンタ's open head, and faded as its
/// picture, "AlpaZero" and the slow disappearance's fading layer say. Passengers inside a cab are drawn by the cab, between
/// its cabin and its body, so this drawer leaves them out.
/// </summary>
public sealed class CustomerDrawer : IDrawer<CustomerCR>
{
    /// <summary>Width of a passenger picture in metres (the seat takes three side by side).</summary>
    public const float PictureWidth = 0.72f;

    /// <summary>The cab's cabin around its root, in metres: a passenger in here sits in the cab.</summary>
    public static readonly (Vector2 Min, Vector2 Max) Cabin = (new Vector2(-0.2f, -0.4f), new Vector2(2.3f, 1.6f));

    public const float FadingAlpha = 0.3f;

    public void Draw(CustomerCR customer, DrawContext context)
    {
        var scene = customer.GameObject.Scene;
        if (scene != null && scene.FindComponents<TaxiCR>().Any(t => t.IsActiveAndEnabled && IsInside(customer, t)))
        {
            return;
        }
        DrawPicture(customer, context);
    }

    /// <summary>The passengers of the scene sitting in this cab, in their drawing order.</summary>
    public static IEnumerable<CustomerCR> Inside(TaxiCR taxi)
    {
        var scene = taxi.GameObject.Scene;
        if (scene == null)
        {
            return [];
        }
        return scene.FindComponents<CustomerCR>()
            .Where(c => c.IsActiveAndEnabled && !c.GameObject.IsMarkedForDestroy && IsInside(c, taxi))
            .OrderBy(c => c.SortingOrder)
            .ToList();
    }

    public static bool IsInside(CustomerCR customer, TaxiCR taxi)
    {
        var local = customer.GameObject.Position - taxi.GameObject.Position;
        return local.X >= Cabin.Min.X && local.X <= Cabin.Max.X && local.Y >= Cabin.Min.Y && local.Y <= Cabin.Max.Y;
    }

    /// <summary>The picture key for the passenger's look: seated or waiting, and its variant.</summary>
    public static ArtKey Key(CustomerCR customer, bool waiting)
    {
        string variant = customer.Color == CustomerCR.ColorType.Blue ? "blue"
            : customer.Emotion == CustomerCR.EmotionType.GakuGakuBuruBuru ? "shiver"
            : customer.CharactorType == CharactorType.Genta && customer.Genta_Open ? "open"
            : "normal";
        return PassengerArt.Key(customer.CharactorType, waiting, variant);
    }

    public static float Alpha(CustomerCR customer)
    {
        if (customer.AlphaZero)
        {
            return 0f;
        }
        float alpha = customer.SpriteRenderer?.Color.W ?? 1f;
        var (state, t) = WorldArt.Layer(customer.GameObject, "HideSlowly");
        return alpha * (1f + (FadingAlpha - 1f) * AnimatorLayer.Amount(state, t));
    }

    /// <summary>Draws the passenger at its pose, seated when inside a cab's cabin and waiting otherwise.</summary>
    public static void DrawPicture(CustomerCR customer, DrawContext context)
    {
        float alpha = Alpha(customer);
        if (alpha <= 0f)
        {
            return;
        }
        var scene = customer.GameObject.Scene;
        bool seated = scene != null && scene.FindComponents<TaxiCR>().Any(t => IsInside(customer, t));
        var key = Key(customer, waiting: !seated);
        var obj = customer.GameObject;
        float degrees = obj.Rotation;
        var (centre, size) = SpeakerBounds.Passenger(customer);
        if (customer.Emotion == CustomerCR.EmotionType.GakuGakuBuruBuru)
        {
            centre.X += 0.015f * WorldArt.Wave(customer.Runtime, 14f);
        }
        bool flip = obj.LossyScale.X < 0f;
        WorldArt.Piece(context, key, centre, size, -MathHelper.ToRadians(degrees), alpha, flip);
    }
}
