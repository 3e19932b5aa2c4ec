using System.Globalization;
using System.Text.Json;

namespace Noctavel.Desktop.Online;

/// <summary>
/// The backend as a plain JSON web service: all objects of a class are read from
/// <c>{BackendUrl}/classes/{class}</c>, an object <c>{"results": [ {field: value, ...}, ... ]}</c>, with the
/// application key (setting <see cref="CONFIG_APPLICATION_KEY"/>) sent as the <c>X-Application-Key</c> header.
/// Field values arrive as texts, whole numbers (long), other numbers (double) and flags. The key is never logged.
/// </summary>
public sealed class RestBackendClient : IBackendClient
{
    public const string CONFIG_URL = "BackendUrl";
    public const string CONFIG_APPLICATION_KEY = "BackendApplicationKey";
    public const string KEY_HEADER = "X-Application-Key";

    private readonly IWebClient web;
    private readonly string baseUrl;
    private readonly string applicationKey;
    private readonly GameLog log;

    private RestBackendClient(IWebClient web, string baseUrl, string applicationKey, GameLog log)
    {
        this.web = web;
        this.baseUrl = baseUrl.TrimEnd('/');
        this.applicationKey = applicationKey;
        this.log = log;
    }

    /// <summary>The backend the settings name, or null (no backend) when its address is missing or not a web address.</summary>
    public static RestBackendClient FromConfig(IReadOnlyDictionary<string, string> config, IWebClient web, GameLog log)
    {
        if (web == null || config == null || !config.TryGetValue(CONFIG_URL, out var url) || string.IsNullOrWhiteSpace(url))
        {
            return null;
        }
        if (!WebAddress.IsWeb(url))
        {
            log.Warning($"Setting {CONFIG_URL} is not a web address; no backend.");
            return null;
        }
        return new RestBackendClient(web, url.Trim(), config.GetValueOrDefault(CONFIG_APPLICATION_KEY, ""), log);
    }

    public void QueryAll(string className, Action<bool, IReadOnlyList<IReadOnlyDictionary<string, object>>> done)
    {
        var headers = new Dictionary<string, string>();
        if (!string.IsNullOrEmpty(applicationKey))
        {
            headers[KEY_HEADER] = applicationKey;
        }
        web.GetText($"{baseUrl}/classes/{Uri.EscapeDataString(className ?? "")}", headers, result =>
        {
            if (result == null || !result.Ok)
            {
                log.Warning($"Backend query of {className} failed: {result?.Error}");
                done(false, null);
                return;
            }
            var objects = Parse(result.Text);
            if (objects == null)
            {
                log.Warning($"Backend answer for {className} is not a list of objects.");
            }
            done(objects != null, objects);
        });
    }

    /// <summary>The objects of a <c>{"results": [...]}</c> answer, or null when it is not one.</summary>
    public static List<IReadOnlyDictionary<string, object>> Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json ?? "");
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("results", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                return null;
            }
            var objects = new List<IReadOnlyDictionary<string, object>>();
            foreach (var item in list.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Object)
                {
                    continue;
                }
                var fields = new Dictionary<string, object>();
                foreach (var field in item.EnumerateObject())
                {
                    fields[field.Name] = Value(field.Value);
                }
                objects.Add(fields);
            }
            return objects;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static object Value(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number when value.TryGetInt64(out long whole) => whole,
        JsonValueKind.Number => value.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Null => null,
        _ => value.GetRawText(),
    };
}
