/*
 * Builds the three rumour panels and the rows shown in their lists. Each template pairs a name
 * with a builder that adds the visible parts to a root, hands references to those parts to one
 * controller component and attaches that component last. Panel builders begin with Backdrop and
 * share the scroll and back button helpers, while row builders begin with Row. Panels() gives out
 * just the three panel templates, which RumourTemplates passes on; the row templates are reached
 * through their own properties.
 */
namespace Noctavel.Rumours;

/// <summary>
/// The rumour database's templates at the 540×960 reference size. Pressable objects: "ButtonBack" on all three
/// panels, "ButtonLeft" and "ButtonRight" on the list, "ButtonSeriese_" + series and "ButtonUwasa_" + rumour
/// type (named when the panels fill them).
/// </summary>
public static class UwasaDBTemplates
{
    /// <summary>
    /// Starting at x 40, a line ends at 500 and leaves 40 free on both sides of the 540 width, 20
    /// inside the card's edges.
    /// </summary>
    public const float LINE_WIDTH = 460f;
    public const float ROW_HEIGHT = 80f;
    /// <summary>
    /// Shared by known and locked rows, so both kinds line up in one list.
    /// </summary>
    public const float LIST_ROW_HEIGHT = 50f;
    public const string LOCKED_SPRITE = "ui.button/dark";

    public static Template<PanelBaseCR> PanelUwasaDB_Seriese { get; } = new(nameof(UIType.PanelUwasaDB_Seriese), root =>
    {
        Backdrop(root);
        UIBuild.Text(root, "Title", 20f, 40f, 500f, 50f, "ウワサ", 28f).Alignment = TextAnchor.MiddleCenter;
        // The scroll view is discarded only as a reference; it stays attached to its object.
        var content = Scroll(root, 110f, 700f, out _);
        var back = Back(root);
        return root.AddComponent(new PanelUwasaDB_SerieseCR { UIType = UIType.PanelUwasaDB_Seriese, Content = content, ButtonBack = back });
    });

    public static Template<PanelBaseCR> PanelUwasaDB_List { get; } = new(nameof(UIType.PanelUwasaDB_List), root =>
    {
        Backdrop(root);
        var title = UIBuild.Writer(root, "WriterTitle", 40f, 40f, LINE_WIDTH, 50f, 24f);
        var content = Scroll(root, 110f, 700f, out var scroll);
        // The strip starts at y 830 and its buttons 10 lower, at 840, where Back() also puts its
        // button, so going back is in the same place on all three panels. Across, the buttons
        // cover 40 to 150, 165 to 375 and 390 to 500.
        var controls = UIBuild.Rect(root, "ControlButtons", 0f, 830f, RuntimeOptions.ReferenceWidth, 100f).GameObject;
        var left = UIBuild.Button(controls, "ButtonLeft", 40f, 10f, 110f, 80f, "<");
        var back = UIBuild.Button(controls, "ButtonBack", 165f, 10f, 210f, 80f, Constants.String_Back);
        var right = UIBuild.Button(controls, "ButtonRight", 390f, 10f, 110f, 80f, ">");
        var panel = new PanelUwasaDB_ListCR
        {
            UIType = UIType.PanelUwasaDB_List,
            WriterTitle = title,
            Content = content,
            ScrollView = scroll,
            ControlButtonsParent = controls,
            ButtonLeft = left,
            ButtonRight = right,
            ButtonBack = back,
        };
        return root.AddComponent(panel);
    });

    public static Template<PanelBaseCR> PanelUwasaDB_Description { get; } = new(nameof(UIType.PanelUwasaDB_Description), root =>
    {
        // Over the list it came from: dark enough that the list does not show through.
        Backdrop(root, 0.85f);
        var name = UIBuild.Writer(root, "WriterUwasaName", 40f, 40f, LINE_WIDTH, 60f, 26f);
        name.TextElement.Color = UIBuild.GOLD;
        var text = UIBuild.Writer(root, "WriterUwasaText", 40f, 120f, LINE_WIDTH, 300f, 20f);
        var answer = UIBuild.Writer(root, "WriterUwasaAnswer", 40f, 440f, LINE_WIDTH, 260f, 20f);
        answer.TextElement.Color = UIKit.ANSWER_CYAN;
        var prize = UIBuild.Writer(root, "WriterPrize", 40f, 720f, LINE_WIDTH, 80f, 18f);
        // The boxes are up to 300 high, so a short text has to start at the top left to stay under
        // what precedes it.
        text.TextElement.Alignment = answer.TextElement.Alignment = prize.TextElement.Alignment = TextAnchor.UpperLeft;
        var back = Back(root);
        // The panel's Start hooks the back button only if it is set, and its Write skips a missing
        // writer, so a reference forgotten here gives a dead button or a blank text, not an error.
        var panel = new PanelUwasaDB_DescCR
        {
            UIType = UIType.PanelUwasaDB_Description,
            WriterUwasaName = name,
            WriterUwasaText = text,
            WriterUwasaAnswer = answer,
            WriterPrize = prize,
            ButtonBack = back,
        };
        // The writers stay children of the root; this object only groups them into one item. The
        // panel's back handler clears "StartDrawing" on the entries of ListItems, so the item must
        // be added there.
        var item = root.CreateChild("Texts").AddComponent<UIAnimator_TextAndGuageCR>();
        item.ListTexts.AddRange(new[] { name, text, answer, prize });
        panel.ListItems.Add(item);
        return root.AddComponent(panel);
    });

    public static Template<ButtonUwasaDB_Seriese> ButtonSeriese { get; } = new("ButtonSeriese", root =>
    {
        var button = Row(root, ROW_HEIGHT, PanelParts.SPRITE_BUTTON);
        var name = UIBuild.Text(root, "TextSeriseName", 18f, 5f, LINE_WIDTH - 130f, 40f, "", 22f);
        var count = UIBuild.Text(root, "TextCount", LINE_WIDTH - 120f, 5f, 100f, 40f, "", 22f);
        name.Color = count.Color = UIBuild.INK;
        count.Alignment = TextAnchor.MiddleRight;
        UIBuild.Image(root, "GuageBack", 15f, 50f, LINE_WIDTH - 30f, 18f, "", UIColor.Black.WithAlpha(0.5f));
        // Same rectangle as the dark track, 15 to 445, so the fill grows over it from the left: an
        // amount of 0.5 would reach 230.
        var fill = UIBuild.Image(root, "GuageFill", 15f, 50f, LINE_WIDTH - 30f, 18f, PanelParts.SPRITE_GUAGE_FILL);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        var guage = fill.GameObject.AddComponent(new GuageCR { Fill = fill, PauseUpdate = true });
        var cr = root.AddComponent(new ButtonUwasaDB_Seriese { TextSeriseName = name, TextCount = count, GuageMain = guage, Button = button });
        cr.ListGuages.Add(guage);
        return cr;
    });

    public static Template<ButtonUwasaDB_List> ButtonKnown { get; } = new("ButtonKnown", root =>
    {
        var button = Row(root, LIST_ROW_HEIGHT, PanelParts.SPRITE_BUTTON);
        var writer = UIBuild.Writer(root, "WriterMain", 18f, 0f, LINE_WIDTH - 36f, LIST_ROW_HEIGHT);
        writer.TextElement.Color = UIBuild.INK;
        var cr = root.AddComponent(new ButtonUwasaDB_List { Button = button, WriterMain = writer });
        cr.ListTexts.Add(writer);
        return cr;
    });

    // A locked entry has no label and its button does nothing.
    public static Template<ButtonUwasaDB_List> ButtonLocked { get; } = new("ButtonLocked", root =>
        root.AddComponent(new ButtonUwasaDB_List { Button = Row(root, LIST_ROW_HEIGHT, LOCKED_SPRITE) }));

    /// <summary>The templates of these screens for the UI flow controller's registry.</summary>
    public static List<Template<PanelBaseCR>> Panels() => new() { PanelUwasaDB_Seriese, PanelUwasaDB_List, PanelUwasaDB_Description };

    // A dark card over the dimmed scene keeps the white texts readable over the yellow taxi.
    private static void Backdrop(SceneObject root, float dim = 0.6f)
    {
        UIBuild.Fill(root);
        // Takes the touches over the full screen so they do not reach what lies behind; the card
        // on top is decoration and takes none.
        root.AddComponent(new UIImage { Color = UIColor.Black.WithAlpha(dim), RaycastTarget = true });
        UIBuild.Image(root, "Card", 20f, 20f, 500f, 800f, PanelParts.SPRITE_PANEL_DARK).RaycastTarget = false;
    }

    /// <summary>
    /// The view is a fixed window whose mask cuts off rows outside it, and the returned content,
    /// which starts with no height, is the parent for the rows. With y 110 and height 700 it ends
    /// at 810, inside the card's end at 820.
    /// </summary>
    private static SceneObject Scroll(SceneObject root, float y, float height, out UIScrollView scroll)
    {
        var view = UIBuild.Image(root, "Scroll", 40f, y, LINE_WIDTH, height, "", UIColor.Clear);
        view.GameObject.AddComponent<UIMask>();
        var content = UIBuild.Rect(view.GameObject, "Content", 0f, 0f, LINE_WIDTH, 0f);
        scroll = view.GameObject.AddComponent(new UIScrollView { Content = content });
        scroll.Viewport = view.RectTransform;
        return content.GameObject;
    }

    /// <summary>
    /// Centred, as (540 - 210) / 2 = 165, and 20 below the card.
    /// </summary>
    private static UIButton Back(SceneObject root) => UIBuild.Button(root, "ButtonBack", 165f, 840f, 210f, 80f, Constants.String_Back);

    /// <summary>
    /// Image and button go on the root itself, so both share the row's rectangle.
    /// </summary>
    private static UIButton Row(SceneObject root, float height, string sprite)
    {
        UIBuild.Sized(root, LINE_WIDTH, height);
        root.AddComponent(new UIImage { Sprite = sprite });
        return root.AddComponent<UIButton>();
    }
}
