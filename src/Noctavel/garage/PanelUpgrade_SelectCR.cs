namespace Noctavel.Garage;

/// <summary>
/// The upgrade choice: one button per part of the taxi plus the colour decoration button (<see cref="UpgradeType.NotSet"/>),
/// each with its level and a line to the part. Leaving it saves the game record and flushes it to storage.
/// </summary>
public class PanelUpgrade_SelectCR : PanelAnimationBase
{
    public List<ButtonUpgradeSelectCR> ListButtons { get; } = new();

    /// <summary>Holds the panel's buttons, enabled and disabled together.</summary>
    public SceneObject PanelSub { get; set; }

    public SimpleTextTypeWriter WriterMoney { get; set; }

    private Dictionary<UpgradeType, ButtonUpgradeSelectCR> dicButtons;

    private DataCR Data => Runtime.Singleton<DataCR>();

    /// <summary>The buttons by part; a repeated part keeps its first button.</summary>
    public Dictionary<UpgradeType, ButtonUpgradeSelectCR> DicButtons
    {
        get
        {
            if (dicButtons != null)
            {
                return dicButtons;
            }
            dicButtons = new Dictionary<UpgradeType, ButtonUpgradeSelectCR>();
            foreach (var button in ListButtons)
            {
                if (!dicButtons.TryAdd(button.UpgradeType, button))
                {
                    Log.Log("DicButton key deplicated = " + button.UpgradeType);
                }
            }
            return dicButtons;
        }
    }

    protected internal override void Start()
    {
        foreach (var button in ListButtons)
        {
            button.PanelUpgrade_SelectCR = this;
            button.Level = Data.GetUpgradeLevel(button.UpgradeType);
            button.MaxLevel = Constants.MAX_UPGRADE_LEVEL;
        }
        if (WriterMoney != null)
        {
            WriterMoney.TargetString = Data.Money.ToString();
        }
    }

    public void SetCanvas(SceneObject canvas)
    {
        foreach (var button in ListButtons)
        {
            if (button.Line != null)
            {
                button.Line.Canvas = canvas;
            }
        }
    }

    public void SetTransroform(UpgradeType type, SceneObject target)
    {
        if (DicButtons.TryGetValue(type, out var button) && button.Line != null)
        {
            button.Line.Target = target;
        }
    }

    public void OnButtonPushed()
    {
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false, PanelSub ?? GameObject);
        HideButtons();
    }

    public void OnButtonPushAnimationFinished(UpgradeType type)
    {
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelUpgrade_Select));
        if (type == UpgradeType.NotSet)
        {
            Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_Deco());
            return;
        }
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_UpgradeDetail(type));
    }

    public void OnBackButtonPushed()
    {
        SE(SoundCR.SoundType.Cancel);
        ButtonsEnable(false, PanelSub ?? GameObject);
        HideButtons();
        // Upgrades and cleanings bought since the garage opened reach storage here.
        Data.SaveGameInfo(true);
        Send<IReceiveGarageEvent>(EventReceiver, r => r.MainMenu());
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_TextSaved());
    }

    public void HideButtons()
    {
        foreach (var item in ListItems)
        {
            item?.Animator.SetBool("StartDrawing", false);
        }
    }
}
