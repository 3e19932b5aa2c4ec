using Noctavel.ContentTool;

namespace Noctavel.Tests.Story;

/// <summary>
/// A run with an in-memory save and libraries written as small YAML sources, compiled to real
/// enciphered assets by the content tool: the tests read conversations the way the game does.
/// </summary>
internal sealed class TalkFixture
{
    public TalkFixture(IRandom random = null)
    {
        Runtime = new Runtime(new RuntimeOptions
        {
            Services = new PlatformServices { Settings = new MemoryKeyValueStore() },
            Random = random,
            Seed = random == null ? 7 : null,
        });
    }

    public Runtime Runtime { get; }

    public DataCR Data => Runtime.Singleton<DataCR>();

    /// <summary>The enciphered asset of one library source.</summary>
    public static string Asset(string yaml)
    {
        var diagnostics = new Diagnostics();
        var set = new ContentReader(diagnostics).Read(new Dictionary<string, string> { ["talk/Test.yaml"] = yaml });
        Assert.Empty(diagnostics.Errors);
        return Encrypter.EncryptString(AssetJson.Library(set.Libraries[0]));
    }

    public T Library<T>(string yaml) where T : TalkDataBase, new()
    {
        var library = Runtime.Scene.CreateObject(typeof(T).Name).AddComponent<T>();
        library.ListText = new List<TextAsset> { new("talk/Test.txt", Asset(yaml)) };
        return library;
    }

    public LogEntry[] Logged(string message) => Runtime.Log.Entries.Where(e => e.Message.StartsWith(message, StringComparison.Ordinal)).ToArray();
}
