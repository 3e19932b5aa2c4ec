using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Noctavel.Desktop.Art;

namespace Noctavel.Desktop.Drawing;

/// <summary>
/// Draws a run into the current render target: the camera's background, the world through the scene's
/// camera (drawers from <see cref="World"/>, by <see cref="WorldLayer"/>, then sorting order, then farther z first, then creation order),
/// then every canvas back to front (drawers from <see cref="Interface"/>, each element clipped by its masks).
/// Without a camera the night sky stands behind the interface. Reads the run; changes nothing in it.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    public static readonly Color NightSky = new(14, 18, 40);

    private readonly GraphicsDevice device;
    private readonly Shapes shapes;
    private readonly DrawContext context;
    private readonly List<(Component Item, int Layer, int Order, float Z, int Index)> worldItems = new();

    public SceneRenderer(GraphicsDevice device, SpriteBatch batch, ArtTextures art, TextLayout text, float pixelsPerUnit)
    {
        this.device = device;
        shapes = new Shapes(device);
        context = new DrawContext(device, batch, art, text, shapes, pixelsPerUnit);
    }

    /// <summary>Drawers of world objects, by presentation component type.</summary>
    public DrawerRegistry World { get; } = new DrawerRegistry().Add(new SpriteRendererDrawer());

    /// <summary>The world layer of a drawn component (sky behind road behind taxi...): drawn before sorting order; all 0 unless set.</summary>
    public Func<Component, int> WorldLayer { get; set; } = _ => 0;

    /// <summary>World components drawn after the interface, over every panel (none unless set).</summary>
    public Func<Component, bool> OverInterface { get; set; } = _ => false;

    /// <summary>Drawers of interface elements, by element type.</summary>
    public DrawerRegistry Interface { get; } = new DrawerRegistry().Add(new UIImageDrawer()).Add(new UITextDrawer()).Add(new UIRawImageDrawer());

    /// <summary>True when the run's interface is not to be drawn (the player hid it to look at the scene).</summary>
    public Func<Runtime, bool> HideInterface { get; set; } = _ => false;

    public void Render(Runtime runtime)
    {
        var camera = FindCamera(runtime);
        device.Clear(camera != null ? DrawColors.FromRgb(camera.BackgroundColor) : NightSky);
        context.Start();
        if (camera != null)
        {
            context.Camera = camera;
            foreach (var item in SortedWorld(runtime).Where(c => !OverInterface(c)))
            {
                World.Draw(item, context);
            }
            context.Camera = null;
        }
        if (HideInterface(runtime))
        {
            context.Finish();
            return;
        }
        foreach (var element in UIRaycaster.DrawOrder(runtime))
        {
            if (!element.IsVisible)
            {
                continue;
            }
            context.Clip(element.ClipRect);
            Interface.Draw(element, context);
        }
        if (camera != null)
        {
            context.Clip(null);
            context.Camera = camera;
            foreach (var item in SortedWorld(runtime).Where(OverInterface))
            {
                World.Draw(item, context);
            }
            context.Camera = null;
        }
        context.Finish();
    }

    public void Dispose() => shapes.Dispose();

    /// <summary>The first live camera of the scene, else of the persistent scene.</summary>
    public static OrthoCamera FindCamera(Runtime runtime)
    {
        foreach (var scene in new[] { runtime.Scene, runtime.PersistentScene })
        {
            var camera = scene?.FindComponents<OrthoCamera>().FirstOrDefault(c => c.IsActiveAndEnabled && !c.GameObject.IsMarkedForDestroy);
            if (camera != null)
            {
                return camera;
            }
        }
        return null;
    }

    private IEnumerable<Component> SortedWorld(Runtime runtime)
    {
        worldItems.Clear();
        foreach (var scene in new[] { runtime.PersistentScene, runtime.Scene })
        {
            if (scene == null)
            {
                continue;
            }
            foreach (var c in scene.AllComponents)
            {
                if (c.IsActiveAndEnabled && !c.GameObject.IsMarkedForDestroy && World.Handles(c))
                {
                    worldItems.Add((c, WorldLayer(c), c.GameObject.SortingOrder, c.GameObject.Position.Z, worldItems.Count));
                }
            }
        }
        worldItems.Sort((a, b) => a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
            : a.Order != b.Order ? a.Order.CompareTo(b.Order)
            : a.Z != b.Z ? b.Z.CompareTo(a.Z)
            : a.Index.CompareTo(b.Index));
        return worldItems.Select(w => w.Item);
    }
}
