namespace Noctavel.Rumours;

/// <summary>
/// An answer that costs a rewarded video: pressable (animation flag "AdIsReady") from the first frame its
/// placement's video is ready, and never taken back by that check. Its answer's conversation leads on.
/// </summary>
public class ButtonQA_RewardCR : ButtonQACR
{
    private AdsCR ads;

    public bool AdisReady { get; private set; }

    public AdsCR.PlacementType PlacementType { get; set; }

    /// <summary>The scene's advertising adapter; found in the scene when not set.</summary>
    public AdsCR AdsCR
    {
        get => ads ??= GameObject.Scene.FindComponent<AdsCR>();
        set => ads = value;
    }

    protected internal override void Update()
    {
        if (AdisReady || AdsCR == null || !AdsCR.IsReady(PlacementType))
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

    /// <summary>Drawn but the video is not ready: it stays dead until it is.</summary>
    public override void OnInteractiveTrue()
    {
        if (AdisReady)
        {
            base.OnInteractiveTrue();
        }
    }
}
