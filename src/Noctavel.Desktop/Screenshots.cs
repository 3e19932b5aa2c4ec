/*
 * Saves the canvas, the window's back buffer or both as PNG files, depending on which paths the
 * options carry. The back buffer is first copied into a temporary texture, so both pictures share
 * one save routine, which logs the listed file errors and returns false.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Noctavel.Desktop;

/// <summary>Writes the canvas and the window as PNG files for the screenshot run.</summary>
public static class Screenshots
{
    /// <summary>Writes whichever pictures the options ask for. Call inside Draw, before presenting.</summary>
    public static bool Write(GraphicsDevice device, RenderTarget2D canvas, DesktopOptions options, GameLog log)
    {
        bool ok = true;
        if (options.ScreenshotPath != null)
        {
            // The &= operator does not short-circuit, so the window picture is still tried after
            // this one fails. With no path set, the result stays true.
            ok &= Save(canvas, options.ScreenshotPath, log);
        }
        if (options.WindowScreenshotPath != null)
        {
            var pp = device.PresentationParameters;
            // One entry per back-buffer pixel: 1280x720 needs 921,600.
            var pixels = new Color[pp.BackBufferWidth * pp.BackBufferHeight];
            device.GetBackBufferData(pixels);
            using var window = new Texture2D(device, pp.BackBufferWidth, pp.BackBufferHeight);
            window.SetData(pixels);
            ok &= Save(window, options.WindowScreenshotPath, log);
        }
        return ok;
    }

    private static bool Save(Texture2D texture, string path, GameLog log)
    {
        try
        {
            // Resolving the full path first gives a bare name such as shot.png a real folder;
            // otherwise the folder would be empty and CreateDirectory would throw.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            Directory.CreateDirectory(folder);
            using var file = File.Create(path);
            texture.SaveAsPng(file, texture.Width, texture.Height);
            log.Log($"Screenshot written: {path} ({texture.Width}x{texture.Height})");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Screenshot not written: {path} ({e.Message})");
            return false;
        }
    }
}
