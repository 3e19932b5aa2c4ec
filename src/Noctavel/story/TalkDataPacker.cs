namespace Noctavel.Story;

/// <summary>
/// One entry of a stored conversation list: the conversation and the moment it is filed under. Whose
/// conversation it is (<see cref="CharactorType"/>, <see cref="ListCharactors"/>) is recorded for
/// authoring and not read when loading.
/// </summary>
public class TalkDataPacker
{
    public TalkData TalkData { get; set; }

    public CharactorType CharactorType { get; set; } = CharactorType.Nothing;

    public TalkDataType TalkDataType { get; set; }

    public List<CharactorType> ListCharactors { get; set; } = new();

    /// <summary>Makes a packer. Defaults: no conversation, character Nothing, type 0, no characters.</summary>
    public class Builder
    {
        private TalkData talkData;
        private CharactorType charactorType = CharactorType.Nothing;
        private TalkDataType talkDataType;
        private List<CharactorType> listCharactors;

        /// <summary>A new builder every time.</summary>
        public static Builder Instance => new();

        public Builder SetTalkData(TalkData value) { talkData = value; return this; }

        public Builder SetCharactorType(CharactorType value) { charactorType = value; return this; }

        public Builder SetTalkDataType(TalkDataType value) { talkDataType = value; return this; }

        public Builder SetListCharactors(List<CharactorType> list) { listCharactors = list; return this; }

        /// <summary>Adds a character once.</summary>
        public Builder AddCharactor(CharactorType type)
        {
            ListOnce.Add(ref listCharactors, type);
            return this;
        }

        public TalkDataPacker Build() => new()
        {
            TalkData = talkData,
            CharactorType = charactorType,
            TalkDataType = talkDataType,
            ListCharactors = listCharactors ?? new(),
        };
    }
}
