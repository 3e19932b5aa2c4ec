using Microsoft.Xna.Framework;
using Noctavel.Desktop.Art;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// Draws what stands behind the road: the night sky over the whole canvas and the three skyline layers,
/// tiled across it and sliding with the road's scroll, the far ones slower (parallax).
/// </summary>
public sealed class EnvironmentDrawer : IDrawer<EnvironmentCR>
{
    /// <summary>Far, mid and near skyline: share of the road's speed, size against the design, lift above the horizon (canvas share).</summary>
    public static readonly (string Name, float Speed, float Size, float Lift)[] Skylines =
    [
        ("far", 0.04f, 0.5f, 0.05f),
        ("mid", 0.1f, 0.6f, 0.025f),
        ("near", 0.2f, 0.7f, 0f),
    ];

    private static readonly ArtKey Sky = new("road.sky", "night");
    private static readonly ArtKey[] Skyline = Skylines.Select(s => new ArtKey("road.skyline", s.Name)).ToArray();

    /// <summary>Metres the road has scrolled since its scroll began.</summary>
    public static float Distance(EnvironmentCR road) =>
        road.Animator == null ? 0f : road.Animator.StateTime * Constants.NORMAL_SPEED_OF_ANIMATION;

    public void Draw(EnvironmentCR road, DrawContext context)
    {
        // Each layer is cut where the nearer ones hide it: the near skyline's rectangles go in first, the far one's last.
        var occlusion = context.Occlusion;
        Span<int> under = stackalloc int[Skylines.Length + 1];
        under[Skylines.Length] = occlusion.Count;
        context.Peeking = true;
        for (int i = Skylines.Length - 1; i >= 0; i--)
        {
            SkylineLayer(road, context, i, occlusion);
            under[i] = occlusion.Count;
        }
        context.Peeking = false;
        var viewport = context.Device.Viewport;
        var sky = context.Art?.Get(Sky);
        if (sky != null)
        {
            sky.Draw(context, new Rectangle(0, 0, viewport.Width, viewport.Height), Color.White);
        }
        for (int i = 0; i < Skylines.Length; i++)
        {
            occlusion.Count = under[i + 1];
            SkylineLayer(road, context, i, null);
        }
    }

    // One skyline layer tiled across the canvas: drawn, or its opaque parts added to into.
    private static void SkylineLayer(EnvironmentCR road, DrawContext context, int layer, Occlusion into)
    {
        var viewport = context.Device.Viewport;
        var (_, speed, size, lift) = Skylines[layer];
        var key = Skyline[layer];
        // Drawn at the density it is shown at, not its design size shrunk.
        var texture = context.Art?.AtDensity(key, size * context.PixelsPerUnit);
        if (texture == null || !context.Art.TryDesignPixels(key, out int dw, out int dh))
        {
            return;
        }
        float horizon = context.WorldToCanvas(new System.Numerics.Vector3(0f, WorldArt.RoadTop + 0.1f, 0f)).Y;
        float w = dw * size * context.PixelsPerUnit / ArtLibrary.PixelsPerUnit;
        float h = dh * size * context.PixelsPerUnit / ArtLibrary.PixelsPerUnit;
        float bottom = horizon - lift * viewport.Height;
        float shift = Distance(road) * speed * context.PixelsPerWorldUnit % w;
        for (float x = -shift; x < viewport.Width; x += w)
        {
            var tile = new Rectangle((int)MathF.Floor(x), (int)MathF.Round(bottom - h), (int)MathF.Ceiling(w) + 1, (int)MathF.Round(h));
            if (into == null)
            {
                texture.Draw(context, tile, Color.White);
            }
            else
            {
                WorldArt.Cover(texture, new XnaVector2(tile.X + tile.Width / 2f, tile.Y + tile.Height / 2f), new XnaVector2(tile.Width, tile.Height), into);
            }
        }
    }
}
