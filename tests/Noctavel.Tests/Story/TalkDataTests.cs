/*
 * Pins down the behaviour of the conversation records and their builders: defaults, duplicate
 * handling, cloning, and where events end up. The central rule is that a finish event added to a
 * talk with a question moves down to the answers' follow-up talks, through nested questions,
 * because the conversation ends there and not at the question. Most tests start from
 * TalkSamples.Rich and depend on its exact shape, such as two pages and a second answer that asks
 * again. Changing that sample therefore changes what these tests prove.
 */
namespace Noctavel.Tests.Story;

public class TalkDataTests
{
    /// <summary>
    /// Builds a one-page question and hands out both follow-up talks, so a test can look at them
    /// directly instead of digging through QAInfo.
    /// </summary>
    private static TalkData WithTwoAnswers(out TalkData right, out TalkData left)
    {
        right = TalkSamples.Simple("右");
        left = TalkSamples.Simple("左");
        var qa = QAInfo.Builder.Instance
            .AddAnswerInfo(TalkSamples.Answer("右", right))
            .AddAnswerInfo(TalkSamples.Answer("左", left))
            .BuildQAInfo();
        return TalkData.Builder.Instance.AddPage(Page.Builder.Instance.SetText("どっち？").BuildPage()).SetQAInfo(qa).BuildTalkData();
    }

    [Fact]
    public void FinishEventLandsOnEveryAnswersFollowUpOnceAndNotOnTheQuestion()
    {
        var talk = WithTwoAnswers(out var right, out var left);

        // The same event is added twice to show that this route skips duplicates, unlike the
        // builder's AddTalkFinishEvent, which keeps them.
        talk.AddTalkFinishEvent(TalkFinishEvent.Ride_Start);
        talk.AddTalkFinishEvent(TalkFinishEvent.Ride_Start);

        Assert.Empty(talk.ListTalkFinishEvent);
        Assert.Equal(new[] { TalkFinishEvent.Ride_Start }, right.ListTalkFinishEvent);
        Assert.Equal(new[] { TalkFinishEvent.Ride_Start }, left.ListTalkFinishEvent);
    }

    [Fact]
    public void FinishEventFollowsQuestionsAskedInsideAnswers()
    {
        var talk = TalkSamples.Rich();
        // In the Rich sample, answer 1 leads to a talk with its own question, so that talk must
        // stay empty and the event must land one level deeper, on the inner answer's follow-up.
        var askAgain = talk.QAInfo.ListAnswer[1].TalkData;

        talk.AddTalkFinishEvent(TalkFinishEvent.Customers_GetOut);

        Assert.Contains(TalkFinishEvent.Customers_GetOut, talk.QAInfo.ListAnswer[0].TalkData.ListTalkFinishEvent);
        Assert.Empty(askAgain.ListTalkFinishEvent);
        Assert.Contains(TalkFinishEvent.Customers_GetOut, askAgain.QAInfo.ListAnswer[0].TalkData.ListTalkFinishEvent);
    }

    [Fact]
    public void AnswerWithoutFollowUpIsSkippedByFinishEvents()
    {
        // This answer is built without SetTalkData, so there is no follow-up to receive the event.
        // The call must neither throw nor fall back to the question's own list.
        var qa = QAInfo.Builder.Instance.AddAnswerInfo(QAAnswerInfo.Builder.Instance.SetAnswer("…").BuildAnswerInfo()).BuildQAInfo();
        var talk = TalkData.Builder.Instance.SetQAInfo(qa).BuildTalkData();

        talk.AddTalkFinishEvent(TalkFinishEvent.Ride_Start);

        Assert.Empty(talk.ListTalkFinishEvent);
    }

    [Fact]
    public void BuildersKeepRepeatedEventsButNotRepeatedCharacters()
    {
        // Events are a sequence to play, so a repeat counts: adding type 1 twice gives two
        // entries. Characters act as a set, so adding MM twice gives one.
        var page = Page.Builder.Instance
            .AddPreEtype((FukidashiEventType)1).AddPreEtype((FukidashiEventType)1)
            .AddAfterEtype((FukidashiEventType)2).AddAfterEtype((FukidashiEventType)2)
            .AddRideCharactor(CharactorType.MM).AddRideCharactor(CharactorType.MM)
            .BuildPage();
        var talk = TalkData.Builder.Instance
            .AddTalkFinishEvent((TalkFinishEvent)4).AddTalkFinishEvent((TalkFinishEvent)4)
            .AddCharactor_RemoveInSTart(CharactorType.Genta).AddCharactor_RemoveInSTart(CharactorType.Genta)
            .BuildTalkData();

        Assert.Equal(2, page.ListPreETypes.Count);
        Assert.Equal(2, page.ListAfterETypes.Count);
        Assert.Single(page.ListRideCharactor);
        Assert.Equal(2, talk.ListTalkFinishEvent.Count);
        Assert.Single(talk.ListCharactor_RemoveInStart);
    }

    [Fact]
    public void FreshBuildersGiveTheDocumentedDefaults()
    {
        var page = Page.Builder.Instance.BuildPage();
        var talk = TalkData.Builder.Instance.BuildTalkData();
        var qa = QAInfo.Builder.Instance.BuildQAInfo();
        var answer = QAAnswerInfo.Builder.Instance.BuildAnswerInfo();
        var packer = TalkDataPacker.Builder.Instance.Build();

        // Unset enums come out as NotSet or Nothing, but lists come out empty rather than null, so
        // callers can add to them or loop over them at once. KuchipakuAnimation is the flag here
        // that starts as true, so a page has to switch it off explicitly.
        Assert.Null(page.Text);
        Assert.Equal(CharactorType.Nothing, page.Speaker);
        Assert.Equal(DisplayType.NotSet, page.DisplayType);
        Assert.Equal(EyePositionType.NotSet, page.EyePosition);
        Assert.Equal(TaxiAlphaInsideType.NotSet, page.TaxiAlphaInside);
        Assert.Equal(SignStatusType.NotSet, page.SignStatus);
        Assert.Equal(CameraPositionType.NotSet, page.CameraPosition);
        Assert.Equal(FukidashiShapeType.NotSet, page.FukidashiShape);
        Assert.Equal(ParticleType.NotSet, page.ParticleType);
        Assert.True(page.KuchipakuAnimation);
        Assert.False(page.OutSide);
        Assert.NotNull(page.ListPreETypes);
        Assert.NotNull(page.ListAfterETypes);
        Assert.NotNull(page.ListRideCharactor);
        Assert.Empty(talk.ListPages);
        Assert.Empty(talk.ListTalkFinishEvent);
        Assert.NotNull(talk.ListCharactor_RemoveInStart);
        Assert.False(talk.AutoClose);
        Assert.Null(talk.QAInfo);
        Assert.Empty(qa.ListAnswer);
        Assert.Equal(DisplayType.NotSet, qa.DisplayType);
        Assert.Equal(EyePositionType.NotSet, qa.EyePositionType);
        Assert.Equal(AdsCR.PlacementType.NotSet, answer.PlacementType);
        Assert.Equal(CharactorType.Nothing, packer.CharactorType);
        Assert.Empty(packer.ListCharactors);
    }

    [Fact]
    public void BuilderInstanceIsNewEveryTimeAndListsAreStoredNotCopied()
    {
        // Instance reads like a singleton but yields a new builder on each access. Half-built
        // state would otherwise leak from one record into the next.
        Assert.NotSame(Page.Builder.Instance, Page.Builder.Instance);
        Assert.NotSame(TalkData.Builder.Instance, TalkData.Builder.Instance);
        // The setters keep the caller's list itself, so a later change to that list also changes
        // the built page. Pass a fresh list when the record must stand alone.
        var events = new List<FukidashiEventType>();
        var riders = new List<CharactorType>();

        var page = Page.Builder.Instance.SetListPreETypes(events).SetListRideCharactor(riders).BuildPage();

        Assert.Same(events, page.ListPreETypes);
        Assert.Same(riders, page.ListRideCharactor);
    }

    [Fact]
    public void CloneDropsTheRumourSharesTheQuestionAndCopiesPages()
    {
        var source = TalkSamples.Rich();
        source.UwasaInfo = new UwasaInfo();

        var clone = source.Clone();
        // The clone is changed in several places, and the source is then checked to see which
        // parts are separate copies.
        clone.ListPages[0].ListPreETypes.Add((FukidashiEventType)9);
        clone.ListPages[0].Text = "変えた";
        // This overload names the talk that receives the event. Since the question is shared, that
        // follow-up belongs to the source as well, while the clone's own event list stays at 2 and
        // 5.
        clone.AddTalkFinishEvent((TalkFinishEvent)7, clone.QAInfo.ListAnswer[0].TalkData);
        clone.ListCharactor_RemoveInStart.Add(CharactorType.Hime);

        Assert.Null(clone.UwasaInfo);
        Assert.Same(source.QAInfo, clone.QAInfo);
        // Rich gives its first page two pre-events. A third was added to the clone's page, so a
        // count of 2 shows that the page's inner list was copied too, not just the page.
        Assert.Equal(2, source.ListPages[0].ListPreETypes.Count);
        Assert.Equal("「いらっしゃい」\\ と言った", source.ListPages[0].Text);
        Assert.Equal(2, source.ListCharactor_RemoveInStart.Count);
        Assert.Equal(new[] { (TalkFinishEvent)2, (TalkFinishEvent)5 }, clone.ListTalkFinishEvent);
        Assert.NotSame(source.ListTalkFinishEvent, clone.ListTalkFinishEvent);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(-1)]
    public void PageEventOutsideThePagesIsLoggedAndChangesNothing(int index)
    {
        // Rich has two pages, so the valid indexes are 0 and 1. The cases take the first index
        // past the end, one further out and one below zero.
        var log = new GameLog();
        var talk = TalkSamples.Rich();
        // The serialized text serves as a snapshot: comparing it afterwards catches a change
        // anywhere in the stored talk, not just on one page.
        var before = new TalkDataSerializer().Convert(talk);

        talk.AddPreEvent(index, (FukidashiEventType)3, log);
        talk.AddAfterEvent(index, (FukidashiEventType)3, log);

        // Each of the two rejected calls writes its own message, hence the count of 2.
        Assert.Equal(2, log.Count("pageIndex out of range."));
        Assert.Equal(before, new TalkDataSerializer().Convert(talk));
    }

    [Fact]
    public void PageEventIsAddedOnceToThatPage()
    {
        var talk = TalkSamples.Rich();

        talk.AddPreEvent(1, (FukidashiEventType)3);
        talk.AddPreEvent(1, (FukidashiEventType)3);
        talk.AddAfterEvent(0, (FukidashiEventType)4);

        // Page 1 starts without pre-events, so two identical adds leave one. Page 0 already
        // carries after-event 4 from the sample, so adding 4 again leaves the list as it was.
        Assert.Equal(new[] { (FukidashiEventType)3 }, talk.ListPages[1].ListPreETypes);
        Assert.Equal(new[] { (FukidashiEventType)4 }, talk.ListPages[0].ListAfterETypes);
    }

    [Fact]
    public void QuestionTakesTheSameAnswerObjectOnceButAnEqualLookingOneAgain()
    {
        // Duplicates are recognised by reference. The same object is offered three times, twice
        // through the builder and once directly, and is kept once; a new object with equal text
        // then makes the count 2.
        var answer = TalkSamples.Answer("はい", null);
        var qa = QAInfo.Builder.Instance.AddAnswerInfo(answer).AddAnswerInfo(answer).BuildQAInfo();

        qa.AddAnswerInfo(answer);
        qa.AddAnswerInfo(TalkSamples.Answer("はい", null));

        Assert.Equal(2, qa.ListAnswer.Count);
        Assert.Same(answer, qa.ListAnswer[0]);
    }
}
