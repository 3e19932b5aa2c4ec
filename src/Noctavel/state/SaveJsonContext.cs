using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Noctavel.State;

/// <summary>
/// The one JSON writer of the save records: compact, fields in declaration order, enumerations as
/// numbers, floats in their shortest exact form, quotes escaped as \" so record strings nest readably.
/// </summary>
[JsonSerializable(typeof(FixedInfo))]
[JsonSerializable(typeof(GameInfo))]
[JsonSerializable(typeof(CustomerRecord))]
[JsonSerializable(typeof(StoryRecord))]
[JsonSerializable(typeof(UwasaRecord))]
internal sealed partial class SaveJsonContext : JsonSerializerContext
{
    public static SaveJsonContext Shared { get; } = new(new JsonSerializerOptions
    {
        WriteIndented = false,
        // Saves are never embedded in a web page; the relaxed encoder keeps Japanese and quotes as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // A volume that went NaN must still save and read back rather than fail the whole slot.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        ReadCommentHandling = JsonCommentHandling.Disallow,
    });
}
