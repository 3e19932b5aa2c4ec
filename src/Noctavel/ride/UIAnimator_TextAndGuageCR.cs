namespace Noctavel.Ride;

/// <summary>
/// A drawable item made of type-written texts and gauges: drawing it starts its typewriters, lets its
/// gauges fill and turns "StartDrawing" on for all its animations. With <see cref="WaitingTextDrawing"/>
/// the texts wait until the first animation has that flag (that animation then calls <see cref="StartDrawing_Text"/>).
/// Gauges are held still until the item is drawn.
/// </summary>
public class UIAnimator_TextAndGuageCR : UIAnimator_Base
{
    public List<SimpleTextTypeWriter> ListTexts { get; } = new();

    public List<GuageCR> ListGuages { get; } = new();

    public List<Animator> ListAnimators { get; } = new();

    public bool WaitingTextDrawing { get; set; }

    protected internal override void Awake()
    {
        base.Awake();
        ListGuages.ForEach(g => g.PauseUpdate = true);
    }

    public override void StartDrawing()
    {
        bool textsNow = !WaitingTextDrawing || (ListAnimators.Count > 0 && ListAnimators[0].GetBool("StartDrawing"));
        if (textsNow)
        {
            StartDrawing_Text();
        }
        ListGuages.ForEach(g => g.PauseUpdate = false);
        ListAnimators.ForEach(a => a.SetBool("StartDrawing", true));
        base.StartDrawing();
    }

    /// <summary>Starts typing every text.</summary>
    public void StartDrawing_Text() => ListTexts.ForEach(t => t.StartWriting());

    /// <summary>Back to nothing shown: texts cleared, gauges empty and still.</summary>
    public void ResetShowingInfo()
    {
        ListTexts.ForEach(t => t.ResetShowingText());
        foreach (var g in ListGuages)
        {
            g.PauseUpdate = true;
            g.FillAmount = 0f;
        }
        ResetDrawing();
    }

    protected static void Target(SimpleTextTypeWriter writer, string text)
    {
        if (writer != null)
        {
            writer.TargetString = text ?? "";
        }
    }
}
