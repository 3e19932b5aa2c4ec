namespace Noctavel.Ride;

/// <summary>
/// One offered passenger group on the selection panel: the members' pictures (a never-carried member as a
/// black silhouette, and then the whole group named "不明なお客さま"), the quest and rumour badges, and a press
/// animation whose end (<see cref="OnAnimationPushedFinished"/>) asks the UI flow controller for the detail panel.
/// </summary>
public class ButtonCustomerSelectCR : UIAnimator_TextAndGuageCR
{
    public const string TRIGGER_CLICK = "OnClick";
    public const string STATE_PUSHED = "Pushed";
    public const float PUSH_TIME = 0.2f;

    private CustomerSchedule customerSchedule;

    public SimpleTextTypeWriter TextCustomerFullName { get; set; }

    /// <summary>One picture per seat, in the order of the group's characters.</summary>
    public List<UIImage> ImageCustomer { get; set; } = new();

    public UIText TextQuest { get; set; }

    public UIText TextUwasa { get; set; }

    public UIButton Button { get; set; }

    public CustomerListCR CustomerListCR { get; set; }

    public SceneObject EventReceiver { get; set; }

    public StoryInfoList StoryInfoList { get; set; }

    /// <summary>The group; setting it fills the pictures and the name (nothing happens without the catalogue).</summary>
    public CustomerSchedule CustomerSchedule
    {
        get => customerSchedule;
        set
        {
            if (CustomerListCR == null)
            {
                return;
            }
            customerSchedule = value;
            Fill(value);
        }
    }

    /// <summary>The quest badge is showing. Setting it shows the quest badge when on and the rumour badge when off.</summary>
    public bool QuestMarkOn
    {
        get => TextQuest != null && TextQuest.GameObject.ActiveSelf;
        set
        {
            TextQuest?.GameObject.SetActive(value);
            TextUwasa?.GameObject.SetActive(!value);
        }
    }

    public bool UwasaExist
    {
        set => TextUwasa?.GameObject.SetActive(value);
    }

    /// <summary>The state machine of a drawable item with a press clip that ends in <paramref name="endMethod"/>.</summary>
    public static AnimatorController PressController(string name, string endMethod) => PanelClips.Item(name)
        .State(STATE_PUSHED, new Clip(PUSH_TIME).AtEnd(endMethod))
        .OnTrigger(AnimatorController.AnyState, STATE_PUSHED, TRIGGER_CLICK)
        .AtEnd(STATE_PUSHED, PanelClips.Drawn);

    protected internal override void Awake()
    {
        Animator.Controller ??= PressController(GetType().Name, nameof(OnAnimationPushedFinished));
        base.Awake();
    }

    private void Fill(CustomerSchedule cs)
    {
        var data = Runtime.Singleton<DataCR>();
        var characters = cs?.CharactorTypes ?? new List<CharactorType>();
        var name = "";
        for (int i = 0; i < characters.Count; i++)
        {
            var image = i < ImageCustomer.Count ? ImageCustomer[i] : null;
            var sprite = CustomerListCR.GetCustomerTemplate(characters[i])?.Prototype.SpriteRenderer?.Sprite;
            if (image != null && !string.IsNullOrEmpty(sprite))
            {
                image.Sprite = sprite;
            }
            if ((data.GetCustomerRecord(characters[i])?.NumberOfRide ?? 0) <= 0)
            {
                UIBuild.Silhouette(image);
                name = Constants.String_Unkown;
            }
        }
        if (name != Constants.String_Unkown)
        {
            name = Constants.GetString_CustomersName(CustomerListCR.GetCustomerTemplates(cs).Select(t => t.Prototype));
        }
        if (TextCustomerFullName != null)
        {
            TextCustomerFullName.TargetString = name;
        }
    }

    public override void StartDrawing()
    {
        DarkMode(false);
        Animator.SetBool("Show", true);
        base.StartDrawing();
    }

    public void HideDrawing()
    {
        ResetShowingInfo();
        Animator.SetBool("Show", false);
    }

    public void DarkMode(bool dark) => Animator.SetBool("Dark", dark);

    /// <summary>Plays the press animation; its end opens the detail panel.</summary>
    public void Press() => Animator.SetTrigger(TRIGGER_CLICK);

    public void OnAnimationPushedFinished() =>
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_CustomerDetail(CustomerSchedule, QuestMarkOn, false));
}
