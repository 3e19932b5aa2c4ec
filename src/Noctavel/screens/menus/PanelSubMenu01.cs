namespace Noctavel.Screens;

/// <summary>
/// Both sub-menus of the garage: information (<see cref="UIType.PanelSubMenu01"/>: figures, decoration,
/// rumours, customers, status, credits, contact) and settings (<see cref="UIType.PanelSubMenu02"/>: save
/// slots, sound, play settings). A button that opens another screen closes this menu first.
/// </summary>
public class PanelSubMenu01 : PanelAnimationBase
{
    /// <summary>The object holding the buttons.</summary>
    public SceneObject Contents { get; set; }

    public void OnButtonPushed_Back()
    {
        SE(SoundCR.SoundType.Cancel);
        ButtonsEnable(false);
        Send<IReceiveGarageEvent>(EventReceiver, r => r.MainMenu());
    }

    public void OnButtonPushed_Figure()
    {
        Pushed();
        Send<IReceiveGarageEvent>(EventReceiver, r => r.GotoBasement());
    }

    public void OnButtonPushed_Deco()
    {
        Pushed();
        Open(r => r.PanelMenuAppear_Deco());
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.CameraPosition(CameraPositionType.TaxiUnder));
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.RoofSkel(TaxiAlphaInsideType.Nothing));
    }

    public void OnButtonPushed_UwasaDB()
    {
        Pushed();
        Open(r => r.PanelMenuAppear_UwasaDB_Seriese());
    }

    public void OnButtonPushed_CustomerList()
    {
        Pushed();
        Open(r => r.PanelMenuAppear_CustomerList_Seriese());
    }

    public void OnButtonPushed_Status()
    {
        Pushed();
        Open(r => r.PanelMenuAppear_Status());
    }

    public void OnButtonPushed_Credit()
    {
        Pushed();
        Open(r => r.PanelMenuAppear_Credit());
    }

    public void OnButtonPushed_SaveData()
    {
        Pushed();
        Open(r => r.PanelMenuAppear_SaveData());
    }

    public void OnButtonPushed_Sound()
    {
        Pushed();
        Open(r => r.PanelMenuAppear_Sound());
    }

    /// <summary>The reading and controls settings, which lead back to this menu.</summary>
    public void OnButtonPushed_PlayerSettings()
    {
        Pushed();
        var own = UIType;
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(own));
        Send<IReceiveComfortsEvent>(EventReceiver, r => r.PanelPlayerSettings_Appear());
    }

    /// <summary>The contact page opens over the menu, which stays.</summary>
    public void OnButtonPushed_Contact()
    {
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false);
        Send<IReceiveGarageEvent>(EventReceiver, r => r.Contact());
    }

    private void Pushed()
    {
        SE(SoundCR.SoundType.ButtonPushed);
        ButtonsEnable(false);
    }

    // This menu goes first, then the screen it leads to opens.
    private void Open(Action<IReceiveMainSceneUIEvent> appear,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(appear))] string what = null)
    {
        var own = UIType;
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(own));
        Send(EventReceiver, appear, what);
    }
}
