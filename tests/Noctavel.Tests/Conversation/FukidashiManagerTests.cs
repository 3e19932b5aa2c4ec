/*
 * Drives the conversation runner through whole talks: refusing bad ones, grouping pages into
 * bubbles, waiting for the camera or a blackout, skipping, jumping between pages, and asking the
 * closing question. Talks are built from pages, started with Play or Talk, and advanced with
 * FinishPage and WaitForPage or by the receiver's skip and page commands. Results are read from
 * the runner's own state and from the scene's records of sounds, interface calls and sent
 * messages. Those records build up during a test, so some tests clear the sounds just before the
 * step they examine.
 */
namespace Noctavel.Tests.Conversation;

public class FukidashiManagerTests
{
    /// <summary>
    /// Leaving out the speaker yields a page marked Nothing, which the grouping tests use for lines
    /// that belong to whoever spoke before.
    /// </summary>
    private static Page Line(string text, CharactorType speaker = CharactorType.Nothing) =>
        ConversationScene.Line(text, speaker).BuildPage();

    [Fact]
    public void AConversationWithoutPagesIsRefusedWithBadTalkData()
    {
        var scene = new ConversationScene();

        scene.Runner.Talk(ConversationScene.Conversation());
        scene.Runner.Talk((TalkData)null);

        // An empty page list and null are treated alike: each logs the message once, sets no
        // current talk and makes no interface call.
        Assert.Equal(2, scene.Host.Log.Count("Bad TalkData"));
        Assert.Null(scene.Runner.TalkData);
        Assert.Empty(scene.UIEvents.Calls);
    }

    [Fact]
    public void PagesOfOneSpeakerShareABubbleAndANewSpeakerOrShapeOpensAnother()
    {
        var scene = new ConversationScene();
        var a = Line("A", CharactorType.Genta);
        var b = Line("B");
        var c = Line("C", CharactorType.Genta);
        var d = ConversationScene.Line("D", CharactorType.Hime).SetFukidashiShape(FukidashiShapeType.Normal).BuildPage();
        var e = ConversationScene.Line("E", CharactorType.Hime).SetFukidashiShape(FukidashiShapeType.Hard).BuildPage();
        var f = ConversationScene.Line("F", CharactorType.Hime).SetFukidashiShape(FukidashiShapeType.Normal).BuildPage();
        // B has no speaker and so stays with Genta's A and C. D opens a group because the speaker
        // changes, while E and F do so because only the shape changes.
        scene.Runner.Talk(ConversationScene.Conversation(a, b, c, d, e, f));

        Assert.Equal(new[] { a, b, c }, scene.Bubble.ListPages);
        // Talk has already given the first group to the bubble. Each call here hands out the next
        // group and moves on, so these lines cannot be reordered.
        Assert.Equal(new[] { d }, scene.Runner.GetNextListPages());
        Assert.Equal(new[] { e }, scene.Runner.GetNextListPages());
        Assert.Equal(new[] { f }, scene.Runner.GetNextListPages());
    }

    [Fact]
    public void AGroupStartingWithoutASpeakerGetsTheNearestEarlierSpeakerWrittenIntoIt()
    {
        var scene = new ConversationScene();
        // The blackout after-event ends the group even though the next page names no new speaker,
        // which leaves the second group starting without one.
        var first = ConversationScene.Line("1", CharactorType.Genta).AddAfterEtype(FukidashiEventType.Blackout_Talk).BuildPage();
        var second = Line("2");
        scene.Runner.Talk(ConversationScene.Conversation(first, second));

        Assert.Equal(new[] { first }, scene.Bubble.ListPages);
        Assert.Equal(new[] { second }, scene.Runner.GetNextListPages());
        // The speaker is stored in the Page object itself, so a page used again in another talk
        // would keep Genta.
        Assert.Equal(CharactorType.Genta, second.Speaker);
    }

    [Fact]
    public void ACameraPageWaitsForTheCameraAndItsPreEventsRunOnce()
    {
        var scene = new ConversationScene();
        var intro = Line("hello", CharactorType.Driver);
        var camera = ConversationScene.Line("look", CharactorType.Sign_Inside)
            .SetCameraPosition(CameraPositionType.SignInside).AddPreEtype(FukidashiEventType.SE_Shakin).BuildPage();
        // The hold must be in place before the talk starts. The camera's arrival is then recorded
        // in UIEvents without releasing the runner, and the test releases it by calling
        // OnCameraOnPosition.
        scene.HoldCamera();
        scene.Play(ConversationScene.Conversation(intro, camera)).FinishPage();
        scene.Host.StepUntil(() => scene.UIEvents.Calls.Contains("OnCameraOnPosition"), 300, "the camera's arrival");
        scene.StepSeconds(0.5);

        Assert.True(scene.Runner.WaitingCamera);
        Assert.Empty(scene.Runner.ListFukidashi);
        Assert.Equal(CameraPositionType.SignInside, scene.Param.MainCamera.Position);

        scene.Runner.OnCameraOnPosition();
        scene.WaitForPage().StepSeconds(0.5);

        Assert.Equal(new[] { camera }, scene.Bubble.ListPages);
        // The pre-event ran while the page was waiting for the camera, so a second Shakin would
        // mean that opening the bubble had run it again.
        Assert.Single(scene.Sounds, "Shakin");
    }

    [Fact]
    public void ABlackoutAfterEventHoldsTheNextBubbleUntilTheAnimationEnds()
    {
        var scene = new ConversationScene();
        var dark = ConversationScene.Line("dark", CharactorType.Driver).AddAfterEtype(FukidashiEventType.Blackout_Talk).BuildPage();
        var next = Line("after", CharactorType.Driver);
        scene.Play(ConversationScene.Conversation(dark, next)).FinishPage();
        // This is long enough for the first bubble to go and the blackout panel to appear, but not
        // for the animation to finish.
        scene.StepSeconds(0.3);

        Assert.NotNull(scene.UICR.GetPanelShowing(UIType.PanelBlackout_Talk));
        Assert.True(scene.Runner.Waiting);
        Assert.Empty(scene.Runner.ListFukidashi);

        // Waiting turns false only with the panel already gone, and the next bubble opens after
        // that.
        scene.Host.StepUntil(() => !scene.Runner.Waiting, 120, "the end of the blackout");
        Assert.Null(scene.UICR.GetPanelShowing(UIType.PanelBlackout_Talk));
        scene.WaitForPage();

        Assert.Equal(new[] { next }, scene.Bubble.ListPages);
    }

    [Fact]
    public void SkippingReplaysGetInButNotTheIntroductionAndStillFinishesWithTheQuestion()
    {
        var scene = new ConversationScene();
        // The schedule names two passengers, but the talk removes Hime at its start, so the
        // replayed Customer_GetIn leaves Genta alone in the taxi.
        scene.Ride.CustomerSchedule = new CustomerSchedule { CharactorTypes = { CharactorType.Genta, CharactorType.Hime } };
        var question = new QAInfo { QATitle = "?" };
        var talk = TalkData.Builder.Instance
            .AddPage(Line("one", CharactorType.Driver))
            .AddPage(Line("two"))
            .AddPage(ConversationScene.Line("in", CharactorType.Genta).AddPreEtype(FukidashiEventType.Customer_GetIn).BuildPage())
            .AddPage(ConversationScene.Line("me", CharactorType.Genta).AddAfterEtype(FukidashiEventType.IntroductionAnimation).BuildPage())
            .AddTalkFinishEvent(TalkFinishEvent.Speed_Nagasu)
            .SetQAInfo(question)
            .AddCharactor_RemoveInSTart(CharactorType.Hime)
            .BuildTalkData();
        scene.Play(talk);

        // The first page is still showing, so both the boarding event and the introduction lie
        // ahead and have to be handled by the skip.
        scene.Receiver.SkipTalking();
        scene.StepSeconds(0.2);

        Assert.Equal(new[] { CharactorType.Genta }, scene.Param.ListCustomer.Select(c => c.CharactorType));
        Assert.Null(scene.UICR.GetPanelShowing(UIType.PanelCharactorIntroduction));
        // The question stops the taxi at once and keeps the cruising speed to return to.
        Assert.Equal(0f, scene.Main.TargetSpeed);
        Assert.Equal(Constants.SPEED_NAGASU, scene.UICR.SpeedOrg);
        Assert.Same(question, scene.UIEvents.LastQA);
        // The whole list is compared in order, so the skip button has to disappear before the
        // question appears, and no other recorded call may slip in.
        Assert.Equal(new[] { "ButtonSkip_Appear", "PanelMenuDissapear(ButtonSkip)", "PanelQA_Appear" }, scene.UIEvents.Calls);
    }

    [Fact]
    public void SkippingOnTheSecondOfFourPagesEndsPageTwoAndReplaysTheRestInOrder()
    {
        var scene = new ConversationScene();
        var events = new[] { FukidashiEventType.SE_Shakin, FukidashiEventType.AdruptStreeing,
            FukidashiEventType.Customer01_Getout, FukidashiEventType.SE_Shakin, FukidashiEventType.AdruptStreeing };
        // The first four pages share the driver's bubble and the fifth opens one for Hime, so the
        // skip has to finish the current bubble's pages and then carry on into the next group.
        var pages = events.Select((e, i) => ConversationScene.Line($"p{i}", i < 4 ? CharactorType.Driver : CharactorType.Hime)
            .AddAfterEtype(e).BuildPage()).ToArray();
        scene.Play(ConversationScene.Conversation(pages)).FinishPage().WaitForPage(2);
        // Page p0 has ended and played its Shakin. Clearing the record here means that the sounds
        // checked below come from the skip.
        scene.AllSounds.Clear();

        scene.Runner.SkipTalk();
        scene.StepSeconds(0.2);

        // In order these belong to p1, the page on screen, then p2, p3 and p4. A missing, repeated
        // or misplaced after-event would change the list.
        Assert.Equal(new[] { "TireSlip", "Bonnet", "Shakin", "TireSlip" }, scene.Sounds);
        Assert.Single(scene.Sent("TalkDataFinished"));
    }

    /// <summary>
    /// The second case reports the camera's arrival just after the skip begins. That must neither
    /// reopen the held page nor finish the talk twice, so both cases expect the same result.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SkippingWhileTheCameraTravelsReplaysTheHeldPageFirstAndFinishes(bool arrivesMidSkip)
    {
        var scene = new ConversationScene();
        var intro = Line("hello", CharactorType.Driver);
        var held = ConversationScene.Line("look", CharactorType.Sign_Inside).SetCameraPosition(CameraPositionType.SignInside)
            .AddPreEtype(FukidashiEventType.SE_Shakin).AddAfterEtype(FukidashiEventType.AdruptStreeing).BuildPage();
        var later = ConversationScene.Line("later", CharactorType.Driver).AddAfterEtype(FukidashiEventType.Customer01_Getout).BuildPage();
        scene.HoldCamera();
        scene.Play(ConversationScene.Conversation(intro, held, later)).FinishPage().StepSeconds(0.5);
        // This is the precondition of the test: the second page must be held back for the camera,
        // with no bubble of its own, when the skip comes.
        Assert.True(scene.Runner.WaitingCamera);
        scene.AllSounds.Clear();

        scene.Runner.SkipTalk();
        if (arrivesMidSkip)
        {
            scene.Runner.OnCameraOnPosition();
        }
        scene.StepSeconds(0.5);

        // The held page's pre-events already ran when the camera set off; its closing events come before the later page's.
        Assert.Equal(new[] { "TireSlip", "Bonnet" }, scene.Sounds);
        Assert.Single(scene.Sent("TalkDataFinished"));
        Assert.Empty(scene.Runner.ListFukidashi);
        // Pages set aside for the camera must be gone as well, along with the waiting flag, or
        // they would remain after the talk has finished.
        Assert.Empty(scene.Runner.TaihiPages);
        Assert.False(scene.Runner.WaitingCamera);
    }

    [Fact]
    public void MovingFarPastTheEndShowsTheLastPage()
    {
        var scene = new ConversationScene();
        // Alternating speakers put each page in a group of its own, so the jump has to cross many
        // bubbles as well as run past the end.
        var pages = Enumerable.Range(0, 10)
            .Select(i => ConversationScene.Line($"page {i}", i % 2 == 0 ? CharactorType.Driver : CharactorType.Genta).BuildPage())
            .ToArray();
        scene.Play(ConversationScene.Conversation(pages));

        // A count beyond the ten pages is limited to the last one, index 9, and does not finish
        // the talk.
        scene.Receiver.PageMove(1000);
        scene.WaitForPage();

        Assert.Same(pages[9], scene.Bubble.CurrentPageOnScreen);
    }

    [Fact]
    public void GoingBackReopensTheConversationFromTheEarlierPage()
    {
        var scene = new ConversationScene();
        var pages = Enumerable.Range(0, 4).Select(i => Line($"page {i}", CharactorType.Driver)).ToArray();
        // Two finished pages bring up the third, index 2. Going back by 2 therefore lands on index
        // 0, the first page.
        scene.Play(ConversationScene.Conversation(pages)).FinishPage().FinishPage().WaitForPage(3);

        scene.Receiver.PageBack(2);
        scene.Host.Step();
        scene.WaitForPage();

        Assert.Same(pages[0], scene.Bubble.CurrentPageOnScreen);
    }

    [Fact]
    public void AFinishEventThatStartsAnotherConversationMakesItsQuestionTheOneAsked()
    {
        var scene = new ConversationScene();
        var first = ConversationScene.Conversation(Line("bye", CharactorType.Driver));
        first.QAInfo = new QAInfo { QATitle = "old" };
        var replacement = ConversationScene.Conversation(Line("next", CharactorType.Driver));
        replacement.QAInfo = new QAInfo { QATitle = "new" };
        scene.Runner.Talk(first);
        // Starting the second talk before the first has been played out replaces it, as a finish
        // event that starts a talk would. The question comes from the talk that is current at the
        // end, so "old" is not asked.
        scene.Runner.Talk(replacement);
        scene.WaitForPage().FinishPage().StepSeconds(0.5);

        Assert.Equal("new", scene.UIEvents.LastQA.QATitle);
    }

    [Fact]
    public void CharactersJoiningOnAPageAreCreatedInsideOrOutside()
    {
        var scene = new ConversationScene();
        // Characters joining on an outside page are created by one call naming both in the order
        // they were added. They do not become passengers, so ListCustomer later holds Mint alone.
        var outside = ConversationScene.Line("hey", CharactorType.Genta).SetOutSide(true)
            .AddRideCharactor(CharactorType.Genta).AddRideCharactor(CharactorType.Hime).BuildPage();
        var inside = ConversationScene.Line("in", CharactorType.Mint).AddRideCharactor(CharactorType.Mint).BuildPage();
        scene.Play(ConversationScene.Conversation(outside, inside)).FinishPage().WaitForPage().StepSeconds(0.1);

        Assert.Contains("CreateCustomer_Outside(Genta,Hime)", scene.UIEvents.Calls);
        Assert.Equal(new[] { CharactorType.Mint }, scene.Param.ListCustomer.Select(c => c.CharactorType));
    }

    [Fact]
    public void ASpeakerKeepsItsFirstRegistrationAndOutsideFiguresAreKeptApart()
    {
        var scene = new ConversationScene();
        // The scene already has its taxi's driver registered, so this second object with the same
        // character type is ignored and does not replace it.
        var second = scene.Speaker(CharactorType.Driver, new Vector2(10f, 10f));
        var figure = scene.Canvas.CreateChild("Figure");
        // The CustomerOnUICR component makes the runner file this object in DicCharactorOnUI,
        // where GetCharactor does not find it.
        figure.AddComponent(new CustomerOnUICR { CharactorType = CharactorType.Genta });

        scene.Runner.AddCharactor(second);
        scene.Runner.AddCharactor(figure);

        Assert.Same(scene.Taxi.Driver, scene.Runner.GetCharactor(CharactorType.Driver));
        Assert.Null(scene.Runner.GetCharactor(CharactorType.Genta));
        Assert.Same(figure, scene.Runner.DicCharactorOnUI[CharactorType.Genta]);
    }
}
