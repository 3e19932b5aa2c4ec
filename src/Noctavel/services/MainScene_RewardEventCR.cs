namespace Noctavel.Services;

/// <summary>Grants what a watched rewarded video earns.</summary>
public class MainScene_RewardEventCR : Component
{

    public int RestartNowCount { get; private set; }

    public int CleaningCount { get; private set; }

    /// <summary>Restarts the failed ride at once (the reward of a watched video).</summary>
    public virtual void RestartNow() => RestartNowCount++;

    /// <summary>Cleans the taxi (the reward of a watched video).</summary>
    public virtual void Cleaning() => CleaningCount++;
}
