using System.Globalization;

namespace Noctavel.Desktop;

/// <summary>
/// The command line of the desktop program. <c>--window WxH</c> starts at a given client size;
/// <c>--screenshot PATH</c> renders <c>--frames N</c> frames (3 unless told), writes the canvas as PNG
/// and exits; <c>--window-screenshot PATH</c> also writes the whole window (letterbox included);
/// <c>--sound-check A,B,…</c> plays the named sounds one after another and exits;
/// <c>--art-sheets DIR</c> writes the art library's contact sheets as PNG files and exits without a window;
/// <c>--gallery DIR</c> plays the scripted moments of the game and writes each, drawn, as a PNG into DIR, then exits;
/// <c>--scene NAME</c> plays another scene than the main one (<c>drawing-check</c>, the drawers' still scene; <c>objects-check</c>, the game objects';
/// <c>bubble-test</c>, the stand-alone speech-bubble scene with its test line);
/// <c>--report-panels</c> (no value) prints the panels showing whenever they change.
/// Problems are collected in <see cref="Errors"/> rather than thrown.
/// </summary>
public sealed class DesktopOptions
{
    public const int DefaultScreenshotFrames = 3;

    private const int MaxWindowSide = 16384;

    /// <summary>Requested client size, or null for the program's own choice.</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    public string ScreenshotPath { get; private set; }

    public string WindowScreenshotPath { get; private set; }

    public int Frames { get; private set; } = DefaultScreenshotFrames;

    /// <summary>The sounds a sound-check run plays, in order; null for no sound check.</summary>
    public List<SoundCR.SoundType> SoundCheck { get; private set; }

    /// <summary>Folder for the art contact sheets, or null when not asked.</summary>
    public string ArtSheetsPath { get; private set; }

    /// <summary>Folder for the gallery pictures, or null when not asked.</summary>
    public string GalleryPath { get; private set; }

    public const string MainScene = "main";

    public const string BubbleTestScene = "bubble-test";

    /// <summary>The scenes <c>--scene</c> accepts.</summary>
    public static readonly string[] Scenes = [MainScene, Drawing.DrawingCheckScene.Name, Drawing.Objects.ObjectsCheckScene.Name, BubbleTestScene];

    /// <summary>Which scene to play: <see cref="MainScene"/> unless told.</summary>
    public string Scene { get; private set; } = MainScene;

    /// <summary>True when the program prints the panels showing as they change (<see cref="PanelReport"/>).</summary>
    public bool ReportPanels { get; private set; }

    /// <summary>--report-memory: texture bytes against the art budget, and the process's RSS, every few seconds and at exit.</summary>
    public bool ReportMemory { get; private set; }

    /// <summary>--measure KIND: one of <see cref="Measure.DrawMeasure.Kinds"/>, for the window benchmark.</summary>
    public string Measure { get; private set; }

    public List<string> Errors { get; } = new();

    /// <summary>True when the program renders a few frames, writes its pictures and exits.</summary>
    public bool IsScreenshotRun => ScreenshotPath != null || WindowScreenshotPath != null || GalleryPath != null || Measure != null;

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name == "--report-panels")
            {
                options.ReportPanels = true;
                continue;
            }
            if (name == "--report-memory")
            {
                options.ReportMemory = true;
                continue;
            }
            if (name is not ("--measure" or "--window" or "--screenshot" or "--window-screenshot" or "--frames" or "--sound-check" or "--art-sheets" or "--gallery" or "--scene"))
            {
                options.Errors.Add($"unknown option '{name}'");
                continue;
            }
            if (i + 1 >= args.Count)
            {
                options.Errors.Add($"{name} needs a value");
                break;
            }
            string value = args[++i];
            switch (name)
            {
                case "--window":
                    if (TryParseSize(value, out var size))
                    {
                        options.WindowSize = size;
                    }
                    else
                    {
                        options.Errors.Add($"--window expects WIDTHxHEIGHT (1..{MaxWindowSide}), got '{value}'");
                    }
                    break;
                case "--frames":
                    if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames >= 1)
                    {
                        options.Frames = frames;
                    }
                    else
                    {
                        options.Errors.Add($"--frames expects a whole number of at least 1, got '{value}'");
                    }
                    break;
                case "--screenshot":
                    options.ScreenshotPath = value;
                    break;
                case "--window-screenshot":
                    options.WindowScreenshotPath = value;
                    break;
                case "--sound-check":
                    options.SoundCheck = ParseSounds(value, options.Errors);
                    break;
                case "--art-sheets":
                    options.ArtSheetsPath = value;
                    break;
                case "--gallery":
                    options.GalleryPath = value;
                    break;
                case "--measure":
                    if (Noctavel.Desktop.Measure.DrawMeasure.Kinds.Contains(value))
                    {
                        options.Measure = value;
                    }
                    else
                    {
                        options.Errors.Add($"--measure expects one of {string.Join(", ", Noctavel.Desktop.Measure.DrawMeasure.Kinds)}, got '{value}'");
                    }
                    break;
                case "--scene":
                    if (Scenes.Contains(value))
                    {
                        options.Scene = value;
                    }
                    else
                    {
                        options.Errors.Add($"--scene expects one of {string.Join(", ", Scenes)}, got '{value}'");
                    }
                    break;
            }
        }
        return options;
    }

    private static List<SoundCR.SoundType> ParseSounds(string text, List<string> errors)
    {
        var sounds = new List<SoundCR.SoundType>();
        foreach (var name in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // Names only: a number would parse as any value of the enumeration.
            if (Enum.GetNames<SoundCR.SoundType>().Contains(name))
            {
                sounds.Add(Enum.Parse<SoundCR.SoundType>(name));
            }
            else
            {
                errors.Add($"--sound-check: unknown sound '{name}'");
            }
        }
        if (sounds.Count == 0 && errors.Count == 0)
        {
            errors.Add("--sound-check needs at least one sound name");
        }
        return sounds;
    }

    private static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w < 1 || h < 1 || w > MaxWindowSide || h > MaxWindowSide)
        {
            return false;
        }
        size = (w, h);
        return true;
    }
}
