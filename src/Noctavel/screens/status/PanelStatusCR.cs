namespace Noctavel.Screens;

/// <summary>
/// The status sheet: money, series progress, upgrade levels, figures, rumours and reward stocks, drawn row
/// by row. The rows that count catalogue entries fill on the panel's first frame from the catalogues handed
/// over by <see cref="Init"/> (or at once when they arrive later); a missing catalogue leaves its row empty.
/// </summary>
public class PanelStatusCR : PanelAnimationBase
{
    private CustomerListCR customerList;
    private UwasaInfoListCR uwasaInfoList;
    private StoryInfoList storyInfoList;
    private bool started;

    public PanelStatusItem_Money Money01 { get; set; }

    public PanelStatusItem_Progress Progress_Seriese01 { get; set; }

    public PanelStatusItem_Upgrade Upgrade { get; set; }

    public PanelStatusItem_Figure Figure { get; set; }

    public PanelStatusItem_Uwasa Uwasa { get; set; }

    public PanelStatusItem_Other Other { get; set; }

    /// <summary>Hands the catalogues to the rows that count from them.</summary>
    public void Init(CustomerListCR customerList, UwasaInfoListCR uwasaInfoList, StoryInfoList storyInfoList)
    {
        this.customerList = customerList;
        this.uwasaInfoList = uwasaInfoList;
        this.storyInfoList = storyInfoList;
        if (started)
        {
            FillCatalogueRows();
        }
    }

    protected internal override void Start()
    {
        started = true;
        FillCatalogueRows();
    }

    private void FillCatalogueRows()
    {
        Progress_Seriese01?.SetStoryInfoList(storyInfoList);
        Figure?.SetCustomerList(customerList);
        Uwasa?.SetUwasaInfoList(uwasaInfoList);
    }

    public void OnButtonPushed_Back()
    {
        SE(SoundCR.SoundType.Cancel);
        ButtonsEnable(false);
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelStatus));
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_SubMenu01());
    }
}
