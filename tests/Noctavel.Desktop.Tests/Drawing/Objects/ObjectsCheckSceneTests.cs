/*
 * Builds the objects' check scene on a headless host and compares the resulting components with
 * the constants the scene publishes. Each test loads its own copy through Load, which runs three
 * frames before anything is read. Components are fetched with Single, so a missing or a second one
 * fails the test too.
 */
using Noctavel.Desktop.Drawing.Objects;
using Scene = Noctavel.Desktop.Drawing.Objects.ObjectsCheckScene;

namespace Noctavel.Desktop.Tests.Drawing.Objects;

/// <summary>The objects' still scene, headless: the states it promises are the ones it builds.</summary>
public sealed class ObjectsCheckSceneTests
{
    private static HeadlessHost Load()
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = 3 });
        host.Runtime.LoadScene(Scene.Name, Scene.Build);
        host.Step(3);
        return host;
    }

    [Fact]
    public void PassengerSitsInTheTaxiWithItsRoofSeeThrough()
    {
        var host = Load();
        var taxi = host.Scene.FindComponents<TaxiCR>().Single();
        var genta = host.Scene.FindComponents<CustomerCR>().Single();

        Assert.Equal(TaxiAlphaInsideType.RoofSkel, taxi.AlphaInside);
        // Seated alone would not tell which taxi the passenger is in, so Cab is checked with it.
        Assert.True(genta.Seated && genta.Cab == taxi, $"{genta.GameObject.Position}");
        Assert.Equal(DisplayType.Normal, taxi.SignOutSide.DisplayTypeNow);
    }

    [Fact]
    public void BubbleImageFillsItsRectangle()
    {
        var host = Load();
        var bubble = host.Scene.FindComponents<FukidashiChaserCR>().Single();
        var rect = bubble.Image_Fukidashi.RectTransform.GetWorldRect();

        Assert.Equal(Scene.BubbleRect, rect);
    }

    [Fact]
    public void WheelIsTurnedInItsRectangle()
    {
        var host = Load();
        var handle = host.Scene.FindComponents<HandleCR>().Single();

        var rect = handle.Wheel.GetComponent<RectTransform>();
        // Only the centre is taken from the world rectangle. The wheel is turned, so its width and
        // height are compared through the RectTransform's own Size instead.
        Assert.Equal(Scene.WheelRect.Center, rect.GetWorldRect().Center);
        Assert.Equal(new Vector2(Scene.WheelRect.Width, Scene.WheelRect.Height), rect.Size);
        Assert.Equal(Scene.WheelTurn, handle.WheelRotation);
    }
}
