using Noctavel.Desktop.Audio;

namespace Noctavel.Desktop.Tests.Audio;

public sealed class AudioPitchTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(1.5f, 0.58496f)]   // the cursor's top combo step: a fifth up
    [InlineData(1.06f, 0.08406f)]
    [InlineData(4f, 1f)]           // beyond an octave: held at the limit
    [InlineData(0.1f, -1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(0f, 0f)]           // not a rate: played unchanged
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void PitchRatioBecomesOctavesWithinOneOctave(float ratio, float octaves)
    {
        Assert.Equal(octaves, AudioPitch.ToOctaves(ratio), 4);
    }
}
