namespace Noctavel.Ride;

/// <summary>The scrolling road and its scenery.</summary>
public class EnvironmentCR : Component
{
    public SceneObject EventReceiver { get; set; }

    /// <summary>The road's speed, metres per second.</summary>
    public float Speed { get; set; }

    /// <summary>Whether the scenery in front of the taxi is hidden.</summary>
    public bool TemaeItemAlphaZero { get; set; }

    /// <summary>How many times the whole scenery was drawn anew.</summary>
    public int DrawCount { get; private set; }

    public void DrawEnvironmentAll() => DrawCount++;
}
