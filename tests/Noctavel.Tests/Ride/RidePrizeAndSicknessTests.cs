/*
 * Checks how the ride controller grants prizes, starts the nausea talk and takes over after the
 * end roll. Each test starts the main scene with a prepared save through RideFlowScene, calls the
 * controller directly and then reads the save, the log and the pop-up queue. Whatever a call
 * depends on, such as a ride result or the steering panel, has to be set up before it.
 */
namespace Noctavel.Tests.RideFlow;

/// <summary>Prizes, the nausea talk and the end roll's hand-back.</summary>
public class RidePrizeAndSicknessTests
{
    [Fact]
    public void MoneyAndFigurePrizesAreGrantedInOrderWithAPopUpEachAndAnOwnedFigureIsSkipped()
    {
        var s = new RideFlowScene(data =>
        {
            RideFlowScene.TutorialDone(data);
            data.Money = 50;
            data.AddFigure_Own(FigureType.Genta);
        });

        // One Figure prize works through the whole figure array: the owned one is only logged, the
        // other is added to the save. With the money raised from 50 to 150 that makes two pop-ups,
        // since Nothing and the skipped figure queue none.
        s.Ride.CreatePanelInfoAndApplyStatus_Prize(
            new[] { PrizeType.Money_100, PrizeType.Figure, PrizeType.Nothing },
            new[] { FigureType.Genta, FigureType.Anton_IHEHE });

        Assert.Equal(150, s.Data.Money);
        Assert.True(s.Data.IsFigure_Own(FigureType.Anton_IHEHE));
        Assert.True(s.Host.Runtime.Log.Contains("Prize Figure already own = " + FigureType.Genta));
        Assert.True(s.Host.Runtime.Log.Contains("New figure got = " + FigureType.Anton_IHEHE));
        var queued = s.UI.PanelInfoManager.ListPanels;
        Assert.Equal(2, queued.Count);
        Assert.IsType<PanelInfo_PointCR>(queued[0]);
        Assert.IsType<PanelNewFigureCR>(queued[1]);
    }

    [Fact]
    public void AnExperiencePrizeWithoutARideResultStopsTheGranting()
    {
        var s = new RideFlowScene(data =>
        {
            RideFlowScene.TutorialDone(data);
            data.Money = 50;
        });

        // Experience goes to the passengers of a finished ride, and none has finished here. The
        // experience prize comes first on purpose: the money behind it must stay ungranted, which
        // leaves 50.
        s.Ride.CreatePanelInfoAndApplyStatus_Prize(new[] { PrizeType.Exp_3, PrizeType.Money_100 }, null);

        Assert.True(s.Host.Runtime.Log.Contains("RunResult is null!"));
        Assert.Equal(50, s.Data.Money);
        Assert.Empty(s.UI.PanelInfoManager.ListPanels);
    }

    [Fact]
    public void AnExperiencePrizeFillsEveryPassengerToTheMaximumAtMost()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.PickUpAndSeat(RideFlowScene.Genta, quest: false);
        // This hands the controller the result whose passengers the experience prize then fills
        // up.
        s.Events.Ride_Finished(s.Result(RunResultType.Success));
        s.Data.GetCustomerRecord(CharactorType.Genta).Exp = 1;

        s.Ride.CreatePanelInfoAndApplyStatus_Prize(new[] { PrizeType.Exp_3 }, null);

        // Filling stops at the maximum and does not turn into a level-up with experience back at
        // 0.
        Assert.Equal(Constants.MAX_EXP, s.Data.GetCustomerRecord(CharactorType.Genta).Exp);
        Assert.IsType<PanelInfo_EXPCR>(Assert.Single(s.UI.PanelInfoManager.ListPanels));
    }

    [Fact]
    public void TheSickPassengerSaysHisNauseaTalk()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.PickUpAndSeat(RideFlowScene.Genta, quest: false);
        // The steering panel holds the passengers' health, so it must be open with Genta at 0
        // before the talk is asked for.
        var handle = s.UI.PanelMenuAppear_Handle(s.Ride.CourceInfo);
        handle.SetHP(CharactorType.Genta, 0f);

        s.Events.Talk_Gero();

        Assert.Equal(MainScene_RideEventCR.ModeType.Gero, s.Ride.Mode);
        var gero = s.Param.TalkDataList.GetTalkDataBase(CharactorType.Genta).DicTalkData[TalkDataType.Gero];
        // A character has a list of nausea talks, and any one of them will do.
        Assert.Contains(s.Runner.TalkData, gero);
    }

    [Fact]
    public void TheEndRollClosesAndTheQueuedPopUpsShow()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.PickUpAndSeat(RideFlowScene.Genta, quest: false);
        s.UI.PanelMenuAppear_EndrollSeriese01();
        s.UI.CreatePanelInfo_Point(100);
        // The flag is set beforehand so that its return to false proves the end roll's finish
        // resets it and shows the queued pop-up.
        s.UI.PanelInfoManager.Skipped = true;

        s.Events.FinishEndroll();

        Assert.Null(s.UI.GetPanelShowing(UIType.Endroll_Seriese01));
        Assert.False(s.UI.PanelInfoManager.Skipped);
        Assert.NotNull(s.UI.GetPanelShowing(UIType.PanelInfo_Point));
        Assert.Empty(s.Param.ListCustomer);
    }
}
