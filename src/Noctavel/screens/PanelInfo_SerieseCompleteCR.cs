namespace Noctavel.Screens;

/// <summary>Announces that every story of a series is finished.</summary>
public class PanelInfo_SerieseCompleteCR : PanelInfoBase
{
    public SimpleTextTypeWriter WriterMain { get; set; }

    public void init(SeriesType series)
    {
        if (WriterMain != null)
        {
            WriterMain.TargetString = Constants.GetString_SerieseComplete(series);
        }
    }
}
