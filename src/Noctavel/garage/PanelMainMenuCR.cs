namespace Noctavel.Garage;

/// <summary>
/// The garage's main menu: drive out, upgrades, the information and settings submenus and the other-games
/// list. Each button plays the button sound and hands its choice to the garage controller. Whoever opens it,
/// the garage is then waiting in its main menu.
/// </summary>
public class PanelMainMenuCR : PanelAnimationBase
{
    protected internal override void Start()
    {
        var garage = EventReceiver?.GetComponent<MainScene_GarageEventCR>();
        if (garage != null)
        {
            garage.Mode = MainScene_GarageEventCR.ModeType.Garage;
        }
    }

    private void Choose(Action<IReceiveGarageEvent> choice)
    {
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false);
        Send(EventReceiver, choice);
    }

    public void OnGoButtonPushed() => Choose(r => r.StartGetOutGarage());

    public void OnUpgradeButtonPushed() => Choose(r => r.UpgradeModeStart());

    public void OnSubMenu01ButtonPushed() => Choose(r => r.SubMenu01());

    public void OnSubMenu02ButtonPushed() => Choose(r => r.SubMenu02());

    public void OnOtherGameButtonPushed() => Choose(r => r.OtherGame());
}
