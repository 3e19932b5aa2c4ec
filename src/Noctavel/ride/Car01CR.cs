namespace Noctavel.Ride;

/// <summary>The car that drives past; it reports the end of its drive.</summary>
public class Car01CR : OtherObjectBase
{
    public SceneObject EventReceiver { get; set; }

    /// <summary>End of the drive-past animation.</summary>
    public void OnCarAnimationFinished()
    {
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.OnWaitingFinished());
        GameObject.Destroy();
    }
}
