using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Noctavel.Story;

/// <summary>
/// The writer and reader of the content formats. Writing: one compact object, fields in the order the
/// body writes them, enumerations as numbers, inner records as JSON text inside strings (quotes escaped
/// as \" so each level of nesting escapes once more). Reading: any field order, unknown fields ignored,
/// a missing field at its zero value; a field of the wrong kind is a <see cref="ContentFormatException"/>.
/// </summary>
internal static class ContentJson
{
    // Content is never embedded in a web page; the relaxed encoder keeps Japanese as it is.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
        {
            writer.WriteStartObject();
            body(writer);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public static void Numbers<T>(Utf8JsonWriter w, string name, IEnumerable<T> values) where T : struct, Enum
    {
        w.WriteStartArray(name);
        foreach (var v in values ?? Enumerable.Empty<T>())
        {
            w.WriteNumberValue(System.Convert.ToInt32(v));
        }
        w.WriteEndArray();
    }

    public static void Number<T>(Utf8JsonWriter w, string name, T value) where T : struct, Enum =>
        w.WriteNumber(name, System.Convert.ToInt32(value));

    public static void Strings(Utf8JsonWriter w, string name, IEnumerable<string> values)
    {
        w.WriteStartArray(name);
        foreach (var v in values ?? Enumerable.Empty<string>())
        {
            w.WriteStringValue(v ?? "");
        }
        w.WriteEndArray();
    }

    public static void Text(Utf8JsonWriter w, string name, string value) => w.WriteString(name, value ?? "");

    /// <summary>Parses one object and hands its root to <paramref name="read"/>.</summary>
    public static T Read<T>(string json, Func<JsonElement, T> read)
    {
        if (string.IsNullOrEmpty(json))
        {
            throw new ContentFormatException("empty text");
        }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new ContentFormatException("not JSON: " + e.Message);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            // A string holding half of a surrogate pair cannot even be handed to the parser.
            throw new ContentFormatException("not valid Unicode text");
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new ContentFormatException("not a JSON object");
            }
            return read(doc.RootElement);
        }
    }

    public static int ReadInt(JsonElement obj, string name)
    {
        if (!obj.TryGetProperty(name, out var v))
        {
            return 0;
        }
        return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n)
            ? n
            : throw new ContentFormatException(name + " is not a whole number");
    }

    public static T ReadEnum<T>(JsonElement obj, string name) where T : struct, Enum => Known<T>(ReadInt(obj, name), name);

    public static bool ReadBool(JsonElement obj, string name)
    {
        if (!obj.TryGetProperty(name, out var v))
        {
            return false;
        }
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new ContentFormatException(name + " is not true or false"),
        };
    }

    public static string ReadText(JsonElement obj, string name)
    {
        if (!obj.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null)
        {
            return "";
        }
        return v.ValueKind == JsonValueKind.String ? String(v, name) : throw new ContentFormatException(name + " is not a text");
    }

    public static List<T> ReadEnums<T>(JsonElement obj, string name) where T : struct, Enum
    {
        var list = new List<T>();
        foreach (var item in Items(obj, name))
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out int n))
            {
                throw new ContentFormatException(name + " holds something other than whole numbers");
            }
            list.Add(Known<T>(n, name));
        }
        return list;
    }

    /// <summary>Like <see cref="ReadTexts"/> for a list its record cannot do without: a missing one is a fault, not an empty list.</summary>
    public static List<string> ReadRequiredTexts(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out _) ? ReadTexts(obj, name) : throw new ContentFormatException(name + " is missing");

    public static List<string> ReadTexts(JsonElement obj, string name)
    {
        var list = new List<string>();
        foreach (var item in Items(obj, name))
        {
            list.Add(item.ValueKind == JsonValueKind.String
                ? String(item, name)
                : throw new ContentFormatException(name + " holds something other than texts"));
        }
        return list;
    }

    // The reader throws InvalidOperationException, not JsonException, for an escaped half of a surrogate pair.
    private static string String(JsonElement v, string name)
    {
        try
        {
            return v.GetString();
        }
        catch (InvalidOperationException)
        {
            throw new ContentFormatException(name + " is not valid Unicode text");
        }
    }

    // The game switches and looks up on these values; one no build of the content tool writes is damage.
    private static T Known<T>(int n, string name) where T : struct, Enum
    {
        var value = (T)(object)n;
        return n == 0 || Enum.IsDefined(value) ? value : throw new ContentFormatException(name + " " + n + " is not a known value");
    }

    private static IEnumerable<JsonElement> Items(JsonElement obj, string name)
    {
        if (!obj.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null)
        {
            return Enumerable.Empty<JsonElement>();
        }
        return v.ValueKind == JsonValueKind.Array
            ? v.EnumerateArray().ToList()
            : throw new ContentFormatException(name + " is not a list");
    }
}

/// <summary>Content text that is not in the expected format; caught where a record is converted and reported there.</summary>
internal sealed class ContentFormatException : Exception
{
    public ContentFormatException(string message) : base(message) { }
}
