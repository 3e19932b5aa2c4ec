/*
 * Turns a number of seconds into clock text, keeps it in Text and copies it to the label when one
 * is set.
 */
using System.Globalization;

namespace Noctavel.Ride;

/// <summary>The ride's clock: minutes and seconds left, "mm:ss", "00:00" once the time is out.</summary>
public class LeftTimeClockCR : Component
{
    public UIText TextTime { get; set; }

    public string Text { get; private set; } = "00:00";

    public void UpdateTextTime(float seconds)
    {
        Text = Format(seconds);
        if (TextTime != null)
        {
            TextTime.Text = Text;
        }
    }

    public static string Format(float seconds)
    {
        if (seconds <= 0f)
        {
            return "00:00";
        }
        // Fractions are dropped, not rounded: 125.9 gives m = 2, s = 5, "02:05", and 0.5 already
        // reads "00:00".
        int m = (int)MathF.Floor(seconds / 60f);
        int s = (int)MathF.Floor(seconds - 60f * m);
        return m.ToString("00", CultureInfo.InvariantCulture) + ":" + s.ToString("00", CultureInfo.InvariantCulture);
    }
}
