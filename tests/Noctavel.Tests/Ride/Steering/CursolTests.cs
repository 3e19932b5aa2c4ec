/*
 * Checks the ring of timed cursors around the steering wheel: how long a cursor runs, where it
 * sits and how it leaves the ring. Most tests call Run on a SteeringRig, advance time through
 * rig.Host, then read rig.Panel and rig.Result. The two placement tests call CreateCursol on a
 * panel that was not run, so the cursors they look at are their own. ScriptedRandom fixes the draw
 * where an exact time is expected.
 */
using Noctavel.Tests.Rules;

namespace Noctavel.Tests.Ride.Steering;

public class CursolTests
{
    /// <summary>
    /// The draw moves the factor from 0.8 to 1.2, so difficulty 2 at 0.5 gives 3 × 2 × 1.0 = 6 s.
    /// At difficulty 0.2 even the highest draw gives 0.72 s, which is why both rows end at the
    /// floor.
    /// </summary>
    [Theory]
    [InlineData(1.1f, 0f, 2.64f)]   // 3 × 1.1 × 0.8
    [InlineData(1.1f, 1f, 3.96f)]   // 3 × 1.1 × 1.2
    [InlineData(2f, 0.5f, 6f)]
    [InlineData(0.2f, 0f, 1f)]      // 0.48 s is raised to the 1 s floor
    [InlineData(0.2f, 1f, 1f)]
    public void CursorTimeIsDrawnBetweenTheCourseBoundsAndNeverBelowOneSecond(float difficulty, float at, float expected)
    {
        var rig = new SteeringRig(SteeringRig.Course(timeDifficulty: difficulty), random: new ScriptedRandom(at)).Run();
        var cursol = rig.Panel.ListCursol[0];
        Assert.Equal(expected, cursol.MaxTime, 3);
        Assert.Equal(expected, cursol.LeftTime, 3);
    }

    [Fact]
    public void RingKeepsTheCourseCountOfCursorsAllRunning()
    {
        var rig = new SteeringRig(SteeringRig.Course(count: 3)).Run();
        Assert.Equal(3, rig.Panel.ListCursol.Count);
        Assert.All(rig.Panel.ListCursol, c =>
        {
            Assert.True(c.TimerStarted);
            Assert.Equal(CursolHandleCR.StatusType.Next, c.Status);
            // Equality with its own rounding means the angle is a whole number of degrees; 359 is
            // the top because 360 would repeat 0.
            Assert.Equal(c.AngleDigree, MathF.Round(c.AngleDigree));
            Assert.InRange(c.AngleDigree, 0f, 359f);
        });
        // The hit cursor is replaced by the time Hit returns, so the ring is back at three.
        rig.Hit();
        Assert.Equal(3, rig.Panel.ListCursol.Count);
        Assert.Equal(1, rig.Result.HitCursolCount);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]     // straight above the wheel
    [InlineData(90f, -1f, 0f)]   // angles grow anticlockwise
    [InlineData(180f, 0f, -1f)]
    [InlineData(270f, 1f, 0f)]
    public void CursorSitsOnTheRingAtItsAngle(float angle, float x, float y)
    {
        var rig = new SteeringRig();
        var panel = rig.Panel;
        var cursol = panel.CreateCursol(angle);
        rig.Host.Step();

        var centre = panel.Handle.ScreenCenter;
        var at = cursol.GetComponent<RectTransform>().GetWorldRect().Center;
        // The ring runs a margin outside the wheel's edge; x and y in the rows are -sin and cos of
        // the angle.
        float radius = PanelHandleCR.RingMargin + PanelHandleTemplate.WheelSize / 2f;
        Assert.Equal(radius, panel.Handle_Radius);
        Assert.Equal(centre.X + x * radius, at.X, 2);
        Assert.Equal(centre.Y + y * radius, at.Y, 2);
        Assert.Equal(angle, cursol.GameObject.LocalRotation);
    }

    [Fact]
    public void NewCursorIsDrawnBehindTheOthers()
    {
        var rig = new SteeringRig();
        var first = rig.Panel.CreateCursol(10f);
        var second = rig.Panel.CreateCursol(20f);
        // A lower sibling index is drawn earlier and so lies behind, while ListCursol keeps the
        // order of creation.
        Assert.True(second.GameObject.SiblingIndex < first.GameObject.SiblingIndex);
        Assert.Equal(new[] { first, second }, rig.Panel.ListCursol);
    }

    [Fact]
    public void CountDownShowsTheTimeLeftAndTimesOutOnce()
    {
        var rig = new SteeringRig(SteeringRig.Course(count: 1, timeDifficulty: 1.1f), random: ScriptedRandom.Low).Run();
        var cursol = rig.Panel.ListCursol[0];
        rig.Host.StepSeconds(1.0);
        Assert.Equal("1.6", cursol.TextMain.Text);
        Assert.Equal(1.64f / 2.64f, cursol.ImageMain.FillAmount, 2);

        // 2.7 s in total passes the 2.64 s limit by 0.06 s, so the replacement has barely started
        // and one time-out is counted.
        rig.Host.StepSeconds(1.7);
        Assert.DoesNotContain(cursol, rig.Panel.ListCursol);
        Assert.Equal(CursolHandleCR.StatusType.Fail, cursol.Status);
        Assert.False(cursol.Show);
        Assert.Equal(1, rig.Result.CursolTimeOutCount);
        Assert.Single(rig.Panel.ListCursol);
    }

    [Fact]
    public void PauseStopsTheCountDownsAndUnpausingRestartsThem()
    {
        var rig = new SteeringRig().Run();
        var cursol = rig.Panel.ListCursol[0];
        rig.Panel.Pause = true;
        float left = cursol.LeftTime;
        rig.Host.StepSeconds(5.0);
        // Exact equality: not even one frame may be taken off while paused.
        Assert.Equal(left, cursol.LeftTime);
        Assert.False(rig.Panel.Handle.AllowControl);

        rig.Panel.Pause = false;
        rig.Host.Step();
        Assert.True(cursol.LeftTime < left);
    }

    [Fact]
    public void HitCursorIsHiddenAndRemovedAfterItsHideAnimation()
    {
        var rig = new SteeringRig().Run();
        var cursol = rig.Panel.ListCursol[0];
        rig.Hit();
        Assert.False(cursol.Show);
        rig.Host.StepSeconds(0.5);
        Assert.True(cursol.GameObject.IsDestroyed);
    }
}
