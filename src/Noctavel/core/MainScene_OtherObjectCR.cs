namespace Noctavel.Core;

/// <summary>Creates the scene objects that appear on demand (the passing car).</summary>
public class MainScene_OtherObjectCR : Component
{
}
