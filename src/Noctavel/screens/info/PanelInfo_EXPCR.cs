namespace Noctavel.Screens;

/// <summary>The experience pop-up: the group's pictures and "EXP +" with the experience earned.</summary>
public class PanelInfo_EXPCR : PanelInfoBase
{
    /// <summary>Left, centre and right picture slots.</summary>
    public List<UIImage> ImageCharactors { get; set; } = new();

    public SimpleTextTypeWriter WriterMain { get; set; }

    public void Init(List<CustomerCR> customers, int exp)
    {
        PanelParts.FillSlots(ImageCharactors, (customers ?? new List<CustomerCR>()).Select(PanelParts.Picture).ToList());
        if (WriterMain != null)
        {
            WriterMain.TargetString = Constants.GetString_PanelInfoEXP(exp);
        }
    }
}
