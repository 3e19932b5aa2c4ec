namespace Noctavel.Rules;

/// <summary>
/// The course of one offered ride: computed once per passenger group by <see cref="Constants.GetCourceInfo(IEnumerable{CustomerCR}, bool, float, IRandom)"/>
/// and handed to the ride. <see cref="QuestMarkOn"/> is set by the caller; <see cref="progress"/> is the
/// series progress (0..1) at the time of computing.
/// </summary>
public class CourceInfo
{
    /// <summary>Course length in metres.</summary>
    public float Distance { get; set; }

    /// <summary>Time allowed, seconds.</summary>
    public float TargetTime { get; set; }

    /// <summary>Cursor time difficulty of the steering challenge.</summary>
    public float HandleTimeDifficulty { get; set; }

    /// <summary>Number-of-curves difficulty of the steering challenge.</summary>
    public int HandleCountDifficulty { get; set; }

    /// <summary>The ride advances a story.</summary>
    public bool QuestMarkOn { get; set; }

    public float progress { get; set; }
}
