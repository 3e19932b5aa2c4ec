namespace Noctavel.Platform;

/// <summary>Marks a picture that only outlines what lies under it (a highlight ring or frame): drawn over something, it hides nothing.</summary>
public sealed class SeeThrough : Component
{
}
