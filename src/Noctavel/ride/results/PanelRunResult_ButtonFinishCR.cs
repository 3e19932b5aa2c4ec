namespace Noctavel.Ride;

/// <summary>
/// The finish button of the result screen. Drawing it starts counting the fare up from 0 at
/// <see cref="CountUpRatio"/> per second (five times as fast while the screen is touched); at the target
/// it tells its panel and becomes pressable. Pressing it closes the screen.
/// </summary>
public class PanelRunResult_ButtonFinishCR : UIAnimator_Base
{
    public const int CountUpRatio = 1000;

    public UIButton ButtonMain { get; set; }

    public UIText TextMain { get; set; }

    public SceneObject TextPayDouble { get; set; }

    public PanelRunResultCR Owner { get; set; }

    public int NowValue { get; private set; }

    public int TargetValue { get; private set; }

    public bool StartCountUp { get; private set; }

    protected internal override void Awake()
    {
        base.Awake();
        if (ButtonMain != null)
        {
            ButtonMain.Interactable = false;
        }
        ShowValue();
    }

    public void SetTarget(int target, bool payDouble)
    {
        TargetValue = Math.Max(0, target);
        TextPayDouble?.SetActive(payDouble);
    }

    public override void StartDrawing()
    {
        base.StartDrawing();
        StartCountUp = true;
    }

    protected internal override void Update()
    {
        if (!StartCountUp)
        {
            return;
        }
        float speed = Runtime.Input.IsTouching ? PanelAnimationBase.FAST_ANIMATION_SPEED : 1f;
        long step = (long)(Time.DeltaTime * CountUpRatio * speed);
        NowValue = (int)Math.Clamp(NowValue + step, 0, TargetValue);
        ShowValue();
        if (NowValue >= TargetValue)
        {
            StartCountUp = false;
            Owner?.OnFinishedBonusCountUp();
        }
    }

    public bool Pressable
    {
        get => ButtonMain != null && ButtonMain.Interactable;
        set
        {
            if (ButtonMain != null)
            {
                ButtonMain.Interactable = value;
            }
        }
    }

    /// <summary>The finish button was pressed.</summary>
    public void OnButtonPushed()
    {
        if (!Pressable)
        {
            return;
        }
        Pressable = false;
        Owner?.OnButtonPushed_Finish();
    }

    private void ShowValue()
    {
        if (TextMain != null)
        {
            TextMain.Text = NumberText.Plain(NowValue);
        }
    }
}
