namespace Noctavel.State;

/// <summary>Progress of one story: how many of its sections have been played.</summary>
public sealed class StoryRecord
{
    public StoryID StoryID { get; set; }

    public int FinishedSection { get; set; }
}
