using System.Globalization;

namespace Noctavel.Ride;

/// <summary>
/// An animated gauge: <see cref="NowValue"/> is clamped to 0..<see cref="MAX_VALUE"/> and the fill
/// moves towards it by <see cref="FILL_SPEED"/> of the bar per frame, ticking the gauge sound while it
/// rises (when enabled). The value text shows "value/max" or, while moving without the total, a percentage.
/// </summary>
public class GuageCR : PresentationCR
{
    public const float FILL_SPEED = 0.005f;

    private float nowValue;

    /// <summary>The main scene object, for the tick sound.</summary>
    public SceneObject EventReceiver { get; set; }

    public bool _EnableSound { get; set; }

    public float _SoundInterval { get; set; } = 0.04f;

    // The first rising frame ticks at once.
    public float _SoundTimer { get; set; } = 99999f;

    public float MAX_VALUE { get; set; } = 100f;

    public bool ShowTextTotal { get; set; } = true;

    public bool PauseUpdate { get; set; }

    public UIImage ImageFill { get; set; }

    /// <summary>Optional value text.</summary>
    public UIText TextValue { get; set; }

    /// <summary>Same as <see cref="ImageFill"/> (the name the panel parts use).</summary>
    public UIImage Fill
    {
        get => ImageFill;
        set => ImageFill = value;
    }

    /// <summary>Same as <see cref="TextValue"/>.</summary>
    public UIText Text
    {
        get => TextValue;
        set => TextValue = value;
    }

    public bool _NeedUpdate { get; private set; }

    /// <summary>The fill shown now, 0..1.</summary>
    public float _nowRatio { get; private set; }

    public virtual float NowValue
    {
        get => nowValue;
        set
        {
            nowValue = Math.Clamp(value, 0f, Math.Max(MAX_VALUE, 0f));
            WriteFinalText();
            _NeedUpdate = true;
        }
    }

    public float FillAmount
    {
        get => _nowRatio;
        set
        {
            SetFill(value);
            _NeedUpdate = true;
        }
    }

    /// <summary>Value and fill at once, no animation; the value is taken as given.</summary>
    public void SetValueImmediate(float value)
    {
        nowValue = value;
        SetFill(MAX_VALUE == 0f ? 0f : value / MAX_VALUE);
        WriteFinalText();
        _NeedUpdate = false;
    }

    /// <summary>Animation hook with nothing to do.</summary>
    public void GuageAnimationFinished()
    {
    }

    protected internal override void Update()
    {
        if (!_NeedUpdate || PauseUpdate)
        {
            return;
        }
        float r = MAX_VALUE == 0f ? 0f : Math.Clamp(nowValue / MAX_VALUE, 0f, 1f);
        float f = _nowRatio;
        if (f - r > FILL_SPEED)
        {
            SetFill(f - FILL_SPEED);
            WriteMovingText();
            return;
        }
        if (r > f)
        {
            if (_EnableSound && !Tick())
            {
                return;
            }
            if (r - f > FILL_SPEED)
            {
                SetFill(f + FILL_SPEED);
                WriteMovingText();
                return;
            }
        }
        SetFill(r);
        WriteFinalText();
        _NeedUpdate = false;
    }

    // False when the main scene cannot take the sound: the whole step waits for the next frame.
    private bool Tick()
    {
        _SoundTimer += Time.DeltaTime;
        if (_SoundTimer < _SoundInterval)
        {
            return true;
        }
        _SoundTimer = 0f;
        return Send<IReceiveMainSceneEvent>(EventReceiver, r => r.SE(SoundCR.SoundType.Guage));
    }

    private void SetFill(float f)
    {
        _nowRatio = Math.Clamp(f, 0f, 1f);
        if (ImageFill != null)
        {
            ImageFill.FillAmount = _nowRatio;
        }
    }

    private void WriteFinalText() => WriteText(ShowTextTotal
        ? Whole(nowValue) + "/" + Whole(MAX_VALUE)
        : Whole(nowValue));

    private void WriteMovingText()
    {
        float max = MathF.Floor(MAX_VALUE);
        WriteText(ShowTextTotal
            ? Whole(_nowRatio * max) + "/" + Whole(max)
            : Whole(MAX_VALUE == 0f ? 0f : Math.Clamp(_nowRatio * max / MAX_VALUE * 100f, 0f, 100f)));
    }

    private void WriteText(string text)
    {
        if (TextValue != null)
        {
            TextValue.Text = text;
        }
    }

    private static string Whole(float v) => ((int)v).ToString(CultureInfo.InvariantCulture);
}
