namespace Noctavel.Garage;

/// <summary>
/// The basement and its panels. The basement: a stand of three shelves, each with nine pedestals in three rows,
/// below the garage, and the point the camera frames it from. The basement panel ("ButtonPrev", "ButtonNext",
/// "ButtonMenu", "ButtonBack"), the list of sets (one "ButtonBasement_" and the set's name per set, "ButtonBack")
/// and the description ("ButtonDeco", "ButtonBack") at the 540×960 reference size.
/// </summary>
public static class BasementTemplates
{
    /// <summary>Where the basement lies under the garage, in the garage's coordinates.</summary>
    public static readonly Vector3 BASEMENT_POSITION = new(1.5f, -5f, 0f);

    /// <summary>Figures on the shelves stand this many times their size.</summary>
    public const float FIGURE_SCALE = 2f;

    /// <summary>
    /// With ROWS this gives nine pedestals a shelf. AddFigures walks the pedestals, so a set's
    /// tenth figure would get no place.
    /// </summary>
    public const int PEDESTALS_PER_ROW = 3;
    public const int ROWS = 3;
    public const float PEDESTAL_SPACING_X = 0.62f;
    public const float ROW_TOP = 0.85f;
    public const float ROW_SPACING = 0.88f;

    /// <summary>The camera's point in the basement's coordinates: the middle of the shelves.</summary>
    public static readonly Vector3 CAMERA_POSITION = new(0f, 0.1f, 0f);

    public const string SPRITE_CARD = DecoTemplates.SPRITE_CARD;
    public const string SPRITE_DECO_NO = "ui.figure/deco-no";

    /// <summary>
    /// Reads the properties when called. A static field initialised here would hold nulls, since
    /// static initialisers run in text order and the templates are declared further down.
    /// </summary>
    public static List<Template<PanelBaseCR>> Panels() => new() { PanelBasement, PanelBasement_List, PanelBasement_Description };

    public static Template<BasementCR> Basement { get; } = new("Basement", root =>
    {
        // A local position, so the stand lies under the garage only when its parent is the garage.
        root.LocalPosition = BASEMENT_POSITION;
        // BasementCR.Awake picks up this Animator and gives it the stand's controller if it has
        // none.
        root.AddComponent<Animator>();
        var camera = root.CreateChild("CameraPosition");
        camera.LocalPosition = CAMERA_POSITION;
        var shelves = new List<BasementTanaCR>();
        // The order matters: BasementCR finds a shelf at index (int)position - 1, so Pos01 must be
        // added first. The shelves get no position here, because BasementCR.LateUpdate sets it
        // each frame.
        foreach (var pos in Enum.GetValues<BasementCR.TanaPositionType>())
        {
            var shelf = root.CreateChild("Tana" + ((int)pos).ToString("00"));
            var tana = shelf.AddComponent(new BasementTanaCR { FigureScale = FIGURE_SCALE });
            for (int row = 0; row < ROWS; row++)
            {
                for (int col = 0; col < PEDESTALS_PER_ROW; col++)
                {
                    var daiza = shelf.CreateChild($"Daiza{row * PEDESTALS_PER_ROW + col + 1:00}");
                    // Columns lie at x -0.62, 0 and 0.62, rows at y 0.85, -0.03 and -0.91. Row 1,
                    // column 2 is Daiza06 at (0.62, -0.03).
                    daiza.LocalPosition = new Vector3((col - 1) * PEDESTAL_SPACING_X, ROW_TOP - row * ROW_SPACING, 0f);
                    // Stays hidden until AddFigures shows as many pedestals as the set has
                    // figures.
                    daiza.SetActive(false);
                    tana.ListDaiza.Add(daiza);
                }
            }
            shelves.Add(tana);
        }
        // CustomerList is not set here. It has to be assigned before Start, which fills the first
        // shelf from it; while it is null the set counts as empty and its pedestals stay hidden.
        return root.AddComponent(new BasementCR { CameraPosition = camera, ListTana = shelves });
    });

    private static T Root<T>(SceneObject root, UIType type, bool dim = false) where T : PanelBaseCR, new()
    {
        UIBuild.Fill(root);
        root.AddComponent<CanvasGroup>();
        // The image covers the whole root. Dimmed, it is 65% black and takes touches itself;
        // otherwise it is clear and no raycast target.
        root.AddComponent(new UIImage { Color = dim ? UIColor.Black.WithAlpha(0.65f) : UIColor.Clear, RaycastTarget = dim });
        var panel = root.AddComponent(new T { UIType = type });
        // The controller is made from the UIType's name, the same name the panel's template
        // carries.
        panel.Animator.Controller = PanelClips.Panel(type.ToString());
        return panel;
    }

    /// <summary>A typewriter text that the panel reveals as one of its items.</summary>
    private static SimpleTextTypeWriter Writer(PanelAnimationBase panel, SceneObject parent, string name, float x, float y, float w, float h,
        float size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        // The item holds the place on the panel and the text fills it from 0, 0. Items join
        // ListItems in the order of the calls.
        var item = UIBuild.Rect(parent, name, x, y, w, h).GameObject.AddComponent<UIAnimator_TextAndGuageCR>();
        var writer = UIBuild.Writer(item.GameObject, "Text", 0f, 0f, w, h, size);
        writer.TextElement.Alignment = alignment;
        item.ListTexts.Add(writer);
        panel.ListItems.Add(item);
        return writer;
    }

    public static Template<PanelBaseCR> PanelBasement { get; } = new(nameof(UIType.PanelBasement), root =>
    {
        var panel = Root<PanelBasementCR>(root, UIType.PanelBasement);
        panel.TemplateTextDecoNo = TextDecoNo;
        UIBuild.Image(root, "HeaderCard", 70f, 24f, 400f, 92f, SPRITE_CARD);
        panel.TextName = UIBuild.Text(root, "TextName", 80f, 30f, 380f, 46f, "", 30f);
        panel.TextName.Alignment = TextAnchor.MiddleCenter;
        var caption = UIBuild.Text(root, "Caption", 120f, 74f, 160f, 36f, "あつめた数", 18f);
        caption.Alignment = TextAnchor.MiddleRight;
        caption.Color = UIKit.CAPTION_YELLOW;
        panel.TextCount = UIBuild.Text(root, "TextCount", 290f, 74f, 140f, 36f, "", 24f);
        var buttons = UIBuild.Rect(root, "Buttons", 0f, 0f, RuntimeOptions.ReferenceWidth, RuntimeOptions.ReferenceHeight).GameObject;
        panel.ButtonParent = buttons;
        DecoTemplates.Button(buttons, "ButtonPrev", 6f, 440f, 56f, 80f, "◀", panel.OnButtonPushed_Prev);
        DecoTemplates.Button(buttons, "ButtonNext", 478f, 440f, 56f, 80f, "▶", panel.OnButtonPushed_Next);
        DecoTemplates.Button(buttons, "ButtonMenu", 40f, 876f, 220f, 64f, "リスト", panel.OnButtonPushed_Menu);
        DecoTemplates.Button(buttons, "ButtonBack", 280f, 876f, 220f, 64f, "もどる", panel.OnButtonPushed_Back);
        var touch = root.CreateChild("TouchArea");
        touch.AddComponent(new PanelBasement_TouchCR { UIType = UIType.PanelBasement, PanelBasement = panel });
        return panel;
    });

    /// <summary>The marker over an equipped figure on the shelf: "Equipped;NN" on a small tag under its feet.</summary>
    public static Template<TextDecoNoCR> TextDecoNo { get; } = new("TextDecoNo", root =>
    {
        root.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(118f, 30f));
        root.AddComponent(new UIImage { Sprite = SPRITE_DECO_NO, RaycastTarget = false });
        // Small enough to stay clear of the tag's rounded ends.
        var text = UIBuild.Writer(root, "TextMain", 0f, 0f, 118f, 30f, 14f);
        text.TextElement.Alignment = TextAnchor.MiddleCenter;
        text.TextElement.Color = UIBuild.INK;
        return root.AddComponent(new TextDecoNoCR { TextMain = text, Offset = new Vector2(0f, -103f) });
    });

    public static Template<PanelBaseCR> PanelBasement_List { get; } = new(nameof(UIType.PanelBasement_List), root =>
    {
        var panel = Root<PanelBasement_ListCR>(root, UIType.PanelBasement_List, dim: true);
        panel.TemplateButton = ButtonBasement_List;
        DecoTemplates.Title(root, "フィギュアリスト");
        // As wide as a ButtonBasement_List row. Its height holds six rows of 96 without gaps (576
        // of 600).
        panel.Content = UIBuild.Rect(root, "Content", 60f, 160f, 420f, 600f).GameObject;
        DecoTemplates.Button(root, "ButtonBack", 140f, 866f, 260f, 64f, "もどる", panel.OnButtonPushed_Back);
        return panel;
    });

    /// <summary>One set of the list: its name on the left, owned/total on the right.</summary>
    public static Template<ButtonBasement_ListCR> ButtonBasement_List { get; } = new("ButtonBasement_List", root =>
    {
        UIBuild.Sized(root, 420f, 96f);
        root.AddComponent(new UIImage { Sprite = PanelParts.SPRITE_BUTTON });
        var button = root.AddComponent<UIButton>();
        var name = UIBuild.Text(root, "TextName", 24f, 0f, 250f, 96f, "", 26f);
        name.Color = UIBuild.INK;
        var count = UIBuild.Text(root, "TextCount", 270f, 0f, 126f, 96f, "", 26f);
        count.Alignment = TextAnchor.MiddleRight;
        count.Color = UIBuild.INK;
        var item = root.AddComponent<UIAnimator_TextAndGuageCR>();
        return root.AddComponent(new ButtonBasement_ListCR { Button = button, TextName = name, TextCount = count, UIAnimator = item });
    });

    public static Template<PanelBaseCR> PanelBasement_Description { get; } = new(nameof(UIType.PanelBasement_Description), root =>
    {
        // Dimmed around the figure, which is drawn over the panels.
        var panel = Root<PanelBasement_DescriptionCR>(root, UIType.PanelBasement_Description, dim: true);
        UIBuild.Image(root, "Card", 16f, 644f, 508f, 214f, SPRITE_CARD);
        panel.TextSerieseName = Writer(panel, root, "TextSerieseName", 36f, 658f, 300f, 30f, 18f, TextAnchor.MiddleLeft);
        panel.TextEquipment = Writer(panel, root, "TextEquipment", 300f, 658f, 204f, 30f, 18f, TextAnchor.MiddleRight);
        panel.TextEquipment.TextElement.Color = UIKit.CAPTION_YELLOW;
        panel.TextName = Writer(panel, root, "TextName", 36f, 690f, 468f, 48f, 30f, TextAnchor.MiddleLeft);
        panel.TextDescription = Writer(panel, root, "TextDescription", 36f, 744f, 468f, 100f, 21f, TextAnchor.UpperLeft);
        DecoTemplates.Button(root, "ButtonDeco", 40f, 876f, 220f, 64f, "デコる", panel.OnButtonPushed_Deco);
        DecoTemplates.Button(root, "ButtonBack", 280f, 876f, 220f, 64f, "もどる", panel.OnButtonPushed_Back);
        return panel;
    });
}
