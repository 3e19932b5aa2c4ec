/*
 * Runs simulated rides in a headless host and compares text snapshots of their moving state around
 * a pause. Ride starts a journey with a passenger group picked up, Jerk feeds the wheel one frame
 * of rough steering, and Snapshot turns positions, clocks and counters into one string, so equal
 * strings mean nothing moved. The pause is driven through the ComfortsCR of the journey's runtime.
 * Resume does not start time at once: the runtime stays Frozen through a count-in, so a test has
 * to step until Frozen clears before it steers again.
 */
using System.Globalization;
using System.Text;
using Noctavel.Tests.Journeys;

namespace Noctavel.Tests.Comforts;

/// <summary>The pause card of a ride: what freezes, for how long, and what brings it up.</summary>
public class PauseTests
{
    /// <summary>
    /// Puts the save past the first section of Anna's story with 500 in money. The tests that start
    /// here take the first entry of ListCS_Random, and First throws if that list is empty, so the
    /// save must leave a free group on offer.
    /// </summary>
    private static void TutorialDone(DataCR data)
    {
        data.GetStoryRecord(StoryID.Anna_Seriese01_01).FinishedSection = 1;
        data.Money = 500;
    }

    /// <summary>A free ride of the first group on offer, running, on a course too long to end while it is watched.</summary>
    private static (Journey J, PanelHandleCR Handle) Ride()
    {
        var j = new Journey(TutorialDone);
        var group = j.Param.StoryInfoList.CustomerDecider.ListCS_Random.First();
        var handle = j.PickUp(group, course => course.Distance *= 100f);
        return (j, handle);
    }

    /// <summary>Everything of the ride that moves with time: its clock, speed, cursors, passengers' bodies, camera and delayed calls.</summary>
    private static string Snapshot(Journey j, PanelHandleCR h)
    {
        // "R" writes a number so that it reads back as the same double. Two values that differ in
        // their last bit therefore give different text, which makes the snapshot comparison exact
        // instead of rounded.
        static string F(double v) => v.ToString("R", CultureInfo.InvariantCulture);
        var time = j.Host.Runtime.Time;
        var b = new StringBuilder();
        b.Append($"time {F(time.Time)} physics {F(time.FixedTime)} calls {j.Host.Runtime.Scheduler.PendingCount}\n");
        b.Append($"ride {h.StatusNow} distance {F(h.Distance)} left {F(h.LeftTime)} speed {F(h.Speed)} target {F(h.TargetSpeed)} combo {h.ComboCount}\n");
        var r = h.RunResult;
        b.Append($"result hits {r.HitCursolCount} timeouts {r.CursolTimeOutCount} abrupt {r.AdruptSteeringCount} dirt {F(r.Dirty)} hp {string.Join(",", r.DicHP.Values.Select(v => F(v)))}\n");
        foreach (var c in h.ListCursol)
        {
            b.Append($"cursor {F(c.AngleDigree)} {F(c.LeftTime)} {c.TimerStarted}\n");
        }
        foreach (var p in j.Param.ListCustomer)
        {
            // A passenger without a Rigidbody is written with zero velocity, so the line is still
            // there and position and rotation are still compared.
            var v = p.Rigidbody?.Velocity ?? Vector2.Zero;
            b.Append($"passenger {p.CharactorType} {p.GameObject.Position} {F(p.GameObject.Rotation)} {v}\n");
        }
        b.Append($"taxi {j.Param.Taxi.GameObject.Position} camera {j.Param.MainCamera.GameObject.Position} road {F(j.Main.Speed)}\n");
        return b.ToString();
    }

    // The wheel jerked back and forth: misses, slowed speed and passengers thrown across the seat.
    private static void Jerk(Journey j, PanelHandleCR h, int frame) =>
        j.Host.PointerDown(WheelTouch.At(h.Handle, 180f + (frame / 3 % 2 == 0 ? 40f : -40f) * (frame % 3))).Step();

    /// <summary>
    /// Two rides start alike and get the same touches, but one is paused after 90 frames. If the
    /// pause leaked even one step of time, physics or a delayed call, the final snapshots would
    /// differ.
    /// </summary>
    [Fact]
    public void APausedRideStandsStillExactlyAndRunsOnAsIfThePauseHadNeverBeen()
    {
        var (paused, pausedHandle) = Ride();
        var (straight, straightHandle) = Ride();
        paused.Host.PointerDown(WheelTouch.At(pausedHandle.Handle, 180f)).Step();
        straight.Host.PointerDown(WheelTouch.At(straightHandle.Handle, 180f)).Step();
        for (int f = 0; f < 90; f++)
        {
            // The touch depends on f alone: frames 0 to 5 put it at 180, 220, 260, 180, 140 and
            // 100 degrees. Both rides must be given the same f, and Jerk also steps the host, so
            // one call is one frame.
            Jerk(paused, pausedHandle, f);
            Jerk(straight, straightHandle, f);
        }
        // The rides have to agree before the pause too; otherwise the comparison at the end would
        // prove nothing about pausing.
        Assert.Equal(Snapshot(straight, straightHandle), Snapshot(paused, pausedHandle));

        var comforts = ComfortsCR.Of(paused.Host.Runtime);
        Assert.True(comforts.Pause());
        var atPause = Snapshot(paused, pausedHandle);
        // 300 steps are five seconds at 60 steps a second, time enough for a clock left running to
        // show in the snapshot.
        paused.Host.Step(300);
        Assert.Equal(atPause, Snapshot(paused, pausedHandle));

        comforts.Resume();
        int countIn = 0;
        while (paused.Host.Runtime.Frozen)
        {
            paused.Host.Step();
            countIn++;
        }
        // The count-in is part of the pause.
        Assert.Equal(atPause, Snapshot(paused, pausedHandle));
        // The expected length is the number counted from times the seconds a count takes. The 0.05
        // s either way allows for three steps of rounding.
        Assert.InRange(countIn / 60.0, ComfortsCR.COUNT_IN_FROM * ComfortsCR.COUNT_IN_STEP - 0.05, ComfortsCR.COUNT_IN_FROM * ComfortsCR.COUNT_IN_STEP + 0.05);

        // The straight ride was not stepped during the pause, so both take up frame 90 from the
        // same state.
        for (int f = 90; f < 300; f++)
        {
            Jerk(paused, pausedHandle, f);
            Jerk(straight, straightHandle, f);
        }
        // Guards against an empty success: the jerking must have been counted as abrupt steering,
        // and the ride must have moved on since the pause, before equality of the two rides means
        // something.
        Assert.True(straightHandle.RunResult.AdruptSteeringCount > 0);
        Assert.NotEqual(atPause, Snapshot(straight, straightHandle));
        Assert.Equal(Snapshot(straight, straightHandle), Snapshot(paused, pausedHandle));
    }

    /// <summary>
    /// A tap, a drag and a release are aimed at the wheel's own positions while paused. Input that
    /// got through would show in the snapshot, for instance in the target speed, and the touches
    /// must not dismiss the pause either.
    /// </summary>
    [Fact]
    public void TapsOnThePausedGameReachNeitherTheWheelNorThePanelsBeneath()
    {
        var (j, h) = Ride();
        var comforts = ComfortsCR.Of(j.Host.Runtime);
        comforts.Pause();
        var before = Snapshot(j, h);

        j.Host.Tap(WheelTouch.At(h.Handle, 180f));
        WheelTouch.Drag(j.Host, h.Handle, 180f, 220f, 260f, 300f);
        j.Host.PointerUp(WheelTouch.At(h.Handle, 300f)).Step();

        Assert.Equal(before, Snapshot(j, h));
        Assert.True(comforts.Paused);
    }

    [Fact]
    public void ThePauseCardResumesByItsButtonAndBackAndOffersGiveUpOnlyWhenTheRideDoes()
    {
        var (j, h) = Ride();
        var comforts = ComfortsCR.Of(j.Host.Runtime);
        comforts.Pause();
        j.Host.Step();
        Assert.False(j.Script.Pressable("ButtonGiveUp"));

        // The button clears Paused at once but leaves CountingIn set, and the runtime is still
        // Frozen. Code that asks whether the ride is moving has to look at Frozen, not at Paused.
        j.Press("ButtonResume");
        Assert.False(comforts.Paused);
        Assert.True(comforts.CountingIn);
        j.Host.StepUntil(() => !j.Host.Runtime.Frozen, 120, "the count-in");

        // Time runs out: the ride's give-up button appears, and the card offers it.
        h.LeftTime = 0f;
        j.Wait(() => comforts.CanGiveUp, 5, "the give-up button");
        comforts.Pause();
        j.Host.Step();
        j.Press("ButtonGiveUp");
        j.Wait(() => h.StatusNow == PanelHandleCR.StatusType.Goal, 5, "the ride given up");
        // Giving up ends the freeze as well; the ride reaches its goal status with the result
        // GiveUp.
        Assert.False(j.Host.Runtime.Frozen);
        Assert.Equal(RunResultType.GiveUp, h.RunResult.GetResult);

        // Pause returns whether it took hold: a running ride gives true, one that has reached Goal
        // gives false.
        Assert.False(comforts.Pause());
    }

    /// <summary>
    /// Each row holds a setting and whether losing the window should then pause in a ride and
    /// outside one. DuringRide, for example, must leave the selection screen running and stop the
    /// ride.
    /// </summary>
    [Theory]
    [InlineData(FocusPauseType.DuringRide, true, false)]
    [InlineData(FocusPauseType.Never, false, false)]
    [InlineData(FocusPauseType.Always, true, true)]
    public void LosingTheWindowPausesAsTheSettingSays(FocusPauseType when, bool inRide, bool outsideRide)
    {
        var j = new Journey(data =>
        {
            TutorialDone(data);
            var s = data.PlayerSettings.Copy();
            s.PauseOnFocusLoss = when;
            data.SavePlayerSettings(s);
        });
        var comforts = ComfortsCR.Of(j.Host.Runtime);
        j.Wait(() => j.Showing(UIType.PanelCustomerSelect), 60, "the selection");
        j.Host.Runtime.Suspend(closing: false);
        Assert.Equal(outsideRide, comforts.Paused);
        // The Always row is frozen here, and the pick-up below needs a running game. On the other
        // rows nothing is paused, and Resume must leave it so.
        comforts.Resume();
        j.Host.StepUntil(() => !j.Host.Runtime.Frozen, 120, "the count-in");

        j.PickUp(j.Param.StoryInfoList.CustomerDecider.ListCS_Random.First(), c => c.Distance *= 100f);
        j.Host.Runtime.Suspend(closing: false);
        Assert.Equal(inRide, comforts.Paused);
        Assert.Equal(inRide, j.Host.Runtime.Frozen);
    }

    [Fact]
    public void ANoticeShowsAndClosesOverAPausedRide()
    {
        var (j, _) = Ride();
        var comforts = ComfortsCR.Of(j.Host.Runtime);
        comforts.Pause();
        j.Host.Runtime.Services.Notices.Add("スクリーンショットを保存しました。");

        // This wait runs while the game is frozen, so the notice has to appear and take its press
        // without the ride's clock moving.
        j.Wait(() => j.Script.Pressable(PanelNoticeCR.ButtonName), 5, "the notice over the pause card");
        j.Press(PanelNoticeCR.ButtonName);
        j.Wait(() => j.Host.Scene.FindComponent<NoticeBoardCR>().Card == null, 5, "the notice gone");

        // Closing the notice must not count as resuming the ride beneath it.
        Assert.True(comforts.Paused);
        Assert.True(j.Host.Runtime.Frozen);
    }

    [Fact]
    public void ASaveAskedForWhilePausedStillReachesTheStore()
    {
        var (j, _) = Ride();
        var store = (MemoryKeyValueStore)j.Host.Runtime.Services.Settings;
        ComfortsCR.Of(j.Host.Runtime).Pause();
        // One second of steps lets writes that are already waiting go out before the flushes are
        // counted, so the one extra flush below belongs to the save asked for here.
        j.Host.Step(60);
        int flushes = store.FlushCount;

        j.Data.SaveFixedInfo(false);
        // The ride's clock stands still during a pause, so a write that waited on it would not
        // arrive within these 40 steps.
        j.Host.Step(40);

        Assert.Equal(flushes + 1, store.FlushCount);
    }
}
