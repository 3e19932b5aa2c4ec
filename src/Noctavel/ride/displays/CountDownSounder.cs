namespace Noctavel.Ride;

/// <summary>
/// The last seconds of the item effect: one sound at 3, 2 and 1 s left and another at 0, each once per
/// item use and at most one per frame (the lowest threshold passed first).
/// </summary>
public class CountDownSounder : Component
{
    private readonly bool[] flags = new bool[4];

    /// <summary>The main scene object.</summary>
    public SceneObject EventReceiver { get; set; }

    public SoundCR.SoundType SoundType_CountDown { get; set; } = SoundCR.SoundType.CountDown;

    public SoundCR.SoundType SoundType_ZeroTime { get; set; } = SoundCR.SoundType.PIPIPIPI;

    public IReadOnlyList<bool> Flags => flags;

    public void PlaySound(float leftTime)
    {
        for (int i = 0; i < flags.Length; i++)
        {
            if (leftTime <= i && !flags[i])
            {
                flags[i] = true;
                var sound = i == 0 ? SoundType_ZeroTime : SoundType_CountDown;
                Send<IReceiveMainSceneEvent>(EventReceiver, r => r.SE(sound));
                return;
            }
        }
    }

    public void ResetSounder() => Array.Clear(flags);
}
