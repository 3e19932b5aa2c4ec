namespace Noctavel.Story;

/// <summary>
/// One rumour of the catalogue: its series, identity, name (fills "[REPLACE]"), story text, answer
/// (fills "[REPLACE_DESC]") and the prizes for answering it. A new one has empty lists, no texts.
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
