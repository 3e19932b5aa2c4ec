namespace Noctavel.Garage;

/// <summary>A line drawn on the canvas from its own object to a part of the taxi.</summary>
public class UpgradeLineCR : Component
{
    /// <summary>The canvas area the line is drawn in.</summary>
    public SceneObject Canvas { get; set; }

    /// <summary>The scene object the line ends at; none while no part grid exists.</summary>
    public SceneObject Target { get; set; }
}
