namespace Noctavel.Garage;

/// <summary>
/// The free-cleaning video offer on the cleanliness page: the selection's reward offer for the cleaning
/// placement. Not pressable until its video is ready, and never again once pressed on this panel.
/// </summary>
public class ButtonReward_CleanCR : ButtonCustomerSelectRewardCR
{
    public ButtonReward_CleanCR() => PlacementType = AdsCR.PlacementType.Reward_Cleaning;

    public bool Interactable
    {
        set
        {
            if (Button != null)
            {
                Button.Interactable = value;
            }
        }
    }
}
