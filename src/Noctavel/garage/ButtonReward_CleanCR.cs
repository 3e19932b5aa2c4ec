namespace Noctavel.Garage;

/// <summary>
/// The free-cleaning video offer on the cleanliness page. Not pressable until its video is ready (animation
/// flag "AdIsReady"), and never again once pressed on this panel; the end of its press animation asks the
/// reward controller for the cleaning.
/// </summary>
public class ButtonReward_CleanCR : UIAnimator_TextAndGuageCR
{
    private AdsCR ads;

    public UIButton Button { get; set; }

    public AdsCR.PlacementType PlacementType { get; set; } = AdsCR.PlacementType.Reward_Cleaning;

    public SceneObject EventReceiver { get; set; }

    public bool AdisReady { get; set; }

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
        Interactable = true;
        Animator.SetBool("AdIsReady", true);
    }

    public bool Interactable
    {
        set
        {
            if (Button != null)
            {
                Button.Interactable = value;
            }
        }
    }

    /// <summary>Plays the press animation; its end starts the reward.</summary>
    public void Press() => Animator.SetTrigger(ButtonCustomerSelectCR.TRIGGER_CLICK);

    public void OnPressedAnimationFinished() => Send<IReceiveRewardEventCR>(EventReceiver, r => r.StartReward_Cleaning());
}
