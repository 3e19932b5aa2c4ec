/*
 * Checks GetDamage, which draws between two bounds set by nausea and progress and then reduces the
 * result by suspension level. A scripted random source fixes the draw and records its bounds.
 */
using static Noctavel.Tests.Rules.RulesFixture;

namespace Noctavel.Tests.Rules;

public class DamageTests
{
    // lo = 20 × progress + 8 × nausea, hi = 20 × progress + 12 × nausea.
    [Theory]
    [InlineData(1f, 0f, 8f, 12f)]
    [InlineData(2f, 0.5f, 26f, 34f)]
    [InlineData(0f, 1f, 20f, 20f)]
    public void DrawsBetweenTheNauseaBoundsRaisedByProgress(float nausea, float progress, float lo, float hi)
    {
        var random = ScriptedRandom.High;
        var damage = NewConstants().GetDamage(Passenger(nausea: nausea), 1, progress, random);

        // Nausea 2 at progress 0.5 gives 10 + 16 = 26 and 10 + 24 = 34; without nausea both bounds
        // meet at 20.
        var draw = Assert.Single(random.FloatDraws);
        Assert.Equal(lo, draw.Min, 4);
        Assert.Equal(hi, draw.Max, 4);
        Assert.Equal(hi, damage, 4);
    }

    /// <summary>
    /// The reduction is a step, not a slope: level 199 still gives the full 12, level 200 gives 12
    /// × 0.1 = 1.2.
    /// </summary>
    [Theory]
    [InlineData(1, 12f)]
    [InlineData(199, 12f)]
    [InlineData(200, 1.2f)]
    public void OnlyAFullyUpgradedSuspensionTakesNinetyPercentOff(int susLevel, float expected) =>
        Assert.Equal(expected, NewConstants().GetDamage(Passenger(nausea: 1f), susLevel, 0f, ScriptedRandom.High), 4);

    [Fact]
    public void NoNauseaAndNoProgressDoNoHarm() =>
        Assert.Equal(0f, NewConstants().GetDamage(Passenger(nausea: 0f), 1, 0f, ScriptedRandom.High));

    [Fact]
    public void NeverNegativeEvenBeyondTheTopSuspensionLevel() =>
        Assert.Equal(0f, NewConstants().GetDamage(Passenger(nausea: 1f), 400, 0f, ScriptedRandom.High));

    [Fact]
    public void UsesTheRunsRandomSourceWhenNoneIsGiven()
    {
        // Handed to the constants and not to the call, so a recorded draw proves the fallback was
        // used.
        var random = ScriptedRandom.Low;
        var damage = NewConstants(random).GetDamage(Passenger(nausea: 1f), 1, 0f);
        Assert.Single(random.FloatDraws);
        Assert.Equal(8f, damage, 4);
    }
}
