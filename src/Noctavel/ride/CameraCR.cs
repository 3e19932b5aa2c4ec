/*
 * Keeps the camera's requested state, either a named position or a target object with its
 * orthographic size, as plain values; nothing in this class moves a camera.
 */
namespace Noctavel.Ride;

/// <summary>The main camera controller: named positions, targets and zoom.</summary>
public class CameraCR : Component
{
    private CameraPositionType position = CameraPositionType.CustomerAndDriver;

    public SceneObject EventReceiver { get; set; }

    /// <summary>Positions the main scene resolves to a passenger.</summary>
    public List<CameraPositionType> ListSpecialPositionType { get; } = new()
    {
        CameraPositionType.Customer01,
        CameraPositionType.Customer02,
        CameraPositionType.Customer01_Zoom,
        CameraPositionType.Customer02_Zoom,
        CameraPositionType.GeroCustomer,
    };

    /// <summary>
    /// Returns the same list instance, so a change made through either name shows in both.
    /// </summary>
    public List<CameraPositionType> ListSpecialPositionType1 => ListSpecialPositionType;

    public SceneObject NowTarget { get; private set; }

    public float TargetOrthographicSize { get; private set; } = 3f;

    public bool ChaseFastMode { get; private set; }

    public bool CameraLock { get; set; }

    /// <summary>
    /// Setting this leaves the target, size and chase flag from the last SetTargetTransform in
    /// place.
    /// </summary>
    public CameraPositionType Position
    {
        get => position;
        set => position = value;
    }

    /// <summary>
    /// Clears CameraLock, so a caller wanting the lock sets it afterwards; a null target is stored
    /// as given.
    /// </summary>
    public void SetTargetTransform(SceneObject target, float size, bool chaseFastMode)
    {
        TargetOrthographicSize = size;
        NowTarget = target;
        position = CameraPositionType.NotSet;
        CameraLock = false;
        ChaseFastMode = chaseFastMode;
    }
}
