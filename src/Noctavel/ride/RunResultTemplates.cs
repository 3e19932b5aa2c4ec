/*
 * Assembles the ride's result panel and prepares the lines it can show. PanelRunResult lays out
 * the scrolling area and hands the panel a set of line templates, without placing any line in it.
 * A line builder first calls Frame, which gives the root its rect and background, then creates the
 * line component with its texts and gauges and attaches it to the root. What PanelParts.Writer
 * makes is also entered in the line's ListTexts, and the gauges in ListGuages, so a new element of
 * these kinds needs registering as well.
 */
namespace Noctavel.Ride;

/// <summary>
/// The result screen's template (<see cref="UIType.PanelRunResult"/>) with the templates of its lines.
/// Clips: the panel appears in 0.3 s and goes in 0.25 s; every line draws in 0.2 s.
/// </summary>
public static class RunResultTemplates
{
    public const string TitleSuccess = "おとどけ完了！";
    public const string TitleTimeOver = "タイムオーバー";
    public const string TitleGiveUp = "ギブアップ";

    public static Template<PanelBaseCR> PanelRunResult() => PanelTemplates.Panel<PanelRunResultCR>(UIType.PanelRunResult, (root, panel) =>
    {
        panel.Horo = PanelParts.Box(root, "Horo", Vector2.Zero, Vector2.One);
        // Corners are fractions of the parent. The band from 0.14 to 0.86 leaves room for the
        // title frame (0.87 to 0.97) and the finish button (0.02 to 0.12).
        var scroll = PanelParts.Box(root, "Scroll", new Vector2(0.04f, 0.14f), new Vector2(0.96f, 0.86f));
        // Clips the contents at the edges of the scroll area, so lines moved past them do not run
        // over the title or the button.
        scroll.AddComponent<UIMask>();
        panel.Contents = PanelParts.Box(scroll, "Contents", Vector2.Zero, Vector2.One);
        panel.Template_Title_Success = Title(TitleSuccess);
        panel.Template_Title_TimeOver = Title(TitleTimeOver);
        panel.Template_Title_GiveUp = Title(TitleGiveUp);
        panel.Template_CustomerInfo = CustomerInfo();
        // This template and the next share one builder and differ in name alone; both contain a
        // bonus text and a rank text.
        panel.Template_Paragraph = Paragraph("Paragraph");
        panel.Template_ParagraphRank = Paragraph("ParagraphRank");
        panel.Template_ParagraphCircle = Circle();
        panel.Template_OverAll = OverAll();
        panel.Template_ButtonFinish = ButtonFinish();
    }, raycast: true);

    private static Template<PanelRunResult_HeaderCR> Title(string text) => new("Title", root =>
    {
        Frame(root, new Vector2(0.05f, 0.87f), new Vector2(0.95f, 0.97f));
        var line = new PanelRunResult_HeaderCR { TextTitle = PanelParts.Writer(root, "TextTitle", Vector2.Zero, Vector2.One, 34f) };
        line.ListTexts.Add(line.TextTitle);
        line.Title = text;
        return root.AddComponent(line);
    });

    private static Template<PanelRunResult_CustomerInfoCR> CustomerInfo() => new("CustomerInfo", root =>
    {
        Frame(root);
        var slots = PanelParts.PictureSlots(root, 0.1f, 0.9f);
        var line = new PanelRunResult_CustomerInfoCR
        {
            TextNames = PanelParts.Writer(root, "TextNames", new Vector2(0f, 0f), new Vector2(1f, 0.35f), 18f),
            ImageLeft = slots[0],
            ImageCenter = slots[1],
            ImageRight = slots[2],
        };
        line.ListTexts.Add(line.TextNames);
        return root.AddComponent(line);
    });

    private static Template<PanelRunResult_ParagraphCR> Paragraph(string name) => new(name, root =>
    {
        Frame(root);
        var line = new PanelRunResult_ParagraphCR
        {
            BGTTitle = PanelParts.Writer(root, "BGTTitle", new Vector2(0f, 0.5f), new Vector2(1f, 1f), 14f),
            Header = PanelParts.Writer(root, "Header", new Vector2(0f, 0f), new Vector2(0.45f, 0.6f), 20f),
            Parameter = PanelParts.Writer(root, "Parameter", new Vector2(0.45f, 0f), new Vector2(0.65f, 0.6f), 22f),
            ImageGuage = PanelParts.Guage(root, "ImageGuage", new Vector2(0.45f, 0.05f), new Vector2(0.8f, 0.15f)),
            TextBonus = PanelParts.Text(root, "TextBonus", new Vector2(0.8f, 0f), new Vector2(1f, 0.6f), "", 22f),
            TextRank = PanelParts.Text(root, "TextRank", new Vector2(0.8f, 0f), new Vector2(1f, 1f), "", 36f),
        };
        // TextBonus and TextRank overlap in the right fifth and start empty, so an unused one
        // shows nothing. Neither is listed here, so code that walks ListTexts does not reach them.
        line.ListTexts.AddRange(new[] { line.BGTTitle, line.Header, line.Parameter });
        line.ListGuages.Add(line.ImageGuage);
        return root.AddComponent(line);
    });

    private static Template<PanelRunResult_ParagraphCircleCR> Circle() => new("ParagraphCircle", root =>
    {
        Frame(root);
        var line = new PanelRunResult_ParagraphCircleCR
        {
            BGTitle = PanelParts.Writer(root, "BGTitle", new Vector2(0f, 0.6f), new Vector2(1f, 1f), 14f),
            GuageGentry = Ring(root, "GuageGentry", 0f),
            GuageHP = Ring(root, "GuageHP", 1f / 3f),
            GuageTime = Ring(root, "GuageTime", 2f / 3f),
        };
        line.ListTexts.Add(line.BGTitle);
        line.ListGuages.AddRange(new[] { line.GuageGentry, line.GuageHP, line.GuageTime });
        return root.AddComponent(line);
    });

    /// <summary>
    /// Places a ring in the third of the line that begins at x, taking 0.23 of the width with a
    /// margin on both sides: x = 1/3 gives about 0.383 to 0.613. It turns the gauge from PanelParts
    /// into a radial one, switches its total off and gives it a text of its own that fills the
    /// ring's area.
    /// </summary>
    private static GuageCR Ring(SceneObject root, string name, float x)
    {
        var guage = PanelParts.Guage(root, name, new Vector2(x + 0.05f, 0f), new Vector2(x + 0.28f, 0.6f));
        guage.Fill.FillMethod = FillMethod.Radial360;
        guage.ShowTextTotal = false;
        guage.Text = PanelParts.Text(guage.GameObject, "Text", Vector2.Zero, Vector2.One, "", 18f);
        return guage;
    }

    private static Template<PanelRunResult_OverAllCR> OverAll() => new("OverAll", root =>
    {
        Frame(root);
        var line = new PanelRunResult_OverAllCR
        {
            Header = PanelParts.Writer(root, "Header", new Vector2(0f, 0f), new Vector2(0.35f, 1f), 20f),
            Value = PanelParts.Writer(root, "Value", new Vector2(0.35f, 0f), new Vector2(1f, 1f), 26f),
        };
        line.ListTexts.AddRange(new[] { line.Header, line.Value });
        return root.AddComponent(line);
    });

    private static Template<PanelRunResult_ButtonFinishCR> ButtonFinish() => new("ButtonFinish", root =>
    {
        Frame(root, new Vector2(0.2f, 0.02f), new Vector2(0.8f, 0.12f));
        // Declared ahead because the button's callback and the line need each other: the callback
        // captures the variable and reads it when pressed, by which time it is set. Until then, ?.
        // makes a press do nothing.
        PanelRunResult_ButtonFinishCR line = null;
        var button = PanelParts.Button(root, "ButtonMain", Vector2.Zero, Vector2.One, "", () => line?.OnButtonPushed());
        var payDouble = PanelParts.Text(root, "TextPayDouble", new Vector2(0.6f, 0.6f), new Vector2(1f, 1f), "×2", 18f);
        // TextMain is looked up under the button by the name Label and becomes null if no such
        // child exists.
        line = root.AddComponent(new PanelRunResult_ButtonFinishCR
        {
            ButtonMain = button,
            TextMain = button.GameObject.Find("Label")?.GetComponent<UIText>(),
            TextPayDouble = payDouble.GameObject,
        });
        return line;
    });

    /// <summary>
    /// Omitted corners mean the whole parent, since null falls back to (0, 0) and (1, 1). The
    /// background depends on the root's name: one starting with Button is itself used as the sprite
    /// name, so renaming such a root changes its picture.
    /// </summary>
    private static void Frame(SceneObject root, Vector2? min = null, Vector2? max = null)
    {
        root.AddComponent<RectTransform>().Place(min ?? Vector2.Zero, max ?? Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // Lines sit on dark panels so their white text reads; the finish line keeps its button look.
        root.AddComponent(new UIImage { Sprite = root.Name.StartsWith("Button", StringComparison.Ordinal) ? root.Name : PanelParts.SPRITE_PANEL_DARK });
    }
}
