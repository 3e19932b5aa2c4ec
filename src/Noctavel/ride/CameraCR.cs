namespace Noctavel.Ride;

/// <summary>The main camera controller: named positions, targets and zoom.</summary>
public class CameraCR : Component
{
}
