namespace Noctavel.Rumours;

/// <summary>The rumour questions after a ride.</summary>
public class MainScene_UwasaCR : Component
{
}
