namespace Noctavel.Sound;

/// <summary>
/// Sound effects, the cursor hit sound and the music, each on its own channel at the saved volumes.
/// The channels are plain state (clip, volume, pitch, loop, playing) that the host's audio output
/// follows; <see cref="Runtime.Services"/>'s audio receives the one-shots.
/// </summary>
public class SoundCR : Component
{
    /// <summary>The game's sounds; numbers are fixed.</summary>
    public enum SoundType
    {
        ButtonPushed = 0,
        HandleSuccess = 1,
        HandleMiss = 2,
        ShowItem = 3,
        Analyze = 4,
        Money = 5,
        Guage = 6,
        Talk_Anton = 7,
        Title = 8,
        OpenMenu = 9,
        TireSlip = 10,
        BGM_MainTheme = 11,
        Shakin = 12,
        PIPIPIPI = 13,
        POROPORO = 14,
        Bonnet = 15,
        Cancel = 16,
        FigureSet = 17,
        FigureTouch = 18,
        FigureGet = 19,
        Talk_Female = 20,
        Talk_Male = 21,
        CountDown = 22,
        OmotenashiReady = 23,
        RocketStart = 24,
        CarBrake = 25,
        AntonMove = 26,
        ServiceFinished = 27,
        CursolFailed = 28,
        Shutter = 29,
        Warning = 30,
        PositiveInfo = 31,
        SpeedUp = 32,
        SpeedDown = 33,
        SpeedMax = 34,
        Fail = 35,
    }

    /// <summary>Where the music starts in its clip, seconds.</summary>
    public const float BGM_START_TIME = 203.64f;

    public AudioChannel Audio_SE { get; } = new("SE");

    public AudioChannel Audio_Cursol { get; } = new("Cursol");

    public AudioChannel Audio_BGM { get; } = new("BGM");

    /// <summary>The sounds that have a clip (every one but <see cref="SoundType.Guage"/>).</summary>
    public HashSet<SoundType> Clips { get; set; } = Enum.GetValues<SoundType>().Where(t => t != SoundType.Guage).ToHashSet();

    public Dictionary<SoundType, string> DicAC { get; } = new();

    /// <summary>Pitch steps of the cursor hit sound, lowest first.</summary>
    public List<float> ListPitch { get; set; } = new() { 1f, 1.06f, 1.12f, 1.19f, 1.26f, 1.33f, 1.41f, 1.5f };

    public int PitchIndex { get; private set; }

    /// <summary>A pitch-like factor from the taxi speed; nothing applies it yet.</summary>
    public float SpeedFactor { get; private set; } = 0.5f;

    public float Speed
    {
        set => SpeedFactor = Math.Clamp(0.5f + value / 83f * 2.5f, 0.5f, 3f);
    }

    protected internal override void Start()
    {
        foreach (var t in Clips)
        {
            DicAC[t] = t.ToString();
        }
    }

    public void PlayOneShot(SoundType type)
    {
        if (!DicAC.TryGetValue(type, out var clip))
        {
            return;
        }
        Audio_SE.Loop = false;
        Audio_SE.Pitch = 1f;
        Audio_SE.PlayOneShot(clip);
        Runtime.Services.Audio?.Play(clip, Audio_SE.Volume, 1f);
    }

    public void SELoopStart(SoundType type)
    {
        if (!DicAC.TryGetValue(type, out var clip))
        {
            return;
        }
        Audio_SE.Clip = clip;
        Audio_SE.Loop = true;
        Audio_SE.Play();
    }

    public void SELoopEnd()
    {
        Audio_SE.Loop = false;
        Audio_SE.Stop();
    }

    public void HandleSuccess(int comboCount)
    {
        if (comboCount <= 0)
        {
            PitchIndex = 0;
        }
        if (ListPitch.Count == 0)
        {
            return;
        }
        if (PitchIndex > ListPitch.Count - 1)
        {
            PitchIndex = ListPitch.Count - 1;
        }
        Audio_Cursol.Pitch = ListPitch[PitchIndex];
        if (DicAC.TryGetValue(SoundType.HandleSuccess, out var clip))
        {
            Audio_Cursol.PlayOneShot(clip);
            Runtime.Services.Audio?.Play(clip, Audio_Cursol.Volume, Audio_Cursol.Pitch);
        }
        PitchIndex++;
    }

    public void PlayBGM(SoundType type)
    {
        if (!DicAC.TryGetValue(type, out var clip))
        {
            return;
        }
        Audio_BGM.Clip = clip;
        Audio_BGM.Loop = true;
        Audio_BGM.Time = BGM_START_TIME;
        Audio_BGM.Play();
    }

    public void StopBGM() => Audio_BGM.Pause();

    public bool BGMIsPlaying() => Audio_BGM.IsPlaying;
}
