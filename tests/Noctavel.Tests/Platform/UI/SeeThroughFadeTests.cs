/*
 * Checks that the taxi's Roof layer and a customer's HideSlowly layer change gradually in both
 * directions. Each test flips the state, steps the host through part of the fade or past its end,
 * and reads the layer through Amount.
 */
namespace Noctavel.Tests.Ride;

/// <summary>The roof's see-through and Hime's slow disappearance fade over their clips instead of switching.</summary>
public class SeeThroughFadeTests
{
    /// <summary>
    /// Derives the fade from the animator's current state and its normalized time, 0 for none and 1
    /// for complete. The owner must have a child of that name carrying an Animator.
    /// </summary>
    private static float Amount(SceneObject owner, string layer)
    {
        var animator = owner.Find(layer).GetComponent<Animator>();
        return AnimatorLayer.Amount(animator.CurrentState, animator.NormalizedTime);
    }

    [Fact]
    public void TheRoofFadesToSeeThroughAndBack()
    {
        var w = new World();
        var taxi = w.Taxi();
        taxi.SavedDirtyLevel = () => 200;
        w.Host.Step();
        Assert.Equal(0f, Amount(taxi.GameObject, "Roof"));

        taxi.AlphaInside = TaxiAlphaInsideType.RoofSkel;
        w.Host.StepSeconds(TaxiCR.ROOF_FADE_TIME / 2f);
        Assert.InRange(Amount(taxi.GameObject, "Roof"), 0.3f, 0.7f);
        // With the half already run this makes 1.5 fade times, so the end value must also hold
        // after the clip is over.
        w.Host.StepSeconds(TaxiCR.ROOF_FADE_TIME);
        Assert.Equal(1f, Amount(taxi.GameObject, "Roof"));

        taxi.AlphaInside = TaxiAlphaInsideType.Nothing;
        w.Host.StepSeconds(TaxiCR.ROOF_FADE_TIME / 2f);
        Assert.InRange(Amount(taxi.GameObject, "Roof"), 0.3f, 0.7f);
        w.Host.StepSeconds(TaxiCR.ROOF_FADE_TIME);
        Assert.Equal(0f, Amount(taxi.GameObject, "Roof"));
    }

    [Fact]
    public void HimeDisappearsSlowlyAndComesBack()
    {
        var w = new World();
        var taxi = w.Taxi();
        var hime = w.SeatedCustomer(taxi, CharactorType.Hime);
        Assert.Equal(0f, Amount(hime.GameObject, "HideSlowly"));

        hime.HideSlowly(true);
        w.Host.StepSeconds(CustomerCR.HIDE_SLOWLY_TIME / 2f);
        Assert.InRange(Amount(hime.GameObject, "HideSlowly"), 0.3f, 0.7f);
        w.Host.StepSeconds(CustomerCR.HIDE_SLOWLY_TIME);
        Assert.Equal(1f, Amount(hime.GameObject, "HideSlowly"));

        hime.HideSlowly(false);
        w.Host.StepSeconds(CustomerCR.HIDE_SLOWLY_TIME + 0.1f);
        Assert.Equal(0f, Amount(hime.GameObject, "HideSlowly"));
    }
}
