/*
 * Turns source texts into asset texts in memory and compares them with the files on disk; nothing
 * here writes a file. ReadSources loads the input, Compile reads, checks and seals it, and
 * StaleAssets sets the result against what ReadOwnedAssets found. Both sides are keyed by relative
 * names with '/', so a name has to be spelled the same way in Compile and in the owned lists.
 * Findings do not stop a compile: assets are built even when errors were recorded, so a caller has
 * to look at Diagnostics before using them.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Noctavel.ContentTool;

/// <summary>What one compile produced: the asset files by relative name and every finding.</summary>
public sealed class CompileResult
{
    public SortedDictionary<string, string> Assets { get; } = new(StringComparer.Ordinal);

    public Diagnostics Diagnostics { get; init; }

    public ContentSet Content { get; init; }
}

/// <summary>
/// Compiles content/ sources into the enciphered assets the game reads. Output depends only on the input
/// texts and the cipher settings, so the same sources always give the same bytes.
/// </summary>
public static class ContentCompiler
{
    /// <summary>The asset folders and files the compiler owns; anything else under assets/ is left alone.</summary>
    public static readonly IReadOnlyList<string> OwnedFolders = new[] { "talk/", "story/", "progress/", "exclusion/", "uwasa/" };

    /// <summary>
    /// If Compile wrote an asset outside these two lists, ReadOwnedAssets would not pick it up and
    /// StaleAssets would report it as missing on each run.
    /// </summary>
    public static readonly IReadOnlyList<string> OwnedFiles = new[] { "cast.json", "figures.json", "content.json" };

    public const string UwasaAsset = "uwasa/Seriese_01.txt";
    public const string ExclusionAsset = "exclusion/Seriese_01.txt";

    /// <summary>
    /// For the files that stay unenciphered. Enums are written by name, so renaming a member
    /// changes the output, and the relaxed encoder keeps non-ASCII letters readable instead of
    /// escaping them.
    /// </summary>
    private static readonly JsonSerializerOptions PlainJson = new()
    {
        WriteIndented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter() },
    };

    public static CompileResult Compile(IReadOnlyDictionary<string, string> sources, FontCoverage font, CipherSettings cipher = null)
    {
        cipher ??= CipherSettings.BuiltIn;
        var diagnostics = new Diagnostics();
        var content = new ContentReader(diagnostics).Read(sources);
        // ContentReader skips names that do not end in .yaml, so the style sheet is picked up
        // here, before the checks receive the set.
        if (sources.TryGetValue(StyleGuide.FileName, out var style))
        {
            content.Style = StyleGuide.Parse(style);
        }
        var result = new CompileResult { Diagnostics = diagnostics, Content = content };

        ContentValidator.Validate(content, font, diagnostics);
        VoiceRules.Check(content, diagnostics);
        AutoCloseRule.Check(content, diagnostics);
        GapReport.Collect(content, diagnostics);
        if (font == null)
        {
            diagnostics.Warning("assets/fonts", 0, "no bundled font found: the glyph check was skipped");
        }

        // The line feed is part of the asset text, so a file on disk without it counts as out of
        // date.
        string Seal(string json) => Encrypter.EncryptString(json, cipher) + "\n";

        var index = new ContentIndex();
        foreach (var lib in content.Libraries)
        {
            // Named after the source file without its extension: talk/night.yaml becomes
            // talk/night.txt.
            var name = ContentReader.TalkFolder + lib.Name + ".txt";
            result.Assets[name] = Seal(AssetJson.Library(lib));
            // Class carries a default in every library but has a meaning only for groups, so the
            // other kinds are indexed with null.
            index.Talk.Add(new ContentIndex.Library(name, lib.Kind, lib.Charactor, lib.Group, lib.Kind == LibraryKind.Group ? lib.Class : null));
        }
        foreach (var story in content.Stories)
        {
            // Named by id and not by source file: two stories with one id share this entry and the
            // later replaces the earlier. ContentValidator reports the duplicate.
            var name = ContentReader.StoryFolder + story.Id + ".txt";
            result.Assets[name] = Seal(AssetJson.Story(story));
            index.Stories.Add(name);
        }
        foreach (var table in content.Progress)
        {
            var name = ContentReader.ProgressFolder + table.Group + ".txt";
            result.Assets[name] = Seal(AssetJson.Progress(table));
            index.Progress.Add(name);
        }
        // The file's presence decides, not the number of rules: an empty list still gets its asset
        // and index entry.
        if (content.ExclusionFile != null)
        {
            result.Assets[ExclusionAsset] = Seal(AssetJson.Exclusions(content.Exclusions));
            index.Exclusion.Add(ExclusionAsset);
        }
        if (content.UwasaFile != null)
        {
            result.Assets[UwasaAsset] = Seal(AssetJson.UwasaList(content.Uwasa));
            index.Uwasa = UwasaAsset;
        }
        // The model classes hold public fields, which System.Text.Json leaves out by default, so
        // they are projected into properties. Most keys are the field names themselves, so
        // renaming a field of CCast or CFigure changes the JSON.
        result.Assets["cast.json"] = JsonSerializer.Serialize(content.Cast.Select(c => new
        {
            CharactorType = c.Charactor, c.CustomerTitle, c.CustomerName, c.Series, c.TalkSoundType, c.Nausea, c.DistanceAverage,
            c.NeedTimeLevel, c.HandleTimeDifficulty, c.HandleCountDifficulty, c.ListUwasaKnow,
        }), PlainJson) + "\n";
        result.Assets["figures.json"] = JsonSerializer.Serialize(content.Figures.Select(f => new
        {
            FigureType = f.Figure, f.FIgureName, f.FigureDescription, f.Series, f.BasementPosition, f.CameraSize,
        }), PlainJson) + "\n";
        result.Assets["content.json"] = JsonSerializer.Serialize(index, PlainJson) + "\n";
        return result;
    }

    /// <summary>Every owned asset file under <paramref name="assetsRoot"/>, by relative name.</summary>
    public static SortedDictionary<string, string> ReadOwnedAssets(string assetsRoot)
    {
        var found = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var folder in OwnedFolders)
        {
            var dir = Path.Combine(assetsRoot, folder);
            // A folder that does not exist counts as empty, so its compiled assets all show up as
            // missing.
            if (!Directory.Exists(dir))
            {
                continue;
            }
            // Takes any extension but does not go into subfolders; a stray file here ends up
            // reported as having no source.
            foreach (var file in Directory.GetFiles(dir))
            {
                found[folder + Path.GetFileName(file)] = File.ReadAllText(file);
            }
        }
        foreach (var name in OwnedFiles)
        {
            var path = Path.Combine(assetsRoot, name);
            if (File.Exists(path))
            {
                found[name] = File.ReadAllText(path);
            }
        }
        return found;
    }

    /// <summary>All .yaml files under the content folder, by path relative to it with '/' separators.</summary>
    public static SortedDictionary<string, string> ReadSources(string contentRoot)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(contentRoot, "*.yaml", SearchOption.AllDirectories))
        {
            // ContentReader chooses a reader by prefixes such as "talk/", which a path with
            // backslashes would not match.
            files[Path.GetRelativePath(contentRoot, file).Replace('\\', '/')] = File.ReadAllText(file);
        }
        var style = Path.Combine(contentRoot, StyleGuide.FileName);
        if (File.Exists(style))
        {
            files[StyleGuide.FileName] = File.ReadAllText(style);
        }
        return files;
    }

    /// <summary>Names that differ between a compile and the files on disk: changed, missing or left over.</summary>
    public static List<string> StaleAssets(CompileResult compiled, IReadOnlyDictionary<string, string> onDisk)
    {
        var stale = new List<string>();
        foreach (var (name, text) in compiled.Assets)
        {
            // The comparison is exact. Changed and missing names come first, in ordinal order, and
            // the leftovers follow.
            if (!onDisk.TryGetValue(name, out var disk))
            {
                stale.Add(name + " (missing)");
            }
            else if (disk != text)
            {
                stale.Add(name + " (out of date)");
            }
        }
        stale.AddRange(onDisk.Keys.Where(k => !compiled.Assets.ContainsKey(k)).Select(k => k + " (no source)"));
        return stale;
    }
}

/// <summary>The list of assets the scene assembly loads, written as assets/content.json.</summary>
public sealed class ContentIndex
{
    public sealed record Library(string Asset, LibraryKind Kind, CharactorType Charactor, List<CharactorType> Group, string Class);

    public List<Library> Talk { get; } = new();

    public List<string> Stories { get; } = new();

    public List<string> Progress { get; } = new();

    public List<string> Exclusion { get; } = new();

    public string Uwasa { get; set; }
}
