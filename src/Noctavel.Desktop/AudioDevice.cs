using Microsoft.Xna.Framework.Audio;

namespace Noctavel.Desktop;

/// <summary>
/// Whether the machine can make sound. Asked once at start: without a sound card the first audio use
/// throws, and so would every later one, so the program decides here to run silent.
/// </summary>
public static class AudioDevice
{
    public const string SilentMessage = "No sound device: running silent";

    public static bool Probe(GameLog log)
    {
        try
        {
            // A few milliseconds of silence: enough to open the device, too short to hear.
            using var probe = new SoundEffect(new byte[441 * 2], 44100, AudioChannels.Mono);
            return true;
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            log.Warning(SilentMessage);
            return false;
        }
    }
}
