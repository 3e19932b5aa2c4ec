/*
 * Checks the translation from the game's sprite names to the keys of the art library. One test
 * fixes sample translations, another walks a long list of names and requires each drawn one to
 * resolve to a picture in the default library, and the last covers the guard rails on their own.
 */
using Noctavel.Desktop.Art;
using Noctavel.Desktop.Drawing.Objects;

namespace Noctavel.Desktop.Tests.Drawing.Objects;

public sealed class SpriteKeyMapTests
{
    /// <summary>
    /// The last rows are the names that must come back unchanged: one that is already an art key,
    /// an unmapped name, a bubble shape the map does not know, and the empty string.
    /// </summary>
    [Theory]
    [InlineData("Customer_Genta", "passenger/Genta/waiting/normal")]
    [InlineData("Road", "road.surface/normal")]
    [InlineData("handle_wheel", "ui.wheel/normal")]
    [InlineData("handle_cursol", "ui.cursor/normal")]
    [InlineData("Fukidashi_Normal", "bubble/Normal")]
    [InlineData("Fukidashi_MokuMoku_TailUp", "bubble.tail/MokuMoku/up")]
    [InlineData("Fukidashi_Hard_TailDown", "bubble.tail/Hard/down")]
    [InlineData("Lamp02", "road.item/lamp")]
    [InlineData("Building02", "road.item/bakery")]
    [InlineData("PanelConfirmSkip", "ui.panel/light")]
    [InlineData("ButtonSkip", "ui.button/normal")]
    [InlineData("ui.panel/dark", "ui.panel/dark")]
    [InlineData("Garage", "Garage")]
    [InlineData("Fukidashi_Round", "Fukidashi_Round")]
    [InlineData("", "")]
    public void GameNamesBecomeArtKeysAndTheRestPassThrough(string sprite, string expected) =>
        Assert.Equal(expected, SpriteKeyMap.ToArt(sprite));

    [Fact]
    public void EveryMappedKeyIsInTheArtLibrary()
    {
        var library = ArtLibrary.CreateDefault();
        // Passengers and bubbles are listed from PassengerCast and BubbleArt.Shapes, so a new
        // entry there is checked without editing this test; the other names are typed by hand and
        // must be added here.
        var names = new[] { "Road", "Car01", "Building01", "Building02", "Building03", "Building04", "Shop01", "Lamp01", "Tree01", "Bush01", "Button", "Panel",
                "GuardRail01", "GuardRail02", "Grid", "Dirt_Body", "Dirt_Roof" }
            .Concat(new[] { "ring", "wheel", "cursol", "console", "drivesign", "rate", "itemgauge", "meter", "item", "giveup", "timecaution", "road", "taximarker", "needle", "drivesign_good", "drivesign_bad", "rateframe", "itemframe", "item_opened", "item_using", "topbar", "goal", "badge", "banner_up", "banner_down", "banner_max", "banner_item", "banner_over" }.Select(n => "handle_" + n))
            .Concat(Enum.GetValues<CharactorType>().Where(PassengerCast.All.Select(l => l.Who).Contains).Select(c => "Customer_" + c))
            .Concat(BubbleArt.Shapes.SelectMany(s => new[] { $"Fukidashi_{s}", $"Fukidashi_{s}_TailUp", $"Fukidashi_{s}_TailDown" }));
        foreach (var name in names.Where(n => !SpriteKeyMap.DrawsNothing(n)))
        {
            // The key must parse before the library is asked for it, and the message shows both
            // name and result, so an untranslated name is easy to spot.
            Assert.True(ArtKey.TryParse(SpriteKeyMap.ToArt(name), out var key) && library.TryGet(key, out _), $"{name} → {SpriteKeyMap.ToArt(name)}");
        }
    }

    [Theory]
    [InlineData("GuardRail01")]
    [InlineData("GuardRail02")]
    public void GuardRailsDrawTheirPicture(string sprite)
    {
        // The library test skips names for which DrawsNothing is true, so a guard rail marked that
        // way would drop out of it silently; this check catches that.
        Assert.False(SpriteKeyMap.DrawsNothing(sprite));
        Assert.Equal("road.item/guardrail", SpriteKeyMap.ToArt(sprite));
    }
}
