namespace Noctavel.Screens;

/// <summary>The money pop-up: the gauge fills to the money held against 1.3 times it, the text reads "+" and the amount earned.</summary>
public class PanelInfo_PointCR : PanelInfoBase
{
    public const float GUAGE_HEADROOM = 1.3f;

    public GuageCR GuageMain { get; set; }

    public SimpleTextTypeWriter WriterMain { get; set; }

    public void Init(int addPoint)
    {
        int money = Runtime.Singleton<DataCR>().Money;
        if (GuageMain != null)
        {
            GuageMain.MAX_VALUE = money * GUAGE_HEADROOM;
            GuageMain.NowValue = money;
        }
        if (WriterMain != null)
        {
            WriterMain.TargetString = "+" + NumberText.Plain(addPoint);
        }
    }
}
