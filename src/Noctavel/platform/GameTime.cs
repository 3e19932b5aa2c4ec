namespace Noctavel.Platform;

/// <summary>Game time of the run: the host moves it a fixed step per frame; nothing reads the wall clock.</summary>
public sealed class GameTime
{
    public const float DefaultFrameTime = 1f / 60f;
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Seconds of the frame being run.</summary>
    public float DeltaTime { get; internal set; } = DefaultFrameTime;

    /// <summary>Seconds the host's frame lasted, also while the run is frozen (when <see cref="DeltaTime"/> is 0).</summary>
    public float UnscaledDeltaTime { get; internal set; } = DefaultFrameTime;

    /// <summary>Seconds of host frames since the run started, frozen ones included.</summary>
    public double UnscaledTime { get; internal set; }

    /// <summary>Seconds of game time since the run started, at the start of this frame.</summary>
    public double Time { get; internal set; }

    /// <summary>Frames run so far; the frame being run has this number.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>The physics step, seconds.</summary>
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Game time already covered by physics steps.</summary>
    public double FixedTime { get; internal set; }

    /// <summary>The frame-rate target the game asks for; the desktop loop honours it.</summary>
    public int TargetFrameRate { get; set; } = 60;
}
