namespace Noctavel.Rules;

public partial class Constants
{
    private const int RUNRESULT_MAXP_DISTANCE = 2000;
    private const int RUNRESULT_MAXP_OTHER = 50;

    /// <summary>Integer mean of the records' levels; 0 for no records.</summary>
    public static int GetAverageLevel(IEnumerable<CustomerRecord> records) => IntegerMean(records, r => r.Level);

    /// <summary>Integer mean of the records' experience; 0 for no records.</summary>
    public static int GetAvarageEXP(IEnumerable<CustomerRecord> records) => IntegerMean(records, r => r.Exp);

    /// <summary>Whether some passenger below the top level has the experience for a level-up.</summary>
    public static bool IsLevelUp(IEnumerable<CustomerRecord> records) =>
        records != null && records.Any(CanLevelUp);

    /// <summary>
    /// Raises every record due for a level-up by one level (clamped to 1..99) and empties its experience,
    /// logging "LevelUp {character}Level:{level}" for each.
    /// </summary>
    public void LevelUp(IEnumerable<CustomerRecord> records)
    {
        if (records == null)
        {
            return;
        }
        foreach (var r in records.Where(CanLevelUp))
        {
            r.Level = Math.Clamp(r.Level + 1, 1, MAX_LEVEL);
            r.Exp = 0;
            Log.Log("LevelUp " + r.CharactorType + "Level:" + NumberText.Plain(r.Level));
        }
    }

    /// <summary>Full scale of a result row's gauge.</summary>
    public static int GetInteger_RunResultMaxP(RunResultParameterType type) =>
        type == RunResultParameterType.Distance ? RUNRESULT_MAXP_DISTANCE : RUNRESULT_MAXP_OTHER;

    /// <summary>Metres per second to kilometres per hour.</summary>
    public static float ConvertPerHourMeterFromPerSecondsKiloMeter(float metresPerSecond) => metresPerSecond * 3600f / 1000f;

    /// <summary>
    /// A world point (z = 0) as the camera shows it, in the local coordinates of an interface area (a panel under
    /// a canvas, whose world units are screen units). No area or no camera gives (0, 0).
    /// </summary>
    public static Vector2 WorldToLocalPosition(Vector2 point, SceneObject area, OrthoCamera camera)
    {
        if (area == null || camera == null)
        {
            return Vector2.Zero;
        }
        var screen = camera.WorldToScreenPoint(new Vector3(point, 0f));
        var rect = area.GetComponent<RectTransform>();
        if (rect != null)
        {
            // Brings a layout changed this frame up to date before converting.
            return rect.ScreenToLocal(new Vector2(screen.X, screen.Y));
        }
        var local = area.InverseTransformPoint(new Vector3(screen.X, screen.Y, 0f));
        return new Vector2(local.X, local.Y);
    }

    private static bool CanLevelUp(CustomerRecord r) => r != null && r.Level < MAX_LEVEL && r.Exp >= MAX_EXP;

    private static int IntegerMean(IEnumerable<CustomerRecord> records, Func<CustomerRecord, int> value)
    {
        var list = records?.Where(r => r != null).ToList();
        if (list == null || list.Count == 0)
        {
            return 0;
        }
        return list.Sum(value) / list.Count;
    }
}
