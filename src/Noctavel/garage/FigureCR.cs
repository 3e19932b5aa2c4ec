namespace Noctavel.Garage;

/// <summary>A collectible figure in the scene.</summary>
public class FigureCR : Component
{
}
