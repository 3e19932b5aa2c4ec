namespace Noctavel.Story;

/// <summary>A question asked at the end of a conversation, with its answers.</summary>
public class QAInfo
{
    public string QATitle { get; set; }
    public List<QAAnswerInfo> ListAnswer { get; } = new();
    public CharactorType Speaker { get; set; }
    public DisplayType DisplayType { get; set; } = DisplayType.NotSet;
    public EyePositionType EyePositionType { get; set; } = EyePositionType.NotSet;

    /// <summary>Appends the answer unless that very answer is already there.</summary>
    public void AddAnswerInfo(QAAnswerInfo answer)
    {
        if (!ListAnswer.Contains(answer))
        {
            ListAnswer.Add(answer);
        }
    }
}

/// <summary>One answer of a question and the conversation that follows it.</summary>
public class QAAnswerInfo
{
    public string Answer { get; set; }
    public TalkData TalkData { get; set; }
}
