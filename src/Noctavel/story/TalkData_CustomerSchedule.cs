namespace Noctavel.Story;

/// <summary>A passenger group's library: the chat before and after its free rides.</summary>
public class TalkData_CustomerSchedule : TalkDataBase
{
    private CustomerSchedule customerSchedule;

    /// <summary>The group's characters, in order, set in the scene.</summary>
    public List<CharactorType> ListCharactor { get; set; } = new();

    /// <summary>The group of <see cref="ListCharactor"/>, made on first read and then kept.</summary>
    public CustomerSchedule CustomerSchedule =>
        customerSchedule ??= new CustomerSchedule { CharactorTypes = new List<CharactorType>(ListCharactor ?? new List<CharactorType>()) };
}
