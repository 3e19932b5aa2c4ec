using System.Globalization;

namespace Noctavel.State;

/// <summary>
/// The save store: the current slot's <see cref="GameInfo"/> and the slot-independent
/// <see cref="FixedInfo"/> in memory, written enciphered to the settings store under one key per slot
/// and "FixedInfo". Reached as <c>runtime.Singleton&lt;DataCR&gt;()</c>; loads both records when
/// created and survives scene reloads. Accessors change memory only; nothing is written until a save,
/// and every save reaches disk by the flush policy (DataCR.Flushing.cs). A stored value that cannot be
/// read is moved aside, reported, and taken from the settings store's backup when that holds a readable
/// copy; otherwise that record starts fresh. Every stored slot is checked when the store is created.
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
        Runtime.Suspending += OnSuspending;
        LoadFixedInfo();
        LoadGameInfo();
        LoadComforts();
        CheckOtherSlots();
    }

    protected internal override void OnDestroy() => Runtime.Suspending -= OnSuspending;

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
            // The sound output refuses volumes outside 0..1.
            info.Volume_SE = ValidVolume(info.Volume_SE);
            info.Volume_BGM = ValidVolume(info.Volume_BGM);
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
        Saved(CallSaveNow);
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
        Saved(CallSaveNow);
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
        WantWrite();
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

    private static float ValidVolume(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0.5f;

    private static bool ReadFixedInfo(string json, out FixedInfo info, out string reason) =>
        SaveJson.TryRead(json, SaveJsonContext.Shared.FixedInfo, out info, out reason);

    private static bool ReadGameInfo(string json, out GameInfo info, out string reason) =>
        GameInfo.TryFromJson(json, out info, out reason);

    private delegate bool Reader<T>(string json, out T value, out string reason);

    // The slots not loaded now are read once too: a damaged one must be mended while the backup still holds its good copy.
    private void CheckOtherSlots()
    {
        var current = SlotKey(NowSaveDataNo);
        foreach (var key in SlotKeys.Values)
        {
            if (key != current && Settings.Has(key))
            {
                TryLoad<GameInfo>(key, null, ReadGameInfo, out _);
            }
        }
    }

    /// <summary>Reads a stored record; a damaged one is set aside and, when the backup holds a readable copy, restored from it.</summary>
    private bool TryLoad<T>(string key, string what, Reader<T> read, out T value)
    {
        var stored = Settings.Get(key);
        if (TryDecode(stored, read, out value, out var json, out var reason))
        {
            LogLoaded(what, key, json);
            return true;
        }
        var store = Settings as IRecoveringStore;
        string earlier = null;
        bool restored = store != null && store.TryGetBackupValue(key, out earlier) && earlier != stored
            && TryDecode(earlier, read, out value, out json, out _);
        var aside = store?.SetAside(key, Runtime.Services.Clock.UtcNow);
        if (store == null)
        {
            Settings.Delete(key);
        }
        if (restored)
        {
            Settings.Set(key, earlier);
        }
        Log.Error("Damaged save data moved aside = " + key + " -> " + (aside ?? "(not kept)") + " (" + reason + ")"
            + (restored ? ", restored from the backup" : ""));
        if (restored)
        {
            LogLoaded(what, key, json);
        }
        Runtime.Services.Notices.Add(DamagedNotice(key, restored));
        WriteNow();
        return restored;
    }

    // One line, as for saves: never the player's save text itself.
    private void LogLoaded(string what, string key, string json)
    {
        if (what != null)
        {
            Log.Log($"{what} from {key}: {json.Length} characters");
        }
    }

    private bool TryDecode<T>(string stored, Reader<T> read, out T value, out string json, out string reason)
    {
        value = default;
        if (!Encrypter.TryDecryptString(stored, Cipher, out json, out reason))
        {
            return false;
        }
        if (!read(json, out value, out reason))
        {
            reason = "not a record: " + reason;
            return false;
        }
        return true;
    }

    private string DamagedNotice(string key, bool restored)
    {
        if (ComfortsNotice(key, restored) is { } comforts)
        {
            return comforts;
        }
        if (key == Key_FixedInfo)
        {
            return restored
                ? "設定データが壊れていたため、ひとつ前に保存した設定に戻しました。壊れたデータは別に保管してあります。"
                : "設定データが壊れていたため、初期設定に戻しました。壊れたデータは別に保管してあります。";
        }
        int slot = SlotKeys.First(p => p.Value == key).Key;
        var name = "セーブデータ" + (slot + 1);
        if (restored)
        {
            return name + "が壊れていたため、ひとつ前に保存した内容に戻しました。壊れたデータは別に保管してあります。";
        }
        return slot == NowSaveDataNo
            ? name + "が壊れていたため、新しく始めます。壊れたデータは別に保管してあります。"
            : name + "が壊れていて読み込めなかったため、空きスロットにしました。壊れたデータは別に保管してあります。";
    }

    private GameInfo Watch(GameInfo info)
    {
        info.OnUnreadableRecord = text => Log.Error("Unreadable record kept as it is = " + text);
        return info;
    }
}
