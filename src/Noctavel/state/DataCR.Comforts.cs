namespace Noctavel.State;

// The player's settings and the read record live beside the Parts' records, under keys of their own, enciphered
// and guarded like them (a damaged value is set aside and taken from the backup). They go to disk by the same
// flush policy as every save; the read record, which changes with every page, is written out as text only when a
// write begins, so the pages read in half a second cost one write.
public partial class DataCR
{
    public const string Key_PlayerSettings = "PlayerSettings";
    public const string Key_ReadPages = "ReadPages";

    private PlayerSettings playerSettings;
    private ReadPageRecord readPages;
    private bool readPagesChanged;

    /// <summary>The player's settings (defaults until changed); change them through <see cref="SavePlayerSettings"/>.</summary>
    public PlayerSettings PlayerSettings => playerSettings ??= LoadPlayerSettings();

    /// <summary>Every page read, in any slot.</summary>
    public ReadPageRecord ReadPages => readPages ??= LoadReadPages();

    /// <summary>Makes <paramref name="settings"/> the player's settings and writes them.</summary>
    public void SavePlayerSettings(PlayerSettings settings)
    {
        playerSettings = settings.Normalised();
        var json = SaveJson.Write(playerSettings, ComfortsJsonContext.Shared.PlayerSettings);
        Log.Log("Saved PlayerSettings: " + json);
        Settings.Set(Key_PlayerSettings, Encrypter.EncryptString(json, Cipher));
        WantWrite();
    }

    /// <summary>Marks a page read; true when it was not read before.</summary>
    public bool MarkPageRead(ulong talk, int page)
    {
        if (!ReadPages.MarkRead(talk, page))
        {
            return false;
        }
        readPagesChanged = true;
        WantWrite();
        return true;
    }

    private void LoadComforts()
    {
        playerSettings = LoadPlayerSettings();
        readPages = LoadReadPages();
    }

    private PlayerSettings LoadPlayerSettings() =>
        Settings.Has(Key_PlayerSettings) && TryLoad<PlayerSettings>(Key_PlayerSettings, "Load PlayerSettings", ReadPlayerSettings, out var s)
            ? s.Normalised()
            : new PlayerSettings();

    private ReadPageRecord LoadReadPages() =>
        Settings.Has(Key_ReadPages) && TryLoad<ReadPagesJson>(Key_ReadPages, "Load ReadPages", ReadReadPages, out var json)
            ? ReadPageRecord.FromJson(json)
            : new ReadPageRecord();

    private static bool ReadPlayerSettings(string json, out PlayerSettings value, out string reason) =>
        SaveJson.TryRead(json, ComfortsJsonContext.Shared.PlayerSettings, out value, out reason);

    private static bool ReadReadPages(string json, out ReadPagesJson value, out string reason) =>
        SaveJson.TryRead(json, ComfortsJsonContext.Shared.ReadPagesJson, out value, out reason);

    // Called as a write begins: the read record joins it.
    private void StoreReadPages()
    {
        if (!readPagesChanged || readPages == null)
        {
            return;
        }
        readPagesChanged = false;
        var json = SaveJson.Write(readPages.ToJson(), ComfortsJsonContext.Shared.ReadPagesJson);
        Log.Log($"Saved ReadPages: {readPages.TalkCount} conversations, {json.Length} characters");
        Settings.Set(Key_ReadPages, Encrypter.EncryptString(json, Cipher));
    }

    private static string ComfortsNotice(string key, bool restored) => key switch
    {
        Key_PlayerSettings => restored
            ? "プレイ設定のデータが壊れていたため、ひとつ前に保存した設定に戻しました。壊れたデータは別に保管してあります。"
            : "プレイ設定のデータが壊れていたため、初期設定に戻しました。壊れたデータは別に保管してあります。",
        Key_ReadPages => restored
            ? "既読の記録が壊れていたため、ひとつ前に保存した記録に戻しました。壊れたデータは別に保管してあります。"
            : "既読の記録が壊れていたため、記録をはじめからにしました。壊れたデータは別に保管してあります。",
        _ => null,
    };
}
