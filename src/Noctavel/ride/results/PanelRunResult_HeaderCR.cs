namespace Noctavel.Ride;

/// <summary>A result screen's title: one type-written text.</summary>
public class PanelRunResult_HeaderCR : UIAnimator_TextAndGuageCR
{
    public SimpleTextTypeWriter TextTitle { get; set; }

    public string Title
    {
        set => Target(TextTitle, value);
    }
}
