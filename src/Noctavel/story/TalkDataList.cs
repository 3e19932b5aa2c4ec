namespace Noctavel.Story;

/// <summary>
/// The registry of talk libraries: the sign's (for both signs), the seated passengers' (the first one
/// registered for a character stays until it is removed) and the groups' (keyed by their members in
/// any order).
/// </summary>
public class TalkDataList : Component
{
    private readonly Dictionary<CharactorType, TalkDataBase> dicTalkDataBase_Chara = new();
    private Dictionary<CustomerSchedule, TalkData_CustomerSchedule> dicTalkDatas_CS;

    /// <summary>The taxi sign's library.</summary>
    public TalkData_Anton TalkData_Anton { get; set; }

    /// <summary>The group libraries, set in the scene.</summary>
    public List<TalkData_CustomerSchedule> ListTalkData_CS { get; set; } = new();

    public IReadOnlyDictionary<CharactorType, TalkDataBase> DicTalkDataBase_Chara => dicTalkDataBase_Chara;

    /// <summary>Group → library, built from <see cref="ListTalkData_CS"/> (the first library of a group wins).</summary>
    public Dictionary<CustomerSchedule, TalkData_CustomerSchedule> DicTalkDatas_CS
    {
        get
        {
            if (dicTalkDatas_CS == null || dicTalkDatas_CS.Count == 0)
            {
                dicTalkDatas_CS = new Dictionary<CustomerSchedule, TalkData_CustomerSchedule>(GroupComparer.Instance);
                foreach (var library in ListTalkData_CS ?? new List<TalkData_CustomerSchedule>())
                {
                    if (library != null && !dicTalkDatas_CS.TryAdd(library.CustomerSchedule, library))
                    {
                        Log.Warning("A second group library for one group is ignored: " + library.GameObject?.Name);
                    }
                }
            }
            return dicTalkDatas_CS;
        }
    }

    protected internal override void Start()
    {
        TalkData_Anton?.SetUpTalkData();
        _ = DicTalkDatas_CS;
    }

    /// <summary>The sign's library for either sign (registering it on first ask); a seated passenger's library; or none.</summary>
    public TalkDataBase GetTalkDataBase(CharactorType type)
    {
        if (type == CharactorType.Sign_Outside)
        {
            type = CharactorType.Sign_Inside;
        }
        if (type == CharactorType.Sign_Inside && !dicTalkDataBase_Chara.ContainsKey(type) && TalkData_Anton != null)
        {
            dicTalkDataBase_Chara[type] = TalkData_Anton;
        }
        return dicTalkDataBase_Chara.TryGetValue(type, out var library) ? library : null;
    }

    public TalkDataBase GetTalkDataBase(CustomerSchedule customerSchedule) => GetTalkData_CustomerSchedule(customerSchedule);

    public TalkData_CustomerSchedule GetTalkData_CustomerSchedule(CustomerSchedule customerSchedule) =>
        customerSchedule != null && DicTalkDatas_CS.TryGetValue(customerSchedule, out var library) ? library : null;

    /// <summary>Registers a seated passenger's library unless one is registered for that character already.</summary>
    public void AddTalkData(CharactorType type, TalkDataBase library) => dicTalkDataBase_Chara.TryAdd(type, library);

    public void RemoveTalkData(CharactorType type) => dicTalkDataBase_Chara.Remove(type);

    /// <summary>The opening's conversations from the sign: 0 → Opening01, 1 → Opening02, otherwise none.</summary>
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

    public TalkData GetTalkData_Combo(int comboCount) => TalkData_Anton?.GetTalkData_Combo(comboCount);

    /// <summary>Groups as unordered sets of characters, whatever equality the group type itself offers.</summary>
    private sealed class GroupComparer : IEqualityComparer<CustomerSchedule>
    {
        public static readonly GroupComparer Instance = new();

        public bool Equals(CustomerSchedule x, CustomerSchedule y)
        {
            if (ReferenceEquals(x, y))
            {
                return true;
            }
            var a = x?.CharactorTypes;
            var b = y?.CharactorTypes;
            return a != null && b != null && a.Count == b.Count && a.All(b.Contains);
        }

        public int GetHashCode(CustomerSchedule cs) => cs?.CharactorTypes?.Aggregate(0, (h, c) => h ^ (int)c) ?? 0;
    }
}
