namespace Noctavel.Screens;

/// <summary>
/// The title of the first-play opening. Its animation starts the title sound and the typing of every text of
/// <see cref="ListTexts"/>; at its end the taxi cruises, the second opening conversation starts, the sign blinks
/// again, and the panel asks to be closed.
/// </summary>
public class PanelTitleCR : PanelBaseCR
{
    /// <summary>How long the title shows before the second conversation begins.</summary>
    public const float APPEAR_TIME = 4.5f;

    /// <summary>When the title lines begin typing, into the appearing animation.</summary>
    public const float START_DRAWING_TIME = 0.6f;

    /// <summary>The texts typed together; the two title lines are among them.</summary>
    public List<SimpleTextTypeWriter> ListTexts { get; } = new();

    public SimpleTextTypeWriter WriterMain { get; set; }

    public SimpleTextTypeWriter WriterSub { get; set; }

    protected override AnimatorController CreateController() => ServicePanelClips.Controller(GetType().Name,
        new Clip(APPEAR_TIME)
            .On(START_DRAWING_TIME, nameof(OnPanelTitleStartDrawing))
            .AtEnd(nameof(OnPanelTitleAnimationFinished)));

    protected internal override void Start()
    {
        if (WriterMain != null)
        {
            WriterMain.TargetString = Constants.String_Title_Main;
        }
        if (WriterSub != null)
        {
            WriterSub.TargetString = Constants.String_Title_Sub;
        }
    }

    public void OnPanelTitleStartDrawing()
    {
        SE(SoundCR.SoundType.Title);
        foreach (var writer in ListTexts)
        {
            if (writer != null && !writer.IsDestroyed)
            {
                writer.StartWriting();
            }
        }
    }

    public void OnPanelTitleAnimationFinished()
    {
        Send<IReceiveMainSceneEvent>(EventReceiver, r =>
        {
            r.SetSpeed(Constants.SPEED_NAGASU);
            r.StartOpeningEvent02();
            r.FreezeSignEyeBlink(false);
        });
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelTitle));
    }
}
