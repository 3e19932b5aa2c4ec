namespace Noctavel.Screens;

/// <summary>Announces that every story of a series is finished.</summary>
public class PanelInfo_SerieseCompleteCR : PanelInfo_SeriesMessageBase
{
    protected override string Message(SeriesType series) => Constants.GetString_SerieseComplete(series);
}
