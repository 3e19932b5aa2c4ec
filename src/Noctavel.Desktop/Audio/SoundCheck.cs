namespace Noctavel.Desktop.Audio;

/// <summary>
/// The <c>--sound-check</c> run: in a scene of its own, a sound controller plays the asked-for sounds one
/// after another through the whole path (controller, audio output, channel sync), lets the last
/// one ring, then reports <see cref="Finished"/>.
/// </summary>
public sealed class SoundCheck : Component
{
    public const string SceneName = "SoundCheck";

    public const float FirstAt = 0.2f;

    public const float Gap = 0.35f;

    public const float Linger = 1.2f;

    public IReadOnlyList<SoundCR.SoundType> Sounds { get; private set; } = Array.Empty<SoundCR.SoundType>();

    public SoundCR Sound { get; private set; }

    public bool Finished { get; private set; }

    public static SoundCheck Create(Scene scene, IReadOnlyList<SoundCR.SoundType> sounds)
    {
        var obj = scene.CreateObject("SoundCheck");
        var sound = obj.AddComponent<SoundCR>();
        var check = obj.AddComponent<SoundCheck>();
        check.Sound = sound;
        check.Sounds = sounds;
        return check;
    }

    protected internal override void Start()
    {
        for (int i = 0; i < Sounds.Count; i++)
        {
            var type = Sounds[i];
            int combo = i;
            DelayMethod(FirstAt + i * Gap, () => Play(type, combo));
        }
        DelayMethod(FirstAt + Sounds.Count * Gap + Linger, () => Finished = true);
    }

    private void Play(SoundCR.SoundType type, int combo)
    {
        switch (type)
        {
            case SoundCR.SoundType.BGM_MainTheme:
                Sound.PlayBGM(type);
                break;
            case SoundCR.SoundType.HandleSuccess:
                Sound.HandleSuccess(combo);
                break;
            default:
                Sound.PlayOneShot(type);
                break;
        }
    }
}
