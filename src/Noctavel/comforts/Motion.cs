namespace Noctavel.Comforts;

/// <summary>How much of the game's jolts and flashes to draw: all of them, or a soft share when the player asked for reduced motion.</summary>
public static class Motion
{
    /// <summary>The share of a jolt's or flash's amplitude drawn with reduced motion.</summary>
    public const float REDUCED = 0.25f;

    /// <summary>1, or <see cref="REDUCED"/> when the player's settings ask for reduced motion. Drawers multiply their jolts and flashes by it.</summary>
    public static float Scale(Runtime runtime) =>
        runtime != null && runtime.HasSingleton<DataCR>() && runtime.Singleton<DataCR>().PlayerSettings.ReducedMotion ? REDUCED : 1f;
}
