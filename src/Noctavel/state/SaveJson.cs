using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Noctavel.State;

/// <summary>Reads and writes the save records; reading never throws.</summary>
internal static class SaveJson
{
    public static string Write<T>(T value, JsonTypeInfo<T> info) => JsonSerializer.Serialize(value, info);

    /// <summary>
    /// Reads a record of kind <typeparamref name="T"/>: defaults first, then every field present.
    /// False (with the reason) when the text is missing, not JSON, not an object, has a value of the wrong kind
    /// or out of range, or holds text that is not valid Unicode.
    /// </summary>
    public static bool TryRead<T>(string json, JsonTypeInfo<T> info, out T value, out string reason) where T : class
    {
        value = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            reason = "empty text";
            return false;
        }
        try
        {
            value = JsonSerializer.Deserialize(json, info);
        }
        catch (JsonException e)
        {
            reason = e.Message;
            return false;
        }
        catch (NotSupportedException e)
        {
            reason = e.Message;
            return false;
        }
        catch (InvalidOperationException)
        {
            // A lone surrogate escape such as \ud800 is valid JSON but no .NET string.
            reason = "text that is not valid Unicode";
            return false;
        }
        catch (ArgumentException e)
        {
            reason = e.Message;
            return false;
        }
        reason = value == null ? "null instead of an object" : null;
        return value != null;
    }
}
