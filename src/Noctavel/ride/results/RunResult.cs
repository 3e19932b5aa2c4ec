namespace Noctavel.Ride;

/// <summary>
/// What one ride produced: filled by the steering panel while the taxi drives, scored by the result
/// screen and applied to the save by the ride controller. The outcome is decided by what was left at
/// the goal: distance left means a give-up, no time left a time-over, otherwise a success.
/// </summary>
public class RunResult
{
    /// <summary>Passengers of the ride, in seat order.</summary>
    public List<CustomerCR> listCustomer { get; set; } = new();

    /// <summary>Highest speed reached while accelerating, m/s.</summary>
    public float TopSpeed { get; set; }

    public int AdruptSteeringCount { get; set; }

    public int HitCursolCount { get; set; }

    public int CursolTimeOutCount { get; set; }

    public int MaxComboCount { get; set; }

    /// <summary>Seconds left on the clock at the goal.</summary>
    public float ResultTime { get; set; }

    /// <summary>Metres left at the goal.</summary>
    public float ResultDistance { get; set; }

    /// <summary>Dirt this ride adds to the taxi: a base, plus a share per miss.</summary>
    public int Dirty { get; set; } = Constants.DIRTY_BASE_VALUE_RUNRESULT;

    /// <summary>Each passenger's health at the end, 0..100.</summary>
    public Dictionary<CharactorType, float> DicHP { get; set; } = new();

    public CourceInfo CourceInfo { get; set; }

    public RunResultType GetResult =>
        ResultDistance > 0f ? RunResultType.GiveUp : ResultTime <= 0f ? RunResultType.TimeOver : RunResultType.Success;

    /// <summary>The passengers' health summed.</summary>
    public float ResultHP => DicHP.Values.Sum();

    /// <summary>Full health of every passenger summed.</summary>
    public float TotalHP => Constants.MAX_HP * (listCustomer?.Count ?? 0);

    /// <summary>The integer a result line shows for its parameter; 0 (and a log) for a parameter that has none.</summary>
    public int GetInteger(RunResultParameterType type, GameLog log = null)
    {
        switch (type)
        {
            case RunResultParameterType.Distance:
                return (int)(CourceInfo?.Distance ?? 0f);
            case RunResultParameterType.HitCursol:
                return HitCursolCount;
            case RunResultParameterType.CursolTimeOut:
                return CursolTimeOutCount;
            case RunResultParameterType.AdruptSteering:
                return AdruptSteeringCount;
            case RunResultParameterType.MaxCombo:
                return MaxComboCount;
            case RunResultParameterType.TopSpeed:
                return (int)TopSpeed;
            case RunResultParameterType.Dirty:
                return Dirty;
            default:
                log?.Log("GetInteger NotSet Parameter!");
                return 0;
        }
    }
}
