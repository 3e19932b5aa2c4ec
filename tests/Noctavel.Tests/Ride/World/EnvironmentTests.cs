/*
 * Drives the scrolling road in a headless world and checks how its pieces move, wrap, carry their
 * decoration sets and make room for the garage. NewRoad builds the world, runs a frame and draws
 * the first sets; a test then sets Speed and steps the host, so time is simulated and exact. Wraps
 * are read from the clip events in the runtime's trace, which grows from the start of the run.
 * Waiting times are fractions of the loop, often with one extra frame so that an event due at the
 * very end still falls inside.
 */
namespace Noctavel.Tests.Ride;

public class EnvironmentTests
{
    // Ten sprites per set, the first two in front of the taxi: a random hide draws three.
    private static readonly string[] Sprites = Enumerable.Range(0, 10).Select(i => "Tree" + i).ToArray();
    private static readonly (string, string)[] Pieces = Sprites.Select(s => (s, "road.item/tree")).ToArray();
    private static readonly string[] Front = { "Tree0", "Tree1" };

    /// <summary>
    /// The sets share the City type and differ only in name, so the template count can vary without
    /// changing the scenery type.
    /// </summary>
    private static List<Template<EnvironmentItemsCR>> Sets(int count) =>
        Enumerable.Range(0, count)
            .Select(i => WorldTemplates.DecorationSet("City" + i, EnvironmentType.City, Pieces, Front))
            .ToList();

    /// <summary>
    /// The first frame runs before DrawEnvironmentAll, and tests get a road whose pieces already
    /// hold their sets.
    /// </summary>
    private static (World W, EnvironmentCR Road) NewRoad(int templates = 1)
    {
        var w = new World();
        var road = WorldTemplates.Environment(Sets(templates), WorldTemplates.Garage()).Create(w.Scene);
        road.EventReceiver = w.Main;
        w.Host.Step();
        road.DrawEnvironmentAll();
        return (w, road);
    }

    /// <summary>
    /// Pieces count from 0 here but from 1 in the event names: piece 0 is counted by
    /// OnRoad01LoopPosition. The count covers the whole run, not the time since the last call.
    /// </summary>
    private static int Wraps(World w, int piece) =>
        w.Host.Runtime.Trace.Names(TraceKind.ClipEvent).Count(n => n == $"OnRoad0{piece + 1}LoopPosition");

    [Theory]
    [InlineData(0f)]
    [InlineData(Constants.NORMAL_SPEED_OF_ANIMATION)]
    [InlineData(30f)]
    public void SpeedSetsThePlaybackRateAndReadsBack(float speed)
    {
        var (_, road) = NewRoad();
        road.Speed = speed;
        // The normal speed plays the scroll clip at rate 1, so twice that speed gives rate 2 and
        // zero stops it.
        Assert.Equal(speed / Constants.NORMAL_SPEED_OF_ANIMATION, road.Animator.Speed, 5);
        Assert.Equal(speed, road.Speed, 4);
    }

    [Theory]
    [InlineData(Constants.NORMAL_SPEED_OF_ANIMATION)]
    [InlineData(2 * Constants.NORMAL_SPEED_OF_ANIMATION)]
    public void EachPieceWrapsOnceEveryLoopAtTheSpeedsRate(float speed)
    {
        var (w, road) = NewRoad();
        road.Speed = speed;
        // One loop moves a piece over all three piece lengths.
        double loop = EnvironmentCR.ROAD_COUNT * EnvironmentCR.ROAD_LENGTH / speed;
        // The extra frame lets a fourth wrap due exactly at the end be counted despite rounding,
        // and is too short for a fifth.
        w.Host.StepSeconds(loop * 4 + w.Dt);

        for (int piece = 0; piece < EnvironmentCR.ROAD_COUNT; piece++)
        {
            Assert.Equal(4, Wraps(w, piece));
        }
    }

    [Fact]
    public void StoppedRoadDoesNotScroll()
    {
        var (w, road) = NewRoad();
        var before = road.Roads.Select(r => r.GameObject.LocalPosition.X).ToList();
        road.Speed = 0f;
        w.Host.StepSeconds(10);
        Assert.Equal(0, Wraps(w, 0));
        Assert.Equal(before, road.Roads.Select(r => r.GameObject.LocalPosition.X));
    }

    [Fact]
    public void PiecesMoveBackAndWrapToTheFront()
    {
        var (w, road) = NewRoad();
        road.Speed = Constants.NORMAL_SPEED_OF_ANIMATION;
        float x0 = road.Roads[2].GameObject.LocalPosition.X;
        w.Host.StepSeconds(0.5);
        // Piece 2 is the last of the three to wrap, so it is the one least likely to jump to the
        // front between the two readings.
        float x1 = road.Roads[2].GameObject.LocalPosition.X;
        Assert.Equal(x0 - Constants.NORMAL_SPEED_OF_ANIMATION * 0.5f, x1, 1);
    }

    /// <summary>
    /// The number made is the larger of the template count and the three pieces: one template is
    /// used three times, while four templates give four sets, one of them spare.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(4, 4)]
    public void SetsAreMadeOnceOnePerPieceAtLeastAndReused(int templates, int made)
    {
        var (w, road) = NewRoad(templates);
        Assert.Equal(made, road.DicItems_Ready[EnvironmentType.City].Count);
        var onPieces = road.Roads.Select(r => r.Item).ToList();
        // The pieces take the first three ready sets in list order; with four templates the last
        // one waits off the road.
        Assert.Equal(road.DicItems_Ready[EnvironmentType.City].Take(3), onPieces);

        road.Speed = 40f;
        w.Host.StepSeconds(5);

        // Wrapping must move the existing sets along, so neither the number in the scene nor the
        // set on each piece may change.
        Assert.Equal(made, w.Scene.FindComponents<EnvironmentItemsCR>().Count);
        Assert.Equal(onPieces, road.Roads.Select(r => r.Item));
        Assert.All(onPieces, s => Assert.True(s.GameObject.ActiveInHierarchy));
    }

    [Fact]
    public void EachWrappedPieceDrawsAboveTheOthers()
    {
        var (w, road) = NewRoad();
        // Each sprite takes one sorting order, so drawing three sets of ten leaves Index 30 above
        // the minimum.
        Assert.Equal(Constants.ENVIRONMENT_SORTINGORDER_MIN + 3 * Sprites.Length, road.Index);
        road.Speed = Constants.NORMAL_SPEED_OF_ANIMATION;
        // After a third of the loop only piece 0 has wrapped, which leaves the other two as the
        // ones to compare with.
        w.Host.StepSeconds(EnvironmentCR.SCROLL_TIME / 3 + w.Dt);

        var wrapped = road.Roads[0].Item.Items.Select(i => i.SortingOrder).ToList();
        int othersMax = road.Roads.Skip(1).SelectMany(r => r.Item.Items).Max(i => i.SortingOrder);
        Assert.True(wrapped.Min() > othersMax);
        // The wrapped set gets ten consecutive orders after the old Index, minimum + 31 to minimum
        // + 40, and Index moves on to the last of them.
        Assert.Equal(Enumerable.Range(wrapped[0], Sprites.Length), wrapped);
        Assert.Equal(wrapped[^1], road.Index);
    }

    [Fact]
    public void SortingOrdersStartAgainAfterTheLargestInt()
    {
        var set = new World().Scene.CreateObject("Set").AddComponent<EnvironmentItemsCR>();
        for (int i = 0; i < 3; i++)
        {
            set.Items.Add(set.GameObject.CreateChild("S" + i).AddComponent<SpriteRenderer>());
        }
        // The argument is the last order already used, so the first sprite gets int.MaxValue. The
        // next would overflow and restarts at the minimum + 1 instead; the returned value is the
        // last order given, ready for the next call.
        int last = set.SetSortingOrders(int.MaxValue - 1);
        Assert.Equal(new[] { int.MaxValue, Constants.ENVIRONMENT_SORTINGORDER_MIN + 1, Constants.ENVIRONMENT_SORTINGORDER_MIN + 2 },
            set.Items.Select(i => i.SortingOrder));
        Assert.Equal(Constants.ENVIRONMENT_SORTINGORDER_MIN + 2, last);
    }

    [Fact]
    public void RandomHideHidesAtMostThreeTenthsAndShowsTheRest()
    {
        var (w, road) = NewRoad();
        // The same set is hidden anew twenty times: sprites left hidden from earlier rounds would
        // soon push the count above three. Fewer than three may be hidden, but at least one is.
        for (int k = 0; k < 20; k++)
        {
            road.RandomHide(0);
            var alphas = road.Roads[0].Item.Items.Select(i => i.Alpha).ToList();
            Assert.All(alphas, a => Assert.True(a == 0f || a == 1f));
            Assert.InRange(alphas.Count(a => a == 0f), 1, (int)(EnvironmentItemsCR.RandomHideValue * Sprites.Length));
        }
    }

    [Fact]
    public void HiddenFrontDecorationsStayHiddenThroughRandomHidesUntilCleared()
    {
        var (w, road) = NewRoad();
        var tint = new Vector4(0.2f, 0.4f, 0.6f, 1f);
        // The colour is set before hiding, so the end of the test can tell whether only alpha was
        // touched.
        road.Roads[1].Item.Items_Temae[0].Color = tint;

        road.TemaeItemAlphaZero = true;
        Assert.All(road.Roads.SelectMany(r => r.Item.Items_Temae), s => Assert.Equal(0f, s.Alpha));
        // The road drives on so that wraps, with their random hides, can come while the front
        // sprites must stay hidden.
        road.Speed = 40f;
        w.Host.StepSeconds(3);
        Assert.All(road.Roads.SelectMany(r => r.Item.Items_Temae), s => Assert.Equal(0f, s.Alpha));

        road.TemaeItemAlphaZero = false;
        Assert.All(road.Roads.SelectMany(r => r.Item.Items_Temae), s => Assert.Equal(1f, s.Alpha));
        var kept = road.Roads[1].Item.Items_Temae[0].Color;
        Assert.Equal(new Vector3(tint.X, tint.Y, tint.Z), new Vector3(kept.X, kept.Y, kept.Z));
    }

    [Fact]
    public void GarageComesAtTheSecondPieceArrivesAtTheThirdAndGoesAtTheSecond()
    {
        var (w, road) = NewRoad();
        var lists = new CustomerListCR();
        road.CustomerList = w.Scene.CreateObject("Catalogue").AddComponent(lists);
        road.Speed = Constants.NORMAL_SPEED_OF_ANIMATION;
        double piece = EnvironmentCR.SCROLL_TIME / 3;

        // This only asks for the garage; it is made when piece 1 next wraps, and it takes the
        // place of that piece's decoration set.
        road.ReadyForCreateGarage();
        w.Host.StepSeconds(piece * 2 + w.Dt); // phase 2/3: piece 1 wraps
        var garage = road.Garage;
        Assert.NotNull(garage);
        Assert.Same(road.Roads[1].GameObject, garage.GameObject.Parent);
        Assert.Null(road.Roads[1].Item);
        Assert.Same(w.Main, garage.EventReceiver);
        Assert.Same(lists, garage.CustomerList);
        Assert.Equal(0, w.CountSent("IReceiveGarageEvent.OnGarageCenter()"));

        w.Host.StepSeconds(piece); // piece 2 wraps
        Assert.Equal(1, w.CountSent("IReceiveGarageEvent.OnGarageCenter()"));

        road.ReadyForRemoveGarage();
        // Three more piece lengths wrap pieces 0, 1 and 2 once each. The garage goes with piece 1,
        // so piece 2 wraps without reporting an arrival and the count stays at one.
        w.Host.StepSeconds(piece * 3);
        Assert.Null(road.Garage);
        Assert.True(garage.GameObject.IsDestroyed);
        Assert.NotNull(road.Roads[1].Item);
        Assert.Equal(1, w.CountSent("IReceiveGarageEvent.OnGarageCenter()"));
    }

    [Fact]
    public void SwitchingTheEnvironmentSwapsSetsAtEachWrapAndDestroysTheIdleOldOnes()
    {
        // A second scenery type, as a new environment would add it.
        var other = (EnvironmentType)1;
        var w = new World();
        var templates = Sets(1);
        templates.Add(WorldTemplates.DecorationSet("Sea", other, Pieces));
        var road = WorldTemplates.Environment(templates).Create(w.Scene);
        w.Host.Step();
        road.DrawEnvironmentAll();
        // ToList keeps its own copy, needed because the City entry is gone from the dictionary by
        // the end.
        var city = road.DicItems_Ready[EnvironmentType.City].ToList();

        road.Environment = other;
        // The new sets are prepared as soon as the type changes, while each piece keeps its old
        // set until it wraps.
        Assert.Equal(3, road.DicItems_Ready[other].Count);
        road.Speed = Constants.NORMAL_SPEED_OF_ANIMATION;
        w.Host.StepSeconds(EnvironmentCR.SCROLL_TIME / 3 + w.Dt);

        Assert.Equal(other, road.Roads[0].Item.Type);
        // Piece 0 has let go of the first City set, but the second is still on piece 1 and must
        // live until that piece wraps.
        Assert.True(city[0].GameObject.IsDestroyed);
        Assert.False(city[1].GameObject.IsDestroyed);
        // The remaining two thirds wrap pieces 1 and 2, which frees the last City sets and leaves
        // just the three new ones.
        w.Host.StepSeconds(EnvironmentCR.SCROLL_TIME * 2 / 3);
        Assert.All(city, s => Assert.True(s.GameObject.IsDestroyed));
        Assert.False(road.DicItems_Ready.ContainsKey(EnvironmentType.City));
        Assert.Equal(3, w.Scene.FindComponents<EnvironmentItemsCR>().Count);
    }
}
