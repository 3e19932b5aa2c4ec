/*
 * Reads text colours straight from the template prototypes, with no scene or frame stepping.
 * LightArtTexts names the templates, Build turns each name into its root object, and the test
 * measures every text below it.
 */
namespace Noctavel.Tests.Screens;

/// <summary>Text drawn on light art (bubbles, yellow buttons) must be dark, or it vanishes into the picture.</summary>
public class TextInkTests
{
    public static TheoryData<string> LightArtTexts() => new()
    {
        "Fukidashi_Normal", "Fukidashi_Hard", "Fukidashi_MokuMoku",
        "ButtonCustomer", "ButtonReward", "ButtonBackToGarage", "ButtonSkip", "ButtonBack", "ButtonPickUp",
    };

    [Theory]
    [MemberData(nameof(LightArtTexts))]
    public void TextOnLightArtIsDarkInk(string template)
    {
        var root = Build(template);
        var texts = root.GetComponentsInChildren<UIText>(includeInactive: true);
        // Without this, a template that lost its texts would pass, as the loop would have nothing
        // to check.
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            var c = text.Color;
            // The Rec. 709 weights sum to 1, so black gives 0 and white 1. With the limit at 0.3,
            // pure red (0.21) passes and pure green (0.72) fails.
            float luminance = 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
            Assert.True(luminance < 0.3f, $"{template}/{text.GameObject.Name} is too light ({luminance:0.00})");
        }
    }

    /// <summary>
    /// A name without an arm of its own, such as ButtonBack or ButtonPickUp, is looked up as an
    /// object inside the customer detail panel.
    /// </summary>
    private static SceneObject Build(string template) => template switch
    {
        "Fukidashi_Normal" => FukidashiTemplates.Normal.Prototype.GameObject,
        "Fukidashi_Hard" => FukidashiTemplates.Hard.Prototype.GameObject,
        "Fukidashi_MokuMoku" => FukidashiTemplates.MokuMoku.Prototype.GameObject,
        "ButtonCustomer" => SelectionTemplates.ButtonCustomer(2).Prototype.GameObject,
        "ButtonReward" => SelectionTemplates.ButtonReward(AdsCR.PlacementType.Reward_PayDouble).Prototype.GameObject,
        "ButtonBackToGarage" => SelectionTemplates.ButtonBackToGarage.Prototype.GameObject,
        "ButtonSkip" => SkipPanelTemplates.ButtonSkip.Prototype.GameObject,
        _ => CustomerRecordsTemplates.PanelCustomerDetail.Prototype.GameObject.Find(template),
    };
}
