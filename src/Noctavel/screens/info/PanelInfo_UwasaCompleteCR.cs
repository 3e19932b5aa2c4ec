namespace Noctavel.Screens;

/// <summary>Announces that every rumour of a series is collected.</summary>
public class PanelInfo_UwasaCompleteCR : PanelInfo_SeriesMessageBase
{
    protected override string Message(SeriesType series) => Constants.GetString_UwasaComplete(series);
}
