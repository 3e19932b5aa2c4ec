/*
 * Fuzzes the content compiler with one damaged source file at a time. AnyDamage draws a file, an
 * edit, a position and a variant, and Apply turns them into the damaged text. The test puts that
 * text into a copy of the full source set, compiles it under ReaderCheck.Bounded and checks where
 * the reported errors point.
 */
using CsCheck;
using Noctavel.ContentTool;
using Noctavel.Tests.Content;

namespace Noctavel.Tests.Properties;

/// <summary>
/// The content compiler on damaged copies of the real YAML sources: it never throws, ends within its bounds,
/// and every finding names a source file and a line in it; a file left unreadable as YAML is an error there.
/// </summary>
public class ContentCompilerProperties
{
    /// <summary>
    /// Read on first use and shared by the samples, so nothing may write to it. Sorted keys keep a
    /// drawn index on the same file while the set of files is unchanged.
    /// </summary>
    private static readonly Lazy<SortedDictionary<string, string>> Sources = new(() => ContentCompiler.ReadSources(Path.Combine(Repository.Root, "content")));

    public enum Edit
    {
        CutAtLine,
        CutAnywhere,
        DropLine,
        DoubleLine,
        Indent,
        Outdent,
        Insert,
        OpenFlow,
        DeepNesting,
    }

    /// <summary>One edit of one source file; <see cref="Breaks"/> when no YAML reader could accept the result.</summary>
    public sealed record Damaged(string File, Edit Edit, string Text)
    {
        // The style guide is Markdown: nesting there is just text.
        public bool Breaks => Edit == Edit.DeepNesting && File.EndsWith(".yaml", StringComparison.Ordinal);
    }

    private static readonly string[] Inserts = { "~", ":", "- ", "[", "]", "{", "}", "&a ", "*a", "!!int ", "|", ">", "\"", "'", "#", "%", "@", "`", ",", "? ", "\t", "\0", "\uFEFF", "\\ud800", "\"\\ud800\"", ": : :", "\n", "---\n", "...\n" };

    /// <summary>
    /// The position is a share of the file: with 10 lines, 0.55 picks index 5, and the clamp holds
    /// 1.0 at index 9. The character offset may equal the text length, which cuts nothing or
    /// inserts at the end.
    /// </summary>
    private static Damaged Apply(string file, Edit edit, double where, int variant)
    {
        var text = Sources.Value[file];
        var lines = text.Split('\n').ToList();
        int line = Math.Clamp((int)(where * lines.Count), 0, lines.Count - 1);
        int at = Math.Clamp((int)(where * text.Length), 0, text.Length);
        string Join() => string.Join('\n', lines);
        switch (edit)
        {
            case Edit.CutAtLine:
                return new(file, edit, string.Join('\n', lines.Take(line)));
            case Edit.CutAnywhere:
                return new(file, edit, text[..at]);
            case Edit.DropLine:
                lines.RemoveAt(line);
                return new(file, edit, Join());
            case Edit.DoubleLine:
                lines.Insert(line, lines[line]);
                return new(file, edit, Join());
            case Edit.Indent:
                // Adds one to four spaces: variant 6 gives 1 + 6 % 4 = 3.
                lines[line] = new string(' ', 1 + variant % 4) + lines[line];
                return new(file, edit, Join());
            case Edit.Outdent:
                lines[line] = lines[line].TrimStart();
                return new(file, edit, Join());
            case Edit.OpenFlow:
                lines[line] += variant % 2 == 0 ? " {" : " [";
                return new(file, edit, Join());
            case Edit.DeepNesting:
                // Variants 0 to 1000 give 300 to 100,300 unclosed brackets. A parser that recursed
                // once per bracket could exhaust the stack, which no catch block can handle.
                return new(file, edit, "a: " + new string('[', 300 + variant * 100) + "\n" + text);
            default:
                return new(file, edit, text.Insert(at, Inserts[variant % Inserts.Length]));
        }
    }

    private static readonly Gen<Damaged> AnyDamage = Gen.Select(
        Gen.Int[0, int.MaxValue], Gen.Enum<Edit>(), Gen.Double.Unit, Gen.Int[0, 1000],
        (file, edit, where, variant) =>
        {
            // The index is reduced here, inside the lambda, so the sources are read when a sample
            // is drawn and not when the field is initialised.
            var names = Sources.Value.Keys.ToArray();
            return Apply(names[file % names.Length], edit, where, variant);
        });

    [Fact]
    public void ADamagedSourceIsReportedWithItsFileAndLineAndNeverCrashesTheCompiler()
    {
        AnyDamage.Fuzz(d =>
        {
            // A copy, so the damage of one sample does not carry over into the next.
            var sources = new Dictionary<string, string>(Sources.Value) { [d.File] = d.Text };

            var result = ReaderCheck.Bounded(() => ContentCompiler.Compile(sources, font: null), sources.Values.Sum(t => t.Length), perInputByte: 2000);

            foreach (var item in result.Diagnostics.Items.Where(i => i.Severity == Severity.Error))
            {
                Assert.True(sources.ContainsKey(item.File), "an error names no source file: " + item);
                Assert.InRange(item.Line, 1, sources[item.File].Count(c => c == '\n') + 2);
            }
            // Other edits may leave valid YAML, so an error is demanded only where the damage
            // cannot be read.
            if (d.Breaks)
            {
                Assert.Contains(result.Diagnostics.Errors, e => e.File == d.File);
            }
        }, ci: 60, print: d => $"{d.File} after {d.Edit}:\n{d.Text}");
    }
}
