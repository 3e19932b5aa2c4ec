namespace Noctavel.Screens;

/// <summary>A status row with one line per series: the series name and how many of its things the player has, out of all.</summary>
public abstract class PanelStatusItem_SeriesCount : UIAnimator_TextAndGuageCR
{
    private Dictionary<SeriesType, SimpleTextTypeWriter> dicWriters;

    public SimpleTextTypeWriter WriterSeriese01 { get; set; }

    /// <summary>The line of each series.</summary>
    public IReadOnlyDictionary<SeriesType, SimpleTextTypeWriter> DicWriters =>
        dicWriters ??= new Dictionary<SeriesType, SimpleTextTypeWriter> { [SeriesType.Seriese_01] = WriterSeriese01 };

    /// <summary>Writes "name:have/total" on every series' line.</summary>
    protected void ShowCounts(Func<SeriesType, (int have, int total)> count)
    {
        foreach (var series in Enum.GetValues<SeriesType>().Where(s => s != SeriesType.NotSet))
        {
            if (DicWriters.TryGetValue(series, out var writer))
            {
                var (have, total) = count(series);
                Target(writer, Constants.GetString_SerieseName(series) + ":" + NumberText.Plain(have) + "/" + NumberText.Plain(total));
            }
        }
    }
}
