namespace Noctavel.Services;

/// <summary>Grants what a watched rewarded video earns.</summary>
public class MainScene_RewardEventCR : Component
{
}
