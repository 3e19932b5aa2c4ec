namespace Noctavel.Ride;

/// <summary>
/// The physics layers of the taxi and its passengers as collision category bits. A passenger being
/// steered back to its seat ("Customer_Sort") passes through the taxi's sides; a seated one
/// ("Customer_Nomal") hits them; a launched one ("Customer_NoCollision") meets nothing. Passengers
/// never collide with each other.
/// </summary>
public static class PhysicsLayers
{
    public const string Customer_Sort = "Customer_Sort";
    public const string Customer_Nomal = "Customer_Nomal";
    public const string Customer_NoCollision = "Customer_NoCollision";
    public const string TaxiSeat = "TaxiSeat";
    public const string TaxiSide = "TaxiSide";
    public const string TaxiSeatTrigger = "TaxiSeatTrigger";

    public const int TaxiSeatBit = 1 << 1;
    public const int TaxiSideBit = 1 << 2;
    public const int TaxiSeatTriggerBit = 1 << 3;
    public const int CustomerSortBit = 1 << 4;
    public const int CustomerNomalBit = 1 << 5;
    public const int CustomerNoCollisionBit = 1 << 6;

    private static readonly Dictionary<string, (int Category, int CollidesWith)> layers = new()
    {
        [TaxiSeat] = (TaxiSeatBit, CustomerSortBit | CustomerNomalBit),
        [TaxiSide] = (TaxiSideBit, CustomerNomalBit),
        [TaxiSeatTrigger] = (TaxiSeatTriggerBit, CustomerSortBit | CustomerNomalBit),
        [Customer_Sort] = (CustomerSortBit, TaxiSeatBit | TaxiSeatTriggerBit),
        [Customer_Nomal] = (CustomerNomalBit, TaxiSeatBit | TaxiSideBit | TaxiSeatTriggerBit),
        [Customer_NoCollision] = (CustomerNoCollisionBit, 0),
    };

    public static bool IsLayer(string name) => name != null && layers.ContainsKey(name);

    public static int Category(string layer) => layers.TryGetValue(layer ?? "", out var l) ? l.Category : 1;

    public static int CollidesWith(string layer) => layers.TryGetValue(layer ?? "", out var l) ? l.CollidesWith : -1;

    /// <summary>A body for that layer, before its colliders are added.</summary>
    public static Rigidbody2D Body(string layer, RigidbodyType2D type) =>
        new() { BodyType = type, Category = Category(layer), CollidesWith = CollidesWith(layer) };

    /// <summary>Moves a live body and all its colliders to the layer.</summary>
    public static void Apply(Rigidbody2D body, string layer)
    {
        if (body == null || !IsLayer(layer))
        {
            return;
        }
        body.Category = Category(layer);
        body.CollidesWith = CollidesWith(layer);
        if (body.Body == null)
        {
            return;
        }
        foreach (var f in body.Body.FixtureList)
        {
            f.CollisionCategories = (nkast.Aether.Physics2D.Dynamics.Category)body.Category;
            f.CollidesWith = (nkast.Aether.Physics2D.Dynamics.Category)body.CollidesWith;
        }
    }
}
