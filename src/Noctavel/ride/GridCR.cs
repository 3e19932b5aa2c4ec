namespace Noctavel.Ride;

/// <summary>The taxi's upgrade grid: a spot per upgradable part, shown one at a time in the garage.</summary>
public class GridCR : Component
{
    private readonly Dictionary<UpgradeType, SceneObject> spots = new();

    public UpgradeType ShowingGrid { get; private set; } = UpgradeType.NotSet;

    public void SetSpot(UpgradeType type, SceneObject spot) => spots[type] = spot;

    public void ShowGrid(UpgradeType type) => ShowingGrid = type;

    /// <summary>The spot of that part, or the grid itself when it has none.</summary>
    public SceneObject GetTransform(UpgradeType type) => spots.TryGetValue(type, out var t) ? t : GameObject;
}
