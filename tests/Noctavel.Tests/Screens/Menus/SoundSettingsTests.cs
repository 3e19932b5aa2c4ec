/*
 * Opens the sound panel on a save with known volumes, 0.3 for effects and 0.7 for music, and moves
 * its sliders by pointer or by value. Each change is followed into the save data and the audio
 * channels, which must agree while the panel is still open. Opening and leaving both pause the
 * music, and moving the music slider starts it. The settings are compared in the store only after
 * the back button is pressed.
 */
namespace Noctavel.Tests.Menus;

/// <summary>The sound settings: sliders drive the channels live, the music pauses around them, and leaving writes the settings to disk.</summary>
public class SoundSettingsTests
{
    private readonly MenuScene s = new(data =>
    {
        data.Volume_SE = 0.3f;
        data.Volume_BGM = 0.7f;
    });

    private PanelSoundCR Open() => s.Open<PanelSoundCR>(UIType.PanelSoundCR, ui => ui.PanelMenuAppear_Sound());

    /// <summary>
    /// Counts the HandleSuccess one-shots, the sound the effect slider plays as its sample.
    /// </summary>
    private int Samples => s.Sound.Audio_SE.OneShots.Count(c => c == nameof(SoundCR.SoundType.HandleSuccess));

    [Fact]
    public void TheSlidersStartAtTheSavedVolumesAndThePlayingMusicPauses()
    {
        s.Sound.PlayBGM(SoundCR.SoundType.BGM_MainTheme);

        var panel = Open();

        Assert.Equal(0.3f, panel.Slider_SE.Value);
        Assert.Equal(0.7f, panel.Slider_BGM.Value);
        Assert.False(s.Sound.BGMIsPlaying());
    }

    [Fact]
    public void DraggingTheEffectSliderSetsTheEffectAndCursorChannelsAndPlaysASampleAtMostEveryHalfSecond()
    {
        var panel = Open();
        s.Sound.Audio_SE.OneShots.Clear();
        var track = panel.Slider_SE.GetComponent<RectTransform>().GetWorldRect();
        float y = track.Center.Y;
        var sampledAt = new List<double>();
        // 1.5 s of dragging from the left end to the right end, one step a frame.
        s.Host.PointerDown(new Vector2(track.X, y)).Step();
        // Ninety frames of 1/60 s make the 1.5 s; at i = 45 the finger is halfway along the track.
        for (int i = 1; i <= 90; i++)
        {
            int before = Samples;
            s.Host.PointerDown(new Vector2(track.X + track.Width * i / 90f, y)).Step();
            if (Samples > before)
            {
                sampledAt.Add(s.Host.Seconds);
            }
        }
        s.Host.PointerUp(new Vector2(track.XMax, y)).Step();

        Assert.Equal(1f, panel.Slider_SE.Value, 3);
        Assert.Equal(1f, s.Data.Volume_SE, 3);
        Assert.Equal(1f, s.Sound.Audio_SE.Volume, 3);
        Assert.Equal(1f, s.Sound.Audio_Cursol.Volume, 3);
        // One sample per half second fits three times into 90 frames. A sample set off by the
        // first press, before the loop, is not recorded here.
        Assert.Equal(3, sampledAt.Count);
        // Pairs each sample time with the next one; the small tolerance absorbs rounding in the
        // summed frame times.
        Assert.All(sampledAt.Zip(sampledAt.Skip(1)), p => Assert.True(p.Second - p.First >= 0.5 - 1e-6));
    }

    [Fact]
    public void MovingTheMusicSliderSetsTheMusicChannelAndStartsTheMusic()
    {
        var panel = Open();

        panel.Slider_BGM.Value = 0.25f;

        Assert.Equal(0.25f, s.Data.Volume_BGM);
        Assert.Equal(0.25f, s.Sound.Audio_BGM.Volume);
        // Opening the panel leaves the music paused, so playback here comes from the slider
        // change.
        Assert.True(s.Sound.BGMIsPlaying());
        Assert.Equal(SoundCR.BGM_START_TIME, s.Sound.Audio_BGM.Time);
    }

    [Fact]
    public void LeavingWritesTheSettingsToDiskPausesTheMusicAndReturnsToTheSettingsMenu()
    {
        var panel = Open();
        panel.Slider_SE.Value = 0.9f;
        panel.Slider_BGM.Value = 0.1f;
        s.Host.Log.Clear();

        s.Host.Press("ButtonBack");

        Assert.True(s.Host.Log.Contains("データが永続化されました"));
        // The whole decrypted text is compared, so renaming or reordering a field, or adding one,
        // fails this test.
        Assert.Equal("{\"NowSaveDataNo\":0,\"Volume_SE\":0.9,\"Volume_BGM\":0.1}",
            Encrypter.DecryptString(s.Host.Runtime.Services.Settings.Get(DataCR.Key_FixedInfo), s.Data.Cipher));
        Assert.False(s.Sound.BGMIsPlaying());
        Assert.Null(s.Showing(UIType.PanelSoundCR));
        Assert.NotNull(s.Showing(UIType.PanelSubMenu02));
        Assert.Null(s.Showing(UIType.PanelMainMenu));
        Assert.False(panel.Slider_SE.Interactable);
    }
}
