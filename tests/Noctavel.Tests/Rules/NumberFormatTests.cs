/*
 * Pins the exact text that the Constants formatters and NumberText produce for numbers shown to
 * the player. Each test is a direct static call compared with a literal, so no state or order
 * links them. The formatters do not treat fractions alike: speed and need time go to the nearest
 * whole number, while ride warnings and end-roll progress cut the fraction off. Moving one of them
 * to another's rounding therefore fails here.
 */
namespace Noctavel.Tests.Rules;

public class NumberFormatTests
{
    /// <summary>
    /// Metres per second times 3.6, then rounded: 5.8 gives 20.88 and shows 21, and 39.1 gives
    /// 140.76 and shows 141. Cutting the fraction would show 20 and 140.
    /// </summary>
    [Theory]
    [InlineData(10f, "36km/h")]
    [InlineData(0f, "0km/h")]
    [InlineData(5.8f, "21km/h")]
    [InlineData(39.1f, "141km/h")]
    public void SpeedIsWholeKilometresPerHour(float mps, string expected) => Assert.Equal(expected, Constants.GetString_Speed(mps));

    [Fact]
    public void SpeedBannersDifferOnlyInTheirLeadAndSpace()
    {
        // Of the four banners, this is the one with no space between its lead and the number. The
        // comparison is exact, so a shared template for all four would fail.
        Assert.Equal("スピードダウン36km/h", Constants.GetString_SpeedDown(10f));
        Assert.Equal("スピードアップ 36km/h", Constants.GetString_SpeedUp(10f));
        Assert.Equal("スピードアッブ 36km/h", Constants.GetString_UIInfo_SpeedUp(10f));
        Assert.Equal("スピードダウン 36km/h", Constants.GetString_UIInfo_SpeedDown(10f));
    }

    // Halves go away from zero, unlike the runtime's own "F0", and nothing shows as "-0".
    [Theory]
    [InlineData(0.5f, "1")]
    [InlineData(2.5f, "3")]
    [InlineData(2.49f, "2")]
    [InlineData(-2.5f, "-3")]
    [InlineData(-0.4f, "0")]
    [InlineData(1234567f, "1234567")]
    public void NoDecimalsRoundsHalvesAwayFromZero(float value, string expected) => Assert.Equal(expected, NumberText.NoDecimals(value));

    /// <summary>
    /// Seven digits are a ceiling and not a fixed width: a third stops after seven threes, while
    /// 100 gets no decimal point or padding zeros.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12.5")]
    [InlineData(1f / 3f, "0.3333333")]
    [InlineData(100f, "100")]
    public void GeneralFormatKeepsSevenSignificantDigits(float value, string expected) => Assert.Equal(expected, NumberText.General(value));

    [Theory]
    [InlineData(7, "LEVEL:07")]
    [InlineData(123, "LEVEL:123")]
    [InlineData(1, "LEVEL:01")]
    public void LevelHasAtLeastTwoDigits(int level, string expected) => Assert.Equal(expected, Constants.GetString_Level(level));

    [Theory]
    [InlineData(2, "No.02にデコ中")]
    [InlineData(12, "No.12にデコ中")]
    public void EquippedPlaceHasAtLeastTwoDigits(int no, string expected) => Assert.Equal(expected, Constants.GetString_EquipmentFigure(no));

    /// <summary>
    /// Zero stays bare, so the sign test has to be "greater than zero" and not "not negative".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(5, "+5")]
    [InlineData(-3, "-3")]
    public void OnlyPositiveValuesGetAPlusSign(int value, string expected) => Assert.Equal(expected, Constants.AddSymbolString(value));

    /// <summary>
    /// 0.999 is 99.9 percent and shows 99, so 100 appears only once progress has really reached 1.
    /// </summary>
    [Theory]
    [InlineData(0.999f, "しんちょく:99％")]
    [InlineData(1f, "しんちょく:100％")]
    [InlineData(0f, "しんちょく:0％")]
    public void EndrollProgressDropsTheFraction(float progress, string expected) =>
        Assert.Equal(expected, Constants.GetString_EndrollProgress(progress));

    [Theory]
    [InlineData(0, "セーブデータ No.1")]
    [InlineData(4, "セーブデータ No.5")]
    public void SaveSlotsAreNumberedFromOne(int index, string expected) => Assert.Equal(expected, Constants.GetString_SaveDataNo(index));

    /// <summary>
    /// 0.5 tells cutting from rounding: halves going away from zero would show 1 here, not 0.
    /// </summary>
    [Theory]
    [InlineData(99.9f, "あと 99m", "嘔吐注意 99%", "残り時間 99sec")]
    [InlineData(0.5f, "あと 0m", "嘔吐注意 0%", "残り時間 0sec")]
    public void RideWarningsDropTheFraction(float v, string distance, string gero, string time)
    {
        Assert.Equal(distance, Constants.GetString_UIInfo_LeftDistance(v));
        Assert.Equal(gero, Constants.GetString_UIInfo_Gero(v));
        Assert.Equal(time, Constants.GetString_UIInfo_TimeLeft(v));
    }

    /// <summary>
    /// The float 0.9 is stored slightly below 0.9, so cutting its exact product with 100 would show
    /// 89. The expected 90 guards against that.
    /// </summary>
    [Theory]
    [InlineData(0.9f, "「パン」について聞く(90%)")]
    [InlineData(0.3f, "「パン」について聞く(30%)")]
    public void RumourQuestionShowsItsChanceAsAWholePercentage(float rate, string expected) =>
        Assert.Equal(expected, Constants.GetSTringGetUwasa("パン", rate));

    [Fact]
    public void AnyRumourQuestionShowsSixtyPercent() =>
        Assert.Equal("なんでもいいのでウワサを聞く(60%)", Constants.GetString_GetUwasaAnything());

    /// <summary>
    /// Rounds to the nearest second, unlike the ride's time-left text: 29.5 goes up to 30 and 29.4
    /// down to 29.
    /// </summary>
    [Theory]
    [InlineData(29.5f, "30びょう")]
    [InlineData(29.4f, "29びょう")]
    public void NeedTimeIsWholeSeconds(float t, string expected) => Assert.Equal(expected, Constants.GetString_NeedTimeWithUnit(t));
}
