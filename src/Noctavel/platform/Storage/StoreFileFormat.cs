using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Noctavel.Platform;

/// <summary>
/// The settings file: one header line <c>NOCTAVEL-STORE 1 &lt;payload bytes&gt; &lt;SHA-256 of payload, hex&gt;</c>
/// followed by the payload, a JSON object of string values sorted by key. A file whose header,
/// length or checksum does not match is damaged as a whole; nothing of it is loaded. Decoding never throws.
/// </summary>
internal static class StoreFileFormat
{
    private const string Magic = "NOCTAVEL-STORE";
    private const string Version = "1";
    /// <summary>
    /// Bounds the newline search. The longest header Encode can write is 93 bytes: 14 + 1 + 10 + 64
    /// for the fields, 3 spaces and the newline.
    /// </summary>
    private const int MaxHeaderBytes = 128;

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static byte[] Encode(IReadOnlyDictionary<string, string> values)
    {
        using var payload = new MemoryStream();
        using (var writer = new Utf8JsonWriter(payload, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.OrderBy(k => k, StringComparer.Ordinal))
            {
                // The writer refuses text that is not valid UTF-16 (a lone surrogate from outside input).
                writer.WriteString(ValidText(key), ValidText(values[key]));
            }
            writer.WriteEndObject();
        }
        var body = payload.ToArray();
        var header = Encoding.ASCII.GetBytes($"{Magic} {Version} {body.Length} {Convert.ToHexStringLower(SHA256.HashData(body))}\n");
        var file = new byte[header.Length + body.Length];
        header.CopyTo(file, 0);
        body.CopyTo(file, header.Length);
        return file;
    }

    /// <summary>The values of a whole, undamaged file; false with the reason otherwise.</summary>
    public static bool TryDecode(byte[] file, out Dictionary<string, string> values, out string reason)
    {
        values = null;
        int newline = Array.IndexOf(file, (byte)'\n', 0, Math.Min(file.Length, MaxHeaderBytes));
        if (newline < 0)
        {
            reason = file.Length == 0 ? "empty file" : "no header";
            return false;
        }
        var parts = Encoding.ASCII.GetString(file, 0, newline).Split(' ');
        if (parts.Length != 4 || parts[0] != Magic || parts[1] != Version || !int.TryParse(parts[2], out int length))
        {
            reason = "unknown header";
            return false;
        }
        var body = file.AsSpan(newline + 1);
        // Must match exactly, so both a cut-off file and one with extra bytes at the end are
        // refused.
        if (body.Length != length)
        {
            reason = "length " + body.Length + " instead of " + length;
            return false;
        }
        if (!string.Equals(Convert.ToHexStringLower(SHA256.HashData(body)), parts[3], StringComparison.Ordinal))
        {
            reason = "checksum mismatch";
            return false;
        }
        return TryReadPayload(body.ToArray(), out values, out reason);
    }

    private static bool TryReadPayload(byte[] body, out Dictionary<string, string> values, out string reason)
    {
        values = null;
        try
        {
            using var doc = JsonDocument.Parse(body);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = "payload is not an object";
                return false;
            }
            values = new Dictionary<string, string>();
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String)
                {
                    reason = "value of " + property.Name + " is not a string";
                    values = null;
                    return false;
                }
                values[property.Name] = property.Value.GetString();
            }
        }
        catch (JsonException e)
        {
            reason = e.Message;
            values = null;
            return false;
        }
        catch (InvalidOperationException)
        {
            // A lone surrogate escape such as \ud800: valid JSON, but no .NET string.
            reason = "text that is not valid Unicode";
            values = null;
            return false;
        }
        reason = null;
        return true;
    }

    /// <summary>The text with each unpaired surrogate replaced by U+FFFD.</summary>
    internal static string ValidText(string text)
    {
        text ??= "";
        int bad = FirstUnpaired(text);
        if (bad < 0)
        {
            return text;
        }
        var chars = text.ToCharArray();
        for (int i = bad; i < chars.Length; i++)
        {
            if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(chars[i]))
            {
                chars[i] = '\uFFFD';
            }
        }
        return new string(chars);
    }

    private static int FirstUnpaired(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (!char.IsSurrogate(c))
            {
                continue;
            }
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }
            return i;
        }
        return -1;
    }
}
