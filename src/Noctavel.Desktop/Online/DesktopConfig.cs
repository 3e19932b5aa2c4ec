using System.Text.Json;

namespace Noctavel.Desktop.Online;

/// <summary>
/// The desktop's named settings (<see cref="PlatformServices.Config"/>): a JSON object of text values in
/// <c>config.json</c> of the player's data folder, for example the backend's address and keys
/// (<see cref="RestBackendClient"/>), the contact pages and the privacy page. No file means no settings. A file
/// larger than <see cref="MaxBytes"/>, not JSON or not an object is reported (never its values) and ignored, so
/// the game starts with its defaults; a single value that is not a text, number or flag, or not valid Unicode, is
/// reported by name and left out. Values are never written to the log.
/// </summary>
public static class DesktopConfig
{
    public const string FileName = "config.json";

    /// <summary>Far beyond any real settings file; a larger one is damage, not settings.</summary>
    public const int MaxBytes = 64 * 1024;

    public static string DefaultPath() => Path.Combine(FileKeyValueStore.DefaultFolder(), FileName);

    public static Dictionary<string, string> Load(string path, GameLog log)
    {
        if (!SmallFile.TryRead(path, MaxBytes, out var bytes, out var problem))
        {
            if (problem != null)
            {
                log.Warning($"Settings file {path} is {problem}; ignored, the defaults are used.");
            }
            return new Dictionary<string, string>();
        }
        return Parse(bytes, path, log);
    }

    /// <summary>The settings of a file's bytes; empty (reported as coming from <paramref name="source"/>) when they are not a JSON object.</summary>
    public static Dictionary<string, string> Parse(ReadOnlyMemory<byte> bytes, string source, GameLog log)
    {
        var config = new Dictionary<string, string>();
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"Settings file {source} is not a JSON object; ignored, the defaults are used.");
                return config;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var name = property.Name;
                if (Value(property.Value) is { } value)
                {
                    config[name] = value;
                }
                else
                {
                    config.Remove(name);
                    log.Warning($"Setting {Shown(name)} in {source} is not a text, number or flag; ignored.");
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // InvalidOperationException: a name that is not valid UTF-8 or holds half a surrogate pair.
            log.Warning($"Settings file {source} could not be read ({e.GetType().Name}); ignored, the defaults are used.");
            config.Clear();
        }
        return config;
    }

    // A name comes from the file: keep the log line short and on one line.
    private static string Shown(string name)
    {
        var clean = new string(name.Take(40).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return name.Length > 40 ? clean + "…" : clean;
    }

    private static string Value(JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                try
                {
                    return value.GetString();
                }
                catch (InvalidOperationException)
                {
                    return null;
                }
            case JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False:
                return value.GetRawText();
            default:
                return null;
        }
    }
}
