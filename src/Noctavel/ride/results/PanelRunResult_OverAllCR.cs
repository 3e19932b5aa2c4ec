namespace Noctavel.Ride;

/// <summary>The overall title: "【ひょうか】" and the name of the total rank.</summary>
public class PanelRunResult_OverAllCR : UIAnimator_TextAndGuageCR
{
    public SimpleTextTypeWriter Header { get; set; }

    public SimpleTextTypeWriter Value { get; set; }

    public void SetRank(PanelRunResultCR.RankType rank)
    {
        Target(Header, Constants.String_RunResultHeader_OverAll);
        Target(Value, Constants.GetString_RunResultOverAll((int)rank));
    }
}
