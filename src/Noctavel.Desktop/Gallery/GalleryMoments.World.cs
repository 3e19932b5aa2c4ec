/*
 * Plays the garage, roadside and passing-car scenes from the save with the tutorial done. The
 * garage scenes go through LeaveForGarage, and those that need the taxi parked go on through
 * InGarage, as PassingCar does before driving out. Scenes caught in motion return as soon as an
 * animation passes a threshold, while standing ones end with Settle so that their panels and
 * figures come to rest.
 */
using Noctavel.Desktop.Drawing.Objects;

namespace Noctavel.Desktop.Gallery;

// The world's moments: the garage coming and going, the roadside and the passing car.
public static partial class GalleryMoments
{
    private static IEnumerable<GalleryMoment> World()
    {
        yield return new("garage-entering", "the taxi driving into the garage", GarageEntering);
        yield return new("garage-upgrade", "the garage with the bonnet open for an engine upgrade", GarageUpgrade);
        yield return new("garage-leaving", "the taxi leaving the garage through its front shutter", GarageLeaving);
        yield return new("roadside-waiting", "passengers waiting at the roadside", RoadsideWaiting);
        yield return new("passing-car", "a car passing the taxi", PassingCar);
    }

    private static GarageCR GarageOnRoad(GameScript s) => s.Main.Param.Environment?.Garage;

    private static bool LeaveForGarage(GameScript s) =>
        s.Wait(() => s.Showing(UIType.PanelCustomerSelect), 60, "the customer selection") && s.Press("ButtonBackToGarage", 20);

    // Parked with the main menu up (the first visit's talk read through).
    private static bool InGarage(GameScript s) =>
        LeaveForGarage(s) && s.TapUntil(() => s.Showing(UIType.PanelMainMenu), 120, "the garage's main menu") && Settle(s, 30);

    private static bool GarageEntering(GameScript s)
    {
        var taxi = s.Main.Param.Taxi;
        // Caught past 0.4 of the GetIn animation; settling here would let the taxi finish parking.
        return LeaveForGarage(s)
            && s.Wait(() => GarageOnRoad(s) != null && taxi.Animator.CurrentState == TaxiCR.States.GetIn && taxi.Animator.NormalizedTime > 0.4f, 30,
                "the taxi parking in the garage");
    }

    private static bool GarageUpgrade(GameScript s) =>
        InGarage(s)
        && s.Press("ButtonUpgrade") && s.Wait(() => s.Showing(UIType.PanelUpgrade_Select), 10, "the upgrade choice") && Settle(s, 30)
        && s.Press("ButtonUpgrade_" + UpgradeType.Engine)
        && s.Wait(() => s.Showing(UIType.PanelUpgrade_Detail) && TaxiDrawer.BonnetOpening(s.Main.Param.Taxi) >= 1f, 10, "the engine's detail with the bonnet up")
        && Settle(s, 40);

    private static bool GarageLeaving(GameScript s) =>
        InGarage(s)
        && s.Press("ButtonGo")
        && s.Wait(() => GarageOnRoad(s) is { } garage && GarageDrawer.Amount(garage, "ShutterFront") < 0.5f, 10, "the front shutter half up");

    private static bool RoadsideWaiting(GameScript s)
    {
        var decider = s.Main.Param.StoryInfoList.CustomerDecider;
        // The largest group fills the roadside best; on a tie the random list wins, as the sort is
        // stable. First throws if both lists are empty.
        var group = decider.ListCS_Random.Concat(decider.ListCS_InProgress).OrderByDescending(g => g.CharactorTypes.Count).First();
        // The count is checked because All is true for an empty list, which would pass before
        // anyone had appeared.
        bool Standing() => s.UI.ListCustomerOnUI.Count > 0 && s.UI.ListCustomerOnUI.All(f => WaitingFigureDrawer.Alpha(f) >= 1f);
        // Waits without input first, and taps only if the group has not appeared by then.
        return s.OpenDetail(group) && s.Press("ButtonPickUp", 20)
            && (s.Wait(Standing, 15, "the group waiting at the roadside") || s.TapUntil(Standing, 30, "the group waiting at the roadside"))
            && Settle(s, 30);
    }

    // Out of the garage the taxi speeds up under the overview camera, and a car comes the other way.
    private static bool PassingCar(GameScript s)
    {
        if (!InGarage(s) || !s.Press("ButtonGo")
            || !s.Wait(() => s.Main.Param.MainCamera.Position == CameraPositionType.OverView, 10, "the taxi out on the road"))
        {
            return false;
        }
        // The car is called up directly rather than awaited, and only once the overview camera is
        // on. A null car ends the script with false.
        var car = s.Main.Param.OtherObjectCR.Car01_Appear();
        return car != null
            && s.Wait(() => car.Animator.CurrentState == Car01CR.States.Drive && car.Animator.NormalizedTime >= 0.3f, 5, "the car passing the taxi");
    }
}
