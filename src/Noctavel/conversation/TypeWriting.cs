namespace Noctavel.Conversation;

/// <summary>The typewriter arithmetic shared by bubbles and the stand-alone typewriter.</summary>
public static class TypeWriting
{
    /// <summary>⌊clamp(elapsed ÷ total, 0, 1) × length⌋; a zero total shows everything at once.</summary>
    public static int VisibleCharacters(double now, double startedAt, float totalTime, int length)
    {
        double ratio = totalTime <= 0f ? 1.0 : Math.Clamp((now - startedAt) / totalTime, 0.0, 1.0);
        return (int)Math.Floor(ratio * length);
    }
}
