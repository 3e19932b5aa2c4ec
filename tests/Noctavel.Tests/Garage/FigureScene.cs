using Noctavel.Tests.Garage;

namespace Noctavel.Tests.Figures;

/// <summary>
/// The shipped scene parked in the garage, with the player's verbs for the basement and the figure decoration:
/// going down, tapping a figure where the camera shows it, and dragging a figure onto a place marker.
/// </summary>
internal sealed class FigureScene
{
    public FigureScene(Action<DataCR> prepare = null)
    {
        Garage = new GarageScene(d =>
        {
            GarageScene.VisitedBefore(d);
            prepare?.Invoke(d);
        }).DriveIn();
    }

    public GarageScene Garage { get; }

    public HeadlessHost Host => Garage.Host;

    public DataCR Data => Garage.Data;

    public MainScene_UICR UI => Garage.UI;

    public TaxiFigureManager Manager => Garage.Param.Taxi.GetComponent<TaxiFigureManager>();

    public BasementCR Basement => Garage.Param.Environment.Garage.Basement;

    public T Panel<T>(UIType type) where T : PanelBaseCR => Garage.Showing(type) as T;

    public List<string> Sounds => Garage.Param.SoundCR.Audio_SE.OneShots;

    public static void Own(DataCR data, params FigureType[] figures)
    {
        foreach (var f in figures)
        {
            data.AddFigure_Own(f);
        }
    }

    /// <summary>Information submenu, figure button, down the stairs until the basement panel shows and the camera rests.</summary>
    public FigureScene GoDown()
    {
        OpenInfo();
        Garage.PressWhenReady("ButtonFigure");
        Host.StepUntil(() => Panel<PanelBasementCR>(UIType.PanelBasement) != null, 600, "the basement panel shows");
        return Settle();
    }

    /// <summary>The main menu's information button, until the main menu has gone and the submenu is up.</summary>
    public void OpenInfo()
    {
        Garage.PressWhenReady("ButtonInfo");
        Host.StepUntil(() => !Host.Scene.FindComponents<PanelMainMenuCR>().Any(), 300, "the main menu has gone");
    }

    /// <summary>Waits until the camera has reached its target and size and the stand has stopped turning.</summary>
    public FigureScene Settle()
    {
        var camera = Garage.Param.MainCamera;
        var last = camera.GameObject.Position;
        int stillFrames = 0;
        bool Still()
        {
            var now = camera.GameObject.Position;
            stillFrames = Vector3.Distance(now, last) < 1e-5f && camera.ZoomOnPosition ? stillFrames + 1 : 0;
            last = now;
            return stillFrames >= 3;
        }
        Host.StepUntil(() => Still() && (Basement == null || Basement.IsDestroyed || Basement.Turning().From == Basement.Turning().To),
            1200, "the camera settles");
        Host.Step(2);
        return this;
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Garage.Param.MainCamera.Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public FigureCR ShelfFigure(FigureType type) => Basement.GetFiguresNow().Single(f => f.FigureType == type);

    /// <summary>Taps the figure where the camera shows it and waits for its description.</summary>
    public PanelBasement_DescriptionCR OpenDescription(FigureType type)
    {
        var figure = ShelfFigure(type);
        Host.Tap(ScreenOf(figure.CameraTarget.Position));
        Host.StepUntil(() => Panel<PanelBasement_DescriptionCR>(UIType.PanelBasement_Description) != null, 300, "the description shows");
        Settle();
        return Panel<PanelBasement_DescriptionCR>(UIType.PanelBasement_Description);
    }

    /// <summary>From the basement: a figure's description, then its decorate button, until the figure panel's markers are up.</summary>
    public PanelDeco_FigureCR OpenDecoration(FigureType type)
    {
        OpenDescription(type);
        Garage.PressWhenReady("ButtonDeco");
        Host.StepUntil(() => Panel<PanelDeco_FigureCR>(UIType.PanelDeco_Figure) is { ListCursols.Count: > 0 }, 300, "the figure decoration shows");
        Settle();
        return Panel<PanelDeco_FigureCR>(UIType.PanelDeco_Figure);
    }

    /// <summary>Grabs the figure by its middle and moves it by <paramref name="worldMove"/>, releasing there.</summary>
    public void Drag(FigureCR figure, Vector3 worldMove)
    {
        var start = ScreenOf(figure.CameraTarget.Position);
        var end = ScreenOf(figure.CameraTarget.Position + worldMove);
        var path = Enumerable.Range(0, 6).Select(i => Vector2.Lerp(start, end, i / 5f)).ToList();
        Host.Drag(path);
        Host.Step();
    }

    /// <summary>Drags the figure so its foot lands on the place of the marker.</summary>
    public void DragOnto(FigureCR figure, FigurePositionCursolCR cursol) =>
        Drag(figure, cursol.TargetObject.Position - figure.GameObject.Position);

    /// <summary>The figure decoration's back button, then waits until the basement panel is back.</summary>
    public void LeaveDecoration()
    {
        Garage.PressWhenReady("ButtonBack");
        Host.StepUntil(() => Panel<PanelBasementCR>(UIType.PanelBasement) != null, 600, "the basement panel is back");
        Settle();
    }
}
