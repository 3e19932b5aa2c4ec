namespace Noctavel.Ride;

/// <summary>What one ride produced.</summary>
public class RunResult
{
}
