namespace Noctavel.Core;

/// <summary>Keeps an interface element over a scene object: the target's screen point in the canvas area's local coordinates.</summary>
public class ObjectChaser : Component
{
    public const string TAGNAME_FUKIDASHIANCHOR_UP = "FukidashiAnchor_Up";

    private SceneObject targetObject;

    /// <summary>The camera that projects the target (the main camera).</summary>
    public OrthoCamera Camera { get; set; }

    public Vector2 Offset { get; set; }

    public SceneObject CanvasArea { get; set; }

    /// <summary>Setting it follows the target's last direct child tagged "FukidashiAnchor_Up", else the target itself.</summary>
    public SceneObject TargetObject
    {
        get => targetObject;
        set
        {
            targetObject = value;
            if (value == null)
            {
                return;
            }
            foreach (var child in value.Children)
            {
                if (child.Tag == TAGNAME_FUKIDASHIANCHOR_UP)
                {
                    targetObject = child;
                }
            }
        }
    }

    protected internal override void Update()
    {
        if (targetObject == null || CanvasArea == null || Camera == null || targetObject.IsDestroyed)
        {
            return;
        }
        var screen = Camera.WorldToScreenPoint(targetObject.Position);
        var local = CanvasArea.InverseTransformPoint(new Vector3(screen.X, screen.Y, 0f));
        var chaserParentLocal = GameObject.Parent == null || GameObject.Parent == CanvasArea
            ? local
            : GameObject.Parent.InverseTransformPoint(CanvasArea.TransformPoint(local));
        GameObject.LocalPosition = new Vector3(chaserParentLocal.X + Offset.X, chaserParentLocal.Y + Offset.Y, 0f);
    }
}
