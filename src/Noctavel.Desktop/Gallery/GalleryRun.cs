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
        GalleryMoments.All().Select(m => m.Name + ".png").Concat(GallerySheets.Names.Select(n => n + ".png"));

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
        // A developer's quick look: NOCTAVEL_GALLERY_ONLY=comforts,bubble draws only the moments whose names start so.
        var only = Environment.GetEnvironmentVariable("NOCTAVEL_GALLERY_ONLY")?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var moment in GalleryMoments.All().Where(m => only == null || only.Any(o => m.Name.StartsWith(o, StringComparison.Ordinal))))
        {
            ok &= Shoot(moment, Path.Combine(folder, moment.Name + ".png"));
        }
        foreach (var (name, bitmap) in only != null ? [] : GallerySheets.Render(ArtLibrary.CreateDefault()))
        {
            using (bitmap)
            {
                ok &= GalleryImage.Save(bitmap, Path.Combine(folder, name + ".png"), log);
            }
        }
        return ok;
    }

    private bool Shoot(GalleryMoment moment, string path)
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
