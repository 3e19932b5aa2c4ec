namespace Noctavel.Core;

/// <summary>
/// Marks a passenger's property as one of its traits in the shipped cast file: <see cref="CastCatalogue"/>
/// reads exactly these from each entry and gives them to the passenger template, and nothing else an entry
/// holds reaches a passenger.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class FromCastFileAttribute : Attribute;
