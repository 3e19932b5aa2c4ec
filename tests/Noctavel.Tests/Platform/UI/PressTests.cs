/*
 * Checks the host's helpers for driving a UI by name: Press, which taps a button as a player
 * would, and Buttons and Texts, which list what is on view. Press needs a button that is visible,
 * interactable and not covered, and otherwise throws with a message that says what stood in the
 * way. The tests build small screens with UIFixture and compare click counts, messages or lists.
 */
namespace Noctavel.Tests.Platform.UI;

public class PressTests
{
    [Fact]
    public void PressTapsTheNamedButtonAndClicksIt()
    {
        var ui = new UIFixture();
        int yes = 0, no = 0;
        ui.Button("ButtonYes", 100, 100, 100, 60).OnClick += () => yes++;
        ui.Button("ButtonNo", 300, 100, 100, 60).OnClick += () => no++;

        ui.Host.Press("ButtonYes");

        Assert.Equal((1, 0), (yes, no));
    }

    [Fact]
    public void PressFindsAButtonInsideAPanelBuiltFromATemplate()
    {
        var ui = new UIFixture();
        int clicks = 0;
        var panel = new Template<UIButton>("PanelConfirm", root =>
        {
            root.AddComponent<RectTransform>().Stretch();
            root.AddComponent<UIImage>();
            // Anchored to the middle of the bottom edge and 40 above it. On a 540-wide canvas the
            // button covers 210..330 across and 40..100 up.
            var ok = UIFixture.Rect(root, "ButtonOk", Placement.Of(0.5f, 0, 0.5f, 0, 0.5f, 0, 0, 40, 120, 60));
            ok.GameObject.AddComponent<UIImage>();
            // What the builder returns is what Create hands back, so the caller can subscribe to
            // the button without looking for it.
            return ok.GameObject.AddComponent<UIButton>();
        });
        panel.Create(ui.Host.Scene, ui.Root).OnClick += () => clicks++;

        ui.Host.Press("ButtonOk");

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("missing", "No visible, interactable button 'ButtonYes'", "Visible buttons: ButtonNo")]
    [InlineData("inactive", "No visible, interactable button 'ButtonYes'", "Visible buttons: ButtonNo")]
    [InlineData("not interactable", "No visible, interactable button 'ButtonYes'", "ButtonYes (not interactable), ButtonNo")]
    [InlineData("covered", "Button 'ButtonYes' at (150, 130) is covered by 'Cover'", "")]
    public void PressFailsWithAClearMessage(string state, string message, string detail)
    {
        var ui = new UIFixture();
        int yes = 0;
        // "missing" leaves ButtonYes out, while the other states build it and then spoil it in one
        // way.
        if (state != "missing")
        {
            var button = ui.Button("ButtonYes", 100, 100, 100, 60);
            button.OnClick += () => yes++;
            if (state == "inactive") button.GameObject.SetActive(false);
            // Unlike an inactive button, this one is still visible, so the message lists it with a
            // note.
            if (state == "not interactable") button.Interactable = false;
        }
        ui.Button("ButtonNo", 300, 100, 100, 60);
        if (state == "covered")
        {
            // Added last, so it is drawn over both buttons and takes the ray at ButtonYes's
            // centre: (100 + 50, 100 + 30) is (150, 130).
            ui.Image("Cover", 0, 0, 540, 960);
        }

        var error = Assert.Throws<InvalidOperationException>(() => ui.Host.Press("ButtonYes"));

        Assert.Contains(message, error.Message);
        Assert.Contains(detail, error.Message);
        // A press that fails must not have clicked on the way.
        Assert.Equal(0, yes);
    }

    [Fact]
    public void ButtonsAndTextsListOnlyWhatIsVisible()
    {
        var ui = new UIFixture();
        ui.Button("Shown", 0, 0, 50, 50);
        ui.Button("Hidden", 0, 0, 50, 50).GameObject.SetActive(false);
        var faded = ui.Image("Faded", 0, 0, 50, 50);
        // The fade reaches everything below it, so InFaded and FadedText drop out of the lists
        // although they are active themselves.
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        ui.Button("InFaded", 0, 0, 10, 10, faded.GameObject);
        var title = UIFixture.At(ui.Root, "Title", 0, 900, 540, 60).GameObject.AddComponent<UIText>();
        title.Text = "お客さんを選んでね";
        UIFixture.At(faded.GameObject, "FadedText", 0, 0, 10, 10).GameObject.AddComponent<UIText>().Text = "x";
        // Not on a canvas: never drawn.
        ui.Host.Scene.CreateObject("Loose").AddComponent<UIButton>();

        // Hidden is inactive, InFaded is transparent and Loose has no canvas, which leaves Shown.
        Assert.Equal(new[] { "Shown" }, ui.Host.Buttons().Select(b => b.Name));
        Assert.Equal(new[] { "お客さんを選んでね" }, ui.Host.Texts().Select(t => t.Text));
    }
}
