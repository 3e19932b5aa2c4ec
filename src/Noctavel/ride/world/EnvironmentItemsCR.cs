namespace Noctavel.Ride;

/// <summary>
/// One set of roadside decorations carried by a road piece: all its sprites, those in front of the
/// taxi (<see cref="Items_Temae"/>), and its environment type. Sets are made once and moved between
/// pieces; at each wrap some sprites are hidden at random.
/// </summary>
public class EnvironmentItemsCR : Component
{
    public const float RandomHideValue = 0.3f;

    private readonly HashSet<SpriteRenderer> hidden = new();
    private bool temaeItemAlphaZero;

    public List<SpriteRenderer> Items { get; set; } = new();

    public List<SpriteRenderer> Items_Temae { get; set; } = new();

    public EnvironmentType Type { get; set; }

    /// <summary>Hides the front sprites at once (shows them when cleared); later random hides keep them hidden.</summary>
    public bool TemaeItemAlphaZero
    {
        get => temaeItemAlphaZero;
        set
        {
            temaeItemAlphaZero = value;
            foreach (var item in Items_Temae)
            {
                item.Alpha = value ? 0f : 1f;
            }
        }
    }

    /// <summary>Gives every sprite, in list order, the next drawing orders after <paramref name="index"/>; returns the last one given.</summary>
    public int SetSortingOrders(int index)
    {
        foreach (var item in Items)
        {
            index = index >= int.MaxValue ? Constants.ENVIRONMENT_SORTINGORDER_MIN : index;
            index++;
            item.SortingOrder = index;
        }
        return index;
    }

    /// <summary>Hides ⌊0.3 × count⌋ sprites drawn at random (repeats allowed), and the front ones while they are to stay hidden; shows the rest.</summary>
    public void RandomHide(IRandom random)
    {
        // Kept between wraps: the road wraps every few seconds for as long as the game runs.
        hidden.Clear();
        int count = (int)MathF.Floor(RandomHideValue * Items.Count);
        for (int i = 0; i < count; i++)
        {
            hidden.Add(Items[random.Range(0, Items.Count)]);
        }
        foreach (var item in Items)
        {
            bool hide = hidden.Contains(item) || (temaeItemAlphaZero && Items_Temae.Contains(item));
            item.Alpha = hide ? 0f : 1f;
        }
    }
}
