namespace Noctavel.Screens;

/// <summary>The queue of information pop-ups, shown one at a time.</summary>
public class PanelInfoManager
{
    /// <summary>Whether the player skipped the rest of the queue.</summary>
    public bool Skipped { get; set; }

    /// <summary>How many times the queue was asked to show its pop-ups.</summary>
    public int ShowRequests { get; private set; }

    public void PanelInfoShow() => ShowRequests++;
}
