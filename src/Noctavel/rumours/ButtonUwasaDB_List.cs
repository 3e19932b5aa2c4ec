namespace Noctavel.Rumours;

/// <summary>One rumour on a page of the rumour database: a known one with its name, or a locked entry.</summary>
public class ButtonUwasaDB_List : UIAnimator_TextAndGuageCR
{
    public UIButton Button { get; set; }

    public SimpleTextTypeWriter WriterMain { get; set; }

    public UwasaType UwasaType { get; set; }
}
