namespace Noctavel.Ride;

/// <summary>A reward counter of the steering panel: how many rides the reward still lasts.</summary>
public class RewardCountCR : Component
{
    public UIText TextLeftCount { get; set; }
}
