namespace Noctavel.Core;

/// <summary>A scene object that speaks in conversations says who it is.</summary>
public interface ICharactor
{
    CharactorType CharactorType { get; }
}
