namespace Noctavel.Conversation;

/// <summary>
/// The three bubble templates (normal, hard, cloud). Each is a bubble image with its text, an up and a down
/// tail, and an animator: "Hidden" → "Appear" (0.25 s, calls SetNextLine at its end) → "Idle" while "Show"
/// is on; "Show" off → "Close" (0.18 s, removes the bubble at its end).
/// </summary>
public static class FukidashiTemplates
{
    public const float WIDTH = 440f;
    public const float APPEAR_SECONDS = 0.25f;
    public const float CLOSE_SECONDS = 0.18f;

    public static readonly AnimatorController Controller = new AnimatorController("Fukidashi")
        .State("Hidden", Clip.Hold)
        .State("Appear", new Clip(APPEAR_SECONDS).AtEnd(nameof(FukidashiCR.SetNextLine)))
        .State("Idle", Clip.Hold)
        .State("Close", new Clip(CLOSE_SECONDS).AtEnd(nameof(FukidashiCR.OnCloseAnimationFinished)))
        .Default("Hidden")
        .When("Hidden", "Appear", a => a.GetBool("Show"))
        .AtEnd("Appear", "Idle")
        .When("Appear", "Close", a => !a.GetBool("Show"))
        .When("Idle", "Close", a => !a.GetBool("Show"));

    public static Template<FukidashiCR> Normal { get; } = Build("Fukidashi_Normal", FukidashiShapeType.Normal, 30f);

    public static Template<FukidashiCR> Hard { get; } = Build("Fukidashi_Hard", FukidashiShapeType.Hard, 40f);

    public static Template<FukidashiCR> MokuMoku { get; } = Build("Fukidashi_MokuMoku", FukidashiShapeType.MokuMoku, 36f);

    private static Template<FukidashiCR> Build(string name, FukidashiShapeType shape, float tailHeight) =>
        new(name, root =>
        {
            root.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(WIDTH, 0f));
            var image = Element<UIImage>(root, "Image", new Vector2(0.5f, 1f), new Vector2(WIDTH, 80f));
            image.Sprite = Pictures.Bubble(shape);
            var textObj = image.GameObject.CreateChild("Text");
            textObj.AddComponent<RectTransform>().Stretch(FukidashiChaserCR.TEXT_PADDING);
            // Bubbles read taps anywhere on the screen; drawn over the panels, they must not catch the panels' touches.
            var text = textObj.AddComponent(new UIText { RaycastTarget = false });
            // Dark ink: the bubble art is near-white, so the default white text would vanish on it.
            text.Color = UIBuild.INK;
            var tailUp = Element<UIImage>(root, "TailUp", new Vector2(0.5f, 0f), new Vector2(tailHeight, tailHeight));
            tailUp.Sprite = Pictures.BubbleTail(shape, up: true);
            var tailDown = Element<UIImage>(root, "TailDown", new Vector2(0.5f, 1f), new Vector2(tailHeight, tailHeight));
            tailDown.Sprite = Pictures.BubbleTail(shape, up: false);
            root.AddComponent<Animator>().Controller = Controller;
            root.AddComponent(new FukidashiChaserCR
            {
                FukidashiShapeType = shape,
                Image_Fukidashi = image,
                Image_CursolUp = tailUp,
                Image_CursolDown = tailDown,
                Text = text,
            });
            return root.AddComponent(new FukidashiCR { TextElement = text });
        });

    private static T Element<T>(SceneObject parent, string name, Vector2 pivot, Vector2 size) where T : UIElement, new()
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), pivot, Vector2.Zero, size);
        var element = obj.AddComponent<T>();
        element.RaycastTarget = false;
        return element;
    }
}
