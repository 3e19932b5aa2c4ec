/*
 * Builds one button per basement set at Start, and leaves for the basement panel when a set or the
 * back button is pressed. Both presses end in Leave, which stops the buttons, runs the optional
 * action that turns the stand, and then swaps the panels.
 */
namespace Noctavel.Garage;

/// <summary>
/// The list of the basement's sets with how many of each are collected; choosing one turns the stand to it and
/// brings the basement panel back, as does the back button.
/// </summary>
public class PanelBasement_ListCR : PanelAnimationBase
{
    private BasementCR basement;

    /// <summary>The parent of the list's buttons.</summary>
    public SceneObject Content { get; set; }

    public Template<ButtonBasement_ListCR> TemplateButton { get; set; }

    public CustomerListCR CustomerList { get; set; }

    public BasementCR Basement
    {
        // A destroyed basement reads as null, so choosing a set then just returns without turning
        // anything.
        get => basement != null && !basement.IsDestroyed ? basement : null;
        set => basement = value;
    }

    public List<ButtonBasement_ListCR> ListButtons { get; } = new();

    private DataCR Data => Runtime.Singleton<DataCR>();

    protected internal override void Start()
    {
        if (TemplateButton == null)
        {
            return;
        }
        // Count is left out because it is not a set and must not get a button.
        foreach (var set in Enum.GetValues<BasementPositionType>().Where(p => p != BasementPositionType.Count))
        {
            var button = TemplateButton.Create(GameObject.Scene, Content ?? GameObject);
            button.BasementPosition = set;
            button.GameObject.Name = "ButtonBasement_" + set;
            if (button.TextName != null)
            {
                button.TextName.Text = Constants.GetBasementPositionName(set);
            }
            if (button.TextCount != null)
            {
                // Owned over total, such as "3/8"; without a CustomerList the total reads 0.
                button.TextCount.Text = Data.GetFigureOwnedCount(set) + "/" + (CustomerList?.GetFigureCount(set) ?? 0);
            }
            if (button.UIAnimator != null)
            {
                // Leave goes through ListItems to switch off drawing, so a button not added here
                // would be missed.
                ListItems.Add(button.UIAnimator);
            }
            if (button.Button != null)
            {
                var chosen = set;
                button.Button.OnClick += () => OnSetChosen(chosen);
            }
            ListButtons.Add(button);
        }
        if (Content != null)
        {
            UIBuild.Stack(Content, 12f);
        }
    }

    public void OnButtonPushed_Back()
    {
        SE(SoundCR.SoundType.Cancel);
        Leave();
    }

    private void OnSetChosen(BasementPositionType set)
    {
        SE(SoundCR.SoundType.ButtonPushed);
        var b = Basement;
        Leave(() => b?.ShowFigure(set));
    }

    private void Leave(Action beforeReturn = null)
    {
        ButtonsEnable(false, Content);
        foreach (var item in ListItems)
        {
            if (item != null && !item.IsDestroyed)
            {
                item.Animator.SetBool("StartDrawing", false);
            }
        }
        // The stand turns before the basement panel is requested, because that panel takes its
        // name, count and markers from the set the stand is facing.
        beforeReturn?.Invoke();
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_Basement());
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelBasement_List));
    }
}
