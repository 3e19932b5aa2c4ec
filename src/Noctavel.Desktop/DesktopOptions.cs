using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Noctavel.Desktop;

/// <summary>
/// What the desktop program was asked to do, read from its command line by <see cref="DesktopCommandLine"/>.
/// Problems are collected in <see cref="Errors"/> rather than thrown.
/// </summary>
public sealed class DesktopOptions
{
    public const int DefaultScreenshotFrames = 3;

    public const string MainScene = DesktopScenes.Main;

    public const string BubbleTestScene = DesktopScenes.BubbleTest;

    /// <summary>The scenes <c>--scene</c> accepts.</summary>
    public static readonly string[] Scenes = DesktopScenes.Names;

    /// <summary>Requested client size, or null for the program's own choice.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    public string ScreenshotPath { get; init; }

    public string WindowScreenshotPath { get; init; }

    public int Frames { get; init; } = DefaultScreenshotFrames;

    /// <summary>The sounds a sound-check run plays, in order; null for no sound check.</summary>
    public IReadOnlyList<SoundCR.SoundType> SoundCheck { get; init; }

    /// <summary>Folder for the art contact sheets, or null when not asked.</summary>
    public string ArtSheetsPath { get; init; }

    /// <summary>Folder for every sound rendered to a file with its levels, or null when not asked.</summary>
    public string SoundRenderPath { get; init; }

    /// <summary>Folder for the gallery pictures, or null when not asked.</summary>
    public string GalleryPath { get; init; }

    /// <summary>Which scene to play: <see cref="MainScene"/> unless told.</summary>
    public string Scene { get; init; } = MainScene;

    /// <summary>True when the program prints the panels showing as they change (<see cref="PanelReport"/>).</summary>
    public bool ReportPanels { get; init; }

    /// <summary>True when the program prints the art's texture bytes against its budget and its resident memory.</summary>
    public bool ReportMemory { get; init; }

    /// <summary>What the program measures of its own drawing for the window benchmark, or null (<c>--measure</c>).</summary>
    public string Measure { get; init; }

    /// <summary>The folder for saves, settings and the log when given on the command line; null for the usual one.</summary>
    public string DataFolder { get; init; }

    public IReadOnlyList<string> Errors { get; init; } = [];

    /// <summary>True when the program renders a few frames, writes its pictures and exits.</summary>
    /// <summary>The measure of a long play: "long" for <see cref="DefaultLongMinutes"/> minutes, "long:N" for N.</summary>
    public const string LongMeasure = "long";

    public const int DefaultLongMinutes = 10;

    /// <summary>The minutes of a long play's kind ("long", "long:N"); null for another kind.</summary>
    public static double? LongMinutes(string kind) =>
        kind == LongMeasure ? DefaultLongMinutes
        : kind != null && kind.StartsWith(LongMeasure + ":", StringComparison.Ordinal)
            && double.TryParse(kind[(LongMeasure.Length + 1)..], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double m)
            && m > 0 && m <= 600 ? m
        : null;

    public bool IsScreenshotRun => ScreenshotPath != null || WindowScreenshotPath != null || GalleryPath != null || Measure != null;

    public static DesktopOptions Parse(IReadOnlyList<string> args) => new DesktopCommandLine().Read(args);
}

/// <summary>
/// The desktop program's command line: every option with a one-line description for <c>--help</c>, the
/// version for <c>--version</c>, and a clear message for an unknown option or a bad value.
/// </summary>
public sealed class DesktopCommandLine
{
    /// <summary>What <c>Main</c> returns for a command line it cannot follow.</summary>
    public const int UsageExitCode = 2;

    private const int MaxWindowSide = 16384;

    private readonly Option<(int Width, int Height)?> window = new("--window")
    {
        HelpName = "WxH",
        Description = "Start with a window of this inner size, such as 1280x720.",
        CustomParser = ParseSize,
    };

    private readonly Option<string> screenshot = new("--screenshot")
    {
        HelpName = "PATH",
        Description = "Draw a few frames, write the game's picture as PNG and exit.",
    };

    private readonly Option<string> windowScreenshot = new("--window-screenshot")
    {
        HelpName = "PATH",
        Description = "Like --screenshot, but the whole window, borders included.",
    };

    private readonly Option<int> frames = new("--frames")
    {
        HelpName = "N",
        Description = "How many frames a screenshot run draws before it writes.",
        CustomParser = ParseFrames,
        DefaultValueFactory = _ => DesktopOptions.DefaultScreenshotFrames,
    };

    private readonly Option<IReadOnlyList<SoundCR.SoundType>> soundCheck = new("--sound-check")
    {
        HelpName = "NAME,...",
        Description = "Play the named sounds one after another, then exit.",
        CustomParser = ParseSounds,
    };

    private readonly Option<string> artSheets = new("--art-sheets")
    {
        HelpName = "DIR",
        Description = "Write contact sheets of every drawn picture as PNG and exit (no window).",
    };

    private readonly Option<string> soundRender = new("--sound-render")
    {
        HelpName = "DIR",
        Description = "Render every sound through the mixer to WAV files with a table of their levels, and exit (no window).",
    };

    private readonly Option<string> gallery = new("--gallery")
    {
        HelpName = "DIR",
        Description = "Play the scripted moments of the game, write each as PNG and exit.",
    };

    private readonly Option<string> scene = new("--scene")
    {
        HelpName = "NAME",
        Description = $"Play another scene: {string.Join(", ", DesktopOptions.Scenes)}.",
        CustomParser = ParseScene,
        DefaultValueFactory = _ => DesktopOptions.MainScene,
    };

    private readonly Option<bool> reportPanels = new("--report-panels")
    {
        Description = "Print the panels showing, their buttons and touches as they change.",
    };

    private readonly Option<bool> reportMemory = new("--report-memory")
    {
        Description = "Print the art's texture bytes against its budget and the resident memory every ten seconds and at exit.",
    };

    private readonly Option<string> measure = new("--measure")
    {
        HelpName = "KIND",
        Description = "Measure for the window benchmark (steady, play, start, areas or long), print the figures and exit.",
        CustomParser = ParseMeasure,
    };

    private readonly Option<string> dataFolder = new("--data-dir")
    {
        HelpName = "DIR",
        Description = $"Keep saves, settings and the log here (also {FileKeyValueStore.DataFolderVariable}).",
        CustomParser = ParseFolder,
    };

    public DesktopCommandLine()
    {
        Root = new RootCommand("NOCTAVEL (ノクタヴェル), a story game about a talking night taxi.")
        {
            window, screenshot, windowScreenshot, frames, soundCheck, artSheets, soundRender, scene, reportPanels, reportMemory, dataFolder,
        };
#if !WITHOUT_GALLERY
        Root.Options.Insert(Root.Options.IndexOf(scene), gallery);
        Root.Options.Insert(Root.Options.IndexOf(dataFolder), measure);
#endif
        // Wide enough that every option keeps to one line in a terminal or a log.
        foreach (var help in Root.Options.OfType<HelpOption>())
        {
            help.Action = new HelpAction { MaxWidth = 160 };
        }
        // The game's own version, not whichever program happens to host this parser.
        foreach (var version in Root.Options.OfType<VersionOption>())
        {
            version.Action = new PrintVersion();
        }
    }

    public RootCommand Root { get; }

    public ParseResult Parse(IReadOnlyList<string> args) => Root.Parse(args);

    public DesktopOptions Read(IReadOnlyList<string> args) => Read(Parse(args));

    public DesktopOptions Read(ParseResult result) => new()
    {
        WindowSize = Value(result, window),
        ScreenshotPath = Value(result, screenshot),
        WindowScreenshotPath = Value(result, windowScreenshot),
        Frames = Value(result, frames, DesktopOptions.DefaultScreenshotFrames),
        SoundCheck = Value(result, soundCheck),
        ArtSheetsPath = Value(result, artSheets),
        SoundRenderPath = Value(result, soundRender),
#if !WITHOUT_GALLERY
        GalleryPath = Value(result, gallery),
#endif
        Scene = Value(result, scene, DesktopOptions.MainScene),
        ReportPanels = Value(result, reportPanels),
        ReportMemory = Value(result, reportMemory),
#if !WITHOUT_GALLERY
        Measure = Value(result, measure),
#endif
        DataFolder = Value(result, dataFolder),
        Errors = result.Errors.Select(e => e.Message).ToList(),
    };

    // An option given badly reads as not given; its error is in the result's list.
    private static T Value<T>(ParseResult result, Option<T> option, T fallback = default)
    {
        if (result.GetResult(option) is { } found && found.Errors.Any())
        {
            return fallback;
        }
        try
        {
            return result.GetValue(option);
        }
        catch (InvalidOperationException)
        {
            return fallback;
        }
    }

    /// <summary>
    /// Runs <c>--help</c> or <c>--version</c> when asked, or reports what is wrong with the command line.
    /// Null when the program should go on and play.
    /// </summary>
    public int? Answer(ParseResult result, TextWriter output, TextWriter error)
    {
        if (result.Action is HelpAction || (result.Errors.Count == 0 && result.Action != null))
        {
            return result.Invoke(new InvocationConfiguration { Output = output, Error = error });
        }
        if (result.Errors.Count == 0)
        {
            return null;
        }
        foreach (var problem in result.Errors)
        {
            error.WriteLine($"noctavel: {problem.Message}");
        }
        error.WriteLine($"usage: {UsageLine()}");
        error.WriteLine($"Run '{Root.Name} --help' to see every option.");
        return UsageExitCode;
    }

    /// <summary>The usage line of the help text, such as "Noctavel [options]".</summary>
    public string UsageLine()
    {
        var help = new System.IO.StringWriter();
        Root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = help, Error = help });
        var lines = help.ToString().Split('\n', StringSplitOptions.TrimEntries);
        int at = Array.IndexOf(lines, "Usage:");
        return at >= 0 && at + 1 < lines.Length ? lines[at + 1] : $"{Root.Name} [options]";
    }

    private static (int Width, int Height)? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= 1 && h >= 1 && w <= MaxWindowSide && h <= MaxWindowSide)
        {
            return (w, h);
        }
        result.AddError($"--window expects WIDTHxHEIGHT (1..{MaxWindowSide}), got '{text}'");
        return null;
    }

    private static int ParseFrames(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1)
        {
            return n;
        }
        result.AddError($"--frames expects a whole number of at least 1, got '{text}'");
        return DesktopOptions.DefaultScreenshotFrames;
    }

    private static string ParseScene(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (DesktopOptions.Scenes.Contains(text))
        {
            return text;
        }
        result.AddError($"--scene expects one of {string.Join(", ", DesktopOptions.Scenes)}, got '{text}'");
        return DesktopOptions.MainScene;
    }

    private static string ParseMeasure(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        string[] kinds = ["steady", "play", "start", "areas", "long", "long:MINUTES"];
        if (kinds.Contains(text) || DesktopOptions.LongMinutes(text) != null)
        {
            return text;
        }
        result.AddError($"--measure expects one of {string.Join(", ", kinds)}, got '{text}'");
        return null;
    }

    private static string ParseFolder(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        try
        {
            if (!string.IsNullOrWhiteSpace(text))
            {
                return Path.GetFullPath(text);
            }
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
        }
        result.AddError($"--data-dir expects a folder, got '{text}'");
        return null;
    }

    private static IReadOnlyList<SoundCR.SoundType> ParseSounds(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        var sounds = new List<SoundCR.SoundType>();
        bool bad = false;
        foreach (var name in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // Names only: a number would parse as any value of the enumeration.
            if (Enum.GetNames<SoundCR.SoundType>().Contains(name))
            {
                sounds.Add(Enum.Parse<SoundCR.SoundType>(name));
            }
            else
            {
                result.AddError($"--sound-check: unknown sound '{name}'");
                bad = true;
            }
        }
        if (sounds.Count == 0 && !bad)
        {
            result.AddError("--sound-check needs at least one sound name");
        }
        return sounds;
    }

    private sealed class PrintVersion : System.CommandLine.Invocation.SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            parseResult.InvocationConfiguration.Output.WriteLine(GameVersion.Text);
            return 0;
        }
    }
}
