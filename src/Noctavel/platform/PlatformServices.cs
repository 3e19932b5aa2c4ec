namespace Noctavel.Platform;

/// <summary>The persistent key-value settings store: values are strings under string keys.</summary>
public interface IKeyValueStore
{
    bool Has(string key);

    /// <summary>The stored text, or <paramref name="fallback"/> when the key is absent.</summary>
    string Get(string key, string fallback = "");

    void Set(string key, string value);

    void Delete(string key);

    /// <summary>Writes the store to disk and waits for it. False when the write failed (the old file is kept).</summary>
    bool Flush();

    /// <summary>
    /// Starts writing the store as it stands now and returns at once; writes reach disk in the order asked,
    /// each whole. A failure is reported by the store.
    /// </summary>
    void BeginFlush();

    /// <summary>Waits up to <paramref name="timeout"/> for the writes begun so far to end; false when one still runs.</summary>
    bool WaitForWrites(TimeSpan timeout) => true;
}

/// <summary>"Now" as a date, for the few places that pace themselves by the calendar.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>Opens a web address in the player's browser.</summary>
public interface IBrowser
{
    void Open(string url);
}

/// <summary>Web requests for text and pictures; callbacks arrive on the game thread (from the host's frame).</summary>
public interface IWebClient
{
    void GetText(string url, IReadOnlyDictionary<string, string> headers, Action<WebResult> done);

    void GetBytes(string url, Action<WebResult> done);
}

public sealed record WebResult(bool Ok, int Status, string Text, byte[] Bytes, string Error);

/// <summary>Where a played video ended.</summary>
public enum AdShowResult
{
    Finished,
    Skipped,
    Failed,
}

/// <summary>The advertising SDK: interstitial and rewarded videos by placement identifier.</summary>
public interface IAdsSdk
{
    void Initialize(string gameId, bool testMode);

    bool IsReady(string placementId);

    void Show(string placementId, Action<AdShowResult> done);
}

/// <summary>The mobile backend: all objects of one class, each as a field map.</summary>
public interface IBackendClient
{
    void QueryAll(string className, Action<bool, IReadOnlyList<IReadOnlyDictionary<string, object>>> done);
}

/// <summary>Sound output: the game asks for effects and loops by name; the host makes them heard.</summary>
public interface IAudioOut
{
    void Play(string sound, float volume, float pitch);

    int StartLoop(string sound, float volume, float pitch);

    void SetLoop(int handle, float volume, float pitch);

    void StopLoop(int handle);
}

/// <summary>What the game reaches outside itself. The headless host fills these with fakes.</summary>
public sealed class PlatformServices
{
    public IKeyValueStore Settings { get; set; } = new MemoryKeyValueStore();

    public IClock Clock { get; set; } = new SystemClock();

    public IBrowser Browser { get; set; }

    public IWebClient Web { get; set; }

    public IAdsSdk Ads { get; set; }

    public IBackendClient Backend { get; set; }

    public IAudioOut Audio { get; set; }

    /// <summary>The shipped text assets (story content).</summary>
    public IAssetSource Assets { get; set; } = new MemoryAssetSource();

    /// <summary>The temporary cache folder (downloaded icons).</summary>
    public string CacheDirectory { get; set; } = Path.Combine(Path.GetTempPath(), "Noctavel");

    /// <summary>Named build and run settings (cipher password and salt, placement ids, web pages).</summary>
    public IReadOnlyDictionary<string, string> Config { get; set; } = new Dictionary<string, string>();

    /// <summary>The player has keys that turn the wheel (the desktop): the steering panel says which the first time it shows.</summary>
    public bool KeyboardSteering { get; set; }

    /// <summary>Messages the player must see (a damaged save, a failed write); the desktop shows them.</summary>
    public List<string> Notices { get; } = new();

    /// <summary>The program's window, for the settings screen; none without one (headless).</summary>
    public IWindowControl Window { get; set; }
}

/// <summary>
/// A settings store that lives in memory: for tests and as the fallback when no folder can be used. It keeps no
/// earlier state; a value set aside moves to a key of its own (key + ".damaged-" + UTC stamp).
/// </summary>
public sealed class MemoryKeyValueStore : IKeyValueStore, IRecoveringStore
{
    private readonly Dictionary<string, string> values = new();

    /// <summary>Writes asked for, waited on or not.</summary>
    public int FlushCount { get; private set; }

    public bool Has(string key) => values.ContainsKey(key);

    public string Get(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;

    public void Set(string key, string value) => values[key] = value ?? "";

    public void Delete(string key) => values.Remove(key);

    public bool Flush()
    {
        FlushCount++;
        return true;
    }

    public void BeginFlush() => FlushCount++;

    public bool TryGetBackupValue(string key, out string value)
    {
        value = null;
        return false;
    }

    public string SetAside(string key, DateTime utcNow)
    {
        if (key == null || !values.Remove(key, out var value))
        {
            return null;
        }
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var aside = key + ".damaged-" + stamp;
        for (int n = 2; values.ContainsKey(aside); n++)
        {
            aside = key + ".damaged-" + stamp + "-" + n;
        }
        values[aside] = value;
        return aside;
    }

    public IReadOnlyDictionary<string, string> Values => values;
}
