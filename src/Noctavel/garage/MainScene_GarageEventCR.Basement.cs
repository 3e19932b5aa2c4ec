/*
 * Handles the trip down to the basement and back, plus the figure description and decoration
 * reached from there. Each trip has two halves: GotoBasement builds the basement and opens the
 * door, then OnChikaDoorOpen moves the view in; BackFromBasement closes the door, then
 * OnChikaDoorClosed removes the basement.
 */
namespace Noctavel.Garage;

public partial class MainScene_GarageEventCR
{
    public const float BASEMENT_CAMERA_SIZE = 2f;

    public void GotoBasement()
    {
        // Update ignores this mode, so touches below do not bring the main menu back.
        Mode = ModeType.Basement;
        UI?.PanelMenuDissapear(UIType.PanelMainMenu);
        var garage = Garage;
        if (garage == null)
        {
            Log.Log(LOG_GARAGE_NULL);
            return;
        }
        garage.CreateBasement();
        CameraAt(garage.ChikaDoor, BASEMENT_CAMERA_SIZE);
        DelayMethod(0.8f, () => garage.ChikaDoorOpen = true);
    }

    /// <summary>
    /// The description panel's back button calls this too, so it must also work with the door
    /// already open.
    /// </summary>
    public void OnChikaDoorOpen()
    {
        UI?.PanelMenuDissapear_All();
        var basement = Garage?.Basement;
        if (basement != null && !basement.IsDestroyed)
        {
            CameraAt(basement.CameraPosition ?? basement.GameObject, BASEMENT_CAMERA_SIZE);
        }
        DelayMethod(0.5f, () => UI?.PanelMenuAppear_Basement());
    }

    public void BackFromBasement()
    {
        UI?.PanelMenuDissapear(UIType.PanelBasement);
        UI?.PanelMenuDissapear(UIType.PanelBasement_List);
        var garage = Garage;
        if (garage == null)
        {
            Log.Log(LOG_GARAGE_NULL);
            return;
        }
        CameraAt(garage.ChikaDoor, BASEMENT_CAMERA_SIZE);
        DelayMethod(0.5f, () =>
        {
            // The door starts closing 0.5 s after the camera turns to it; SubMenu01 then moves
            // Mode off Basement.
            garage.ChikaDoorOpen = false;
            SubMenu01();
        });
    }

    public void OnChikaDoorClosed()
    {
        var garage = Garage;
        if (garage == null)
        {
            Log.Log(LOG_GARAGE_NULL);
            return;
        }
        // Removal waits for this step because BackFromBasement still shows the door closing.
        garage.RemoveBasement();
        Camera(CameraPositionType.Garage_Center);
    }

    public void FigureDescription_Appear(FigureCR figure)
    {
        if (figure == null)
        {
            return;
        }
        UI?.PanelMenuDissapear(UIType.PanelBasement);
        UI?.PanelMenuAppear_Basement_Description(figure);
        CameraAt(figure.CameraTarget ?? figure.GameObject, figure.CameraSize);
        figure.SortingLayer = FigureCR.SortingLayerType.OverUI;
    }

    private TaxiFigureManager FigureManager => Taxi?.GetComponent<TaxiFigureManager>();

    public void TaxiLoadFigure() => FigureManager?.LoadFigure();

    public void PanelDeco_Show(FigureType addFigureType)
    {
        UI?.PanelMenuDissapear(UIType.PanelBasement_Description);
        UI?.PanelMenuAppear_Deco_Figure();
        Camera(CameraPositionType.TaxiConsole);
        // A figure already set on the taxi is not added a second time.
        if (!Data.IsFigure_Set(addFigureType))
        {
            FigureManager?.AddFigureFree(addFigureType);
        }
    }
}
