/*
 * Follows a figure placement through the three places that hold it: the markers' Figure while the
 * panel is open, the set saved in DataCR, and the figure objects listed by TaxiFigureManager.
 * Dragging or pressing a marker changes only the panel's side; the Back button writes the result
 * to DataCR and the manager's list then shows it. Most tests therefore go down to the basement,
 * open the decoration from a figure's description, move something, and check again after
 * LeaveDecoration. The snapping test instead builds a bare panel with its own markers.
 */
namespace Noctavel.Tests.Figures;

/// <summary>Placing figures on the console by dragging them onto the place markers, and saving the placement.</summary>
public class FigureDecorationTests
{
    /// <summary>
    /// Marker numbers start at 1 but the panel's list, the saved set and the manager's places start
    /// at 0, so marker 2 is index 1 in each.
    /// </summary>
    private static FigurePositionCursolCR Cursol(PanelDeco_FigureCR panel, int no) => panel.ListCursols[no - 1];

    [Fact]
    public void ANewFigureIsAddedFreeAndEquippedOnlyOnceDraggedOntoAPlaceAndSaved()
    {
        var s = new FigureScene(d => FigureScene.Own(d, FigureType.Genta)).GoDown();
        var panel = s.OpenDecoration(FigureType.Genta);
        // A figure that has no place yet is appended after the entries for the places, so it is
        // the last one.
        var free = s.Manager.GetListFigureSet()[^1];
        Assert.Equal(FigureType.Genta, free.FigureType);
        Assert.All(panel.ListCursols, c => Assert.Null(c.Figure));
        Assert.Equal(Enumerable.Range(1, s.Manager.ListFigurePositions.Count), panel.ListCursols.Select(c => c.No));
        Assert.Equal("02", Cursol(panel, 2).TextNo.Text);
        Assert.False(s.Data.IsFigure_Set(FigureType.Genta));

        s.DragOnto(free, Cursol(panel, 2));
        Assert.Same(free, Cursol(panel, 2).Figure);
        Assert.Equal(Cursol(panel, 2).TargetObject.Position.X, free.GameObject.Position.X, 4);
        // A marker hides while it holds a figure and the empty ones stay visible.
        Assert.False(Cursol(panel, 2).Showing);
        Assert.True(Cursol(panel, 1).Showing);
        Assert.Contains(nameof(SoundCR.SoundType.FigureSet), s.Sounds);
        var sparkle = Assert.Single(s.Garage.Param.Taxi.ListParticleNow, p => p.ParticleType == ParticleType.FigureSet);
        Assert.Equal(Cursol(panel, 2).TargetObject.Position, sparkle.GameObject.Position);
        // The drop alone must not touch the saved set; only leaving does.
        Assert.False(s.Data.IsFigure_Set(FigureType.Genta));

        s.LeaveDecoration();
        Assert.Equal(new[] { FigureType.Nothing, FigureType.Genta }, s.Data.GetFigures_Set().Take(2));
        Assert.All(s.Data.GetFigures_Set().Skip(2), f => Assert.Equal(FigureType.Nothing, f));
        // The dragged object does not survive leaving. The manager holds another object for the
        // place, so a reference taken before Back must not be used afterwards.
        Assert.True(free.IsDestroyed);
        Assert.Equal(FigureType.Genta, s.Manager.GetListFigureSet()[1].FigureType);
    }

    [Fact]
    public void AFigureAlreadyOnTheTaxiIsNotAddedAgainAndCanBeMovedToAnotherPlace()
    {
        var s = new FigureScene(d =>
        {
            FigureScene.Own(d, FigureType.Genta);
            d.SetFigure_Equiped(FigureType.Genta, 0);
        }).GoDown();
        var panel = s.OpenDecoration(FigureType.Genta);
        // One entry per place and none extra shows that no second Genta was appended.
        Assert.Equal(s.Manager.ListFigurePositions.Count, s.Manager.GetListFigureSet().Count);
        var genta = s.Manager.GetListFigureSet()[0];
        Assert.Same(genta, Cursol(panel, 1).Figure);
        Assert.False(Cursol(panel, 1).Showing);

        s.DragOnto(genta, Cursol(panel, 3));
        // Moving a figure must clear its old marker, or it would be saved in two places.
        Assert.Null(Cursol(panel, 1).Figure);
        Assert.Same(genta, Cursol(panel, 3).Figure);
        s.LeaveDecoration();
        Assert.Equal(new[] { FigureType.Nothing, FigureType.Nothing, FigureType.Genta }, s.Data.GetFigures_Set().Take(3));
        Assert.Equal(FigureType.Genta, s.Manager.GetListFigureSet()[2].FigureType);
        Assert.Null(s.Manager.GetListFigureSet()[0]);
    }

    [Fact]
    public void DroppingOnAnOccupiedPlaceLiftsTheFigureThereAndLeavesItOffTheTaxi()
    {
        var s = new FigureScene(d =>
        {
            FigureScene.Own(d, FigureType.Genta, FigureType.Hatue);
            d.SetFigure_Equiped(FigureType.Hatue, 1);
        }).GoDown();
        var panel = s.OpenDecoration(FigureType.Genta);
        var hatue = s.Manager.GetListFigureSet()[1];
        var genta = s.Manager.GetListFigureSet()[^1];
        var before = hatue.GameObject.Position;

        s.DragOnto(genta, Cursol(panel, 2));
        Assert.Same(genta, Cursol(panel, 2).Figure);
        // The displaced figure is raised by LIFT from where it stood and belongs to no marker, so
        // Back leaves it out of the saved set.
        Assert.Equal(before.Y + PanelDeco_FigureCR.LIFT, hatue.GameObject.Position.Y, 4);
        Assert.DoesNotContain(panel.ListCursols, c => c.Figure == hatue);

        s.LeaveDecoration();
        Assert.False(s.Data.IsFigure_Set(FigureType.Hatue));
        Assert.Equal(1, s.Data.GetFigureSetIndex(FigureType.Genta));
    }

    [Fact]
    public void AFigureDroppedAwayFromEveryPlaceStaysThereAndIsDroppedFromTheTaxiAtBack()
    {
        var s = new FigureScene(d =>
        {
            FigureScene.Own(d, FigureType.Genta);
            d.SetFigure_Equiped(FigureType.Genta, 0);
        }).GoDown();
        var panel = s.OpenDecoration(FigureType.Genta);
        var genta = s.Manager.GetListFigureSet()[0];
        // Half a unit up is beyond the snapping reach of a tenth, so the figure is released free.
        var move = new Vector3(0f, 0.5f, 0f);
        var target = genta.GameObject.Position + move;

        s.Drag(genta, move);
        Assert.All(panel.ListCursols, c => Assert.Null(c.Figure));
        // Compared to two decimals because a free drop keeps the position that came through screen
        // coordinates, with no snap to an exact place.
        Assert.Equal(target.Y, genta.GameObject.Position.Y, 2);
        // The figure stays selected after a free drop, unlike after a placement, where the active
        // cursor hides.
        Assert.True(panel.ActiveCursol.IsShowing);
        Assert.All(panel.ListCursols, c => Assert.True(c.Showing));

        s.LeaveDecoration();
        Assert.False(s.Data.IsFigure_Set(FigureType.Genta));
        // Empty places stay in the manager's list as null entries, so callers must allow for null.
        Assert.All(s.Manager.GetListFigureSet(), f => Assert.Null(f));
    }

    [Fact]
    public void PressingAMarkerPlacesTheSelectedFigureThere()
    {
        var s = new FigureScene(d => FigureScene.Own(d, FigureType.Genta)).GoDown();
        var panel = s.OpenDecoration(FigureType.Genta);
        var genta = s.Manager.GetListFigureSet()[^1];
        // The tap selects the figure; the marker press below needs that selection to know what to
        // place.
        s.Host.Tap(s.ScreenOf(genta.CameraTarget.Position));
        Assert.True(panel.ActiveCursol.IsShowing);
        Assert.Same(genta.CameraTarget, panel.ActiveCursol.TargetObject);

        s.Host.Tap(Cursol(panel, 4).Button.ScreenCenter);
        Assert.Same(genta, Cursol(panel, 4).Figure);
        Assert.False(panel.ActiveCursol.IsShowing);
    }

    /// <summary>Marker 1 at x 0, markers 2 and 3 both at x 0.2: halfway is a tie, left of 1 only 1 is in reach.</summary>
    [Theory]
    [InlineData(0.1f, 0f, 1)]
    [InlineData(0.15f, 0f, 2)]
    [InlineData(-0.1f, 0f, 1)]
    [InlineData(-0.10001f, 0f, 0)]
    [InlineData(-0.1f, 0.0001f, 0)]
    public void ADropSnapsToTheNearestMarkerWithinATenthTheFirstWinningATie(float x, float y, int expectedNo)
    {
        var host = new HeadlessHost();
        var panel = host.Scene.CreateObject("Panel").AddComponent<PanelDeco_FigureCR>();
        // At x 0.1 all three markers are 0.1 away and marker 1 wins by coming first. At 0.15
        // markers 2 and 3 are both 0.05 away, so 2 wins. The limit is inclusive: 0.1 exactly is in
        // reach, but adding y 0.0001 gives about 0.10000005, which is out.
        foreach (var (no, px) in new[] { (1, 0f), (2, 0.2f), (3, 0.2f) })
        {
            var place = host.Scene.CreateObject("Place" + no);
            place.Position = new Vector3(px, 0f, 0f);
            var cursol = panel.GameObject.CreateChild("Cursol" + no).AddComponent(new FigurePositionCursolCR { TargetObject = place, No = no });
            panel.ListCursols.Add(cursol);
        }
        var figure = host.Scene.CreateObject("Figure").AddComponent<FigureCR>();
        figure.GameObject.Position = new Vector3(x, y, 0f);
        var nearest = panel.GetNearestCursol(figure);
        // No marker in reach comes back as null, which the cases write as 0.
        Assert.Equal(expectedNo, nearest?.No ?? 0);
        Assert.Null(panel.GetNearestCursol(null));
    }
}
