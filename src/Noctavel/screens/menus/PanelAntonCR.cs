namespace Noctavel.Screens;

/// <summary>
/// A panel shown as the sign's hologram face. Once its appearing animation has ended the eyes and the
/// hologram show ("Show_Eye", "Show_Horo") and every <see cref="EyeAnimationInterval"/> seconds the face
/// plays one eye animation picked at random ("Blink", "Eye_Down" or "Eye_Left"); both go off as the panel
/// starts to close.
/// </summary>
public class PanelAntonCR : PanelAnimationBase
{
    private static readonly string[] EyeTriggers = { "Blink", "Eye_Down", "Eye_Left" };

    public string Trigger_Blink => EyeTriggers[0];

    public string Trigger_Eye_Down => EyeTriggers[1];

    public string Trigger_Eye_Left => EyeTriggers[2];

    public float EyeAnimationInterval => 3f;

    public float EyeAnimationIntervalCounter { get; set; }

    public bool Show_Eye
    {
        get => Animator.GetBool("Show_Eye");
        set => Animator.SetBool("Show_Eye", value);
    }

    public bool Show_Horo
    {
        get => Animator.GetBool("Show_Horo");
        set => Animator.SetBool("Show_Horo", value);
    }

    /// <summary>The troubled face.</summary>
    public bool Komaru
    {
        get => Animator.GetBool("Komaru");
        set => Animator.SetBool("Komaru", value);
    }

    /// <summary>The eye animation fired last, or none yet.</summary>
    public string LastEyeTrigger { get; private set; }

    protected override AnimatorController CreateController() =>
        PanelClips.Panel(GetType().Name, dissapearStart: nameof(OnDissapearAnimationStart));

    protected internal override void Update()
    {
        base.Update();
        if (!Show_Eye)
        {
            return;
        }
        EyeAnimationIntervalCounter += Time.DeltaTime;
        if (EyeAnimationIntervalCounter >= EyeAnimationInterval)
        {
            EyeAnimationIntervalCounter = 0f;
            PlayEyeAnimation(Random.Range(0, EyeTriggers.Length));
        }
    }

    private void PlayEyeAnimation(int index)
    {
        // Only the newest pick should play; an older one the face has not taken yet is dropped.
        foreach (var trigger in EyeTriggers)
        {
            Animator.ResetTrigger(trigger);
        }
        LastEyeTrigger = EyeTriggers[Math.Clamp(index, 0, EyeTriggers.Length - 1)];
        Animator.SetTrigger(LastEyeTrigger);
    }

    public override void OnHoroAppearAnimationFinished()
    {
        base.OnHoroAppearAnimationFinished();
        Show_Eye = true;
        Show_Horo = true;
    }

    /// <summary>Start of the closing animation: the face goes dark.</summary>
    public void OnDissapearAnimationStart()
    {
        Show_Eye = false;
        Show_Horo = false;
    }
}
