using Microsoft.Xna.Framework;
using Noctavel.Desktop.Art;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws a passenger in its physics pose: the seated picture on the back seat, the full waiting figure
/// outside the cab; shivering when its emotion says so, blue when sick, ゲンタ's open head, and faded as its
/// picture, "AlpaZero" and the slow disappearance's fading layer say. Passengers seated in a cab (the game says which)
/// are drawn by the cab, between its cabin and its body, so this drawer leaves them out.
/// </summary>
public sealed class CustomerDrawer : IDrawer<CustomerCR>
{
    /// <summary>Width of a passenger picture in metres (the seat takes three side by side).</summary>
    public const float PictureWidth = 0.72f;

    public const float FadingAlpha = 0.3f;

    public void Draw(CustomerCR customer, DrawContext context)
    {
        if (!customer.Seated)
        {
            DrawPicture(customer, context);
        }
    }

    /// <summary>Fills <paramref name="into"/> with the passengers sitting in this cab, in their drawing order.</summary>
    public static List<CustomerCR> Inside(TaxiCR taxi, List<CustomerCR> into)
    {
        into.Clear();
        var seats = taxi.Body_Front?.Children;
        for (int i = 0; seats != null && i < seats.Count; i++)
        {
            var c = seats[i].GetComponent<CustomerCR>();
            if (c != null && c.IsActiveAndEnabled && !c.GameObject.IsMarkedForDestroy && c.Seated)
            {
                // Three at most: an insertion sort by sorting order, earlier ones first among equals.
                int at = into.Count;
                while (at > 0 && into[at - 1].SortingOrder > c.SortingOrder)
                {
                    at--;
                }
                into.Insert(at, c);
            }
        }
        return into;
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
        var (state, t) = WorldArt.Layer(customer.GameObject, CustomerCR.Layers.HideSlowly);
        return alpha * (1f + (FadingAlpha - 1f) * AnimatorLayer.Amount(state, t));
    }

    /// <summary>Draws the passenger at its pose, seated when inside a cab's cabin and waiting otherwise.</summary>
    public static void DrawPicture(CustomerCR customer, DrawContext context) => Picture(customer, context, null);

    /// <summary>Adds the opaque parts of the passenger's picture, when it is drawn unfaded.</summary>
    public static void CoverPicture(CustomerCR customer, DrawContext context, Occlusion into) => Picture(customer, context, into);

    // Draws the passenger's picture, or adds its opaque parts to into.
    private static void Picture(CustomerCR customer, DrawContext context, Occlusion into)
    {
        float alpha = Alpha(customer);
        if (alpha <= 0f || into != null && alpha < 1f)
        {
            return;
        }
        bool seated = customer.Seated;
        var key = Key(customer, waiting: !seated);
        var obj = customer.GameObject;
        float degrees = obj.Rotation;
        var (centre, size) = SpeakerBounds.Passenger(customer);
        if (customer.Emotion == CustomerCR.EmotionType.GakuGakuBuruBuru)
        {
            centre.X += 0.015f * WorldArt.Wave(customer.Runtime, 14f);
        }
        bool flip = obj.LossyScale.X < 0f;
        if (into != null)
        {
            WorldArt.CoverPiece(context, key, centre, size, into, -MathHelper.ToRadians(degrees), flip);
            return;
        }
        WorldArt.Piece(context, key, centre, size, -MathHelper.ToRadians(degrees), alpha, flip);
    }
}
