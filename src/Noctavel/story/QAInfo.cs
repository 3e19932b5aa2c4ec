namespace Noctavel.Story;

/// <summary>
/// A question put to the player after a conversation's last page: its title, the answer choices (never
/// null), the character the question panel is placed at, and the sign's face and eyes while it is open.
/// </summary>
public class QAInfo
{
    private List<QAAnswerInfo> listAnswer = new();

    public string QATitle { get; set; }

    public IReadOnlyList<QAAnswerInfo> ListAnswer => listAnswer;

    public CharactorType Speaker { get; set; }

    public DisplayType DisplayType { get; set; } = DisplayType.NotSet;

    public EyePositionType EyePositionType { get; set; } = EyePositionType.NotSet;

    /// <summary>Appends the answer unless that very answer object is already listed.</summary>
    public void AddAnswerInfo(QAAnswerInfo answer) => ListOnce.Add(ref listAnswer, answer);

    /// <summary>
    /// Makes a question. Defaults: no title, no answers, speaker Nothing, face and eyes NotSet (999).
    /// A list given to <see cref="SetListAnswer"/> is stored as it is, not copied.
    /// </summary>
    public class Builder
    {
        private string qaTitle;
        private List<QAAnswerInfo> listAnswer = new();
        private CharactorType speaker = CharactorType.Nothing;
        private DisplayType displayType = DisplayType.NotSet;
        private EyePositionType eyePositionType = EyePositionType.NotSet;

        /// <summary>A new builder every time.</summary>
        public static Builder Instance => new();

        public Builder SetQATitle(string value) { qaTitle = value; return this; }

        public Builder SetListAnswer(List<QAAnswerInfo> list) { listAnswer = list; return this; }

        /// <summary>Appends the answer unless that very answer object is already listed.</summary>
        public Builder AddAnswerInfo(QAAnswerInfo answer)
        {
            ListOnce.Add(ref listAnswer, answer);
            return this;
        }

        public Builder SetSpeaker(CharactorType value) { speaker = value; return this; }

        public Builder SetDisplayType(DisplayType value) { displayType = value; return this; }

        public Builder SetEyePositionType(EyePositionType value) { eyePositionType = value; return this; }

        public QAInfo BuildQAInfo() => new()
        {
            QATitle = qaTitle,
            listAnswer = listAnswer ?? new(),
            Speaker = speaker,
            DisplayType = displayType,
            EyePositionType = eyePositionType,
        };
    }
}
