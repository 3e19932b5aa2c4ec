namespace Noctavel.Desktop.Gallery;

public static partial class GalleryMoments
{
    // Positions a talk at the roadside cuts to, with the roof faded for the ones that look into the cabin.
    private static readonly (CameraPositionType Position, bool Cabin)[] talkViews =
    {
        (CameraPositionType.CustomerAndDriver, true), (CameraPositionType.SignInside, true), (CameraPositionType.SignOutSide, false),
    };

    /// <summary>
    /// Each camera position once in the situation it serves: the steering cuts mid-ride above the wheel panel, the
    /// talk positions during the pick-up talk. The others have moments of their own (pick-up, garage, decoration, results).
    /// </summary>
    private static IEnumerable<GalleryMoment> Framing()
    {
        foreach (var position in PanelHandle_CameraCR.ListPosition_Random.Where(p => p != CameraPositionType.Customer02))
        {
            yield return new(FramingName(position), $"the steering cut {position} above the wheel panel", s => CutMidRide(s, position));
        }
        foreach (var (position, cabin) in talkViews)
        {
            yield return new(FramingName(position), $"the talk position {position} at the pick-up", s => CutAtPickUpTalk(s, position, cabin));
        }
        yield return new(FramingName(CameraPositionType.Garage_Center), "the garage main menu on a later visit", GarageMenuAgain);
    }

    private static string FramingName(CameraPositionType position) => "framing-" + position.ToString().ToLowerInvariant().Replace('_', '-');

    private static bool CutMidRide(GameScript s, CameraPositionType position)
    {
        if (StartRide(s) is not { } panel || panel.GetComponent<PanelHandle_CameraCR>() is not { } cuts)
        {
            return false;
        }
        cuts.CameraPositionChange(position);
        return CameraArrived(s, position);
    }

    private static bool CutAtPickUpTalk(GameScript s, CameraPositionType position, bool cabin)
    {
        if (!s.OpenDetail(FreeGroup(s)) || !s.Press("ButtonPickUp", 20)
            || !s.Wait(() => s.Runner.ListFukidashi.Count > 0 && !s.Showing(UIType.PanelCustomerSelect) && !s.Showing(UIType.PanelCustomerSelect_Detail),
                60, "the pick-up talk"))
        {
            return false;
        }
        s.Main.CameraPosition(position);
        s.Main.RoofSkel(cabin ? TaxiAlphaInsideType.RoofSkel : TaxiAlphaInsideType.Nothing);
        return CameraArrived(s, position);
    }

    // After the first visit the garage opens its menu with the camera on the whole cab.
    private static bool GarageMenuAgain(GameScript s)
    {
        s.Host.Runtime.Singleton<DataCR>().AddFlag(GameFlag.FirstTimeGarage);
        return InGarage(s) && MenuSettled(s, UIType.PanelMainMenu) && CameraArrived(s, CameraPositionType.Garage_Center);
    }

    private static bool CameraArrived(GameScript s, CameraPositionType position)
    {
        var camera = s.Main.Param.MainCamera;
        return s.Wait(() => camera.OnPositionNoticed && camera.Position == position, 5, "the camera on " + position) && Settle(s, 60);
    }
}
