namespace Noctavel.Rules;

/// <summary>
/// The game's tuning values, the formulas built on them, the name tables and the display strings.
/// The run-wide instance is <c>runtime.Singleton&lt;Constants&gt;()</c>: it survives scene reloads, so
/// <see cref="SelectedNo"/> and the development switches keep their values. Tuning values and texts are
/// class-wide; formulas that draw random numbers use the run's generator unless one is passed in.
/// </summary>
public partial class Constants : Component
{
    public const int MAX_UPGRADE_LEVEL = 200;
    public const int MIN_UPGRADE_LEVEL = 1;
    public const float MAX_ITEM_EFFECTIVE_TIME = 30f;
    public const float MIN_ITEM_EFFECTIVE_TIME = 10f;
    public const float MAX_SPEEDUP_RATE = 3f;
    public const float MIN_SPPEDUP_RATE = 1.2f;
    public const float MAX_ITEMADDVALUE = 20f;
    public const float MIN_ITEMADDVALUE = 10f;
    public const float MAX_TOPSPEED = 140.8f;
    public const float MIN_TOPSPEED = 17.8f;

    /// <summary>Highest passenger level; the upgrade curves reach their MAX values at level <c>MAX_LEVEL − 1</c>.</summary>
    public const int MAX_LEVEL = 99;

    /// <summary>Experience a passenger needs for a level-up.</summary>
    public const int MAX_EXP = 3;

    public const int MAX_RIDECOUNT = 999;
    public const float MAX_NAUSEA = 5f;

    /// <summary>Cruising speed in m/s when no ride is running.</summary>
    public const float SPEED_NAGASU = 5.8f;

    /// <summary>Speed in m/s while driving to a pick-up or to the garage.</summary>
    public const float SPEED_PICKING_UP = 30f;

    public const int ENVIRONMENT_SORTINGORDER_MIN = 6;
    public const float MAX_HP = 100f;
    public const int MAX_MONEY = 999999;
    public const float HANDLE_CURSOL_TIME_BASE = 3f;
    public const float HANDLE_CURSOL_MIN_RATIO = 0.8f;
    public const float HANDLE_CURSOL_MAX_RATIO = 1.2f;
    public const float DAMAGE_BASE = 10f;
    public const float DAMAGE_MIN_RATIO = 0.8f;
    public const float DAMAGE_MAX_RATIO = 1.2f;
    public const float TARGET_TIME_BASE = 0.07f;
    public const float TARGET_TIME_MIN_RATIO = 0.85f;
    public const float TARGET_TIME_MAX_RATIO = 1.2f;

    /// <summary>Dirt added per missed cursor and per abrupt steering.</summary>
    public const int DiartyIncrementValue = 5;

    /// <summary>Dirt every ride result starts with.</summary>
    public const int DIRTY_BASE_VALUE_RUNRESULT = 10;

    /// <summary>Number of save slots shown.</summary>
    public const int SaveDataCount = 5;

    /// <summary>Taxi speed at which the road animation plays at its normal rate.</summary>
    public const float NORMAL_SPEED_OF_ANIMATION = 8.3f;

    public const int CleaningCost = 100;

    /// <summary>Levels of cleanliness one paid cleaning adds.</summary>
    public const int ClEANING_ADD_VALUE = 50;

    /// <summary>Stands for a rumour's name in talk texts.</summary>
    public const string String_ReplaceWord_UwasaName = "[REPLACE]";

    /// <summary>Stands for a rumour's answer text in talk texts.</summary>
    public const string String_ReplaceWord_UwasaDesc = "[REPLACE_DESC]";

    /// <summary>Stands for the save slot number in the sign's talk texts.</summary>
    public const string String_ReplaceWord_SaveDataNo = "[REPLACE]";

    /// <summary>Speed gained per second while easing up.</summary>
    public float AccelerationRatio { get; set; } = 5.5f;

    /// <summary>Speed lost per second while easing down.</summary>
    public float DecelerationRatio { get; set; } = 5.5f;

    /// <summary>The save slot picked on the save-slot panel, read by the load and delete talk events.</summary>
    public int SelectedNo { get; set; }

    /// <summary>Development switch: the customer selection always offers the way back to the garage.</summary>
    public bool ForceGotoGarage { get; set; }

    /// <summary>Development switch: every course is 10 m long with 1000 s to drive it.</summary>
    public bool Fix100m { get; set; }

    /// <summary>The figure awarded for completing a series; <see cref="FigureType.Nothing"/> when it has none.</summary>
    public static FigureType GetFigureType_SerieseComplete(SeriesType series) =>
        series == SeriesType.Seriese_01 ? FigureType.Migie : FigureType.Nothing;
}
