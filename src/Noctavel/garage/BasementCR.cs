namespace Noctavel.Garage;

/// <summary>
/// The basement under the garage with the figure shelves; made when the player goes down and removed once
/// the door has closed behind them. The camera frames it from <see cref="CameraPosition"/>.
/// </summary>
public class BasementCR : Component
{
    public CustomerListCR CustomerList { get; set; }

    /// <summary>Where the camera looks when the basement is shown.</summary>
    public SceneObject CameraPosition { get; set; }
}
