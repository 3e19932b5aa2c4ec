/*
 * Feeds made-up keyboard, pad and mouse states to ComfortControls, so the control rules are
 * checked without opening a window. Read gets the present and the previous state of each device
 * and answers with a set of ComfortCommand flags, which the tests compare whole. SkipHeld gets
 * only the present state, since skipping lasts as long as the key is down. The last two tests
 * cover the window sizes offered for a display and the naming of screenshot files.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Noctavel.Desktop.Tests;

/// <summary>The comforts' keys, pad buttons and mouse buttons: each command on the press, the skip while held.</summary>
public sealed class ComfortControlsTests
{
    private static GamePadState Pad(Buttons buttons) =>
        new(default(GamePadThumbSticks), default(GamePadTriggers), new GamePadButtons(buttons), default(GamePadDPad));

    /// <summary>
    /// Part of each expected press, even of a key with no command of its own such as Space. The
    /// flags are compared whole, so a row that left it out would fail.
    /// </summary>
    private const ComfortCommand Any = ComfortCommand.AnyPress;

    /// <summary>
    /// One key may ask for several things: Page Up both opens the history and turns it to an older
    /// page, so both flags come from a single press.
    /// </summary>
    [Theory]
    [InlineData(Keys.Escape, ComfortCommand.Back | Any)]
    [InlineData(Keys.P, ComfortCommand.Pause | Any)]
    [InlineData(Keys.PageUp, ComfortCommand.History | ComfortCommand.PageOlder | Any)]
    [InlineData(Keys.PageDown, ComfortCommand.PageNewer | Any)]
    [InlineData(Keys.H, ComfortCommand.Hide | Any)]
    [InlineData(Keys.F12, ComfortCommand.Screenshot | Any)]
    [InlineData(Keys.S, ComfortCommand.Screenshot | Any)]
    [InlineData(Keys.Up, ComfortCommand.Older | Any)]
    [InlineData(Keys.End, ComfortCommand.Newest | Any)]
    [InlineData(Keys.Space, Any)]
    public void KeysAskForTheirCommandOnThePress(Keys key, ComfortCommand expected)
    {
        // The arguments are keyboard now and before, pad now and before, then the right and middle
        // mouse buttons. A default state has nothing down, so this key counts as newly pressed.
        Assert.Equal(expected, ComfortControls.Read(new KeyboardState(key), default, default, default, 0, 0));
        // Held from the last update: nothing.
        Assert.Equal(ComfortCommand.None, ComfortControls.Read(new KeyboardState(key), new KeyboardState(key), default, default, 0, 0));
    }

    [Theory]
    [InlineData(Buttons.B, ComfortCommand.Back | Any)]
    [InlineData(Buttons.Back, ComfortCommand.Back | Any)]
    [InlineData(Buttons.Start, ComfortCommand.Pause | Any)]
    [InlineData(Buttons.Y, ComfortCommand.History | ComfortCommand.PadY | Any)]
    [InlineData(Buttons.A, Any)]
    public void PadButtonsAskForTheirCommandOnThePress(Buttons button, ComfortCommand expected)
    {
        Assert.Equal(expected, ComfortControls.Read(default, default, Pad(button), default, 0, 0));
        Assert.Equal(ComfortCommand.None, ComfortControls.Read(default, default, Pad(button), Pad(button), 0, 0));
    }

    [Theory]
    [InlineData(1, 0, ComfortCommand.Back | Any)]
    [InlineData(0, 1, ComfortCommand.Hide | Any)]
    public void TheRightButtonIsBackAndTheMiddleButtonHides(int right, int middle, ComfortCommand expected) =>
        Assert.Equal(expected, ComfortControls.Read(default, default, default, default, right, middle));

    /// <summary>
    /// A row sets a key or a shoulder alone, to show that either is enough. The last row holds
    /// Shift and A together and must still give false.
    /// </summary>
    [Theory]
    [InlineData(Keys.LeftControl, (Buttons)0, true)]
    [InlineData(Keys.RightControl, (Buttons)0, true)]
    [InlineData(Keys.None, Buttons.LeftShoulder, true)]
    [InlineData(Keys.None, Buttons.RightShoulder, true)]
    [InlineData(Keys.LeftShift, Buttons.A, false)]
    public void CtrlOrAShoulderHeldSkips(Keys key, Buttons button, bool skips) =>
        Assert.Equal(skips, ComfortControls.SkipHeld(new KeyboardState(key), Pad(button)));

    [Fact]
    public void TheWindowOffersTheSizesThatFitItsDisplaySmallestFirst()
    {
        // 1280x720 is as wide as this display and still counts as fitting. 540x960 and 960x540
        // cover the same area, and the narrower one must come first.
        var sizes = DesktopWindow.Fitting(DesktopWindow.Candidates, [new Rectangle(0, 0, 1280, 1024)]);

        Assert.Equal([(540, 960), (960, 540), (1280, 720)], sizes);
        // With no display known nothing is filtered out, so the list keeps its full length.
        Assert.Equal(DesktopWindow.Candidates.Length, DesktopWindow.Fitting(DesktopWindow.Candidates, []).Count);
    }

    [Fact]
    public void ASecondScreenshotInTheSameSecondGetsANameOfItsOwn()
    {
        var folder = Directory.CreateTempSubdirectory("noctavel-shots-").FullName;
        try
        {
            var now = new DateTime(2027, 1, 2, 21, 30, 5);
            var first = PlayerScreenshot.NewPath(folder, now);
            // The name has to be taken on disk before the second call. Both calls get the same
            // time, so only this file can make the second name differ; one byte is enough.
            File.WriteAllBytes(first, [1]);

            Assert.EndsWith("noctavel-20270102-213005.png", first);
            Assert.EndsWith("noctavel-20270102-213005-2.png", PlayerScreenshot.NewPath(folder, now));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
