using Microsoft.Xna.Framework;
using Noctavel.Desktop.Art;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws アントンくん: the lantern of his side (on the roof, or on the console, open while the panels come
/// out) with the face of his <see cref="SignBaseCR.DisplayTypeNow"/>, eyes where they look, blinking and
/// mouthing from his eye and mouth layers. The roof lantern shows "TAXI" while he is away and fades his face
/// in and out as he comes and goes; the console one pops up and shrinks away with him. Registered for the roof
/// sign; the cab draws the console sign inside its cabin.
/// </summary>
public sealed class SignDrawer : IDrawer<SignOutSideCR>, IOpaqueDrawer<SignOutSideCR>
{
    public const float RoofWidth = 0.9f;
    public const float ConsoleWidth = 0.62f;

    private static readonly ArtKey Roof = new(SignArt.Body, "roof");
    private static readonly ArtKey Inside = new(SignArt.Body, "inside");
    private static readonly ArtKey InsideOpen = new(SignArt.Body, "inside-open");

    public void Draw(SignOutSideCR sign, DrawContext context) => DrawSign(sign, context);

    /// <summary>The roof lantern hides what stands behind it (the sky, the skyline).</summary>
    public void Cover(SignOutSideCR sign, DrawContext context, Occlusion into)
    {
        var (scale, _, _) = Look(sign);
        if (scale <= 0f)
        {
            return;
        }
        var (centre, body, _) = SpeakerBounds.Sign(sign, scale, RideOffset(sign));
        WorldArt.CoverPiece(context, Roof, centre, body, into);
    }

    /// <summary>How the sign shows: lantern scale, face alpha and whether the lantern is open.</summary>
    public static (float Scale, float FaceAlpha, bool Open) Look(SignBaseCR sign)
    {
        var (state, t) = WorldArt.Layer(sign.GameObject);
        bool inside = sign is SignInsideCR;
        bool hidden = sign.Animator?.GetBool(SignBaseCR.Parameters.HideDisplay) == true;
        float face = hidden ? 0f : 1f;
        return state switch
        {
            SignBaseCR.States.Hidden => (0f, 0f, false),
            SignBaseCR.States.Away => inside ? (0f, 0f, false) : (1f, 0f, false),
            SignBaseCR.States.Appear => inside ? (EaseOutBack(t), 1f, false) : (1f, t, false),
            SignBaseCR.States.Dissapear => inside ? (1f - t, 1f, false) : (1f, 1f - t, false),
            SignBaseCR.States.Opening or SignBaseCR.States.Opened or SignBaseCR.States.Closing => (1f, 0f, true),
            _ => (1f, face, false),
        };
    }

    /// <summary>The face picture showing now: display, eyes (or a blink) and mouth.</summary>
    public static ArtKey FaceKey(SignBaseCR sign, DisplayType display)
    {
        bool blink = WorldArt.Layer(sign.GameObject, SignBaseCR.Layers.Eyes).State == SignBaseCR.States.Blink;
        var (mouth, t) = WorldArt.Layer(sign.GameObject, SignBaseCR.Layers.Mouth);
        bool open = mouth == SignBaseCR.States.Kuchipaku && t < 0.6f;
        return SignArt.FaceKey(display, sign.EyePosition, blink, open);
    }

    public static void DrawSign(SignBaseCR sign, DrawContext context)
    {
        var (scale, faceAlpha, open) = Look(sign);
        if (scale <= 0f)
        {
            return;
        }
        bool inside = sign is SignInsideCR;
        var (centre, body, face) = SpeakerBounds.Sign(sign, scale, RideOffset(sign));
        WorldArt.Piece(context, inside ? (open ? InsideOpen : Inside) : Roof, centre, body, 0f, 1f);
        if (open)
        {
            return;
        }
        var faceCentre = new Vector3((face.Min + face.Max) / 2f, centre.Z);
        var faceSize = face.Max - face.Min;
        var display = sign.DisplayTypeNow == DisplayType.NotSet ? DisplayType.Nothing : sign.DisplayTypeNow;
        if (!inside && faceAlpha < 1f)
        {
            WorldArt.Piece(context, SignArt.FaceKey(DisplayType.Taxi), faceCentre, faceSize, 0f, 1f);
        }
        if (faceAlpha > 0f)
        {
            WorldArt.Piece(context, FaceKey(sign, display), faceCentre, faceSize, 0f, faceAlpha);
        }
    }

    // A sign on the cab rides along with the body's bob and sway.
    internal static Vector2 RideOffset(SignBaseCR sign)
    {
        for (var obj = sign.GameObject.Parent; obj != null; obj = obj.Parent)
        {
            var taxi = obj.GetComponent<TaxiCR>();
            if (taxi != null)
            {
                return TaxiDrawer.Bounce(taxi).Offset;
            }
        }
        return Vector2.Zero;
    }

    private static float EaseOutBack(float t)
    {
        const float c = 1.7f;
        float u = t - 1f;
        return 1f + (c + 1f) * u * u * u + c * u * u;
    }
}
