namespace Noctavel.Rules;

/// <summary>Tuning values and the formulas built on them; one instance for the whole run.</summary>
public class Constants : Component
{
}
