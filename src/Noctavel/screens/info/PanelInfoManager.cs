namespace Noctavel.Screens;

/// <summary>
/// The queue of information pop-ups, on the main scene object: pop-ups are queued hidden and shown one at a
/// time; with the queue empty (or skipped) the ride controller is told the announcements are over.
/// </summary>
public class PanelInfoManager : Component, IReceivePanelInfoEvent
{
    public MainScene_UICR UICR { get; set; }

    public MainScene_RideEventCR RideEventCR { get; set; }

    /// <summary>Set by a skip until the next pop-up is queued: a pop-up that finishes closing then shows no other.</summary>
    public bool Skipped { get; set; }

    public List<PanelInfoBase> ListPanels { get; } = new();

    /// <summary>How many times the queue was asked to show its next pop-up.</summary>
    public int ShowRequests { get; private set; }

    public void AddPanel(PanelInfoBase panel)
    {
        if (panel == null)
        {
            return;
        }
        ListPanels.Add(panel);
        Skipped = false;
    }

    public void PanelInfoShow()
    {
        ShowRequests++;
        if (Skipped)
        {
            return;
        }
        ListPanels.RemoveAll(p => p == null || p.IsDestroyed);
        if (ListPanels.Count == 0)
        {
            RideEventCR?.OnPanelInfo_Finished();
            UICR?.PanelMenuDissapear(UIType.ButtonSkip_PanelInfo);
            return;
        }
        var next = ListPanels[0];
        ListPanels.RemoveAt(0);
        UICR?.PanelInfoShow(next);
    }

    public void SkipPanelInfo()
    {
        Skipped = true;
        UICR?.PanelMenuDissapear_All();
        RemovePanels();
        RideEventCR?.OnPanelInfo_Finished();
    }

    /// <summary>Destroys every queued pop-up unseen, last first.</summary>
    public void RemovePanels()
    {
        for (int i = ListPanels.Count - 1; i >= 0; i--)
        {
            ListPanels[i]?.DestroySelf();
            ListPanels.RemoveAt(i);
        }
    }
}
