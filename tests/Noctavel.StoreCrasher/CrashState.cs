using System.Globalization;

/// <summary>The payload of state n: large enough that a torn write would show.</summary>
public static class CrashState
{
    public static string Blob(int n) => string.Concat(Enumerable.Repeat(n.ToString(CultureInfo.InvariantCulture) + ";", 800));
}
