namespace Noctavel.Tests.RideFlow;

/// <summary>Prizes, the nausea talk and the end roll's hand-back.</summary>
public class RidePrizeAndSicknessTests
{
    [Fact]
    public void Money_and_figure_prizes_are_granted_in_order_with_a_pop_up_each_and_an_owned_figure_is_skipped()
    {
        var s = new RideFlowScene(data =>
        {
            RideFlowScene.TutorialDone(data);
            data.Money = 50;
            data.AddFigure_Own(FigureType.Genta);
        });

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
    public void An_experience_prize_without_a_ride_result_stops_the_granting()
    {
        var s = new RideFlowScene(data =>
        {
            RideFlowScene.TutorialDone(data);
            data.Money = 50;
        });

        s.Ride.CreatePanelInfoAndApplyStatus_Prize(new[] { PrizeType.Exp_3, PrizeType.Money_100 }, null);

        Assert.True(s.Host.Runtime.Log.Contains("RunResult is null!"));
        Assert.Equal(50, s.Data.Money);
        Assert.Empty(s.UI.PanelInfoManager.ListPanels);
    }

    [Fact]
    public void An_experience_prize_fills_every_passenger_to_the_maximum_at_most()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.PickUpAndSeat(RideFlowScene.Genta, quest: false);
        s.Events.Ride_Finished(s.Result(RunResultType.Success));
        s.Data.GetCustomerRecord(CharactorType.Genta).Exp = 1;

        s.Ride.CreatePanelInfoAndApplyStatus_Prize(new[] { PrizeType.Exp_3 }, null);

        Assert.Equal(Constants.MAX_EXP, s.Data.GetCustomerRecord(CharactorType.Genta).Exp);
        Assert.IsType<PanelInfo_EXPCR>(Assert.Single(s.UI.PanelInfoManager.ListPanels));
    }

    [Fact]
    public void The_sick_passenger_says_his_nausea_talk()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.PickUpAndSeat(RideFlowScene.Genta, quest: false);
        var handle = s.UI.PanelMenuAppear_Handle(s.Ride.CourceInfo);
        handle.SetHP(CharactorType.Genta, 0f);

        s.Events.Talk_Gero();

        Assert.Equal(MainScene_RideEventCR.ModeType.Gero, s.Ride.Mode);
        var gero = s.Param.TalkDataList.GetTalkDataBase(CharactorType.Genta).DicTalkData[TalkDataType.Gero];
        Assert.Contains(s.Runner.TalkData, gero);
    }

    [Fact]
    public void The_end_roll_closes_and_the_queued_pop_ups_show()
    {
        var s = new RideFlowScene(RideFlowScene.TutorialDone);
        s.PickUpAndSeat(RideFlowScene.Genta, quest: false);
        s.UI.PanelMenuAppear_EndrollSeriese01();
        s.UI.CreatePanelInfo_Point(100);
        s.UI.PanelInfoManager.Skipped = true;

        s.Events.FinishEndroll();

        Assert.Null(s.UI.GetPanelShowing(UIType.Endroll_Seriese01));
        Assert.False(s.UI.PanelInfoManager.Skipped);
        Assert.NotNull(s.UI.GetPanelShowing(UIType.PanelInfo_Point));
        Assert.Empty(s.Param.ListCustomer);
    }
}
