using System.Text.Json;

namespace Noctavel.Desktop.Online;

/// <summary>
/// The desktop's named settings (<see cref="PlatformServices.Config"/>): a JSON object of text values in
/// <c>config.json</c> of the player's data folder, for example the backend's address and application key
/// (<see cref="RestBackendClient"/>), the contact pages and the privacy page. No file means no settings; a file
/// that cannot be read is reported (never its values) and ignored. Values are never written to the log.
/// </summary>
public static class DesktopConfig
{
    public const string FileName = "config.json";

    public static string DefaultPath() => Path.Combine(FileKeyValueStore.DefaultFolder(), FileName);

    public static Dictionary<string, string> Load(string path, GameLog log)
    {
        var config = new Dictionary<string, string>();
        if (!File.Exists(path))
        {
            return config;
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"Settings file {path} is not a JSON object; ignored.");
                return config;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                config[property.Name] = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString(),
                    JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => property.Value.GetRawText(),
                    _ => null,
                };
            }
            foreach (var key in config.Where(p => p.Value == null).Select(p => p.Key).ToList())
            {
                log.Warning($"Setting {key} in {path} is not a text, number or flag; ignored.");
                config.Remove(key);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"Settings file {path} could not be read ({e.GetType().Name}); ignored.");
            config.Clear();
        }
        return config;
    }
}
