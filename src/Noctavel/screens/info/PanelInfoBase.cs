namespace Noctavel.Screens;

/// <summary>
/// An information pop-up: created hidden into the queue, shown when its turn comes, locked against closing
/// for <see cref="CLOSE_LOCK_TIME"/> after its appearing animation, closed by a tap that ends outside
/// <see cref="IgnoreTouch"/>, and when its closing animation ends it asks the queue for the next one.
/// </summary>
public class PanelInfoBase : PanelAnimationBase
{
    public const float CLOSE_LOCK_TIME = 1.2f;

    public PanelInfoBase() => ShowOnAwake = false;

    /// <summary>A tap may close the pop-up now.</summary>
    public bool EnableClose { get; set; }

    /// <summary>Taps inside this rectangle (the skip button's) do not close the pop-up.</summary>
    public RectTransform IgnoreTouch { get; set; }

    protected internal override void Awake()
    {
        base.Awake();
        HideWhileQueued();
    }

    protected internal override void LateUpdate() => HideWhileQueued();

    // A queued pop-up waits under the canvas with the others: none of it is drawn until its turn comes.
    private void HideWhileQueued()
    {
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = IsShowing || Animator.CurrentState != PanelClips.Hidden ? 1f : 0f;
        }
    }

    public override void OnHoroAppearAnimationFinished()
    {
        base.OnHoroAppearAnimationFinished();
        // The texts are set when the pop-up is queued and typed once it is seen.
        foreach (var writer in GameObject.GetComponentsInChildren<SimpleTextTypeWriter>())
        {
            writer.StartWriting();
        }
        DelayMethod(CLOSE_LOCK_TIME, () => EnableClose = true);
    }

    public override void TimeLagAddButton()
    {
        base.TimeLagAddButton();
        if (!EnableClose || Runtime.Input.Phase != TouchInfo.Ended)
        {
            return;
        }
        var at = Runtime.Input.Position;
        if (IgnoreTouch != null && !IgnoreTouch.IsDestroyed && IgnoreTouch.ContainsScreenPoint(at))
        {
            return;
        }
        EnableClose = false;
        SE(SoundCR.SoundType.ButtonPushed);
        var type = UIType;
        if (!Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(type)))
        {
            EnableClose = true;
        }
    }

    public override void OnDissapearAnimationFinished()
    {
        OnPanelInfoDissapeared();
        DestroySelf();
    }

    /// <summary>End of the closing animation: the queue shows the next pop-up.</summary>
    public virtual void OnPanelInfoDissapeared() => Send<IReceivePanelInfoEvent>(EventReceiver, r => r.PanelInfoShow());
}
