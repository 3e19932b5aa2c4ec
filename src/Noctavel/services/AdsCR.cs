namespace Noctavel.Services;

/// <summary>The advertising adapter.</summary>
public class AdsCR : Component
{
}
