namespace Noctavel.Screens;

/// <summary>A rumour was learned: "「name」のウワサを仕入れた！" and its answer followed by "らしい".</summary>
public class PanelInfo_UwasaGotCR : PanelInfoBase
{
    public SimpleTextTypeWriter WriterMain { get; set; }

    public SimpleTextTypeWriter WriterInfo { get; set; }

    /// <param name="uwasaName">The rumour's <c>UwasaName</c>.</param>
    /// <param name="uwasaAnswer">The rumour's <c>UwasaAnswer</c>.</param>
    public void init(string uwasaName, string uwasaAnswer)
    {
        if (WriterMain != null)
        {
            WriterMain.TargetString = Constants.GetString_UwasaGot(uwasaName);
        }
        if (WriterInfo != null)
        {
            WriterInfo.TargetString = Constants.GetString_UwasaGot_Info(uwasaAnswer);
        }
    }
}
