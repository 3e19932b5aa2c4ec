namespace Noctavel.Tests.Ride.Steering;

/// <summary>The ride's banners share one lane under the top bar: two at most, the most urgent first.</summary>
public class BannerLaneTests
{
    private static BannerLaneCR Lane(SteeringRig rig) => rig.Panel.GetComponent<BannerLaneCR>();

    private static string[] Shown(SteeringRig rig) => Lane(rig).Shown.Select(b => b.GameObject.Name).ToArray();

    [Fact]
    public void WithThreeBannersDueTheTwoMostUrgentShowAndTheThirdWaitsUnseen()
    {
        // Twenty seconds left: the time warning is due from the first frame.
        var rig = new SteeringRig(SteeringRig.Course(time: 15f)).Run();
        rig.Host.Step();
        Assert.Equal(new[] { "TimeCautionLane" }, Shown(rig));

        rig.Panel.UseItem_Toggle(true);
        rig.TimeOut();
        rig.Host.Step(2);
        Assert.Equal(new[] { "TimeCautionLane", "AntiMotionSicknessLane" }, Shown(rig));
        var speed = rig.Panel.GameObject.FindDeep("SpeedEffectLane");
        Assert.False(speed.GetComponent<LaneBannerCR>().Placed);
        Assert.Equal(0f, CanvasGroup.EffectiveAlpha(rig.Panel.GameObject.FindDeep("LookSpeedDown")));

        // The item effect ends while the speed banner still has time to show: it takes the free place.
        rig.Panel.UseItem_Toggle(false);
        rig.Host.Step(2);
        Assert.Equal(new[] { "TimeCautionLane", "SpeedEffectLane" }, Shown(rig));
    }

    [Fact]
    public void TwoBannersStandSideBySideInsideTheLaneAndOneStandsInTheMiddle()
    {
        var rig = new SteeringRig(SteeringRig.Course(time: 15f)).Run();
        rig.Host.Step();
        var caution = rig.Panel.GameObject.FindDeep("TimeCautionLane").GetComponent<RectTransform>().GetWorldRect();
        Assert.Equal(270f, caution.Center.X, 0.01f);

        rig.TimeOut();
        rig.Host.Step(2);
        var left = rig.Panel.GameObject.FindDeep("TimeCautionLane").GetComponent<RectTransform>().GetWorldRect();
        var right = rig.Panel.GameObject.FindDeep("SpeedEffectLane").GetComponent<RectTransform>().GetWorldRect();
        Assert.True(left.X + left.Width <= right.X, $"{left} overlaps {right}");
        Assert.True(left.X >= 0f && right.X + right.Width <= 540f);
        foreach (var r in new[] { left, right })
        {
            Assert.Equal(960f - BannerLaneCR.CENTRE_FROM_TOP, r.Center.Y, 0.01f);
            Assert.True(r.Y >= 960f - PanelHandleTemplate.LaneBottomFromTop - 0.01f);
        }
    }
}

/// <summary>A cursor anywhere on the ring stands clear of every display of the steering panel: the player must see what to meet.</summary>
public class CursolClearanceTests
{
    [Fact]
    public void NoDisplayOfTheSteeringPanelIsDrawnOverACursorAtAnyAngle()
    {
        // Every display that can show at once: rewards in stock, the item lit, a combo, the time warning, the keys' card.
        var rig = new SteeringRig(SteeringRig.Course(time: 15f), save: d =>
        {
            d.OmotenashiMAX = 2;
            d.PayDouble = 1;
            d.Runtime.Services.KeyboardSteering = true;
        }).Run();
        rig.Panel.GameObject.FindDeep("RewardOmotenashiMAX").GetComponent<UIText>().Text = Constants.GetString_PanelHandle_LeftCount(2);
        rig.Panel.GameObject.FindDeep("RewardPayDouble").GetComponent<UIText>().Text = Constants.GetString_PanelHandle_LeftCount(1);
        rig.Hit(5);
        // Only the probe stands on the ring: the taken cursors have gone with their ticks.
        rig.Host.StepSeconds(2);
        foreach (var c in rig.Panel.ListCursol.ToList())
        {
            rig.Panel.ListCursol.Remove(c);
            c.GameObject.Destroy();
        }
        var covered = new List<string>();
        for (int angle = 0; angle < 360; angle += 5)
        {
            var cursol = rig.Panel.CreateCursol(angle);
            rig.Host.Step();
            if (UICoverage.CoveredBy(rig.Host.Runtime, cursol.ImageMain) is { } cover)
            {
                covered.Add($"{angle}: {cover.GameObject.Name}");
            }
            rig.Panel.ListCursol.Remove(cursol);
            cursol.GameObject.Destroy();
        }
        Assert.True(covered.Count == 0, "cursors covered at: " + string.Join(", ", covered));
    }

    [Fact]
    public void ATakenCursorFadesBehindTheCursorStillToMeetOnTheSameSpot()
    {
        var rig = new SteeringRig().Run();
        var live = rig.Panel.CreateCursol(rig.Panel.ListCursol[0].AngleDigree);
        rig.Host.Step();

        rig.Hit();
        rig.Host.Step();

        Assert.False(rig.Panel.ListCursol.Contains(live) && !live.Show);
        Assert.Null(UICoverage.CoveredBy(rig.Host.Runtime, live.ImageMain)?.GameObject.Name);
    }

    [Fact]
    public void ACursorMadeWhileATakenOneFadesOnItsSpotIsDrawnOverIt()
    {
        var rig = new SteeringRig(SteeringRig.Course(count: 1)).Run();
        float spot = rig.Panel.ListCursol[0].AngleDigree;
        rig.Hit();
        // The next cursor comes where the taken one still fades.
        foreach (var c in rig.Panel.ListCursol.ToList())
        {
            rig.Panel.ListCursol.Remove(c);
            c.GameObject.Destroy();
        }
        var next = rig.Panel.CreateCursol(spot);
        rig.Host.Step();

        Assert.Null(UICoverage.CoveredBy(rig.Host.Runtime, next.ImageMain)?.GameObject.Name);
    }
}
