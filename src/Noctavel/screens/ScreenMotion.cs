namespace Noctavel.Screens;

/// <summary>Breathes a group's alpha between <see cref="Low"/> and 1: the "tap here" that waits for the player.</summary>
public sealed class UIPulse : Component
{
    public CanvasGroup Group { get; set; }

    public float Period { get; set; } = 1.6f;

    public float Low { get; set; } = 0.45f;

    private float time;

    protected internal override void Update()
    {
        if (Group == null || Period <= 0f)
        {
            return;
        }
        time = (time + Runtime.Time.DeltaTime) % Period;
        // Eased both ways: a slow breath rather than a blink.
        float wave = 0.5f - 0.5f * MathF.Cos(time / Period * MathF.Tau);
        Group.Alpha = Low + (1f - Low) * wave;
    }
}

/// <summary>Reveals a picture left to right as far as a text has typed: lettering drawn as art types with its writer.</summary>
public sealed class UIFollowTyping : Component
{
    public UIText Source { get; set; }

    public UIImage Target { get; set; }

    protected internal override void LateUpdate()
    {
        if (Source == null || Target == null)
        {
            return;
        }
        int total = Source.Chars.Length;
        Target.FillMethod = FillMethod.Horizontal;
        Target.FillAmount = total == 0 ? 0f : Math.Clamp(Source.VisibleText.Length / (float)total, 0f, 1f);
    }
}

/// <summary>
/// Slides a strip to the left at <see cref="Speed"/> units a second and back by <see cref="Period"/> when it has
/// gone that far: with its picture drawn twice, <see cref="Period"/> apart, it scrolls past without an end.
/// </summary>
public sealed class UIDrift : Component
{
    public float Speed { get; set; }

    public float Period { get; set; }

    private float? startX;
    private float offset;

    protected internal override void Update()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null || Period <= 0f)
        {
            return;
        }
        startX ??= rect.AnchoredPosition.X;
        offset = (offset + Speed * Runtime.Time.DeltaTime) % Period;
        rect.AnchoredPosition = new Vector2(startX.Value - offset, rect.AnchoredPosition.Y);
    }
}
