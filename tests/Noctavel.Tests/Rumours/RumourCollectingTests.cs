/*
 * Follows the collecting branch of the rumour question: Genta asks, the player opens the
 * collecting panel, picks a way to hear a rumour, and either learns one or does not. Collecting
 * brings a new scene to the first question, and OpenCollecting goes on to the second with the
 * float draws pinned. The outcome of the draws is settled while that second panel is built and
 * travels in the UwasaInfo of the answer's talk, so the pin must be set before opening and does
 * not matter afterwards. The later tests cover the rewarded video and changing the question.
 */
namespace Noctavel.Tests.Rumours;

/// <summary>Collecting rumours from the asking passenger and changing the question, on the shipped scene.</summary>
public class RumourCollectingTests
{
    /// <summary>Genta asks about the pet rumour; Hatuse (not aboard) asked about the bread, Iwata about a rumour Genta knows.</summary>
    private static RumourScene Collecting(Action<DataCR> prepare = null)
    {
        // The caller's preparation runs after these three records, so it can add askers or
        // overwrite the ones set here.
        var s = new RumourScene(data =>
        {
            data.SetUwasaType(CharactorType.Genta, UwasaType.Pet_01);
            data.SetUwasaType(CharactorType.Hatuse, UwasaType.Bread_01);
            data.SetUwasaType(CharactorType.IWata, UwasaType.WeatherController_01);
            prepare?.Invoke(data);
        });
        s.FreeRide(CharactorType.Genta);
        s.TapUntilQuestion();
        return s;
    }

    /// <summary>
    /// Pins the float draws only from the press until the new answers are revealed: 0 puts them at
    /// the low end, where a rumour is won, and 1 at the high end, where it is lost. Clearing the
    /// pin gives later draws back to the seeded generator. The first question must be showing when
    /// this is called.
    /// </summary>
    private static void OpenCollecting(RumourScene s, float drawAt)
    {
        s.Random.FloatAt = drawAt;
        s.Choose("ウワサを集める");
        s.TapUntilQuestion();
        s.Random.FloatAt = null;
    }

    [Fact]
    public void TheCollectingPanelOffersBackTheVideoAnythingAndTheOtherAskersRumoursAtTheirRates()
    {
        var s = Collecting(data => data.SetUwasaType(CharactorType.Mint, UwasaType.Curry_01));
        // Learned only after the ride has reached its question, yet Mint's curry rumour is missing
        // from the answers below, so the list follows what is known when the collecting panel
        // opens. Genta's own pet rumour is not offered either.
        s.Data.AddUwasa_Known(UwasaType.Curry_01);

        OpenCollecting(s, 1f);

        Assert.Equal("なにか、ウワサ知ってる？", s.Question.QAInfo.QATitle);
        Assert.Equal(CharactorType.Sign_Inside, s.Question.QAInfo.Speaker);
        Assert.Equal(new[]
        {
            "もどる",
            "広告を見て、確実になにかのウワサを聞く(100%)",
            "なんでもいいのでウワサを聞く(60%)",
            "「百年もつパン」について聞く(30%)",
            "「天気を決めるボタン」について聞く(90%)",
        }, s.Answers);
        Assert.IsType<ButtonQA_RewardCR>(s.Question.ListButtons[1]);
        Assert.Equal(AdsCR.PlacementType.Reward_Uwasa, s.Question.QAInfo.ListAnswer[1].PlacementType);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.35f, false)]
    public void AskingAboutARumourByNameTeachesItWhenTheDrawIsWithinItsRate(float drawAt, bool learned)
    {
        var s = Collecting();
        OpenCollecting(s, drawAt);

        s.Choose("「百年もつパン」について聞く(30%)");

        var machine = s.Rumour(UwasaType.Bread_01);
        if (learned)
        {
            Assert.Contains(s.Saying, s.Openings(CharactorType.Genta, TalkDataType.Uwasa_Success, machine));
            Assert.Same(machine, s.Runner.TalkData.UwasaInfo);
            // The pop-up comes at the end of the talk, so the save is read only after tapping
            // through to it.
            s.TapUntil(() => s.Showing(UIType.PanelInfo_UwasaGot) != null, "the learned pop-up");
            Assert.Equal(machine.UwasaAnswer + "らしい", ((PanelInfo_UwasaGotCR)s.Showing(UIType.PanelInfo_UwasaGot)).WriterInfo.TargetString);
        }
        else
        {
            Assert.Contains(s.Saying, s.Openings(CharactorType.Genta, TalkDataType.Uwasa_Failed, machine));
            Assert.Null(s.Runner.TalkData.UwasaInfo);
            s.TapUntil(() => !s.Flow.Ride.UwasaEventStarted, "the event ends");
        }
        Assert.Equal(learned, s.Data.IsUwasa_Known(UwasaType.Bread_01));
        // The saved slot may be absent or its list shorter than this index; both read as not
        // known, which is what the failing case expects.
        Assert.Equal(learned, s.Data.GetGameInfo(s.Data.NowSaveDataNo)?.ListUwasa_Known.ElementAtOrDefault((int)UwasaType.Bread_01) ?? false);
        // Learning the rumour from Genta does not settle Hatuse's question, so that record stays
        // whether or not the draw succeeds.
        Assert.Equal(UwasaType.Bread_01, s.Data.GetUwasaType_Record(CharactorType.Hatuse));
    }

    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(0.61f, false)]
    public void AskingAboutAnythingTeachesANewRumourWhenTheDrawIsWithinSixtyPercent(float drawAt, bool learned)
    {
        var s = Collecting();
        OpenCollecting(s, drawAt);

        s.Choose("なんでもいいのでウワサを聞く(60%)");

        // Choose returns once the panel is gone and the answer's talk is running, so this is the
        // rumour that talk will teach, or null when the draw failed.
        var told = s.Runner.TalkData.UwasaInfo;
        if (learned)
        {
            Assert.NotNull(told);
            Assert.NotEqual(UwasaType.Pet_01, told.UwasaType);
            Assert.Contains(s.Saying, s.Openings(CharactorType.Genta, TalkDataType.AnythingUwasa_Success, told));
            s.TapUntil(() => s.Showing(UIType.PanelInfo_UwasaGot) != null, "the learned pop-up");
            Assert.True(s.Data.IsUwasa_Known(told.UwasaType));
        }
        else
        {
            Assert.Null(told);
            Assert.Contains(s.Saying, s.Openings(CharactorType.Genta, TalkDataType.AnythingUwasa_Failed));
        }
    }

    [Fact]
    public void WithOnlyTheQuestionLeftToLearnAnythingAndTheVideoBothFail()
    {
        var s = Collecting(data =>
        {
            // Leaves the pet rumour as the only unknown one. Since it is also the one Genta is
            // asking about, there is nothing to tell, and even the luckiest draw of 0 must fail.
            foreach (var type in Enum.GetValues<UwasaType>().Where(t => t is not (UwasaType.NotSet or UwasaType.Pet_01)))
            {
                data.AddUwasa_Known(type);
            }
        });
        // Collecting is still offered because one rumour remains unknown, even though it cannot be
        // learned from this passenger.
        Assert.Contains("ウワサを集める", s.Answers);
        OpenCollecting(s, 0f);

        s.Choose("なんでもいいのでウワサを聞く(60%)");
        Assert.Null(s.Runner.TalkData.UwasaInfo);

        // Reports a watched video directly, without showing one, to reach the reward's own search
        // for a rumour.
        s.Uwasa.Talk_CorrectUwasaAnythingRewardSuccess();
        Assert.Null(s.Runner.TalkData.UwasaInfo);
        Assert.Contains(s.Saying, s.Openings(CharactorType.Genta, TalkDataType.AnythingUwasa_Failed));
    }

    [Fact]
    public void GoingBackAndOpeningTheCollectingPanelAgainDrawsAnew()
    {
        var s = Collecting();
        OpenCollecting(s, 1f);
        // Index 2 is the "anything" answer. Its talk already holds the result before it is chosen:
        // no rumour at a draw of 1, and one at a draw of 0 once the panel has been built again.
        Assert.Null(s.Question.QAInfo.ListAnswer[2].TalkData.UwasaInfo);

        s.Choose("もどる");
        s.TapUntilQuestion();
        OpenCollecting(s, 0f);

        Assert.NotNull(s.Question.QAInfo.ListAnswer[2].TalkData.UwasaInfo);
    }

    [Fact]
    public void TheVideoAnswerIsPressableOnceTheVideoIsReadyAndAWatchedVideoTeachesARumour()
    {
        var s = Collecting();
        OpenCollecting(s, 1f);
        var video = (ButtonQA_RewardCR)s.Question.ListButtons[1];
        Assert.False(video.Button.Interactable);

        // The button looks at the video's readiness as the host steps, so one step has to pass
        // before it can be pressed.
        s.Ads.AdReady = true;
        s.Host.Step();
        Assert.True(video.AdisReady);
        Assert.True(video.Animator.GetBool("AdIsReady"));
        s.Choose("広告を見て、確実になにかのウワサを聞く(100%)");
        Assert.Equal("動画を見てくれたら、ぼくがウワサを教えてあげる！", s.Saying);
        s.TapUntil(() => s.Ads.Shown.Count > 0, "the video shows");
        Assert.Equal(new[] { "rewardedVideo" }, s.Ads.Shown);

        // The advert double only notes the placement and does not call back, so the test reports
        // the finished video itself.
        s.Uwasa.Talk_CorrectUwasaAnythingRewardSuccess();

        var told = s.Runner.TalkData.UwasaInfo;
        Assert.NotNull(told);
        s.TapUntil(() => s.Showing(UIType.PanelInfo_UwasaGot) != null, "the learned pop-up");
        Assert.True(s.Data.IsUwasa_Known(told.UwasaType));
    }

    [Fact]
    public void WithoutAReadyVideoTheSignSaysItFailedAndTheEventEnds()
    {
        var s = Collecting();
        OpenCollecting(s, 1f);
        s.Ads.AdReady = true;
        s.Host.Step();
        s.Choose("広告を見て、確実になにかのウワサを聞く(100%)");
        // Withdrawn after the answer was accepted: readiness counts again when the talk reaches
        // the video, and the failure line is said instead.
        s.Ads.AdReady = false;

        s.TapUntil(() => s.Saying == "動画が見られなかったみたい…。また今度ね。", "the failure line");
        s.TapUntil(() => !s.Flow.Ride.UwasaEventStarted, "the event ends");
    }

    [Fact]
    public void ChangingTheQuestionAsksAnotherRumourOnceAndTheFirstAskerKeepsTheOldOne()
    {
        var s = new RumourScene(data => data.SetUwasaType(CharactorType.Genta, UwasaType.Pet_01));
        s.FreeRide(CharactorType.Genta, CharactorType.Hatuse);
        s.TapUntilQuestion();

        s.Choose("質問を変えてもらう");
        Assert.Equal("ほかのお客さんにも聞いてみよう！", s.Saying);
        s.TapUntilQuestion();

        // Either passenger may be the next asker, so the test reads who it was and does not
        // assume. If Genta asks again, the new rumour replaces the pet one in Genta's record; if
        // Hatuse asks, Genta's record still holds the pet rumour.
        var asker = s.Uwasa.Customer.CharactorType;
        var question = s.Uwasa.UwasaInfo_Question;
        Assert.NotEqual(UwasaType.Pet_01, question.UwasaType);
        Assert.Equal(question.UwasaType, s.Data.GetUwasaType_Record(asker));
        Assert.Equal(asker == CharactorType.Genta ? question.UwasaType : UwasaType.Pet_01, s.Data.GetUwasaType_Record(CharactorType.Genta));
        // The question can be changed once per event, so the flag drops and the answer disappears
        // from the new panel.
        Assert.False(s.Uwasa.UwasaChangeEnable);
        Assert.DoesNotContain("質問を変えてもらう", s.Answers);
        Assert.Contains("「" + question.UwasaName + "」", s.Question.QAInfo.QATitle, StringComparison.Ordinal);
    }
}
