/*
 * Starts from one real saved state, derives damaged variants of it with MutatedJson and lets
 * CsCheck sample them against the file decoder, a store opened on disk and a freshly started
 * DataCR. A sample may still be readable after its damage, so each test first learns which outcome
 * it got, from the decoder's result or the notices, and then asserts what that outcome requires.
 * The real state is built once and shared by tests and sampling threads, so it must only be read.
 */
using System.Text;
using CsCheck;

namespace Noctavel.Tests.State.Properties;

/// <summary>
/// The three readers of saved data take any damage: the settings file, a slot's stored value and FixedInfo's.
/// Each either reads its input whole or gives its damaged outcome (file set aside, record set aside and
/// reported), never throws, and allocates in proportion to its input.
/// </summary>
public class StoreReaderProperties
{
    /// <summary>
    /// Built on first use and then kept: the slot's plain JSON, the same slot as stored in
    /// enciphered form, and a copy of the store's values.
    /// </summary>
    private static readonly Lazy<(string GameJson, string StoredGame, Dictionary<string, string> Store)> Real = new(() =>
    {
        var store = new MemoryKeyValueStore();
        var run = new Runtime(new RuntimeOptions { Services = new PlatformServices { Settings = store }, LogCapacity = 100 });
        var data = run.Singleton<DataCR>();
        LongGame.Fill(data);
        data.SaveGameInfo(false);
        data.Volume_SE = 0.25f;
        data.SaveFixedInfo(false);
        store.Set("Alpha_PrefKey", "5249283400000000000");
        // A non-ASCII key and value put multi-byte UTF-8 into the payload, so cuts and flips can
        // land inside a character.
        store.Set("日本語のキー", "値");
        return (data.CurrentGameInfo.ToJson(), store.Get("GameInfo"), new Dictionary<string, string>(store.Values));
    });

    /// <summary>
    /// Each value differs from the defaults 0, 0.5 and 0.5, so a fallback to defaults can be told
    /// from a successful read.
    /// </summary>
    private const string FixedInfoJson = "{\"NowSaveDataNo\":2,\"Volume_SE\":0.25,\"Volume_BGM\":0.75}";

    private static void WithinMemory(long inputBytes, Action read)
    {
        // The counter is per thread, so samples running in parallel don't add to each other's
        // figure. Work that a reader hands to another thread is not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        read();
        long used = GC.GetAllocatedBytesForCurrentThread() - before;
        // The fixed 8,000,000 covers costs that don't depend on the input, so an empty input
        // passes too. An input of 1,000 may use up to 8,064,000 bytes.
        Assert.True(used <= 64 * inputBytes + 8_000_000, $"{used} bytes allocated for {inputBytes} bytes of input");
    }

    // ---- the settings file ------------------------------------------------------------------------

    private static Gen<byte[]> StoreFiles()
    {
        // An encoded file is one header line and then the payload, so dropping everything through
        // the first newline leaves the JSON that MutatedJson can damage.
        var payload = Encoding.UTF8.GetString(StoreFileFormat.Encode(Real.Value.Store).SkipWhile(b => b != (byte)'\n').Skip(1).ToArray());
        var whole = StoreFileFormat.Encode(Real.Value.Store);
        // Damage behind a matching checksum reaches the payload reader; damage to the file itself stops at the header.
        var behindChecksum = MutatedJson.Of(payload).Select(body => Storage.FileKeyValueStoreTests.Checksummed(body, "1"));
        // Length and checksum are right here and only the version field is wrong. The full-width
        // digit becomes a question mark in the ASCII header, and "1 1" adds an extra field.
        var wrongHeader = Gen.Select(Gen.OneOf("0", "2", "-1", "1 1", "", "１"), MutatedJson.Of(payload), (version, body) => Storage.FileKeyValueStoreTests.Checksummed(body, version));
        // A cut at the full length leaves the file undamaged, and the byte replacement below may
        // pick the byte already there, so these samples can still decode.
        var fileDamage = Gen.Int[0, whole.Length].Select(n => whole[..n]);
        var flipped = Gen.Select(Gen.Int[0, whole.Length - 1], Gen.Byte, (at, b) =>
        {
            var copy = (byte[])whole.Clone();
            copy[at] = b;
            return copy;
        });
        // Six in ten samples carry a matching checksum and version, because damage caught at the
        // header never exercises the payload reader.
        return Gen.Frequency((6, behindChecksum), (1, wrongHeader), (1, fileDamage), (2, flipped));
    }

    [Fact]
    public void TheSettingsFileReadsWholeOrIsDamagedForAnyInput()
    {
        // The limit spans decoding, the second encode and decode, and the assertions, not the
        // first read alone.
        StoreFiles().Sample(file => WithinMemory(file.Length, () =>
        {
            if (StoreFileFormat.TryDecode(file, out var values, out var reason))
            {
                Assert.Null(reason);
                // What was read can be written and read again as it is.
                Assert.True(StoreFileFormat.TryDecode(StoreFileFormat.Encode(values), out var again, out _));
                Assert.Equal(values, again);
            }
            else
            {
                Assert.False(string.IsNullOrEmpty(reason));
                Assert.Null(values);
            }
        }), iter: MutatedJson.Iterations(3000));
    }

    [Fact]
    public void AStoreOpenedOnAnyDamagedFileStartsAndSetsTheFileAside()
    {
        using var root = new Storage.TempFolder();
        int run = 0;
        StoreFiles().Sample(file =>
        {
            // Four threads sample at once, so each sample gets its own numbered folder. In a
            // shared one, stores would compete for the folder and the count of set-aside files
            // would be wrong.
            var folder = Path.Combine(root.Path, Interlocked.Increment(ref run).ToString());
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, FileKeyValueStore.FileName), file);
            var notices = new List<string>();
            // The decoder's verdict is the expected result: the store must report and set aside
            // exactly those files that TryDecode refuses. No backup exists here, so a damaged file
            // yields one notice.
            bool whole = StoreFileFormat.TryDecode(file, out _, out _);
            using (var store = new FileKeyValueStore(folder))
            {
                store.AttachReports(new GameLog(), notices);
                Assert.Equal(whole ? 0 : 1, notices.Count);
                // Even after a damaged start the store must be able to write a new file.
                Assert.True(store.Flush());
            }
            // Matched with a wildcard because this store gets no fixed clock, so the stamp in the
            // name varies.
            Assert.Equal(whole ? 0 : 1, Directory.GetFiles(folder, FileKeyValueStore.FileName + FileKeyValueStore.DamagedSuffix + "*").Length);
        }, iter: MutatedJson.Iterations(150), threads: 4);
    }

    // ---- a slot's stored value and FixedInfo's ------------------------------------------------------

    private static Gen<string> StoredValues(string json, string stored) => Gen.Frequency(
        (5, MutatedJson.Of(json).Select(MutatedJson.Encipher)),
        (1, MutatedJson.DamagedStored(stored)));

    private static (DataCR Data, PlatformServices Services, MemoryKeyValueStore Store) Load(string key, string stored)
    {
        var store = new MemoryKeyValueStore();
        store.Set(key, stored);
        // The fixed clock makes the key of a set-aside value predictable: it ends in
        // 20261224T213005Z.
        var services = new PlatformServices { Settings = store, Clock = new StateFixture.FixedClock() };
        var run = new Runtime(new RuntimeOptions { Services = services, LogCapacity = 50 });
        DataCR data = null;
        // Creating the singleton is what reads the stored value, so this call is the one measured,
        // and notices are complete once it returns.
        WithinMemory(stored.Length, () => data = run.Singleton<DataCR>());
        return (data, services, store);
    }

    [Fact]
    public void ASlotsStoredValueReadsOrIsSetAsideForAnyDamage()
    {
        var real = Real.Value;
        StoredValues(real.GameJson, real.StoredGame).Sample(stored =>
        {
            var (data, services, store) = Load("GameInfo", stored);
            // No notice means the slot was accepted. The calls below then touch its tables, since
            // damage inside a record string may surface only there, and none may throw.
            if (services.Notices.Count == 0)
            {
                // A slot that reads is a slot the game can play and save.
                _ = data.GetStoryRecords();
                _ = data.GetDicUwasaRecord();
                _ = data.GetCustomerRecord(CharactorType.Genta);
                _ = data.GetFigure_Set(3);
                _ = data.Dirty;
                data.SaveGameInfo(false);
                Assert.NotNull(GameInfo.FromJson(Encrypter.DecryptString(store.Get("GameInfo"))));
            }
            else
            {
                Assert.Equal("セーブデータ1が壊れていたため、新しく始めます。壊れたデータは別に保管してあります。", Assert.Single(services.Notices));
                Assert.Equal(0, data.Money);
                // The damaged value is moved, not copied: the slot's key must be gone and the
                // unchanged text kept under the stamped key.
                Assert.False(store.Has("GameInfo"));
                Assert.Equal(stored, store.Get("GameInfo.damaged-20261224T213005Z"));
            }
        }, iter: MutatedJson.Iterations(1500));
    }

    [Fact]
    public void FixedInfosStoredValueReadsInRangeOrFallsBackToDefaultsForAnyDamage()
    {
        var stored = Encrypter.EncryptString(FixedInfoJson);
        StoredValues(FixedInfoJson, stored).Sample(value =>
        {
            var (data, services, store) = Load("FixedInfo", value);
            // The ranges are checked before the notices because they hold in both outcomes. A
            // number that parses but lies outside its range must not reach the game.
            Assert.InRange(data.NowSaveDataNo, 0, 4);
            Assert.InRange(data.Volume_SE, 0f, 1f);
            Assert.InRange(data.Volume_BGM, 0f, 1f);
            if (services.Notices.Count > 0)
            {
                Assert.Equal("設定データが壊れていたため、初期設定に戻しました。壊れたデータは別に保管してあります。", Assert.Single(services.Notices));
                Assert.Equal((0, 0.5f, 0.5f), (data.NowSaveDataNo, data.Volume_SE, data.Volume_BGM));
                Assert.Equal(value, store.Get("FixedInfo.damaged-20261224T213005Z"));
            }
        }, iter: MutatedJson.Iterations(1500));
    }
}
