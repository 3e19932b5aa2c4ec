namespace Noctavel.Screens;

/// <summary>
/// The courses computed for the groups offered by one customer selection panel, keyed by group (order of
/// the characters ignored). It sits on the selection panel's object, so an offered ride keeps its course for
/// as long as that panel lives.
/// </summary>
public class CourceInfoTable : Component
{
    public Dictionary<CustomerSchedule, CourceInfo> DicCourceInfo { get; } = new();
}
