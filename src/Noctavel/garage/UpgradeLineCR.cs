namespace Noctavel.Garage;

/// <summary>
/// A line drawn on the canvas from its button (<see cref="From"/>, else the object above it) to a part of the
/// taxi. It takes no touches; while it has no target nothing is drawn.
/// </summary>
public class UpgradeLineCR : UIElement
{
    public override bool RaycastTarget { get; set; }

    /// <summary>The canvas area the line is drawn in.</summary>
    public SceneObject Canvas { get; set; }

    /// <summary>The scene object the line ends at; none while no part grid exists.</summary>
    public SceneObject Target { get; set; }

    /// <summary>The object the line starts from.</summary>
    public SceneObject From { get; set; }

    /// <summary>The start object's rectangle in screen units; none without one.</summary>
    public Rect? StartRect => (From ?? GameObject.Parent)?.GetComponent<RectTransform>()?.GetWorldRect();
}
