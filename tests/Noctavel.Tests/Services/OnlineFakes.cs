namespace Noctavel.Tests.Services;

/// <summary>A backend that answers every query with the objects it holds, at once or when told.</summary>
internal sealed class FakeBackend : IBackendClient
{
    private readonly List<Action> held = new();

    public List<Dictionary<string, object>> Objects { get; } = new();

    public bool Fails { get; set; }

    /// <summary>Keep the answers until <see cref="Answer"/>.</summary>
    public bool Holds { get; set; }

    public List<string> Queries { get; } = new();

    public void QueryAll(string className, Action<bool, IReadOnlyList<IReadOnlyDictionary<string, object>>> done)
    {
        Queries.Add(className);
        void Reply() => done(!Fails, Fails ? null : Objects.Select(o => (IReadOnlyDictionary<string, object>)new Dictionary<string, object>(o)).ToList());
        if (Holds)
        {
            held.Add(Reply);
        }
        else
        {
            Reply();
        }
    }

    public void Answer()
    {
        foreach (var reply in held.ToList())
        {
            reply();
        }
        held.Clear();
    }

    /// <summary>One complete app entry, changed at <paramref name="updated"/>.</summary>
    public Dictionary<string, object> Add(string name, int order, DateTime updated, string icon = null)
    {
        var entry = new Dictionary<string, object>
        {
            ["ImageIconURL"] = icon ?? $"https://games.example/{name}/icon.png",
            ["AppName"] = name,
            ["Description"] = name + " description",
            ["Description_Long"] = name + " long description",
            ["iOSURL"] = $"https://apps.example/ios/{name}",
            ["AndroidURL"] = $"https://apps.example/android/{name}",
            ["ShowOrder"] = order,
            [ADRenkeiCR.KEY_UPDATE_DATE] = updated,
        };
        Objects.Add(entry);
        return entry;
    }
}

/// <summary>A web client serving PNG bytes for any address unless told to fail; it records what was asked.</summary>
internal sealed class FakeWeb : IWebClient
{
    public List<string> Requested { get; } = new();

    /// <summary>Addresses that answer with a network error.</summary>
    public HashSet<string> Failing { get; } = new();

    /// <summary>What a successful download returns; a tiny PNG unless set.</summary>
    public byte[] Body { get; set; } = Png(2, 3);

    public void GetText(string url, IReadOnlyDictionary<string, string> headers, Action<WebResult> done) =>
        done(new WebResult(false, 404, "", null, "not served"));

    public void GetBytes(string url, Action<WebResult> done)
    {
        Requested.Add(url);
        done(Failing.Contains(url) ? new WebResult(false, 0, "", null, "connection refused") : new WebResult(true, 200, "", Body, ""));
    }

    /// <summary>The signature and header chunk of a PNG of that size (enough for the game, which only reads the header).</summary>
    public static byte[] Png(int width, int height)
    {
        var bytes = new List<byte> { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 };
        bytes.AddRange("IHDR"u8.ToArray());
        bytes.AddRange(BigEndian(width));
        bytes.AddRange(BigEndian(height));
        bytes.AddRange(new byte[] { 8, 6, 0, 0, 0, 0, 0, 0, 0 });
        return bytes.ToArray();
    }

    private static byte[] BigEndian(int v) => new[] { (byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v };
}

internal sealed class RecordingBrowser : IBrowser
{
    public List<string> Opened { get; } = new();

    public void Open(string url) => Opened.Add(url);
}

/// <summary>A cache folder of its own for one test, removed when disposed.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "noctavel-test-" + Guid.NewGuid().ToString("N"));

    public string[] Files => Directory.Exists(Path) ? Directory.GetFiles(Path) : Array.Empty<string>();

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
