/*
 * Supplies the rule tests with a Constants taken from a new Runtime on each call, so tests share
 * no tuning state, and with passengers whose traits stay neutral unless named.
 */
namespace Noctavel.Tests.Rules;

/// <summary>Builds the run-wide tuning object and passengers with chosen traits.</summary>
internal static class RulesFixture
{
    /// <summary>
    /// With no source given, float draws answer with their lower bound, which keeps results
    /// repeatable.
    /// </summary>
    public static Constants NewConstants(IRandom random = null) =>
        new Runtime(new RuntimeOptions { Random = random ?? ScriptedRandom.Low }).Singleton<Constants>();

    public static CustomerCR Passenger(
        float nausea = 0f, float distanceAverage = 0f, float needTimeLevel = 0f,
        float handleTimeDifficulty = 0f, int handleCountDifficulty = 1, string title = "", string name = "") =>
        new()
        {
            Nausea = nausea,
            DistanceAverage = distanceAverage,
            NeedTimeLevel = needTimeLevel,
            HandleTimeDifficulty = handleTimeDifficulty,
            HandleCountDifficulty = handleCountDifficulty,
            CustomerTitle = title,
            CustomerName = name,
        };
}
