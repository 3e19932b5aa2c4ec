using Microsoft.Xna.Framework.Graphics;
using Noctavel.Desktop.Art;
using Noctavel.Desktop.Drawing;
using SkiaSharp;

namespace Noctavel.Desktop.Gallery;

/// <summary>
/// Writes the gallery: every <see cref="GalleryMoments"/> moment played on a fresh headless run and drawn
/// with the real renderer into <c>NAME.png</c>, plus the art contact sheets of signs, passengers and taxi
/// looks. A moment that cannot be reached is written as a labelled placeholder and named on stderr;
/// <see cref="Write"/> is false when any picture is a placeholder or could not be written.
/// </summary>
public sealed class GalleryRun(GraphicsDevice device, SceneRenderer renderer, RenderTarget2D canvas, ArtTextures art, ITextMeasurer measurer, GameLog log)
{
    /// <summary>Every file a complete gallery holds.</summary>
    public static IEnumerable<string> ExpectedFiles() =>
        GalleryMoments.All().Select(m => m.Name + ".png").Concat(GallerySheets.Names.Select(n => n + ".png"))
            .Append(GalleryContactSheet.FileName(540, 960));

    /// <summary>A window-sized target and how to draw the canvas into it as the window would; null when the window is the canvas's shape.</summary>
    public (RenderTarget2D Target, Action Present)? Window { get; set; }

    /// <summary>The subfolder the window-shaped pictures go in.</summary>
    public static string WindowFolder(int width, int height) => $"window-{width}x{height}";

    public bool Write(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"gallery: cannot create {folder} ({e.Message})");
            return false;
        }
        bool ok = true;
        var windowFolder = Window is { } w ? Path.Combine(folder, WindowFolder(w.Target.Width, w.Target.Height)) : null;
        if (windowFolder != null)
        {
            Directory.CreateDirectory(windowFolder);
        }
        var shots = new List<(string Name, string Path)>();
        var windowShots = new List<(string Name, string Path)>();
        foreach (var moment in GalleryMoments.All().Where(m => Wanted(m.Name)))
        {
            var path = Path.Combine(folder, moment.Name + ".png");
            ok &= Shoot(moment, path, windowFolder == null ? null : Path.Combine(windowFolder, moment.Name + ".png"));
            shots.Add((moment.Name, path));
            if (windowFolder != null)
            {
                windowShots.Add((moment.Name, Path.Combine(windowFolder, moment.Name + ".png")));
            }
        }
        ok &= GalleryContactSheet.Write(shots, Path.Combine(folder, GalleryContactSheet.FileName(540, 960)), log);
        if (Window is { } window)
        {
            ok &= GalleryContactSheet.Write(windowShots, Path.Combine(windowFolder, GalleryContactSheet.FileName(window.Target.Width, window.Target.Height)), log);
        }
        foreach (var (name, bitmap) in GallerySheets.Render(ArtLibrary.CreateDefault()))
        {
            using (bitmap)
            {
                ok &= GalleryImage.Save(bitmap, Path.Combine(folder, name + ".png"), log);
            }
        }
        return ok;
    }

    /// <summary>Names (or name beginnings) of the moments to draw, comma-separated, for a quick look at a few; unset draws all.</summary>
    public const string OnlyVariable = "NOCTAVEL_GALLERY_ONLY";

    private static bool Wanted(string name) =>
        Environment.GetEnvironmentVariable(OnlyVariable) is not { Length: > 0 } only
        || only.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Any(p => name.StartsWith(p, StringComparison.Ordinal));

    private bool Shoot(GalleryMoment moment, string path, string windowPath)
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = 1, TraceEnabled = false });
        if (measurer != null)
        {
            host.Runtime.Singleton<TextMeasurement>().Measurer = measurer;
        }
        var script = new GameScript(host, GalleryMoments.StartsNew(moment) ? null : GalleryMoments.TutorialDone);
        if (!moment.Play(script))
        {
            return Placeholder(moment, path, "still waiting for " + script.Stalled);
        }
        device.SetRenderTarget(canvas);
        renderer.Render(host.Runtime);
        device.SetRenderTarget(null);
        art?.EndFrame();
        var errors = host.Log.Entries.Count(e => e.Level == LogLevel.Error);
        if (!GalleryImage.Save(canvas, path, log))
        {
            return false;
        }
        if (windowPath != null && Window is { } window)
        {
            window.Present();
            device.SetRenderTarget(null);
            if (!GalleryImage.Save(window.Target, windowPath, log))
            {
                return false;
            }
        }
        var panels = string.Join(", ", script.UI.Showing.Where(p => !p.Value.IsDestroyed && p.Value.GameObject.ActiveInHierarchy).Select(p => p.Key));
        Console.WriteLine($"gallery: {moment.Name}: {moment.Description} (frame {host.Frame}; panels {panels}{(errors > 0 ? $"; {errors} errors logged on the way" : "")})");
        return true;
    }

    private bool Placeholder(GalleryMoment moment, string path, string reason)
    {
        Console.Error.WriteLine($"gallery: {moment.Name} not reached: {reason}");
        using var bitmap = GalleryImage.Placeholder(canvas.Width, canvas.Height, moment.Name, moment.Description, reason);
        GalleryImage.Save(bitmap, path, log);
        return false;
    }
}
