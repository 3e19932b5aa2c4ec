namespace Noctavel.Ride;

/// <summary>
/// A stack of short notices (speed, distance, nausea, time, abrupt steering, combo): a new notice goes on
/// top and the older ones shrink; each hides itself after 5 s. One template per <see cref="ItemType"/>.
/// </summary>
public class UIInfoItemManagerCR : Component
{
    public enum ItemType
    {
        SpeedUp = 0,
        SpeedDown = 1,
        LeftDistance = 2,
        Gero = 3,
        TimeLeft = 4,
        TimeOver = 5,
        AdruptHandle = 6,
        ComboCount = 7,
    }

    private int testIndex;

    public Dictionary<ItemType, Template<UIInfoItemCR>> DicTemplate { get; } = new();

    /// <summary>Notices shown now, oldest first.</summary>
    public List<UIInfoItemCR> ListItems { get; } = new();

    public UIInfoItemCR AddItem(ItemType type, float value)
    {
        if (!DicTemplate.TryGetValue(type, out var template))
        {
            Log.Warning("UIInfoItem template missing. = " + type);
            return null;
        }
        ListItems.ForEach(i => i.Small());
        var item = Instantiate(template, GameObject);
        item.Owner = this;
        item.GameObject.SortingOrder = ListItems.Count == 0 ? 0 : ListItems[^1].GameObject.SortingOrder + 1;
        item.Text = TextOf(type, value);
        ListItems.Add(item);
        return item;
    }

    /// <summary>The text of a notice; empty for a type without one.</summary>
    public static string TextOf(ItemType type, float value) => type switch
    {
        ItemType.SpeedUp => Constants.GetString_UIInfo_SpeedUp(value),
        ItemType.SpeedDown => Constants.GetString_UIInfo_SpeedDown(value),
        ItemType.LeftDistance => Constants.GetString_UIInfo_LeftDistance(value),
        ItemType.Gero => Constants.GetString_UIInfo_Gero(value),
        ItemType.TimeLeft => Constants.GetString_UIInfo_TimeLeft(value),
        ItemType.TimeOver => Constants.GetString_UIInfo_TimeOver(),
        ItemType.AdruptHandle => Constants.GetString_UIInfo_AdruptHandle(),
        ItemType.ComboCount => Constants.GetString_UIInfo_ComboCount((int)value),
        _ => "",
    };

    /// <summary>Hides every notice, newest first.</summary>
    public void RemoveAllItems()
    {
        for (int i = ListItems.Count - 1; i >= 0; i--)
        {
            ListItems[i].Hide();
        }
    }

    /// <summary>Development aid: posts the next type in turn with the value 999.</summary>
    public void Test()
    {
        var types = Enum.GetValues<ItemType>();
        AddItem(types[testIndex % types.Length], 999f);
        testIndex++;
    }

    internal void Forget(UIInfoItemCR item) => ListItems.Remove(item);
}
