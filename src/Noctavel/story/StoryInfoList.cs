namespace Noctavel.Story;

/// <summary>The story catalogue; holds the customer decider.</summary>
public class StoryInfoList : Component
{
    public CustomerDecider CustomerDecider { get; set; } = new();
}
