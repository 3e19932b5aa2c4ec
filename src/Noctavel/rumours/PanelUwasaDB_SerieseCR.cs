/*
 * Counts the known rumours of each series and shows them as a gauge and a "known/total" text on a
 * button. Init does the counting and building in one pass, so the figures stay as they were until
 * it is called again. Pressing a button only sends events to EventReceiver: first that this panel
 * should close, then which screen should appear.
 */
namespace Noctavel.Rumours;

/// <summary>
/// The rumour database's first page: one button per series with how many of its rumours are known. A series
/// opens its paged list; back returns to the information sub-menu.
/// </summary>
public class PanelUwasaDB_SerieseCR : PanelAnimationBase
{
    public Template<ButtonUwasaDB_Seriese> TemplateButton { get; set; } = UwasaDBTemplates.ButtonSeriese;

    public SceneObject Content { get; set; }

    public UIButton ButtonBack { get; set; }

    /// <summary>
    /// Init may be called repeatedly, so the back handler is added here, where a rebuild does not
    /// add it again.
    /// </summary>
    protected internal override void Start()
    {
        if (ButtonBack != null)
        {
            ButtonBack.OnClick += OnButtonPushed_Back;
        }
    }

    /// <summary>Builds the series buttons from the catalogue (again from scratch when called again).</summary>
    public void Init(UwasaInfoListCR uwasaInfoList)
    {
        foreach (var old in ListItems.OfType<ButtonUwasaDB_Seriese>())
        {
            old.GameObject.Destroy();
        }
        // Empties the whole list, not just the series buttons, so an item put there by other code
        // does not survive Init.
        ListItems.Clear();
        // Enum.GetValues returns the members in order of their numeric value, which therefore sets
        // the order of the buttons.
        foreach (var series in Enum.GetValues<SeriesType>().Where(s => s != SeriesType.NotSet))
        {
            // Without a catalogue each series still gets its button, reading "0/0".
            var list = uwasaInfoList?.GetUwasaInfoList(series) ?? new List<UwasaInfo>();
            int known = GetNowCount(list);
            var button = Instantiate(TemplateButton, Content);
            button.GameObject.Name = "ButtonSeriese_" + series;
            button.Series = series;
            if (button.TextSeriseName != null)
            {
                button.TextSeriseName.Text = Constants.GetString_SerieseName_Uwasa(series);
            }
            if (button.GuageMain != null)
            {
                // With 12 of 30 rumours known the gauge gets a maximum of 30 and a value of 12,
                // and the text reads "12/30".
                button.GuageMain.MAX_VALUE = list.Count;
                button.GuageMain.NowValue = known;
            }
            if (button.TextCount != null)
            {
                button.TextCount.Text = NumberText.Plain(known) + "/" + NumberText.Plain(list.Count);
            }
            if (button.Button != null)
            {
                // The button is new on each build, so it carries this one handler, bound to the
                // series of this pass.
                button.Button.OnClick += () => OnButtonPushed_Seriese(series);
            }
            ListItems.Add(button);
        }
        if (Content != null)
        {
            UIBuild.Stack(Content);
        }
    }

    /// <summary>How many of the rumours are known.</summary>
    public int GetNowCount(List<UwasaInfo> list)
    {
        var data = Runtime.Singleton<DataCR>();
        // A null list counts as 0 and null entries are skipped, though they still count towards
        // the total Init shows.
        return list?.Count(u => u != null && data.IsUwasa_Known(u.UwasaType)) ?? 0;
    }

    public void OnButtonPushed_Seriese(SeriesType series)
    {
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false, Content);
        // Buttons are already off here, so a second press should not send this pair of events
        // again.
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelUwasaDB_Seriese));
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_UwasaDB_List(series));
    }

    public void OnButtonPushed_Back()
    {
        SE(SoundCR.SoundType.Cancel);
        ButtonsEnable(false, Content);
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelUwasaDB_Seriese));
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_SubMenu01());
    }
}
