namespace Noctavel.Services;

/// <summary>
/// What the free-cleaning reward needs of the upgrade detail panel: turn its video button off and clean
/// the taxi, free of charge when <c>free</c>.
/// </summary>
public interface IRewardCleaningPanel
{
    void DisableButtonReward();

    void Cleaning(bool free);
}
