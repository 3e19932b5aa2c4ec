namespace Noctavel.Story;

/// <summary>
/// A passenger group of one to three characters. Two groups are equal when they hold the same
/// characters in any order, and hash alike (XOR of the characters' numbers), so a group is a
/// dictionary key that ignores the order of its members.
/// </summary>
public class CustomerSchedule
{
    private List<CharactorType> ListCharactors;

    public CustomerSchedule()
    {
        ListCharactors = new();
    }

    public CustomerSchedule(CharactorType charactor)
    {
        ListCharactors = new() { charactor };
    }

    /// <summary>Both characters in that order; a repeated character is not checked.</summary>
    public CustomerSchedule(CharactorType charactor01, CharactorType charactor02)
    {
        ListCharactors = new() { charactor01, charactor02 };
    }

    private CustomerSchedule(List<CharactorType> list)
    {
        ListCharactors = list;
    }

    /// <summary>The live list of the group's characters.</summary>
    public List<CharactorType> CharactorTypes
    {
        get => ListCharactors;
        set => ListCharactors = value;
    }

    public CustomerSchedule Clone() => new(ListCharactors == null ? new List<CharactorType>() : new List<CharactorType>(ListCharactors));

    /// <summary>Whether the group holds the character; a group without a list logs "ListCharactors is null." and answers false.</summary>
    public bool IsContain(CharactorType type, GameLog log = null)
    {
        if (ListCharactors == null)
        {
            log?.Error("ListCharactors is null.");
            return false;
        }
        return ListCharactors.Contains(type);
    }

    public int GetCharactorCount() => ListCharactors?.Count ?? 0;

    public override bool Equals(object obj)
    {
        if (obj is not CustomerSchedule other)
        {
            return false;
        }
        var mine = ListCharactors ?? new List<CharactorType>();
        var theirs = other.ListCharactors ?? new List<CharactorType>();
        return mine.Count == theirs.Count && mine.All(theirs.Contains);
    }

    public override int GetHashCode()
    {
        int hash = 0;
        foreach (var c in ListCharactors ?? Enumerable.Empty<CharactorType>())
        {
            hash ^= (int)c;
        }
        return hash;
    }

    /// <summary>The characters in the group's order, as "[Genta,MM]".</summary>
    public override string ToString() => "[" + string.Join(",", ListCharactors ?? Enumerable.Empty<CharactorType>()) + "]";

    /// <summary>Makes a group; a character already in it is not added again.</summary>
    public class Builder
    {
        private List<CharactorType> listCharactors;

        /// <summary>A new builder every time.</summary>
        public static Builder Instance => new();

        public Builder AddCharactor(CharactorType type)
        {
            ListOnce.Add(ref listCharactors, type);
            return this;
        }

        public CustomerSchedule Build() => new(listCharactors ?? new List<CharactorType>());
    }
}
