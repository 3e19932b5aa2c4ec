/*
 * Checks the synthesised sound effects: length, peak, loudness, repeatability, the order of the
 * voices' pitches, and the conversion to 16-bit PCM. Effects() feeds the theories with sound
 * types, and each test renders its sounds anew and measures the samples. Loudness comes from the
 * meter under test elsewhere, while Rms and Pitch are simple measures worked out here.
 */
using Noctavel.Desktop.Audio;

namespace Noctavel.Desktop.Tests.Audio;

public sealed class EffectSynthTests
{
    public static TheoryData<SoundCR.SoundType> Effects()
    {
        var data = new TheoryData<SoundCR.SoundType>();
        foreach (var type in Enum.GetValues<SoundCR.SoundType>())
        {
            // These two have no effect to render, and TypesWithoutAnEffectGiveNone expects null
            // for them. The list comes from the enum, so a newly added sound type joins the
            // theories by itself and fails them until it renders or is excluded here.
            if (type is not (SoundCR.SoundType.Guage or SoundCR.SoundType.BGM_MainTheme))
            {
                data.Add(type);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EveryEffectIsAShortAudibleSoundWithHeadroomAndQuietEdges(SoundCR.SoundType type)
    {
        var samples = EffectSynth.Render(type);

        Assert.NotNull(samples);
        Assert.InRange(samples.Length / (double)Synth.SampleRate, 0.05, 2.5);
        // The peak must reach 0.1 to be audible; the extra 1e-4 above the ceiling only absorbs
        // float rounding.
        Assert.InRange(samples.Max(Math.Abs), 0.1f, EffectSynth.Ceiling + 1e-4f);
        Assert.True(Rms(samples) > 0.05, $"{type} is nearly silent (rms {Rms(samples):F4})");
        // A sound that starts or stops away from zero clicks.
        Assert.InRange(Math.Abs(samples[0]), 0f, 0.02f);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.02f);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EveryEffectSitsAtItsKindsLoudnessUnlessItsPeakHoldsItBack(SoundCR.SoundType type)
    {
        var reading = Loudness.Measure(EffectSynth.Render(type));

        double target = EffectSynth.Target(type);
        // The ceiling is turned into dBFS, less 0.05 dB of tolerance. A peak that close counts as
        // held back, which widens the permitted shortfall from 0.1 to 4 LU; the upper bound stays
        // at 0.1 LU above the target either way.
        bool atCeiling = reading.PeakDbfs > 20 * Math.Log10(EffectSynth.Ceiling) - 0.05;
        // A sharp click may reach the ceiling first; it may fall short, but not by much.
        Assert.InRange(reading.IntegratedLufs, target - (atCeiling ? 4.0 : 0.1), target + 0.1);
    }

    [Fact]
    public void TapsSitBelowEventsAndTalkBlipsBelowTaps()
    {
        Assert.True(EffectSynth.Target(SoundCR.SoundType.Money) > EffectSynth.Target(SoundCR.SoundType.ButtonPushed));
        Assert.True(EffectSynth.Target(SoundCR.SoundType.ButtonPushed) > EffectSynth.Target(SoundCR.SoundType.Talk_Male));
        Assert.Equal(EffectSynth.Target(SoundCR.SoundType.Warning), EffectSynth.Target(SoundCR.SoundType.Title));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EveryEffectComesOutTheSameEachTime(SoundCR.SoundType type)
    {
        // Compares two separate renders byte by byte, so noise drawn from an unseeded random
        // source would fail here.
        Assert.Equal(EffectSynth.RenderPcm(type), EffectSynth.RenderPcm(type));
    }

    /// <summary>
    /// The cast 99 stands for a value outside the enum: it must give null like the others, not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(SoundCR.SoundType.Guage)]
    [InlineData(SoundCR.SoundType.BGM_MainTheme)] // streamed by the theme generator instead
    [InlineData((SoundCR.SoundType)99)]
    public void TypesWithoutAnEffectGiveNone(SoundCR.SoundType type)
    {
        Assert.Null(EffectSynth.Render(type));
        Assert.Null(EffectSynth.RenderPcm(type));
    }

    [Fact]
    public void TalkBlipsAreBriefAndTheVoicesRiseFromDriverToPassengerToSign()
    {
        var male = EffectSynth.Render(SoundCR.SoundType.Talk_Male);
        var female = EffectSynth.Render(SoundCR.SoundType.Talk_Female);
        var anton = EffectSynth.Render(SoundCR.SoundType.Talk_Anton);

        // One blip per typed character: each must be over well before the next.
        Assert.All(new[] { male, female, anton }, b => Assert.True(b.Length <= Synth.SampleRate / 10));
        // The two factors multiply: the sign's blip must be more than 1.5 * 2 = 3 times the
        // driver's pitch.
        Assert.True(Pitch(male) * 1.5 < Pitch(female), $"male {Pitch(male):F0} Hz, female {Pitch(female):F0} Hz");
        Assert.True(Pitch(female) * 2 < Pitch(anton), $"female {Pitch(female):F0} Hz, sign {Pitch(anton):F0} Hz");
    }

    [Fact]
    public void PcmIsSixteenBitLittleEndianAtFullScaleForOne()
    {
        var pcm = Synth.ToPcm16([0f, 1f, -1f, 0.5f, 3f]);

        short[] values = Enumerable.Range(0, 5).Select(i => BitConverter.ToInt16(pcm, 2 * i)).ToArray();
        // Full scale is 32767 both ways, so -1 gives -32767 and not -32768. 0.5 gives 16383.5,
        // rounded to 16384, and 3 is clamped instead of wrapping round.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767 }, values);
    }

    /// <summary>
    /// Average throws on an empty array; the caller's length check runs first.
    /// </summary>
    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));

    // Rising zero crossings per second: near enough the pitch of these simple tones.
    private static double Pitch(float[] samples)
    {
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            // Only upward crossings count, so a cycle counts once. A sample of exactly zero
            // belongs to the upper side: -0.1, 0, 0.1 is one crossing, not two.
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                crossings++;
            }
        }
        // 40 crossings in a tenth of a second give 400 Hz.
        return crossings * (double)Synth.SampleRate / samples.Length;
    }
}
