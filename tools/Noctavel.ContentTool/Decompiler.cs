using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Noctavel.ContentTool;

/// <summary>Turns any asset back into readable text: deciphered, inner JSON texts unfolded, numbers named.</summary>
public static class Decompiler
{
    /// <summary>
    /// Keyed by the exact, case-sensitive JSON field name. A field that is not listed keeps its
    /// plain number.
    /// </summary>
    private static readonly Dictionary<string, Type> Enums = new()
    {
        ["Speaker"] = typeof(CharactorType), ["CharactorType"] = typeof(CharactorType), ["ListCharactors"] = typeof(CharactorType),
        ["ListRideCharactor"] = typeof(CharactorType), ["ListCharactor_RemoveInStart"] = typeof(CharactorType),
        ["ListCustomerShcedule"] = typeof(CharactorType), ["CharactorTypes"] = typeof(CharactorType),
        ["DisplayType"] = typeof(DisplayType), ["EyePosition"] = typeof(EyePositionType), ["EyePositionType"] = typeof(EyePositionType),
        ["CameraPosition"] = typeof(CameraPositionType), ["TaxiAlphaInside"] = typeof(TaxiAlphaInsideType),
        ["SignStatus"] = typeof(SignStatusType), ["FukidashiShape"] = typeof(FukidashiShapeType), ["ParticleType"] = typeof(ParticleType),
        ["ListPreETypes"] = typeof(FukidashiEventType), ["ListAfterETypes"] = typeof(FukidashiEventType),
        ["ListTalkFinishEvent"] = typeof(TalkFinishEvent), ["TalkDataType"] = typeof(TalkDataType), ["StoryID"] = typeof(StoryID),
        ["ListFigure"] = typeof(FigureType), ["ListPrize"] = typeof(PrizeType), ["UwasaType"] = typeof(UwasaType),
        ["SeriesType"] = typeof(SeriesType), ["Series"] = typeof(SeriesType), ["StoryGroup"] = typeof(StoryGroupType),
    };

    private static readonly JsonSerializerOptions Pretty = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The readable form, or null with the reason when the text is neither an asset nor JSON.</summary>
    public static string Decompile(string text, CipherSettings cipher, out string reason)
    {
        reason = null;
        // Trimming keeps a trailing newline of the file out of the deciphering. If that fails, the
        // untrimmed text is parsed as plain JSON.
        var json = Encrypter.TryDecryptString(text?.Trim(), cipher, out var plain, out _) ? plain : text;
        JsonNode node;
        try
        {
            node = JsonNode.Parse(json ?? "");
        }
        catch (JsonException)
        {
            reason = "neither an enciphered asset nor JSON";
            return null;
        }
        // A JSON null parses to a C# null, so it is spelled out here; a null return is left to
        // mean failure.
        return Unfold(node, null)?.ToJsonString(Pretty) ?? "null";
    }

    private static JsonNode Unfold(JsonNode node, string field)
    {
        switch (node)
        {
            case JsonObject obj:
                var copy = new JsonObject();
                foreach (var (key, value) in obj)
                {
                    copy[key] = Unfold(value, key);
                }
                return copy;
            case JsonArray arr:
                var list = new JsonArray();
                foreach (var item in arr)
                {
                    // Items inherit the field name of their list, so each number in ListPrize is
                    // named through PrizeType.
                    list.Add(Unfold(item, field));
                }
                return list;
            case JsonValue v when v.TryGetValue<string>(out var s) && s.StartsWith('{'):
                try
                {
                    // The inner text starts without a field name; its own keys supply the names
                    // further down.
                    return Unfold(JsonNode.Parse(s), null);
                }
                catch (JsonException)
                {
                    // Ordinary text may also begin with a brace, so it is kept unchanged.
                    return JsonValue.Create(s);
                }
            case JsonValue v when field != null && Enums.TryGetValue(field, out var type) && v.TryGetValue<int>(out var n):
                var name = Enum.GetName(type, n);
                // A number n with a member name becomes "name (n)"; one without becomes just its
                // digits, also as a string.
                return JsonValue.Create(name == null ? n.ToString() : $"{name} ({n})");
            default:
                // A JsonNode can have only one parent, so it must be cloned before it joins the
                // new tree.
                return node?.DeepClone();
        }
    }
}
