namespace Noctavel.Conversation;

/// <summary>The conversation runner: plays a conversation bubble by bubble.</summary>
public class FukidashiManager : Component
{
}
