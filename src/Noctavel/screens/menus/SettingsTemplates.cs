/*
 * Builds the save-data screen, its two slot buttons and the sound screen from code. A template
 * pairs a name with a callback that receives an empty-handed root object, adds children to it and
 * returns the component that drives them. The save-data panel is handed both slot templates, so
 * filled and empty slots come from the same Slot helper and differ only in sprites and extra
 * lines. Callbacks read the other templates when they run, not when they are declared; run during
 * static initialisation, PanelSaveData would still find the later slot properties null.
 */
namespace Noctavel.Screens;

/// <summary>The templates of the settings screens: the save slots with their two kinds of slot button, and the sound sliders.</summary>
public static class SettingsTemplates
{
    private const float LEFT = 40f;
    private const float WIDTH = MenuTemplates.LINE_WIDTH;
    private const float SLOT_HEIGHT = 110f;

    public static Template<PanelBaseCR> PanelSaveData { get; } = new(nameof(UIType.PanelSaveData), root =>
    {
        MenuTemplates.Backdrop(root);
        MenuTemplates.Card(root, "セーブデータ", 710f);
        // Created before its child objects so that the mode and back buttons can bind to its
        // methods, but attached to the root only at the end, with its references filled in.
        var panel = new PanelSaveDataCR
        {
            UIType = UIType.PanelSaveData,
            TemplateButton = ButtonSaveData,
            TemplateButton_Empty = ButtonSaveData_Empty,
        };
        // Spans y 682 to 718, which leaves 22 units above the mode buttons at 740. It starts
        // hidden, so the screen opens without the delete prompt.
        var deleteMode = UIBuild.Text(root, "TextDeleteMode", LEFT, 682f, WIDTH, 36f, "消すデータをえらんでね", 22f);
        deleteMode.Alignment = TextAnchor.MiddleCenter;
        deleteMode.Color = UIKit.SOFT_RED;
        panel.TextDeleteMode = deleteMode.GameObject;
        panel.TextDeleteMode.SetActive(false);
        // No slot is created here: Content starts empty with zero height.
        panel.Content = UIBuild.Rect(root, "Content", LEFT, 90f, WIDTH, 0f).GameObject;
        // Both mode buttons take the same rectangle from ModeButton, so only one of them can
        // usefully be visible at a time.
        panel.ButtonDeleteMode = ModeButton(root, "ButtonDeleteMode", "データを消す", panel.OnButtonPushed_DeleteMode, ButtonStyle.Danger);
        panel.ButtonNormalMode = ModeButton(root, "ButtonNormalMode", "消すのをやめる", panel.OnButtonPushed_NormalMode);
        MenuTemplates.Back(root).OnClick += panel.OnButtonPushed_Back;
        return root.AddComponent(panel);
    });

    public static Template<ButtonSaveDataCR> ButtonSaveData { get; } = new("ButtonSaveData", root =>
    {
        var cr = Slot(root);
        // Made directly rather than through Line, so this fixed caption stays out of the slot's
        // ListTexts.
        var caption = UIBuild.Text(root, "Caption", 18f, 56f, 70f, 40f, MenuTemplates.MONEY_CAPTION, 16f);
        caption.Color = UIBuild.INK;
        // The three figures share one row: x 80 to 200, 206 to 316 and 316 to 452. Widening one
        // means moving those to its right.
        cr.WriterMoney = Line(cr, "WriterMoney", 80f, 56f, 120f);
        cr.WriterUwasaCount = Line(cr, "WriterUwasaCount", 206f, 56f, 110f, 18f);
        cr.WriterFigureCount = Line(cr, "WriterFigureCount", 316f, 56f, 136f, 18f);
        return cr;
    });

    // An empty slot is a plain cream card, so the filled ones stand out as the yellow buttons.
    public static Template<ButtonSaveDataCR> ButtonSaveData_Empty { get; } = new("ButtonSaveData_Empty", root =>
    {
        var cr = Slot(root);
        // Slot has already set the button sprite on both the card and its delete mark. Both must
        // change together, or the red mark would no longer match the card's outline.
        root.GetComponent<UIImage>().Sprite = PanelParts.SPRITE_PANEL_LIGHT;
        cr.DeleteMark.GetComponent<UIImage>().Sprite = PanelParts.SPRITE_PANEL_LIGHT;
        return cr;
    });

    public static Template<PanelBaseCR> PanelSound { get; } = new(nameof(UIType.PanelSoundCR), root =>
    {
        MenuTemplates.Backdrop(root);
        MenuTemplates.Card(root, "サウンド", 540f);
        UIBuild.Text(root, "LabelSE", LEFT, 200f, WIDTH, 40f, "こうかおん", 22f);
        var se = Slider(root, "Slider_SE", 250f);
        UIBuild.Text(root, "LabelBGM", LEFT, 380f, WIDTH, 40f, "おんがく", 22f);
        var bgm = Slider(root, "Slider_BGM", 430f);
        // The sliders are set before the panel is attached because PanelSoundCR.Awake subscribes
        // only to sliders that are not null; set later, they would move without changing any
        // volume.
        var panel = new PanelSoundCR { UIType = UIType.PanelSoundCR, Slider_SE = se, Slider_BGM = bgm };
        MenuTemplates.Back(root).OnClick += panel.OnButtonPushed_Back;
        return root.AddComponent(panel);
    });

    private static ButtonSaveDataCR Slot(SceneObject root)
    {
        UIBuild.Sized(root, WIDTH, SLOT_HEIGHT);
        root.AddComponent(new UIImage { Sprite = PanelParts.SPRITE_BUTTON });
        // The inner AddComponent is evaluated first, so the button is already on the root when the
        // slot component that refers to it is attached.
        var cr = root.AddComponent(new ButtonSaveDataCR { Button = root.AddComponent<UIButton>() });
        cr.WriterSaveDataNo = Line(cr, "WriterSaveDataNo", 18f, 10f, 300f, 22f);
        cr.WriterNowPlaying = Line(cr, "WriterNowPlaying", 320f, 10f, 124f);
        cr.WriterNowPlaying.TextElement.Alignment = TextAnchor.MiddleRight;
        cr.WriterNowPlaying.TargetString = "プレイ中";
        // The slot's own shape in red over it: this slot would be deleted.
        var mark = UIBuild.Image(root, "DeleteMark", 0f, 0f, WIDTH, SLOT_HEIGHT, PanelParts.SPRITE_BUTTON, UIKit.DELETE_RED);
        // The mark covers the whole slot, so it must let presses through to the button beneath.
        mark.RaycastTarget = false;
        mark.GameObject.SetActive(false);
        cr.DeleteMark = mark.GameObject;
        return cr;
    }

    /// <summary>
    /// Creates a writer and registers it in the slot's ListTexts; a writer made without this helper
    /// would have to be added to that list by hand.
    /// </summary>
    private static SimpleTextTypeWriter Line(ButtonSaveDataCR slot, string name, float x, float y, float w, float size = 20f)
    {
        var writer = MenuTemplates.Inked(UIBuild.Writer(slot.GameObject, name, x, y, w, 40f, size));
        slot.ListTexts.Add(writer);
        return writer;
    }

    private static UIAnimator_Base ModeButton(SceneObject root, string name, string label, Action pushed, ButtonStyle style = ButtonStyle.Primary)
    {
        var button = UIBuild.Button(root, name, 120f, 740f, 300f, 80f, label, style);
        button.OnClick += pushed;
        return button.GameObject.AddComponent<UIAnimator_Base>();
    }

    private static UISlider Slider(SceneObject root, string name, float y)
    {
        var track = UIBuild.Image(root, name, LEFT, y, WIDTH, 40f, PanelParts.SPRITE_GUAGE_FRAME);
        // The track is what receives the touches for the UISlider on the same object.
        track.RaycastTarget = true;
        // Anchored over the whole track; the horizontal fill from the left shows the value, so
        // half volume covers the left half.
        var fill = PanelParts.Image(track.GameObject, "Fill", Vector2.Zero, Vector2.One, PanelParts.SPRITE_GUAGE_FILL);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        // Both anchors sit on the left edge and span the full height, so the size delta below
        // gives a handle 30 wide and exactly as tall as the track.
        var handle = PanelParts.Image(track.GameObject, "Handle", new Vector2(0f, 0f), new Vector2(0f, 1f), PanelParts.SPRITE_BUTTON);
        handle.RectTransform.SizeDelta = new Vector2(30f, 0f);
        return track.GameObject.AddComponent(new UISlider { Fill = fill, Handle = handle.RectTransform });
    }
}
