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
}
