/*
 * Checks the customer detail panel in its two uses: the offer of a ride, with a course and a
 * pick-up button, and the list mode, which has neither. The Detail helper creates the panel, hands
 * it the customer list, calls Init and steps the host once. Tests then read the panel's headers
 * and gauges or press its buttons, and follow the result in two records: Relay.Calls for menu
 * changes and Sent for the messages with their interface names. The last test calls the static
 * difficulty calculation directly and needs no panel.
 */
using static Noctavel.Tests.Selection.SelectionScene;

namespace Noctavel.Tests.Selection;

public class PanelCustomerDetailTests
{
    private readonly SelectionScene s = new();

    /// <summary>
    /// Shared by the tests and only read by them. The gauge test relies on the distance 1500 and
    /// the time 90.
    /// </summary>
    private static readonly CourceInfo Cource = new() { Distance = 1500f, TargetTime = 90f, HandleTimeDifficulty = 1f, HandleCountDifficulty = 5 };

    private PanelCustomerDetailCR Detail(CustomerSchedule cs, CourceInfo cource, bool quest, bool listMode)
    {
        var panel = s.Create<PanelCustomerDetailCR>(CustomerRecordsTemplates.PanelCustomerDetail);
        // The catalogue is set before Init, so it is already there when Init fills the panel.
        panel.CustomerList = s.CustomerList;
        panel.Init(cs, cource, quest, listMode);
        s.Host.Step();
        return panel;
    }

    private static List<string> Headers(PanelCustomerDetailCR panel) =>
        panel.Content.GetComponentsInChildren<PanelCustomerDetail_HeaderCR>().Select(h => h.Header).ToList();

    [Fact]
    public void YesClosesEveryPanelThenPicksTheGroupUpOnItsCourse()
    {
        s.Carried(CharactorType.Genta);
        Detail(Group(CharactorType.Genta), Cource, true, false);

        s.Host.Press("ButtonPickUp");

        // The button sound is filtered out because its place among the messages is not part of the
        // rule. What remains must be exactly two messages, with the panels closed before the ride
        // starts.
        var sent = s.Sent().Where(n => !n.StartsWith("IReceiveMainSceneEvent.SE", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, sent.Count);
        Assert.StartsWith("IReceiveMainSceneUIEvent.PanelMenuDissapear_All", sent[0]);
        Assert.StartsWith("IReceiveRideEvent.PickUp_Start", sent[1]);
        Assert.Single(s.Sent("IReceiveMainSceneEvent.SE"));
    }

    [Fact]
    public void YesWithoutAnInterfaceReceiverStartsNoRide()
    {
        var panel = Detail(Group(CharactorType.Genta), Cource, false, false);
        // Replaces the receiver after Init with a bare object that has no component to take the
        // event, then calls the handler directly instead of through the button.
        panel.EventReceiver = s.Host.Scene.CreateObject("Nobody");

        panel.ButtonPushed_Yes();

        Assert.Empty(s.Sent("IReceiveRideEvent"));
        Assert.True(s.Log.Contains(Events.CantHandle));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void RumourLinesShowOnlyForAGroupWithoutAQuest(bool quest, bool shown)
    {
        // Only the second member gets a rumour, so the lines have something to show in both cases
        // and the quest flag alone decides.
        s.Data.SetUwasaType(CharactorType.Hatuse, (UwasaType)1);

        var panel = Detail(Group(CharactorType.Genta, CharactorType.Hatuse), Cource, quest, false);

        Assert.Equal(shown, panel.HeaderUwasa.GameObject.ActiveSelf);
        Assert.Equal(shown, panel.TextUwasa.GameObject.ActiveSelf);
        Assert.Equal(quest, panel.HeaderQuestOn.GameObject.ActiveSelf);
    }

    [Fact]
    public void NeverCarriedMemberMakesTheGroupUnknownWhileTheOthersKeepTheirNames()
    {
        s.Carried(CharactorType.Genta, rides: 4, level: 7);

        var panel = Detail(Group(CharactorType.Genta, CharactorType.Hatuse), Cource, false, false);

        // One unknown member is enough to hide the group's name and blacken its picture, yet the
        // sprite is still that of the first member, Genta.
        Assert.Equal(Constants.String_Unkown, panel.HeaderName.Header);
        Assert.Equal(UIColor.Black, panel.ImageCustomer.Color);
        Assert.Equal(Pictures.Passenger(CharactorType.Genta), panel.ImageCustomer.Sprite);
        var headers = Headers(panel);
        Assert.Contains(" -Genta様", headers);
        Assert.Contains(" -" + Constants.String_Unkown, headers);
        // Each member can bring a level gauge, so First picks the earliest one, which carries
        // Genta's level of 7.
        var level = panel.Content.GetComponentsInChildren<PanelCustomerDetail_GuageCR>().First(g => g.Title == Constants.String_CustomerDetail_Level);
        Assert.Equal(7f, level.GuageMain.NowValue);
        Assert.Equal(Constants.MAX_LEVEL, level.GuageMain.MAX_VALUE);
    }

    [Fact]
    public void CourseGaugesCarryTheCourseAndFillWhenDrawn()
    {
        s.Carried(CharactorType.Genta);
        var panel = Detail(Group(CharactorType.Genta), Cource, false, false);

        Assert.Equal(1500f, panel.GuageDisance.GuageMain.NowValue);
        Assert.Equal(90f, panel.GuageTime.GuageMain.NowValue);
        // The value is set at once but the bar starts empty, since the fill is animated only when
        // the item is drawn.
        Assert.Equal(0f, panel.GuageDisance.GuageMain.FillAmount);

        // Waits for the panel to appear, then 0.05 seconds per item for the staggered drawing,
        // then 4 seconds for the bars. Twenty items would add one second.
        s.Host.StepSeconds(PanelClips.APPEAR_TIME + 0.05f * panel.ListItems.Count + 4.0);

        // A distance of 1500 ends at half, which puts a full bar at 3000.
        Assert.Equal(0.5f, panel.GuageDisance.GuageMain.FillAmount, 3);
        Assert.True(panel.ListItems.Where(i => i.GameObject.ActiveInHierarchy).All(i => i.IsDrawing));
    }

    [Fact]
    public void ListModeShowsNoCourseNoYesAndBackReturnsToTheSeriesCharacters()
    {
        s.Carried(CharactorType.Genta);
        // A null course is valid here because list mode shows no ride; the course items are
        // switched off instead of filled.
        var panel = Detail(Group(CharactorType.Genta), null, false, true);

        Assert.All(panel.ListCourceInfoItems, o => Assert.False(o.ActiveSelf));
        Assert.False(panel.ButtonPickUp.GameObject.ActiveSelf);

        s.Host.Press("ButtonBack");

        Assert.Equal(new[] { "PanelMenuDissapear(PanelCustomerSelect_Detail)", nameof(IReceiveMainSceneUIEvent.PanelMenuAppear_CustomerList_List) }, s.Relay.Calls);
    }

    [Fact]
    public void SelectionBackOnlyClosesTheDetail()
    {
        Detail(Group(CharactorType.Genta), Cource, false, false);

        s.Host.Press("ButtonBack");

        // Unlike in list mode, no panel is asked to appear after the closing call.
        Assert.Equal(new[] { "PanelMenuDissapear(PanelCustomerSelect_Detail)" }, s.Relay.Calls);
    }

    [Theory]
    [InlineData(2f, 0, 0f)]
    [InlineData(1f, 5, 74.074f)]
    [InlineData(0f, 10, 100f)]
    [InlineData(3f, 0, 0f)]
    public void DifficultyIsScaledTo100AndClamped(float timeDifficulty, int countDifficulty, float expected)
    {
        // The second case lies halfway between the first and the third in both inputs but gives
        // 74.074, not 50: the third has already met the upper limit. The fourth goes past the
        // first in time and stays at 0 instead of turning negative.
        var cource = new CourceInfo { HandleTimeDifficulty = timeDifficulty, HandleCountDifficulty = countDifficulty };

        Assert.Equal(expected, PanelCustomerDetailCR.Difficulty(cource), 2);
    }
}
