namespace Noctavel.State;

/// <summary>The rumour a passenger is now asking about.</summary>
public sealed class UwasaRecord
{
    public CharactorType CharactorType { get; set; }

    public UwasaType UwasaType { get; set; }
}
