/*
 * Turns a rumour's name and answer into two typed texts; writers unset when init runs are skipped.
 */
namespace Noctavel.Screens;

/// <summary>A rumour was learned: "「name」のウワサを仕入れた！" and its answer followed by "らしい".</summary>
public class PanelInfo_UwasaGotCR : PanelInfoBase
{
    public SimpleTextTypeWriter WriterMain { get; set; }

    public SimpleTextTypeWriter WriterInfo { get; set; }

    public void init(UwasaInfo uwasaInfo)
    {
        if (WriterMain != null)
        {
            // A null rumour still sets a target, built from a null name.
            WriterMain.TargetString = Constants.GetString_UwasaGot(uwasaInfo?.UwasaName);
        }
        if (WriterInfo != null)
        {
            WriterInfo.TargetString = Constants.GetString_UwasaGot_Info(uwasaInfo?.UwasaAnswer);
        }
    }
}
