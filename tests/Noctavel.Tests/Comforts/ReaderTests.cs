/*
 * Plays short made-up conversations in a headless scene and checks how text speed, bubble size,
 * auto-advance and skipping change their course. With applies settings to a fresh scene, Talk
 * builds the pages, and ReadThrough plays a talk to its end so that its pages count as read. The
 * scene's ReaderCR answers what is read and does the skipping, while the Backlog holds the
 * history; the two are filled by different rules, and several tests set one against the other.
 * Restarts are played by building a second scene on the same store.
 */
using Noctavel.Tests.Conversation;

namespace Noctavel.Tests.Comforts;

/// <summary>How the player's reading settings change the conversation runner, and what the history and the read record keep.</summary>
public class ReaderTests
{
    private static Page Line(string text, CharactorType speaker = CharactorType.Genta) => ConversationScene.Line(text, speaker).BuildPage();

    /// <summary>
    /// Each call builds new page objects. Two calls with the same texts still make the same
    /// conversation for the read record, which the skip and restart tests rely on.
    /// </summary>
    private static TalkData Talk(params string[] texts) => ConversationScene.Conversation(texts.Select(t => Line(t)).ToArray());

    /// <summary>
    /// The settings are changed on a copy and saved once the scene exists but before anything
    /// plays, so callers must go on with Play for the change to be seen from the first page.
    /// </summary>
    private static ConversationScene With(Action<PlayerSettings> change, IKeyValueStore store = null)
    {
        var scene = new ConversationScene(store: store);
        var data = scene.Host.Runtime.Singleton<DataCR>();
        var settings = data.PlayerSettings.Copy();
        change(settings);
        data.SavePlayerSettings(settings);
        return scene;
    }

    private static ReaderCR Reader(ConversationScene s) => s.Host.Scene.FindComponent<ReaderCR>();

    private static Backlog History(ConversationScene s) => s.Host.Runtime.Singleton<Backlog>();

    /// <summary>
    /// The times are 20 units at 0.08, 0.05, 0.025 and 0 seconds a unit; Normal, for example, gives
    /// 20 × 0.05 = 1.0 s.
    /// </summary>
    [Theory]
    [InlineData(TextSpeedType.Slow, 1.6)]
    [InlineData(TextSpeedType.Normal, 1.0)]
    [InlineData(TextSpeedType.Fast, 0.5)]
    [InlineData(TextSpeedType.Instant, 0.0)]
    public void ATwentyUnitPageTypesInTheTimeItsTextSpeedGives(TextSpeedType speed, double seconds)
    {
        var s = With(x => x.TextSpeed = speed).Play(Talk(new string('あ', 20)));
        var bubble = s.Bubble;

        Assert.Equal(seconds, bubble._TimeUntilDisplay, 3);
        // Instant text has no moment before completion to look at.
        if (seconds > 0)
        {
            s.StepSeconds(seconds - 0.05);
            Assert.False(bubble.IsCompleteDisplayText);
        }
        // Makes up the 0.05 s held back above and adds one frame, since completion is seen on a
        // step and not between steps.
        s.StepSeconds(0.05 + 1.0 / 60);
        Assert.True(bubble.IsCompleteDisplayText);
        Assert.Equal(20, bubble.TextElement.MaxVisibleCharacters);
    }

    [Fact]
    public void UntouchedSettingsPlayTheBubblesAsTheyAlwaysPlayed()
    {
        var s = new ConversationScene().Play(Talk("はじめまして"));
        var chaser = s.Bubble.FukidashiChaserCR;

        Assert.Equal(0.05f, s.Bubble._IntervalForCharacterDisplay);
        Assert.Equal(20f, chaser.Max_FontSize);
        Assert.Equal(10f, chaser.Min_FontSize);
        // No auto-advance: a completed page waits for its tap however long.
        s.StepSeconds(30);
        // _CurrentPage counts from 1, while PageMove and the read record count pages from 0.
        Assert.Equal(1, s.Bubble._CurrentPage);
        Assert.Empty(s.Sent("FukidashiPageEnded"));
    }

    /// <summary>
    /// 600 characters are far too many for the bubble, so the fit runs down to the floor. The short
    /// second page must start again from the maximum and not inherit the shrunken size.
    /// </summary>
    [Fact]
    public void LargeBubbleTextStartsItsFitHigherAndNeverShrinksBelowItsFloor()
    {
        var s = With(x => x.BubbleTextSize = BubbleTextSizeType.Large);
        s.Runner.AddCharactor(s.Speaker(CharactorType.Genta, new Vector2(270f, 580f)));
        s.Play(ConversationScene.Conversation(Line(new string('長', 600)), Line("次")));
        var chaser = s.Bubble.FukidashiChaserCR;
        Assert.Equal(PlayerSettings.LARGE_FONT_MAX, chaser.FontSize);

        // At 0.05 s a character the page would type for 30 s, so after two seconds the size is
        // already fitted to the whole text, not to the part typed so far.
        s.StepSeconds(2);
        Assert.Equal(PlayerSettings.LARGE_FONT_MIN, chaser.FontSize);
        s.FinishPage().WaitForPage(2);
        Assert.Equal(PlayerSettings.LARGE_FONT_MAX, chaser.FontSize);
    }

    // Auto waits 1 s + 0.08 s a unit after the text completes: a 20-unit page ends 2.6 s after its 1 s of typing.
    [Theory]
    [InlineData(AutoAdvanceType.Slow, 1.5 + 0.12 * 20)]
    [InlineData(AutoAdvanceType.Normal, 1.0 + 0.08 * 20)]
    [InlineData(AutoAdvanceType.Fast, 0.5 + 0.04 * 20)]
    public void AutoAdvanceEndsACompletedPageAfterAWaitThatGrowsWithItsLength(AutoAdvanceType auto, double wait)
    {
        var s = With(x => x.AutoAdvance = auto).Play(Talk(new string('あ', 20), "つぎ"));
        // The leading 1.0 is the typing of 20 units at normal speed. The page is checked 0.1 s
        // before it is due and 0.05 s after: for Slow, due at 1.0 + 3.9 = 4.9 s, that is at 4.8 s
        // and 4.95 s.
        s.StepSeconds(1.0 + wait - 0.1);
        Assert.Equal(1, s.Bubble._CurrentPage);

        s.StepSeconds(0.15);
        Assert.Equal(2, s.Bubble._CurrentPage);
    }

    [Fact]
    public void AShortPageWaitsLessThanALongOne()
    {
        double EndOfFirstPage(int length)
        {
            var s = With(x => x.AutoAdvance = AutoAdvanceType.Normal).Play(Talk(new string('あ', length), "つぎ"));
            s.Host.StepUntil(() => s.Bubble._CurrentPage == 2, 1200, "the second page");
            return s.Host.Seconds;
        }

        // By the normal rates, 5 units end at about 0.25 + 1.0 + 0.4 = 1.65 s and 40 units at
        // about 2.0 + 1.0 + 3.2 = 6.2 s. Typing time is part of both, and the margin of one second
        // is met with room to spare.
        Assert.True(EndOfFirstPage(5) + 1.0 < EndOfFirstPage(40));
    }

    /// <summary>Plays the conversation to its end by taps, so every page of it is read.</summary>
    private static void ReadThrough(ConversationScene s, TalkData talk, int pages)
    {
        s.Play(talk);
        // The bubble can be missing or empty between pages, so each round waits for a page before
        // finishing it. The pages argument must match the talk: with fewer, the last wait would
        // run out on an unfinished page.
        for (int i = 0; i < pages; i++)
        {
            s.Host.StepUntil(() => s.Bubble != null && s.Bubble.CurrentPageOnScreen != null, 300, "a page");
            s.FinishPage();
        }
        s.Host.StepUntil(() => !s.Runner.IsTalking, 300, "the end of the talk");
    }

    [Fact]
    public void HoldingSkipPassesAReadConversationAFewPagesASecondAndTheHistoryKeepsItsPages()
    {
        var s = new ConversationScene();
        ReadThrough(s, Talk("いち", "に", "さん", "し"), 4);
        // The first reading filled the history too; without clearing it, the check below could not
        // tell what the skip added.
        History(s).Clear();
        double start = s.Host.Seconds;

        // A copy handed out again is the same conversation.
        s.Play(Talk("いち", "に", "さん", "し"));
        Reader(s).SkipHeld = true;
        s.Host.StepUntil(() => !s.Runner.IsTalking, 300, "the end of the talk");

        // Four pages, a step to complete and one to end each, 0.1 s a step (and the bubble's own closing).
        Assert.InRange(s.Host.Seconds - start, 0.6, 1.5);
        Assert.Equal(new[] { "いち", "に", "さん", "し" }, History(s).Texts());
    }

    [Fact]
    public void SkipStopsAtAnUnreadPageAndGoesOnOnceItIsRead()
    {
        var s = new ConversationScene();
        var reader = Reader(s);
        var talk = Talk("いち", "に", "さん", "し");
        // Two pages read, the third shown but left: the player goes back to the start.
        s.Play(talk).FinishPage().WaitForPage(2).FinishPage().WaitForPage(3);
        // Goes back while the third page is on screen but unfinished. A page becomes read when it
        // is finished, not when it is shown, hence two read pages and one unread.
        s.Runner.PageMove(0);
        s.WaitForPage();
        Assert.True(reader.IsRead(talk.ListPages[0]) && reader.IsRead(talk.ListPages[1]));
        Assert.False(reader.IsRead(talk.ListPages[2]));

        reader.SkipHeld = true;
        // Two read pages, two steps of 0.1 s each: there by 0.5 s, and held there.
        s.StepSeconds(0.5);
        Assert.Equal("さん", s.Bubble.CurrentPageOnScreen.Text);
        s.StepSeconds(3);
        Assert.Equal("さん", s.Bubble.CurrentPageOnScreen.Text);
        // SkipHeld is still true here. It says that the player asks for skipping, while Skipping
        // says whether pages are being passed at this moment.
        Assert.False(reader.Skipping);

        // The player finishes the stopping page by hand with skip still held. The fourth page is
        // unread as well, so it is still on screen 0.2 s later.
        s.FinishPage();
        s.StepSeconds(0.2);
        Assert.Equal("し", s.Bubble.CurrentPageOnScreen.Text);
    }

    /// <summary>
    /// SkipModeType.All lifts the stop at unread pages. They go to the history because they were on
    /// screen, but the read record stays empty, so a later skip of read pages would still stop at
    /// them.
    /// </summary>
    [Fact]
    public void SkipEverythingPassesUnreadPagesWithoutMarkingThemRead()
    {
        var s = With(x => x.SkipMode = SkipModeType.All);
        var reader = Reader(s);
        var talk = Talk("いち", "に", "さん");
        s.Play(talk);
        reader.SkipHeld = true;
        s.Host.StepUntil(() => !s.Runner.IsTalking, 300, "the end of the talk");

        Assert.True(s.Host.Seconds < 2);
        Assert.All(talk.ListPages, p => Assert.False(reader.IsRead(p)));
        Assert.Equal(new[] { "いち", "に", "さん" }, History(s).Texts());
    }

    /// <summary>
    /// SkipTalk jumps to the end of the talk, unlike a held skip, which shows each page in passing.
    /// The two pages jumped over therefore leave no entry in the history.
    /// </summary>
    [Fact]
    public void AfterTheSkipButtonTheHistoryHoldsWhatWasShownAndNotThePagesSkipped()
    {
        var s = new ConversationScene();
        var talk = ConversationScene.Conversation(Line("見せた", CharactorType.Genta), Line("とばした", CharactorType.Hime), Line("これも", CharactorType.Genta));
        s.Play(talk);
        // Long enough for the three characters to type out, 0.15 s at normal speed, so the first
        // page counts as shown before the jump.
        s.StepSeconds(1.5);

        s.Runner.SkipTalk();
        s.Host.StepUntil(() => !s.Runner.IsTalking, 300, "the skip's end");

        var history = History(s);
        Assert.Equal(new[] { "見せた" }, history.Texts());
        Assert.Equal(CharactorType.Genta, history[0].Speaker);
        Assert.Equal(Speakers.Colour(CharactorType.Genta), history[0].Colour);
    }

    /// <summary>
    /// CharactorType.Nothing on a page means that the bubble's speaker goes on talking; the history
    /// stores that speaker, not Nothing.
    /// </summary>
    [Fact]
    public void PagesWithoutASpeakerOfTheirOwnGoToTheHistoryUnderTheirBubbleSSpeaker()
    {
        var s = new ConversationScene();
        s.Play(ConversationScene.Conversation(Line("ぼくは", CharactorType.Hime), Line("ヒメ", CharactorType.Nothing)));
        s.FinishPage().WaitForPage(2);

        Assert.Equal(new[] { CharactorType.Hime, CharactorType.Hime }, Enumerable.Range(0, 2).Select(i => History(s)[i].Speaker));
    }

    [Theory]
    [InlineData(CharactorType.Genta, "ゲンタ")]
    [InlineData(CharactorType.Sign_Inside, "アントン")]
    [InlineData(CharactorType.Driver, "運転手")]
    [InlineData(CharactorType.Nothing, "")]
    public void SpeakersGoByTheNamesTheCastGivesThem(CharactorType who, string name)
    {
        // The names come from the customer list of a started game, so a change to the cast shows
        // up here. Nothing gives an empty name.
        var script = new GameScript(new HeadlessHost());
        Assert.Equal(name, Speakers.Name(who, script.Main.Param.CustomerList));
    }

    /// <summary>
    /// Entries run from 0 to CAPACITY + 4, five more than fit, so 0 to 4 are dropped and index 0 is
    /// the oldest one kept, "5".
    /// </summary>
    [Fact]
    public void TheHistoryKeepsTheNewestPagesAndForgetsTheOldest()
    {
        var history = new Runtime().Singleton<Backlog>();
        for (int i = 0; i < Backlog.CAPACITY + 5; i++)
        {
            history.Add(new BacklogEntry(CharactorType.Genta, "ゲンタ", UIColor.White, i.ToString()), 0);
        }

        Assert.Equal(Backlog.CAPACITY, history.Count);
        Assert.Equal("5", history[0].Text);
        Assert.Equal((Backlog.CAPACITY + 4).ToString(), history[Backlog.CAPACITY - 1].Text);

        // The second argument is the save slot. An entry for another slot empties the history
        // first, so one slot's conversation does not show up in another's.
        history.Add(new BacklogEntry(CharactorType.Genta, "ゲンタ", UIColor.White, "べつのスロット"), 1);
        Assert.Equal(new[] { "べつのスロット" }, history.Texts());
    }

    [Fact]
    public void TheReadRecordSurvivesARestartAndIsKeptUnderItsOwnKey()
    {
        var store = new MemoryKeyValueStore();
        var first = new ConversationScene(store: store);
        var talk = Talk("いち", "に", "さん");
        ReadThrough(first, talk, 3);
        // The program closes: what waits for a write goes to disk.
        first.Host.Runtime.Suspend(closing: true);

        var next = new ConversationScene(store: store);
        // Built anew, so no page object is shared with the first run; the match has to come from
        // the talk's identity and the page's position.
        var same = Talk("いち", "に", "さん");
        next.Play(same);
        Assert.All(same.ListPages, p => Assert.True(Reader(next).IsRead(p)));
        var json = Encrypter.DecryptString(store.Get(DataCR.Key_ReadPages));
        // The exact stored form: a version, then for each talk its identity as 16 lowercase hex
        // digits with the zero-based numbers of its read pages. Changing it would make records
        // already stored unreadable unless the reader follows.
        Assert.Equal($"{{\"Version\":1,\"Talks\":{{\"{TalkIdentity.Of(talk):x16}\":[0,1,2]}}}}", json);
        // The slots and FixedInfo keep their own format.
        Assert.DoesNotContain("Talks", Encrypter.DecryptString(store.Get(DataCR.Key_FixedInfo)));
    }

    /// <summary>
    /// Finishing pages marks them read without an explicit save, so the write has to be asked for
    /// by the reading itself.
    /// </summary>
    [Fact]
    public void NewlyReadPagesReachTheStoreAsAnySaveDoesAndManyMakeOneWrite()
    {
        var store = new MemoryKeyValueStore();
        var s = new ConversationScene(store: store);
        s.Play(Talk("いち", "に", "さん"));
        int writes = store.FlushCount;
        // Three pages read within half a second.
        s.FinishPage().WaitForPage(2).FinishPage().WaitForPage(3).FinishPage();
        s.StepSeconds(DataCR.FLUSH_GAP + 0.1);

        Assert.True(store.Has(DataCR.Key_ReadPages));
        // One write for the three pages, or two if the first goes out at once and the rest follow
        // together; three would mean one write a page.
        Assert.InRange(store.FlushCount - writes, 1, 2);
    }
}
