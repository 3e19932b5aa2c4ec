namespace Noctavel.Screens;

/// <summary>Announces that every rumour of a series is collected.</summary>
public class PanelInfo_UwasaCompleteCR : PanelInfoBase
{
    public SimpleTextTypeWriter WriterMain { get; set; }

    public void init(SeriesType series)
    {
        if (WriterMain != null)
        {
            WriterMain.TargetString = Constants.GetString_UwasaComplete(series);
        }
    }
}
