namespace Noctavel.Ride;

/// <summary>The steering panel of a ride.</summary>
public class PanelHandleCR : Component
{
    private readonly Dictionary<CharactorType, float> hp = new();

    /// <summary>Seconds left on the ride's clock.</summary>
    public float LeftTime { get; set; }

    /// <summary>Metres left to the destination.</summary>
    public float Distance { get; set; }

    public void SetHP(CharactorType charactor, float value) => hp[charactor] = value;

    /// <summary>The characters whose health is 0 or less.</summary>
    public List<CharactorType> GetHPZeroCharactors() => hp.Where(kv => kv.Value <= 0f).Select(kv => kv.Key).ToList();

    public enum StatusType
    {
        WatingStart = 0,
        Running = 1,
        Goal = 2,
        Gero = 3,
        Tutrial02 = 4,
        Tutrial03 = 5,
        Tutrial04 = 6,
    }

    /// <summary>The ride's record, filled while driving.</summary>
    public RunResult RunResult { get; set; } = new();

    /// <summary>The course this panel drives.</summary>
    public CourceInfo CourceInfo { get; set; }

    /// <summary>Particle items the ride has shown (the item list of the steering panel).</summary>
    public List<ParticleType> ListParticleItem { get; } = new();

    public StatusType StatusNow { get; set; }

    public bool Pause { get; set; }

    public bool UseItemOn { get; private set; }

    public int UpdateCursolCount { get; private set; }

    public void UseItem_Toggle(bool on) => UseItemOn = on;

    /// <summary>Rebuilds the cursors for the current status.</summary>
    public void UpdateCursol() => UpdateCursolCount++;
}
