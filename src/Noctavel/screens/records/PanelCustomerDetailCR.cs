namespace Noctavel.Screens;

/// <summary>
/// The record of a passenger group: names, picture, quest badge, a rumour hint, story progress, the course of
/// the offered ride and each member's level, experience, ride count and nausea. In the selection its yes starts the
/// ride; in list mode (from the customer records) it shows no course and no yes, and back returns to the
/// character list. The UI flow controller sets <see cref="CustomerList"/>, <see cref="StoryInfoList"/> and
/// <see cref="UwasaInfoList"/>, then calls <see cref="Init"/>.
/// </summary>
public partial class PanelCustomerDetailCR : PanelAnimationBase
{
    public const float MAX_DISTANCE = 3000f;
    public const float MAX_DIFFICULTY = 100f;
    public const float MAX_TIME = 300f;

    public PanelCustomerDetail_HeaderCR HeaderName { get; set; }

    public UIImage ImageCustomer { get; set; }

    public PanelCustomerDetail_HeaderCR HeaderQuestOn { get; set; }

    public PanelCustomerDetail_HeaderCR HeaderUwasa { get; set; }

    public PanelCustomerDetail_HeaderCR TextUwasa { get; set; }

    public PanelCustomerDetail_GuageCR GuageProgress { get; set; }

    public PanelCustomerDetail_GuageCR GuageDisance { get; set; }

    public PanelCustomerDetail_GuageCR GuageCourceDifficulty { get; set; }

    public PanelCustomerDetail_GuageCR GuageTime { get; set; }

    public Template<PanelCustomerDetail_HeaderCR> TemplateHeader { get; set; } = CustomerRecordsTemplates.DetailHeader;

    public Template<PanelCustomerDetail_GuageCR> TemplateGuage { get; set; } = CustomerRecordsTemplates.DetailGuage;

    /// <summary>Cycles the main picture through the members' pictures.</summary>
    public ImageRandomChanger ImageCustomerChanger { get; set; }

    /// <summary>Container of the lines, in display order.</summary>
    public SceneObject Content { get; set; }

    public PanelCustomerDetail_ButtonCR ButtonPickUp { get; set; }

    public UIButton ButtonBack { get; set; }

    /// <summary>The objects that show course values; hidden without a course.</summary>
    public List<SceneObject> ListCourceInfoItems { get; } = new();

    public CustomerSchedule CustomerSchedule { get; private set; }

    public CourceInfo CourceInfo { get; private set; }

    public StoryInfoList StoryInfoList { get; set; }

    public CustomerListCR CustomerList { get; set; }

    public UwasaInfoListCR UwasaInfoList { get; set; }

    public bool QuestMarkOn { get; private set; }

    public List<Template<CustomerCR>> ListCustomers { get; } = new();

    public bool CustomerListMode { get; private set; }

    public SeriesType SeriesType { get; private set; } = SeriesType.NotSet;

    private DataCR Data => Runtime.Singleton<DataCR>();

    protected internal override void Start()
    {
        if (ButtonPickUp?.Button != null)
        {
            ButtonPickUp.Button.OnClick += ButtonPushed_Yes;
        }
        if (ButtonBack != null)
        {
            ButtonBack.OnClick += ButtonPushed_Back;
        }
    }

    /// <summary>Fills the panel for a group; the course is none in list mode.</summary>
    public void Init(CustomerSchedule cs, CourceInfo cource, bool questMarkOn, bool listMode)
    {
        CustomerListMode = listMode;
        if (CustomerList == null)
        {
            return;
        }
        CustomerSchedule = cs;
        CourceInfo = cource;
        QuestMarkOn = questMarkOn;
        var members = cs?.CharactorTypes ?? new List<CharactorType>();
        foreach (var c in members)
        {
            var template = CustomerList.GetCustomerTemplate(c);
            if (template == null)
            {
                continue;
            }
            SeriesType = template.Prototype.Series;
            var sprite = template.Prototype.SpriteRenderer?.Sprite;
            if (!string.IsNullOrEmpty(sprite))
            {
                ImageCustomerChanger?.AddSprite(sprite);
                if (ListCustomers.Count == 0 && ImageCustomer != null)
                {
                    ImageCustomer.Sprite = sprite;
                }
            }
            ListCustomers.Add(template);
        }
        AddItem(HeaderName, Constants.GetString_CustomersName(ListCustomers.Select(t => t.Prototype)));
        HeaderQuestOn?.GameObject.SetActive(questMarkOn);
        AddItem(HeaderQuestOn);
        ShowUwasa(members, questMarkOn);
        ShowProgress(cs);
        ShowCource(cource);
        foreach (var template in ListCustomers)
        {
            AddRecordLines(template.Prototype);
        }
        ButtonPickUp?.GameObject.SetActive(!listMode);
        if (Content != null)
        {
            UIBuild.Stack(Content);
        }
    }

    private void AddItem(UIAnimator_TextAndGuageCR item, string header = null)
    {
        if (item == null)
        {
            return;
        }
        if (header != null && item is PanelCustomerDetail_HeaderCR h)
        {
            h.Header = header;
        }
        ListItems.Add(item);
    }

    private void ShowUwasa(List<CharactorType> members, bool questMarkOn)
    {
        var uwasa = members.Select(c => Data.GetUwasaType_Record(c)).FirstOrDefault(u => u != UwasaType.NotSet, UwasaType.NotSet);
        bool show = uwasa != UwasaType.NotSet && !questMarkOn;
        HeaderUwasa?.GameObject.SetActive(show);
        TextUwasa?.GameObject.SetActive(show);
        AddItem(HeaderUwasa);
        AddItem(TextUwasa, show ? UwasaInfoList?.GetUwasaInfo(uwasa)?.UwasaName ?? "" : null);
    }

    private void ShowProgress(CustomerSchedule cs)
    {
        if (GuageProgress == null)
        {
            return;
        }
        float progress = StoryInfoList != null && cs != null ? StoryInfoList.GetProgress(cs) : 0f;
        GuageProgress.SetValue(1f, progress);
        GuageProgress.Title = Constants.GetString_CustomerDetail_Progress((int)MathF.Floor(Math.Clamp(progress, 0f, 1f) * 100f));
        ListItems.Add(GuageProgress);
    }

    private void ShowCource(CourceInfo cource)
    {
        if (cource == null)
        {
            foreach (var item in ListCourceInfoItems)
            {
                item?.SetActive(false);
            }
            return;
        }
        SetGuage(GuageDisance, MAX_DISTANCE, cource.Distance);
        SetGuage(GuageCourceDifficulty, MAX_DIFFICULTY, Difficulty(cource));
        SetGuage(GuageTime, MAX_TIME, cource.TargetTime);
    }

    /// <summary>The course's difficulty on a 0..100 scale: quicker cursors and more curves read harder.</summary>
    public static float Difficulty(CourceInfo cource) =>
        Math.Clamp((2f - cource.HandleTimeDifficulty + cource.HandleCountDifficulty / 5f) / 2.7f * 100f, 0f, MAX_DIFFICULTY);

    private void SetGuage(PanelCustomerDetail_GuageCR guage, float max, float value)
    {
        if (guage == null)
        {
            return;
        }
        guage.SetValue(max, value);
        ListItems.Add(guage);
    }
}
