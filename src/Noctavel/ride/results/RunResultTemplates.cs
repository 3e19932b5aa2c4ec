namespace Noctavel.Ride;

/// <summary>
/// The result screen's template (<see cref="UIType.PanelRunResult"/>) with the templates of its lines.
/// The title sits on a cream ribbon at the top, every scored line is a slim row on one dark sheet (so the
/// whole sheet fits the 540×960 screen without scrolling), and the finish button under the sheet shows the
/// fare. A line's own height is its root rectangle's height; the panel stacks the lines by it.
/// Clips: the panel appears in 0.3 s and goes in 0.25 s; every line draws in 0.2 s.
/// </summary>
public static class RunResultTemplates
{
    public const string TitleSuccess = "おとどけ完了！";
    public const string TitleTimeOver = "タイムオーバー";
    public const string TitleGiveUp = "ギブアップ";

    public const float CUSTOMER_HEIGHT = 78f;
    public const float ROW_HEIGHT = 44f;
    public const float SUMMARY_HEIGHT = 102f;
    public const float OVERALL_HEIGHT = 54f;

    /// <summary>The summary rings' captions, in the order gentleness, health, time (the grades below use the same words).</summary>
    public static readonly string[] SummaryCaptions = { "ていねいさ", "吐き気", "タイム" };

    public const string SPRITE_RING_TRACK = "ui.gauge/ring";
    public const string SPRITE_RING_FILL = "ui.gauge/ringfill";

    public const string FinishCaption = "うけとる";
    public const string FareCaption = "料金";
    public const string PayDoubleMark = "料金×2";

    // A faint white for the English captions and the rules between rows.
    private static readonly UIColor Caption = UIColor.White.WithAlpha(0.6f);
    private static readonly UIColor Rule = UIColor.White.WithAlpha(0.08f);

    public static Template<PanelBaseCR> PanelRunResult() => PanelTemplates.Panel<PanelRunResultCR>(UIType.PanelRunResult, (root, panel) =>
    {
        // One sheet behind every line; the lines themselves are bare rows.
        PanelParts.Image(root, "Sheet", new Vector2(0.03f, 0.1f), new Vector2(0.97f, 0.905f), PanelParts.SPRITE_PANEL_DARK);
        panel.Horo = PanelParts.Box(root, "Horo", Vector2.Zero, Vector2.One);
        var scroll = PanelParts.Box(root, "Scroll", new Vector2(0.075f, 0.112f), new Vector2(0.925f, 0.893f));
        scroll.AddComponent<UIMask>();
        panel.Contents = PanelParts.Box(scroll, "Contents", Vector2.Zero, Vector2.One);
        panel.Template_Title_Success = Title(TitleSuccess);
        panel.Template_Title_TimeOver = Title(TitleTimeOver);
        panel.Template_Title_GiveUp = Title(TitleGiveUp);
        panel.Template_CustomerInfo = CustomerInfo();
        panel.Template_Paragraph = Paragraph("Paragraph");
        panel.Template_ParagraphRank = Paragraph("ParagraphRank");
        panel.Template_ParagraphCircle = Circle();
        panel.Template_OverAll = OverAll();
        panel.Template_ButtonFinish = ButtonFinish();
    }, raycast: true, backdrop: UIColor.Black.WithAlpha(0.55f));

    private static Template<PanelRunResult_HeaderCR> Title(string text) => new("Title", root =>
    {
        Place(root, new Vector2(0.1f, 0.918f), new Vector2(0.9f, 0.99f));
        root.AddComponent(new UIImage { Sprite = PanelParts.SPRITE_PANEL_LIGHT });
        var title = Writer(root, "TextTitle", Vector2.Zero, Vector2.One, 32f, TextAnchor.MiddleCenter, UIBuild.INK);
        var line = new PanelRunResult_HeaderCR { TextTitle = title };
        line.ListTexts.Add(line.TextTitle);
        line.Title = text;
        return root.AddComponent(line);
    });

    private static Template<PanelRunResult_CustomerInfoCR> CustomerInfo() => new("CustomerInfo", root =>
    {
        Row(root, CUSTOMER_HEIGHT);
        // The pictures keep to the left, the names have the rest of the row.
        var line = new PanelRunResult_CustomerInfoCR
        {
            ImageLeft = PanelParts.Image(root, "ImageLeft", new Vector2(0f, 0.06f), new Vector2(0.12f, 0.94f)),
            ImageCenter = PanelParts.Image(root, "ImageCenter", new Vector2(0.12f, 0.06f), new Vector2(0.24f, 0.94f)),
            ImageRight = PanelParts.Image(root, "ImageRight", new Vector2(0.24f, 0.06f), new Vector2(0.36f, 0.94f)),
            TextNames = Writer(root, "TextNames", new Vector2(0.38f, 0.1f), new Vector2(1f, 0.9f), 20f, TextAnchor.MiddleLeft, UIColor.White),
        };
        line.TextNames.TextElement.AutoSize = true;
        line.TextNames.TextElement.AutoSizeMin = 13f;
        line.TextNames.TextElement.AutoSizeMax = 20f;
        line.ListTexts.Add(line.TextNames);
        return root.AddComponent(line);
    });

    /// <summary>A measured or graded row: header with its English caption beneath, value over a thin bar, bonus or rank on the right.</summary>
    private static Template<PanelRunResult_ParagraphCR> Paragraph(string name) => new(name, root =>
    {
        Row(root, ROW_HEIGHT);
        var line = new PanelRunResult_ParagraphCR
        {
            Header = Writer(root, "Header", new Vector2(0f, 0.36f), new Vector2(0.52f, 1f), 17f, TextAnchor.MiddleLeft, UIColor.White),
            BGTTitle = Writer(root, "BGTTitle", new Vector2(0.02f, 0f), new Vector2(0.52f, 0.38f), 10f, TextAnchor.MiddleLeft, Caption),
            Parameter = Writer(root, "Parameter", new Vector2(0.5f, 0.3f), new Vector2(0.74f, 1f), 20f, TextAnchor.MiddleRight, UIColor.White),
            ImageGuage = ThinBar(root, "ImageGuage", new Vector2(0.54f, 0.12f), new Vector2(0.74f, 0.24f)),
            TextBonus = Label(root, "TextBonus", new Vector2(0.76f, 0.3f), new Vector2(1f, 1f), 20f, TextAnchor.MiddleRight, UIBuild.GOLD),
            TextRank = Label(root, "TextRank", new Vector2(0.76f, 0f), new Vector2(0.98f, 1f), 30f, TextAnchor.MiddleRight, UIBuild.GOLD),
        };
        line.ListTexts.AddRange(new[] { line.BGTTitle, line.Header, line.Parameter });
        line.ListGuages.Add(line.ImageGuage);
        return root.AddComponent(line);
    });

    private static Template<PanelRunResult_ParagraphCircleCR> Circle() => new("ParagraphCircle", root =>
    {
        Row(root, SUMMARY_HEIGHT);
        var line = new PanelRunResult_ParagraphCircleCR
        {
            BGTitle = Writer(root, "BGTitle", new Vector2(0.02f, 0.8f), new Vector2(0.5f, 1f), 10f, TextAnchor.MiddleLeft, Caption),
            GuageGentry = Ring(root, "GuageGentry", 0, SummaryCaptions[0]),
            GuageHP = Ring(root, "GuageHP", 1, SummaryCaptions[1]),
            GuageTime = Ring(root, "GuageTime", 2, SummaryCaptions[2]),
        };
        line.ListTexts.Add(line.BGTitle);
        line.ListGuages.AddRange(new[] { line.GuageGentry, line.GuageHP, line.GuageTime });
        return root.AddComponent(line);
    });

    // A round gauge in the third of the row at column, its value inside and its caption under it.
    private static GuageCR Ring(SceneObject root, string name, int column, string caption)
    {
        float mid = (column + 0.5f) / 3f;
        var cell = PanelParts.Box(root, name + "Cell", new Vector2(mid - 0.16f, 0f), new Vector2(mid + 0.16f, 0.82f));
        // A square ring of the cell's height, centred.
        var track = cell.CreateChild(name);
        track.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(60f, 60f));
        track.AddComponent(new UIImage { Sprite = SPRITE_RING_TRACK });
        var fill = PanelParts.Image(track, "Fill", Vector2.Zero, Vector2.One, SPRITE_RING_FILL);
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillAmount = 0f;
        var guage = track.AddComponent(new GuageCR { Fill = fill, ShowTextTotal = false });
        guage.Text = Label(track, "Text", Vector2.Zero, Vector2.One, 15f, TextAnchor.MiddleCenter, UIColor.White);
        Label(cell, "Caption", new Vector2(0f, 0f), new Vector2(1f, 0.26f), 13f, TextAnchor.MiddleCenter, UIColor.White).Text = caption;
        return guage;
    }

    private static Template<PanelRunResult_OverAllCR> OverAll() => new("OverAll", root =>
    {
        Row(root, OVERALL_HEIGHT, rule: false);
        var line = new PanelRunResult_OverAllCR
        {
            Header = Writer(root, "Header", new Vector2(0f, 0f), new Vector2(0.3f, 1f), 17f, TextAnchor.MiddleLeft, UIColor.White),
            Value = Writer(root, "Value", new Vector2(0.3f, 0f), new Vector2(1f, 1f), 24f, TextAnchor.MiddleRight, UIBuild.GOLD),
        };
        line.Value.TextElement.AutoSize = true;
        line.Value.TextElement.AutoSizeMin = 16f;
        line.Value.TextElement.AutoSizeMax = UIKit.BODY;
        line.ListTexts.AddRange(new[] { line.Header, line.Value });
        return root.AddComponent(line);
    });

    private static Template<PanelRunResult_ButtonFinishCR> ButtonFinish() => new("ButtonFinish", root =>
    {
        Place(root, new Vector2(0.1f, 0.015f), new Vector2(0.9f, 0.09f));
        PanelRunResult_ButtonFinishCR line = null;
        var button = PanelParts.Button(root, "ButtonMain", Vector2.Zero, Vector2.One, "", () => line?.OnButtonPushed());
        // The counting fare in the middle, what it is on its left and what pressing does on its right.
        var fare = button.GameObject.Find("Label").GetComponent<UIText>();
        fare.FontSize = UIKit.HEADING;
        fare.Alignment = TextAnchor.MiddleRight;
        fare.GameObject.GetComponent<RectTransform>().Place(new Vector2(0.2f, 0f), new Vector2(0.6f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        Label(button.GameObject, "FareCaption", new Vector2(0.05f, 0f), new Vector2(0.22f, 1f), 16f, TextAnchor.MiddleLeft, UIBuild.INK).Text = FareCaption;
        Label(button.GameObject, "FinishCaption", new Vector2(0.64f, 0f), new Vector2(0.95f, 1f), 22f, TextAnchor.MiddleRight, UIBuild.INK).Text = FinishCaption + " ▶";
        // A pink pill on the button's top edge: the pill drawn first, its word over it on the same object.
        var payDouble = PanelParts.Image(root, "TextPayDouble", new Vector2(0.72f, 0.78f), new Vector2(0.98f, 1.22f), PanelParts.SPRITE_BADGE);
        payDouble.Color = UIBuild.BADGE_PINK;
        payDouble.GameObject.AddComponent(new UIText { Text = PayDoubleMark, FontSize = 16f, Alignment = TextAnchor.MiddleCenter, Color = UIBuild.INK });
        line = root.AddComponent(new PanelRunResult_ButtonFinishCR
        {
            ButtonMain = button,
            TextMain = fare,
            TextPayDouble = payDouble.GameObject,
        });
        return line;
    });

    // A line's rectangle: full width, its own height (the panel stacks lines by it), and a faint rule under it.
    private static void Row(SceneObject root, float height, bool rule = true)
    {
        root.AddComponent<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, height));
        if (rule)
        {
            var line = PanelParts.Image(root, "Rule", new Vector2(0f, 0f), new Vector2(1f, 0f));
            line.Color = Rule;
            line.RectTransform.SizeDelta = new Vector2(0f, 1f);
        }
    }

    private static void Place(SceneObject root, Vector2 min, Vector2 max) =>
        root.AddComponent<RectTransform>().Place(min, max, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    // A flat bar: a faint track and a coloured fill, readable at a few pixels high where a framed gauge is not.
    private static GuageCR ThinBar(SceneObject root, string name, Vector2 min, Vector2 max)
    {
        var track = PanelParts.Image(root, name, min, max);
        track.Color = UIBuild.BAR_TRACK;
        var fill = PanelParts.Image(track.GameObject, "Fill", Vector2.Zero, Vector2.One);
        fill.Color = UIBuild.BAR_FILL;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        return track.GameObject.AddComponent(new GuageCR { Fill = fill });
    }

    private static UIText Label(SceneObject parent, string name, Vector2 min, Vector2 max, float size, TextAnchor align, UIColor color)
    {
        var text = PanelParts.Text(parent, name, min, max, "", size);
        text.Alignment = align;
        text.Color = color;
        return text;
    }

    private static SimpleTextTypeWriter Writer(SceneObject parent, string name, Vector2 min, Vector2 max, float size, TextAnchor align, UIColor color)
    {
        var writer = PanelParts.Writer(parent, name, min, max, size);
        writer.TextElement.Alignment = align;
        writer.TextElement.Color = color;
        return writer;
    }
}
