using SkiaSharp;

namespace Noctavel.Desktop.Art;

/// <summary>
/// Every picture of the game, drawn in code. Pictures are looked up by <see cref="ArtKey"/> and
/// rasterised on the CPU (SkiaSharp only, no GPU) into premultiplied RGBA at the size asked for,
/// keeping the design box's aspect: the drawing is scaled uniformly and centred. Safe to use from
/// any thread once built; rasterising never touches shared state.
/// </summary>
public sealed class ArtLibrary
{
    /// <summary>Pictures are drawn at this many pixels per screen unit unless asked otherwise, like the canvas.</summary>
    public const int PixelsPerUnit = 2;

    /// <summary>Bump whenever any drawing routine changes: it keys the disk cache.</summary>
    public const int Version = 5;

    private readonly Dictionary<ArtKey, ArtEntry> entries = new();
    private readonly List<ArtKey> order = new();

    private ArtLibrary()
    {
    }

    /// <summary>The library with every family of pictures.</summary>
    public static ArtLibrary CreateDefault()
    {
        var library = new ArtLibrary();
        SignArt.Register(library);
        PassengerArt.Register(library);
        TaxiArt.Register(library);
        BubbleArt.Register(library);
        ParticleArt.Register(library);
        InterfaceArt.Register(library);
        HudArt.Register(library);
        HintArt.Register(library);
        RoadArt.Register(library);
        GarageArt.Register(library);
        FigureArt.Register(library);
        KeyArt.Register(library);
        return library;
    }

    /// <summary>Every key, in the order the families registered them.</summary>
    public IReadOnlyList<ArtKey> Keys => order;

    public IEnumerable<string> Families => order.Select(k => k.Family).Distinct();

    public bool TryGet(ArtKey key, out ArtEntry entry) => entries.TryGetValue(key, out entry);

    public ArtEntry this[ArtKey key] => entries[key];

    public IEnumerable<ArtKey> KeysOf(string family) => order.Where(k => k.Family == family);

    public void Add(ArtEntry entry)
    {
        if (entries.TryAdd(entry.Key, entry))
        {
            order.Add(entry.Key);
        }
    }

    public void Add(string family, string name, float width, float height, Action<SKCanvas> draw) =>
        Add(new ArtEntry(new ArtKey(family, name), width, height, draw));

    /// <summary>The picture at its design size times <see cref="PixelsPerUnit"/>; null for an unknown key.</summary>
    public ArtImage Rasterise(ArtKey key)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            return null;
        }
        var (width, height) = DesignPixels(entry);
        return Rasterise(key, width, height);
    }

    /// <summary>The picture at exactly <paramref name="width"/> × <paramref name="height"/> pixels; null for an unknown key or a size below one pixel.</summary>
    public ArtImage Rasterise(ArtKey key, int width, int height)
    {
        if (!entries.TryGetValue(key, out var entry) || width < 1 || height < 1)
        {
            return null;
        }
        var pixels = new byte[width * height * 4];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                Draw(entry, width, height, (IntPtr)p);
            }
        }
        return new ArtImage(width, height, pixels);
    }

    /// <summary>The picture at exactly the buffer's size, drawn into it; false for an unknown key.</summary>
    public bool RasteriseInto(ArtKey key, PixelBuffer buffer)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            return false;
        }
        Draw(entry, buffer.Width, buffer.Height, buffer.Pointer);
        return true;
    }

    // Every rasterising goes through here, into memory the caller owns: the same pixels whoever asks.
    private static void Draw(ArtEntry entry, int width, int height, IntPtr pixels)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap();
        bitmap.InstallPixels(info, pixels, info.RowBytes);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        float scale = Math.Min(width / entry.Width, height / entry.Height);
        canvas.Translate((width - entry.Width * scale) / 2f, (height - entry.Height * scale) / 2f);
        canvas.Scale(scale);
        entry.Draw(canvas);
        canvas.Flush();
    }

    /// <summary>Draws the picture into <paramref name="canvas"/> filling <paramref name="box"/> (used to compose sheets and scenes).</summary>
    public void DrawInto(SKCanvas canvas, ArtKey key, SKRect box)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            return;
        }
        float scale = Math.Min(box.Width / entry.Width, box.Height / entry.Height);
        canvas.Save();
        canvas.Translate(box.Left + (box.Width - entry.Width * scale) / 2f, box.Top + (box.Height - entry.Height * scale) / 2f);
        canvas.Scale(scale);
        entry.Draw(canvas);
        canvas.Restore();
    }

    /// <summary>The pixel size a picture has at its design size: <see cref="PixelsPerUnit"/> pixels per unit, rounded up.</summary>
    public static (int Width, int Height) DesignPixels(ArtEntry entry) =>
        (Math.Max(1, (int)MathF.Ceiling(entry.Width * PixelsPerUnit)), Math.Max(1, (int)MathF.Ceiling(entry.Height * PixelsPerUnit)));
}
