namespace Noctavel.Ride;

/// <summary>
/// A drawable item with typewriter texts, gauges and extra animations: <see cref="StartDrawing"/> starts the
/// active typewriters, lets the gauges fill and sets "StartDrawing" on its own and every listed animation;
/// <see cref="ResetShowingInfo"/> empties the texts and gauges so the next drawing shows them again. With <see cref="WaitingTextDrawing"/> the texts wait
/// until the first listed animation has its "StartDrawing" on and its clip calls <see cref="StartDrawing_Text"/>.
/// </summary>
public class UIAnimator_TextAndGuageCR : UIAnimator_Base
{
    public List<SimpleTextTypeWriter> ListTexts { get; } = new();

    /// <summary>Gauges held still until the item is drawn.</summary>
    public List<GuageCR> ListGuages { get; } = new();

    public List<Animator> ListAnimators { get; } = new();

    public bool WaitingTextDrawing { get; set; }

    public override void StartDrawing()
    {
        bool textNow = !WaitingTextDrawing || ListAnimators.Count == 0 || ListAnimators[0].GetBool("StartDrawing");
        base.StartDrawing();
        foreach (var guage in ListGuages)
        {
            guage.PauseUpdate = false;
        }
        foreach (var animator in ListAnimators)
        {
            animator.SetBool("StartDrawing", true);
        }
        if (textNow)
        {
            StartDrawing_Text();
        }
    }

    public void StartDrawing_Text()
    {
        foreach (var writer in ListTexts)
        {
            if (writer != null && writer.GameObject.ActiveInHierarchy)
            {
                writer.StartWriting();
            }
        }
    }

    public virtual void ResetShowingInfo()
    {
        foreach (var writer in ListTexts)
        {
            if (writer != null && writer.GameObject.ActiveInHierarchy)
            {
                writer.ResetShowingText();
            }
        }
        foreach (var guage in ListGuages)
        {
            guage.PauseUpdate = true;
            guage.FillAmount = 0f;
        }
        ResetDrawing();
    }

    /// <summary>Sets the text a typewriter will type (none is ignored).</summary>
    protected static void Target(SimpleTextTypeWriter writer, string text)
    {
        if (writer != null)
        {
            writer.TargetString = text ?? "";
        }
    }
}
