namespace Noctavel.Screens;

public partial class MainScene_UICR
{
    /// <summary>The run's other-games list, drawn in front of the other panels under this scene's canvas.</summary>
    public ADRenkeiCR ADRenkei => Param.ADRenkeiCR;

    private void StartOtherGames()
    {
        Param.ADRenkeiCR ??= Runtime.Singleton<ADRenkeiCR>();
        Param.ADRenkeiCR.Panel_SetLast = true;
        Param.ADRenkeiCR.Attach(Param.Canvas, GameObject);
    }

    /// <summary>The other-games list should show (it appears on its next frame).</summary>
    public void ADRenkei_Appear()
    {
        if (Param.ADRenkeiCR != null)
        {
            Param.ADRenkeiCR.Panel_Active = true;
        }
    }

    public bool IsADRenkeiReady() => Param.ADRenkeiCR != null && Param.ADRenkeiCR.PanelIsReady;

    /// <summary>The contact page, made from its template under the canvas; not registered (it removes itself).</summary>
    public PanelContactCR PanelMenuAppear_Contact()
    {
        if (Param.TemplatePanelContact == null)
        {
            Log.Log("Prefab was not found = PanelContact");
            return null;
        }
        var page = Param.TemplatePanelContact.Create(GameObject.Scene, Param.Canvas);
        page.EventReceiver = GameObject;
        return page;
    }
}
