namespace Noctavel.Garage;

/// <summary>A collectible figure: what it is, which series and shelf it belongs to, and how it is framed.</summary>
public class FigureCR : Component
{
    public FigureType FigureType { get; set; }

    public string FIgureName { get; set; } = "";

    public string FigureDescription { get; set; } = "";

    public SeriesType Series { get; set; }

    public BasementPositionType BasementPosition { get; set; }

    /// <summary>Where the camera looks when the figure is shown up close; the figure itself when unset.</summary>
    public SceneObject CameraTarget { get; set; }

    /// <summary>Camera size when the figure is shown up close.</summary>
    public float CameraSize { get; set; } = 1f;
}
