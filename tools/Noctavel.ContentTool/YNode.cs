using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace Noctavel.ContentTool;

/// <summary>
/// A YAML node that knows its file and line and reports what is wrong with it: every read either gives
/// a value or records an error naming the place, so one bad entry never stops the rest of the compile.
/// </summary>
public sealed class YNode
{
    private readonly YamlNode node;
    private readonly HashSet<string> read = new(StringComparer.Ordinal);

    private YNode(YamlNode node, string file, Diagnostics diagnostics)
    {
        this.node = node;
        File = file;
        Line = (int)node.Start.Line;
        Diagnostics = diagnostics;
    }

    public string File { get; }

    public int Line { get; }

    public Diagnostics Diagnostics { get; }

    public bool IsMap => node is YamlMappingNode;

    public bool IsList => node is YamlSequenceNode;

    /// <summary>The document of a file, or null (with an error) when the text is not YAML.</summary>
    public static YNode Parse(string file, string text, Diagnostics diagnostics)
    {
        var stream = new YamlStream();
        var parser = new DepthLimitedParser(new Parser(new StringReader(text ?? "")));
        try
        {
            stream.Load(parser);
        }
        catch (YamlException e)
        {
            diagnostics.Error(file, (int)e.Start.Line, "not valid YAML: " + (e.InnerException?.Message ?? e.Message));
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            // The scanner gives up on some unclosed flow collections without a YAML error: name the last place it read well.
            var line = parser.Current is { } last ? (int)last.End.Line : 1;
            diagnostics.Error(file, Math.Max(1, line), "not valid YAML: reading stopped after this line (an unclosed '{' or '['?)");
            return null;
        }
        if (stream.Documents.Count == 0)
        {
            diagnostics.Error(file, 1, "the file is empty");
            return null;
        }
        return new YNode(stream.Documents[0].RootNode, file, diagnostics);
    }

    private YNode Wrap(YamlNode child) => new(child, File, Diagnostics);

    /// <summary>The scalar text, or null with an error for a list or map.</summary>
    public string Text
    {
        get
        {
            if (node is YamlScalarNode s)
            {
                return s.Value ?? "";
            }
            Diagnostics.Error(this, "expected a single value here");
            return null;
        }
    }

    /// <summary>The entries of a list; a single value counts as a list of one, an empty value as none.</summary>
    public IReadOnlyList<YNode> Items
    {
        get
        {
            switch (node)
            {
                case YamlSequenceNode seq:
                    return seq.Children.Select(Wrap).ToList();
                case YamlScalarNode s when string.IsNullOrEmpty(s.Value):
                    return Array.Empty<YNode>();
                case YamlScalarNode:
                    return new[] { this };
                default:
                    Diagnostics.Error(this, "expected a list here");
                    return Array.Empty<YNode>();
            }
        }
    }

    /// <summary>The keys and values of a map in file order; an error for anything else.</summary>
    public IReadOnlyList<(YNode Key, YNode Value)> Pairs
    {
        get
        {
            if (node is YamlMappingNode map)
            {
                return map.Children.Select(p => (Wrap(p.Key), Wrap(p.Value))).ToList();
            }
            Diagnostics.Error(this, "expected a map of names to values here");
            return Array.Empty<(YNode, YNode)>();
        }
    }

    /// <summary>The value under a key of this map, or null when absent.</summary>
    public YNode this[string key]
    {
        get
        {
            read.Add(key);
            if (node is YamlMappingNode map && map.Children.TryGetValue(new YamlScalarNode(key), out var child))
            {
                return Wrap(child);
            }
            return null;
        }
    }

    /// <summary>A required value: an error naming the key when it is missing.</summary>
    public YNode Require(string key)
    {
        var value = this[key];
        if (value == null)
        {
            Diagnostics.Error(this, $"missing '{key}'");
        }
        return value;
    }

    public string Str(string key, string fallback = "") => this[key]?.Text ?? fallback;

    public bool Bool(string key, bool fallback) =>
        Scalar(key, fallback, "true or false", t => (bool.TryParse(t, out var v), v));

    public float Float(string key, float fallback) =>
        Scalar(key, fallback, "a number", t => (float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var v), v));

    public int Int(string key, int fallback) =>
        Scalar(key, fallback, "a whole number", t => (int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v), v));

    private T Scalar<T>(string key, T fallback, string expected, Func<string, (bool Ok, T Value)> parse)
    {
        var value = this[key];
        var text = value?.Text;
        if (text == null)
        {
            return fallback;
        }
        var (ok, parsed) = parse(text);
        if (ok)
        {
            return parsed;
        }
        Diagnostics.Error(value, $"'{key}' must be {expected}, not '{text}'");
        return fallback;
    }

    /// <summary>This scalar as a member of <typeparamref name="T"/>, written by name.</summary>
    public T AsEnum<T>(T fallback) where T : struct, System.Enum
    {
        var text = Text;
        if (text == null)
        {
            return fallback;
        }
        // Names only: a number would hide a renamed member.
        if (!text.All(char.IsDigit) && System.Enum.TryParse<T>(text, ignoreCase: false, out var value) && System.Enum.IsDefined(value))
        {
            return value;
        }
        Diagnostics.Error(this, $"unknown {typeof(T).Name} '{text}'");
        return fallback;
    }

    public T Enum<T>(string key, T fallback) where T : struct, System.Enum => this[key]?.AsEnum(fallback) ?? fallback;

    public List<T> EnumList<T>(string key) where T : struct, System.Enum
    {
        var value = this[key];
        var result = new List<T>();
        if (value == null)
        {
            return result;
        }
        foreach (var item in value.Items)
        {
            var before = Diagnostics.Items.Count;
            var member = item.AsEnum<T>(default);
            if (Diagnostics.Items.Count == before)
            {
                result.Add(member);
            }
        }
        return result;
    }

    /// <summary>Reports every key of this map that no reader asked for: a typo must not vanish silently.</summary>
    public void CheckKnownKeys()
    {
        if (node is not YamlMappingNode map)
        {
            return;
        }
        foreach (var pair in map.Children)
        {
            if (pair.Key is YamlScalarNode k && !read.Contains(k.Value ?? ""))
            {
                Diagnostics.Error(File, (int)pair.Key.Start.Line, $"unknown field '{k.Value}'");
            }
        }
    }
}

/// <summary>
/// Refuses nesting deeper than any content needs before the node loader recurses into it, so a file of
/// thousands of '[' is an error with its line rather than a stack overflow.
/// </summary>
internal sealed class DepthLimitedParser(IParser inner) : IParser
{
    public const int MaxDepth = 256;

    private int depth;

    public ParsingEvent Current => inner.Current;

    public bool MoveNext()
    {
        if (!inner.MoveNext())
        {
            return false;
        }
        switch (inner.Current)
        {
            case SequenceStart or MappingStart:
                if (++depth > MaxDepth)
                {
                    throw new YamlException(inner.Current.Start, inner.Current.End, $"nested more than {MaxDepth} levels deep");
                }
                break;
            case SequenceEnd or MappingEnd:
                depth--;
                break;
        }
        return true;
    }
}
