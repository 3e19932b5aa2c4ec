/*
 * Plays rides to each way they can end: goal in time, goal after time ran out, giving up, and
 * sickness. A test builds a course, calls Run, and lets the driver steer to the end or until a
 * condition fails. The probe collects the results handed over, and rig.Result gives the running
 * tallies. The driver also records the top speed it saw, which AssertTallies compares with the one
 * the ride stored.
 */
using Noctavel.Tests.Rules;

namespace Noctavel.Tests.Ride.Steering;

/// <summary>Whole rides played through the wheel by <see cref="HeadlessDriver"/>, each checked in the result it hands over.</summary>
public class FullRideTests
{
    /// <summary>
    /// Holds the rules shared by the rides, whatever their outcome: dirt is a base plus a fixed
    /// step for each time-out or abrupt steering, and the best combo cannot exceed the hits. The
    /// lower bound of 1 means the ride must have had at least one hit before this is called.
    /// </summary>
    private static void AssertTallies(RunResult r, float observedTopSpeed)
    {
        Assert.Equal(Constants.DIRTY_BASE_VALUE_RUNRESULT + Constants.DiartyIncrementValue * (r.CursolTimeOutCount + r.AdruptSteeringCount), r.Dirty);
        Assert.InRange(r.MaxComboCount, 1, r.HitCursolCount);
        Assert.Equal(observedTopSpeed, r.TopSpeed);
    }

    [Fact]
    public void CarefulDriverReachesTheGoalInTime()
    {
        var rig = new SteeringRig(SteeringRig.Course(distance: 300f, time: 200f)).Run();
        var driver = new HeadlessDriver(rig.Host, rig.Panel).Drive();

        var r = Assert.Single(rig.Probe.Results);
        Assert.Same(rig.Panel.RunResult, r);
        Assert.Equal(RunResultType.Success, r.GetResult);
        Assert.Equal(0f, r.ResultDistance);
        // The result equals the panel's time after the ride, so the clock must not run on once the
        // goal is taken.
        Assert.Equal(rig.Panel.LeftTime, r.ResultTime);
        Assert.InRange(r.ResultTime, 1f, 199f);
        Assert.Equal(0, r.AdruptSteeringCount);
        Assert.Equal(0, r.CursolTimeOutCount);
        // Without a miss the combo never broke.
        Assert.Equal(r.HitCursolCount, r.MaxComboCount);
        Assert.True(r.HitCursolCount >= 10);
        Assert.True(r.TopSpeed > Constants.SPEED_NAGASU);
        Assert.Equal(100f, r.DicHP[CharactorType.Genta]);
        AssertTallies(r, driver.ObservedTopSpeed);
        Assert.Empty(rig.Panel.ListCursol);
        Assert.Equal(PanelHandleCR.StatusType.Goal, rig.Panel.StatusNow);

        // Further frames after the goal must not hand the result over a second time.
        rig.Host.StepSeconds(1.0);
        Assert.Single(rig.Probe.Results);
    }

    [Fact]
    public void RideIsLostToNauseaWhenTheDriverLetsGo()
    {
        // Two passengers; Hime loses 8 × 4 = 32 a miss: 68, 36, 4, 0 — sick at the fourth miss.
        var rig = new SteeringRig(SteeringRig.Course(distance: 3000f, time: 300f), nausea: new[] { 1f, 4f }, random: ScriptedRandom.Low).Run();
        // Steering stops after seven hits, so the cursors that follow run out and the misses come
        // in one unbroken row.
        var driver = new HeadlessDriver(rig.Host, rig.Panel).DriveWhile(() => rig.Result.HitCursolCount < 7);
        int hits = rig.Result.HitCursolCount;
        driver.Idle(60);

        var r = rig.Result;
        Assert.Equal(PanelHandleCR.StatusType.Gero, rig.Panel.StatusNow);
        // Sickness hands over no result, so the tallies are read from the rig instead.
        Assert.Empty(rig.Probe.Results);
        Assert.Equal(1, rig.Probe.Count("Talk_Gero"));
        Assert.Equal(4, r.CursolTimeOutCount);
        Assert.Equal(0f, r.DicHP[CharactorType.Hime]);
        Assert.Equal(100f - 4 * 8f, r.DicHP[CharactorType.Genta], 3);
        Assert.Equal(new[] { CharactorType.Hime }, rig.Panel.GetHPZeroCharactors());
        Assert.Equal(hits, r.HitCursolCount);
        // The hits came before the first miss, so they form a single combo.
        Assert.Equal(hits, r.MaxComboCount);
        Assert.Equal(30, r.Dirty);
        AssertTallies(r, driver.ObservedTopSpeed);
        Assert.True(rig.Panel.Distance > 0f);
    }

    [Fact]
    public void RunningOutOfTimeDoesNotStopTheRideButMakesItATimeOver()
    {
        var rig = new SteeringRig(SteeringRig.Course(distance: 250f, time: 15f)).Run();
        // 15 s is already short enough for the warning, which sounds at the start; the count is
        // checked again at the end to show it does not repeat.
        Assert.Equal(1, rig.Probe.Count("SE(Warning)"));
        var driver = new HeadlessDriver(rig.Host, rig.Panel).DriveWhile(() => rig.Panel.LeftTime > 0f);

        // Zero time swaps the warning for the give-up button, but the ride goes on until the
        // distance is gone.
        Assert.False(driver.Finished);
        Assert.Equal("00:00", rig.Panel.LeftTimeClock.Text);
        Assert.Equal(TimeCautionCR.StatusType.ButtonGiveUp, rig.Panel.TimeCaution.Status);
        Assert.True(rig.Panel.ButtonGiveUp.GameObject.ActiveInHierarchy);

        driver.Drive();
        var r = Assert.Single(rig.Probe.Results);
        Assert.Equal(RunResultType.TimeOver, r.GetResult);
        Assert.Equal(0f, r.ResultTime);
        Assert.Equal(0f, r.ResultDistance);
        Assert.Equal(1, rig.Probe.Count("SE(Warning)"));
        AssertTallies(r, driver.ObservedTopSpeed);
    }

    [Fact]
    public void GivingUpIsOfferedOnceTheTimeIsOutAndLeavesTheDistance()
    {
        var rig = new SteeringRig(SteeringRig.Course(distance: 5000f, time: 6f)).Run();
        var driver = new HeadlessDriver(rig.Host, rig.Panel).DriveWhile(() => rig.Panel.LeftTime > 3f);
        // With about 3 s left the button cannot be pressed, and the host reports that by throwing.
        Assert.Throws<InvalidOperationException>(() => rig.Host.Press("ButtonGiveUp"));

        driver.DriveWhile(() => rig.Panel.LeftTime > 0f).Press("ButtonGiveUp");

        var r = Assert.Single(rig.Probe.Results);
        Assert.Equal(RunResultType.GiveUp, r.GetResult);
        Assert.Equal(0f, r.ResultTime);
        // The distance still to go is kept, and since it is above zero the outcome is GiveUp
        // rather than TimeOver, although the time is 0 as well.
        Assert.Equal(rig.Panel.Distance, r.ResultDistance);
        Assert.InRange(r.ResultDistance, 4900f, 5000f);
        Assert.False(rig.Panel.ButtonGiveUp.Button.Interactable);
        AssertTallies(r, driver.ObservedTopSpeed);
    }
}
