/*
 * Checks the result screen from the lines it builds to the report it sends when it closes. The
 * rig's constructor runs Init on the panel, so lines, fare and button exist before a frame is
 * stepped, and tests of built content read them at once. Tests of the count-up first call
 * UntilCounting, which steps frames until the button counts or is already pressable. What the
 * screen asks of the main scene is read from the probe's recorded calls, and its messages from the
 * host's log.
 */
namespace Noctavel.Tests.Results;

public class PanelRunResultTests
{
    [Fact]
    public void LinesAreBuiltHiddenInOrderAndTheFareIsTheSheets()
    {
        // The rig's own passenger gives a customer line at index 1. With the header at 0 and seven
        // parameter lines at 2 to 8, the summary circle lands at index 9.
        var rig = new ResultScreenRig();

        var items = rig.Panel.ListItems;
        Assert.IsType<PanelRunResult_HeaderCR>(items[0]);
        Assert.IsType<PanelRunResult_CustomerInfoCR>(items[1]);
        Assert.Equal(7, items.OfType<PanelRunResult_ParagraphCR>().Count(p => p.IsParameter));
        Assert.Equal(4, items.OfType<PanelRunResult_ParagraphCR>().Count(p => !p.IsParameter));
        Assert.IsType<PanelRunResult_ParagraphCircleCR>(items[9]);
        Assert.IsType<PanelRunResult_OverAllCR>(items[^2]);
        Assert.Same(rig.Button, items[^1]);
        Assert.All(items, i => Assert.False(i.GameObject.ActiveSelf));
        // The bonuses add up to 691, and rank S multiplies them by 1.5 to 1036.5, which is cut to
        // 1036.
        Assert.Equal(1036, rig.Panel.BonusTotal);
        Assert.Equal(1036, rig.Button.TargetValue);
        Assert.True(rig.Host.Log.Contains("Gentry ratio = 100", LogLevel.Log));
    }

    [Fact]
    public void AGradedLineShowsItsLetterAndAMeasuredLineItsSignedBonus()
    {
        var rig = new ResultScreenRig();
        var paragraphs = rig.Panel.ListItems.OfType<PanelRunResult_ParagraphCR>().ToList();

        // Index 0 is the distance line, 1000 / 2 = 500, written with a plus sign. Index 2 is the
        // line for cursors that timed out; none did, so it shows a bare 0. The last paragraph is
        // the overall grade.
        Assert.Equal("+500", paragraphs[0].TextBonus.Text);
        Assert.Equal("0", paragraphs[2].TextBonus.Text);
        Assert.Equal("S", paragraphs[^1].TextRank.Text);
        Assert.Equal("【そうごう】", paragraphs[^1].Header.TargetString);
    }

    [Fact]
    public void EachGradedRowShowsTheSameFigureAsItsSummaryRing()
    {
        // Health 97 grades A (weight 80); 10 s left of 60 is a time ratio of 33, grade D.
        var result = ResultScreenRig.Ride();
        // The time ratio is full at half the target, so it is 10 / 30 here, not 10 / 60.
        result.ResultTime = 10f;
        // Ride() was called without passengers, so one is added by hand. The list entry only has
        // to be counted, and may be null; the health itself is looked up by character type in
        // DicHP.
        result.listCustomer.Add(null);
        result.DicHP[CharactorType.Genta] = 97f;
        var rig = new ResultScreenRig(result);
        var circle = rig.Panel.ListItems.OfType<PanelRunResult_ParagraphCircleCR>().Single();
        var graded = rig.Panel.ListItems.OfType<PanelRunResult_ParagraphCR>().Where(p => !p.IsParameter).ToList();

        var rings = new[] { circle.GuageGentry, circle.GuageHP, circle.GuageTime }.Select(g => (int)g.NowValue);
        Assert.Equal(new[] { 100, 97, 33 }, rings);
        Assert.Equal(new[] { "100", "97", "33" }, graded.Take(3).Select(p => p.Parameter.TargetString));
        Assert.Equal(new[] { "S", "A", "D" }, graded.Take(3).Select(p => p.TextRank.Text));
        // The overall row adds up the grades' weights: 100 + 80 + 0.
        Assert.Equal("180", graded[3].Parameter.TargetString);
    }

    [Fact]
    public void TheTopSpeedRowReadsInKmPerHourAsTheMeterDid()
    {
        var result = ResultScreenRig.Ride();
        // 5.8 × 3.6 = 20.88, so the expected 21 needs rounding; truncation would show 20.
        result.TopSpeed = 5.8f;
        var rig = new ResultScreenRig(result);
        var top = rig.Panel.ListItems.OfType<PanelRunResult_ParagraphCR>()
            .Single(p => p.Header.TargetString == Constants.GetString_RunResultHeader(RunResultParameterType.TopSpeed));

        Assert.Equal("21km/h", top.Parameter.TargetString);
    }

    [Fact]
    public void DoublePayDoublesTheFareAndShowsItsMark()
    {
        // Cutting 1036.5 to 1036 before doubling would give 2072, so this odd result pins down
        // where the truncation happens.
        var rig = new ResultScreenRig(payDouble: 1);

        // 691 × 1.5 × 2, truncated only at the end.
        Assert.Equal(2073, rig.Panel.BonusTotal);
        Assert.True(rig.Button.TextPayDouble.ActiveSelf);
        Assert.True(rig.Host.Log.Contains("PayDouble!", LogLevel.Log));
    }

    [Fact]
    public void DrawingTheFinishButtonStartsTheAnalyzeLoopAndCounts1000ASecond()
    {
        var rig = new ResultScreenRig().UntilCounting();
        Assert.Contains("SELoopStart(Analyze)", rig.Probe.Calls);
        // The start value is read rather than taken as 0, because frames may already have counted
        // by the time UntilCounting returns.
        int start = rig.Button.NowValue;

        rig.Host.Step(10);

        // The step is cut to a whole number per frame, not once over the whole time. If a frame
        // lasted 1/60 s, it would add 16, and ten frames 160 rather than 166.
        int perFrame = (int)(rig.Host.Runtime.Time.DeltaTime * 1000f);
        Assert.Equal(start + 10 * perFrame, rig.Button.NowValue);
        Assert.False(rig.Button.Pressable);
        Assert.DoesNotContain("SELoopEnd", rig.Probe.Calls);
    }

    [Fact]
    public void TouchingTheScreenCountsFiveTimesAsFast()
    {
        var rig = new ResultScreenRig().UntilCounting();
        int start = rig.Button.NowValue;

        // The pointer is not released, so the touch holds through all five steps.
        rig.Host.PointerDown(new Vector2(10f, 10f));
        rig.Host.Step(5);

        // The factor 5 goes in before the cast. With a frame of 1/60 s that gives 83 a frame,
        // where 5 × 16 would give 80.
        int perFrame = (int)(rig.Host.Runtime.Time.DeltaTime * 1000f * 5f);
        Assert.Equal(start + 5 * perFrame, rig.Button.NowValue);
    }

    [Fact]
    public void TheCountUpEndsAtTheFareWithMoneyAndAPressableButton()
    {
        var rig = new ResultScreenRig().UntilCounting();

        // The fare need not be a multiple of the step, so the last step has to stop at 1036
        // instead of running past it. The loop sound must end exactly once, or it would play on or
        // be stopped twice.
        rig.Host.StepUntil(() => rig.Button.Pressable, 200, "count-up done");

        Assert.Equal(1036, rig.Button.NowValue);
        Assert.Equal("1036", rig.Button.TextMain.Text);
        Assert.Equal(1, rig.Probe.Count("SELoopEnd"));
        Assert.Equal(1, rig.Probe.Count("SE(Money)"));
        Assert.False(rig.Button.StartCountUp);
    }

    [Fact]
    public void PressingFinishOnceAsksTheScreenToGoAndItsEndReportsRecordAndFare()
    {
        var rig = new ResultScreenRig().UntilCounting();
        rig.Host.StepUntil(() => rig.Button.Pressable, 200, "count-up done");

        rig.Button.OnButtonPushed();
        // The second press must add neither a request nor a sound.
        rig.Button.OnButtonPushed();

        Assert.Equal(1, rig.Probe.Count("PanelMenuDissapear(PanelRunResult)"));
        Assert.Equal(1, rig.Probe.Count("SE(ButtonPushed)"));
        Assert.DoesNotContain(rig.Probe.Calls, c => c.StartsWith("OnPanelRunResultDissapear"));

        // The press only asks the main scene to close the panel, and the probe merely records
        // that. The test therefore hides the panel itself, and the report with record and fare
        // comes only as the panel goes.
        rig.Panel.Hide();
        rig.Host.StepUntil(() => rig.Panel.IsDestroyed, 60, "panel gone");

        Assert.Single(rig.Probe.Calls, c => c.StartsWith("OnPanelRunResultDissapear") && c.EndsWith(", 1036)"));
    }

    [Fact]
    public void TheFinishButtonCannotBePressedWhileCounting()
    {
        var rig = new ResultScreenRig().UntilCounting();

        rig.Button.OnButtonPushed();

        Assert.DoesNotContain("PanelMenuDissapear(PanelRunResult)", rig.Probe.Calls);
    }

    [Fact]
    public void AZeroFareFinishesCountingOnTheFirstFrame()
    {
        var result = ResultScreenRig.Ride();
        result.CourceInfo.Distance = 0f;
        result.HitCursolCount = 0;
        // Distance and hits pay nothing, and the saved cleanliness of 10 is used up by the 10 of
        // dirt a record carries unless told otherwise. The tip is therefore 0 too, and so is the
        // fare.
        var rig = new ResultScreenRig(result, savedDirty: 10).UntilCounting();

        rig.Host.Step();

        Assert.True(rig.Button.Pressable);
        Assert.Equal("0", rig.Button.TextMain.Text);
    }

    [Fact]
    public void ARideWithoutPassengersIsScoredWithoutACustomerLine()
    {
        // Passing a record keeps the rig from adding its own passenger.
        var rig = new ResultScreenRig(ResultScreenRig.Ride());

        Assert.DoesNotContain(rig.Panel.ListItems, i => i is PanelRunResult_CustomerInfoCR);
        Assert.True(rig.Host.Log.Contains("RunResult has no customer.", LogLevel.Warning));
    }

    [Fact]
    public void InitWithoutARecordBuildsNothing()
    {
        var rig = new ResultScreenRig();
        // A second panel is needed because the rig has already run Init on its own.
        var empty = (PanelRunResultCR)RunResultTemplates.PanelRunResult().Create(rig.Host.Scene);

        empty.Init(null);

        Assert.Empty(empty.ListItems);
        Assert.Null(empty.ButtonFinish);
    }

    [Fact]
    public void EveryLineFitsOnTheSheetAboveTheFinishButton()
    {
        var rig = new ResultScreenRig();
        var panel = rig.Panel;
        var scroll = panel.Contents.Parent.GetComponent<RectTransform>().GetWorldRect();
        var button = rig.Button.GetComponent<RectTransform>().GetWorldRect();

        // Only direct children of Contents are measured, against the rectangle of its parent.
        var lines = panel.ListItems.Where(l => l.GameObject.Parent == panel.Contents).ToList();
        // Without this check an empty list would pass the loop unnoticed.
        Assert.NotEmpty(lines);
        foreach (var line in lines)
        {
            var r = line.GetComponent<RectTransform>().GetWorldRect();
            Assert.True(r.Y >= scroll.Y - 0.5f && r.YMax <= scroll.YMax + 0.5f, $"{line.GameObject.Name} at {r} leaves the sheet {scroll}");
        }
        // Y grows upwards, so the button's upper edge must not rise above the sheet's lower edge.
        Assert.True(button.YMax <= scroll.Y, $"the finish button {button} overlaps the sheet {scroll}");
    }
}
