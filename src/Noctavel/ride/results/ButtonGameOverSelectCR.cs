namespace Noctavel.Ride;

/// <summary>
/// The restart-now button of the game-over choice: pressable (flag "AdIsReady") from the first frame its
/// rewarded video is ready; when its press animation ends it asks for the restart reward.
/// </summary>
public class ButtonGameOverSelectCR : UIAnimator_TextAndGuageCR
{
    public const string Pressed = "Pressed";
    public const float PRESS_TIME = 0.2f;

    public UIButton Button { get; set; }

    public AdsCR.PlacementType PlacementType { get; set; } = AdsCR.PlacementType.Reward_RestartNow;

    /// <summary>The main scene object (the reward controller); given by the panel.</summary>
    public SceneObject EventReceiver { get; set; }

    /// <summary>The advertising adapter; the scene's when not set.</summary>
    public AdsCR Ads { get; set; }

    public bool AdisReady { get; private set; }

    protected internal override void Awake()
    {
        Animator.Controller ??= Controller(GetType().Name);
        base.Awake();
        if (Button != null)
        {
            Button.Interactable = false;
            Button.OnClick += OnButtonPushed;
        }
    }

    /// <summary>The drawing machine of an item with a press clip whose end reports the press.</summary>
    public static AnimatorController Controller(string name) => PanelClips.Item(name)
        .State(Pressed, new Clip(PRESS_TIME).AtEnd(nameof(OnPressedAnimationFinished)))
        .OnTrigger(PanelClips.Idle, Pressed, Pressed)
        .OnTrigger(PanelClips.Drawn, Pressed, Pressed)
        .AtEnd(Pressed, PanelClips.Drawn);

    protected internal override void Update()
    {
        if (AdisReady)
        {
            return;
        }
        Ads ??= GameObject.Scene.FindComponent<AdsCR>();
        if (Ads != null && Ads.IsReady(PlacementType))
        {
            AdisReady = true;
            Animator.SetBool("AdIsReady", true);
            if (Button != null)
            {
                Button.Interactable = true;
            }
        }
    }

    public void OnButtonPushed()
    {
        if (!AdisReady)
        {
            return;
        }
        if (Button != null)
        {
            Button.Interactable = false;
        }
        Animator.SetTrigger(Pressed);
    }

    public void OnPressedAnimationFinished() => Send<IReceiveRewardEventCR>(EventReceiver, r => r.StartReward_RestartNow());
}
