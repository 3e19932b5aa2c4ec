namespace Noctavel.Rules;

public partial class Constants
{
    private const string UnknownSeriesName = "???";
    private const string UnknownCosmeticName = "？？？";
    private const string HonorTitle = "様";

    public static string GetString_PanelCustomerSelectTitle(SeriesType series) =>
        SerieseNames.TryGetValue(series, out var name) ? "【" + name + "】周辺のお客さまを検索・・・" : "不明なエリア";

    /// <summary>The series name; "???" for a series without one.</summary>
    public static string GetString_SerieseName(SeriesType series) => NameOr(SerieseNames, series, UnknownSeriesName);

    public static string GetString_SerieseName_Status(SeriesType series) => "進捗【" + GetString_SerieseName(series) + "】";

    public static string GetString_SerieseName_Uwasa(SeriesType series) => GetString_SerieseName(series) + "のウワサ";

    public static string GetString_SerieseName_CustomerList(SeriesType series) => GetString_SerieseName(series) + "のお客さんたち";

    public static string GetString_SerieseComplete(SeriesType series) => "シリーズ「" + GetString_SerieseName(series) + "」のストーリーを完了しました！";

    public static string GetString_UwasaComplete(SeriesType series) => "シリーズ「" + GetString_SerieseName(series) + "」のウワサをすべて集めました！";

    /// <summary>Title of a rumour database page; a series without a name reads "???" rather than failing.</summary>
    public static string GetString_UwasaDBTitle(SeriesType series, int nowPage, int maxPage) =>
        GetString_SerieseName(series) + " ページ(" + NumberText.Plain(nowPage) + "/" + NumberText.Plain(maxPage) + ")";

    /// <summary>The shelf name; empty for a shelf without one.</summary>
    public static string GetBasementPositionName(BasementPositionType position) => NameOr(BasementPositionNames, position, "");

    public static string GetString_CustomerDetail_Progress(int ratio) => NumberText.Plain(ratio) + "%完了";

    /// <summary>Label of a save slot: index 0 is "セーブデータ No.1".</summary>
    public static string GetString_SaveDataNo(int index) => "セーブデータ No." + NumberText.Plain(index + 1);

    public static string GetString_UwasaCount(IEnumerable<bool> known) => "ウワサ:" + NumberText.Plain(CountTrue(known));

    public static string GetString_FigureOwned(IEnumerable<bool> owned) => "フィギュア:" + NumberText.Plain(CountTrue(owned));

    /// <summary>Series progress (0..1) as a whole percentage, the fraction dropped: 0.999 reads 99.</summary>
    public static string GetString_EndrollProgress(float progress) => "しんちょく:" + NumberText.Truncated(progress * 100f) + "％";

    /// <summary>Owned figures of the series out of all of them: "フィギュア:3/12".</summary>
    public static string GetString_EndrollFigure(int now, int max) => "フィギュア:" + NumberText.Plain(now) + "/" + NumberText.Plain(max);

    public static string GetString_TaxiBodyColorName(BodyColorType color) => NameOr(BodyColorNames, color, UnknownCosmeticName);

    public static string GetString_TaxiSeatColorName(SeatColorType color) => NameOr(SeatColorNames, color, UnknownCosmeticName);

    public static string GetString_DriverHatName(DriverHatType hat) => NameOr(DriverHatNames, hat, UnknownCosmeticName);

    public static string GetString_AnswerForQuestion(bool isKnown) => isKnown ? "質問に答える" : "質問に答えられない・・・";

    public static string GetString_GetUwasaAnything() => "なんでもいいのでウワサを聞く(" + NumberText.NoDecimals(UwasaAnythingRatio() * 100f) + "%)";

    public static string GetString_GetUwasaAnything_Reward() => "広告を見て、確実になにかのウワサを聞く(100%)";

    /// <summary>The answer that asks for one rumour, with its chance of success (0..1) as a percentage.</summary>
    public static string GetSTringGetUwasa(string uwasaName, float rate) => "「" + uwasaName + "」について聞く(" + NumberText.NoDecimals(rate * 100f) + "%)";

    public static string GetString_UwasaGot(string uwasaName) => "「" + uwasaName + "」のウワサを仕入れた！";

    public static string GetString_UwasaGot_Info(string uwasaAnswer) => uwasaAnswer + "らしい";

    public static string GetString_PanelInfoUwasaTitle(string uwasaName) => "「" + uwasaName + "」のウワサ";

    /// <summary>How often this passenger and everyone together have told rumours; no record counts as 0.</summary>
    public static string GetString_PanelInfoUwasaDescription(CustomerCR customer, CustomerRecord record, int total) =>
        "ウワサ回数(" + customer?.CustomerName + HonorTitle + "):" + NumberText.Plain(record?.UwasaCount ?? 0) + "\n"
        + "ウワサ回数(ぜんたい):" + NumberText.Plain(total);

    public static string GetString_PanelInfoEXP(int exp) => "EXP +" + NumberText.Plain(exp);

    /// <summary>
    /// A single passenger with title and name ("{title}{name}様"); a group by names only, joined by "　と　".
    /// Missing passengers are left out; none gives the empty text.
    /// </summary>
    public static string GetString_CustomersName(IEnumerable<CustomerCR> customers)
    {
        var list = customers?.Where(c => c != null).ToList() ?? new List<CustomerCR>();
        if (list.Count == 1)
        {
            return list[0].CustomerTitle + list[0].CustomerName + HonorTitle;
        }
        return string.Join("　と　", list.Select(c => c.CustomerName + HonorTitle));
    }

    public static string AddTitleOfHonor(string name) => name + HonorTitle;

    /// <summary>A positive value with its "+"; zero and negative values as written ("0", "-3").</summary>
    public static string AddSymbolString(int value) => value > 0 ? "+" + NumberText.Plain(value) : NumberText.Plain(value);

    /// <summary>"LEVEL:" and the level with at least two digits (LEVEL:07).</summary>
    public static string GetString_Level(int level) => "LEVEL:" + NumberText.TwoDigits(level);

    public static string GetString_OmotenashiMAX_Status(int count) => "オモテナシイキナリMAX:" + NumberText.Plain(count);

    public static string GetString_PayDouble_Status(int count) => "料金2倍ゲット:" + NumberText.Plain(count);

    public static string GetString_UpgradeSelect(UpgradeType type) => "【" + NameOr(UpgradeNames, type, "") + "】";

    public static string GetString_Upgrade_Status(UpgradeType type, int level) => NameOr(UpgradeNames, type, "") + ":" + NumberText.Plain(level);

    /// <summary>The upgrade's description; "No Data" for a type without one.</summary>
    public static string GetSTring_UpgradeDescription(UpgradeType type) => NameOr(UpgradeDescriptions, type, "No Data");

    /// <summary>The figure place a figure is equipped at: place 2 reads "No.02にデコ中".</summary>
    public static string GetString_EquipmentFigure(int no) => "No." + NumberText.TwoDigits(no) + "にデコ中";

    private static int CountTrue(IEnumerable<bool> flags) => flags?.Count(f => f) ?? 0;
}
