/*
 * Checks a single figure's sorting layer, its removal and its touch area. The first two need only
 * a bare host, where Made builds a figure under a parent and runs one frame. The touch test uses
 * the full garage scene, because a tap has to pass through the camera to reach the figure.
 */
namespace Noctavel.Tests.Figures;

/// <summary>One figure: the layer its pictures are drawn in and its going away.</summary>
public class FigureCRTests
{
    private static (HeadlessHost Host, FigureCR Figure) Made(float scale = 1f)
    {
        var host = new HeadlessHost();
        var parent = host.Scene.CreateObject("Parent");
        var figure = FigureTemplates.Create(FigureTemplates.Figure(FigureType.Kuma), parent, scale);
        host.Step();
        return (host, figure);
    }

    [Theory]
    [InlineData(FigureCR.SortingLayerType.OverUI, FigureCR.SortingLayerName_OverUI)]
    [InlineData(FigureCR.SortingLayerType.UnderUI, FigureCR.SortingLayerName_UnderUi)]
    [InlineData(FigureCR.SortingLayerType.Taxi, FigureCR.SortingLayerName_Taxi)]
    public void TheSortingLayerMovesEveryPictureOfTheFigure(FigureCR.SortingLayerType layer, string name)
    {
        var (_, figure) = Made();
        // Starts from a different layer so that the next assignment is a real change: UnderUI is
        // reached from OverUI, the other two from UnderUI.
        figure.SortingLayer = FigureCR.SortingLayerType.UnderUI == layer ? FigureCR.SortingLayerType.OverUI : FigureCR.SortingLayerType.UnderUI;
        figure.SortingLayer = layer;
        var pictures = figure.GameObject.GetComponentsInChildren<SortingLayerCR>(includeInactive: true);
        // Assert.All passes on an empty collection, so the count has to be checked first.
        Assert.Equal(2, pictures.Count);
        Assert.All(pictures, p => Assert.Equal(name, p.LayerName));
        Assert.Equal(name, figure.SortingLayerName);
    }

    [Fact]
    public void DissapearAndDestroyPlaysItsClipAndTheClipsEndDestroysTheFigure()
    {
        var (host, figure) = Made();
        figure.DissapearAndDestroy();
        // Stops 0.1 s before the clip ends; the later 0.2 s step lands 0.1 s past it, which
        // brackets the moment of destruction.
        host.StepSeconds(FigureCR.DISSAPEAR_TIME - 0.1f);
        Assert.False(figure.IsDestroyed);
        Assert.True(figure.Animator.IsInState("Dissapear"));
        host.StepSeconds(0.2f);
        Assert.True(figure.IsDestroyed);
    }

    [Fact]
    public void AFigureStandingAtTwiceItsSizeIsTouchedNearTheTopOfItsHead()
    {
        var s = new FigureScene(d => FigureScene.Own(d, FigureType.Genta)).GoDown();
        var genta = s.ShelfFigure(FigureType.Genta);
        // Measured up from the foot. At scale 2 this is 1.8 unscaled heights, which a touch area
        // of unscaled height would miss.
        var nearTop = genta.GameObject.Position + new Vector3(0f, FigureTemplates.FIGURE_SIZE.Y * BasementTemplates.FIGURE_SCALE * 0.9f, 0f);
        s.Host.Tap(s.ScreenOf(nearTop));
        s.Host.StepUntil(() => s.Panel<PanelBasement_DescriptionCR>(UIType.PanelBasement_Description) != null, 120, "the description opens");
        Assert.Same(genta, s.Panel<PanelBasement_DescriptionCR>(UIType.PanelBasement_Description).Figure);
    }
}
