namespace Noctavel.Garage;

/// <summary>One set in the basement's list of sets: its name and owned/total count, a button to jump there.</summary>
public class ButtonBasement_ListCR : Component
{
    public BasementPositionType BasementPosition { get; set; }

    public UIButton Button { get; set; }

    public UIText TextName { get; set; }

    public UIText TextCount { get; set; }

    public UIAnimator_TextAndGuageCR UIAnimator { get; set; }
}
