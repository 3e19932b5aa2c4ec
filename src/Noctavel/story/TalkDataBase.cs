namespace Noctavel.Story;

/// <summary>A talk library: conversations filed by the moment they are meant for.</summary>
public class TalkDataBase : Component
{
    private Dictionary<TalkDataType, List<TalkData>> dicTalkData;

    /// <summary>The library's conversations by type, built on first read.</summary>
    public Dictionary<TalkDataType, List<TalkData>> DicTalkData
    {
        get
        {
            if (dicTalkData == null || dicTalkData.Count == 0)
            {
                SetUpTalkData();
            }
            return dicTalkData;
        }
        protected set => dicTalkData = value;
    }

    /// <summary>(Re)builds the library from its sources.</summary>
    public virtual void SetUpTalkData() => dicTalkData ??= new();

    /// <summary>One conversation of that type picked at random, or none.</summary>
    public virtual TalkData GetTalkData(TalkDataType type)
    {
        if (!DicTalkData.TryGetValue(type, out var list) || list.Count == 0)
        {
            return null;
        }
        return list[Random.Range(0, list.Count)];
    }
}
