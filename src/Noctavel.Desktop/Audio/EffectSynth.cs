namespace Noctavel.Desktop.Audio;

/// <summary>
/// Makes every effect of <see cref="SoundCR.SoundType"/> in code, the same samples on every run.
/// <see cref="SoundCR.SoundType.Guage"/> has no sound and the music is streamed by
/// <see cref="ThemeGenerator"/>: both give null here.
/// </summary>
public static class EffectSynth
{
    /// <summary>The effect's samples at <see cref="Synth.SampleRate"/>, mono, levelled to its <see cref="Target"/>; null when the type has none.</summary>
    public static float[] Render(SoundCR.SoundType type)
    {
        var samples = Recipe(type);
        return samples == null ? null : Level(samples, Target(type));
    }

    /// <summary>The effect as 16-bit PCM for a <c>SoundEffect</c>; null when the type has none.</summary>
    public static byte[] RenderPcm(SoundCR.SoundType type)
    {
        var samples = Render(type);
        return samples == null ? null : Synth.ToPcm16(samples);
    }

    private static float[] Recipe(SoundCR.SoundType type) => type switch
    {
        SoundCR.SoundType.ButtonPushed => UiEffects.ButtonPushed(),
        SoundCR.SoundType.Cancel => UiEffects.Cancel(),
        SoundCR.SoundType.ShowItem => UiEffects.ShowItem(),
        SoundCR.SoundType.OpenMenu => UiEffects.OpenMenu(),
        SoundCR.SoundType.FigureSet => UiEffects.FigureSet(),
        SoundCR.SoundType.FigureTouch => UiEffects.FigureTouch(),
        SoundCR.SoundType.Analyze => UiEffects.Analyze(),
        SoundCR.SoundType.PIPIPIPI => UiEffects.Pipipipi(),
        SoundCR.SoundType.POROPORO => UiEffects.Poroporo(),
        SoundCR.SoundType.CountDown => UiEffects.CountDown(),
        SoundCR.SoundType.Warning => UiEffects.Warning(),
        SoundCR.SoundType.HandleMiss => UiEffects.HandleMiss(),
        SoundCR.SoundType.CursolFailed => UiEffects.CursolFailed(),
        SoundCR.SoundType.HandleSuccess => ChimeEffects.HandleSuccess(),
        SoundCR.SoundType.Money => ChimeEffects.Money(),
        SoundCR.SoundType.FigureGet => ChimeEffects.FigureGet(),
        SoundCR.SoundType.Shakin => ChimeEffects.Shakin(),
        SoundCR.SoundType.PositiveInfo => ChimeEffects.PositiveInfo(),
        SoundCR.SoundType.OmotenashiReady => ChimeEffects.OmotenashiReady(),
        SoundCR.SoundType.ServiceFinished => ChimeEffects.ServiceFinished(),
        SoundCR.SoundType.Title => ChimeEffects.Title(),
        SoundCR.SoundType.Fail => ChimeEffects.Fail(),
        SoundCR.SoundType.TireSlip => CarEffects.TireSlip(),
        SoundCR.SoundType.RocketStart => CarEffects.RocketStart(),
        SoundCR.SoundType.CarBrake => CarEffects.CarBrake(),
        SoundCR.SoundType.Bonnet => CarEffects.Bonnet(),
        SoundCR.SoundType.Shutter => CarEffects.Shutter(),
        SoundCR.SoundType.AntonMove => CarEffects.AntonMove(),
        SoundCR.SoundType.SpeedUp => CarEffects.SpeedUp(),
        SoundCR.SoundType.SpeedDown => CarEffects.SpeedDown(),
        SoundCR.SoundType.SpeedMax => CarEffects.SpeedMax(),
        SoundCR.SoundType.Talk_Anton => TalkEffects.Anton(),
        SoundCR.SoundType.Talk_Male => TalkEffects.Male(),
        SoundCR.SoundType.Talk_Female => TalkEffects.Female(),
        _ => null,
    };

    /// <summary>How loud each kind of effect sits, LUFS: events level with the theme, taps below, talk blips lowest.</summary>
    public const double EventLufs = -16.0;
    public const double TapLufs = -20.0;
    public const double TalkLufs = -24.0;

    /// <summary>Loudest sample of any effect: 1 dB below full scale.</summary>
    public const float Ceiling = 0.891f;

    /// <summary>The loudness <paramref name="type"/> is levelled to.</summary>
    public static double Target(SoundCR.SoundType type) => type switch
    {
        // Blips repeat with every typed character; taps come with every press.
        SoundCR.SoundType.Talk_Anton or SoundCR.SoundType.Talk_Male or SoundCR.SoundType.Talk_Female => TalkLufs,
        SoundCR.SoundType.ButtonPushed or SoundCR.SoundType.Cancel or SoundCR.SoundType.ShowItem or SoundCR.SoundType.OpenMenu
            or SoundCR.SoundType.POROPORO or SoundCR.SoundType.FigureTouch or SoundCR.SoundType.FigureSet => TapLufs,
        _ => EventLufs,
    };

    // Levelled by loudness, not by peak: a thin beep and a full chord at one peak differ by 15 LU.
    private static float[] Level(float[] samples, double lufs)
    {
        var reading = Loudness.Measure(samples);
        if (reading.IntegratedLufs <= LoudnessReading.Silence)
        {
            return samples;
        }
        double gain = Math.Pow(10.0, (lufs - reading.IntegratedLufs) / 20.0);
        double peak = Math.Pow(10.0, reading.PeakDbfs / 20.0);
        gain = Math.Min(gain, Ceiling / peak);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(samples[i] * gain);
        }
        return samples;
    }
}
