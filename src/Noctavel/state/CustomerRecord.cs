namespace Noctavel.State;

/// <summary>Progress with one passenger; keyed by <see cref="CharactorType"/> in the slot.</summary>
public sealed class CustomerRecord
{
    public CharactorType CharactorType { get; set; }

    public int NumberOfRide { get; set; }

    /// <summary>Item uses counted during rides with this passenger.</summary>
    public int NumberOfItemUse { get; set; }

    /// <summary>Passenger level, 1 to 99.</summary>
    public int Level { get; set; } = 1;

    /// <summary>Experience towards the next level, 0 to 3.</summary>
    public int Exp { get; set; }

    /// <summary>Rumours gathered from this passenger.</summary>
    public int UwasaCount { get; set; }
}
