using System.Globalization;

namespace Noctavel.Rules;

/// <summary>The number formats of the display strings, independent of the player's culture.</summary>
public static class NumberText
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>A whole number in plain decimal digits.</summary>
    public static string Plain(int value) => value.ToString(Invariant);

    /// <summary>At least two digits: 5 is "05", 123 stays "123".</summary>
    public static string TwoDigits(int value) => value.ToString("D2", Invariant);

    /// <summary>
    /// The nearest whole number, halves away from zero (2.5 is "3"). The runtime's own "F0" rounds halves to even,
    /// so the rounding is done here; a value that rounds to zero never shows as "-0".
    /// </summary>
    public static string NoDecimals(float value)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..WriteNoDecimals(value, text)]);
    }

    /// <summary>The longest text a float takes in these formats.</summary>
    public const int MaxLength = 64;

    /// <summary>Writes <see cref="NoDecimals"/> into <paramref name="text"/> (<see cref="MaxLength"/> or more) and gives its length.</summary>
    public static int WriteNoDecimals(float value, Span<char> text)
    {
        // Adding +0 turns a negative zero into a positive one.
        double rounded = Math.Round((double)value, MidpointRounding.AwayFromZero) + 0.0;
        rounded.TryFormat(text, out int written, "F0", Invariant);
        return written;
    }

    /// <summary>Writes <paramref name="value"/> in <paramref name="format"/> at <paramref name="at"/>; gives the position after it.</summary>
    public static int Append(Span<char> text, int at, int value, string format = null)
    {
        // Int32's own TryFormat: an interpolated write boxes the number in code that is not yet optimised.
        value.TryFormat(text[at..], out int written, format, Invariant);
        return at + written;
    }

    public static int Append(Span<char> text, int at, ReadOnlySpan<char> value)
    {
        value.CopyTo(text[at..]);
        return at + value.Length;
    }

    /// <summary>General float format with up to seven significant digits (12.5 is "12.5", 1/3 is "0.3333333").</summary>
    public static string General(float value) => value.ToString("G7", Invariant);

    /// <summary>The fraction dropped towards zero (9.99 is "9", −1.5 is "-1").</summary>
    public static string Truncated(float value) => Plain(Truncate(value));

    /// <summary>The fraction dropped towards zero; out-of-range values saturate and NaN is 0, as the runtime converts.</summary>
    public static int Truncate(float value) => (int)value;
}
