using System.Globalization;
using System.Text.Json;

namespace Noctavel.Desktop.Online;

/// <summary>
/// The backend over Parse Server's REST protocol, so a maker can run their own server or use a hosted one: all
/// objects of a class are read from <c>{BackendUrl}/classes/{class}</c> (the address includes the server's mount
/// path, often <c>/parse</c>) with the application id and, when set, the REST API key as the
/// <c>X-Parse-Application-Id</c> and <c>X-Parse-REST-API-Key</c> headers. The answer <c>{"results": [...]}</c> is
/// parsed off the game thread: field values arrive as texts, whole numbers (long), other numbers (double), flags
/// and dates; a Parse File field arrives as its address, a Parse Date and the object's <c>updatedAt</c> as UTC
/// dates (the latter under <see cref="ADRenkeiCR.KEY_UPDATE_DATE"/>). At most <see cref="MaxObjects"/> objects of
/// at most <see cref="MaxFields"/> fields are read; a text longer than <see cref="MaxText"/> or not valid Unicode
/// leaves its field out. The keys are settings and are never logged.
/// </summary>
public sealed class RestBackendClient : IBackendClient
{
    public const string CONFIG_URL = "BackendUrl";
    public const string CONFIG_APPLICATION_ID = "BackendApplicationId";

    /// <summary>The application id's earlier name, still read when the new one is not set.</summary>
    public const string CONFIG_APPLICATION_KEY = "BackendApplicationKey";

    public const string CONFIG_REST_API_KEY = "BackendRestApiKey";

    public const string APPLICATION_ID_HEADER = "X-Parse-Application-Id";
    public const string REST_API_KEY_HEADER = "X-Parse-REST-API-Key";

    public const int MaxObjects = 100;
    public const int MaxFields = 64;
    public const int MaxText = 4096;

    private const string UPDATED_AT = "updatedAt";

    private readonly DesktopWebClient web;
    private readonly string baseUrl;
    private readonly Dictionary<string, string> headers = new();
    private readonly GameLog log;

    private RestBackendClient(DesktopWebClient web, string baseUrl, string applicationId, string restApiKey, GameLog log)
    {
        this.web = web;
        this.baseUrl = baseUrl.TrimEnd('/');
        this.log = log;
        if (!string.IsNullOrEmpty(applicationId))
        {
            headers[APPLICATION_ID_HEADER] = applicationId;
        }
        if (!string.IsNullOrEmpty(restApiKey))
        {
            headers[REST_API_KEY_HEADER] = restApiKey;
        }
    }

    /// <summary>The backend the settings name, or null (no backend) when its address is missing or not a web address.</summary>
    public static RestBackendClient FromConfig(IReadOnlyDictionary<string, string> config, DesktopWebClient web, GameLog log)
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
        var id = config.GetValueOrDefault(CONFIG_APPLICATION_ID) is { Length: > 0 } set ? set : config.GetValueOrDefault(CONFIG_APPLICATION_KEY, "");
        if (string.IsNullOrEmpty(id))
        {
            log.Warning($"Setting {CONFIG_APPLICATION_ID} is not set; the backend will refuse the query.");
        }
        return new RestBackendClient(web, url.Trim(), id, config.GetValueOrDefault(CONFIG_REST_API_KEY, ""), log);
    }

    public void QueryAll(string className, Action<bool, IReadOnlyList<IReadOnlyDictionary<string, object>>> done)
    {
        string url = $"{baseUrl}/classes/{Uri.EscapeDataString(className ?? "")}?limit={MaxObjects}";
        web.GetText(url, headers, result => result is { Ok: true } ? Parse(result.Text) : null, (result, answer) =>
        {
            if (result == null || !result.Ok)
            {
                log.Warning($"Backend query of {className} failed: {result?.Error}{ServerError(result?.Text)}");
                done(false, null);
                return;
            }
            if (answer == null)
            {
                log.Warning($"Backend answer for {className} is not a list of objects.");
                done(false, null);
                return;
            }
            if (answer.Listed > MaxObjects)
            {
                log.Warning($"Backend answer for {className} lists {answer.Listed} objects; the first {MaxObjects} are read.");
            }
            done(true, answer.Objects);
        });
    }

    /// <summary>What the objects of an answer came to, and how many the answer listed.</summary>
    public sealed record Answer(List<IReadOnlyDictionary<string, object>> Objects, int Listed);

    /// <summary>The objects of a <c>{"results": [...]}</c> answer, or null when it is not one. Never throws.</summary>
    public static Answer Parse(string json)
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
            int listed = list.GetArrayLength();
            foreach (var item in list.EnumerateArray().Take(MaxObjects))
            {
                if (item.ValueKind == JsonValueKind.Object && Fields(item) is { } fields)
                {
                    objects.Add(fields);
                }
            }
            return new Answer(objects, listed);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            return null;
        }
    }

    private static Dictionary<string, object> Fields(JsonElement item)
    {
        var fields = new Dictionary<string, object>();
        foreach (var field in item.EnumerateObject().Take(MaxFields))
        {
            string name;
            try
            {
                name = field.Name;
            }
            catch (InvalidOperationException)
            {
                // A name that is not valid Unicode: the object cannot be trusted as a whole.
                return null;
            }
            if (name == UPDATED_AT)
            {
                if (Date(field.Value) is { } updated)
                {
                    fields[ADRenkeiCR.KEY_UPDATE_DATE] = updated;
                }
                continue;
            }
            if (TryValue(field.Value, out var value))
            {
                fields[name] = value;
            }
        }
        return fields;
    }

    private static bool TryValue(JsonElement value, out object result)
    {
        result = value.ValueKind switch
        {
            JsonValueKind.String => Text(value),
            JsonValueKind.Number when value.TryGetInt64(out long whole) => whole,
            JsonValueKind.Number when value.TryGetDouble(out double number) && double.IsFinite(number) => number,
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            // A file stored on the server: what the game needs is where to download it.
            JsonValueKind.Object when Type(value) == "File" => value.TryGetProperty("url", out var url) ? Text(url) : null,
            JsonValueKind.Object when Type(value) == "Date" => Date(value),
            JsonValueKind.Object or JsonValueKind.Array => value.GetRawText() is { Length: <= MaxText } raw ? raw : null,
            _ => null,
        };
        return result != null || value.ValueKind == JsonValueKind.Null;
    }

    private static string Type(JsonElement obj) => obj.TryGetProperty("__type", out var type) ? Text(type) : null;

    /// <summary>A text of at most <see cref="MaxText"/> characters, or null (wrong kind, too long, or half a surrogate pair).</summary>
    private static string Text(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            return null;
        }
        try
        {
            var text = value.GetString();
            return text.Length <= MaxText ? text : null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>An ISO 8601 date (a text, or a Parse Date object's "iso") as UTC.</summary>
    private static DateTime? Date(JsonElement value)
    {
        var text = value.ValueKind == JsonValueKind.Object && value.TryGetProperty("iso", out var iso) ? Text(iso) : Text(value);
        return text != null && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date)
            ? date
            : null;
    }

    /// <summary>The server's own error code and message, when its answer gives them; short and on one line.</summary>
    private static string ServerError(string body)
    {
        if (string.IsNullOrEmpty(body))
        {
            return "";
        }
        try
        {
            using var document = JsonDocument.Parse(body);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return "";
            }
            string code = root.TryGetProperty("code", out var c) && c.ValueKind == JsonValueKind.Number ? c.GetRawText() : null;
            string message = root.TryGetProperty("error", out var m) ? Text(m) : null;
            if (code == null && message == null)
            {
                return "";
            }
            message = message == null ? "" : new string(message.Take(100).Select(ch => char.IsControl(ch) ? ' ' : ch).ToArray());
            return " (" + (code == null ? "" : "code " + code + ": ") + message + ")";
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            return "";
        }
    }
}
