/*
 * Pins down how DrawerRegistry picks a drawer for a component: by its exact type first, then by
 * its nearest base type, and with a false result when nothing fits. Recording drawers stand in for
 * real ones, so each test reads the choice from which list the component landed in.
 */
using Noctavel.Desktop.Drawing;

namespace Noctavel.Desktop.Tests.Drawing;

public sealed class DrawerRegistryTests
{
    private sealed class Recorder<T> : IDrawer<T> where T : Component
    {
        public List<T> Drawn { get; } = new();

        public void Draw(T item, DrawContext context) => Drawn.Add(item);
    }

    [Fact]
    public void ComponentIsDrawnByTheDrawerOfItsOwnType()
    {
        var images = new Recorder<UIImage>();
        var texts = new Recorder<UIText>();
        var registry = new DrawerRegistry().Add(images).Add(texts);
        var text = new UIText();

        // A null context is enough here because Recorder ignores it.
        Assert.True(registry.Draw(text, null));

        Assert.Equal([text], texts.Drawn);
        Assert.Empty(images.Drawn);
    }

    [Fact]
    public void TypeWithoutADrawerOfItsOwnUsesItsNearestBaseTypes()
    {
        var elements = new Recorder<UIElement>();
        var registry = new DrawerRegistry().Add(elements);
        var image = new UIImage();

        Assert.True(registry.Handles(image));
        registry.Draw(image, null);

        Assert.Equal([image], elements.Drawn.Cast<UIImage>());
    }

    [Fact]
    public void LaterDrawerForATypeTakesOverEvenAfterItWasLookedUp()
    {
        var first = new Recorder<UIElement>();
        var second = new Recorder<UIImage>();
        var registry = new DrawerRegistry().Add(first);
        var image = new UIImage();
        // This draw resolves UIImage to the UIElement drawer, so a remembered lookup that outlived
        // the next Add would send the second draw to the wrong list.
        registry.Draw(image, null);

        registry.Add(second);
        registry.Draw(image, null);

        Assert.Single(first.Drawn);
        Assert.Single(second.Drawn);
    }

    [Fact]
    public void TypeWithNoDrawerIsNotDrawn()
    {
        var registry = new DrawerRegistry().Add(new Recorder<UIImage>());

        Assert.False(registry.Handles(new SpriteRenderer()));
        Assert.False(registry.Draw(new SpriteRenderer(), null));
    }
}
