namespace Noctavel.ContentTool;

/// <summary>
/// The machine-read part of content/STYLE.md: the table under the heading "## Spellings", whose first
/// column holds the forms to avoid (several split by " / ") and whose second the form to write.
/// </summary>
public sealed class StyleGuide
{
    public const string FileName = "STYLE.md";

    public static readonly StyleGuide Empty = new(new List<(string, string)>());

    private StyleGuide(List<(string Avoid, string Write)> rules) => Rules = rules;

    public IReadOnlyList<(string Avoid, string Write)> Rules { get; }

    public static StyleGuide Parse(string markdown)
    {
        var rules = new List<(string, string)>();
        bool inSection = false;
        foreach (var raw in markdown.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith('#'))
            {
                inSection = line.StartsWith("## Spellings", StringComparison.Ordinal);
                continue;
            }
            if (!inSection || !line.StartsWith('|'))
            {
                continue;
            }
            var cells = line.Trim('|').Split('|').Select(c => c.Trim()).ToArray();
            // The header row and its rule of dashes name no spelling.
            if (cells.Length < 2 || cells[0].Length == 0 || cells[0].All(c => c is '-' or ':') || cells[0] == "avoid")
            {
                continue;
            }
            foreach (var avoid in cells[0].Split(" / ", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                rules.Add((avoid.Trim('`'), cells[1].Trim('`')));
            }
        }
        return new StyleGuide(rules);
    }

    /// <summary>Each avoided form the text uses, with what to write instead.</summary>
    public IEnumerable<(string Avoid, string Write)> Slips(string text) =>
        string.IsNullOrEmpty(text) ? Enumerable.Empty<(string, string)>() : Rules.Where(r => text.Contains(r.Avoid, StringComparison.Ordinal));
}
