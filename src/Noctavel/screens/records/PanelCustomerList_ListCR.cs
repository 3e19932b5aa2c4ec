/*
 * Builds one button row per character of a series and routes its taps to the menu flow. Init does
 * the work: the character's template gives name and picture, the saved record gives the level, and
 * the ride count decides which click handler the row gets. Rows also go into ListItems, the
 * inherited list that the reveal works through. A tap that leaves the page turns the buttons off,
 * then asks the event receiver to close this panel and open the next.
 */
namespace Noctavel.Screens;

/// <summary>
/// The characters of one series in catalogue order. A character already carried shows its name and level and
/// opens its detail panel in list mode; one never carried shows "???", a faint silhouette and "-", and only
/// answers with the cancel sound. Back returns to the series list.
/// </summary>
public class PanelCustomerList_ListCR : PanelAnimationBase
{
    public const string UNKNOWN_NAME = "???";
    public const string UNKNOWN_LEVEL = "-";
    public const float UNKNOWN_ALPHA = 0.4f;

    public SimpleTextTypeWriter WriterMain { get; set; }

    public Template<ButtonCustomerList_ListCR> TemplateButton { get; set; } = CustomerRecordsTemplates.ButtonCharactor;

    public SceneObject Content { get; set; }

    public UIButton ButtonBack { get; set; }

    public CustomerListCR CustomerList { get; set; }

    public SeriesType Series { get; private set; } = SeriesType.NotSet;

    protected internal override void Start()
    {
        if (ButtonBack != null)
        {
            ButtonBack.OnClick += OnButtonPushed_Back;
        }
    }

    /// <summary>The panel has appeared: its title types the series' name while the rows are revealed.</summary>
    public override void OnHoroAppearAnimationFinished()
    {
        base.OnHoroAppearAnimationFinished();
        // Types the TargetString that Init stored, so Init has to run before the appear animation
        // ends.
        WriterMain?.StartWriting();
    }

    /// <summary>
    /// Appends rows without clearing earlier ones, so call it once per panel.
    /// </summary>
    public void Init(SeriesType series, CustomerListCR customerList)
    {
        Series = series;
        CustomerList = customerList;
        if (WriterMain != null)
        {
            WriterMain.TargetString = Constants.GetString_SerieseName_CustomerList(series);
        }
        var data = Runtime.Singleton<DataCR>();
        // A null catalogue gives an empty list, so the page then has a title but no rows, and
        // customerList is never null inside the loop.
        foreach (var c in customerList?.GetCharactorTypes(series) ?? new List<CharactorType>())
        {
            if (c == CharactorType.Nothing)
            {
                continue;
            }
            var customer = customerList.GetCustomerTemplate(c)?.Prototype;
            var record = data.GetCustomerRecord(c);
            var button = Instantiate(TemplateButton, Content);
            button.CharactorType = c;
            button.GameObject.Name = "ButtonCustomer_" + c;
            if (button.ImageMain != null && !string.IsNullOrEmpty(customer?.SpriteRenderer?.Sprite))
            {
                button.ImageMain.Sprite = customer.SpriteRenderer.Sprite;
            }
            // No record counts as zero rides: null or 0 gives false, 1 gives true. A true value
            // also proves that record is not null, which the level line below relies on.
            bool known = (record?.NumberOfRide ?? 0) > 0;
            // A known character without a template gets an empty name, because SetText turns null
            // into "".
            SetText(button.TextMain, known ? customer?.CustomerFullName : UNKNOWN_NAME);
            SetText(button.TextLevel, known ? Constants.GetString_Level(record.Level) : UNKNOWN_LEVEL);
            if (!known)
            {
                UIBuild.Silhouette(button.ImageMain, UNKNOWN_ALPHA);
            }
            if (button.Button != null)
            {
                // The loop variable c is new on each pass, so every handler keeps its own
                // character.
                button.Button.OnClick += known ? () => OnButtonPushed_Customer(c) : OnButtonPushed_Unknown;
            }
            ListItems.Add(button);
        }
        if (Content != null)
        {
            UIBuild.Stack(Content);
        }
    }

    private static void SetText(UIText text, string value)
    {
        if (text != null)
        {
            text.Text = value ?? "";
        }
    }

    public void OnButtonPushed_Customer(CharactorType c)
    {
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false);
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelCustomerList_List));
        // The schedule holds just the tapped character; the flags mean no quest mark and list
        // mode, which hides the yes button.
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_CustomerDetail(new CustomerSchedule(c), false, true));
    }

    /// <summary>A character never carried has no record to show.</summary>
    public void OnButtonPushed_Unknown() => SE(SoundCR.SoundType.Cancel);

    public void OnButtonPushed_Back()
    {
        SE(SoundCR.SoundType.Cancel);
        ButtonsEnable(false);
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelCustomerList_List));
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_CustomerList_Seriese());
    }
}
