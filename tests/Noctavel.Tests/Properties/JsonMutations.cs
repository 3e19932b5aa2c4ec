using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using System.Text.Unicode;
using CsCheck;

namespace Noctavel.Tests.Properties;

/// <summary>
/// Structure-aware damage to real JSON texts for the readers' property tests. A mutation either replaces one
/// value somewhere in the tree, nested JSON inside strings included (the content formats nest records as JSON
/// text in string fields), or damages the UTF-8 bytes of the whole text. Replacements are written raw into
/// the text, so they can be what no JSON writer would produce: an escaped half of a surrogate pair, a number
/// no type holds, nesting deeper than any reader allows.
/// </summary>
public static class JsonMutations
{
    public enum Kind
    {
        Null,
        WrongType,
        HugeNumber,
        BadString,
        DeepNesting,
        Remove,
        Empty,
        Duplicate,
        Truncate,
        FlipByte,
        InvalidUtf8,
    }

    /// <summary>One mutation: what, where in the text (0..1 of its values or bytes) and which variant.</summary>
    public sealed record Mutation(Kind Kind, double Where, int Variant);

    /// <summary>
    /// The damaged text, and whether a reader that reads every value of the original format can never accept
    /// it: the last mutation left text that is not JSON or not UTF-8, a string that is not Unicode where the
    /// original had a value, or nesting past the readers' depth of 64 in a text the original had. A value
    /// under a field an earlier byte flip renamed is one a reader rightly ignores, so it promises nothing;
    /// nor do the other kinds, which may land on a value a reader tolerates (a null for a missing text, a
    /// removed field left at zero).
    /// </summary>
    public sealed record Mutated(byte[] Bytes, bool Damaged)
    {
        /// <summary>As a reader of a file that does not check its UTF-8 would see it (U+FFFD for bad bytes).</summary>
        public string Text => Encoding.UTF8.GetString(Bytes);
    }

    private const string Marker = "@@MUTATION@@";

    private static readonly JsonSerializerOptions Writer = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly string[] WrongTypes = { "true", "0", "-1", "\"x\"", "[]", "{}", "[null]", "{\"a\":1}" };

    private static readonly string[] HugeNumbers =
        { "1e400", "-1e400", "99999999999999999999999", "2147483648", "-2147483649", "1.5", "1e-400", "-0", "9223372036854775808" };

    private static readonly string[] BadStrings = { "\"\\ud800\"", "\"a\\udc00b\"", "\"\\udbff\\udbff\"", "\"\\ud83d\"" };

    private static readonly byte[][] InvalidSequences =
    {
        new byte[] { 0xFF }, new byte[] { 0x80 }, new byte[] { 0xC0, 0x80 }, new byte[] { 0xED, 0xA0, 0x80 },
        new byte[] { 0xE3, 0x81 }, new byte[] { 0xF4, 0x90, 0x80, 0x80 }, new byte[] { 0xFE, 0xFF },
    };

    public static readonly Gen<Mutation> One =
        Gen.Select(Gen.Enum<Kind>(), Gen.Double.Unit, Gen.Int[0, 1000], (kind, where, variant) => new Mutation(kind, where, variant));

    /// <summary>One to three mutations, applied in order.</summary>
    public static readonly Gen<Mutation[]> Some = One.Array[1, 3];

    /// <summary><paramref name="json"/> after the mutations, in order.</summary>
    public static Mutated Apply(string json, IEnumerable<Mutation> mutations) => Apply(Encoding.UTF8.GetBytes(json), mutations);

    public static Mutated Apply(byte[] bytes, IEnumerable<Mutation> mutations)
    {
        var read = Paths(bytes);
        var result = new Mutated(bytes, false);
        foreach (var m in mutations)
        {
            result = Apply(result.Bytes, m, read);
        }
        return result;
    }

    public static Mutated Apply(byte[] bytes, Mutation m) => Apply(bytes, m, Paths(bytes));

    /// <param name="read">The paths of the values the original text had: those a reader of its format reads.</param>
    private static Mutated Apply(byte[] bytes, Mutation m, IReadOnlySet<string> read)
    {
        switch (m.Kind)
        {
            case Kind.Truncate:
            {
                int keep = bytes.Length == 0 ? 0 : (int)(m.Where * bytes.Length);
                return new Mutated(bytes[..keep], bytes[keep..].Any(b => b is not ((byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t')));
            }
            case Kind.FlipByte:
            {
                if (bytes.Length == 0)
                {
                    return new Mutated(bytes, false);
                }
                var copy = (byte[])bytes.Clone();
                copy[Index(m.Where, copy.Length)] ^= (byte)(1 << (m.Variant % 8));
                return new Mutated(copy, false);
            }
            case Kind.InvalidUtf8:
            {
                int at = (int)(m.Where * bytes.Length);
                var bad = InvalidSequences[m.Variant % InvalidSequences.Length];
                byte[] damaged = [.. bytes[..at], .. bad, .. bytes[at..]];
                // Bytes put beside an earlier cut sequence can complete it.
                return new Mutated(damaged, !Utf8.IsValid(damaged));
            }
            default:
                return TreeMutation(bytes, m, read);
        }
    }

    /// <summary>Replaces one value of the tree; text that is no longer JSON gets a byte flip instead.</summary>
    private static Mutated TreeMutation(byte[] bytes, Mutation m, IReadOnlySet<string> read)
    {
        string json;
        try
        {
            json = new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return Apply(bytes, m with { Kind = Kind.FlipByte }, read);
        }
        try
        {
            int count = Count(json);
            if (count > 0)
            {
                int seen = 0;
                var changed = Mutate(json, "", Index(m.Where, count), m, ref seen, out var path, out var document);
                bool damages = changed != null
                    && ((m.Kind == Kind.BadString && read.Contains(path)) || (m.Kind == Kind.DeepNesting && Depth(m.Variant) > 64 && read.Contains(document)));
                return new Mutated(Encoding.UTF8.GetBytes(changed ?? json), damages);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or JsonException)
        {
            // An earlier mutation left a value the tree cannot write back (a half surrogate pair).
        }
        return Apply(bytes, m with { Kind = Kind.FlipByte }, read);
    }

    /// <summary>How many values the text holds, counting those of JSON nested in its strings.</summary>
    public static int Count(string json)
    {
        var root = Parse(json);
        if (root == null)
        {
            return 0;
        }
        int n = 0;
        Walk(root, node =>
        {
            n++;
            if (Nested(node) is { } inner)
            {
                n += Count(inner);
            }
        });
        return n;
    }

    /// <summary>
    /// The paths of every value of the text, nested texts' values included: "$.a[].b" for a value of a field
    /// b in any element of a list a, "$.a»$.c" for a field c of the JSON text in the string a.
    /// </summary>
    private static HashSet<string> Paths(byte[] bytes)
    {
        var paths = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            AddPaths(new UTF8Encoding(false, true).GetString(bytes), "", paths);
        }
        catch (DecoderFallbackException)
        {
        }
        return paths;
    }

    private static void AddPaths(string json, string document, HashSet<string> paths)
    {
        if (Parse(json) is not { } root)
        {
            return;
        }
        paths.Add(document);
        Walk(root, node =>
        {
            var path = PathOf(document, node);
            paths.Add(path);
            if (Nested(node) is { } inner)
            {
                AddPaths(inner, path + "»", paths);
            }
        });
    }

    private static string PathOf(string document, JsonNode node) => document + ElementIndex.Replace(node.GetPath(), "[]");

    private static readonly Regex ElementIndex = new(@"\[\d+\]");

    /// <summary>
    /// The text with value number <paramref name="target"/> (pre-order, nested ones in place) mutated, the
    /// path of that value and of the text that holds it.
    /// </summary>
    private static string Mutate(string json, string document, int target, Mutation m, ref int seen, out string path, out string holder)
    {
        path = holder = null;
        var root = Parse(json);
        if (root == null)
        {
            return null;
        }
        if (seen++ == target)
        {
            path = PathOf(document, root);
            holder = document;
            return Replacement(root, m) ?? json;
        }
        var nodes = new List<JsonNode>();
        Walk(root, nodes.Add);
        foreach (var node in nodes.Skip(1))
        {
            if (seen == target)
            {
                path = PathOf(document, node);
                holder = document;
                return Replace(root, node, m);
            }
            seen++;
            if (Nested(node) is { } inner)
            {
                int before = seen;
                var changed = Mutate(inner, PathOf(document, node) + "»", target, m, ref seen, out path, out holder);
                if (changed != null)
                {
                    ReplaceValue(node, JsonValue.Create(changed));
                    return root.ToJsonString(Writer);
                }
                seen = before + Count(inner);
            }
        }
        return null;
    }

    private static string Replace(JsonNode root, JsonNode node, Mutation m)
    {
        if (m.Kind == Kind.Remove)
        {
            switch (node.Parent)
            {
                case JsonObject o:
                    o.Remove(node.GetPropertyName());
                    break;
                case JsonArray a:
                    a.RemoveAt(node.GetElementIndex());
                    break;
            }
            return root.ToJsonString(Writer);
        }
        var raw = Replacement(node, m);
        if (raw == null)
        {
            return root.ToJsonString(Writer);
        }
        ReplaceValue(node, JsonValue.Create(Marker));
        return root.ToJsonString(Writer).Replace("\"" + Marker + "\"", raw);
    }

    /// <summary>The raw JSON text put in place of <paramref name="node"/>.</summary>
    private static string Replacement(JsonNode node, Mutation m) => m.Kind switch
    {
        Kind.Null => "null",
        Kind.WrongType => WrongTypes[m.Variant % WrongTypes.Length],
        Kind.HugeNumber => HugeNumbers[m.Variant % HugeNumbers.Length],
        Kind.BadString => BadStrings[m.Variant % BadStrings.Length],
        Kind.DeepNesting => new string('[', Depth(m.Variant)) + new string(']', Depth(m.Variant)),
        Kind.Empty => node is JsonObject ? "{}" : node is JsonArray ? "[]" : "\"\"",
        Kind.Duplicate when node is JsonObject o && o.Count > 0 =>
            "{" + string.Join(",", o.Concat(o).Select(p => JsonSerializer.Serialize(p.Key) + ":" + (p.Value?.ToJsonString(Writer) ?? "null"))) + "}",
        Kind.Remove => "{}",
        _ => null,
    };

    private static int Depth(int variant) => (variant % 4) switch
    {
        0 => 63,
        1 => 65,
        2 => 1000,
        _ => 100_000,
    };

    private static void ReplaceValue(JsonNode node, JsonNode value)
    {
        switch (node.Parent)
        {
            case JsonObject o:
                o[node.GetPropertyName()] = value;
                break;
            case JsonArray a:
                a[node.GetElementIndex()] = value;
                break;
        }
    }

    /// <summary>The JSON text a string value holds, when it holds an object or a list.</summary>
    private static string Nested(JsonNode node)
    {
        if (node is JsonValue v && v.TryGetValue(out string text) && text.Length > 1 && (text[0] == '{' || text[0] == '[') && Parse(text) != null)
        {
            return text;
        }
        return null;
    }

    private static JsonNode Parse(string json)
    {
        try
        {
            return JsonNode.Parse(json);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    private static void Walk(JsonNode node, Action<JsonNode> visit)
    {
        visit(node);
        switch (node)
        {
            case JsonObject o:
                foreach (var (_, child) in o.ToList())
                {
                    if (child != null)
                    {
                        Walk(child, visit);
                    }
                }
                break;
            case JsonArray a:
                foreach (var child in a.ToList())
                {
                    if (child != null)
                    {
                        Walk(child, visit);
                    }
                }
                break;
        }
    }

    private static int Index(double where, int count) => Math.Clamp((int)(where * count), 0, count - 1);
}
