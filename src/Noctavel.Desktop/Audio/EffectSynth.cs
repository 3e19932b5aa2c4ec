namespace Noctavel.Desktop.Audio;

/// <summary>
/// Makes every effect of <see cref="SoundCR.SoundType"/> in code, the same samples on every run.
/// <see cref="SoundCR.SoundType.Guage"/> has no sound and the music is streamed by
/// <see cref="ThemeGenerator"/>: both give null here.
/// </summary>
public static class EffectSynth
{
    /// <summary>The effect's samples at <see cref="Synth.SampleRate"/>, mono, peak-normalised; null when the type has none.</summary>
    public static float[] Render(SoundCR.SoundType type)
    {
        var samples = Recipe(type);
        return samples == null ? null : Synth.Normalise(samples, Peak(type));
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

    // Talk blips repeat with every typed character and the taps come often: they sit lower.
    private static float Peak(SoundCR.SoundType type) => type switch
    {
        SoundCR.SoundType.Talk_Anton or SoundCR.SoundType.Talk_Male or SoundCR.SoundType.Talk_Female => 0.4f,
        SoundCR.SoundType.ButtonPushed or SoundCR.SoundType.Cancel or SoundCR.SoundType.ShowItem
            or SoundCR.SoundType.POROPORO or SoundCR.SoundType.FigureTouch => 0.5f,
        _ => Synth.EffectPeak,
    };
}
