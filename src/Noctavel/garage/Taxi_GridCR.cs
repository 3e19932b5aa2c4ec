/*
 * Keeps one live grid per upgrade type in a dictionary that creation fills, showing and animation
 * read, and destruction empties. Start has to run before CreateAllGrid, since the parent lookup
 * reads the table Start fills; without it every grid would land on the body. Showing or animating
 * a type that has no grid creates nothing.
 */
namespace Noctavel.Garage;

/// <summary>
/// The part grids of the taxi: created from their templates onto the taxi's parts (tyre, sign,
/// engine, else the body), one per upgrade type; one is shown at a time.
/// </summary>
public class Taxi_GridCR : Component
{
    private readonly Dictionary<UpgradeType, SceneObject> dicTransform = new();

    public SceneObject Taxi_Body { get; set; }

    public SceneObject Taxi_Tire_Front { get; set; }

    public SceneObject Taxi_SignInside { get; set; }

    public SceneObject Taxi_Engine { get; set; }

    public List<Template<GridCR>> ListGridTemplates { get; set; } = new();

    public Dictionary<UpgradeType, GridCR> DicGridNow { get; } = new();

    protected internal override void Start()
    {
        dicTransform[UpgradeType.Tire] = Taxi_Tire_Front;
        dicTransform[UpgradeType.ItemLevel] = Taxi_SignInside;
        dicTransform[UpgradeType.Engine] = Taxi_Engine;
    }

    /// <summary>
    /// A type without an entry, or whose part is null, falls back to Taxi_Body, then to this
    /// component's own object.
    /// </summary>
    private SceneObject ParentOf(UpgradeType type) =>
        (dicTransform.TryGetValue(type, out var t) ? t : null) ?? Taxi_Body ?? GameObject;

    public void CreateAllGrid()
    {
        foreach (var template in ListGridTemplates)
        {
            var type = template.Prototype.UpgradeType;
            // The first template of a type wins, so a repeated CreateAllGrid adds no second grid
            // for a type.
            if (DicGridNow.ContainsKey(type))
            {
                Log.Log("Grid key depulicated. = " + type);
                continue;
            }
            DicGridNow[type] = Instantiate(template, ParentOf(type));
        }
    }

    public void DestroyAllGrid()
    {
        foreach (var grid in DicGridNow.Values)
        {
            Destroy(grid);
        }
        // Grids are destroyed only at the end of the frame; clearing now stops lookups returning
        // them and lets CreateAllGrid rebuild at once.
        DicGridNow.Clear();
    }

    public void ShowGrid(UpgradeType type)
    {
        foreach (var grid in DicGridNow.Values)
        {
            grid.Show(false);
        }
        if (DicGridNow.TryGetValue(type, out var shown))
        {
            shown.Show(true);
        }
    }

    /// <summary>The live grid object of that part, or null.</summary>
    public SceneObject GetTransform(UpgradeType type) => DicGridNow.TryGetValue(type, out var g) ? g.GameObject : null;

    public void UpgradeAnimation(UpgradeType type)
    {
        if (DicGridNow.TryGetValue(type, out var g))
        {
            g.UpgradeAnimation();
        }
    }
}
