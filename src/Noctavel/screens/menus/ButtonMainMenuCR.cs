namespace Noctavel.Screens;

/// <summary>One entry of the main menu: a button with a main caption, a sub caption and an advertising label, all type-written.</summary>
public class ButtonMainMenuCR : UIAnimator_TextAndGuageCR
{
    public SimpleTextTypeWriter WriterMain { get; set; }

    public SimpleTextTypeWriter WriterSub { get; set; }

    public SimpleTextTypeWriter WriterAD { get; set; }

    /// <summary>The pressable part; none for an entry that only shows a value.</summary>
    public UIButton Button { get; set; }

    /// <summary>Sets the captions the writers will type (a missing writer is skipped).</summary>
    public void SetTexts(string main, string sub = null, string ad = null)
    {
        Target(WriterMain, main);
        if (sub != null)
        {
            Target(WriterSub, sub);
        }
        if (ad != null)
        {
            Target(WriterAD, ad);
        }
    }
}
