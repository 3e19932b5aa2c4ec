namespace Noctavel.Ride;

/// <summary>
/// The count-down card before the steering challenge: it types the ride's course card and its appearing
/// animation counts "2", "1", "0"; when that animation ends the ride controller is told
/// (<see cref="IReceiveRideEvent.OnPanelServiceStartAnimationFinished"/>). A panel still open after its count
/// (the first ride, whose lessons come before the drive) folds away into a note that the clock waits, so the
/// lessons' talk and the wheel are not covered.
/// </summary>
public class PanelServiceStartCR : PanelBaseCR
{
    public const float APPEAR_TIME = 3f;

    public const string TEXT_FOLDED = "チュートリアル中\n時計はとまっています";

    /// <summary>True once the count has run and the panel stays open: only the note shows.</summary>
    public bool Folded { get; private set; }

    public UIText TextCountDown { get; set; }

    public SimpleTextTypeWriter WriterCourceInfo { get; set; }

    /// <summary>Types the course card of the ride's passengers and course.</summary>
    public void Init(RunResult runResult)
    {
        if (WriterCourceInfo == null)
        {
            return;
        }
        WriterCourceInfo.TargetString = Constants.GetString_CourceInfo(runResult?.listCustomer, runResult?.CourceInfo);
        WriterCourceInfo.StartWriting();
    }

    protected override AnimatorController CreateController() => ServicePanelClips.Controller(GetType().Name,
        new Clip(APPEAR_TIME)
            .On(0.5f, nameof(TextCountDown02))
            .On(1.25f, nameof(TextCountDown01))
            .On(2f, nameof(TextCountDown00))
            .AtEnd(nameof(OnPanelServiceStartAnimationFinished)));

    public void TextCountDown02() => SetCountDown("2");

    public void TextCountDown01() => SetCountDown("1");

    public void TextCountDown00() => SetCountDown("0");

    private void SetCountDown(string text)
    {
        if (TextCountDown != null)
        {
            TextCountDown.Text = text;
        }
    }

    public void OnPanelServiceStartAnimationFinished()
    {
        Send<IReceiveRideEvent>(EventReceiver, r => r.OnPanelServiceStartAnimationFinished());
        Folded = IsShowing;
    }
}
