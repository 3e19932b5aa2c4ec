/*
 * Stages the gallery moments about the taxi's figures: the save gets a fixed collection, the
 * script walks into the garage and a decoration or basement panel is opened. Each scene is a chain
 * of steps that ends with false at the first one that fails, so a later step can count on the
 * screen the earlier ones reached. Collect has to come before the garage is entered, and
 * CameraStill before a world position is turned into a tap or a drag. Basement leads to
 * Description, on which both the close-up and the drag onto the console build.
 */
using Vector3 = System.Numerics.Vector3;

namespace Noctavel.Desktop.Gallery;

public static partial class GalleryMoments
{
    // The first set's figures the moments' player has collected, and the two already on the taxi.
    private static readonly FigureType[] Collected =
    {
        FigureType.Anna, FigureType.Genta, FigureType.Hatue, FigureType.MM, FigureType.Anton_IHEHE, FigureType.Taxi_Yellow, FigureType.Handle,
    };

    private static IEnumerable<GalleryMoment> Figures()
    {
        yield return new("deco-colour", "the colour decoration with a new body colour", DecoColour);
        yield return new("deco-figures", "the figure decoration with figures on the console", DecoFigures);
        yield return new("basement", "the basement shelves with collected figures", s => Basement(s) && Settle(s, 40));
        yield return new("figure-description", "a figure's description up close", FigureDescription);
    }

    /// <summary>
    /// Works on the DataCR singleton of the running game, so it belongs before InGarage. The flag
    /// marks the garage as already visited, and LoadFigure comes last because it has to find the
    /// equipped figures already set; a taxi without a TaxiFigureManager skips that step.
    /// </summary>
    private static void Collect(GameScript s)
    {
        var data = s.Host.Runtime.Singleton<DataCR>();
        data.AddFlag(GameFlag.FirstTimeGarage);
        foreach (var f in Collected)
        {
            data.AddFigure_Own(f);
        }
        // Indexes 0 and 2 are filled and 1 is left alone, since DecoFigures later drops its figure
        // on the cursor with index 1.
        data.SetFigure_Equiped(FigureType.Hatue, 0);
        data.SetFigure_Equiped(FigureType.Anton_IHEHE, 2);
        s.Main.Param.Taxi.GetComponent<TaxiFigureManager>()?.LoadFigure();
    }

    private static bool InGarageWithFigures(GameScript s)
    {
        Collect(s);
        return InGarage(s);
    }

    /// <summary>
    /// Succeeds after three checks in a row in which the camera moved less than 1e-5; a larger move
    /// starts the count again. Moves of 0, 0, 0.2, 0, 0, 0 count 1, 2, 0, 1, 2, 3 and end on the
    /// sixth check. Only the position is compared, not the rotation.
    /// </summary>
    private static bool CameraStill(GameScript s, double maxSeconds = 10)
    {
        var camera = s.Main.Param.MainCamera.GameObject;
        var last = camera.Position;
        int stillFrames = 0;
        return s.Wait(() =>
        {
            var now = camera.Position;
            stillFrames = Vector3.Distance(now, last) < 1e-5f ? stillFrames + 1 : 0;
            last = now;
            return stillFrames >= 3;
        }, maxSeconds, "the camera at rest");
    }

    private static bool DecoColour(GameScript s) =>
        InGarageWithFigures(s)
        && s.Press("ButtonInfo") && s.Press("ButtonDeco")
        && s.Wait(() => s.Showing(UIType.PanelDeco), 10, "the colour decoration")
        && s.Press("ButtonBodyColor_Right") && s.Press("ButtonBodyColor_Right")
        && CameraStill(s) && Settle(s, 20);

    /// <summary>
    /// Null while the environment has no garage, which Description turns into a failed moment.
    /// </summary>
    private static BasementCR TheBasement(GameScript s) => s.Main.Param.Environment.Garage?.Basement;

    private static bool Basement(GameScript s) =>
        InGarageWithFigures(s)
        && s.Press("ButtonInfo") && s.Press("ButtonFigure")
        && s.Wait(() => s.Showing(UIType.PanelBasement), 30, "the basement panel")
        && CameraStill(s);

    private static bool Description(GameScript s, FigureType type)
    {
        if (!Basement(s))
        {
            return false;
        }
        // Null both when there is no basement and when no figure of that type stands in it, so one
        // check covers the two cases.
        var figure = TheBasement(s)?.GetFiguresNow().FirstOrDefault(f => f.FigureType == type);
        if (figure == null)
        {
            return false;
        }
        // The tap point is projected through the camera as it stands now, which is why Basement
        // ends by waiting for the camera to rest.
        s.Host.Tap(ScreenOf(s, figure.CameraTarget.Position));
        return s.Wait(() => s.Showing(UIType.PanelBasement_Description), 10, "the figure's description") && CameraStill(s);
    }

    private static bool FigureDescription(GameScript s) => Description(s, FigureType.Genta) && Settle(s, 150);

    private static bool DecoFigures(GameScript s)
    {
        if (!Description(s, FigureType.Genta) || !s.Press("ButtonDeco")
            || !s.Wait(() => s.Showing(UIType.PanelDeco_Figure), 10, "the figure decoration") || !CameraStill(s))
        {
            return false;
        }
        var panel = (PanelDeco_FigureCR)s.UI.GetPanelShowing(UIType.PanelDeco_Figure);
        // Takes the last figure in the taxi's list as the one to drag, so the list has to end with
        // the figure chosen in the basement.
        var genta = s.Main.Param.Taxi.GetComponent<TaxiFigureManager>().GetListFigureSet()[^1];
        var place = panel.ListCursols[1].TargetObject.Position;
        var start = ScreenOf(s, genta.CameraTarget.Position);
        // The pointer holds the figure at its camera target, not at its origin, so the end point
        // keeps that offset. With the target 0.1 above the origin, the drag ends 0.1 above the
        // place.
        var end = ScreenOf(s, genta.CameraTarget.Position + (place - genta.GameObject.Position));
        // Eight points with i / 7 running from 0 to 1, so both ends are included: from x 100 to x
        // 170 the pointer passes 100, 110, 120 and so on to 170.
        s.Host.Drag(Enumerable.Range(0, 8).Select(i => System.Numerics.Vector2.Lerp(start, end, i / 7f)).ToList());
        return s.Wait(() => panel.ListCursols[1].Figure == genta, 2, "the figure on place 2") && Settle(s, 100);
    }

    private static System.Numerics.Vector2 ScreenOf(GameScript s, Vector3 world)
    {
        var p = s.Main.Param.MainCamera.Camera.WorldToScreenPoint(world);
        return new System.Numerics.Vector2(p.X, p.Y);
    }
}
