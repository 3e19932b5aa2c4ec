/*
 * Checks that a customer group behaves as a value: groups with the same characters are equal in
 * any order, share a hash code and find each other in lists and dictionaries. It also covers how
 * the builder treats repeats, that a clone is independent, and how a group without a list answers.
 */
namespace Noctavel.Tests.Story;

public class CustomerScheduleTests
{
    [Theory]
    [InlineData(new[] { CharactorType.Genta, CharactorType.MM }, new[] { CharactorType.MM, CharactorType.Genta }, true)]
    [InlineData(new[] { CharactorType.Mint, CharactorType.MM, CharactorType.IWata }, new[] { CharactorType.IWata, CharactorType.Mint, CharactorType.MM }, true)]
    [InlineData(new[] { CharactorType.Genta }, new[] { CharactorType.Genta, CharactorType.MM }, false)]
    [InlineData(new[] { CharactorType.Genta, CharactorType.MM }, new[] { CharactorType.Genta, CharactorType.Hatuse }, false)]
    public void GroupsAreEqualWhenTheyHoldTheSameCharactersInAnyOrder(CharactorType[] a, CharactorType[] b, bool equal)
    {
        var left = StoryFixture.Group(a);
        var right = StoryFixture.Group(b);

        // Equality is asked both ways because a one-sided check that each member is contained in
        // the other group would accept Genta against Genta and MM.
        Assert.Equal(equal, left.Equals(right));
        Assert.Equal(equal, right.Equals(left));
        if (equal)
        {
            Assert.Equal(left.GetHashCode(), right.GetHashCode());
        }
    }

    [Fact]
    public void ListsAndDictionariesFindAGroupGivenInTheOtherOrder()
    {
        var list = new List<CustomerSchedule> { new(CharactorType.Genta, CharactorType.MM) };
        var dic = new Dictionary<CustomerSchedule, int> { [new CustomerSchedule(CharactorType.Genta, CharactorType.MM)] = 7 };

        Assert.Contains(new CustomerSchedule(CharactorType.MM, CharactorType.Genta), list);
        Assert.Equal(7, dic[new CustomerSchedule(CharactorType.MM, CharactorType.Genta)]);
        // The hash is the XOR of the character values, which gives the same result in either
        // order, as equality requires.
        Assert.Equal((int)CharactorType.Genta ^ (int)CharactorType.MM, list[0].GetHashCode());
    }

    [Fact]
    public void BuilderSkipsACharacterAlreadyInTheGroupButTheTwoCharacterFormDoesNot()
    {
        var built = CustomerSchedule.Builder.Instance.AddCharactor(CharactorType.MM).AddCharactor(CharactorType.MM).Build();
        var pair = new CustomerSchedule(CharactorType.MM, CharactorType.MM);

        Assert.Equal(1, built.GetCharactorCount());
        Assert.Equal(2, pair.GetCharactorCount());
        // The builder obtained here must start empty: if MM were left over from the build above,
        // the count would be 1.
        Assert.Equal(0, CustomerSchedule.Builder.Instance.Build().GetCharactorCount());
    }

    [Fact]
    public void CloneHasItsOwnList()
    {
        var group = new CustomerSchedule(CharactorType.Genta);

        var clone = group.Clone();
        // Changes the clone's list in place, so a shared list would show MM in the source group as
        // well.
        clone.CharactorTypes.Add(CharactorType.MM);

        Assert.Equal(new[] { CharactorType.Genta }, group.CharactorTypes);
        Assert.True(clone.IsContain(CharactorType.MM));
        Assert.False(group.IsContain(CharactorType.MM));
    }

    [Fact]
    public void GroupWithoutAListAnswersNoAndLogs()
    {
        var log = new GameLog();
        var group = new CustomerSchedule { CharactorTypes = null };

        Assert.False(group.IsContain(CharactorType.Genta, log));
        Assert.True(log.Contains("ListCharactors is null.", LogLevel.Error));
        Assert.Equal(0, group.GetCharactorCount());
        // A group whose list is null equals one with an empty list, and its count is 0. Only
        // IsContain is checked for logging an error.
        Assert.Equal(new CustomerSchedule(), group);
    }
}
