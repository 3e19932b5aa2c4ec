/*
 * Builds small scenes on a headless host and asks IntentTargets where a key press should put its
 * tap or its finger. The constructor loads a scene holding one canvas and keeps the canvas object
 * in root; each test that needs a scene hangs its objects there, steps the host once, and only
 * then queries. xUnit creates the class anew for each case, so no scene carries over to the next.
 */
namespace Noctavel.Desktop.Tests;

/// <summary>Where Space and Esc tap: a point no button covers, and the showing back or close button.</summary>
public sealed class IntentTargetsTests
{
    private readonly HeadlessHost host = new();
    private SceneObject root;

    public IntentTargetsTests() => host.Load("UI", (_, scene) =>
    {
        var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
        root = canvas.GameObject;
        return canvas;
    });

    /// <summary>
    /// With anchors and pivot at zero, x and y give the lower-left corner and w and h the extent up
    /// and to the right of it.
    /// </summary>
    private UIButton Button(string name, float x, float y, float w, float h, SceneObject parent = null)
    {
        var obj = (parent ?? root).CreateChild(name);
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        obj.AddComponent<UIImage>();
        return obj.AddComponent<UIButton>();
    }

    [Fact]
    public void NeutralPointAvoidsAButtonOverTheCentre()
    {
        Button("Ok", 170, 380, 200, 200);   // covers (270, 480)
        host.Step();

        var point = IntentTargets.NeutralPoint(host.Runtime);

        // Checked before point.Value is read. The raycast then follows the real tap path: an
        // object may lie under the point as long as no click handler answers for it.
        Assert.NotNull(point);
        Assert.Null(UIRaycaster.HandlerFor<IPointerClickHandler>(UIRaycaster.Raycast(host.Runtime, point.Value)));
    }

    [Fact]
    public void NoNeutralPointWhenAButtonCoversTheScreen()
    {
        Button("Everything", 0, 0, 540, 960);
        host.Step();

        Assert.Null(IntentTargets.NeutralPoint(host.Runtime));
    }

    [Theory]
    [InlineData("BackButton", true)]
    [InlineData("btn_close", true)]
    [InlineData("CancelBtn", true)]
    [InlineData("Start", false)]
    [InlineData(null, false)]
    public void BackNamesSayBackCloseOrCancel(string name, bool isBack)
    {
        Assert.Equal(isBack, IntentTargets.IsBackName(name));
    }

    [Fact]
    public void BackPressesTheTopmostShowingBackButton()
    {
        Button("BackUnder", 10, 10, 80, 80);
        var top = Button("CloseOnTop", 400, 800, 80, 80);
        Button("Start", 200, 400, 100, 100);
        host.Step();

        Assert.Same(top, IntentTargets.BackButton(host.Runtime));
    }

    [Theory]
    [InlineData("もどる", true)]
    [InlineData("やめる", true)]
    [InlineData("いいえ", true)]
    [InlineData("同意してはじめる", false)]
    public void BackPressesAnAnswerThatReadsAsAStepBack(string label, bool isBack)
    {
        // The object's name holds no back word, so the child's label alone decides between the
        // button and null.
        var answer = Button("ButtonQA_2", 100, 300, 300, 60);
        var text = answer.GameObject.CreateChild("Text");
        text.AddComponent<RectTransform>().Stretch();
        text.AddComponent(new UIText { Text = label });
        host.Step();

        Assert.Equal(isBack ? answer : null, IntentTargets.BackButton(host.Runtime));
    }

    [Fact]
    public void BackSkipsHiddenDisabledAndCoveredButtons()
    {
        Button("Hidden Back", 10, 10, 80, 80).GameObject.SetActive(false);
        Button("Disabled Back", 100, 10, 80, 80).Interactable = false;
        Button("Covered Back", 200, 10, 80, 80);
        // Spans x 190–290 and y 0–100, so it encloses the button at 200–280 by 10–90 and, as the
        // later sibling, takes its taps.
        Button("Cover", 190, 0, 100, 100);
        host.Step();

        Assert.Null(IntentTargets.BackButton(host.Runtime));
    }

    [Fact]
    public void QueuedTapOnTheBackButtonClicksIt()
    {
        int clicks = 0;
        Button("Back", 400, 800, 80, 80).OnClick += () => clicks++;
        host.Step();
        var mapper = new InputMapper();
        var box = Letterbox.Fit(540, 960, 540, 960);

        mapper.QueueTap(IntentTargets.BackButton(host.Runtime).ScreenCenter);
        // The pointer's own button stays up, so the queued tap is the only press; three frames
        // give it time to go down and up, and a count of one shows it is not repeated.
        for (int i = 0; i < 3; i++)
        {
            mapper.MapPointer(host.Runtime.Input, false, default, box, windowActive: true);
            host.Step();
        }

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void StickFingerRestsOnTheWheelRingOnlyWhileTheWheelSteers(bool allowControl, bool steers)
    {
        var obj = root.CreateChild("Handle");
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(170, 100), new Vector2(200, 200));
        obj.AddComponent<HandleCR>().AllowControl = allowControl;
        host.Step();

        var point = IntentTargets.SteerPoint(host.Runtime, new Vector2(0, 1));

        Assert.Equal(steers, point.HasValue);
        if (steers)
        {
            // The wheel's centre is (270, 200) and its half width 100, so direction (0, 1) keeps x
            // and raises y by 100 times SteerReach.
            Assert.Equal(270f, point.Value.X, 2);
            Assert.Equal(200f + 100f * IntentTargets.SteerReach, point.Value.Y, 2);
        }
    }
}
