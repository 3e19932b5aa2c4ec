/*
 * Checks how DrawerRegistry chooses the code that draws a component. The drawers used here mostly
 * record the items they are handed, so a test registers some, calls Draw and compares the lists to
 * see which was chosen. Covered are the choice by type, the layers, the claims on sprites of
 * nearby objects, and the looks, which can take an element away from its type's drawer. The draw
 * context is null throughout, as no drawer here reads it.
 */
using Noctavel.Desktop.Drawing;

namespace Noctavel.Desktop.Tests.Drawing;

public sealed class DrawerRegistryTests
{
    /// <summary>
    /// A list rather than a flag, so that an item drawn twice shows up as two entries.
    /// </summary>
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

        // Handles follows base types just as Draw does.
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
        // This draw settles UIImage on the UIElement drawer. If the registry remembers that
        // answer, Add has to drop it; otherwise the second draw would reach first again and the
        // counts would be 2 and 0 instead of 1 and 1.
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
        // A missing drawer is told by the return value, not by an exception.
        Assert.False(registry.Draw(new SpriteRenderer(), null));
    }

    /// <summary>
    /// Empty because only its type matters: it marks the object from which a claim is measured.
    /// </summary>
    private sealed class Owner : Component
    {
    }

    private sealed class Layered : IDrawer<SpriteRenderer>, ILayeredDrawer<SpriteRenderer>
    {
        public void Draw(SpriteRenderer item, DrawContext context)
        {
        }

        /// <summary>
        /// Reads the object's name, so the component must already sit on a scene object when its
        /// layer is asked for.
        /// </summary>
        public int Layer(SpriteRenderer item) => item.GameObject.Name == "front" ? 8 : 5;
    }

    [Fact]
    public void LayerComesWithTheRegistrationOrFromALayeredDrawer()
    {
        var scene = new HeadlessHost().Load("registry", (_, _) => null).Scene;
        var registry = new DrawerRegistry().Add(new Recorder<UIImage>(), layer: 3).Add(new Layered());

        Assert.Equal(3, registry.Layer(scene.CreateObject("image").AddComponent(new UIImage())));
        Assert.Equal(8, registry.Layer(scene.CreateObject("front").AddComponent(new SpriteRenderer())));
        Assert.Equal(5, registry.Layer(scene.CreateObject("back").AddComponent(new SpriteRenderer())));
        // Nothing is registered for UIText or a base type of it, and the layer falls back to 0.
        Assert.Equal(0, registry.Layer(scene.CreateObject("none").AddComponent(new UIText())));
    }

    /// <summary>
    /// The flags stand for the owner's object, its child and its grandchild. Children reaches one
    /// level down only and leaves out the owner itself; Subtree covers all three.
    /// </summary>
    [Theory]
    [InlineData(SpriteClaim.None, false, false, false)]
    [InlineData(SpriteClaim.Object, true, false, false)]
    [InlineData(SpriteClaim.Children, false, true, false)]
    [InlineData(SpriteClaim.Subtree, true, true, true)]
    public void ClaimedSpritesAreTheOnesTheClaimReaches(SpriteClaim claim, bool own, bool child, bool grandchild)
    {
        var scene = new HeadlessHost().Load("registry", (_, _) => null).Scene;
        var top = scene.CreateObject("owner");
        top.AddComponent(new Owner());
        var under = scene.CreateObject("child", top);
        var deeper = scene.CreateObject("grandchild", under);
        var registry = new DrawerRegistry().Add(new Recorder<Owner>(), claims: claim);

        // The question is put to game objects, not sprites: none of the three carries a
        // SpriteRenderer, and the answer follows from where the Owner sits.
        Assert.Equal([own, child, grandchild], new[] { top, under, deeper }.Select(registry.SpritesClaimed));
        // Claim registers the reach without a drawer, so the type remains unhandled.
        Assert.False(new DrawerRegistry().Claim<Owner>(claim).Handles(top.GetComponent<Owner>()));
    }

    private sealed class LookOwnerPart : Component
    {
        /// <summary>
        /// Lets a test case switch the look off while its component stays in place.
        /// </summary>
        public bool Decides { get; set; } = true;
    }

    private sealed class LookRecorder : ILookDrawer<UIImage, LookOwnerPart>
    {
        public List<(LookOwnerPart Owner, UIImage Image)> Drawn { get; } = new();

        public bool Decides(LookOwnerPart owner, UIImage element) => owner.Decides;

        public void Draw(LookOwnerPart owner, UIImage element, DrawContext context) => Drawn.Add((owner, element));
    }

    // Where the look is registered to sit, where its component really sits, whether it decides the image.
    [Theory]
    [InlineData(LookOwner.Self, false, true, true)]
    [InlineData(LookOwner.Self, false, false, false)]
    [InlineData(LookOwner.Self, true, true, false)]
    [InlineData(LookOwner.Parent, true, true, true)]
    [InlineData(LookOwner.Parent, false, true, false)]
    public void LookTakesTheElementFromItsTypesDrawerOnlyWhereItsOwnerDecides(LookOwner registered, bool ownerOnParent, bool decides, bool byLook)
    {
        var scene = new HeadlessHost().Load("registry", (_, _) => null).Scene;
        var parent = scene.CreateObject("parent");
        var obj = scene.CreateObject("image", parent);
        var image = obj.AddComponent(new UIImage());
        // The place must match the registration exactly: a Self look ignores a component on the
        // parent, and a Parent look ignores one on the image's own object, even when that
        // component would decide.
        var owner = (ownerOnParent ? parent : obj).AddComponent(new LookOwnerPart { Decides = decides });
        var plain = new Recorder<UIImage>();
        var look = new LookRecorder();
        var registry = new DrawerRegistry().Add(plain).AddLook(look, registered);

        // True in every case, because the type's own drawer steps in when the look does not apply.
        Assert.True(registry.Draw(image, null));

        Assert.Equal(byLook, registry.HasLook(image));
        Assert.Equal(byLook ? [(owner, image)] : [], look.Drawn);
        // The two lists mirror each other: the image goes to one drawer or the other, never to
        // both.
        Assert.Equal(byLook ? [] : [image], plain.Drawn);
    }
}
