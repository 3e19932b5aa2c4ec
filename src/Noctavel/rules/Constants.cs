namespace Noctavel.Rules;

/// <summary>Tuning values and the formulas built on them; one instance for the whole run.</summary>
public class Constants : Component
{

    /// <summary>Cruising speed, metres per second.</summary>
    public const float SPEED_NAGASU = 5.8f;

    /// <summary>Speed of the taxi pulling away from the kerb, metres per second.</summary>
    public const float SPEED_PICKING_UP = 30f;

    public const int MAX_UPGRADE_LEVEL = 200;

    /// <summary>A page with exactly this text moves no mouth and plays no talk sound.</summary>
    public const string String_NoKuchipakuAnimation = "・・・。";

    /// <summary>The save slot picked on the save-slot panel, consumed by the load and delete talk events.</summary>
    public int SelectedNo { get; set; }
}
