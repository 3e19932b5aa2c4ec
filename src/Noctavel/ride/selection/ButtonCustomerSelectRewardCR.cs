namespace Noctavel.Ride;

/// <summary>
/// The rewarded-video offer on the selection panel. It starts not pressable and becomes pressable (animation
/// flag "AdIsReady") the first frame its placement's video is ready; the end of its press animation asks the
/// reward controller for that placement's reward.
/// </summary>
public class ButtonCustomerSelectRewardCR : UIAnimator_TextAndGuageCR
{
    private AdsCR ads;

    public UIButton Button { get; set; }

    /// <summary>Fixed per template: item gauge full, outside cleaning or double pay.</summary>
    public AdsCR.PlacementType PlacementType { get; set; }

    public SceneObject EventReceiver { get; set; }

    public bool AdisReady { get; set; }

    /// <summary>Keeps the offer dead whatever the video's readiness (once used on its panel).</summary>
    public bool ForceDisable { get; set; }

    /// <summary>The scene's advertising adapter; found in the scene when not set.</summary>
    public AdsCR AdsCR
    {
        get => ads ??= GameObject.Scene.FindComponent<AdsCR>();
        set => ads = value;
    }

    protected internal override void Awake()
    {
        Animator.Controller ??= ButtonCustomerSelectCR.PressController(GetType().Name, nameof(OnPressedAnimationFinished));
        base.Awake();
    }

    protected internal override void Update()
    {
        if (AdisReady || ForceDisable || AdsCR == null || !AdsCR.IsReady(PlacementType))
        {
            return;
        }
        AdisReady = true;
        if (Button != null)
        {
            Button.Interactable = true;
        }
        Animator.SetBool("AdIsReady", true);
    }

    /// <summary>Plays the press animation; its end starts the reward.</summary>
    public void Press() => Animator.SetTrigger(ButtonCustomerSelectCR.TRIGGER_CLICK);

    public void OnPressedAnimationFinished()
    {
        switch (PlacementType)
        {
            case AdsCR.PlacementType.Reward_OmotenashiMAX:
                Send<IReceiveRewardEventCR>(EventReceiver, r => r.StartReward_OmotenashiMax());
                break;
            case AdsCR.PlacementType.Reward_Cleaning_Outside:
                Send<IReceiveRewardEventCR>(EventReceiver, r => r.StartReward_CleaningOutside());
                break;
            case AdsCR.PlacementType.Reward_PayDouble:
                Send<IReceiveRewardEventCR>(EventReceiver, r => r.StartReward_PayDouble());
                break;
            case AdsCR.PlacementType.Reward_Cleaning:
                Send<IReceiveRewardEventCR>(EventReceiver, r => r.StartReward_Cleaning());
                break;
        }
    }
}
