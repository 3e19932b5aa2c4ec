using System.Text.Json;
using System.Text.Json.Serialization;

namespace Noctavel.Desktop;

/// <summary>
/// The window's remembered place: client size, position and fullscreen, in <c>window.json</c> in the
/// player's data folder. A missing, damaged or nonsensical file loads as null (logged), so the program
/// falls back to its own choice; a failed save is logged and forgotten.
/// </summary>
public sealed class WindowSettings
{
    public const string FileName = "window.json";
    private const int MinSide = 64;
    private const int MaxSide = 16384;

    public int Width { get; set; }
    public int Height { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
    public bool Fullscreen { get; set; }

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, NumberHandling = JsonNumberHandling.Strict };

    public static string DefaultPath() => Path.Combine(FileKeyValueStore.DefaultFolder(), FileName);

    public static WindowSettings Load(string path, GameLog log)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            var settings = JsonSerializer.Deserialize<WindowSettings>(File.ReadAllText(path), Json);
            if (settings == null || !InRange(settings.Width) || !InRange(settings.Height))
            {
                log.Warning($"Window settings ignored: {path} holds no usable size");
                return null;
            }
            return settings;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Window settings ignored: {path} is damaged ({e.Message})");
            return null;
        }
    }

    /// <summary>Writes through a temporary file so a crash mid-write leaves the old file whole.</summary>
    public bool Save(string path, GameLog log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)));
            string temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(this, Json));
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
