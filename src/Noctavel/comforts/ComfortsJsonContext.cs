using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Noctavel.Comforts;

/// <summary>The JSON of the player's settings and the read record: compact, enumerations as numbers, as the save records.</summary>
[JsonSerializable(typeof(PlayerSettings))]
[JsonSerializable(typeof(ReadPagesJson))]
internal sealed partial class ComfortsJsonContext : JsonSerializerContext
{
    public static ComfortsJsonContext Shared { get; } = new(new JsonSerializerOptions
    {
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        ReadCommentHandling = JsonCommentHandling.Disallow,
    });
}
