namespace Noctavel.Story;

/// <summary>One page of a conversation: a speaker's text and the events around it.</summary>
public class Page
{
}
