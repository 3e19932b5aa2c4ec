namespace Noctavel.Story;

/// <summary>
/// One requirement of a progress step: the step is done for this story once its finished sections reach
/// <see cref="NeedSection"/>. With <see cref="DontCallQuest"/> an unmet requirement does not offer the
/// story's group as a story ride.
/// </summary>
public class StoryProgress
{
    public StoryID StoryID { get; set; }

    public int NeedSection { get; set; }

    public bool DontCallQuest { get; set; }

    /// <summary>Whether the player's records meet this requirement (a missing record does not).</summary>
    public bool IsMet(IReadOnlyDictionary<StoryID, StoryRecord> records) =>
        records != null && records.TryGetValue(StoryID, out var record) && record != null && record.FinishedSection >= NeedSection;

    /// <summary>Makes a requirement. Defaults: story NotSet, section 0, quest called.</summary>
    public class Builder
    {
        private StoryID storyID;
        private int needSection;
        private bool dontCallQuest;

        /// <summary>A new builder every time.</summary>
        public static Builder Instance => new();

        public Builder SetStoryID(StoryID id) { storyID = id; return this; }

        public Builder SetNeedSection(int n) { needSection = n; return this; }

        public Builder SetDontCallQuest(bool value) { dontCallQuest = value; return this; }

        public StoryProgress Build() => new() { StoryID = storyID, NeedSection = needSection, DontCallQuest = dontCallQuest };
    }
}
