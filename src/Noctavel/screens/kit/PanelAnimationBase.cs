namespace Noctavel.Screens;

/// <summary>
/// A panel whose items are revealed one after another once its appearing animation has ended: one item per
/// draw interval (0.05 s), in <see cref="ListItems"/> order. While items remain and a finger is down the
/// fast-forward indicator shows and the panel's animation plays five times as fast.
/// </summary>
public class PanelAnimationBase : PanelBaseCR
{
    public const float FAST_ANIMATION_SPEED = 5f;

    /// <summary>The fast-forward indicator; may be absent.</summary>
    public SceneObject FastFowardCursol { get; set; }

    public List<UIAnimator_Base> ListItems { get; } = new();

    /// <summary>Items drawn so far.</summary>
    public int Count_Buttons { get; set; }

    public float _DrawInterval => 0.05f;

    public float _DrawInterval_Fast => 0.05f;

    public float IntervalCounter { get; set; }

    public bool StartButtonCreate { get; set; }

    /// <summary>The panel is kept but not drawn (animation bool "Invisible").</summary>
    public bool Invisible
    {
        get => Animator.GetBool("Invisible");
        set => Animator.SetBool("Invisible", value);
    }

    protected internal override void Update() => TimeLagAddButton();

    public override void OnAppearAnimationFinished() => OnHoroAppearAnimationFinished();

    /// <summary>The panel has appeared: the reveal of its items starts with the first item on the next frame.</summary>
    public virtual void OnHoroAppearAnimationFinished()
    {
        Count_Buttons = 0;
        StartButtonCreate = true;
        IntervalCounter = _DrawInterval;
        SE(SoundCR.SoundType.POROPORO);
    }

    /// <summary>The every-frame step of the reveal.</summary>
    public virtual void TimeLagAddButton()
    {
        if (!StartButtonCreate)
        {
            return;
        }
        if (Count_Buttons >= ListItems.Count)
        {
            StartButtonCreate = false;
            FastFowardCursol?.SetActive(false);
            Animator.Speed = 1f;
            return;
        }
        bool fingerDown = Runtime.Input.Phase is TouchInfo.Began or TouchInfo.Moved or TouchInfo.Stationary;
        float interval = fingerDown ? _DrawInterval_Fast : _DrawInterval;
        IntervalCounter += Time.DeltaTime;
        // A small allowance so three 1/60 s frames make one 0.05 s interval despite rounding.
        if (IntervalCounter >= interval - 1e-4f)
        {
            IntervalCounter = 0f;
            DrawItem(Count_Buttons);
            Count_Buttons++;
        }
        bool remain = Count_Buttons < ListItems.Count;
        FastFowardCursol?.SetActive(remain && fingerDown);
        Animator.Speed = remain && fingerDown ? FAST_ANIMATION_SPEED : 1f;
        if (!remain)
        {
            StartButtonCreate = false;
        }
    }

    /// <summary>Starts the drawing of one item; panels with their own reveal hook override it.</summary>
    protected virtual void DrawItem(int index)
    {
        var item = ListItems[index];
        if (item != null && !item.IsDestroyed)
        {
            item.StartDrawing();
        }
    }
}
