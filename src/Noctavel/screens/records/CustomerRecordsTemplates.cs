/*
 * Builds the customer detail panel, the series and character lists, and the rows that go into
 * them. Panels hands the three full panels to the registry, while the row, header and gauge
 * templates stand apart for creating entries one by one. The private helpers Header, Guage, Row
 * and ListPanel hold the shared layout, so a change there reaches both the standalone templates
 * and the parts built into the panels. Nothing here fills in customer data or attaches click
 * handlers; the components receive references to the objects they need.
 */
namespace Noctavel.Screens;

/// <summary>
/// The templates of the customer detail panel and the customer records lists at the 540×960 reference size.
/// Pressable objects: "ButtonPickUp" and "ButtonBack" on the detail panel, "ButtonBack" on both lists,
/// "ButtonSeriese_" + series and "ButtonCustomer_" + character on the lists (named when the lists fill them).
/// </summary>
public static class CustomerRecordsTemplates
{
    /// <summary>
    /// Leaves a margin of 40 on each side of the 540 reference width.
    /// </summary>
    public const float LINE_WIDTH = 460f;
    public const float LINE_HEIGHT = 40f;
    /// <summary>
    /// Fits the 70-unit row picture with 10 above and below it.
    /// </summary>
    public const float ROW_HEIGHT = 90f;

    public const string SeriesListTitle = "お客さまの記録";

    /// <summary>The panel templates of this room for the UI flow controller's registry.</summary>
    public static List<Template<PanelBaseCR>> Panels() => new() { PanelCustomerDetail, PanelCustomerList_Seriese, PanelCustomerList_List };

    /// <summary>A member's sub-header: a faint band with the name in the cab's yellow, so each member's lines read as a section.</summary>
    public static Template<PanelCustomerDetail_HeaderCR> DetailHeader { get; } = new("Header", root =>
    {
        var header = Header(root);
        // Created after Header has made the writer, so without the move to first sibling it would
        // be drawn over the name. It covers y 6 to 38 of the 40-unit line.
        var band = UIBuild.Image(root, "Band", 0f, 6f, LINE_WIDTH, LINE_HEIGHT - 8f, "", UIColor.White.WithAlpha(0.08f));
        band.RaycastTarget = false;
        // Behind the name.
        band.GameObject.SetAsFirstSibling();
        header.Writer.TextElement.Color = UIBuild.GOLD;
        return header;
    });

    /// <summary>A member's record gauge: its value against the scale is written at its right end.</summary>
    public static Template<PanelCustomerDetail_GuageCR> DetailGuage { get; } = new("Guage", root => Guage(root, "", valueText: true));


    public static Template<PanelBaseCR> PanelCustomerDetail { get; } = new("PanelCustomerDetail", root =>
    {
        UIBuild.Fill(root);
        root.AddComponent(new UIImage { Color = UIColor.Black.WithAlpha(0.6f) });
        // A panel behind the picture and lines, so they do not float over the selection list.
        UIBuild.Image(root, "Backing", 20f, 16f, 500f, 808f, PanelParts.SPRITE_PANEL_DARK).RaycastTarget = false;
        // Centred on the 540 width: 190 plus half of 160 is 270.
        var picture = UIBuild.Image(root, "ImageCustomer", 190f, 30f, 160f, 160f);
        var changer = picture.GameObject.AddComponent(new ImageRandomChanger { Image = picture });
        // The view runs from y 210 to 810, inside the backing, which ends at 824, and above the
        // buttons at 840. Its image is clear and serves the mask that clips the lines.
        var view = UIBuild.Image(root, "Scroll", 40f, 210f, LINE_WIDTH, 600f, "", UIColor.Clear);
        view.GameObject.AddComponent<UIMask>();
        var content = UIBuild.Rect(view.GameObject, "Content", 0f, 0f, LINE_WIDTH, 0f);
        var scroll = view.GameObject.AddComponent(new UIScrollView { Content = content });
        scroll.Viewport = view.RectTransform;
        var c = content.GameObject;
        // The initialiser runs from top to bottom, so the order of these CreateChild calls is also
        // the sibling order under Content. Headers given no text, such as HeaderName, are left for
        // later filling.
        var panel = new PanelCustomerDetailCR
        {
            UIType = UIType.PanelCustomerSelect_Detail,
            ImageCustomer = picture,
            ImageCustomerChanger = changer,
            Content = c,
            HeaderName = Header(c.CreateChild("HeaderName")),
            HeaderQuestOn = Header(c.CreateChild("HeaderQuestOn"), "★ストーリーが進むお客さま"),
            HeaderUwasa = Header(c.CreateChild("HeaderUwasa"), "ウワサを知っているらしい"),
            TextUwasa = Header(c.CreateChild("TextUwasa")),
            GuageProgress = Guage(c.CreateChild("GuageProgress"), ""),
            GuageDisance = Guage(c.CreateChild("GuageDisance"), "きょり"),
            GuageCourceDifficulty = Guage(c.CreateChild("GuageCourceDifficulty"), "むずかしさ"),
            GuageTime = Guage(c.CreateChild("GuageTime"), "せいげんじかん"),
        };
        // Groups the three course gauges so they can be handled together; GuageProgress is not
        // part of the group.
        panel.ListCourceInfoItems.AddRange(new[] { panel.GuageDisance.GameObject, panel.GuageCourceDifficulty.GameObject, panel.GuageTime.GameObject });
        // The two buttons span x 40 to 250 and 290 to 500, which leaves 40 between them and at
        // both edges. This one gets its label separately, because the button component needs a
        // reference to that text.
        var yes = UIBuild.Button(root, "ButtonPickUp", 290f, 840f, 210f, 80f);
        var label = UIBuild.Text(yes.GameObject, "Label", 10f, 0f, 190f, 80f, "乗せる");
        label.Color = UIBuild.INK;
        label.Alignment = TextAnchor.MiddleCenter;
        panel.ButtonPickUp = yes.GameObject.AddComponent(new PanelCustomerDetail_ButtonCR { Button = yes, TextTitle = label });
        panel.ButtonBack = UIBuild.Button(root, "ButtonBack", 40f, 840f, 210f, 80f, "もどる");
        return root.AddComponent(panel);
    });

    public static Template<ButtonCustomerList_SerieseCR> ButtonSeriese { get; } = new("ButtonSeriese", root =>
    {
        var button = Row(root);
        var picture = UIBuild.Image(root, "ImageCustomer", 10f, 10f, 70f, 70f);
        // The text runs from x 90, just past the picture, to 450, which keeps 10 free at the row's
        // right end.
        var writer = UIBuild.Writer(root, "WriterMain", 90f, 20f, LINE_WIDTH - 100f, 50f);
        writer.TextElement.Color = UIBuild.INK;
        var cr = root.AddComponent(new ButtonCustomerList_SerieseCR { WriterMain = writer, ImageCustomer = picture, Button = button });
        // The writer has to be registered here; the character row below uses plain texts and
        // registers none.
        cr.ListTexts.Add(writer);
        return cr;
    });

    public static Template<ButtonCustomerList_ListCR> ButtonCharactor { get; } = new("ButtonCharactor", root =>
    {
        var button = Row(root);
        var picture = UIBuild.Image(root, "ImageMain", 10f, 10f, 70f, 70f);
        var name = UIBuild.Text(root, "TextMain", 90f, 10f, LINE_WIDTH - 100f, 40f);
        var level = UIBuild.Text(root, "TextLevel", 90f, 50f, LINE_WIDTH - 100f, 30f, "", 16f);
        name.Color = level.Color = UIBuild.INK;
        return root.AddComponent(new ButtonCustomerList_ListCR { TextMain = name, ImageMain = picture, TextLevel = level, Button = button });
    });

    public static Template<PanelBaseCR> PanelCustomerList_Seriese { get; } = new("PanelCustomerList_Seriese", root =>
    {
        var (content, back) = ListPanel(root, null);
        // The first page of the records says what it is; the character list's title names its series instead.
        UIBuild.Text(root, "TextTitle", 40f, 40f, LINE_WIDTH, 50f, SeriesListTitle, 24f);
        return root.AddComponent(new PanelCustomerList_SerieseCR { UIType = UIType.PanelCustomerList_Seriese, Content = content, ButtonBack = back });
    });

    public static Template<PanelBaseCR> PanelCustomerList_List { get; } = new("PanelCustomerList_List", root =>
    {
        // The title ends at y 90, above the scroll view that ListPanel starts at 110.
        var title = UIBuild.Writer(root, "WriterMain", 40f, 40f, LINE_WIDTH, 50f, 24f);
        var (content, back) = ListPanel(root, title);
        return root.AddComponent(new PanelCustomerList_ListCR { UIType = UIType.PanelCustomerList_List, WriterMain = title, Content = content, ButtonBack = back });
    });

    /// <summary>
    /// Builds what both lists share and returns the object that will hold the rows, together with
    /// the back button, for the caller to pass to its own panel component.
    /// </summary>
    private static (SceneObject Content, UIButton Back) ListPanel(SceneObject root, SimpleTextTypeWriter title)
    {
        UIBuild.Fill(root);
        root.AddComponent(new UIImage { Color = UIColor.Black.WithAlpha(0.6f) });
        var view = UIBuild.Image(root, "Scroll", 40f, 110f, LINE_WIDTH, 700f, "", UIColor.Clear);
        view.GameObject.AddComponent<UIMask>();
        // Starts with zero height, as no rows exist yet.
        var content = UIBuild.Rect(view.GameObject, "Content", 0f, 0f, LINE_WIDTH, 0f);
        var scroll = view.GameObject.AddComponent(new UIScrollView { Content = content });
        scroll.Viewport = view.RectTransform;
        var back = UIBuild.Button(root, "ButtonBack", 40f, 840f, 210f, 80f, "もどる");
        return (content.GameObject, back);
    }

    /// <summary>
    /// Gives the root its size, background and button; callers add the picture and texts on top.
    /// </summary>
    private static UIButton Row(SceneObject root)
    {
        UIBuild.Sized(root, LINE_WIDTH, ROW_HEIGHT);
        root.AddComponent(new UIImage { Sprite = PanelParts.SPRITE_BUTTON });
        return root.AddComponent<UIButton>();
    }

    private static PanelCustomerDetail_HeaderCR Header(SceneObject obj, string text = null)
    {
        UIBuild.Sized(obj, LINE_WIDTH, LINE_HEIGHT);
        var writer = UIBuild.Writer(obj, "Writer", 0f, 0f, LINE_WIDTH, LINE_HEIGHT);
        var header = obj.AddComponent(new PanelCustomerDetail_HeaderCR { Writer = writer });
        header.ListTexts.Add(writer);
        // Null means the text comes later, so the header is left untouched; an empty string would
        // still be assigned.
        if (text != null)
        {
            header.Header = text;
        }
        return header;
    }

    // A titled flat bar (a framed gauge turns into a speck at a few per cent); with valueText it also shows "value/max".
    private static PanelCustomerDetail_GuageCR Guage(SceneObject obj, string title, bool valueText = false)
    {
        UIBuild.Sized(obj, LINE_WIDTH, LINE_HEIGHT);
        var writer = UIBuild.Writer(obj, "Title", 0f, 0f, 160f, LINE_HEIGHT, 16f);
        // Without a value the bar is 280 wide, from x 170 to 450. With one it shrinks to 190 and
        // ends at 360, which leaves room for the value text from 365 to 460.
        float barWidth = LINE_WIDTH - 180f - (valueText ? 90f : 0f);
        UIBuild.Image(obj, "GuageBack", 170f, 14f, barWidth, 12f, "", UIBuild.BAR_TRACK);
        // Has the same rectangle as the track and is created after it, so it lies on top; its fill
        // amount starts at zero, showing only the track.
        var fill = UIBuild.Image(obj, "GuageFill", 170f, 14f, barWidth, 12f, "", UIBuild.BAR_FILL);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        var bar = fill.GameObject.AddComponent(new GuageCR { Fill = fill, PauseUpdate = true });
        if (valueText)
        {
            bar.Text = UIBuild.Text(obj, "Value", LINE_WIDTH - 95f, 0f, 95f, LINE_HEIGHT, "", 16f);
            bar.Text.Alignment = TextAnchor.MiddleRight;
        }
        var guage = obj.AddComponent(new PanelCustomerDetail_GuageCR { WriterTitle = writer, GuageMain = bar });
        // Title and bar go into separate lists on the gauge, and both entries are needed for it to
        // know its parts.
        guage.ListTexts.Add(writer);
        guage.ListGuages.Add(bar);
        // Assigned last, once the title writer and the lists are in place.
        guage.Title = title;
        return guage;
    }
}
