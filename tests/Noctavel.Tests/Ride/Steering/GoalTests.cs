/*
 * Covers both ends of a ride: what set-up writes into the panel and the result, and how reaching
 * the goal closes the ride and decides the outcome. The outcome and GetInteger tests work on a
 * bare RunResult. The others use a SteeringRig, where the goal is reached either by calling
 * GoalEventStart or by letting the distance run out.
 */
namespace Noctavel.Tests.Ride.Steering;

public class GoalTests
{
    /// <summary>
    /// Any distance left means GiveUp, even a hundredth; with none left, zero time means TimeOver
    /// and time to spare means Success.
    /// </summary>
    [Theory]
    [InlineData(0f, 12.5f, RunResultType.Success)]
    [InlineData(0f, 0f, RunResultType.TimeOver)]
    [InlineData(0.01f, 12.5f, RunResultType.GiveUp)]
    [InlineData(30f, 0f, RunResultType.GiveUp)]   // distance left decides first
    public void OutcomeFollowsWhatWasLeftAtTheGoal(float distanceLeft, float timeLeft, RunResultType expected)
    {
        var r = new RunResult { ResultDistance = distanceLeft, ResultTime = timeLeft };
        Assert.Equal(expected, r.GetResult);
    }

    [Fact]
    public void UnknownParameterReadsZeroAndIsLogged()
    {
        var log = new GameLog(() => 0, 10);
        var r = new RunResult { HitCursolCount = 4, TopSpeed = 15.7f, CourceInfo = new CourceInfo { Distance = 812.9f } };
        // Time has no integer reading here, so the call falls back to 0 and leaves a log entry
        // instead of throwing. The readings below cut the fraction: 812.9 gives 812 and 15.7 gives
        // 15.
        Assert.Equal(0, r.GetInteger(RunResultParameterType.Time, log));
        Assert.True(log.Contains("GetInteger NotSet Parameter!", LogLevel.Log));
        Assert.Equal(812, r.GetInteger(RunResultParameterType.Distance));
        Assert.Equal(15, r.GetInteger(RunResultParameterType.TopSpeed));
        Assert.Equal(4, r.GetInteger(RunResultParameterType.HitCursol));
    }

    [Fact]
    public void GoalIsTakenOnceAndEndsTheCursors()
    {
        var rig = new SteeringRig().Run();
        // Copied first, because the goal empties ListCursol and the old cursors still have to be
        // checked.
        var cursols = rig.Panel.ListCursol.ToList();
        rig.Panel.GoalEventStart();
        rig.Panel.GoalEventStart();

        Assert.Single(rig.Probe.Results);
        Assert.Empty(rig.Panel.ListCursol);
        Assert.All(cursols, c => Assert.False(c.Show || c.TimerStarted));
        // UpdateCursol must not refill the ring once the goal is taken.
        rig.Panel.UpdateCursol();
        Assert.Empty(rig.Panel.ListCursol);
    }

    [Fact]
    public void PanelGoesToTheGoalWhenTheDistanceRunsOut()
    {
        // Two metres are covered with nobody steering, and within two seconds by the range below.
        var rig = new SteeringRig(SteeringRig.Course(distance: 2f, time: 100f)).Run();
        rig.Host.StepUntil(() => rig.Probe.Results.Count > 0, 120, "the goal");
        Assert.Equal(0f, rig.Result.ResultDistance);
        Assert.InRange(rig.Result.ResultTime, 98f, 100f);
        Assert.Equal(RunResultType.Success, rig.Result.GetResult);
    }

    [Fact]
    public void SetUpFillsTheResultAndTheDisplaysFromTheCourse()
    {
        var rig = new SteeringRig(SteeringRig.Course(distance: 812.6f, time: 75.9f, count: 3), nausea: new[] { 1f, 2f },
            save: d =>
            {
                d.OmotenashiMAX = 2;
                d.FrontGrill = 50;
            });
        // Run is not called here, so these are the values left by set-up alone, with the panel
        // still paused.
        var panel = rig.Panel;

        Assert.Equal(rig.Passengers, rig.Result.listCustomer);
        Assert.Equal(new[] { 100f, 100f }, rig.Result.DicHP.Values);
        Assert.Equal(Constants.DIRTY_BASE_VALUE_RUNRESULT, rig.Result.Dirty);
        Assert.Equal(812.6f, panel.Distance);
        Assert.Equal(3, panel.CursolOnScreenCount);
        // The gain per hit depends on the cursor count as well as the grill, so a course with more
        // cursors needs its own value.
        Assert.Equal(Constants.GetGuageItemAddValue(50, 3), panel.GuageItemAddValue);
        Assert.Equal(new[] { CharactorType.Genta, CharactorType.Hime }, panel.DicDamage.Keys);
        Assert.Equal("残り2回", panel.RewardOmotenashiMAX.TextLeftCount.Text);
        // A reward the save does not set reads as zero left.
        Assert.Equal("残り0回", panel.RewardPayDouble.TextLeftCount.Text);
        // The display drops the fraction, while the panel keeps 812.6.
        Assert.Equal("812m", panel.LeftDistance.TextDistance.Text);
        Assert.Equal(Constants.GetMaxSpeed(1), panel.MaxSpeed);
        Assert.True(panel.Pause);
        Assert.Contains("HandleCountDifficulty = 3", rig.Host.Log.Entries.Select(e => e.Message));
    }
}
