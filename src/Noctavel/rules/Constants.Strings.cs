/*
 * Supplies the fixed wording of the result screen, passenger details, garage menu, title and
 * rumour talk, and the captions chosen by result row or overall rank. The fixed texts are
 * constants that callers use directly. The captions and rank names sit in static tables filled
 * once when the class is initialised and only read afterwards, so lookups need no instance and no
 * earlier call. A key missing from its table yields a fallback text: a new result row without an
 * entry shows an empty header over "UNKNOWN", and rank 6 reads "タクシー".
 */
namespace Noctavel.Rules;

public partial class Constants
{
    /// <summary>
    /// As constants, these texts are copied into the code that uses them at compile time, so an
    /// assembly referring to them must be rebuilt before it shows a changed wording.
    /// </summary>
    public const string String_RunResultHeader_Gentry = "【ていねいさ】";
    public const string String_RunResultHeader_Nausea = "【吐き気】";
    public const string String_RunResultHeader_Time = "【タイム】";
    public const string String_RunResultHeader_Total = "【そうごう】";
    public const string String_RunResultHeader_Gentry_BGTitle = "GENTLE DRIVE";
    public const string String_RunResultHeader_Nausea_BGTitle = "NAUSEA";
    public const string String_RunResultHeader_Time_BGTitle = "TIME";
    public const string String_RunResultHeader_Total_BGTitle = "OVERALL";
    /// <summary>
    /// Easily confused with String_RunResultHeader_Total: that one reads "【そうごう】" and it is its
    /// background title that says "OVERALL", while this header reads "【ひょうか】".
    /// </summary>
    public const string String_RunResultHeader_OverAll = "【ひょうか】";
    public const string String_RunResultBGTitle_Summary = "SUMMARY";
    public const string String_CustomerDetail_Level = "レベル";
    public const string String_CustomerDetail_EXP = "けいけんち";
    public const string String_CustomerDetail_RideCount = "乗った回数";
    public const string String_CustomerDetail_Nausea = "酔いやすさ";
    public const string String_CustomerSelect_BackToGarage = "-->ガレージにかえる";
    public const string String_MainMenu_ButtonGO_Main = "ガレージを出る";
    public const string String_MainMenu_ButtonGO_Sub = "<---Pick Up the Passenger<---";
    public const string String_MainMenu_ButtonUpgrade_Main = "アップグレード";
    public const string String_MainMenu_ButtonUpgrade_Sub = "Upgrade";
    public const string String_MainMenu_ButtonInfo_Main = "ジョーホー";
    public const string String_MainMenu_ButtonInfo_Sub = "Information";
    public const string String_MainMenu_ButtonSetting_Main = "セッテイ";
    public const string String_MainMenu_ButtonSetting_Sub = "Setting";
    public const string String_MainMenu_ButtonOtherGame_Main = "ほかのゲーム";
    public const string String_MainMenu_ButtonOtherGame_Sub = "OtherGames";
    public const string String_MainMenu_ButtonOtherGame_Ad = "【広告】";
    public const string String_Title_Main = "NOCTAVEL";
    public const string String_Title_Sub = "ノクタヴェル";
    public const string String_NewCustomer = "あたらしいお客さま";
    public const string String_MaxLevel = "MAX";
    public const string String_Unkown = "不明なお客さま";
    public const string String_NowQuestion = "【ウワサ中】";
    public const string String_CorrectUwasa = "ウワサを集める";
    public const string String_ChangeUwasa = "質問を変えてもらう";
    public const string String_DoNothing = "なにもしない";
    public const string String_Back = "もどる";
    public const string String_UwasaDBDesc_Prize = "とくべつほうしゅうフィギュア->";
    /// <summary>
    /// Same wording as String_MainMenu_ButtonUpgrade_Main but a separate literal, so a rewording
    /// must touch both to keep them alike.
    /// </summary>
    public const string StringUpgrade = "アップグレード";
    public const string StringCleaning = "おそうじ";

    /// <summary>After a choice whose page this build has not set up.</summary>
    public const string String_NotReady = "（準備中）";

    /// <summary>A page whose whole text is this makes no talking sound and no mouth movement.</summary>
    public const string String_NoKuchipakuAnimation = "・・・。";

    /// <summary>
    /// Header and background title share one entry, so a row has both or neither: Distance gives
    /// "【きょり】" with "DISTANCE". The index initialisers overwrite on a repeated key instead of
    /// throwing, so a duplicated row would silently keep its last pair.
    /// </summary>
    private static readonly IReadOnlyDictionary<RunResultParameterType, (string Header, string BGTitle)> RunResultCaptions =
        new Dictionary<RunResultParameterType, (string, string)>
        {
            // The header repeats the text of String_RunResultHeader_Time without referring to it,
            // so editing one leaves the other as it was. The background titles differ: "TRANSFER
            // TIME" for this row, "TIME" in String_RunResultHeader_Time_BGTitle.
            [RunResultParameterType.Time] = ("【タイム】", "TRANSFER TIME"),
            [RunResultParameterType.Distance] = ("【きょり】", "DISTANCE"),
            [RunResultParameterType.HitCursol] = ("【まがったカーブ】", "SUCCESSFUL CORNER"),
            [RunResultParameterType.CursolTimeOut] = ("【まがりそこねたカーブ】", "FAILED CORNER"),
            [RunResultParameterType.AdruptSteering] = ("【急ハンドル】", "ABRUPT STEERING"),
            [RunResultParameterType.MaxCombo] = ("【さいだいコンボ】", "MAX COMBO"),
            [RunResultParameterType.TopSpeed] = ("【さいこうそくど】", "TOP SPEED"),
            [RunResultParameterType.Dirty] = ("【せいけつさ】", "CLEANLINESS"),
        };

    // Keyed by the number of the result screen's rank (S 0 … E 5).
    private static readonly IReadOnlyDictionary<int, string> RankNames = new Dictionary<int, string>
    {
        [0] = "ゴッド・オブ・タクシー",
        [1] = "スーパータクシー",
        [2] = "ナイスタクシー",
        [3] = "普通のタクシー",
        [4] = "タクシー・・・タクシー？",
        [5] = "ゲロマシン",
    };

    /// <summary>Caption of a result row; empty for a row without one.</summary>
    public static string GetString_RunResultHeader(RunResultParameterType type) =>
        RunResultCaptions.TryGetValue(type, out var c) ? c.Header : "";

    /// <summary>Background title of a result row; "UNKNOWN" for a row without one.</summary>
    public static string GetString_RunResultBGTitle(RunResultParameterType type) =>
        RunResultCaptions.TryGetValue(type, out var c) ? c.BGTitle : "UNKNOWN";

    /// <summary>Name of an overall rank given by its number (S 0, A 1, B 2, C 3, D 4, E 5); "タクシー" for any other.</summary>
    public static string GetString_RunResultOverAll(int rank) => NameOr(RankNames, rank, "タクシー");
}
