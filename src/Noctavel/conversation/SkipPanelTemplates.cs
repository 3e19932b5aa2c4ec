/*
 * Each template pairs a name with a builder that fills the root object it is given with a
 * rectangle, image, text and buttons, then adds the panel component and returns it. Clicks go
 * straight to that component's methods, so only layout and wiring live here. Yes leads through
 * PanelConfirmSkipCR to SkipTalking, while cancel closes the question and asks for the skip button
 * again.
 */
namespace Noctavel.Conversation;

/// <summary>
/// The skip controls as interface panels: the skip button in the top-right corner, and the confirmation with
/// its question and two buttons in the middle of the screen. The UI flow controller creates them and makes
/// their rectangles the conversation runner's ignore rectangle.
/// </summary>
public static class SkipPanelTemplates
{
    public const string CAPTION_SKIP = "スキップ";
    public const string QUESTION = "会話をスキップしますか？";
    public const string CAPTION_YES = "はい";
    public const string CAPTION_NO = "いいえ";

    public static Template<PanelBaseCR> ButtonSkip { get; } = new("ButtonSkip", root =>
    {
        root.AddComponent<RectTransform>().Anchor(new Vector2(1f, 1f), new Vector2(120f, 56f), new Vector2(-16f, -16f));
        root.AddComponent(new UIImage { Sprite = PanelParts.SPRITE_BUTTON });
        var button = root.AddComponent<UIButton>();
        Caption(root, CAPTION_SKIP, 20f);
        var panel = root.AddComponent(new ButtonSkipCR { UIType = UIType.ButtonSkip });
        button.OnClick += panel.OnButtonPushed;
        return panel;
    });

    public static Template<PanelBaseCR> PanelConfirmSkip { get; } = new("PanelConfirmSkip", root =>
    {
        root.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(420f, 220f));
        root.AddComponent(new UIImage { Sprite = PanelParts.SPRITE_PANEL_LIGHT });
        var question = root.CreateChild("Question");
        // The anchors span the upper half of the 420 by 220 panel and the negative size insets it,
        // leaving 388 by 94 for the text above the buttons.
        question.AddComponent<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-32f, -16f));
        question.AddComponent(new UIText { Text = QUESTION, FontSize = 22f, Alignment = TextAnchor.MiddleCenter, Color = UIBuild.INK });
        // Added before the answer buttons because their click handlers bind to this instance; both
        // answers close the panel by this same UIType.
        var panel = root.AddComponent(new PanelConfirmSkipCR { UIType = UIType.PanelConfirmSkip });
        AnswerButton(root, "ButtonSkip", CAPTION_YES, -1f).OnClick += panel.OnButtonSkipPushed;
        AnswerButton(root, "ButtonCancel", CAPTION_NO, 1f).OnClick += panel.OnButtonCancelPushed;
        return panel;
    });

    /// <summary>
    /// The side is -1 for left or 1 for right: centres at -95 and 95 with a width of 160 leave a
    /// gap of 30 between the buttons.
    /// </summary>
    private static UIButton AnswerButton(SceneObject parent, string name, string caption, float side)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0f), new Vector2(160f, 64f), new Vector2(side * 95f, 24f));
        obj.AddComponent(new UIImage { Sprite = PanelParts.SPRITE_BUTTON });
        Caption(obj, caption, 22f);
        return obj.AddComponent<UIButton>();
    }

    /// <summary>
    /// The text sits on a child stretched over the parent, so the parent's rectangle decides where
    /// the caption is centred.
    /// </summary>
    private static void Caption(SceneObject parent, string text, float size)
    {
        var obj = parent.CreateChild("Text");
        obj.AddComponent<RectTransform>().Stretch();
        obj.AddComponent(new UIText { Text = text, FontSize = UIKit.Type(size), Alignment = TextAnchor.MiddleCenter, Color = UIBuild.INK });
    }
}
