namespace Noctavel.Tests.Rules;

/// <summary>
/// A random source that answers every float draw at a fixed point of the asked range (0 = lower bound,
/// 1 = upper bound) and remembers the ranges asked, so a test can check both the bounds and their order.
/// </summary>
internal sealed class ScriptedRandom : IRandom
{
    private readonly float at;

    public ScriptedRandom(float at) => this.at = at;

    public static ScriptedRandom Low => new(0f);

    public static ScriptedRandom High => new(1f);

    public List<(float Min, float Max)> FloatDraws { get; } = new();

    public int Range(int min, int max) => min;

    public float Range(float min, float max)
    {
        FloatDraws.Add((min, max));
        return min + (max - min) * at;
    }

    public float Value => Range(0f, 1f);
}
