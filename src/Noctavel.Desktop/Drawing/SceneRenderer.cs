using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Noctavel.Desktop.Art;

namespace Noctavel.Desktop.Drawing;

/// <summary>
/// Draws a run into the current render target: the camera's background, the world through the scene's
/// camera (drawers from <see cref="World"/>, by the layer their registration gives, then sorting order, then farther z first, then creation order),
/// then every canvas back to front (drawers from <see cref="Interface"/>, each element clipped by its masks).
/// Without a camera the night sky stands behind the interface. Reads the run; changes nothing in it.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    public static readonly Color NightSky = new(14, 18, 40);

    private readonly GraphicsDevice device;
    private readonly Shapes shapes;
    private readonly DrawContext context;
    // Room for a busy scene from the start: a list that grows mid-play allocates in a drawn frame.
    private const int ItemRoom = 1024;

    private readonly List<WorldItem> worldItems = new(ItemRoom);
    private readonly List<UIElement> uiElements = new(ItemRoom);
    private readonly List<int> uiHidden = new(ItemRoom);
    private readonly List<float> uiDims = new(ItemRoom);
    private readonly List<int> worldHidden = new(ItemRoom);

    public SceneRenderer(GraphicsDevice device, SpriteBatch batch, ArtTextures art, TextLayout text, float pixelsPerUnit)
    {
        this.device = device;
        shapes = new Shapes(device);
        context = new DrawContext(device, batch, art, text, shapes, pixelsPerUnit);
    }

    /// <summary>Drawers of world objects, by presentation component type.</summary>
    public DrawerRegistry World { get; } = new DrawerRegistry().Add(new SpriteRendererDrawer());

    /// <summary>World components in this layer or above are drawn after the interface, over every panel.</summary>
    public const int OverInterfaceLayer = 100;

    /// <summary>Drawers of interface elements, by element type.</summary>
    public DrawerRegistry Interface { get; } = new DrawerRegistry().Add(new UIImageDrawer()).Add(new UITextDrawer()).Add(new UIRawImageDrawer());

    /// <summary>When set, the pixels each drawn object covers are added up here by its type and name (for the window measure; needs the HiDef profile).</summary>
    public Dictionary<string, long> Areas { get; set; }

    private OcclusionQuery areaQuery;

    /// <summary>True when the run's interface is not to be drawn (the player hid it to look at the scene).</summary>
    public Func<Runtime, bool> HideInterface { get; set; } = _ => false;

    /// <summary>When set, the bytes each drawn component type allocates are added up here (for the window measure).</summary>
    public Dictionary<Type, long> Allocations { get; set; }

    public void Render(Runtime runtime)
    {
        long before = Allocations == null ? 0 : GC.GetAllocatedBytesForCurrentThread();
        RenderRun(runtime);
        if (Allocations != null)
        {
            // The whole pass, drawers included, under the renderer's own name.
            Allocations[typeof(SceneRenderer)] = Allocations.GetValueOrDefault(typeof(SceneRenderer)) + GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private void RenderRun(Runtime runtime)
    {
        var camera = FindCamera(runtime);
        context.Start();
        var elements = uiElements;
        UIRaycaster.DrawOrder(runtime, elements);
        if (HideInterface(runtime))
        {
            // The whole scene, none of its interface over it.
            elements.Clear();
        }
        var (first, worldTop, worldBottom) = Hidden(elements);
        if (camera != null)
        {
            SortWorld(runtime);
        }
        bool world = camera != null && worldBottom > worldTop;
        float worldDim = Plan(elements, first, camera, world);
        var clear = camera != null ? DrawColors.FromRgb(camera.BackgroundColor) : NightSky;
        device.Clear(worldDim < 1f ? new Color(clear.ToVector3() * worldDim) : clear);
        if (world)
        {
            context.ClipRows(worldTop, worldBottom);
            context.Camera = camera;
            context.Dim = worldDim;
            for (int i = 0; i < worldItems.Count; i++)
            {
                if (!worldItems[i].Over)
                {
                    context.Occlusion.Count = worldHidden[i];
                    Draw(World, worldItems[i].Item);
                }
            }
            context.Camera = null;
        }
        for (int i = first; i < elements.Count; i++)
        {
            var element = elements[i];
            if (!element.IsVisible || uiDims[i] < 0f)
            {
                continue;
            }
            context.Dim = uiDims[i];
            context.Occlusion.Count = uiHidden[i];
            context.Clip(element.ClipRect);
            Draw(Interface, element);
        }
        context.Dim = 1f;
        context.Occlusion.Count = 0;
        if (camera != null)
        {
            context.Clip(null);
            context.Camera = camera;
            for (int i = 0; i < worldItems.Count; i++)
            {
                if (worldItems[i].Over)
                {
                    Draw(World, worldItems[i].Item);
                }
            }
            context.Camera = null;
        }
        if (Focus?.Invoke(runtime) is { } lit)
        {
            context.Clip(null);
            DrawFocus(context.ToCanvas(lit));
        }
        context.Finish();
    }

    // Before drawing, back from the last item drawn: how many of the opaque rectangles painted later each item
    // lies under, and how much the veils drawn later darken it (a veil itself is marked -1 and not drawn).
    // Returns the darkening of the world under the interface.
    private float Plan(List<UIElement> elements, int first, OrthoCamera camera, bool world)
    {
        // Only pictures held already: looking ahead makes and evicts nothing, so the drawing holds what it would alone.
        context.Peeking = true;
        try
        {
            return Covers(elements, first, camera, world);
        }
        finally
        {
            context.Peeking = false;
        }
    }

    private float Covers(List<UIElement> elements, int first, OrthoCamera camera, bool world)
    {
        var occlusion = context.Occlusion;
        occlusion.Count = 0;

        Fit(uiHidden, elements.Count);
        Fit(uiDims, elements.Count);
        float dim = 1f;
        for (int i = elements.Count - 1; i >= first; i--)
        {
            uiHidden[i] = occlusion.Count;
            uiDims[i] = dim;
            var element = elements[i];
            if (!element.IsVisible)
            {
                continue;
            }
            float veil = Interface.Veil(element, context);
            if (veil < 1f)
            {
                uiDims[i] = -1f;
                dim *= veil;
                continue;
            }
            Interface.Cover(element, context, occlusion);
        }
        Fit(worldHidden, worldItems.Count);
        if (world)
        {
            context.Camera = camera;
            for (int i = worldItems.Count - 1; i >= 0; i--)
            {
                if (!worldItems[i].Over)
                {
                    worldHidden[i] = occlusion.Count;
                    World.Cover(worldItems[i].Item, context, occlusion);
                }
            }
            context.Camera = null;
        }
        return dim;
    }

    private static void Fit<T>(List<T> list, int count)
    {
        while (list.Count < count)
        {
            list.Add(default);
        }
    }

    public void Dispose()
    {
        shapes.Dispose();
        areaQuery?.Dispose();
    }

    /// <summary>The button the keys have lit (screen units), outlined over everything; none unless set.</summary>
    public Func<Runtime, Rect?> Focus { get; set; }

    private static readonly Color FocusInk = new(255, 200, 61);
    private static readonly Color FocusEdge = new(20, 16, 40);

    // A light ring with a dark edge each side, so it reads on the yellow buttons and on the night alike.
    private void DrawFocus(PixelRect button)
    {
        float unit = context.PixelsPerUnit;
        Ring(Grow(button, 8f * unit), 8f * unit, FocusEdge);
        Ring(Grow(button, 7f * unit), 5f * unit, FocusInk);
    }

    private static PixelRect Grow(PixelRect r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    private void Ring(PixelRect r, float width, Color color)
    {
        var batch = context.Batch;
        shapes.FillRect(batch, new PixelRect(r.X, r.Y, r.Width, width), color);
        shapes.FillRect(batch, new PixelRect(r.X, r.Bottom - width, r.Width, width), color);
        shapes.FillRect(batch, new PixelRect(r.X, r.Y + width, width, r.Height - 2f * width), color);
        shapes.FillRect(batch, new PixelRect(r.Right - width, r.Y + width, width, r.Height - 2f * width), color);
    }

    /// <summary>The canvas rows an interface element covers opaquely across the canvas's whole width, or null (none unless set).</summary>
    public Func<UIElement, DrawContext, (float Top, float Bottom)?> Cover { get; set; } = (_, _) => null;

    // What opaque interface hides is not drawn: everything before the last element covering the whole canvas,
    // and the world under bands across the canvas at its top or bottom (a pixel of overlap kept for filtering).
    private (int First, int WorldTop, int WorldBottom) Hidden(List<UIElement> elements)
    {
        int height = device.Viewport.Height;
        int first = 0, top = 0, bottom = height;
        for (int i = 0; i < elements.Count; i++)
        {
            if (!elements[i].IsVisible || Interface.HasLook(elements[i]) || Cover(elements[i], context) is not { } band)
            {
                continue;
            }
            if (band.Top <= 0.5f && band.Bottom >= height - 0.5f)
            {
                // Nothing before it shows, the world least of all.
                first = i;
                top = height;
                bottom = height;
            }
            else if (band.Top <= 0.5f)
            {
                top = Math.Min(bottom, Math.Max(top, (int)MathF.Floor(band.Bottom) - 1));
            }
            else if (band.Bottom >= height - 0.5f)
            {
                bottom = Math.Min(bottom, (int)MathF.Ceiling(band.Top) + 1);
            }
        }
        return (first, top, bottom);
    }

    /// <summary>The first live camera of the scene, else of the persistent scene.</summary>
    public static OrthoCamera FindCamera(Runtime runtime) => FindCamera(runtime.Scene) ?? FindCamera(runtime.PersistentScene);

    private static OrthoCamera FindCamera(Scene scene)
    {
        if (scene == null)
        {
            return null;
        }
        var all = scene.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is OrthoCamera camera && !camera.IsDestroyed && camera.IsActiveAndEnabled && !camera.GameObject.IsMarkedForDestroy)
            {
                return camera;
            }
        }
        return null;
    }

    private void Draw(DrawerRegistry drawers, Component item)
    {
        if (Areas != null)
        {
            areaQuery ??= new OcclusionQuery(device);
            context.Flush();
            areaQuery.Begin();
            drawers.Draw(item, context);
            context.Flush();
            areaQuery.End();
            while (!areaQuery.IsComplete)
            {
                Thread.Yield();
            }
            string name = item.GetType().Name + " " + item.GameObject.Name;
            Areas[name] = Areas.GetValueOrDefault(name) + areaQuery.PixelCount;
            return;
        }
        if (Allocations == null)
        {
            drawers.Draw(item, context);
            return;
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        drawers.Draw(item, context);
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        if (spent > 0)
        {
            Allocations[item.GetType()] = Allocations.GetValueOrDefault(item.GetType()) + spent;
        }
    }

    private void SortWorld(Runtime runtime)
    {
        worldItems.Clear();
        Collect(runtime.PersistentScene);
        Collect(runtime.Scene);
        // A span sort with a kept delegate: List.Sort with a comparer makes a delegate every call.
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(worldItems).Sort(WorldOrder);
    }

    private void Collect(Scene scene)
    {
        if (scene == null)
        {
            return;
        }
        var all = scene.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.IsActiveAndEnabled && !c.GameObject.IsMarkedForDestroy && World.Handles(c))
            {
                int layer = World.Layer(c);
                worldItems.Add(new WorldItem(c, layer, c.GameObject.SortingOrder, c.GameObject.Position.Z, worldItems.Count, layer >= OverInterfaceLayer));
            }
        }
    }

    private readonly record struct WorldItem(Component Item, int Layer, int Order, float Z, int Index, bool Over);

    // Layer, then sorting order, then farther z first, then creation order.
    private static readonly Comparison<WorldItem> WorldOrder = (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
        : a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.Z != b.Z ? b.Z.CompareTo(a.Z)
        : a.Index.CompareTo(b.Index);
}
