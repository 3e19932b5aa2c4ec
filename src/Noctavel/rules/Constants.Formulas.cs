namespace Noctavel.Rules;

public partial class Constants
{
    // A passenger's trip length is drawn between these factors of its average.
    private const float DISTANCE_MIN_RATIO = 0.85f;
    private const float DISTANCE_MAX_RATIO = 1.2f;

    private const float UWASA_ANYTHING_RATIO = 0.6f;

    // How strongly series progress lengthens (distance) or tightens (time, cursor time, curve count) a ride.
    private const float DISTANCE_PROGRESS_QUEST = 1.5f;
    private const float DISTANCE_PROGRESS_NORMAL = 0.5f;
    private const float TARGET_TIME_PROGRESS_QUEST = 0.4f;
    private const float TARGET_TIME_PROGRESS_NORMAL = 0.2f;
    private const float TARGET_TIME_MIN = 0.3f;
    private const float HANDLE_TIME_PROGRESS_QUEST = 0.5f;
    private const float HANDLE_TIME_PROGRESS_NORMAL = 0.15f;
    private const float HANDLE_TIME_MIN = 1.1f;
    private const float SUS_MAX_REDUCTION = 0.9f;

    // Each upgrade level costs this much more than the one before, from a base price.
    private const int UPGRADE_COST_PER_LEVEL = 25;
    private const int UPGRADE_COST_BASE = 200;

    /// <summary>The upgrade curve: MIN at level 0, MAX at level <c>MAX_LEVEL − 1</c>, rising on past it; levels are not clamped.</summary>
    private static float LinearCurve(float min, float max, int level) => (max - min) / (MAX_LEVEL - 1) * level + min;

    /// <summary>Top speed in m/s at an engine level.</summary>
    public static float GetMaxSpeed(int engineLevel) => LinearCurve(MIN_TOPSPEED, MAX_TOPSPEED, engineLevel);

    /// <summary>Seconds an item lasts at an item level.</summary>
    public static float GetItemEffectiveTime(int itemLevel) => LinearCurve(MIN_ITEM_EFFECTIVE_TIME, MAX_ITEM_EFFECTIVE_TIME, itemLevel);

    /// <summary>Acceleration factor at a tire level.</summary>
    public static float GetSpeedUpRate(int tireLevel) => LinearCurve(MIN_SPPEDUP_RATE, MAX_SPEEDUP_RATE, tireLevel);

    /// <summary>
    /// Item gauge gained per hit: the front-grill curve shared among the ride's curves. A count below one
    /// counts as one, so a course without curves never fills the gauge with an infinite gain.
    /// </summary>
    public static float GetGuageItemAddValue(int frontGrillLevel, int handleCount) =>
        LinearCurve(MIN_ITEMADDVALUE, MAX_ITEMADDVALUE, frontGrillLevel) / Math.Max(handleCount, 1);

    /// <summary>Chance that asking for any rumour succeeds.</summary>
    public static float UwasaAnythingRatio() => UWASA_ANYTHING_RATIO;

    /// <summary>Price of the next upgrade from <paramref name="nowLevel"/>.</summary>
    public static int GetUpgradeCost(int nowLevel) => UPGRADE_COST_PER_LEVEL * nowLevel + UPGRADE_COST_BASE;

    /// <summary>
    /// Health one passenger loses at one miss: a draw around the passenger's nausea, raised by progress; only a
    /// fully upgraded suspension (level 200) takes 90 % off. Never negative; no passenger counts as nausea 0.
    /// </summary>
    public float GetDamage(CustomerCR customer, int susLevel, float progress, IRandom random = null)
    {
        float a = DAMAGE_BASE;
        float n = customer?.Nausea ?? 0f;
        float lo = 2f * a * progress + a * n * DAMAGE_MIN_RATIO;
        float hi = 2f * a * progress + a * n * DAMAGE_MAX_RATIO;
        float r = (random ?? Random).Range(lo, hi);
        float reduction = susLevel / MAX_UPGRADE_LEVEL * SUS_MAX_REDUCTION;
        return MathF.Max(r - r * reduction, 0f);
    }

    /// <summary>The course of a ride for these passengers (templates' traits); <see cref="CourceInfo.QuestMarkOn"/> is left for the caller.</summary>
    public CourceInfo GetCourceInfo(IEnumerable<CustomerCR> customers, bool isQuest, float progress, IRandom random = null)
    {
        var list = Passengers(customers);
        var info = new CourceInfo { progress = progress };
        if (Fix100m)
        {
            info.Distance = 10f;
            info.TargetTime = 1000f;
        }
        else
        {
            // Distance is drawn before the time: the time depends on it.
            info.Distance = GetDistance(list, isQuest, progress, random);
            info.TargetTime = GetTargetTime(list, info.Distance, isQuest, progress, random);
        }
        info.HandleTimeDifficulty = GetHandleTimeDifficulty(list, isQuest, progress);
        info.HandleCountDifficulty = GetHandleCountDifficuty(list, isQuest, progress);
        return info;
    }

    /// <summary>The course for a group's passenger templates (their never-waking copies carry the traits).</summary>
    public CourceInfo GetCourceInfo(IEnumerable<Template<CustomerCR>> templates, bool isQuest, float progress, IRandom random = null) =>
        GetCourceInfo(templates?.Where(t => t != null).Select(t => t.Prototype), isQuest, progress, random);

    /// <summary>One trip length drawn around an average distance.</summary>
    public float GetDistance(float averageDistance, IRandom random = null) =>
        (random ?? Random).Range(DISTANCE_MIN_RATIO * averageDistance, DISTANCE_MAX_RATIO * averageDistance);

    /// <summary>The mean of one draw per passenger (in list order), lengthened by progress, more on a story ride.</summary>
    public float GetDistance(IEnumerable<CustomerCR> customers, bool isQuest, float progress, IRandom random = null)
    {
        var list = Passengers(customers);
        float sum = 0f;
        foreach (var c in list)
        {
            sum += GetDistance(c.DistanceAverage, random);
        }
        float m = list.Count == 0 ? 0f : sum / list.Count;
        float k = isQuest ? DISTANCE_PROGRESS_QUEST : DISTANCE_PROGRESS_NORMAL;
        return (1f + k * progress) * m;
    }

    /// <summary>One draw of the time allowed for a distance at a need-time level.</summary>
    public float GetTargetTime(float needTimeLevel, float distance, IRandom random = null)
    {
        float b = TARGET_TIME_BASE * needTimeLevel;
        return (random ?? Random).Range(b * TARGET_TIME_MIN_RATIO * distance, b * TARGET_TIME_MAX_RATIO * distance);
    }

    /// <summary>Time allowed for the passengers' mean need-time level, shortened by progress; never below 0.3 s.</summary>
    public float GetTargetTime(IEnumerable<CustomerCR> customers, float distance, bool isQuest, float progress, IRandom random = null)
    {
        float t = GetTargetTime(Mean(Passengers(customers), c => c.NeedTimeLevel), distance, random);
        float k = isQuest ? TARGET_TIME_PROGRESS_QUEST : TARGET_TIME_PROGRESS_NORMAL;
        return MathF.Max((1f - k * progress) * t, TARGET_TIME_MIN);
    }

    /// <summary>The passengers' mean cursor time difficulty, lowered by progress; never below 1.1.</summary>
    public static float GetHandleTimeDifficulty(IEnumerable<CustomerCR> customers, bool isQuest, float progress)
    {
        float k = isQuest ? HANDLE_TIME_PROGRESS_QUEST : HANDLE_TIME_PROGRESS_NORMAL;
        return MathF.Max((1f - k * progress) * Mean(Passengers(customers), c => c.HandleTimeDifficulty), HANDLE_TIME_MIN);
    }

    /// <summary>The passengers' integer mean curve count, raised by progress (a third as much on a normal ride), truncated.</summary>
    public static int GetHandleCountDifficuty(IEnumerable<CustomerCR> customers, bool isQuest, float progress)
    {
        var list = Passengers(customers);
        if (list.Count == 0)
        {
            return 0;
        }
        int m = list.Sum(c => c.HandleCountDifficulty) / list.Count;
        float v = isQuest ? m * progress + m : m * progress / 3f + m;
        return NumberText.Truncate(v);
    }

    // Missing templates are left out rather than counted as a passenger with no traits.
    private static List<CustomerCR> Passengers(IEnumerable<CustomerCR> customers) =>
        customers?.Where(c => c != null).ToList() ?? new List<CustomerCR>();

    private static float Mean(List<CustomerCR> list, Func<CustomerCR, float> trait)
    {
        if (list.Count == 0)
        {
            return 0f;
        }
        float sum = 0f;
        foreach (var c in list)
        {
            sum += trait(c);
        }
        return sum / list.Count;
    }
}
