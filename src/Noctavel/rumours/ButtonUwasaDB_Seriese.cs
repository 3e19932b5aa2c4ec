namespace Noctavel.Rumours;

/// <summary>One series on the rumour database's first page: its name, known/total and a gauge of the known share.</summary>
public class ButtonUwasaDB_Seriese : UIAnimator_TextAndGuageCR
{
    public UIText TextSeriseName { get; set; }

    public UIText TextCount { get; set; }

    public GuageCR GuageMain { get; set; }

    public UIButton Button { get; set; }

    public SeriesType Series { get; set; }
}
