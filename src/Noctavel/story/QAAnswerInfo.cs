namespace Noctavel.Story;

/// <summary>
/// One answer choice: the button's text and the conversation that follows when it is chosen. A
/// placement other than NotSet makes the answer a rewarded-video choice; it is set at run time and
/// never stored.
/// </summary>
public class QAAnswerInfo
{
    public string Answer { get; set; }

    public TalkData TalkData { get; set; }

    public AdsCR.PlacementType PlacementType { get; set; } = AdsCR.PlacementType.NotSet;

    /// <summary>Makes an answer. Defaults: no text, no follow-up, placement NotSet.</summary>
    public class Builder
    {
        private string answer;
        private TalkData talkData;
        private AdsCR.PlacementType placementType = AdsCR.PlacementType.NotSet;

        /// <summary>A new builder every time.</summary>
        public static Builder Instance => new();

        public Builder SetAnswer(string value) { answer = value; return this; }

        public Builder SetTalkData(TalkData value) { talkData = value; return this; }

        /// <summary>Makes the answer a rewarded-video choice for that placement.</summary>
        public Builder SetReward(AdsCR.PlacementType value) { placementType = value; return this; }

        public QAAnswerInfo BuildAnswerInfo() => new() { Answer = answer, TalkData = talkData, PlacementType = placementType };
    }
}
