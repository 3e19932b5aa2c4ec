using Noctavel.Desktop.Art;

namespace Noctavel.Desktop.Tests.Drawing;

/// <summary>A sprite name is the key of a picture the art library draws; nothing translates it on the way.</summary>
public sealed class SpriteNameTests
{
    [Fact]
    public void EverySpriteTheSceneAndItsTemplatesUseIsAPictureOfTheArtLibrary()
    {
        var library = ArtLibrary.CreateDefault();
        var uses = SceneSprites.All();

        var missing = uses.Where(u => !(ArtKey.TryParse(u.Sprite, out var key) && library.TryGet(key, out _)))
            .GroupBy(u => u.Sprite).Select(g => $"{g.Key} ({g.Count()}×, first at {g.First().Where})").ToList();
        // The walk reaches the panels, passengers, road and figures, not only the few objects built at the start.
        Assert.Contains(uses, u => u.Where.StartsWith("template PanelHandle", StringComparison.Ordinal));
        Assert.Contains(uses, u => u.Sprite == Pictures.Passenger(CharactorType.Genta));
        Assert.True(missing.Count == 0, "sprites that are no picture:\n" + string.Join("\n", missing));
    }
}
