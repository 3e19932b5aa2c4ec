namespace Noctavel.Screens;

/// <summary>
/// The garage's main menu on the sign's hologram: leave the garage, upgrade, information, settings and other
/// games, with the saved money on show. Each button reports to the garage controller; closing it lets the
/// sign take a break.
/// </summary>
public class PanelMainMenuCR : PanelAntonCR
{
    /// <summary>The object holding the buttons.</summary>
    public SceneObject Content { get; set; }

    public ButtonMainMenuCR ButtonGo { get; set; }

    public ButtonMainMenuCR ButtonUpgrade { get; set; }

    public ButtonMainMenuCR ButtonInfo { get; set; }

    public ButtonMainMenuCR ButtonSetting { get; set; }

    public ButtonMainMenuCR ButtonOtherGame { get; set; }

    public ButtonMainMenuCR ButtonPoint { get; set; }

    public UIButton ButtonClose { get; set; }

    protected internal override void Start()
    {
        var data = Runtime.Singleton<DataCR>();
        ButtonPoint?.SetTexts(NumberText.Plain(data.Money));
        ButtonGo?.SetTexts(Constants.String_MainMenu_ButtonGO_Main, Constants.String_MainMenu_ButtonGO_Sub);
        ButtonUpgrade?.SetTexts(Constants.String_MainMenu_ButtonUpgrade_Main, Constants.String_MainMenu_ButtonUpgrade_Sub);
        ButtonInfo?.SetTexts(Constants.String_MainMenu_ButtonInfo_Main, Constants.String_MainMenu_ButtonInfo_Sub);
        ButtonSetting?.SetTexts(Constants.String_MainMenu_ButtonSetting_Main, Constants.String_MainMenu_ButtonSetting_Sub);
        if (ButtonOtherGame != null && ButtonOtherGame.GameObject.ActiveInHierarchy)
        {
            ButtonOtherGame.SetTexts(Constants.String_MainMenu_ButtonOtherGame_Main, Constants.String_MainMenu_ButtonOtherGame_Sub,
                Constants.String_MainMenu_ButtonOtherGame_Ad);
        }
    }

    public void OnButtonPushed_Go() => Leave(r => r.StartGetOutGarage());

    public void OnButtonPushed_Upgrade() => Leave(r => r.UpgradeModeStart());

    public void OnButtonPushed_Info() => Leave(r => r.SubMenu01());

    public void OnButtonPushed_Setting() => Leave(r => r.SubMenu02());

    /// <summary>The other-games list opens over the menu, so the menu stays pressable.</summary>
    public void OnButtonPushed_OtherGame()
    {
        SE(SoundCR.SoundType.ButtonPushed);
        Send<IReceiveGarageEvent>(EventReceiver, r => r.OtherGame());
    }

    public void OnButtonClosePushed()
    {
        SE(SoundCR.SoundType.Cancel);
        if (ButtonClose != null)
        {
            ButtonClose.Interactable = false;
        }
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelMainMenu));
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.Talk_Anton(TalkDataType.Garage_Breaking));
    }

    private void Leave(Action<IReceiveGarageEvent> garageEvent, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(garageEvent))] string what = null)
    {
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false);
        Send(EventReceiver, garageEvent, what);
    }
}
