namespace Noctavel.Rumours;

/// <summary>The question's title on the question panel, type-written when its turn in the reveal comes.</summary>
public class TitleQACR : UIAnimator_TextAndGuageCR
{
    public SimpleTextTypeWriter WriterMain { get; set; }

    public string TargetString
    {
        set => Target(WriterMain, value);
    }
}
