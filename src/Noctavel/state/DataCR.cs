namespace Noctavel.State;

/// <summary>The save store: the in-memory records of the current slot and the settings, and their enciphered form in the settings store.</summary>
public class DataCR : Component
{
}
