namespace Noctavel.Tests.Rumours;

/// <summary>A seeded random source whose float draws can be pinned to a point of the asked range (0 = low, 1 = high).</summary>
internal sealed class TunableRandom : IRandom
{
    private readonly GameRandom seeded = new(3);

    /// <summary>Where float draws land while set; the seeded generator's draw otherwise.</summary>
    public float? FloatAt { get; set; }

    public int Range(int min, int max) => seeded.Range(min, max);

    public float Range(float min, float max) => FloatAt is float at ? min + (max - min) * at : seeded.Range(min, max);

    public float Value => Range(0f, 1f);
}
