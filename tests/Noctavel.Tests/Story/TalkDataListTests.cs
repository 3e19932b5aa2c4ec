/*
 * Checks how TalkDataList finds the library that speaks for a character or a group. Registry
 * builds a list with the sign library in place; the tests then look libraries up by character, by
 * opening number or by customer schedule, and compare references to see which one was returned.
 */
namespace Noctavel.Tests.Story;

public class TalkDataListTests
{
    /// <summary>
    /// Only the TalkData_Anton property is set here; the sign entries the first test looks up must
    /// follow from it.
    /// </summary>
    private static (TalkFixture, TalkDataList) Registry()
    {
        var fixture = new TalkFixture();
        var list = fixture.Runtime.Scene.CreateObject("TalkDataList").AddComponent<TalkDataList>();
        list.TalkData_Anton = fixture.Library<TalkData_Anton>("kind: sign\ntalks:\n  Opening01: [[こんばんは]]\n");
        return (fixture, list);
    }

    [Fact]
    public void TheOutsideSignSpeaksFromTheSignLibraryRegisteredAsTheInsideSign()
    {
        var (_, list) = Registry();

        Assert.Same(list.TalkData_Anton, list.GetTalkDataBase(CharactorType.Sign_Outside));
        Assert.Same(list.TalkData_Anton, list.DicTalkDataBase_Chara[CharactorType.Sign_Inside]);
        // Argument 0 gives Opening01, so the argument is one less than the number in the name. The
        // source defines no other opening, so 2 gives null.
        Assert.Equal("こんばんは", list.GetTalkData_Opening(0).ListPages[0].Text);
        Assert.Null(list.GetTalkData_Opening(2));
    }

    [Fact]
    public void ASecondLibraryForASeatedCharacterWaitsUntilTheFirstIsRemoved()
    {
        var (fixture, list) = Registry();
        var first = fixture.Runtime.Scene.CreateObject("A").AddComponent<TalkDataBase>();
        var second = fixture.Runtime.Scene.CreateObject("B").AddComponent<TalkDataBase>();

        // The second add for an occupied character leaves the first library in place and does not
        // throw.
        list.AddTalkData(CharactorType.Genta, first);
        list.AddTalkData(CharactorType.Genta, second);
        Assert.Same(first, list.GetTalkDataBase(CharactorType.Genta));

        list.RemoveTalkData(CharactorType.Genta);
        list.AddTalkData(CharactorType.Genta, second);
        Assert.Same(second, list.GetTalkDataBase(CharactorType.Genta));
    }

    [Fact]
    public void AGroupLibraryIsFoundWhateverTheOrderOfItsMembers()
    {
        var (fixture, list) = Registry();
        var library = fixture.Runtime.Scene.CreateObject("GentaMM").AddComponent<TDBCS_GentaMM>();
        library.ListCharactor = new List<CharactorType> { CharactorType.Genta, CharactorType.MM };
        list.ListTalkData_CS = new List<TalkData_CustomerSchedule> { library };

        // The same two characters in reverse order must match, whereas MM alone, a mere subset of
        // the group, must not.
        var asked = new CustomerSchedule { CharactorTypes = new List<CharactorType> { CharactorType.MM, CharactorType.Genta } };

        Assert.Same(library, list.GetTalkData_CustomerSchedule(asked));
        Assert.Null(list.GetTalkData_CustomerSchedule(new CustomerSchedule { CharactorTypes = new List<CharactorType> { CharactorType.MM } }));
    }
}
