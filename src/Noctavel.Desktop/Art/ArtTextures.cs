using Microsoft.Xna.Framework.Graphics;

namespace Noctavel.Desktop.Art;

/// <summary>
/// The MonoGame side of the art: turns pictures from the disk cache into textures on first use and keeps
/// them. Premultiplied RGBA uploads unchanged, matching SpriteBatch's AlphaBlend. Main thread only.
/// An unknown key gives null and is logged once.
/// </summary>
public sealed class ArtTextures : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly ArtDiskCache cache;
    private readonly GameLog log;
    private readonly Dictionary<(ArtKey, int, int), Texture2D> textures = new();
    private readonly HashSet<ArtKey> missing = new();

    public ArtTextures(GraphicsDevice device, ArtDiskCache cache, GameLog log)
    {
        this.device = device;
        this.cache = cache;
        this.log = log;
    }

    /// <summary>The 9-slice borders of a stretchable picture, in design units; null for a picture that scales whole.</summary>
    public SkiaSharp.SKRect? SliceOf(ArtKey key) =>
        cache.Library.TryGet(key, out var entry) && entry.IsStretchable ? entry.Slice : null;

    /// <summary>The texture for an interface image's sprite key ("family/name") at its design size.</summary>
    public Texture2D Get(string spriteKey) => ArtKey.TryParse(spriteKey, out var key) ? Get(key) : null;

    public Texture2D Get(ArtKey key) => Fetch(key, 0, 0);

    public Texture2D Get(ArtKey key, int width, int height) => width < 1 || height < 1 ? null : Fetch(key, width, height);

    /// <summary>Bytes of every texture held.</summary>
    public long Bytes => textures.Values.Sum(t => (long)t.Width * t.Height * 4);

    /// <summary>How many textures are held.</summary>
    public int Count => textures.Count;

    private Texture2D Fetch(ArtKey key, int width, int height)
    {
        if (textures.TryGetValue((key, width, height), out var texture))
        {
            return texture;
        }
        var image = width == 0 ? cache.Get(key) : cache.Get(key, width, height);
        if (image == null)
        {
            if (missing.Add(key))
            {
                log.Warning($"Art missing: {key}");
            }
            return null;
        }
        texture = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
        texture.SetData(image.Pixels);
        textures[(key, width, height)] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            texture.Dispose();
        }
        textures.Clear();
    }
}
