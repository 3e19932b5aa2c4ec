namespace Noctavel.Screens;

/// <summary>One series on the customer records' series list: its name, a character's picture and a button.</summary>
public class ButtonCustomerList_SerieseCR : UIAnimator_TextAndGuageCR
{
    public SimpleTextTypeWriter WriterMain { get; set; }

    public UIImage ImageCustomer { get; set; }

    public UIButton Button { get; set; }

    public SeriesType Series { get; set; }
}
