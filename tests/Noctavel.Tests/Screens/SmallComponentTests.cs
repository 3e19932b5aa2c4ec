/*
 * Gathers tests of small UI parts on one kind of scene: the safe area panel, the particles, the
 * sprite changer, the talk blackout, the contact page's way back and the search for a figure under
 * the finger. Each test builds its own UIScene, changes one input such as the screen's safe area
 * or the pointer, steps the host so that updates run, and reads the result. Several depend on that
 * step, since anchors, destruction and touches take effect during it.
 */
namespace Noctavel.Tests.Screens;

public class SmallComponentTests
{
    [Theory]
    [InlineData(0f, 0f, 540f, 960f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 48f, 540f, 864f, 0f, 0.05f, 1f, 0.95f)]
    [InlineData(27f, 0f, 486f, 912f, 0.05f, 0f, 0.95f, 0.95f)]
    public void TheSafeAreaPanelIsAnchoredToTheSafeAreaInScreenFractions(
        float x, float y, float w, float h, float minX, float minY, float maxX, float maxY)
    {
        var s = new UIScene();
        // The expected fractions are pixels over a 540 by 960 screen. In the second case the lower
        // edge is 48 / 960 = 0.05 and the upper edge is (48 + 864) / 960 = 0.95.
        s.Host.Runtime.Screen.SafeArea = new Rect(x, y, w, h);

        s.Host.Step();

        var rt = s.UI.Param.PanelSafeArea.GetComponent<RectTransform>();
        Assert.Equal(new Vector2(minX, minY), rt.AnchorMin);
        Assert.Equal(new Vector2(maxX, maxY), rt.AnchorMax);
        // Checks the laid-out rectangle as well, since right anchors with leftover offsets would
        // still miss the area.
        var world = rt.GetWorldRect();
        Assert.Equal(x, world.X, 2);
        Assert.Equal(y + h, world.YMax, 2);
    }

    [Fact]
    public void TheSafeAreaIsAppliedAgainOnlyWhenItChanges()
    {
        var s = new UIScene();
        var bounds = s.UI.Param.PanelSafeArea.GetComponent<SetCanvasBounds>();
        var rt = s.UI.Param.PanelSafeArea.GetComponent<RectTransform>();
        Assert.Equal(s.Host.Runtime.Screen.SafeArea, bounds.LastSafeArea);

        // A marker value that the component would overwrite if it applied the area on each step.
        // It survives the step because the area still equals LastSafeArea.
        rt.AnchorMin = new Vector2(0.2f, 0.2f);
        s.Host.Step();
        Assert.Equal(new Vector2(0.2f, 0.2f), rt.AnchorMin);

        s.Host.Runtime.Screen.SafeArea = new Rect(0f, 10f, 540f, 940f);
        s.Host.Step();
        // The new area starts 10 pixels up, so the marker is replaced by 0 and 10 / 960, about
        // 0.0104.
        Assert.Equal(new Vector2(0f, 10f / 960f), rt.AnchorMin);
    }

    [Fact]
    public void AParticleReplacesTheLiveOneOfItsTypeAndAllCanBeRemoved()
    {
        var s = new UIScene();
        // Adds a second particle type, so the test can tell replacing by type from replacing
        // whatever is live.
        s.UI.Param.ListParticleTemplate.Add(new Template<ParticleCR>("Music01", r => r.AddComponent(new ParticleCR { ParticleType = ParticleType.Music01 })));

        s.UI.ParticleShow(ParticleType.Speed01);
        var first = s.UI.Param.ListParticleNow[0];
        s.UI.ParticleShow(ParticleType.Speed01);
        s.UI.ParticleShow(ParticleType.Music01);
        // Lets the destruction of the replaced particle take effect before it is checked.
        s.Host.Step();

        Assert.True(first.IsDestroyed);
        Assert.Equal(new[] { ParticleType.Speed01, ParticleType.Music01 }, s.UI.Param.ListParticleNow.Select(p => p.ParticleType));
        Assert.All(s.UI.Param.ListParticleNow, p => Assert.Same(s.UI.Param.Canvas, p.GameObject.Parent));

        s.UI.RemoveParticle(ParticleType.Speed01);
        Assert.Equal(new[] { ParticleType.Music01 }, s.UI.Param.ListParticleNow.Select(p => p.ParticleType));
        s.UI.RemoveAllParticle();
        Assert.Empty(s.UI.Param.ListParticleNow);
    }

    [Fact]
    public void AParticleTypeWithoutTemplateShowsNothing()
    {
        var s = new UIScene();

        s.UI.ParticleShow(ParticleType.Gero01);

        // Nothing registered a Gero01 template here, so the request is dropped without an entry in
        // the live list.
        Assert.Empty(s.UI.Param.ListParticleNow);
    }

    [Fact]
    public void TheImageChangerStepsThroughItsSpritesAndWraps()
    {
        var s = new UIScene();
        var obj = s.UI.Param.Canvas.CreateChild("Changer");
        var image = obj.AddComponent<UIImage>();
        var changer = obj.AddComponent(new ImageRandomChanger { Image = image });
        // With no sprites yet the call must neither throw nor change the image.
        changer.OnChangeImage();
        Assert.Equal("", image.Sprite);
        changer.AddSprite("a");
        changer.AddSprite("b");
        changer.AddSprite("c");

        // The query is lazy: the changer advances while the assertion walks it, so walking it a
        // second time would move the sprites on again.
        var seen = Enumerable.Range(0, 4).Select(_ =>
        {
            changer.OnChangeImage();
            return image.Sprite;
        });

        // The index moves before the sprite is set, so the first result is b, not a. The third
        // call wraps to a and the fourth is back at b.
        Assert.Equal(new[] { "b", "c", "a", "b" }, seen);
    }

    [Fact]
    public void TheTalkBlackoutClosesItselfWhenItsAnimationEnds()
    {
        var s = new UIScene();
        s.UI.PanelMenuAppear_Blackout_Talk();
        var panel = s.Showing(UIType.PanelBlackout_Talk);

        s.StepSeconds(0.3);
        Assert.Same(panel, s.Showing(UIType.PanelBlackout_Talk));
        // The two waits bracket the end of the animation: still open after 0.3 seconds, gone after
        // 0.7.
        s.StepSeconds(0.4);

        Assert.Null(s.Showing(UIType.PanelBlackout_Talk));
        // Shows that the panel was closed by its animation's callback and not by some other path.
        Assert.Contains(s.Host.Runtime.Trace.Entries, e => e.Name.Contains("OnWaitingFinished"));
    }

    [Fact]
    public void TheContactPageBackOpensTheInformationMenu()
    {
        var s = new UIScene();

        s.UI.PanelContactButtonBack_Pushed();
        s.UI.SE_Buttoon();

        Assert.Same(s.UI.Param.PanelSafeArea, s.Showing(UIType.PanelSubMenu01).GameObject.Parent);
        Assert.Contains(nameof(SoundCR.SoundType.ButtonPushed), s.Sounds);
    }

    [Fact]
    public void TheFigureUnderTheFingerIsFoundByItsTag()
    {
        var s = new UIScene();
        var panel = s.UI.PanelMenuAppear_Common(UIType.PanelDeco_Figure, false);
        var figure = s.Host.Scene.CreateObject("Figure");
        figure.Tag = PanelBaseCR.TAG_FIGURE;
        // Puts the figure in the middle of the camera's view, at depth 0, so its screen point is
        // certain to be on screen.
        figure.Position = s.Param.MainCamera.GameObject.Position with { Z = 0f };
        figure.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Static });
        figure.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f) });
        var cr = figure.AddComponent(new FigureCR { FigureType = FigureType.Genta });
        s.Host.Step();
        // The touch is given in pixels, so the world position is converted by the same camera that
        // looks at the figure.
        var screen = s.Param.MainCamera.Camera.WorldToScreenPoint(figure.Position);

        s.Host.PointerDown(new Vector2(screen.X, screen.Y)).Step();
        Assert.Same(cr, panel.GetTouchFigure());
        // 200 pixels to the side is outside the half-unit box, so the same search must come back
        // empty.
        s.Host.PointerDown(new Vector2(screen.X + 200f, screen.Y)).Step();
        Assert.Null(panel.GetTouchFigure());
        s.Host.PointerUp(new Vector2(screen.X + 200f, screen.Y)).Step();
    }
}
