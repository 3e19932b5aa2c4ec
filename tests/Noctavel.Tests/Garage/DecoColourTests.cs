/*
 * Exercises PanelDecoCR on two levels. The static Counter and Step helpers run directly on the
 * lists of a panel that is never put in a scene, so those tests need no host. The remaining tests
 * park the taxi in the garage through FigureScene, reach the panel by its menu buttons and compare
 * the taxi, the stored game and the live DataCR. Each change of screen is waited for before the
 * next panel is read, because a panel lookup gives null until it shows.
 */
namespace Noctavel.Tests.Figures;

/// <summary>The colour decoration's cyclic lists, counters and the way its choices reach the taxi and the save.</summary>
public class DecoColourTests
{
    /// <summary>
    /// The tests only read these lists, so one instance serves them all; a test that changed a list
    /// would affect the others.
    /// </summary>
    private static readonly PanelDecoCR Lists = new();

    /// <summary>
    /// Places count from 1. A value missing from the list, such as 99, gives place 0 instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(BodyColorType.Normal, "1/11")]
    [InlineData(BodyColorType.Black, "3/11")]
    [InlineData(BodyColorType.DarkGreen, "11/11")]
    [InlineData((BodyColorType)99, "0/11")]
    public void TheBodyCounterIsThePlaceInTheListOverItsLength(BodyColorType color, string expected) =>
        Assert.Equal(expected, PanelDecoCR.Counter(Lists.ListBodyColor, color));

    [Fact]
    public void TheListsHoldElevenColoursAndEighteenHats()
    {
        // Distinct makes a repeated entry fail to count, so a copy that replaced another colour
        // would be caught here.
        Assert.Equal(11, Lists.ListBodyColor.Distinct().Count());
        Assert.Equal(11, Lists.ListSeatColor.Distinct().Count());
        Assert.Equal(18, Lists.ListDriverHat.Distinct().Count());
        Assert.Equal(SeatColorType.Lether, Lists.ListSeatColor[1]);
        Assert.Equal(DriverHatType.SilkHat, Lists.ListDriverHat[^1]);
    }

    /// <summary>
    /// A value outside the list enters at the end the step comes from: forward gives the first
    /// entry, backward the last. Plain modulo on a missing index would get the second case wrong:
    /// -1 - 1 = -2, which wraps to index 9, the tenth entry, not DarkGreen at index 10.
    /// </summary>
    [Theory]
    [InlineData(BodyColorType.Normal, -1, BodyColorType.DarkGreen)]
    [InlineData(BodyColorType.DarkGreen, 1, BodyColorType.Normal)]
    [InlineData(BodyColorType.Green, 1, BodyColorType.Black)]
    [InlineData((BodyColorType)99, 1, BodyColorType.Normal)]
    [InlineData((BodyColorType)99, -1, BodyColorType.DarkGreen)]
    public void BodyColoursStepAroundTheirList(BodyColorType from, int step, BodyColorType expected) =>
        Assert.Equal(expected, PanelDecoCR.Step(Lists.ListBodyColor, from, step));

    [Fact]
    public void TheHatListGoesFromNormalToDarkGreenToRed()
    {
        var first = PanelDecoCR.Step(Lists.ListDriverHat, DriverHatType.Normal, 1);
        Assert.Equal(DriverHatType.DarkGreen, first);
        Assert.Equal(DriverHatType.Red, PanelDecoCR.Step(Lists.ListDriverHat, first, 1));
    }

    [Fact]
    public void StepsShowOnTheTaxiAndAreSavedAtOnceAndTheBackButtonOpensTheSubmenu()
    {
        // White is the last seat colour, so one step right must wrap to Normal. The body wraps the
        // other way, from Normal left to DarkGreen, while the hat makes a plain step to place 2.
        var s = new FigureScene(d => d.SeatColor = SeatColorType.White);
        s.OpenInfo();
        s.Garage.PressWhenReady("ButtonDeco");
        s.Host.StepUntil(() => s.Panel<PanelDecoCR>(UIType.PanelDeco) != null, 300, "the colour panel shows");
        s.Host.Step(2);
        var panel = s.Panel<PanelDecoCR>(UIType.PanelDeco);
        Assert.Equal("11/11", panel.TextCount_SeatColor.Text);
        Assert.Equal("インフィニティホワイト", panel.TextSeatColor.Text);

        s.Garage.PressWhenReady("ButtonBodyColor_Left");
        s.Garage.PressWhenReady("ButtonSeatColor_Right");
        s.Garage.PressWhenReady("ButtonDriverHat_Right");
        var taxi = s.Garage.Param.Taxi;
        Assert.Equal(BodyColorType.DarkGreen, taxi.BodyColor);
        Assert.Equal(SeatColorType.Normal, taxi.SeatColor);
        Assert.Equal(DriverHatType.DarkGreen, taxi.DriverHat);
        Assert.Equal("フォレストグリーン", panel.TextBodyColor.Text);
        Assert.Equal("2/18", panel.TextCount_DriverHatColor.Text);
        // The driver is awake while the panel is open and sleeps again once Back is pressed.
        Assert.Equal(TaxiCR.DriverStatusType.Normal, taxi.DriverStatus);
        // Kept as chosen: a crash before leaving loses none of it.
        var stored = s.Data.GetGameInfo(s.Data.NowSaveDataNo);
        Assert.Equal((BodyColorType.DarkGreen, SeatColorType.Normal, DriverHatType.DarkGreen), (stored.BodyColor, stored.SeatColor, stored.DriverHat));

        s.Garage.PressWhenReady("ButtonBack");
        s.Host.Step(2);
        Assert.Equal(BodyColorType.DarkGreen, s.Data.BodyColor);
        Assert.Equal(SeatColorType.Normal, s.Data.SeatColor);
        Assert.Equal(DriverHatType.DarkGreen, s.Data.DriverHat);
        Assert.Equal(TaxiCR.DriverStatusType.Sleep, taxi.DriverStatus);
        Assert.NotNull(s.Garage.Showing(UIType.PanelSubMenu01));
        Assert.Equal(MainScene_GarageEventCR.ModeType.SubMenu01, s.Garage.Garage.Mode);
    }

    [Fact]
    public void BackFromTheDecorationOpenedFromTheUpgradesGoesBackToTheUpgrades()
    {
        var s = new FigureScene();
        s.Garage.PressWhenReady("ButtonUpgrade");
        s.Garage.PressWhenReady("ButtonUpgrade_NotSet");
        // PressWhenReady finds a button by name alone, so the upgrade choice must be gone before
        // ButtonBack is pressed. It also makes the choice's later appearance a real return.
        s.Host.StepUntil(() => s.Panel<PanelDecoCR>(UIType.PanelDeco) != null && !s.Host.Scene.FindComponents<PanelUpgrade_SelectCR>().Any(),
            300, "the colour panel shows and the choice has gone");

        s.Garage.PressWhenReady("ButtonBack");
        s.Host.StepUntil(() => s.Garage.Showing(UIType.PanelUpgrade_Select) != null, 300, "the upgrade choice comes back");

        // Back depends on where the panel was opened from: the information submenu must not appear
        // on this route.
        Assert.Null(s.Garage.Showing(UIType.PanelSubMenu01));
        Assert.Null(s.Garage.Showing(UIType.PanelDeco));
    }
}
