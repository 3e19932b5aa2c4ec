namespace Noctavel.Platform;

/// <summary>The one uniform random source of a run; tests seed it.</summary>
public interface IRandom
{
    /// <summary>A uniform integer in [min, max); min when max is not above min.</summary>
    int Range(int min, int max);

    /// <summary>A uniform float in [min, max], both bounds included.</summary>
    float Range(float min, float max);

    /// <summary>A uniform float in [0, 1].</summary>
    float Value { get; }
}

public sealed class GameRandom : IRandom
{
    private readonly Random random;

    public GameRandom(int? seed = null)
    {
        random = seed is int s ? new Random(s) : new Random();
    }

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Range(float min, float max)
    {
        if (max <= min)
        {
            return min;
        }
        // NextDouble never returns 1; stretch a little so the upper bound is reachable.
        double t = random.NextDouble() * (1.0 + 1e-7);
        if (t > 1.0)
        {
            t = 1.0;
        }
        return (float)(min + (max - min) * t);
    }

    public float Value => Range(0f, 1f);
}
