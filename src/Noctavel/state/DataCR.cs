using System.Globalization;

namespace Noctavel.State;

/// <summary>
/// The save store: the current slot's <see cref="GameInfo"/> and the slot-independent
/// <see cref="FixedInfo"/> in memory, written enciphered to the settings store under one key per slot
/// and "FixedInfo". Reached as <c>runtime.Singleton&lt;DataCR&gt;()</c>; loads both records when
/// created and survives scene reloads. Accessors change memory only; nothing is written until a save.
/// A stored value that cannot be read is moved aside under a key of its own, reported, and that
/// record starts fresh.
/// </summary>
public partial class DataCR : Component
{
    public const string Key_FixedInfo = "FixedInfo";

    /// <summary>Marks a value kept aside because it could not be read: key + this + UTC stamp.</summary>
    public const string DamagedSuffix = ".damaged-";

    // Should point at Constants once the tuning values are in.
    private const int SAVE_DATA_COUNT = Constants.SaveDataCount;
    private const int MAX_MONEY = Constants.MAX_MONEY;
    private const int MIN_UPGRADE_LEVEL = Constants.MIN_UPGRADE_LEVEL;
    private const int MAX_UPGRADE_LEVEL = Constants.MAX_UPGRADE_LEVEL;
    private const int DIRTY_FRESH_LEVEL = 150;

    private static readonly IReadOnlyDictionary<int, string> SlotKeys = new Dictionary<int, string>
    {
        [0] = "GameInfo",
        [1] = "GameInfo_2",
        [2] = "GameInfo_3",
        [3] = "GameInfo_4",
        [4] = "GameInfo_5",
        [5] = "GameInfo_6",
    };

    /// <summary>Settings key of each slot number.</summary>
    public IReadOnlyDictionary<int, string> DicKey_GameInfo => SlotKeys;

    /// <summary>The figure catalogue, found by name ("CustomerList") when first needed.</summary>
    public CustomerListCR CustomerList { get; set; }

    /// <summary>The cipher of this run's saves.</summary>
    public CipherSettings Cipher { get; set; }

    private GameInfo _GameInfo { get; set; }

    private FixedInfo _FixedInfo { get; set; }

    private IKeyValueStore Settings => Runtime.Services.Settings;

    /// <summary>The current slot's record, for tests and tools; the game goes through the accessors.</summary>
    internal GameInfo CurrentGameInfo => _GameInfo;

    internal FixedInfo CurrentFixedInfo => _FixedInfo;

    protected internal override void Awake()
    {
        Cipher ??= CipherSettings.Resolve(Runtime.Services.Config);
        (Settings as IReportingStore)?.AttachReports(Log, Runtime.Services.Notices);
        LoadFixedInfo();
        LoadGameInfo();
    }

    public void LoadFixedInfo()
    {
        if (_FixedInfo != null)
        {
            return;
        }
        if (Settings.Has(Key_FixedInfo) && TryLoad<FixedInfo>(Key_FixedInfo, "Load FixedInfo", ReadFixedInfo, out var info))
        {
            // A number from outside the five slots would point at no key at all.
            info.NowSaveDataNo = Math.Clamp(info.NowSaveDataNo, 0, SAVE_DATA_COUNT - 1);
            _FixedInfo = info;
            return;
        }
        _FixedInfo = new FixedInfo();
    }

    /// <summary>Replaces the current slot's record by the stored one, or by a new game when the slot is empty.</summary>
    public void LoadGameInfo()
    {
        var key = SlotKey(NowSaveDataNo);
        if (key != null && Settings.Has(key) && TryLoad<GameInfo>(key, "Load GameInfo", ReadGameInfo, out var info))
        {
            Watch(info);
            info.ReadyForFromJson();
            _GameInfo = info;
            return;
        }
        _GameInfo = Watch(new GameInfo());
    }

    public void SaveGameInfo(bool CallSaveNow)
    {
        if (_GameInfo == null)
        {
            Log.Warning("DataController GameInfo is Null!");
            return;
        }
        _GameInfo.ReadyForToJson();
        var json = _GameInfo.ToJson();
        // One line: the text of a long game is large, and the log is no place for the player's save.
        Log.Log($"Saved GameInfo to slot {NowSaveDataNo}: {json.Length} characters");
        Settings.Set(SlotKey(NowSaveDataNo), Encrypter.EncryptString(json, Cipher));
        if (CallSaveNow)
        {
            FlushNow();
        }
    }

    public void SaveFixedInfo(bool CallSaveNow)
    {
        if (_FixedInfo == null)
        {
            Log.Warning("DataController FixedInfo is Null!");
            return;
        }
        var json = _FixedInfo.ToJson();
        Log.Log($"Saved FixedInfo: {json.Length} characters");
        Settings.Set(Key_FixedInfo, Encrypter.EncryptString(json, Cipher));
        if (CallSaveNow)
        {
            FlushNow();
        }
    }

    /// <summary>Deletes a slot's stored text (the in-memory record stays) and always flushes the settings store.</summary>
    public void DeleteGameInfo(int saveDataNo)
    {
        var key = SlotKey(saveDataNo);
        if (key != null && Settings.Has(key))
        {
            Log.Log("GameInfo削除 = " + saveDataNo);
            Settings.Delete(key);
        }
        Settings.Flush();
    }

    /// <summary>A slot read for preview, without making it current; null when the slot is empty or unreadable.</summary>
    public GameInfo GetGameInfo(int saveDataIndex)
    {
        var key = SlotKey(saveDataIndex);
        if (key == null || !Settings.Has(key))
        {
            return null;
        }
        return TryLoad<GameInfo>(key, "Load GameInfo", ReadGameInfo, out var info) ? Watch(info) : null;
    }

    public bool IsExistGameInfo(int saveDataIndex)
    {
        var key = SlotKey(saveDataIndex);
        return key != null && Settings.Has(key);
    }

    private static string SlotKey(int saveDataNo) => SlotKeys.TryGetValue(saveDataNo, out var key) ? key : null;

    private void FlushNow()
    {
        Log.Log("データが永続化されました");
        Settings.Flush();
    }

    private static bool ReadFixedInfo(string json, out FixedInfo info, out string reason) =>
        SaveJson.TryRead(json, SaveJsonContext.Shared.FixedInfo, out info, out reason);

    private static bool ReadGameInfo(string json, out GameInfo info, out string reason) =>
        GameInfo.TryFromJson(json, out info, out reason);

    private delegate bool Reader<T>(string json, out T value, out string reason);

    private bool TryLoad<T>(string key, string what, Reader<T> read, out T value)
    {
        value = default;
        var stored = Settings.Get(key);
        if (!Encrypter.TryDecryptString(stored, Cipher, out var json, out var reason))
        {
            SetAside(key, stored, reason);
            return false;
        }
        Log.Log($"{what} from {key}: {json.Length} characters");
        if (!read(json, out value, out reason))
        {
            SetAside(key, stored, "not a record: " + reason);
            return false;
        }
        return true;
    }

    // The player's data is never thrown away: the unreadable text moves to a key of its own.
    private void SetAside(string key, string stored, string reason)
    {
        var stamp = Runtime.Services.Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var asideKey = key + DamagedSuffix + stamp;
        for (int n = 2; Settings.Has(asideKey); n++)
        {
            asideKey = key + DamagedSuffix + stamp + "-" + n;
        }
        Settings.Set(asideKey, stored);
        Settings.Delete(key);
        Settings.Flush();
        Log.Error("Damaged save data moved aside = " + key + " -> " + asideKey + " (" + reason + ")");
        Runtime.Services.Notices.Add(DamagedNotice(key));
    }

    private string DamagedNotice(string key)
    {
        if (key == Key_FixedInfo)
        {
            return "設定データが壊れていたため、初期設定に戻しました。壊れたデータは別に保管してあります。";
        }
        int slot = SlotKeys.First(p => p.Value == key).Key;
        return "セーブデータ" + (slot + 1) + "が壊れていたため、新しく始めます。壊れたデータは別に保管してあります。";
    }

    private GameInfo Watch(GameInfo info)
    {
        info.OnUnreadableRecord = text => Log.Error("Unreadable record kept as it is = " + text);
        return info;
    }
}
