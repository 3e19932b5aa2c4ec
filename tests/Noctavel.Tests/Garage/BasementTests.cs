/*
 * Checks the basement where owned figures stand on three shelves that turn to show one set after
 * another. Most tests go down with four owned figures through FigureScene, press the garage's
 * buttons and compare the panel texts with what stands on the shelves. The set on show and the
 * shelf in front are tracked separately, so both are checked after a move. The last few tests
 * build a single panel or shelf on a bare host to reach edge cases.
 */
namespace Noctavel.Tests.Figures;

/// <summary>The basement's stand of shelves, its set stepping, the list of sets and a figure's description.</summary>
public class BasementTests
{
    // Three of the first set's nine, one of the second's eight.
    private static void OwnSome(DataCR d) =>
        FigureScene.Own(d, FigureType.Anna, FigureType.Genta, FigureType.MM, FigureType.Pierre);

    /// <summary>
    /// Shelf positions count from 1 and the list from 0, so Pos01 is index 0. The unset position 0
    /// has no shelf and would throw here.
    /// </summary>
    private static BasementTanaCR Shelf(BasementCR b, BasementCR.TanaPositionType pos) => b.ListTana[(int)pos - 1];

    [Fact]
    public void TheFirstShelfShowsTheOwnedFiguresOfTheFirstSetOnTheirPedestals()
    {
        var s = new FigureScene(OwnSome).GoDown();
        var panel = s.Panel<PanelBasementCR>(UIType.PanelBasement);
        Assert.Equal("中央区 その1", panel.TextName.Text);
        Assert.Equal("3/9", panel.TextCount.Text);
        var shelf = Shelf(s.Basement, BasementCR.TanaPositionType.Pos01);
        Assert.Equal(BasementCR.TanaPositionType.Pos01, s.Basement.TanaPosition);
        Assert.Equal(new[] { FigureType.Anna, FigureType.Genta, FigureType.MM }, s.Basement.GetFiguresNow().Select(f => f.FigureType));
        // Pedestals follow the size of the set and not what is owned: nine show although only
        // three carry a figure.
        Assert.All(shelf.ListDaiza, d => Assert.True(d.ActiveSelf));
        // The catalogue's order puts Anna, Genta and MM on pedestals 1, 2 and 4.
        Assert.Equal(new[] { 0, 1, 3 }, shelf.ListFigure.Select(f => shelf.ListDaiza.IndexOf(f.GameObject.Parent)));
    }

    [Fact]
    public void SteppingNextTwiceFillsTheFollowingShelvesAndEmptiesTheOnesLeftBehind()
    {
        var s = new FigureScene(OwnSome).GoDown();
        var b = s.Basement;
        s.Garage.PressWhenReady("ButtonNext");
        Assert.Equal(BasementPositionType.Seriese01_02, b.BasementPosition);
        Assert.Equal(BasementCR.TanaPositionType.Pos02, b.TanaPosition);
        Assert.Equal(new[] { FigureType.Pierre }, b.GetFiguresNow().Select(f => f.FigureType));
        // The shelf left behind keeps its figures while the stand is still turning, and is emptied
        // only once things settle. Clearing it earlier would show an empty shelf moving away.
        Assert.NotEmpty(Shelf(b, BasementCR.TanaPositionType.Pos01).ListFigure);
        // Eight figures in the second set: the ninth pedestal is hidden.
        Assert.False(Shelf(b, BasementCR.TanaPositionType.Pos02).ListDaiza[8].ActiveSelf);
        Assert.Equal("1/8", s.Panel<PanelBasementCR>(UIType.PanelBasement).TextCount.Text);
        s.Settle();
        Assert.Empty(Shelf(b, BasementCR.TanaPositionType.Pos01).ListFigure);

        s.Garage.PressWhenReady("ButtonNext");
        Assert.Equal(BasementCR.TanaPositionType.Pos03, b.TanaPosition);
        Assert.Equal(BasementPositionType.Seriese01_03, Shelf(b, BasementCR.TanaPositionType.Pos03).BasementPosition);
        s.Settle();
        Assert.Empty(Shelf(b, BasementCR.TanaPositionType.Pos02).ListFigure);
        Assert.Equal("中央区 その3", s.Panel<PanelBasementCR>(UIType.PanelBasement).TextName.Text);
    }

    [Fact]
    public void TheStandGoesNoFurtherThanTheLastSetOrBackPastTheFirstAndSaysSo()
    {
        var s = new FigureScene(OwnSome).GoDown();
        var b = s.Basement;
        // Removes the sounds of going down, so the list below holds only what the refused step
        // played.
        s.Sounds.Clear();
        s.Garage.PressWhenReady("ButtonPrev");
        Assert.Equal(BasementPositionType.Seriese01_01, b.BasementPosition);
        Assert.Equal(BasementCR.TanaPositionType.Pos01, b.TanaPosition);
        Assert.Equal(new[] { nameof(SoundCR.SoundType.Cancel) }, s.Sounds);

        // Three steps take the set from the first to the fourth while the shelf goes Pos01, Pos02,
        // Pos03 and back to Pos01. The fourth Next returns false and moves neither. Prev then goes
        // back to the third set, on Pos03.
        for (int i = 0; i < 3; i++)
        {
            Assert.True(b.Next());
        }
        Assert.False(b.Next());
        Assert.Equal(BasementPositionType.Seriese01_04, b.BasementPosition);
        Assert.Equal(BasementCR.TanaPositionType.Pos01, b.TanaPosition);
        Assert.True(b.Prev());
        Assert.Equal(BasementCR.TanaPositionType.Pos03, b.TanaPosition);
        Assert.Equal(BasementPositionType.Seriese01_03, b.BasementPosition);
    }

    /// <summary>
    /// The three shelves form a ring, so Pos03 is followed by Pos01 and Pos01 is preceded by Pos03.
    /// The last row covers the unset value 0, which leads to Pos01 in both directions.
    /// </summary>
    [Theory]
    [InlineData(BasementCR.TanaPositionType.Pos01, BasementCR.TanaPositionType.Pos02, BasementCR.TanaPositionType.Pos03)]
    [InlineData(BasementCR.TanaPositionType.Pos02, BasementCR.TanaPositionType.Pos03, BasementCR.TanaPositionType.Pos01)]
    [InlineData(BasementCR.TanaPositionType.Pos03, BasementCR.TanaPositionType.Pos01, BasementCR.TanaPositionType.Pos02)]
    [InlineData((BasementCR.TanaPositionType)0, BasementCR.TanaPositionType.Pos01, BasementCR.TanaPositionType.Pos01)]
    public void TheStandTurnsRoundItsThreeShelves(BasementCR.TanaPositionType from, BasementCR.TanaPositionType next, BasementCR.TanaPositionType prev)
    {
        Assert.Equal(next, BasementCR.NextOf(from));
        Assert.Equal(prev, BasementCR.PrevOf(from));
    }

    /// <summary>
    /// A choice from the list goes through the same turn as any other, even when that set is
    /// already in front. The figures are therefore built anew on Pos02 and the set itself stays the
    /// first.
    /// </summary>
    [Fact]
    public void ChoosingTheShownSetFromTheListStillTurnsToTheNextShelfAndRefillsIt()
    {
        var s = new FigureScene(OwnSome).GoDown();
        s.Garage.PressWhenReady("ButtonMenu");
        s.Host.StepUntil(() => s.Panel<PanelBasement_ListCR>(UIType.PanelBasement_List) is { ListButtons.Count: 4 }, 300, "the list shows");
        s.Host.Step(2);
        var list = s.Panel<PanelBasement_ListCR>(UIType.PanelBasement_List);
        Assert.Null(s.Garage.Showing(UIType.PanelBasement));
        Assert.Equal(new[] { "3/9", "1/8", "0/8", "0/9" }, list.ListButtons.Select(b => b.TextCount.Text));
        Assert.Equal("中央区 その4", list.ListButtons[3].TextName.Text);

        var before = s.Basement.GetFiguresNow();
        // The list's button lies over a shelf figure: the basement panel on its way out must not take that tap.
        s.Garage.PressWhenReady("ButtonBasement_" + BasementPositionType.Seriese01_01);
        s.Host.StepUntil(() => s.Garage.Showing(UIType.PanelBasement) != null, 300, "the basement panel is back");
        Assert.Null(s.Garage.Showing(UIType.PanelBasement_Description));
        Assert.Equal(BasementCR.TanaPositionType.Pos02, s.Basement.TanaPosition);
        Assert.Equal(BasementPositionType.Seriese01_01, s.Basement.BasementPosition);
        var after = s.Basement.GetFiguresNow();
        Assert.Equal(before.Select(f => f.FigureType), after.Select(f => f.FigureType));
        // Compares the objects themselves: the same figure types are back, but none of the earlier
        // instances.
        Assert.Empty(after.Intersect(before));
        Assert.Null(s.Garage.Showing(UIType.PanelBasement_List));
    }

    /// <summary>
    /// Places are saved from 0 and shown from 1 with two digits, so Genta in place 2 is marked 03.
    /// Dropping Anna on the first cursor, index 0, then adds a marker reading 01.
    /// </summary>
    [Fact]
    public void AnEquippedFigureOnTheShelfCarriesItsPlaceNumberAndTheMarkersFollowTheSave()
    {
        var s = new FigureScene(d =>
        {
            OwnSome(d);
            d.SetFigure_Equiped(FigureType.Genta, 2);
        }).GoDown();
        var panel = s.Panel<PanelBasementCR>(UIType.PanelBasement);
        var marker = Assert.Single(panel.ListTextDecoNo);
        Assert.Equal("Equipped;03", marker.TextMain.TargetString);
        Assert.Same(s.ShelfFigure(FigureType.Genta).CameraTarget, marker.TargetObject);

        // Opening the decoration screen leaves the shelf's own Anna on the taxi layer. The figure
        // dragged below is the last one in the manager's set.
        s.OpenDecoration(FigureType.Anna);
        Assert.Equal(FigureCR.SortingLayerName_Taxi, s.ShelfFigure(FigureType.Anna).SortingLayerName);
        s.DragOnto(s.Manager.GetListFigureSet()[^1], s.Panel<PanelDeco_FigureCR>(UIType.PanelDeco_Figure).ListCursols[0]);
        s.LeaveDecoration();
        var markers = s.Panel<PanelBasementCR>(UIType.PanelBasement).ListTextDecoNo;
        // Sorted first, so the check does not depend on the order in which the panel lists its
        // markers.
        Assert.Equal(new[] { "Equipped;01", "Equipped;03" }, markers.Select(m => m.TextMain.TargetString).OrderBy(t => t));
    }

    /// <summary>
    /// The description uses the shelf's own figure and not a copy, raising it to the layer over the
    /// UI. Going back has to return it to the taxi layer, or it would keep drawing over the panels.
    /// Place 1 in the save reads as No.02.
    /// </summary>
    [Fact]
    public void TappingAFigureShowsItsDescriptionAndBackReturnsToTheBasement()
    {
        var s = new FigureScene(d =>
        {
            OwnSome(d);
            d.SetFigure_Equiped(FigureType.Genta, 1);
        }).GoDown();
        var genta = s.ShelfFigure(FigureType.Genta);
        var desc = s.OpenDescription(FigureType.Genta);
        Assert.Null(s.Garage.Showing(UIType.PanelBasement));
        Assert.Same(genta, desc.Figure);
        Assert.Equal("ゲンタ", desc.TextName.TargetString);
        Assert.Equal("中央区 その1", desc.TextSerieseName.TargetString);
        Assert.Equal("No.02にデコ中", desc.TextEquipment.TargetString);
        Assert.Equal(FigureCR.SortingLayerName_OverUI, genta.SortingLayerName);
        Assert.Equal(genta.CameraSize, s.Garage.Param.MainCamera.Camera.OrthographicSize, 3);

        s.Garage.PressWhenReady("ButtonBack");
        s.Host.StepUntil(() => s.Garage.Showing(UIType.PanelBasement) != null, 300, "the basement panel is back");
        Assert.Equal(FigureCR.SortingLayerName_Taxi, genta.SortingLayerName);
        Assert.Null(s.Garage.Showing(UIType.PanelBasement_Description));
    }

    [Fact]
    public void TappingTheFigureOnItsDescriptionPushesItsHead()
    {
        var s = new FigureScene(OwnSome).GoDown();
        s.OpenDescription(FigureType.Anna);
        var anna = s.ShelfFigure(FigureType.Anna);
        var rest = anna.PhysicsHead.GameObject.Position;
        // The tap needs screen coordinates, so the figure's position in the world is converted
        // with the camera as it stands now.
        s.Host.Tap(s.ScreenOf(anna.CameraTarget.Position));
        s.Host.Step(2);
        Assert.NotEqual(rest, anna.PhysicsHead.GameObject.Position);
    }

    /// <summary>
    /// On a fresh save nothing is owned, so the equipment text stays empty.
    /// </summary>
    [Fact]
    public void AnUnownedFigureIsNotOnTheDescriptionListAndItsEquipmentTextIsEmpty()
    {
        var host = new HeadlessHost();
        var panel = host.Scene.CreateObject("Desc").AddComponent<PanelBasement_DescriptionCR>();
        panel.TextEquipment = panel.GameObject.AddComponent<SimpleTextTypeWriter>();
        var figure = host.Scene.CreateObject("F").AddComponent(new FigureCR { FigureType = FigureType.Kuma });
        panel.Figure = figure;
        Assert.Equal("", panel.TextEquipment.TargetString);
        // Assigning null is ignored, so the panel keeps the figure it already had.
        panel.Figure = null;
        Assert.Same(figure, panel.Figure);
    }

    /// <summary>
    /// Each template takes the pedestal at its own index, owned or not. Unowned Genta leaves the
    /// first one empty, Hatue stands on the second, and Nobu is owned but third, with no pedestal
    /// left.
    /// </summary>
    [Fact]
    public void AShelfShowsNoMoreFiguresThanItHasPedestals()
    {
        var host = new HeadlessHost();
        var data = host.Runtime.Singleton<DataCR>();
        var shelf = host.Scene.CreateObject("Tana").AddComponent<BasementTanaCR>();
        shelf.ListDaiza.AddRange(new[] { shelf.GameObject.CreateChild("D1"), shelf.GameObject.CreateChild("D2") });
        var templates = new[] { FigureType.Genta, FigureType.Hatue, FigureType.Nobu }
            .Select(t => FigureTemplates.Figure(t, f => f.BasementPosition = BasementPositionType.Seriese01_03)).ToList();
        foreach (var t in new[] { FigureType.Hatue, FigureType.Nobu })
        {
            data.AddFigure_Own(t);
        }
        host.Step();
        shelf.AddFigures(templates);
        Assert.Equal(new[] { FigureType.Hatue }, shelf.ListFigure.Select(f => f.FigureType));
        Assert.True(shelf.ListDaiza.All(d => d.ActiveSelf));
        Assert.Equal(BasementPositionType.Seriese01_03, shelf.BasementPosition);

        // A second call replaces the earlier contents. One template keeps one pedestal showing,
        // though empty because Genta is not owned, and hides the other.
        shelf.AddFigures(templates.Take(1).ToList());
        Assert.Empty(shelf.ListFigure);
        Assert.True(shelf.ListDaiza[0].ActiveSelf);
        Assert.False(shelf.ListDaiza[1].ActiveSelf);
    }

    /// <summary>
    /// With no catalogue to read, setting the basement still fills in the count as 0/0 instead of
    /// throwing. The failure is logged at the plain Log level, and the text is matched exactly as
    /// the code spells it.
    /// </summary>
    [Fact]
    public void WithoutACatalogueTheSetCountIsZeroAndTheFailureIsLogged()
    {
        var host = new HeadlessHost();
        var basement = host.Scene.CreateObject("Basement").AddComponent<BasementCR>();
        var panel = host.Scene.CreateObject("Panel").AddComponent(new PanelBasementCR
        {
            TextName = host.Scene.CreateObject("Name").AddComponent<UIText>(),
            TextCount = host.Scene.CreateObject("Count").AddComponent<UIText>(),
        });
        panel.Basement = basement;
        Assert.Equal("0/0", panel.TextCount.Text);
        Assert.True(host.Log.Contains("CusteomerList failed to get.", LogLevel.Log));
    }
}
