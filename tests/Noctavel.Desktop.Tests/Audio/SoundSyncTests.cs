/*
 * Checks how SoundSync turns the state of a SoundCR into calls on the audio and music outputs. A
 * test changes the controller, runs Frame to step the runtime and let the sync follow, and then
 * compares the recorded calls as text. RecordingOutput plays both output roles, so loop and music
 * calls land in one list in the order they were made. The comparisons are exact, so a repeated or
 * extra call fails a test just as a missing one does.
 */
using Noctavel.Desktop.Audio;
using static System.FormattableString;

namespace Noctavel.Desktop.Tests.Audio;

public sealed class SoundSyncTests
{
    private readonly Runtime runtime = new();
    private readonly RecordingOutput output = new();
    private readonly SoundSync sync;
    private readonly SoundCR sound;

    public SoundSyncTests()
    {
        sync = new SoundSync(output, output);
        sound = runtime.Scene.CreateObject("Sound").AddComponent<SoundCR>();
        sound.Audio_SE.Volume = 0.8f;
        sound.Audio_BGM.Volume = 0.6f;
        // This frame leaves no calls behind, since the tests compare the list from its beginning.
        Frame(); // the clip map fills on the first frame
    }

    [Fact]
    public void EffectLoopStartsOnceFollowsTheVolumeAndStopsAtItsEnd()
    {
        sound.SELoopStart(SoundCR.SoundType.Money);
        Frame();
        sound.Audio_SE.Volume = 0.3f;
        Frame();
        sound.SELoopEnd();
        Frame();
        Frame();

        // A line reads name, volume, pitch and, after the arrow, the handle handed out. The fourth
        // frame adds nothing, so the stop is sent once and not on each idle frame.
        Assert.Equal(["StartLoop Money 0.8 1 -> 1", "SetLoop 1 0.3 1", "StopLoop 1"], output.Calls);
    }

    [Fact]
    public void AOneShotOverALoopEndsTheLoop()
    {
        sound.SELoopStart(SoundCR.SoundType.Money);
        Frame();
        sound.PlayOneShot(SoundCR.SoundType.ButtonPushed);
        Frame();

        // The list has no Play line: following the controller ends the loop but does not itself
        // play the one-shot.
        Assert.Equal(["StartLoop Money 0.8 1 -> 1", "StopLoop 1"], output.Calls);
    }

    [Fact]
    public void StartingAnotherLoopReplacesTheFirst()
    {
        sound.SELoopStart(SoundCR.SoundType.Money);
        Frame();
        sound.SELoopStart(SoundCR.SoundType.Analyze);
        Frame();

        // The old loop is stopped by its own handle, 1, before the new one starts and gets handle
        // 2.
        Assert.Equal(["StartLoop Money 0.8 1 -> 1", "StopLoop 1", "StartLoop Analyze 0.8 1 -> 2"], output.Calls);
    }

    [Fact]
    public void MusicStartsAtItsStartTimePausesAndRestartsThereAgain()
    {
        sound.PlayBGM(SoundCR.SoundType.BGM_MainTheme);
        Frame();
        sound.Audio_BGM.Volume = 0.25f;
        Frame();
        sound.StopBGM();
        Frame();
        Frame();
        sound.PlayBGM(SoundCR.SoundType.BGM_MainTheme);
        Frame();

        // The second start is at 203.64 again, so the music does not resume where it paused. It
        // uses 0.25, the volume set before the pause.
        Assert.Equal(
            ["StartMusic BGM_MainTheme 203.64 0.6 1", "SetMusic 0.25 1", "PauseMusic", "StartMusic BGM_MainTheme 203.64 0.25 1"],
            output.Calls);
    }

    [Fact]
    public void WhenTheControllerGoesItsLoopStopsAndItsMusicPauses()
    {
        sound.SELoopStart(SoundCR.SoundType.Money);
        sound.PlayBGM(SoundCR.SoundType.BGM_MainTheme);
        Frame();
        output.Calls.Clear();

        sync.Follow(null);
        // Following null a second time must add no further stop or pause.
        sync.Follow(null);

        Assert.Equal(["StopLoop 1", "PauseMusic"], output.Calls);
    }

    [Fact]
    public void AReloadedControllerPlaysItsOwnMusicFromTheStartTime()
    {
        sound.PlayBGM(SoundCR.SoundType.BGM_MainTheme);
        Frame();
        var next = runtime.Scene.CreateObject("Sound 2").AddComponent<SoundCR>();
        // Steps the runtime without the sync, so the new controller gets its first frame and its
        // clip map while the sync still follows the old one.
        runtime.Step();
        next.PlayBGM(SoundCR.SoundType.BGM_MainTheme);
        output.Calls.Clear();

        sync.Follow(next);

        // The volume is 1 because the constructor lowered it to 0.6 on the first controller only.
        Assert.Equal(["PauseMusic", "StartMusic BGM_MainTheme 203.64 1 1"], output.Calls);
    }

    [Fact]
    public void NothingPlaysWhileTheChannelsAreIdle()
    {
        Frame();
        Frame();

        Assert.Empty(output.Calls);
    }

    private void Frame()
    {
        // The step comes first so that the sync sees the controller's state after this frame's
        // update.
        runtime.Step();
        sync.Follow(sound);
    }

    private sealed class RecordingOutput : IAudioOut, IMusicOut
    {
        private int handles;

        public List<string> Calls { get; } = new();

        public void Play(string sound, float volume, float pitch) => Calls.Add(Invariant($"Play {sound} {volume} {pitch}"));

        public int StartLoop(string sound, float volume, float pitch)
        {
            // The handle is raised while the text is built, so the line and the return value agree
            // and the first loop gets 1. Invariant keeps the decimal point the same under any
            // system culture.
            Calls.Add(Invariant($"StartLoop {sound} {volume} {pitch} -> {++handles}"));
            return handles;
        }

        public void SetLoop(int handle, float volume, float pitch) => Calls.Add(Invariant($"SetLoop {handle} {volume} {pitch}"));

        public void StopLoop(int handle) => Calls.Add(Invariant($"StopLoop {handle}"));

        public void StartMusic(string clip, float atSeconds, float volume, float pitch) =>
            Calls.Add(Invariant($"StartMusic {clip} {atSeconds} {volume} {pitch}"));

        public void SetMusic(float volume, float pitch) => Calls.Add(Invariant($"SetMusic {volume} {pitch}"));

        public void PauseMusic() => Calls.Add("PauseMusic");
    }
}
