/*
 * Cuts one series of the rumour catalogue into pages and rebuilds the row buttons whenever a page
 * is shown. Init must come first, since it stores the catalogue and series that ShowPage reads
 * again on each page turn. Left, right and Init all end in ShowPage, which swaps the rows in
 * ListItems and restarts the panel's reveal. Opening a description and closing the list are not
 * done here but sent as events to EventReceiver.
 */
namespace Noctavel.Rumours;

/// <summary>
/// The rumours of one series, 20 to a page in catalogue order: a known rumour by name (it opens its
/// description), one not yet learned as a locked entry that does nothing. Left and right page round from the
/// first page to the last and back; back closes the list.
/// </summary>
public class PanelUwasaDB_ListCR : PanelAnimationBase
{
    public const int CountPerPage = 20;

    public SimpleTextTypeWriter WriterTitle { get; set; }

    public Template<ButtonUwasaDB_List> TemplateButton_Known { get; set; } = UwasaDBTemplates.ButtonKnown;

    public Template<ButtonUwasaDB_List> TemplateButton_Locked { get; set; } = UwasaDBTemplates.ButtonLocked;

    public SceneObject Content { get; set; }

    public UIScrollView ScrollView { get; set; }

    /// <summary>Parent of the page and back buttons.</summary>
    public SceneObject ControlButtonsParent { get; set; }

    public UIButton ButtonLeft { get; set; }

    public UIButton ButtonRight { get; set; }

    public UIButton ButtonBack { get; set; }

    /// <summary>The page shown, from 0.</summary>
    public int NowPage { get; private set; }

    public SeriesType SeriesType { get; private set; }

    /// <summary>The pages, each a list of rumour types.</summary>
    public List<List<UwasaType>> UwasaTypes { get; } = new();

    public UwasaInfoListCR UwasaInfoList { get; private set; }

    /// <summary>
    /// Handlers are added here and not in Init, which can run again for another series and would
    /// then add them twice.
    /// </summary>
    protected internal override void Start()
    {
        if (ButtonLeft != null)
        {
            ButtonLeft.OnClick += OnButtonPushed_Left;
        }
        if (ButtonRight != null)
        {
            ButtonRight.OnClick += OnButtonPushed_Right;
        }
        if (ButtonBack != null)
        {
            ButtonBack.OnClick += OnButtonPushed_Back;
        }
    }

    public void Init(UwasaInfoListCR uwasaInfoList, SeriesType seriesType)
    {
        NowPage = 0;
        UwasaInfoList = uwasaInfoList;
        SeriesType = seriesType;
        UwasaTypes.Clear();
        var list = uwasaInfoList?.GetUwasaInfoList(seriesType) ?? new List<UwasaInfo>();
        // 45 rumours make pages of 20, 20 and 5; an empty series makes no page at all, which the
        // code below has to allow for.
        for (int i = 0; i < list.Count; i += CountPerPage)
        {
            UwasaTypes.Add(list.Skip(i).Take(CountPerPage).Select(u => u.UwasaType).ToList());
        }
        ShowPage(0);
    }

    public void OnButtonPushed_Left()
    {
        SE(SoundCR.SoundType.ButtonPushed);
        int pages = Math.Max(1, UwasaTypes.Count);
        // Adding the page count keeps the remainder from going negative: from page 0 of 3, (0 - 1
        // + 3) % 3 is 2, the last page. The minimum of 1 avoids a division by zero when there are
        // no pages.
        ShowPage((NowPage - 1 + pages) % pages);
    }

    public void OnButtonPushed_Right()
    {
        SE(SoundCR.SoundType.ButtonPushed);
        int pages = Math.Max(1, UwasaTypes.Count);
        ShowPage((NowPage + 1) % pages);
    }

    public void OnButtonPushed_Back()
    {
        SE(SoundCR.SoundType.Cancel);
        ButtonsEnable(false);
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelUwasaDB_List));
    }

    public void OnButtonPushed_Known(UwasaType uwasaType)
    {
        SE(SoundCR.SoundType.ButtonPushed);
        // Only the description is asked for; this list is not told to close and stays behind it
        // with its buttons off.
        ButtonsEnable(false);
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_UwasaDB_Desc(uwasaType));
    }

    private void ShowPage(int page)
    {
        NowPage = page;
        if (WriterTitle != null)
        {
            // Pages count from 0 inside and from 1 in the title; an empty series is titled as page
            // 1 of 1.
            WriterTitle.TargetString = Constants.GetString_UwasaDBTitle(SeriesType, page + 1, Math.Max(1, UwasaTypes.Count));
            WriterTitle.StartWriting();
        }
        // The copy is needed because the loop removes from ListItems while walking it. Only row
        // buttons go; other items stay.
        foreach (var old in ListItems.OfType<ButtonUwasaDB_List>().ToList())
        {
            ListItems.Remove(old);
            // Out of the layout now; it is gone at the end of the frame.
            old.GameObject.SetActive(false);
            old.GameObject.Destroy();
        }
        var data = Runtime.Singleton<DataCR>();
        var types = page >= 0 && page < UwasaTypes.Count ? UwasaTypes[page] : new List<UwasaType>();
        foreach (var type in types)
        {
            // Looked up afresh on each page shown, so a rumour learned since then changes from
            // locked to known at the next rebuild.
            bool known = data.IsUwasa_Known(type);
            var button = Instantiate(known ? TemplateButton_Known : TemplateButton_Locked, Content);
            button.UwasaType = type;
            button.GameObject.Name = "ButtonUwasa_" + type;
            if (known)
            {
                if (button.WriterMain != null)
                {
                    button.WriterMain.TargetString = UwasaInfoList?.GetUwasaInfo(type)?.UwasaName ?? "";
                }
                if (button.Button != null)
                {
                    // Each pass of the loop has its own type, so each button opens its own rumour.
                    button.Button.OnClick += () => OnButtonPushed_Known(type);
                }
            }
            ListItems.Add(button);
        }
        if (Content != null)
        {
            UIBuild.Stack(Content);
        }
        // Turning a page plays no appear animation, so its end hook is called by hand, once the
        // new rows are in ListItems.
        OnHoroAppearAnimationFinished();
        if (ScrollView != null)
        {
            // Set for every page, so the scroll offset of the page before is not carried over.
            ScrollView.VerticalNormalizedPosition = 1f;
        }
    }
}
