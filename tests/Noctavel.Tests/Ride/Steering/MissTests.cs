/*
 * Covers what hits and misses do to the combo, the passengers' health, the dirt and the cues. A
 * miss goes through rig.TimeOut, and its effects are read from the panel, the result and the calls
 * the probe recorded. The entries of the nausea array make the passengers, Genta first and then
 * Hime, each with its own factor. Health that reaches zero moves the panel to Gero, after which
 * hits and misses are ignored.
 */
using Noctavel.Tests.Rules;

namespace Noctavel.Tests.Ride.Steering;

// Damage draws sit at the low end (progress 0): a passenger loses 8 × nausea per miss.
public class MissTests
{
    [Fact]
    public void TimeOutBreaksTheComboDirtiesTheTaxiAndJoltsIt()
    {
        // Dirt of 15 after one miss and 30 after four in a full ride fit a base of 10 plus 5 a
        // miss. The best combo stays at 7 although the running one drops to 0.
        var rig = new SteeringRig(random: ScriptedRandom.Low).Run();
        rig.Hit(7);
        rig.TimeOut();

        Assert.Equal(0, rig.Panel.ComboCount);
        Assert.Equal("COMBO:0", rig.Panel.TextCombo.Text);
        Assert.Equal(PanelHandleDriveSignCR.StatusType.Bad, rig.Panel.DriveSignCR.Status);
        Assert.True(rig.Panel.Animator.GetTrigger("TextCursolTimeoutAppear"));
        Assert.Equal(1, rig.Result.CursolTimeOutCount);
        Assert.Equal(7, rig.Result.MaxComboCount);
        Assert.Equal(15, rig.Result.Dirty);
        Assert.Equal(1, rig.Probe.Count("TaxiAbruptSteering"));
        Assert.Equal(1, rig.Probe.Count("SE(CursolFailed)"));
        // The missed cursor is replaced at once, with its timer already running.
        Assert.Equal(2, rig.Panel.ListCursol.Count);
        Assert.All(rig.Panel.ListCursol, c => Assert.True(c.TimerStarted));
    }

    /// <summary>
    /// Starting from 100, factor 1 loses 8 and leaves 92, factor 2 loses 16 and leaves 84; the
    /// gauge calls carry the health left, not the damage.
    /// </summary>
    [Fact]
    public void EveryPassengerLosesItsOwnDamageAndTheGaugesHearOfIt()
    {
        var rig = new SteeringRig(nausea: new[] { 1f, 2f }, random: ScriptedRandom.Low).Run();
        rig.TimeOut();
        Assert.Equal(92f, rig.HP(0), 3);
        Assert.Equal(84f, rig.HP(1), 3);
        Assert.Contains("HPGuage_Update(Genta, 92)", rig.Probe.Calls);
        Assert.Contains("HPGuage_Update(Hime, 84)", rig.Probe.Calls);
        Assert.Contains("Damage = 16", rig.Host.Log.Entries.Select(e => e.Message));
    }

    [Fact]
    public void PassengerWithoutAHealthEntryTakesNoDamage()
    {
        var rig = new SteeringRig(nausea: new[] { 1f, 2f }, random: ScriptedRandom.Low).Run();
        // A missing entry must be skipped, not created, and must not stop the damage to the other
        // passenger.
        rig.Result.DicHP.Remove(CharactorType.Hime);
        rig.TimeOut();
        Assert.False(rig.Result.DicHP.ContainsKey(CharactorType.Hime));
        Assert.Equal(92f, rig.HP(0), 3);
    }

    [Fact]
    public void CautionSoundsOnceAtThirtyAndSicknessEndsTheDriveAtZero()
    {
        // 40 a miss: 60, 20 (caution), 0 (sick).
        var rig = new SteeringRig(nausea: new[] { 5f }, random: ScriptedRandom.Low).Run();
        rig.TimeOut();
        Assert.False(rig.Panel.Animator.GetBool("HPCaution"));
        rig.TimeOut();
        Assert.True(rig.Panel.Animator.GetBool("HPCaution"));
        Assert.Equal(1, rig.Probe.Count("Talk_Anton(CustomerIsDying)"));
        Assert.Equal(1, rig.Probe.Count("SE(Warning)"));

        // 20 - 40 is held at 0. Reaching zero also clears the caution flag, and the dying remark
        // is not made again.
        rig.TimeOut();
        Assert.Equal(0f, rig.HP());
        Assert.Equal(PanelHandleCR.StatusType.Gero, rig.Panel.StatusNow);
        Assert.True(rig.Panel.Pause);
        Assert.False(rig.Panel.Animator.GetBool("HPCaution"));
        Assert.Equal(1, rig.Probe.Count("Talk_Gero"));
        Assert.Equal(new[] { CharactorType.Genta }, rig.Panel.GetHPZeroCharactors());
        Assert.Equal(1, rig.Probe.Count("Talk_Anton(CustomerIsDying)"));
    }

    [Fact]
    public void SickPanelIgnoresHitsAndTimeOuts()
    {
        // Factor 20 costs 160 health, so a single miss is enough to make the passenger sick.
        var rig = new SteeringRig(nausea: new[] { 20f }, random: ScriptedRandom.Low).Run();
        rig.TimeOut();
        Assert.Equal(PanelHandleCR.StatusType.Gero, rig.Panel.StatusNow);
        var left = rig.Panel.ListCursol.ToList();

        rig.Hit();
        // The panel is called directly with a cursor still in the ring, so it is its own status
        // check that has to turn the time-out away.
        rig.Panel.CursolTimeOut(left[0]);
        rig.Panel.UpdateCursol();
        Assert.Equal(0, rig.Result.HitCursolCount);
        Assert.Equal(1, rig.Result.CursolTimeOutCount);
        Assert.Equal(left, rig.Panel.ListCursol);
        Assert.Equal(1, rig.Probe.Count("Talk_Gero"));
    }

    [Fact]
    public void HealthNeverLeavesZeroToAHundred()
    {
        // Even the low draw would cost 8 × 30 = 240, so the floor at 0 is what is tested; SetHP
        // applies the ceiling of 100 as well.
        var rig = new SteeringRig(nausea: new[] { 30f }, random: ScriptedRandom.High).Run();
        rig.TimeOut();
        Assert.Equal(0f, rig.HP());
        rig.Panel.SetHP(CharactorType.Genta, 150f);
        Assert.Equal(100f, rig.HP());
    }

    [Fact]
    public void ComboTalksAndTheGoodSignFollowTheCombo()
    {
        var rig = new SteeringRig().Run();
        // Four hits are one short of the combo that shows the text and the good sign, though the
        // talk is already called from the first hit.
        rig.Hit(4);
        Assert.Equal(PanelHandleDriveSignCR.StatusType.Nothing, rig.Panel.DriveSignCR.Status);
        Assert.Equal("", rig.Panel.TextCombo.Text);
        rig.Hit();
        Assert.Equal(PanelHandleDriveSignCR.StatusType.Good, rig.Panel.DriveSignCR.Status);
        Assert.Equal(Enumerable.Range(1, 5).Select(n => $"Talk_ComboCount({n})"),
            rig.Probe.Calls.Where(c => c.StartsWith("Talk_ComboCount")));
        // The success sound counts from 0 while the combo talk counts from 1.
        Assert.Equal(new[] { "SE_HandleSuccess(0)", "SE_HandleSuccess(1)" }, rig.Probe.Calls.Where(c => c.StartsWith("SE_Handle")).Take(2));

        // The sign is still there after 2.9 s and gone by 3.1 s, so it lasts about three seconds
        // from the last hit.
        rig.Host.StepSeconds(2.9);
        Assert.Equal(PanelHandleDriveSignCR.StatusType.Good, rig.Panel.DriveSignCR.Status);
        rig.Host.StepSeconds(0.2);
        Assert.Equal(PanelHandleDriveSignCR.StatusType.Nothing, rig.Panel.DriveSignCR.Status);
    }

    [Fact]
    public void SmoothSteeringCueWaitsASecondBetweenHits()
    {
        var rig = new SteeringRig().Run();
        rig.Host.StepSeconds(1.05);
        rig.Hit(3);
        Assert.Equal(1, rig.Probe.Count("TaxiSmoothSteering"));
        // The wait runs from the last cue, not the last hit. The hit at 0.9 s is too early and
        // does not restart the wait, so the one at 1.05 s sounds although it follows just 0.15 s
        // later.
        rig.Host.StepSeconds(0.9);
        rig.Hit();
        Assert.Equal(1, rig.Probe.Count("TaxiSmoothSteering"));
        rig.Host.StepSeconds(0.15);
        rig.Hit();
        Assert.Equal(2, rig.Probe.Count("TaxiSmoothSteering"));
    }
}
