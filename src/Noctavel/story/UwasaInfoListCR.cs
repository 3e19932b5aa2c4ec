namespace Noctavel.Story;

/// <summary>The rumour catalogue.</summary>
public class UwasaInfoListCR : Component
{
}
