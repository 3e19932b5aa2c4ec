/*
 * Checks the health gauges that the UI puts over seated passengers, kept in DicHPGuage with one
 * entry per character. Every test builds its own UIScene and seats passengers before calling
 * HPGuages_Appear, since the gauges are made for whoever is seated. Tests then act through s.UI
 * and read the gauges back, stepping the host where the result depends on frame updates or on
 * destroyed objects leaving the scene.
 */
namespace Noctavel.Tests.Screens;

public class HPGuageTests
{
    [Fact]
    public void EachPassengerGetsAFullGaugeThatIsNotAShowingPanel()
    {
        var s = new UIScene();
        s.Seat(CharactorType.Genta, CharactorType.Nobu);

        s.UI.HPGuages_Appear();

        Assert.Equal(new[] { CharactorType.Genta, CharactorType.Nobu }, s.UI.DicHPGuage.Keys);
        Assert.All(s.UI.DicHPGuage.Values, g => Assert.Equal(Constants.MAX_HP, g.Guage.NowValue));
        // The gauges have a UIType, yet they must not count as the panel being shown.
        Assert.Null(s.Showing(UIType.HPGuage));
        Assert.All(s.UI.DicHPGuage.Values, g => Assert.Same(s.UI.Param.Canvas, g.GameObject.Parent));
    }

    [Fact]
    public void AGaugeFollowsItsPassengerOnTheScreen()
    {
        var s = new UIScene();
        var genta = s.Seat(CharactorType.Genta)[0];
        // Held still, so only the test moves the passenger.
        genta.Rigidbody.BodyType = RigidbodyType2D.Static;
        s.UI.HPGuages_Appear();
        var gauge = s.UI.DicHPGuage[CharactorType.Genta];
        var camera = s.Param.MainCamera.Camera;
        s.Host.Step(30);
        // The gauge keeps over the passenger's head anchor.
        Assert.True(gauge.TargetObject.IsDescendantOf(genta.GameObject));
        // Projects the head anchor afresh on each call, so the same helper serves before and after
        // the passenger moves.
        Vector2 Screen()
        {
            var p = camera.WorldToScreenPoint(gauge.TargetObject.Position);
            return new Vector2(p.X, p.Y);
        }

        Vector2 Gauge() => new(gauge.GameObject.Position.X, gauge.GameObject.Position.Y);
        Assert.Equal(Screen().X, Gauge().X, 1);

        var before = Gauge();
        genta.GameObject.Position += new Vector3(0.5f, 0.2f, 0f);
        // The object was moved directly, so the body has to take over the new position before
        // physics runs again.
        genta.Rigidbody.SyncFromObject();
        // The gauge reads the passenger in its update: let the camera and the seat settle.
        s.Host.Step(30);

        // It trails the camera's easing by at most a frame.
        Assert.True(Vector2.Distance(before, Gauge()) > 20f);
        Assert.True(Vector2.Distance(Screen(), Gauge()) < 10f, $"gauge {Gauge()} passenger {Screen()}");
    }

    /// <summary>
    /// Values outside 0 to 100 stop at the nearer end: -5 shows 0 and 150 shows 100, while 40
    /// passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(40f, 40f)]
    [InlineData(-5f, 0f)]
    [InlineData(150f, 100f)]
    public void UpdatingAGaugeClampsTheValueToTheHealthRange(float value, float shown)
    {
        var s = new UIScene();
        s.Seat(CharactorType.Genta);
        s.UI.HPGuages_Appear();

        s.UI.HPGuage_Update(CharactorType.Genta, value);
        // Kuma has no seat and so no gauge: the call must neither throw nor touch Genta's value.
        s.UI.HPGuage_Update(CharactorType.Kuma, 1f);

        var gauge = s.UI.DicHPGuage[CharactorType.Genta];
        Assert.Equal(shown, gauge.Guage.NowValue);
        Assert.Equal(shown, gauge.Animator.GetFloat("Nawsea"));
    }

    [Fact]
    public void FreezingSetsEveryGaugeAndRemovingDestroysThem()
    {
        var s = new UIScene();
        s.Seat(CharactorType.Genta, CharactorType.Nobu);
        s.UI.HPGuages_Appear();
        // Copied to a list because HPGuages_Remove empties the dictionary, and the old gauges are
        // still needed for the last check.
        var gauges = s.UI.DicHPGuage.Values.ToList();

        s.UI.HPGuage_Freeze(true);
        Assert.All(gauges, g => Assert.True(g.Freeze));
        s.UI.HPGuages_Remove();
        s.Host.Step();

        Assert.Empty(s.UI.DicHPGuage);
        Assert.All(gauges, g => Assert.True(g.IsDestroyed));
    }

    [Fact]
    public void ShowingTheGaugesAgainReplacesTheOldOnes()
    {
        var s = new UIScene();
        s.Seat(CharactorType.Genta);
        s.UI.HPGuages_Appear();
        var old = s.UI.DicHPGuage[CharactorType.Genta];

        s.UI.HPGuages_Appear();
        s.Host.Step();

        Assert.True(old.IsDestroyed);
        // Counts gauges in the scene, not in the dictionary, so an old one left behind would be
        // found.
        Assert.Single(s.Host.Scene.FindComponents<HPGuageCR>());
    }

    /// <summary>
    /// The limit is inclusive: 31 still shows the normal heart, 30 already shows the low one.
    /// </summary>
    [Theory]
    [InlineData(100f, false)]
    [InlineData(31f, false)]
    [InlineData(30f, true)]
    [InlineData(0f, true)]
    public void TheHeartPulsesOnlyOnceThePassengerIsCloseToSick(float hp, bool low)
    {
        var s = new UIScene();
        s.Seat(CharactorType.Genta);
        s.UI.HPGuages_Appear();
        s.UI.HPGuage_Update(CharactorType.Genta, hp);
        s.Host.Step();

        var gauge = s.UI.DicHPGuage[CharactorType.Genta].GameObject;
        // Exactly one heart is visible: at 30, Heart must have no alpha and HeartLow must have
        // some.
        Assert.Equal(!low, CanvasGroup.EffectiveAlpha(gauge.Find("Heart")) > 0f);
        Assert.Equal(low, CanvasGroup.EffectiveAlpha(gauge.Find("HeartLow")) > 0f);
    }
}
