using Serilog;
using Serilog.Events;

namespace Noctavel.Desktop;

/// <summary>
/// Where the game's log goes on the desktop: a few rotating files of bounded size in the data folder's
/// <c>logs</c> folder (time, level, frame and message) and stderr. The first file is <see cref="FileName"/>; each
/// next one takes the next number (<c>noctavel_001.log</c>, …), so the highest number is the newest.
/// Texts handed to <see cref="Conceal"/> (the backend's keys) are blotted out of every line before it is
/// written anywhere. A folder that cannot be written leaves stderr alone working.
/// </summary>
public sealed class DesktopLog : IDisposable
{
    public const string FolderName = "logs";

    public const string FileName = "noctavel.log";

    /// <summary>One file's size before the next is begun.</summary>
    public const long FileSizeLimit = 1024 * 1024;

    /// <summary>How many files are kept, the current one included; older ones are deleted.</summary>
    public const int RetainedFiles = 5;

    public const string Hidden = "[hidden]";

    private const string Template = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff zzz} [{Level:u3}] #{Frame} {Message:l}{NewLine}{Exception}";

    private readonly Serilog.Core.Logger file;
    private readonly TextWriter error;
    private readonly List<string> secrets = new();
    private readonly object gate = new();

    public DesktopLog(string folder, TextWriter error = null, long fileSizeLimit = FileSizeLimit, int retainedFiles = RetainedFiles)
    {
        Folder = folder;
        this.error = error ?? Console.Error;
        try
        {
            Directory.CreateDirectory(folder);
            file = new LoggerConfiguration()
                .MinimumLevel.Verbose()
                .WriteTo.File(
                    Path.Combine(folder, FileName),
                    outputTemplate: Template,
                    fileSizeLimitBytes: fileSizeLimit,
                    rollOnFileSizeLimit: true,
                    retainedFileCountLimit: retainedFiles,
                    encoding: new System.Text.UTF8Encoding(false))
                .CreateLogger();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            this.error.WriteLine($"[Warning] No log file in {folder} ({e.Message}); the log goes to stderr only.");
        }
    }

    /// <summary>The folder of the log files.</summary>
    public string Folder { get; }

    /// <summary>The first file; after a rollover the newest has a number (see the summary).</summary>
    public string FilePath => Path.Combine(Folder, FileName);

    /// <summary>The logs folder in the player's data folder.</summary>
    public static string DefaultFolder() => Path.Combine(FileKeyValueStore.DefaultFolder(), FolderName);

    /// <summary>Never writes <paramref name="secret"/> again; short or empty texts are ignored so that no common word is blotted out.</summary>
    public void Conceal(string secret)
    {
        if (string.IsNullOrEmpty(secret) || secret.Length < 4)
        {
            return;
        }
        lock (gate)
        {
            if (!secrets.Contains(secret))
            {
                secrets.Add(secret);
                // Longest first, so a secret holding another is blotted out whole.
                secrets.Sort((a, b) => b.Length.CompareTo(a.Length));
            }
        }
    }

    /// <summary>Blots out every setting whose name says it is a key, secret, token, password or the backend's application id.</summary>
    public void ConcealSecretsOf(IReadOnlyDictionary<string, string> settings)
    {
        foreach (var (name, value) in settings ?? new Dictionary<string, string>())
        {
            if (IsSecretName(name))
            {
                Conceal(value);
            }
        }
    }

    // The backend's application id goes with its keys: together they open the backend.
    public static bool IsSecretName(string name) =>
        name != null && new[] { "key", "secret", "token", "password", "applicationid" }.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>Writes one line of the game's log; attach it to <see cref="GameLog.Written"/>.</summary>
    public void Write(LogEntry entry) => Write(Level(entry.Level), entry.Level.ToString(), entry.Message, entry.Frame, null);

    /// <summary>Writes an error that ends the program, with its stack; safe from any thread.</summary>
    public void Fatal(string message, Exception exception, long frame = 0) => Write(LogEventLevel.Fatal, "Fatal", message, frame, exception);

    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                file?.Dispose();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The last lines could not be written (a full disk): the program still closes as it meant to.
                error.WriteLine($"[Warning] The log file's last lines are lost ({e.Message}).");
            }
        }
    }

    private void Write(LogEventLevel level, string levelName, string message, long frame, Exception exception)
    {
        lock (gate)
        {
            var text = Blot(message ?? "");
            var stack = exception == null ? null : Blot(exception.ToString());
            error.WriteLine(stack == null ? $"[{levelName}] {text}" : $"[{levelName}] {text}\n{stack}");
            // The exception goes in as text, so its message is blotted out like the rest.
            file?.ForContext("Frame", frame).Write(level, "{Text:l}{Stack:l}", text, stack == null ? "" : Environment.NewLine + stack);
        }
    }

    private string Blot(string text)
    {
        foreach (var secret in secrets)
        {
            text = text.Replace(secret, Hidden, StringComparison.Ordinal);
        }
        return text;
    }

    private static LogEventLevel Level(LogLevel level) => level switch
    {
        LogLevel.Error => LogEventLevel.Error,
        LogLevel.Warning => LogEventLevel.Warning,
        _ => LogEventLevel.Information,
    };
}
