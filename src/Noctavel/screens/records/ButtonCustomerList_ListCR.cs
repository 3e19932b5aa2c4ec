namespace Noctavel.Screens;

/// <summary>One character on the customer records' character list: name, picture, level and a button.</summary>
public class ButtonCustomerList_ListCR : UIAnimator_TextAndGuageCR
{
    public UIText TextMain { get; set; }

    public UIImage ImageMain { get; set; }

    public UIText TextLevel { get; set; }

    public UIButton Button { get; set; }

    public CharactorType CharactorType { get; set; }
}
