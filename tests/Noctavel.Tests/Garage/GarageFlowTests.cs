/*
 * Walks MainScene_GarageEventCR through its modes: driving in from the customer selection, opening
 * menus, visiting the basement and driving out again. GarageScene supplies the running scene, and
 * DriveIn waits for the main menu, so the tests that use it start from a save with the
 * FirstTimeGarage flag; without the flag the sign's talk comes first. Tests that skip DriveIn call
 * the event methods while no garage exists. Waits are counted in frames with an upper limit, so a
 * screen that does not come fails the test. The duplicate-button test needs only a bare panel.
 */
using Noctavel.Tests.Services;

namespace Noctavel.Tests.Garage;

/// <summary>Into the garage from the selection, its menus and back out to the road and the selection.</summary>
public class GarageFlowTests
{
    [Fact]
    public void TheSelectionsBackButtonDrivesIntoTheGarageAndOpensTheMainMenu()
    {
        var s = new GarageScene(GarageScene.VisitedBefore).DriveIn();
        Assert.Equal(MainScene_GarageEventCR.ModeType.Garage, s.Garage.Mode);
        Assert.NotNull(s.Param.Environment.Garage);
        Assert.Equal(0f, s.Main.TargetSpeed);
        Assert.Equal(TaxiCR.DriverStatusType.Sleep, s.Param.Taxi.DriverStatus);
        Assert.Null(s.Showing(UIType.PanelCustomerSelect));
    }

    [Fact]
    public void TheFirstVisitSwitchesTheFlagOnAndTheSignWelcomesThePlayer()
    {
        // Built without VisitedBefore, so the flag starts off. The test waits for the sign's talk
        // and not through DriveIn, because the main menu is not up yet at that point.
        var s = new GarageScene();
        Assert.False(s.Data.IsFlagOn(GameFlag.FirstTimeGarage));
        s.PressWhenReady("ButtonBackToGarage");
        s.Host.StepUntil(() => s.SignSays(TalkDataType.FirstTimeGarage), 3000, "the first-visit talk starts");
        Assert.True(s.Data.IsFlagOn(GameFlag.FirstTimeGarage));
        // The flag must also reach the stored game of the current save slot, or the welcome would
        // play again after a reload.
        Assert.Contains(GameFlag.FirstTimeGarage, s.Data.GetGameInfo(s.Data.NowSaveDataNo).ListFlags);
        Assert.Null(s.Showing(UIType.PanelMainMenu));
    }

    [Fact]
    public void WithGarageTestTheGarageIsRequestedOnTheNextFrame()
    {
        var s = new GarageScene(GarageScene.VisitedBefore);
        // The switch is set before StartGotoGarage so that the request is already waiting one
        // frame later, without the drive there.
        s.Garage.GarageTest = true;
        s.Garage.StartGotoGarage();
        s.Host.Step();
        Assert.Equal(MainScene_GarageEventCR.ModeType.GarageComming, s.Garage.Mode);
        Assert.True(s.Param.Environment.WaitingCreateGarage);
        Assert.True(s.Host.Runtime.Log.Contains("GarageTest mode now!", LogLevel.Log));
    }

    [Fact]
    public void APickUpsParkingAnimationOutsideTheGarageIsIgnored()
    {
        var s = new GarageScene(GarageScene.VisitedBefore);
        s.Garage.TaxiGetInAnimationFinished();
        // A full second gives a delayed reaction time to show itself before the mode and menu are
        // checked.
        s.Host.StepSeconds(1f);
        Assert.Equal(MainScene_GarageEventCR.ModeType.Nothing, s.Garage.Mode);
        Assert.Null(s.Showing(UIType.PanelMainMenu));
    }

    [Fact]
    public void ATouchAfterClosingTheMainMenuBringsItBackAndOpensTheSignsBody()
    {
        var s = new GarageScene(GarageScene.VisitedBefore).DriveIn();
        // Closes the panel directly instead of pressing ButtonClose, which makes the sign speak
        // and would let its remark take the tap.
        s.UI.PanelMenuDissapear(UIType.PanelMainMenu);
        s.Host.StepSeconds(1f);
        s.Host.Tap(new Vector2(270f, 480f));
        s.Host.Step();
        Assert.NotNull(s.Showing(UIType.PanelMainMenu));
        Assert.True(s.Param.Taxi.SignBodyOpen);
    }

    [Fact]
    public void TapsThatReadTheSignsRemarkAfterClosingTheMenuDoNotBringTheMenuBack()
    {
        var s = new GarageScene(GarageScene.VisitedBefore).DriveIn();
        s.PressWhenReady("ButtonClose");
        s.Host.StepUntil(() => s.SignSays(TalkDataType.Garage_Breaking) && s.Param.FukidashiManager.ListFukidashi.Count > 0, 300, "the sign's remark");
        var runner = s.Param.FukidashiManager;

        // The limit of 40 taps keeps a remark that never ends from hanging the loop; Assert.Empty
        // then reports it. The menu is checked after each tap, including the one that removes the
        // last bubble, so that tap must not count as a request for the menu too.
        int taps = 0;
        while (runner.ListFukidashi.Count > 0 && taps++ < 40)
        {
            s.Host.Tap(new Vector2(270f, 480f));
            s.Host.Step(10);
            Assert.Null(s.Showing(UIType.PanelMainMenu));
        }
        Assert.Empty(runner.ListFukidashi);

        // With no bubble left, the same tap on the same spot opens the menu.
        s.Host.Tap(new Vector2(270f, 480f));
        s.Host.Step();
        Assert.NotNull(s.Showing(UIType.PanelMainMenu));
    }

    [Fact]
    public void OtherGamesWhileTheListIsNotReadyShowsTheMainMenuAgain()
    {
        // The backend has not answered yet, so the list is still loading.
        var s = new GarageScene(GarageScene.VisitedBefore, services => services.Backend = new FakeBackend { Holds = true }).DriveIn();
        s.PressWhenReady("ButtonOtherGame");
        s.Host.Step(2);
        // The press must not leave the player without a menu: the mode stays Garage and the main
        // menu is showing again two frames later.
        Assert.Equal(MainScene_GarageEventCR.ModeType.Garage, s.Garage.Mode);
        Assert.NotNull(s.Showing(UIType.PanelMainMenu));
    }

    [Theory]
    [InlineData("ButtonInfo", UIType.PanelSubMenu01, MainScene_GarageEventCR.ModeType.SubMenu01)]
    [InlineData("ButtonSetting", UIType.PanelSubMenu02, MainScene_GarageEventCR.ModeType.SubMenu02)]
    public void TheMainMenuOpensItsSubmenus(string button, UIType panel, MainScene_GarageEventCR.ModeType mode)
    {
        var s = new GarageScene(GarageScene.VisitedBefore).DriveIn();
        s.PressWhenReady(button);
        s.Host.Step();
        Assert.NotNull(s.Showing(panel));
        Assert.Null(s.Showing(UIType.PanelMainMenu));
        // The mode has to change along with the panel, since the two are held separately.
        Assert.Equal(mode, s.Garage.Mode);
    }

    [Fact]
    public void GoingDownAndUpMakesTheBasementAndRemovesItOnlyWhenTheDoorHasClosed()
    {
        var s = new GarageScene(GarageScene.VisitedBefore).DriveIn();
        var garage = s.Param.Environment.Garage;
        s.Garage.GotoBasement();
        // No frame is stepped after GotoBasement, so both the mode and the basement must be set
        // within the call itself; only the panel comes later.
        Assert.Equal(MainScene_GarageEventCR.ModeType.Basement, s.Garage.Mode);
        var basement = garage.Basement;
        Assert.NotNull(basement);
        s.Host.StepUntil(() => s.Showing(UIType.PanelBasement) != null, 300, "the basement panel shows");
        Assert.True(garage.ChikaDoorOpen);

        s.Garage.BackFromBasement();
        // By now the door has been told to close and the submenu is up, yet the basement must
        // still exist, because its removal waits for the door.
        s.Host.StepSeconds(0.55f);
        Assert.False(garage.ChikaDoorOpen);
        Assert.NotNull(s.Showing(UIType.PanelSubMenu01));
        Assert.False(basement.IsDestroyed);
        // Runs 0.1 s past the door's closing time, after which the basement is destroyed.
        s.Host.StepSeconds(GarageCR.CHIKADOOR_TIME + 0.1f);
        Assert.True(basement.IsDestroyed);
    }

    [Fact]
    public void WithoutAGarageTheBasementTripIsLoggedAndGoesNoFurther()
    {
        var s = new GarageScene(GarageScene.VisitedBefore);
        // The mode becomes Basement even though there is no garage to go down from. The three
        // calls log once each, which makes the count of 3, and the two later calls leave the mode
        // as it is.
        s.Garage.GotoBasement();
        s.Garage.BackFromBasement();
        s.Garage.OnChikaDoorClosed();
        Assert.Equal(3, s.Host.Runtime.Log.Count("Garage is null."));
        Assert.Equal(MainScene_GarageEventCR.ModeType.Basement, s.Garage.Mode);
    }

    [Fact]
    public void TheGoButtonDrivesOutThroughTheShutterBackToTheSelection()
    {
        var s = new GarageScene(GarageScene.VisitedBefore).DriveIn();
        s.PressWhenReady("ButtonGo");
        s.Host.Step();
        // The garage mode ends and the driver wakes right after the press, long before the
        // selection opens on the road.
        Assert.Equal(MainScene_GarageEventCR.ModeType.Nothing, s.Garage.Mode);
        Assert.Equal(TaxiCR.DriverStatusType.Normal, s.Param.Taxi.DriverStatus);
        // A panel can be registered while its object is inactive, so both conditions are needed.
        s.Host.StepUntil(() => s.Showing(UIType.PanelCustomerSelect) is { } p && p.GameObject.ActiveSelf, 3000,
            "the selection opens on the road");
        Assert.Null(s.Param.Environment.Garage);
        Assert.Equal(Constants.SPEED_NAGASU, s.Main.TargetSpeed, 3);
    }

    [Fact]
    public void ASecondChoiceButtonForThePartIsLoggedAndLeftOut()
    {
        var host = new HeadlessHost();
        var panel = host.Scene.CreateObject("Panel").AddComponent<PanelUpgrade_SelectCR>();
        var first = panel.GameObject.CreateChild("A").AddComponent(new ButtonUpgradeSelectCR { UpgradeType = UpgradeType.Sus });
        var second = panel.GameObject.CreateChild("B").AddComponent(new ButtonUpgradeSelectCR { UpgradeType = UpgradeType.Sus });
        // Both buttons carry the key Sus and are listed before DicButtons is read. The map keeps
        // the first in list order and logs the second, where a plain Dictionary.Add would throw.
        panel.ListButtons.AddRange(new[] { first, second });
        Assert.Same(first, Assert.Single(panel.DicButtons).Value);
        Assert.True(host.Log.Contains("DicButton key deplicated = Sus", LogLevel.Log));
    }
}
