namespace Noctavel.Core;

/// <summary>Marks a scene object as a speaker of conversations (the driver, the signs).</summary>
public class CharactorAnchorCR : Component, ICharactor
{
    public CharactorType CharactorType { get; set; }
}
