namespace Noctavel.Story;

/// <summary>A question asked at the end of a conversation, with its answers.</summary>
public class QAInfo
{
}
