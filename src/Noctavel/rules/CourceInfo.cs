namespace Noctavel.Rules;

/// <summary>The course of one ride: distance, target time, cursor time and count difficulty.</summary>
public class CourceInfo
{
}
