namespace Noctavel.Ride;

/// <summary>The selection panel's way back to the garage: a typed label and a button.</summary>
public class ButtonBackToGarageCR : UIAnimator_TextAndGuageCR
{
    public SimpleTextTypeWriter WriterMain { get; set; }

    public UIButton Button { get; set; }
}
