namespace Noctavel.Sound;

/// <summary>One audio source: what it plays, how loud, at what pitch, from where in the clip.</summary>
public sealed class AudioChannel
{
    private float volume = 1f;

    public AudioChannel(string name) => Name = name;

    public string Name { get; }

    public string Clip { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Position in the clip, seconds, when playing starts.</summary>
    public float Time { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>How many started clips <see cref="OneShots"/> keeps.</summary>
    public const int KeptOneShots = 64;

    /// <summary>The clips started once on this channel, newest last (the host drains them).</summary>
    public List<string> OneShots { get; } = new(KeptOneShots + 1);

    public int PlayCount { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        PlayCount++;
    }

    public void PlayOneShot(string clip)
    {
        OneShots.Add(clip);
        if (OneShots.Count > KeptOneShots)
        {
            OneShots.RemoveAt(0);
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        Time = 0f;
    }

    public void Pause() => IsPlaying = false;
}
