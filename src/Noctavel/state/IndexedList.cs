namespace Noctavel.State;

/// <summary>Lists of a slot that are read and written at an enumeration's number and grow on demand.</summary>
internal static class IndexedList
{
    /// <summary>No enumeration of the game comes near this; a larger number is a damaged value, not a reason to grow.</summary>
    public const int MaxIndex = 4095;

    /// <summary>Appends <paramref name="valueAt"/>(its index) until the list has an element at <paramref name="index"/>; false for an index out of range.</summary>
    public static bool GrowTo<T>(List<T> list, int index, Func<int, T> valueAt)
    {
        if (index < 0 || index > MaxIndex)
        {
            return false;
        }
        while (list.Count <= index)
        {
            list.Add(valueAt(list.Count));
        }
        return true;
    }
}
