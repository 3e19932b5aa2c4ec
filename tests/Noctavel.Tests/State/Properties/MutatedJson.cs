using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using CsCheck;

namespace Noctavel.Tests.State.Properties;

/// <summary>
/// Generators of damaged save inputs made from real ones: a value of valid JSON swapped for something bad
/// (lone surrogates, nulls, wrong types, deep nesting, huge numbers), a record string's own JSON damaged the
/// same way, or the bytes cut, flipped or given invalid UTF-8. <see cref="Iterations"/> is the count a test
/// runs: small enough for CI by default, raised by <c>NOCTAVEL_PROPERTY_ITERATIONS</c> for a long run.
/// </summary>
internal static class MutatedJson
{
    public const string IterationsVariable = "NOCTAVEL_PROPERTY_ITERATIONS";

    public static long Iterations(long forCi) =>
        long.TryParse(Environment.GetEnvironmentVariable(IterationsVariable), out var asked) && asked > 0 ? asked : forCi;

    private static readonly string[] BadValues =
    {
        "\"\\ud800\"", "\"ok\\udc00\"", "\"\\udbff\\u0041\"", "null", "true", "\"text\"", "[]", "{}", "[null]", "{\"a\":null}",
        "1e400", "-1e400", "123456789012345678901234567890", "-2147483649", "2147483648", "1.5", "-0", "NaN", "\"NaN\"", "\"Infinity\"",
        "\"\\u0000\"", "\"\"", "[\"\\ud800\"]", "[1,\"x\",null]", "{\"CharactorType\":\"\\ud800\"}",
    };

    /// <summary>Bytes that are never valid UTF-8 where they stand.</summary>
    private static readonly byte[][] InvalidUtf8 =
    {
        new byte[] { 0xFF }, new byte[] { 0xC3 }, new byte[] { 0xED, 0xA0, 0x80 }, new byte[] { 0xC0, 0x80 }, new byte[] { 0xF8, 0x88, 0x80, 0x80, 0x80 },
        new byte[] { 0x80 }, new byte[] { 0xE2, 0x82 },
    };

    private static Gen<string> Nesting => Gen.Int[60, 3000].Select(depth => new string('[', depth) + new string(']', depth));

    private static Gen<string> Bad => Gen.Frequency((6, Gen.OneOf(BadValues)), (1, Nesting), (1, Gen.Int[1, 200000].Select(n => "\"" + new string('x', n) + "\"")));

    /// <summary>The text's UTF-8 bytes after one to three damages, each of a kind chosen at random.</summary>
    public static Gen<byte[]> Of(string json)
    {
        var one = Gen.Frequency(
            (4, ReplaceValue(json)),
            (2, DamageRecordString(json)),
            (1, DropOrRepeatProperty(json)));
        var textual = Gen.Frequency((5, one), (1, Gen.Const(Encoding.UTF8.GetBytes(json))));
        return from text in textual
               from rounds in Gen.Int[0, 2]
               from bytes in ByteDamages(text, rounds)
               select bytes;
    }

    // One value of the document (a number, string, list or object at any depth) replaced by a bad one.
    private static Gen<byte[]> ReplaceValue(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        var spans = ValueSpans(bytes);
        return from at in Gen.Int[0, spans.Count - 1]
               from bad in Bad
               select Splice(bytes, spans[at], Encoding.UTF8.GetBytes(bad));
    }

    // A string that holds a record's own JSON, damaged inside and written back escaped, as the slot stores it.
    private static Gen<byte[]> DamageRecordString(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        var records = ValueSpans(bytes).Where(s => bytes[s.Start] == (byte)'"' && IsObjectText(bytes, s)).ToList();
        if (records.Count == 0)
        {
            return ReplaceValue(json);
        }
        return from at in Gen.Int[0, records.Count - 1]
               let inner = JsonSerializer.Deserialize<string>(bytes.AsSpan(records[at].Start, records[at].End - records[at].Start))
               from damaged in ReplaceValue(inner)
               select Splice(bytes, records[at], Encoding.UTF8.GetBytes(Quote(damaged)));
    }

    private static Gen<byte[]> DropOrRepeatProperty(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        var spans = ValueSpans(bytes);
        return from at in Gen.Int[0, spans.Count - 1]
               from repeat in Gen.Bool
               select repeat
                   ? Splice(bytes, (spans[at].End, spans[at].End), Encoding.UTF8.GetBytes(",\"Money\":1,\"Money\":\"two\""))
                   : Splice(bytes, spans[at], Array.Empty<byte>());
    }

    private static Gen<byte[]> ByteDamages(byte[] bytes, int rounds)
    {
        if (rounds == 0 || bytes.Length == 0)
        {
            return Gen.Const(bytes);
        }
        var once = Gen.Frequency(
            (2, Gen.Int[0, bytes.Length].Select(n => bytes[..n])),
            (2, Gen.Select(Gen.Int[0, bytes.Length - 1], Gen.Int[0, 7], (at, bit) =>
            {
                var copy = (byte[])bytes.Clone();
                copy[at] ^= (byte)(1 << bit);
                return copy;
            })),
            (2, Gen.Select(Gen.Int[0, bytes.Length], Gen.Int[0, InvalidUtf8.Length - 1], (at, which) => Splice(bytes, (at, at), InvalidUtf8[which]))),
            (1, Gen.Int[0, bytes.Length].Select(at => Splice(bytes, (at, at), new byte[] { 0 }))));
        return once.SelectMany(b => ByteDamages(b, rounds - 1));
    }

    /// <summary>Start and end offsets of every value in the document, containers included.</summary>
    public static List<(int Start, int End)> ValueSpans(byte[] json)
    {
        var spans = new List<(int, int)>();
        var reader = new Utf8JsonReader(json);
        while (reader.Read())
        {
            if (reader.TokenType is JsonTokenType.PropertyName or JsonTokenType.EndObject or JsonTokenType.EndArray)
            {
                continue;
            }
            int start = (int)reader.TokenStartIndex;
            if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
            {
                var inside = reader;
                inside.Skip();
                spans.Add((start, (int)inside.BytesConsumed));
            }
            else
            {
                spans.Add((start, (int)reader.BytesConsumed));
            }
        }
        return spans;
    }

    private static bool IsObjectText(byte[] json, (int Start, int End) span) =>
        span.End - span.Start > 3 && json[span.Start + 1] == (byte)'{';

    private static byte[] Splice(byte[] bytes, (int Start, int End) span, byte[] with)
    {
        var result = new byte[bytes.Length - (span.End - span.Start) + with.Length];
        bytes.AsSpan(0, span.Start).CopyTo(result);
        with.CopyTo(result, span.Start);
        bytes.AsSpan(span.End).CopyTo(result.AsSpan(span.Start + with.Length));
        return result;
    }

    // The bytes as a JSON string, with quotes, backslashes and controls escaped (invalid UTF-8 reads as U+FFFD here).
    private static string Quote(byte[] raw)
    {
        var text = Encoding.UTF8.GetString(raw);
        var sb = new StringBuilder("\"");
        foreach (var c in text)
        {
            sb.Append(c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                < ' ' => "\\u" + ((int)c).ToString("x4"),
                _ => c.ToString(),
            });
        }
        return sb.Append('"').ToString();
    }

    /// <summary>The stored form of a value: the bytes enciphered as the save store does, in Base64.</summary>
    public static string Encipher(byte[] plain)
    {
        using var aes = Aes.Create();
        aes.Key = CipherSettings.BuiltIn.Key;
        return Convert.ToBase64String(aes.EncryptCbc(plain, CipherSettings.BuiltIn.IV, PaddingMode.PKCS7));
    }

    /// <summary>A stored value damaged after enciphering: cut, a character changed, or not Base64 at all.</summary>
    public static Gen<string> DamagedStored(string stored) => Gen.Frequency(
        (2, Gen.Int[0, stored.Length].Select(n => stored[..n])),
        (2, Gen.Select(Gen.Int[0, Math.Max(0, stored.Length - 1)], Gen.Char["A+/=%\u3042\ud800"], (at, c) =>
            stored.Length == 0 ? c.ToString() : stored[..at] + c + stored[(at + 1)..])),
        (1, Gen.Const(stored + "AAAA")));
}
