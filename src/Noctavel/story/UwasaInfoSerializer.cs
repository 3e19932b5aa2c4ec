using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Noctavel.Story;

/// <summary>
/// The rumour asset's JSON: an object with "ListUwasaInfo_string", an array of texts, each one rumour's
/// object with its members in field order. Reading accepts any member order, ignores unknown members
/// and leaves missing ones at a new rumour's values; it never throws.
/// </summary>
public static class UwasaInfoSerializer
{
    public const string ListMember = "ListUwasaInfo_string";

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>One rumour's JSON object, every member present.</summary>
    public static string ToJson(UwasaInfo info)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteNumber(nameof(UwasaInfo.SeriesType), (int)info.SeriesType);
            w.WriteNumber(nameof(UwasaInfo.UwasaType), (int)info.UwasaType);
            w.WriteString(nameof(UwasaInfo.UwasaName), info.UwasaName ?? "");
            w.WriteString(nameof(UwasaInfo.UwasaText), info.UwasaText ?? "");
            w.WriteString(nameof(UwasaInfo.UwasaAnswer), info.UwasaAnswer ?? "");
            WriteNumbers(w, nameof(UwasaInfo.ListFigure), info.ListFigure?.Select(f => (int)f));
            WriteNumbers(w, nameof(UwasaInfo.ListPrize), info.ListPrize?.Select(p => (int)p));
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Rumours to their texts, in list order.</summary>
    public static List<string> ToTextList(IEnumerable<UwasaInfo> list) => list.Select(ToJson).ToList();

    /// <summary>The deciphered asset text: the outer object around the rumour texts.</summary>
    public static string ToAssetJson(IEnumerable<UwasaInfo> list)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteStartArray(ListMember);
            foreach (var text in ToTextList(list))
            {
                w.WriteStringValue(text);
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>The rumour texts of the outer object, or null with the reason.</summary>
    public static List<string> ReadTextList(string json, out string reason)
    {
        reason = null;
        try
        {
            using var doc = JsonDocument.Parse(json ?? "");
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty(ListMember, out var array)
                || array.ValueKind != JsonValueKind.Array)
            {
                reason = $"has no \"{ListMember}\" list";
                return null;
            }
            return array.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.String ? e.GetString() : null).ToList();
        }
        catch (JsonException e)
        {
            reason = "is not JSON (" + e.Message + ")";
            return null;
        }
    }

    /// <summary>One rumour from its text, or null with the reason.</summary>
    public static UwasaInfo FromJson(string json, out string reason)
    {
        reason = null;
        try
        {
            using var doc = JsonDocument.Parse(json ?? "");
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                reason = "is not a JSON object";
                return null;
            }
            var info = new UwasaInfo();
            foreach (var member in root.EnumerateObject())
            {
                var v = member.Value;
                switch (member.Name)
                {
                    case nameof(UwasaInfo.SeriesType):
                        info.SeriesType = (SeriesType)v.GetInt32();
                        break;
                    case nameof(UwasaInfo.UwasaType):
                        info.UwasaType = (UwasaType)v.GetInt32();
                        break;
                    case nameof(UwasaInfo.UwasaName):
                        info.UwasaName = v.GetString();
                        break;
                    case nameof(UwasaInfo.UwasaText):
                        info.UwasaText = v.GetString();
                        break;
                    case nameof(UwasaInfo.UwasaAnswer):
                        info.UwasaAnswer = v.GetString();
                        break;
                    case nameof(UwasaInfo.ListFigure):
                        info.ListFigure = v.EnumerateArray().Select(e => (FigureType)e.GetInt32()).ToList();
                        break;
                    case nameof(UwasaInfo.ListPrize):
                        info.ListPrize = v.EnumerateArray().Select(e => (PrizeType)e.GetInt32()).ToList();
                        break;
                }
            }
            return info;
        }
        catch (JsonException e)
        {
            reason = "is not JSON (" + e.Message + ")";
        }
        catch (InvalidOperationException)
        {
            // A member of the wrong kind, e.g. a text where a number belongs.
            reason = "has a member of the wrong kind";
        }
        catch (FormatException)
        {
            reason = "has a number out of range";
        }
        return null;
    }

    private static void WriteNumbers(Utf8JsonWriter w, string name, IEnumerable<int> values)
    {
        w.WriteStartArray(name);
        foreach (var v in values ?? Enumerable.Empty<int>())
        {
            w.WriteNumberValue(v);
        }
        w.WriteEndArray();
    }
}
