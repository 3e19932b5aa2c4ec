/*
 * Supplies the Japanese display texts for series, shelves, cosmetics and upgrades, and the ordered
 * choices of the decoration panel. The private tables are read in two ways: whole, through the
 * instance Dic properties, or one key at a time by the class's static text builders, mostly
 * through NameOr with a fallback. Panel order comes from the set arrays, not from the tables, so a
 * new cosmetic needs an entry in both. The option lists are built from those sets during static
 * initialization, which runs in textual order within a file, so the sets must stay declared above
 * them.
 */
namespace Noctavel.Rules;

public partial class Constants
{
    /// <summary>
    /// The text builders wrap this bare name, so it carries no brackets or suffix: Seriese_01 gives
    /// "中央区のウワサ" as a rumour heading. A series missing here reads "???" in most texts, but "不明なエリア"
    /// in the passenger search title, which does its own lookup.
    /// </summary>
    private static readonly IReadOnlyDictionary<SeriesType, string> SerieseNames = new Dictionary<SeriesType, string>
    {
        [SeriesType.Seriese_01] = "中央区",
    };

    /// <summary>
    /// The series name is written out again in each value rather than taken from SerieseNames, so
    /// renaming a series means editing both tables.
    /// </summary>
    private static readonly IReadOnlyDictionary<BasementPositionType, string> BasementPositionNames = new Dictionary<BasementPositionType, string>
    {
        [BasementPositionType.Seriese01_01] = "中央区 その1",
        [BasementPositionType.Seriese01_02] = "中央区 その2",
        [BasementPositionType.Seriese01_03] = "中央区 その3",
        [BasementPositionType.Seriese01_04] = "中央区 その4",
    };

    /// <summary>
    /// Entries are set through the indexer, so a key written twice keeps the later text silently
    /// instead of throwing at start-up. A colour without an entry reads "？？？" in
    /// GetString_TaxiBodyColorName.
    /// </summary>
    private static readonly IReadOnlyDictionary<BodyColorType, string> BodyColorNames = new Dictionary<BodyColorType, string>
    {
        [BodyColorType.Normal] = "イエローキャブ",
        [BodyColorType.Green] = "ライムグリーン",
        [BodyColorType.Black] = "ハイヤー",
        [BodyColorType.Blue] = "シブイブルー",
        [BodyColorType.Brown] = "ブラウンブラウン",
        [BodyColorType.Orange] = "ハッピーオレンジ",
        [BodyColorType.Pink] = "プリティーピンク",
        [BodyColorType.Purple] = "ディープパープル",
        [BodyColorType.Red] = "ザ・レッド",
        [BodyColorType.White] = "シャインホワイト",
        [BodyColorType.DarkGreen] = "フォレストグリーン",
    };

    /// <summary>
    /// Its keys are a separate enum from the body colours, so the same colour word can have another
    /// text: Red is "ゴージャスレッド" here and "ザ・レッド" on the body.
    /// </summary>
    private static readonly IReadOnlyDictionary<SeatColorType, string> SeatColorNames = new Dictionary<SeatColorType, string>
    {
        [SeatColorType.Normal] = "ビニール",
        [SeatColorType.Lether] = "レザー",
        [SeatColorType.Red] = "ゴージャスレッド",
        [SeatColorType.Black] = "ビューティーブラック",
        [SeatColorType.Blue] = "アノヒノブルー",
        [SeatColorType.Brown] = "オールドブラウン",
        [SeatColorType.Green] = "フロッググリーン",
        [SeatColorType.Orange] = "ビスケット",
        [SeatColorType.Pink] = "ドリーミーピンク",
        [SeatColorType.Purple] = "ダンディパープル",
        [SeatColorType.White] = "インフィニティホワイト",
    };

    /// <summary>
    /// Covers plain, coloured and shaped hats in one table, 18 entries, matching the 18 choices in
    /// DriverHatOptions.
    /// </summary>
    private static readonly IReadOnlyDictionary<DriverHatType, string> DriverHatNames = new Dictionary<DriverHatType, string>
    {
        [DriverHatType.Normal] = "いつもの",
        [DriverHatType.Red] = "情熱レッド",
        [DriverHatType.Blue] = "爽やかブルー",
        [DriverHatType.Brown] = "落ち着きブラウン",
        [DriverHatType.Green] = "青春グリーン",
        [DriverHatType.DarkGreen] = "青春深グリーン",
        [DriverHatType.Orange] = "電子オレンジ",
        [DriverHatType.Pink] = "ラブピンク",
        [DriverHatType.Purple] = "渋パープル",
        [DriverHatType.White] = "頭ホワイト",
        [DriverHatType.Bomber] = "爆弾帽子",
        [DriverHatType.Cat] = "かぶるネコ",
        [DriverHatType.GassMask] = "未来人",
        [DriverHatType.Haloween] = "かぼちゃのやつ",
        [DriverHatType.Pilot] = "パイロット",
        [DriverHatType.Santa] = "サンタ",
        [DriverHatType.Sheff] = "シェフ",
        [DriverHatType.SilkHat] = "シルクハット",
    };

    /// <summary>
    /// GetString_UpgradeSelect adds the 【】 itself, and GetString_Upgrade_Status adds ":" and the
    /// level, as in "タイヤ:3". A type missing here gives an empty name, so the first would read "【】".
    /// </summary>
    private static readonly IReadOnlyDictionary<UpgradeType, string> UpgradeNames = new Dictionary<UpgradeType, string>
    {
        [UpgradeType.Tire] = "タイヤ",
        [UpgradeType.FrontGril] = "暗黒物質収集機",
        [UpgradeType.Dirty] = "せいけつさ",
        [UpgradeType.Sus] = "サスペンション",
        [UpgradeType.ItemLevel] = "オモテナシ",
        [UpgradeType.Engine] = "エンジン",
    };

    /// <summary>
    /// Each text is a one-sentence effect, a line break, then the longer explanation. A missing
    /// type reads "No Data", unlike the empty text used for a missing name.
    /// </summary>
    private static readonly IReadOnlyDictionary<UpgradeType, string> UpgradeDescriptions = new Dictionary<UpgradeType, string>
    {
        [UpgradeType.Tire] = "加速性能が向上します。\n加速性能が向上すると、より短い時間で最高速度まで加速できるようになります。エンジンの性能を上げると最高速度がアップするので、タイヤとエンジンをバランスよくアップグレードすると効率よく性能を上げることができます。",
        [UpgradeType.FrontGril] = "オモテナシゲージのチャージ速度が向上します。\nオモテナシゲージのチャージが早くなると、常にハンドルをグルグルすることができるので超速での賃走が可能となります。ただし指が疲れますので注意が必要です。",
        [UpgradeType.Dirty] = "車をキレイにします。\n車のキレイさに応じて、お客さんからチップをいただくことができます。効率よくお金を貯めるために、いつも車はキレイにしておきましょう。どんなに世界が汚いとしても、あなたの心とタクシーのボディは努力しだいでキレイにすることができるのですから・・・。",
        [UpgradeType.Sus] = "乗り心地を向上します。\n乗り心地が向上すると、お客さんが酔いにくくなります。すぐにゲーロオーバーしてしまうという運転手さんは、ここをアップグレードするとよいでしょう。",
        [UpgradeType.ItemLevel] = "オモテナシ機能の持続時間が延長されます。\nアントンくんのオモテナシ精神が強化されることにより、オモテナシ機能の持続時間が長くなります。",
        [UpgradeType.Engine] = "最高速度が向上します。\n最高速度がアップすると、より早く賃走を完了できるようになります。タイヤのアップグレードによる加速性能向上と合わせてアップグレードすると、効率よく性能を上げることができます。",
    };

    /// <summary>
    /// Normal is left out because BodyColorOptions puts it in front; adding it here would offer it
    /// twice.
    /// </summary>
    private static readonly IReadOnlyList<BodyColorType> BodyColorSet = new[]
    {
        BodyColorType.Green, BodyColorType.Black, BodyColorType.Blue, BodyColorType.Brown, BodyColorType.Orange,
        BodyColorType.Pink, BodyColorType.Purple, BodyColorType.Red, BodyColorType.White, BodyColorType.DarkGreen,
    };

    /// <summary>
    /// Ten entries, which become eleven in SeatColorOptions once Normal is prepended.
    /// </summary>
    private static readonly IReadOnlyList<SeatColorType> SeatColorSet = new[]
    {
        SeatColorType.Lether, SeatColorType.Red, SeatColorType.Black, SeatColorType.Blue, SeatColorType.Brown,
        SeatColorType.Green, SeatColorType.Orange, SeatColorType.Pink, SeatColorType.Purple, SeatColorType.White,
    };

    /// <summary>
    /// DarkGreen is absent although it has a name: DriverHatOptions adds it by hand right after
    /// Normal, so GetDriverHatTypes returns it for neither argument.
    /// </summary>
    private static readonly IReadOnlyList<DriverHatType> DriverHatColorSet = new[]
    {
        DriverHatType.Red, DriverHatType.Blue, DriverHatType.Brown, DriverHatType.Green,
        DriverHatType.Orange, DriverHatType.Pink, DriverHatType.Purple, DriverHatType.White,
    };

    /// <summary>
    /// Must share no hat with DriverHatColorSet, since DriverHatOptions joins the two without
    /// removing duplicates.
    /// </summary>
    private static readonly IReadOnlyList<DriverHatType> DriverHatShapeSet = new[]
    {
        DriverHatType.Bomber, DriverHatType.Cat, DriverHatType.GassMask, DriverHatType.Haloween,
        DriverHatType.Pilot, DriverHatType.Santa, DriverHatType.Sheff, DriverHatType.SilkHat,
    };

    /// <summary>Series names.</summary>
    public IReadOnlyDictionary<SeriesType, string> DicSerieseName => SerieseNames;

    /// <summary>Basement shelf names.</summary>
    public IReadOnlyDictionary<BasementPositionType, string> DicBasementPositionName => BasementPositionNames;

    /// <summary>
    /// Indexing this with a colour that has no entry throws KeyNotFoundException;
    /// GetString_TaxiBodyColorName falls back instead.
    /// </summary>
    public IReadOnlyDictionary<BodyColorType, string> DicBodyColorName => BodyColorNames;

    /// <summary>
    /// Hands out the shared static table itself, so every Constants instance gives the same object.
    /// </summary>
    public IReadOnlyDictionary<SeatColorType, string> DicSeatColorName => SeatColorNames;

    /// <summary>
    /// Use the option list, not this table's enumeration, for display order: a Dictionary promises
    /// none.
    /// </summary>
    public IReadOnlyDictionary<DriverHatType, string> DicDriverHatName => DriverHatNames;

    /// <summary>Upgrade names.</summary>
    public IReadOnlyDictionary<UpgradeType, string> DicUpdateSelect => UpgradeNames;

    /// <summary>Upgrade descriptions ("\n" breaks a line).</summary>
    public IReadOnlyDictionary<UpgradeType, string> DicUpgradeDescription => UpgradeDescriptions;

    /// <summary>The body colours after <see cref="BodyColorType.Normal"/>, in the decoration panel's order.</summary>
    public static IReadOnlyList<BodyColorType> GetBodyColorTypes() => BodyColorSet;

    /// <summary>The seat colours after <see cref="SeatColorType.Normal"/>, in the decoration panel's order.</summary>
    public static IReadOnlyList<SeatColorType> GetSeatColorTypes() => SeatColorSet;

    /// <summary>The hat-colour set (<paramref name="shaped"/> false) or the shaped-hat set (true), in the decoration panel's order.</summary>
    public static IReadOnlyList<DriverHatType> GetDriverHatTypes(bool shaped) => shaped ? DriverHatShapeSet : DriverHatColorSet;

    /// <summary>Every body colour the decoration panel offers, in its order: <c>Normal</c>, then the colour set.</summary>
    public static IReadOnlyList<BodyColorType> BodyColorOptions { get; } = Prepend(BodyColorType.Normal, BodyColorSet);

    /// <summary>Every seat colour the decoration panel offers, in its order: <c>Normal</c>, then the colour set.</summary>
    public static IReadOnlyList<SeatColorType> SeatColorOptions { get; } = Prepend(SeatColorType.Normal, SeatColorSet);

    /// <summary>Every hat the decoration panel offers, in its order: <c>Normal</c>, <c>DarkGreen</c>, the hat-colour set, the shaped-hat set.</summary>
    public static IReadOnlyList<DriverHatType> DriverHatOptions { get; } =
        new[] { DriverHatType.Normal, DriverHatType.DarkGreen }.Concat(DriverHatColorSet).Concat(DriverHatShapeSet).ToArray();

    /// <summary>
    /// ToArray runs the query at once, so the result is a separate fixed array and the set stays
    /// unchanged. A null rest would throw inside the type's static initialization.
    /// </summary>
    private static T[] Prepend<T>(T first, IReadOnlyList<T> rest) => new[] { first }.Concat(rest).ToArray();

    /// <summary>
    /// The fallback is used only when the key is absent; a stored empty text would be returned as
    /// it is. Callers choose the fallback to suit the place: "???" for series, "？？？" for cosmetics,
    /// empty for shelves.
    /// </summary>
    private static string NameOr<TKey>(IReadOnlyDictionary<TKey, string> table, TKey key, string fallback) =>
        table.TryGetValue(key, out var name) ? name : fallback;
}
