namespace Noctavel.Conversation;

/// <summary>Carries out the events of pages and the finish events of conversations.</summary>
public class MainScene_FukidashiEventReceiver : Component
{
}
