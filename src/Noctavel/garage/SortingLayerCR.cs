namespace Noctavel.Garage;

/// <summary>
/// The named drawing layer of a picture that can leave the world's layers: "Taxi" draws it with the taxi,
/// "UnderUI" just below the panels and "OverUI" above them.
/// </summary>
public class SortingLayerCR : Component
{
    public string LayerName { get; set; } = FigureCR.SortingLayerName_Taxi;
}
