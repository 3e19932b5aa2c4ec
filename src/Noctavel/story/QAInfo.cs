namespace Noctavel.Story;

/// <summary>A question asked at the end of a conversation, with its answers.</summary>
public class QAInfo
{
    private readonly List<QAAnswerInfo> listAnswer = new();

    public string QATitle { get; set; }

    public IReadOnlyList<QAAnswerInfo> ListAnswer => listAnswer;

    public CharactorType Speaker { get; set; }

    public DisplayType DisplayType { get; set; } = DisplayType.NotSet;

    public EyePositionType EyePositionType { get; set; } = EyePositionType.NotSet;

    /// <summary>Appends the answer unless that very answer is already listed.</summary>
    public void AddAnswerInfo(QAAnswerInfo answer)
    {
        if (answer != null && !listAnswer.Contains(answer))
        {
            listAnswer.Add(answer);
        }
    }
}

/// <summary>One answer choice and the conversation that follows it.</summary>
public class QAAnswerInfo
{
    public string Answer { get; set; }

    public TalkData TalkData { get; set; }
}
