namespace Noctavel.Screens;

/// <summary>A pop-up that announces one thing about a series in a single typed line.</summary>
public abstract class PanelInfo_SeriesMessageBase : PanelInfoBase
{
    public SimpleTextTypeWriter WriterMain { get; set; }

    public void init(SeriesType series)
    {
        if (WriterMain != null)
        {
            WriterMain.TargetString = Message(series);
        }
    }

    protected abstract string Message(SeriesType series);
}
