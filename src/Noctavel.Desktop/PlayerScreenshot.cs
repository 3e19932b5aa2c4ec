using Microsoft.Xna.Framework.Graphics;

namespace Noctavel.Desktop;

/// <summary>
/// The player's screenshots (F12 or S): the canvas as drawn, at its full resolution, as a PNG in a NOCTAVEL folder of
/// the player's pictures folder (~/Pictures on a Linux that names none; the data folder's "screenshots" without a home). A notice card says
/// where it went, or that it could not be written.
/// </summary>
public static class PlayerScreenshot
{
    public const string SavedNotice = "スクリーンショットを保存しました。\n";
    public const string FailedNotice = "スクリーンショットを保存できませんでした。\n";

    /// <summary>Where screenshots go.</summary>
    public static string Folder()
    {
        // The folder the system names, made when it is not there yet.
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        // Linux names no pictures folder until one exists; ~/Pictures is the one its desktops make.
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(pictures) && !string.IsNullOrEmpty(home) && !OperatingSystem.IsWindows())
        {
            pictures = Path.Combine(home, "Pictures");
        }
        return string.IsNullOrEmpty(pictures)
            ? Path.Combine(FileKeyValueStore.DefaultFolder(), "screenshots")
            : Path.Combine(pictures, "NOCTAVEL");
    }

    /// <summary>A new file's name for now (local time), never one already there.</summary>
    public static string NewPath(string folder, DateTime now)
    {
        string stem = "noctavel-" + now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{stem}-{n}.png");
        }
        return path;
    }

    /// <summary>Writes the canvas; call inside Draw, after the frame was drawn into it.</summary>
    public static string Save(RenderTarget2D canvas, Runtime runtime)
    {
        string path = null;
        try
        {
            var folder = Folder();
            Directory.CreateDirectory(folder);
            path = NewPath(folder, DateTime.Now);
            using (var file = File.Create(path))
            {
                canvas.SaveAsPng(file, canvas.Width, canvas.Height);
            }
            runtime.Log.Log($"Screenshot saved: {path} ({canvas.Width}x{canvas.Height})");
            runtime.Services.Notices.Add(SavedNotice + path);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            runtime.Log.Error($"Screenshot not saved: {path ?? "(no folder)"} ({e.Message})");
            runtime.Services.Notices.Add(FailedNotice + e.Message);
            return null;
        }
    }
}
