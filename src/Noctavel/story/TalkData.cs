namespace Noctavel.Story;

/// <summary>One conversation: its pages, finish events and optional question.</summary>
public class TalkData
{
}
