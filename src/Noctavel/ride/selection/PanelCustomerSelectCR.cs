namespace Noctavel.Ride;

/// <summary>
/// The customer-selection panel: one button per group the customer decider offers (story groups first with the
/// quest mark, then free groups), shuffled, with at most one rewarded-video button and a back-to-garage button in
/// front, and a second back button at the end of a long list. It keeps the course of each group it has shown
/// (<see cref="DicCourceInfo"/>) for as long as it lives. The UI flow controller sets <see cref="StoryInfoList"/>
/// and <see cref="CustomerListCR"/>, then calls <see cref="Init"/>.
/// </summary>
public partial class PanelCustomerSelectCR : PanelAnimationBase
{
    /// <summary>From this many items on, the list gets a second back button at its end.</summary>
    public const int SECOND_BACK_BUTTON_FROM = 6;

    public Template<ButtonBackToGarageCR> TemplateButtonBackToGarage { get; set; } = SelectionTemplates.ButtonBackToGarage;

    public Template<ButtonCustomerSelectCR> TemplateButton { get; set; } = SelectionTemplates.ButtonCustomer(1);

    public Template<ButtonCustomerSelectCR> TemplateButton_2 { get; set; } = SelectionTemplates.ButtonCustomer(2);

    public Template<ButtonCustomerSelectCR> TemplateButton_3 { get; set; } = SelectionTemplates.ButtonCustomer(3);

    public Template<ButtonCustomerSelectRewardCR> TemplateButtonRewardOmotenashi { get; set; } =
        SelectionTemplates.ButtonReward(AdsCR.PlacementType.Reward_OmotenashiMAX);

    public Template<ButtonCustomerSelectRewardCR> TemplateButtonRewardCleaning { get; set; } =
        SelectionTemplates.ButtonReward(AdsCR.PlacementType.Reward_Cleaning_Outside);

    public Template<ButtonCustomerSelectRewardCR> TemplateButtonRewardPayDouble { get; set; } =
        SelectionTemplates.ButtonReward(AdsCR.PlacementType.Reward_PayDouble);

    /// <summary>Parent of all buttons, in display order.</summary>
    public SceneObject Contents { get; set; }

    public SimpleTextTypeWriter TextTitle { get; set; }

    /// <summary>The course of each group shown from this panel.</summary>
    public Dictionary<CustomerSchedule, CourceInfo> DicCourceInfo { get; } = new();

    public CustomerListCR CustomerListCR { get; set; }

    public StoryInfoList StoryInfoList { get; set; }

    public List<ButtonBackToGarageCR> ListButtonBackToGarage { get; } = new();

    public List<ButtonCustomerSelectCR> ListButtonCS { get; } = new();

    public List<ButtonCustomerSelectRewardCR> ListReward { get; } = new();

    private DataCR Data => Runtime.Singleton<DataCR>();

    private Constants Constants => Runtime.Singleton<Constants>();

    private bool TutorialFinished => (Data.GetStoryRecord(StoryID.Anna_Seriese01_01)?.FinishedSection ?? 0) > 0;

    /// <summary>Builds every button of the panel from the groups the customer decider offers now.</summary>
    public void Init()
    {
        var decider = StoryInfoList?.CustomerDecider;
        Init(decider?.ListCS_InProgress, decider?.ListCS_Random);
    }

    /// <summary>Builds every button: the story groups due (quest mark on), then the free groups.</summary>
    public void Init(IEnumerable<CustomerSchedule> inProgress, IEnumerable<CustomerSchedule> random)
    {
        foreach (var cs in inProgress ?? Enumerable.Empty<CustomerSchedule>())
        {
            CreateButton(cs, true);
        }
        foreach (var cs in random ?? Enumerable.Empty<CustomerSchedule>())
        {
            CreateButton(cs, false);
        }
        if (TextTitle != null)
        {
            TextTitle.TargetString = Constants.GetString_PanelCustomerSelectTitle(Data.Series);
        }
        ShuffleButton(Contents);
        var reward = CreateRewardButton();
        if (reward != null)
        {
            PutFirst(reward);
            ListReward.Add(reward);
        }
        PutFirst(CreateBackButton());
        if (ListItems.Count >= SECOND_BACK_BUTTON_FROM)
        {
            var back = CreateBackButton();
            ListItems.Add(back);
        }
        if (Contents != null)
        {
            UIBuild.Stack(Contents);
        }
    }

    public override void OnHoroAppearAnimationFinished()
    {
        base.OnHoroAppearAnimationFinished();
        TextTitle?.StartWriting();
    }

    private void PutFirst(UIAnimator_Base item)
    {
        ListItems.Insert(0, item);
        item.GameObject.SetAsFirstSibling();
    }

    private Template<ButtonCustomerSelectCR> TemplateFor(int count) => count switch
    {
        1 => TemplateButton,
        2 => TemplateButton_2,
        3 => TemplateButton_3,
        _ => null,
    };

    private void CreateButton(CustomerSchedule cs, bool questMarkOn)
    {
        var template = TemplateFor(cs?.GetCharactorCount() ?? 0);
        if (template == null)
        {
            return;
        }
        var button = Instantiate(template, Contents);
        button.CustomerListCR = CustomerListCR;
        button.StoryInfoList = StoryInfoList;
        button.EventReceiver = EventReceiver;
        button.CustomerSchedule = cs;
        button.QuestMarkOn = questMarkOn;
        button.UwasaExist = cs.CharactorTypes.Any(c => Data.GetUwasaType_Record(c) != UwasaType.NotSet);
        button.GameObject.Name = "ButtonCustomer_" + string.Join("_", cs.CharactorTypes);
        if (button.Button != null)
        {
            button.Button.OnClick += () =>
            {
                SE(SoundCR.SoundType.ButtonPushed);
                button.Press();
                ButtonsEnable(false);
            };
        }
        ListButtonCS.Add(button);
    }

    /// <summary>Which reward is offered: none before the tutorial is done, cleaning for a dirty taxi, else an unused one at random.</summary>
    public Template<ButtonCustomerSelectRewardCR> ChooseRewardTemplate()
    {
        if (!TutorialFinished)
        {
            return null;
        }
        if (Data.Dirty <= 100)
        {
            return TemplateButtonRewardCleaning;
        }
        var candidates = new List<Template<ButtonCustomerSelectRewardCR>>();
        if (Data.OmotenashiMAX <= 0)
        {
            candidates.Add(TemplateButtonRewardOmotenashi);
        }
        if (Data.PayDouble <= 0)
        {
            candidates.Add(TemplateButtonRewardPayDouble);
        }
        return candidates.Count == 0 ? null : candidates[Random.Range(0, candidates.Count)];
    }

    private ButtonCustomerSelectRewardCR CreateRewardButton()
    {
        var template = ChooseRewardTemplate();
        if (template == null)
        {
            return null;
        }
        var reward = Instantiate(template, Contents);
        reward.EventReceiver = EventReceiver;
        if (reward.Button != null)
        {
            reward.Button.OnClick += () =>
            {
                SE(SoundCR.SoundType.ButtonPushed);
                reward.Press();
                ButtonsEnable(false);
            };
        }
        return reward;
    }

    private ButtonBackToGarageCR CreateBackButton()
    {
        var back = Instantiate(TemplateButtonBackToGarage, Contents);
        if (back.WriterMain != null)
        {
            back.WriterMain.TargetString = Constants.String_CustomerSelect_BackToGarage;
        }
        if (back.Button != null)
        {
            back.Button.OnClick += OnButtonBackToGarage;
        }
        ListButtonBackToGarage.Add(back);
        return back;
    }

    private void OnButtonBackToGarage()
    {
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false);
        if (TutorialFinished || Constants.ForceGotoGarage)
        {
            Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear_All());
            Send<IReceiveGarageEvent>(EventReceiver, r => r.StartGotoGarage());
            return;
        }
        ButtonsEnable(true);
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.Talk_Anton(TalkDataType.TutorialIsImcompleted));
    }
}
