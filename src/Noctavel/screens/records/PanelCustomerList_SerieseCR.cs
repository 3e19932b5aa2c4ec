/*
 * Lists the series from the SeriesType enum itself, so a new enum value gets a button without a
 * change to the loop. Init makes each button, gives it a title and a picture and ties its click to
 * its series, while ImageCharactor chooses whose picture to use. Choosing a series or going back
 * turns the buttons off, closes this page and then opens the next one through the event receiver.
 */
namespace Noctavel.Screens;

/// <summary>
/// The customer records' first page: one button per series with a character of it pictured; a series opens its
/// character list, back returns to the sub-menu.
/// </summary>
public class PanelCustomerList_SerieseCR : PanelAnimationBase
{
    public Template<ButtonCustomerList_SerieseCR> TemplateButton { get; set; } = CustomerRecordsTemplates.ButtonSeriese;

    public SceneObject Content { get; set; }

    public UIButton ButtonBack { get; set; }

    public CustomerListCR CustomerList { get; set; }

    /// <summary>The character pictured on a series' button; a series without an entry shows one of its cast at random.</summary>
    public Dictionary<SeriesType, CharactorType> DicImageCharactor { get; } = new() { [SeriesType.Seriese_01] = CharactorType.Anna };

    protected internal override void Start()
    {
        if (ButtonBack != null)
        {
            ButtonBack.OnClick += OnButtonPushed_Back;
        }
    }

    /// <summary>
    /// Works without a catalogue too: the buttons and titles still appear, and only the pictures
    /// stay as the template has them. Rows are appended, so call it once per panel.
    /// </summary>
    public void Init(CustomerListCR customerList)
    {
        CustomerList = customerList;
        foreach (var series in Enum.GetValues<SeriesType>().Where(s => s != SeriesType.NotSet))
        {
            var button = Instantiate(TemplateButton, Content);
            button.Series = series;
            button.GameObject.Name = "ButtonSeriese_" + series;
            if (button.WriterMain != null)
            {
                button.WriterMain.TargetString = Constants.GetString_SerieseName_CustomerList(series);
            }
            // The sprite is null when no character is found or the character has no template or
            // renderer; the check below then leaves the button's picture alone.
            var sprite = ImageCharactor(series) is { } c ? CustomerList?.GetCustomerTemplate(c)?.Prototype.SpriteRenderer?.Sprite : null;
            if (button.ImageCustomer != null && !string.IsNullOrEmpty(sprite))
            {
                button.ImageCustomer.Sprite = sprite;
            }
            if (button.Button != null)
            {
                button.Button.OnClick += () => OnButtonPushed_Seriese(series);
            }
            ListItems.Add(button);
        }
        if (Content != null)
        {
            UIBuild.Stack(Content);
        }
    }

    /// <summary>
    /// A fixed entry wins, so Seriese_01 shows Anna; otherwise a member of the cast is drawn anew
    /// on each call, and an empty or missing cast gives null.
    /// </summary>
    private CharactorType? ImageCharactor(SeriesType series)
    {
        if (DicImageCharactor.TryGetValue(series, out var c))
        {
            return c;
        }
        var cast = CustomerList?.GetCharactorTypes(series);
        return cast is { Count: > 0 } ? cast[Random.Range(0, cast.Count)] : null;
    }

    public void OnButtonPushed_Seriese(SeriesType series)
    {
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false);
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelCustomerList_Seriese));
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_CustomerList_List(series));
    }

    public void OnButtonPushed_Back()
    {
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false);
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelCustomerList_Seriese));
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_SubMenu01());
    }
}
