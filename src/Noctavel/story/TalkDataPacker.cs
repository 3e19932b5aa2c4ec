namespace Noctavel.Story;

/// <summary>One entry of a stored conversation list: the conversation and the moment it is filed under.</summary>
public class TalkDataPacker
{
    public TalkData TalkData { get; set; }
    public CharactorType CharactorType { get; set; }
    public TalkDataType TalkDataType { get; set; }
    public List<CharactorType> ListCharactors { get; set; } = new();
}
