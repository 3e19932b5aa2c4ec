namespace Noctavel.Platform;

/// <summary>The program's window as the settings screen changes it: fullscreen or not, and the window's size. The host keeps it between runs.</summary>
public interface IWindowControl
{
    bool Fullscreen { get; set; }

    /// <summary>The window's size in pixels (when windowed; in fullscreen, the size it returns to).</summary>
    (int Width, int Height) Size { get; }

    /// <summary>The sizes the window may take on this display, smallest first.</summary>
    IReadOnlyList<(int Width, int Height)> Sizes { get; }

    /// <summary>Makes the window that size (leaving fullscreen).</summary>
    void SetSize(int width, int height);
}
