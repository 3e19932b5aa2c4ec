namespace Noctavel.Garage;

/// <summary>
/// An interface marker that follows an object of the scene: every frame, while it has both a
/// <see cref="TargetObject"/> and a <see cref="CanvasArea"/>, it stands where the main camera shows the target,
/// in the area's local coordinates, moved by <see cref="Offset"/>.
/// </summary>
public class ScreenMarkerCR : Component
{
    // Found once rather than searched for among the scene's components every frame.
    private CameraCR sceneCamera;

    public virtual SceneObject TargetObject { get; set; }

    /// <summary>The panel area the marker lives on.</summary>
    public SceneObject CanvasArea { get; set; }

    public Vector2 Offset { get; set; }

    protected internal override void LateUpdate() => Follow();

    /// <summary>Moves the marker onto its target now.</summary>
    public void Follow()
    {
        var target = TargetObject;
        if (target == null || target.IsDestroyed || CanvasArea == null)
        {
            return;
        }
        if (sceneCamera == null || sceneCamera.IsDestroyed)
        {
            sceneCamera = GameObject.Scene.FindComponent<CameraCR>();
        }
        var camera = sceneCamera?.Camera;
        if (camera == null)
        {
            return;
        }
        var world = target.Position;
        var local = Constants.WorldToLocalPosition(new Vector2(world.X, world.Y), CanvasArea, camera) + Offset;
        GameObject.LocalPosition = new Vector3(local, 0f);
    }
}
