namespace Noctavel.Sound;

/// <summary>Sound effects, loops and music at the saved volumes.</summary>
public class SoundCR : Component
{
}
