namespace Noctavel.Ride;

/// <summary>
/// An animated gauge: the value is clamped to 0..<see cref="MAX_VALUE"/> and the fill moves towards it by
/// <see cref="FILL_SPEED"/> of the full bar per frame (ticking the "Guage" sound every 0.04 s while it
/// rises, when enabled). The text shows "value/max" with <see cref="ShowTextTotal"/>, else the value,
/// and a percentage while moving.
/// </summary>
public class GuageCR : Component
{
    public const float FILL_SPEED = 0.005f;

    private float nowValue;
    private float nowRatio;

    public SceneObject EventReceiver { get; set; }

    public bool _EnableSound { get; set; }

    public float _SoundInterval => 0.04f;

    public float _SoundTimer { get; private set; } = 99999f;

    public float MAX_VALUE { get; set; } = 100f;

    public bool ShowTextTotal { get; set; } = true;

    /// <summary>The fill does not move while set.</summary>
    public bool PauseUpdate { get; set; }

    public UIImage Fill { get; set; }

    /// <summary>The value text; may be absent.</summary>
    public UIText Text { get; set; }

    public bool _NeedUpdate { get; private set; }

    public float NowValue
    {
        get => nowValue;
        set
        {
            nowValue = Math.Clamp(value, 0f, Math.Max(0f, MAX_VALUE));
            WriteFinal(nowValue);
            _NeedUpdate = true;
        }
    }

    /// <summary>The fill shown now, 0 to 1.</summary>
    public float FillAmount
    {
        get => nowRatio;
        set
        {
            nowRatio = value;
            if (Fill != null)
            {
                Fill.FillAmount = value;
            }
            _NeedUpdate = true;
        }
    }

    /// <summary>Jumps to the value (not clamped) with no animation.</summary>
    public void SetValueImmediate(float value)
    {
        nowValue = value;
        SetFill(MAX_VALUE > 0f ? value / MAX_VALUE : 0f);
        WriteFinal(value);
        _NeedUpdate = false;
    }

    public void GuageAnimationFinished()
    {
    }

    protected internal override void Update()
    {
        if (!_NeedUpdate || PauseUpdate)
        {
            return;
        }
        float target = MAX_VALUE > 0f ? Math.Clamp(nowValue / MAX_VALUE, 0f, 1f) : 0f;
        float f = nowRatio;
        if (f - target > FILL_SPEED)
        {
            SetFill(f - FILL_SPEED);
            WriteMoving();
            return;
        }
        if (target > f)
        {
            if (_EnableSound)
            {
                _SoundTimer += Time.DeltaTime;
                if (_SoundTimer >= _SoundInterval)
                {
                    // The timer restarts even when nobody takes the tick, so a gauge without a sound
                    // receiver loses only the ticking frames instead of never filling.
                    _SoundTimer = 0f;
                    if (!Send<IReceiveMainSceneEvent>(EventReceiver, r => r.SE(SoundCR.SoundType.Guage)))
                    {
                        return;
                    }
                }
            }
            if (target - f > FILL_SPEED)
            {
                SetFill(f + FILL_SPEED);
                WriteMoving();
                return;
            }
        }
        SetFill(target);
        WriteFinal(nowValue);
        _NeedUpdate = false;
    }

    private void SetFill(float f)
    {
        // A value set beyond the maximum shows a full bar, never more.
        f = Math.Clamp(f, 0f, 1f);
        nowRatio = f;
        if (Fill != null)
        {
            Fill.FillAmount = f;
        }
    }

    private void WriteFinal(float value)
    {
        if (Text == null)
        {
            return;
        }
        Text.Text = ShowTextTotal
            ? NumberText.Truncated(value) + "/" + NumberText.Truncated(MAX_VALUE)
            : NumberText.Truncated(value);
    }

    private void WriteMoving()
    {
        if (Text == null)
        {
            return;
        }
        float whole = MathF.Floor(MAX_VALUE);
        Text.Text = ShowTextTotal
            ? NumberText.Truncated(nowRatio * whole) + "/" + NumberText.Truncated(whole)
            : NumberText.Truncated(MAX_VALUE > 0f ? Math.Clamp(nowRatio * whole / MAX_VALUE * 100f, 0f, 100f) : 0f);
    }
}
