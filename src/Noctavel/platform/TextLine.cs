namespace Noctavel.Platform;

/// <summary>One line of broken text: <see cref="Length"/> UTF-16 units of the original string from <see cref="Start"/>; the line break itself is not part of it.</summary>
public readonly record struct TextLine(int Start, int Length)
{
    public string Of(string text) => text.Substring(Start, Length);
}
