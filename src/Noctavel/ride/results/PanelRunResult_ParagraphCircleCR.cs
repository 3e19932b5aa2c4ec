namespace Noctavel.Ride;

/// <summary>The summary: gentleness, health and time ratios on three gauges of 100, under the title "SUMMARY".</summary>
public class PanelRunResult_ParagraphCircleCR : UIAnimator_TextAndGuageCR
{
    public GuageCR GuageGentry { get; set; }

    public GuageCR GuageHP { get; set; }

    public GuageCR GuageTime { get; set; }

    public SimpleTextTypeWriter BGTitle { get; set; }

    public void SetRatios(int gentry, int hp, int time)
    {
        Target(BGTitle, Constants.String_RunResultBGTitle_Summary);
        Set(GuageGentry, gentry);
        Set(GuageHP, hp);
        Set(GuageTime, time);
    }

    private static void Set(GuageCR guage, int value)
    {
        if (guage != null)
        {
            guage.MAX_VALUE = 100f;
            guage.NowValue = value;
        }
    }
}
