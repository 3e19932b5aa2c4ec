namespace Noctavel.Story;

/// <summary>The registry of talk libraries: the sign's, the seated passengers', the groups'.</summary>
public class TalkDataList : Component
{
    private readonly Dictionary<CharactorType, TalkDataBase> dicTalkDataBase_Chara = new();

    /// <summary>The taxi sign's library.</summary>
    public TalkDataBase TalkData_Anton { get; set; }

    public IReadOnlyDictionary<CharactorType, TalkDataBase> DicTalkDataBase_Chara => dicTalkDataBase_Chara;

    public TalkDataBase GetTalkDataBase(CharactorType type)
    {
        if (type == CharactorType.Sign_Outside)
        {
            type = CharactorType.Sign_Inside;
        }
        if (type == CharactorType.Sign_Inside)
        {
            if (!dicTalkDataBase_Chara.ContainsKey(CharactorType.Sign_Inside) && TalkData_Anton != null)
            {
                dicTalkDataBase_Chara[CharactorType.Sign_Inside] = TalkData_Anton;
            }
        }
        return dicTalkDataBase_Chara.TryGetValue(type, out var lib) ? lib : null;
    }

    public void AddTalkData(CharactorType type, TalkDataBase library) => dicTalkDataBase_Chara.TryAdd(type, library);

    public void RemoveTalkData(CharactorType type) => dicTalkDataBase_Chara.Remove(type);

    public TalkData GetTalkData_Opening(int index)
    {
        var sign = GetTalkDataBase(CharactorType.Sign_Inside);
        return index switch
        {
            0 => sign?.GetTalkData(TalkDataType.Opening01),
            1 => sign?.GetTalkData(TalkDataType.Opening02),
            _ => null,
        };
    }
}
