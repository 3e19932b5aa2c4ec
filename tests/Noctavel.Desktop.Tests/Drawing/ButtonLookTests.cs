/*
 * Checks how a button's look follows its state along two routes. ButtonLook.Sprite swaps a
 * "normal" button picture for the one of its state, and ButtonLook.Tint recolours pictures that
 * have no such swap, such as an empty name.
 */
using Noctavel.Desktop.Drawing;

namespace Noctavel.Desktop.Tests.Drawing;

public sealed class ButtonLookTests
{
    [Theory]
    [InlineData("ui.button/normal", UIButtonState.Normal, "ui.button/normal")]
    [InlineData("ui.button/normal", UIButtonState.Pressed, "ui.button/pressed")]
    [InlineData("ui.button/normal", UIButtonState.Disabled, "ui.button/disabled")]
    [InlineData("ui.button/dark", UIButtonState.Pressed, "ui.button/dark")]
    [InlineData("", UIButtonState.Disabled, "")]
    public void ButtonArtSwapsToThePictureOfItsState(string sprite, UIButtonState state, string expected) =>
        Assert.Equal(expected, ButtonLook.Sprite(sprite, state));

    [Fact]
    public void OtherPicturesDarkenWhenPressedAndFadeWhenDisabled()
    {
        var normal = ButtonLook.Tint("", UIButtonState.Normal);
        var pressed = ButtonLook.Tint("", UIButtonState.Pressed);
        var disabled = ButtonLook.Tint("", UIButtonState.Disabled);

        Assert.Equal(UIColor.White, normal);
        Assert.True(pressed.R < 1f && pressed.A == 1f);
        Assert.True(disabled.R < pressed.R && disabled.A < 1f);
        // The swapped picture already shows the disabled state, so its tint has to stay white or
        // the button would be dimmed twice.
        Assert.Equal(UIColor.White, ButtonLook.Tint(ButtonLook.ButtonArtNormal, UIButtonState.Disabled));
    }
}
