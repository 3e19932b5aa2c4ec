namespace Noctavel.Story;

/// <summary>The registry of talk libraries by character.</summary>
public class TalkDataList : Component
{
}
