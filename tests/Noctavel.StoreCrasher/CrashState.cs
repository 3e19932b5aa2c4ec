using System.Globalization;

/// <summary>What the crash tests write: states numbered 1, 2, 3… each large and checkable as a whole.</summary>
public static class CrashState
{
    /// <summary>The payload of raw state n: large enough that a torn write would show.</summary>
    public static string Blob(int n) => string.Concat(Enumerable.Repeat(n.ToString(CultureInfo.InvariantCulture) + ";", 800));

    private static readonly CharactorType[] Passengers = Enum.GetValues<CharactorType>();

    /// <summary>Play state n of a slot: the money, every passenger's ride count, a story's progress and an upgrade all say n.</summary>
    public static void Apply(DataCR data, int n)
    {
        data.Money = n;
        foreach (var passenger in Passengers)
        {
            data.GetCustomerRecord(passenger).NumberOfRide = n;
        }
        data.GetStoryRecord(StoryID.Genta_Series01_01).FinishedSection = n % 7;
        data.SetUpgradeLevel(UpgradeType.Tire, 1 + n % 199);
    }

    /// <summary>The state the slot holds, or null with what is wrong when its parts disagree.</summary>
    public static (int N, string Problem) Read(DataCR data)
    {
        int n = data.Money;
        if (n == 0)
        {
            return (0, null);
        }
        var wrong = Passengers.Where(p => data.GetCustomerRecord(p).NumberOfRide != n).ToList();
        if (wrong.Count > 0)
        {
            return (n, "state " + n + " has other ride counts for " + string.Join(", ", wrong));
        }
        if (data.GetFinishedSection(StoryID.Genta_Series01_01) != n % 7 || data.Tire != 1 + n % 199)
        {
            return (n, "state " + n + " has another story section or tyre level");
        }
        return (n, null);
    }
}
