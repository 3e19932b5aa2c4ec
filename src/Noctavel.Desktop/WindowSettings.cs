using System.Text.Json;
using System.Text.Json.Serialization;

namespace Noctavel.Desktop;

/// <summary>
/// The window's remembered place: client size, position and fullscreen, in <c>window.json</c> in the
/// player's data folder. A missing, damaged, nonsensical or oversized (past <see cref="MaxBytes"/>) file loads
/// as null (logged), so the program falls back to its own choice; a size that fits no display is shrunk to
/// the display when it is put back (<see cref="WindowPlacement"/>). A failed save is logged and forgotten.
/// </summary>
public sealed class WindowSettings
{
    public const string FileName = "window.json";
    private const int MinSide = 64;
    private const int MaxSide = 16384;

    /// <summary>The file holds five numbers; anything past this is not a window place.</summary>
    public const int MaxBytes = 4 * 1024;

    /// <summary>Positions beyond this are no desktop's; such a file is nonsense.</summary>
    private const int MaxOffset = 1_000_000;

    public int Width { get; set; }
    public int Height { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
    public bool Fullscreen { get; set; }

    public static string DefaultPath() => Path.Combine(FileKeyValueStore.DefaultFolder(), FileName);

    public static WindowSettings Load(string path, GameLog log)
    {
        if (!SmallFile.TryRead(path, MaxBytes, out var bytes, out var problem))
        {
            if (problem != null)
            {
                log.Warning($"Window settings ignored: {path} is {problem}");
            }
            return null;
        }
        return Parse(bytes, path, log);
    }

    /// <summary>The place a file's bytes hold, or null (logged as coming from <paramref name="source"/>).</summary>
    public static WindowSettings Parse(ReadOnlySpan<byte> bytes, string source, GameLog log)
    {
        WindowSettings settings;
        try
        {
            settings = JsonSerializer.Deserialize(bytes, WindowJsonContext.Default.WindowSettings);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            log.Warning($"Window settings ignored: {source} is damaged ({e.GetType().Name})");
            return null;
        }
        if (settings == null || !InRange(settings.Width) || !InRange(settings.Height)
            || Math.Abs((long)settings.X) > MaxOffset || Math.Abs((long)settings.Y) > MaxOffset)
        {
            log.Warning($"Window settings ignored: {source} holds no usable size and place");
            return null;
        }
        return settings;
    }

    /// <summary>Writes through a temporary file so a crash mid-write leaves the old file whole.</summary>
    public bool Save(string path, GameLog log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)));
            string temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(this, WindowJsonContext.Default.WindowSettings));
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Window settings not saved to {path}: {e.Message}");
            return false;
        }
    }

    public bool SamePlace(WindowSettings other) =>
        other != null && Width == other.Width && Height == other.Height && X == other.X && Y == other.Y && Fullscreen == other.Fullscreen;

    private static bool InRange(int side) => side >= MinSide && side <= MaxSide;
}

// Generated at build time: the window is placed before the first frame, where reflection's warm-up shows.
[JsonSourceGenerationOptions(WriteIndented = true, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(WindowSettings))]
internal sealed partial class WindowJsonContext : JsonSerializerContext
{
}
