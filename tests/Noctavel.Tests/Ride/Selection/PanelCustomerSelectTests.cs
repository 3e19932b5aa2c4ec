/*
 * Checks the customer selection panel: which buttons it builds, what they show and what pressing
 * them sends. SelectionScene creates the panel, calls Init with the groups in progress and the
 * random ones, and runs a frame, so save data that shapes the panel must be set before Selection
 * is called. Events sent to the main scene object are read back by name from the relay and the
 * trace. Buttons act after a press delay, so tests step the host past PUSH_TIME before looking for
 * a request.
 */
using static Noctavel.Tests.Selection.SelectionScene;

namespace Noctavel.Tests.Selection;

public class PanelCustomerSelectTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so no save data, log or trace
    /// carries over between cases.
    /// </summary>
    private readonly SelectionScene s = new();

    private static readonly CharactorType Genta = CharactorType.Genta;
    private static readonly CharactorType Hatuse = CharactorType.Hatuse;
    private static readonly CharactorType Nobu = CharactorType.Nobu;
    private static readonly CharactorType Kuma = CharactorType.Kuma;

    /// <summary>
    /// The list has a fixed order and five entries at most. Groups(5).Skip(3) gives the last two,
    /// Kuma alone and the pair of Genta and Hatuse.
    /// </summary>
    private static CustomerSchedule[] Groups(int n) =>
        new[] { Group(Genta), Group(Hatuse), Group(Nobu), Group(Kuma), Group(Genta, Hatuse) }.Take(n).ToArray();

    /// <summary>
    /// The rows show the order of the choice. Before the tutorial is done nothing is offered,
    /// however dirty the taxi. A Dirty value of 100 still offers cleaning, even with both other
    /// rewards at 0, while 101 does not; from there the reward whose count is 0 is offered, and
    /// none if both are in stock.
    /// </summary>
    [Theory]
    [InlineData(false, 50, 0, 0, AdsCR.PlacementType.NotSet)]
    [InlineData(true, 100, 0, 0, AdsCR.PlacementType.Reward_Cleaning_Outside)]
    [InlineData(true, 101, 1, 1, AdsCR.PlacementType.NotSet)]
    [InlineData(true, 101, 0, 1, AdsCR.PlacementType.Reward_OmotenashiMAX)]
    [InlineData(true, 101, 1, 0, AdsCR.PlacementType.Reward_PayDouble)]
    public void RewardButtonFollowsTutorialDirtAndUnusedRewards(bool tutorialDone, int dirty, int omotenashi, int payDouble, AdsCR.PlacementType expected)
    {
        s.TutorialDone(tutorialDone);
        s.Data.Dirty = dirty;
        s.Data.OmotenashiMAX = omotenashi;
        s.Data.PayDouble = payDouble;

        var panel = s.Selection(Groups(1));

        // SingleOrDefault throws if the panel offers more than one reward, and an empty list is
        // read as NotSet, so this line also checks the number of buttons.
        Assert.Equal(expected, panel.ListReward.SingleOrDefault()?.PlacementType ?? AdsCR.PlacementType.NotSet);
    }

    [Fact]
    public void BothRewardsUnusedOffersEitherOne()
    {
        s.TutorialDone(true);
        s.Data.Dirty = 150;
        s.Data.OmotenashiMAX = 0;
        s.Data.PayDouble = 0;

        var reward = Assert.Single(s.Selection(Groups(1)).ListReward);

        // With both counts at 0 either reward is a valid offer, so the test accepts both and
        // insists just on there being one.
        Assert.Contains(reward.PlacementType, new[] { AdsCR.PlacementType.Reward_OmotenashiMAX, AdsCR.PlacementType.Reward_PayDouble });
    }

    /// <summary>
    /// The reward button counts towards the length. Four groups with a reward make five entries and
    /// get the second back button, as do five groups without one; four groups alone, or three with
    /// a reward, make four entries and keep a single button.
    /// </summary>
    [Theory]
    [InlineData(4, true, 2)]
    [InlineData(5, false, 2)]
    [InlineData(4, false, 1)]
    [InlineData(3, true, 1)]
    public void LongListsGetASecondBackButtonAtTheEnd(int groups, bool reward, int backButtons)
    {
        // Finishing the tutorial with Dirty at 50 is what brings up the reward button, here the
        // cleaning offer, so this flag switches it on or off.
        s.TutorialDone(reward);
        s.Data.Dirty = 50;

        var panel = s.Selection(Groups(groups));

        Assert.Equal(backButtons, panel.ListButtonBackToGarage.Count);
        var order = panel.Contents.Children.ToList();
        Assert.Same(panel.ListButtonBackToGarage[0].GameObject, order[0]);
        // ListItems and the children of Contents must stay in the same order, so the ends are
        // checked in both.
        Assert.Same(panel.ListButtonBackToGarage[0], panel.ListItems[0]);
        if (reward)
        {
            Assert.Same(panel.ListReward[0].GameObject, order[1]);
        }
        if (backButtons == 2)
        {
            Assert.Same(panel.ListButtonBackToGarage[1].GameObject, order[^1]);
            Assert.Same(panel.ListButtonBackToGarage[1], panel.ListItems[^1]);
        }
    }

    [Fact]
    public void ShuffleKeepsEveryCustomerButtonOnceInListAndContents()
    {
        var panel = s.Selection(Groups(3), Groups(5).Skip(3));

        Assert.Equal(5, panel.ListButtonCS.Count);
        var drawn = panel.ListItems.OfType<ButtonCustomerSelectCR>().ToList();
        Assert.Equal(panel.ListButtonCS.ToHashSet(), drawn.ToHashSet());
        // Comparing sets would hide a button drawn twice, so duplicates are counted separately.
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
        // The shuffle has to reorder the list and the scene objects together; this compares them
        // position by position.
        Assert.Equal(panel.ListItems.Select(i => i.GameObject), panel.Contents.Children);
    }

    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    public void BadgesShowTheQuestFlagAndAnyMembersRumour(bool quest, bool rumour, bool questBadge, bool rumourBadge)
    {
        if (rumour)
        {
            // The rumour is given to Hatuse, the second member, to show that one member anywhere
            // in the group is enough for the badge.
            s.Data.SetUwasaType(Hatuse, (UwasaType)1);
        }
        var group = Group(Genta, Hatuse);

        // The quest mark comes from the list a group arrives in: the first argument sets it, the
        // second does not.
        var panel = quest ? s.Selection(new[] { group }) : s.Selection(null, new[] { group });

        var button = Assert.Single(panel.ListButtonCS);
        Assert.Equal(questBadge, button.QuestMarkOn);
        Assert.Equal(rumourBadge, button.TextUwasa.GameObject.ActiveSelf);
    }

    [Fact]
    public void OneNeverCarriedMemberHidesTheGroupsNamesAndShowsItsSilhouette()
    {
        // Genta has been carried and Hatuse has not. The name is hidden for the whole group, but
        // pictures are judged member by member: Genta stays white and Hatuse is tinted black.
        s.Carried(Genta);

        var button = Assert.Single(s.Selection(new[] { Group(Genta, Hatuse) }).ListButtonCS);

        Assert.Equal(Constants.String_Unkown, button.TextCustomerFullName.TargetString);
        Assert.Equal(Pictures.Passenger(CharactorType.Genta), button.ImageCustomer[0].Sprite);
        Assert.Equal(UIColor.White, button.ImageCustomer[0].Color);
        Assert.Equal(Pictures.Passenger(CharactorType.Hatuse), button.ImageCustomer[1].Sprite);
        Assert.Equal(UIColor.Black, button.ImageCustomer[1].Color);
    }

    [Fact]
    public void CarriedGroupsAreNamed()
    {
        s.Carried(Genta);
        s.Carried(Hatuse);

        var button = Assert.Single(s.Selection(new[] { Group(Genta, Hatuse) }).ListButtonCS);

        // Names are joined in member order, with the honorific after both of them.
        Assert.Equal("Genta様　と　Hatuse様", button.TextCustomerFullName.TargetString);
        Assert.All(button.ImageCustomer, i => Assert.Equal(UIColor.White, i.Color));
    }

    [Fact]
    public void CourseIsComputedOncePerGroupAndPanel()
    {
        var panel = s.Selection(new[] { Group(Genta) });

        // Every call passes a new Group object, so the lookup must go by members and not by
        // reference. The first call creates the course, the second finds it, and a new panel
        // starts with nothing stored and creates its own: two creations and one hit in the log.
        var first = panel.FindCourceInfo(Group(Genta), true);
        var again = panel.FindCourceInfo(Group(Genta), true);
        var next = s.Selection(new[] { Group(Genta) }).FindCourceInfo(Group(Genta), true);

        Assert.Same(first, again);
        Assert.NotSame(first, next);
        Assert.True(first.QuestMarkOn);
        Assert.Equal(2, s.Log.Count("CourceInfo was created."));
        Assert.Equal(1, s.Log.Count("CourceInfo exist."));
    }

    [Fact]
    public void ReorderedGroupFindsTheSameCourse()
    {
        var panel = s.Selection(new[] { Group(Genta, Hatuse) });

        // Both calls name the same pair in opposite order, so the key must not depend on the order
        // of members.
        Assert.Same(panel.FindCourceInfo(Group(Genta, Hatuse), false), panel.FindCourceInfo(Group(Hatuse, Genta), false));
    }

    [Fact]
    public void PressedCustomerButtonDisablesThePanelThenAsksForItsDetail()
    {
        var panel = s.Selection(new[] { Group(Genta) }, new[] { Group(Hatuse) });

        s.Host.Press("ButtonCustomer_Genta");

        // The whole panel is locked at the press, the other group's button included, so a second
        // choice can't be made during the delay.
        Assert.All(panel.ListButtonCS, b => Assert.False(b.Button.Interactable));
        Assert.All(panel.ListButtonCS, b => Assert.True(b.Animator.GetBool("Dark")));
        // The request for the detail panel must wait until PUSH_TIME has passed; it is absent here
        // and present after the step.
        Assert.DoesNotContain(nameof(IReceiveMainSceneUIEvent.PanelMenuAppear_CustomerDetail), s.Relay.Calls);
        s.Host.StepSeconds(ButtonCustomerSelectCR.PUSH_TIME + 0.1);
        Assert.Contains(nameof(IReceiveMainSceneUIEvent.PanelMenuAppear_CustomerDetail), s.Relay.Calls);

        panel.ButtonsEnable(true);
        Assert.All(panel.ListButtonCS, b => Assert.True(b.Button.Interactable && !b.Animator.GetBool("Dark") && b.Animator.GetBool("Show")));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void BackToGarageGoesOnlyAfterTheTutorialOrWhenForced(bool tutorialDone, bool force, bool toGarage)
    {
        s.TutorialDone(tutorialDone);
        // The force flag is set before the press and opens the garage even with the tutorial
        // unfinished.
        s.Host.Runtime.Singleton<Constants>().ForceGotoGarage = force;
        var panel = s.Selection(new[] { Group(Genta) });

        s.Host.Press("ButtonBackToGarage");

        var garage = s.Sent("IReceiveGarageEvent.StartGotoGarage");
        var talk = s.Sent("IReceiveMainSceneEvent.Talk_Anton");
        Assert.Equal(toGarage ? 1 : 0, garage.Count);
        Assert.Equal(toGarage ? 0 : 1, talk.Count);
        Assert.Equal(toGarage, s.Relay.Calls.Contains(nameof(IReceiveMainSceneUIEvent.PanelMenuDissapear_All)));
        // When the way is refused the sign talks instead and the panel stays usable; when it is
        // granted the buttons are locked.
        Assert.Equal(!toGarage, panel.ListButtonCS[0].Button.Interactable);
        if (toGarage)
        {
            var names = s.Sent();
            // The menus must be told to disappear before the garage is started, so the positions
            // of the two events in the trace are compared.
            Assert.True(names.FindIndex(n => n.Contains("PanelMenuDissapear_All")) < names.FindIndex(n => n.Contains("StartGotoGarage")));
        }
    }

    [Fact]
    public void RewardButtonIsPressableOnlyWhileItsVideoIsReadyAndAsksForItsReward()
    {
        s.TutorialDone(true);
        s.Data.Dirty = 50;
        var panel = s.Selection(new[] { Group(Genta) });
        var reward = Assert.Single(panel.ListReward);
        // The adapter reports no video at first, and a few frames make sure the button does not
        // enable itself anyway.
        s.Host.Step(3);
        Assert.False(reward.Button.Interactable);

        s.Sdk.AdReady = true;
        // The button asks for readiness as frames run, so the change in the adapter shows after a
        // step.
        s.Host.Step();
        Assert.True(reward.AdisReady);
        Assert.True(reward.Animator.GetBool("AdIsReady"));

        s.Host.Press("ButtonReward").StepSeconds(ButtonCustomerSelectCR.PUSH_TIME + 0.1);
        Assert.Single(s.Sent("IReceiveRewardEventCR.StartReward_CleaningOutside"));
        // The video is still reported ready, so the button is locked by the press and not by a
        // lack of videos.
        Assert.False(reward.Button.Interactable);

        // Back from the video: pressable again once the next video is ready.
        panel.ButtonsEnable(true);
        // ButtonsEnable resets the readiness, and the next frame asks again. The adapter still
        // says ready, so one step makes the button pressable.
        Assert.False(reward.AdisReady);
        s.Host.Step();
        Assert.True(reward.Button.Interactable);
    }
}
