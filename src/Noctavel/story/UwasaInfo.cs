namespace Noctavel.Story;

/// <summary>
/// One rumour definition: its series and identity, the name and answer put into conversations, the
/// story text of the rumour database, and the prizes for answering it. A new rumour has empty lists.
/// </summary>
public class UwasaInfo
{
    public SeriesType SeriesType { get; set; }

    public UwasaType UwasaType { get; set; }

    public string UwasaName { get; set; }

    public string UwasaText { get; set; }

    public string UwasaAnswer { get; set; }

    public List<FigureType> ListFigure { get; set; } = new();

    public List<PrizeType> ListPrize { get; set; } = new();
}
