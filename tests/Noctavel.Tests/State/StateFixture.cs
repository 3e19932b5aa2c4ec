namespace Noctavel.Tests.State;

/// <summary>A run with an in-memory settings store and a fixed clock, so stored text and stamps are predictable.</summary>
internal sealed class StateFixture
{
    public sealed class FixedClock : IClock
    {
        public DateTime UtcNow { get; set; } = new(2026, 12, 24, 21, 30, 5, DateTimeKind.Utc);
    }

    public StateFixture(MemoryKeyValueStore store = null)
    {
        Store = store ?? new MemoryKeyValueStore();
        Services = new PlatformServices { Settings = Store, Clock = Clock };
        Runtime = new Runtime(new RuntimeOptions { Services = Services, Seed = 1 });
    }

    public MemoryKeyValueStore Store { get; }

    public FixedClock Clock { get; } = new();

    public PlatformServices Services { get; }

    public Runtime Runtime { get; }

    public DataCR Data => Runtime.Singleton<DataCR>();

    /// <summary>A second run on the same stored values: what the next start of the game sees.</summary>
    public StateFixture Restart() => new(Store);

    public string StoredJson(string key) => Encrypter.DecryptString(Store.Get(key));

    public void StoreJson(string key, string json) => Store.Set(key, Encrypter.EncryptString(json));
}
