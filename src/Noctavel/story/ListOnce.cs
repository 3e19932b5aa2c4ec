namespace Noctavel.Story;

/// <summary>The builders' "add unless already there", creating the list when it is absent.</summary>
internal static class ListOnce
{
    public static void Add<T>(ref List<T> list, T item)
    {
        list ??= new();
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }
}
