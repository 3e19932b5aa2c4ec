namespace Noctavel.Ride;

/// <summary>The ride's clock: minutes and seconds left, "mm:ss", "00:00" once the time is out.</summary>
public class LeftTimeClockCR : Component
{
    private float shown;

    public UIText TextTime { get; set; }

    public string Text => Format(shown);

    /// <summary>Shows the time left; the clock's text changes only when the second shown does.</summary>
    public void UpdateTextTime(float seconds)
    {
        shown = seconds;
        if (TextTime != null)
        {
            Span<char> text = stackalloc char[32];
            TextTime.SetChars(text[..Write(seconds, text)]);
        }
    }

    public static string Format(float seconds)
    {
        Span<char> text = stackalloc char[32];
        return new string(text[..Write(seconds, text)]);
    }

    /// <summary>Writes "mm:ss" into <paramref name="text"/> (at least 32 characters long) and gives its length.</summary>
    public static int Write(float seconds, Span<char> text)
    {
        if (seconds <= 0f)
        {
            "00:00".CopyTo(text);
            return 5;
        }
        int m = (int)MathF.Floor(seconds / 60f);
        int s = (int)MathF.Floor(seconds - 60f * m);
        int n = NumberText.Append(text, 0, m, "00");
        n = NumberText.Append(text, n, ":");
        return NumberText.Append(text, n, s, "00");
    }
}
