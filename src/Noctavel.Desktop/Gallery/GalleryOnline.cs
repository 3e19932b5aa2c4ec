/*
 * Swaps the services that would reach the network or a browser for in-process ones, so that the
 * other-games list can be filled offline. Install puts them into a PlatformServices. Backend then
 * answers a query with one row per entry of Apps, and Web turns the index in a row's icon address
 * back into a painted PNG. Both call back before they return.
 */
using SkiaSharp;

namespace Noctavel.Desktop.Gallery;

/// <summary>
/// A backend and a web client that never leave the machine, for the gallery's other-games list: three made-up
/// apps whose icons are painted here as PNGs.
/// </summary>
internal static class GalleryOnline
{
    /// <summary>
    /// An entry's position is also its icon number, its ShowOrder and its mark. Colours are ARGB,
    /// so the leading FF makes them opaque. A fourth entry would get the bowl as well.
    /// </summary>
    private static readonly (string Name, string Description, string Long, uint Colour)[] Apps =
    {
        ("ネコ温泉めぐり", "のんびり放置ゲーム", "温泉宿を切り盛りして、ネコたちを癒やそう。", 0xFFE8A33D),
        ("ほしぞら郵便局", "夜空の配達パズル", "星から星へ手紙を届ける、ひと筆書きのパズル。", 0xFF4F7BD9),
        ("まよなかラーメン", "屋台経営シミュレーション", "深夜の屋台で、常連さんの好みの一杯を作ろう。", 0xFFD9534F),
    };

    public static void Install(PlatformServices services)
    {
        services.Backend = new Backend();
        services.Web = new Web();
        services.Browser = new NoBrowser();
        // The process id keeps runs going at the same time apart. A folder left under the same
        // name is deleted with its contents, so no icon cached earlier is shown; it is not created
        // again here.
        services.CacheDirectory = Path.Combine(Path.GetTempPath(), "noctavel-gallery-" + Environment.ProcessId);
        if (Directory.Exists(services.CacheDirectory))
        {
            Directory.Delete(services.CacheDirectory, recursive: true);
        }
    }

    private sealed class Backend : IBackendClient
    {
        /// <summary>
        /// The class name is ignored: any query gets the same rows.
        /// </summary>
        public void QueryAll(string className, Action<bool, IReadOnlyList<IReadOnlyDictionary<string, object>>> done) =>
            done(true, Apps.Select((app, i) => (IReadOnlyDictionary<string, object>)new Dictionary<string, object>
            {
                ["ImageIconURL"] = $"https://gallery.invalid/icon/{i}.png",
                ["AppName"] = app.Name,
                ["Description"] = app.Description,
                ["Description_Long"] = app.Long,
                ["iOSURL"] = $"https://gallery.invalid/ios/{i}",
                ["AndroidURL"] = $"https://gallery.invalid/android/{i}",
                ["ShowOrder"] = i,
                [ADRenkeiCR.KEY_UPDATE_DATE] = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc),
            }).ToList());
    }

    private sealed class Web : IWebClient
    {
        public void GetText(string url, IReadOnlyDictionary<string, string> headers, Action<WebResult> done) =>
            done(new WebResult(false, 404, "", null, "not served"));

        public void GetBytes(string url, Action<WebResult> done)
        {
            // The file name carries the index: 2.png gives 2, while 7.png or a name that is no
            // number falls back to 0, so a picture is always returned.
            int index = int.TryParse(Path.GetFileNameWithoutExtension(url), out int i) && i >= 0 && i < Apps.Length ? i : 0;
            done(new WebResult(true, 200, "", Icon(Apps[index].Colour, index), ""));
        }
    }

    private sealed class NoBrowser : IBrowser
    {
        public void Open(string url)
        {
        }
    }

    /// <summary>A flat rounded tile in the app's colour with a simple mark: a moon, a star or a bowl.</summary>
    private static byte[] Icon(uint colour, int mark)
    {
        // The marks below use fixed coordinates for a 128-pixel tile centred on 64, so a new size
        // means moving them too.
        const int size = 128;
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var tile = new SKPaint { Color = new SKColor(colour), IsAntialias = true };
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(4, 4, size - 4, size - 4), 26), tile);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        switch (mark)
        {
            case 0:
                canvas.DrawCircle(64, 64, 36, ink);
                // Drawn second and in the tile's colour, this circle covers the upper right of the
                // white disc and leaves a crescent.
                canvas.DrawCircle(80, 52, 30, tile);
                break;
            case 1:
                using (var starBuilder = new SKPathBuilder())
                {
                    for (int p = 0; p < 10; p++)
                    {
                        // Ten points 36 degrees apart alternate between radius 40 and 17. The
                        // first is at 90 degrees, and as y grows downwards the sine is subtracted:
                        // 66 - 40 puts the tip at (64, 26).
                        double a = Math.PI / 2 + p * Math.PI / 5;
                        float r = p % 2 == 0 ? 40 : 17;
                        var point = new SKPoint(64 + r * (float)Math.Cos(a), 66 - r * (float)Math.Sin(a));
                        if (p == 0) starBuilder.MoveTo(point); else starBuilder.LineTo(point);
                    }
                    starBuilder.Close();
                    using var star = starBuilder.Detach();
                    canvas.DrawPath(star, ink);
                }
                break;
            default:
                canvas.DrawRect(new SKRect(26, 58, 102, 64), ink);
                // Sweeping 180 degrees from 0 runs clockwise, which gives the lower half: a bowl
                // from y 64, where the rim ends, down to 98.
                canvas.DrawArc(new SKRect(30, 30, 98, 98), 0, 180, true, ink);
                break;
        }
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the bytes out before the using declarations release the image data.
        return png.ToArray();
    }
}
