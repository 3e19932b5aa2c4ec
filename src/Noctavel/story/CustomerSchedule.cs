namespace Noctavel.Story;

/// <summary>A passenger group of one to three characters; equality ignores the order.</summary>
public class CustomerSchedule
{
    public List<CharactorType> CharactorTypes { get; set; } = new();
}
