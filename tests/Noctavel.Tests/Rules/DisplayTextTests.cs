/*
 * Pins the exact texts that Constants builds for the screens, along with the order of the
 * decoration lists. The calls need no scene or host: each test passes plain values and compares
 * the whole string, so a changed space, bracket or full-width mark fails. Much of the attention
 * goes to the fallbacks for null lists, unset types and values outside an enum, which differ from
 * one text to another.
 */
using static Noctavel.Tests.Rules.RulesFixture;

namespace Noctavel.Tests.Rules;

public class DisplayTextTests
{
    /// <summary>
    /// Both passengers are shared by the tests and only read. Their average distances, 300 and 401,
    /// give a mean that ends in a half.
    /// </summary>
    private static readonly CustomerCR Genta = Passenger(title: "ハゲの", name: "ゲンタ", distanceAverage: 300f);
    private static readonly CustomerCR MM = Passenger(title: "OLの", name: "エムエム", distanceAverage: 401f);

    /// <summary>
    /// One passenger gets title, name and honorific; with two, the titles are dropped and the names
    /// joined. A null list gives an empty string instead of throwing.
    /// </summary>
    [Fact]
    public void OnlyASinglePassengerIsNamedWithTitle()
    {
        Assert.Equal("ハゲのゲンタ様", Constants.GetString_CustomersName(new[] { Genta }));
        Assert.Equal("ゲンタ様　と　エムエム様", Constants.GetString_CustomersName(new[] { Genta, MM }));
        Assert.Equal("", Constants.GetString_CustomersName(null));
    }

    [Fact]
    public void CourseCardListsPassengersDistanceTimeAndCurves()
    {
        // The distance ends in a half to pin the rounding: 1234.5 becomes 1235, where rounding to
        // even would give 1234. The target time keeps both of its decimals.
        var course = new CourceInfo { Distance = 1234.5f, TargetTime = 61.25f, HandleTimeDifficulty = 1.1f, HandleCountDifficulty = 4 };

        Assert.Equal(
            "お客様:ハゲのゲンタ様\n距離:1235m\n目標タイム:61.25sec\nカーブの急さ:1.1\nカーブの多さ:4\n出発進行",
            Constants.GetString_CourceInfo(new[] { Genta }, course));
    }

    /// <summary>
    /// The mean of 300 and 401 is 350.5 and is shown as 351, so halves go up here as well.
    /// </summary>
    [Fact]
    public void AverageDistanceIsWholeMetres() =>
        Assert.Equal("Distance(Ave):351m", Constants.GetString_DistanceAverage(new[] { Genta, MM }));

    /// <summary>
    /// An unset series reads as three half-width question marks, and the texts built around the
    /// name carry them along. The selection title is the exception, with a sentence of its own.
    /// </summary>
    [Theory]
    [InlineData(SeriesType.Seriese_01, "【中央区】周辺のお客さまを検索・・・", "中央区", "進捗【中央区】", "中央区のウワサ", "中央区のお客さんたち")]
    [InlineData(SeriesType.NotSet, "不明なエリア", "???", "進捗【???】", "???のウワサ", "???のお客さんたち")]
    public void SeriesTexts(SeriesType series, string selectTitle, string name, string status, string uwasa, string customers)
    {
        Assert.Equal(selectTitle, Constants.GetString_PanelCustomerSelectTitle(series));
        Assert.Equal(name, Constants.GetString_SerieseName(series));
        Assert.Equal(status, Constants.GetString_SerieseName_Status(series));
        Assert.Equal(uwasa, Constants.GetString_SerieseName_Uwasa(series));
        Assert.Equal(customers, Constants.GetString_SerieseName_CustomerList(series));
    }

    [Fact]
    public void SeriesAnnouncements()
    {
        Assert.Equal("シリーズ「中央区」のストーリーを完了しました！", Constants.GetString_SerieseComplete(SeriesType.Seriese_01));
        Assert.Equal("シリーズ「中央区」のウワサをすべて集めました！", Constants.GetString_UwasaComplete(SeriesType.Seriese_01));
        // The page number is printed as passed, so callers count pages from 1.
        Assert.Equal("中央区 ページ(1/3)", Constants.GetString_UwasaDBTitle(SeriesType.Seriese_01, 1, 3));
        Assert.Equal("??? ページ(1/1)", Constants.GetString_UwasaDBTitle(SeriesType.NotSet, 1, 1));
    }

    [Fact]
    public void RumourTexts()
    {
        Assert.Equal("「パン」のウワサを仕入れた！", Constants.GetString_UwasaGot("パン"));
        Assert.Equal("焼きたてらしい", Constants.GetString_UwasaGot_Info("焼きたて"));
        Assert.Equal("「パン」のウワサ", Constants.GetString_PanelInfoUwasaTitle("パン"));
        // The two counts come from different places: the passenger's own from the record, the
        // overall one from the last argument.
        Assert.Equal(
            "ウワサ回数(ゲンタ様):2\nウワサ回数(ぜんたい):7",
            Constants.GetString_PanelInfoUwasaDescription(Genta, new CustomerRecord { UwasaCount = 2 }, 7));
        Assert.Equal("質問に答える", Constants.GetString_AnswerForQuestion(true));
        Assert.Equal("質問に答えられない・・・", Constants.GetString_AnswerForQuestion(false));
        Assert.Equal("広告を見て、確実になにかのウワサを聞く(100%)", Constants.GetString_GetUwasaAnything_Reward());
    }

    [Fact]
    public void CountsOfKnownRumoursAndOwnedFigures()
    {
        // The flags that are true are counted, two of these three, not the length of the list.
        Assert.Equal("ウワサ:2", Constants.GetString_UwasaCount(new[] { true, false, true }));
        // A null list counts as owning nothing and still prints the 0.
        Assert.Equal("フィギュア:0", Constants.GetString_FigureOwned(null));
        Assert.Equal("フィギュア:3/12", Constants.GetString_EndrollFigure(3, 12));
    }

    /// <summary>
    /// An unset part has an empty name, but the brackets and the colon around it stay.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.Engine, 12, "【エンジン】", "エンジン:12")]
    [InlineData(UpgradeType.FrontGril, 1, "【暗黒物質収集機】", "暗黒物質収集機:1")]
    [InlineData(UpgradeType.NotSet, 3, "【】", ":3")]
    public void UpgradeNames(UpgradeType type, int level, string select, string status)
    {
        Assert.Equal(select, Constants.GetString_UpgradeSelect(type));
        Assert.Equal(status, Constants.GetString_Upgrade_Status(type, level));
    }

    [Fact]
    public void UpgradeDescriptionBreaksLinesAndFallsBackToNoData()
    {
        // Only the beginning is compared, since the description goes on; it is enough to show that
        // the line break is a real newline.
        Assert.StartsWith("最高速度が向上します。\n最高速度がアップすると", Constants.GetSTring_UpgradeDescription(UpgradeType.Engine));
        Assert.Equal("No Data", Constants.GetSTring_UpgradeDescription(UpgradeType.NotSet));
    }

    [Fact]
    public void CosmeticNamesFallBackToFullWidthQuestionMarks()
    {
        Assert.Equal("フォレストグリーン", Constants.GetString_TaxiBodyColorName(BodyColorType.DarkGreen));
        Assert.Equal("インフィニティホワイト", Constants.GetString_TaxiSeatColorName(SeatColorType.White));
        Assert.Equal("シルクハット", Constants.GetString_DriverHatName(DriverHatType.SilkHat));
        // Neither 42 nor hat 10 has a name. These fallbacks use full-width question marks, unlike
        // the half-width ones of the series names, so the two cannot be compared with the same
        // string.
        Assert.Equal("？？？", Constants.GetString_TaxiBodyColorName((BodyColorType)42));
        Assert.Equal("？？？", Constants.GetString_DriverHatName((DriverHatType)10));
    }

    /// <summary>
    /// Count is no shelf, and it gives an empty name instead of an error.
    /// </summary>
    [Theory]
    [InlineData(BasementPositionType.Seriese01_01, "中央区 その1")]
    [InlineData(BasementPositionType.Seriese01_04, "中央区 その4")]
    [InlineData(BasementPositionType.Count, "")]
    public void ShelfNames(BasementPositionType position, string expected) =>
        Assert.Equal(expected, Constants.GetBasementPositionName(position));

    /// <summary>
    /// CursolTimeOut is the row for corners failed and HitCursol the one for corners taken. A type
    /// without a row of its own has an empty header but UNKNOWN as its background title.
    /// </summary>
    [Theory]
    [InlineData(RunResultParameterType.Time, "【タイム】", "TRANSFER TIME")]
    [InlineData(RunResultParameterType.CursolTimeOut, "【まがりそこねたカーブ】", "FAILED CORNER")]
    [InlineData(RunResultParameterType.HitCursol, "【まがったカーブ】", "SUCCESSFUL CORNER")]
    [InlineData(RunResultParameterType.AdruptSteering, "【急ハンドル】", "ABRUPT STEERING")]
    [InlineData(RunResultParameterType.Dirty, "【せいけつさ】", "CLEANLINESS")]
    [InlineData(RunResultParameterType.CustomerInfo, "", "UNKNOWN")]
    public void ResultRowCaptions(RunResultParameterType type, string header, string bgTitle)
    {
        Assert.Equal(header, Constants.GetString_RunResultHeader(type));
        Assert.Equal(bgTitle, Constants.GetString_RunResultBGTitle(type));
    }

    /// <summary>
    /// This caption is read from its constant directly, as the row is not among the cases above.
    /// </summary>
    [Fact]
    public void TheGentleDrivingRowIsSpelledRight() => Assert.Equal("GENTLE DRIVE", Constants.String_RunResultHeader_Gentry_BGTitle);

    /// <summary>
    /// Ranks 0 and 5 have titles of their own, while 6 is past the last one and falls back to the
    /// plain word for a taxi.
    /// </summary>
    [Theory]
    [InlineData(0, "ゴッド・オブ・タクシー")]
    [InlineData(5, "ゲロマシン")]
    [InlineData(6, "タクシー")]
    public void OverallRankNames(int rank, string expected) => Assert.Equal(expected, Constants.GetString_RunResultOverAll(rank));

    /// <summary>
    /// A count of zero is printed like any other number, as the last line shows, and is not left
    /// out.
    /// </summary>
    [Fact]
    public void SmallBuilders()
    {
        Assert.Equal("残り3回", Constants.GetString_PanelHandle_LeftCount(3));
        Assert.Equal("120m", Constants.GetString_RemainOfDistanceByMeter(120));
        Assert.Equal("COMBO:5", Constants.GetString_Combo_PanelHandle(5));
        Assert.Equal("5 COMBO!!", Constants.GetString_Combo_TextCombo(5));
        Assert.Equal("5コンボ", Constants.GetString_UIInfo_ComboCount(5));
        Assert.Equal("EXP +3", Constants.GetString_PanelInfoEXP(3));
        Assert.Equal("42%完了", Constants.GetString_CustomerDetail_Progress(42));
        Assert.Equal("ゲンタ様", Constants.AddTitleOfHonor("ゲンタ"));
        Assert.Equal("オモテナシイキナリMAX:2", Constants.GetString_OmotenashiMAX_Status(2));
        Assert.Equal("料金2倍ゲット:0", Constants.GetString_PayDouble_Status(0));
    }

    [Fact]
    public void DecorationListsKeepThePanelsOrder()
    {
        // Normal comes first among the eleven colours. GetBodyColorTypes leaves it out and keeps
        // the other ten in the same order; the seat colours follow the same rule.
        Assert.Equal(11, Constants.BodyColorOptions.Count);
        Assert.Equal(BodyColorType.Normal, Constants.BodyColorOptions[0]);
        Assert.Equal(BodyColorType.Black, Constants.BodyColorOptions[2]);
        Assert.Equal(Constants.BodyColorOptions.Skip(1), Constants.GetBodyColorTypes());
        Assert.Equal(11, Constants.SeatColorOptions.Count);
        Assert.Equal(Constants.SeatColorOptions.Skip(1), Constants.GetSeatColorTypes());
        // The whole list is written out because its order is what the panel shows: ten plain hats
        // from Normal to White, then the eight shaped ones from Bomber to SilkHat.
        Assert.Equal(
            new[]
            {
                DriverHatType.Normal, DriverHatType.DarkGreen, DriverHatType.Red, DriverHatType.Blue, DriverHatType.Brown,
                DriverHatType.Green, DriverHatType.Orange, DriverHatType.Pink, DriverHatType.Purple, DriverHatType.White,
                DriverHatType.Bomber, DriverHatType.Cat, DriverHatType.GassMask, DriverHatType.Haloween, DriverHatType.Pilot,
                DriverHatType.Santa, DriverHatType.Sheff, DriverHatType.SilkHat,
            },
            Constants.DriverHatOptions);
        Assert.Equal(8, Constants.GetDriverHatTypes(shaped: true).Count);
        Assert.Equal(DriverHatType.Bomber, Constants.GetDriverHatTypes(shaped: true)[0]);
        // The plain hats from this method start with Red, although the panel's list has Normal and
        // DarkGreen before it, so an index into one list does not fit the other.
        Assert.Equal(DriverHatType.Red, Constants.GetDriverHatTypes(shaped: false)[0]);
    }

    /// <summary>
    /// Compares with the fallback text, so a cosmetic added to an option list without a name fails
    /// here.
    /// </summary>
    [Fact]
    public void EveryOfferedCosmeticHasAName()
    {
        Assert.All(Constants.BodyColorOptions, c => Assert.NotEqual("？？？", Constants.GetString_TaxiBodyColorName(c)));
        Assert.All(Constants.SeatColorOptions, c => Assert.NotEqual("？？？", Constants.GetString_TaxiSeatColorName(c)));
        Assert.All(Constants.DriverHatOptions, h => Assert.NotEqual("？？？", Constants.GetString_DriverHatName(h)));
    }
}
