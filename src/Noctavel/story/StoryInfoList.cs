namespace Noctavel.Story;

/// <summary>The story catalogue; holds the customer decider.</summary>
public class StoryInfoList : Component
{
}
