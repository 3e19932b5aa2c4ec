namespace Noctavel.Screens;

/// <summary>
/// Templates of the information pop-ups: a dark card in the middle of the screen, sized to what it holds, with
/// a small cream caption saying what kind of news it is, then its texts, pictures and gauges. The card takes
/// no touches itself: a tap anywhere closes it, and the skip button above stays reachable.
/// </summary>
public static class PanelInfoTemplates
{
    public const float CARD_WIDTH = 460f;

    /// <summary>The level-up card's height without rows; it grows by one row height per passenger.</summary>
    public const float LEVELUP_CARD_BASE = 70f;

    // Captions of the cards: what kind of news each one is.
    public const string CaptionPoint = "おかねゲット";
    public const string CaptionExp = "けいけんちゲット";
    public const string CaptionProgress = "ストーリーが進んだ";
    public const string CaptionSerieseComplete = "シリーズ完了";
    public const string CaptionUwasaAnswered = "ウワサをおしえた";
    public const string CaptionUwasaGot = "ウワサを仕入れた";
    public const string CaptionUwasaComplete = "ウワサ・コンプリート";
    public const string CaptionStory = "ストーリー";
    public const string CaptionMoney = "所持金";
    public const string LevelUpMark = "LEVEL UP!";
    public const string CaptionSeriese = "シリーズ";

    private static readonly UIColor Faint = UIColor.White.WithAlpha(0.6f);

    public static IEnumerable<Template<PanelBaseCR>> All() => new[]
    {
        Point(), Exp(), LevelUp(), Progress(), SerieseComplete(), UwasaAnswered(), UwasaGot(), UwasaComplete(), NewFigure(),
    };

    // A card of the given height centred on the screen, with its caption ribbon on the top edge.
    private static Template<PanelBaseCR> Card<T>(UIType type, float height, string caption, Action<SceneObject, T> build) where T : PanelInfoBase, new() =>
        PanelTemplates.Panel<T>(type, (root, panel) =>
        {
            var card = CardBox(root, height);
            if (caption != null)
            {
                Caption(card, caption);
            }
            build(card, panel);
        }, appear: 0.35f, dissapear: 0.25f, backdrop: UIColor.Black.WithAlpha(0.3f));

    private static SceneObject CardBox(SceneObject root, float height)
    {
        var card = root.CreateChild("Card");
        card.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(0f, 20f), new Vector2(CARD_WIDTH, height));
        card.AddComponent(new UIImage { Sprite = PanelParts.SPRITE_PANEL_DARK, RaycastTarget = false });
        return card;
    }

    // A cream ribbon straddling the card's top edge.
    private static void Caption(SceneObject card, string text)
    {
        var ribbon = card.CreateChild("Caption");
        ribbon.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -4f), new Vector2(250f, 40f));
        ribbon.AddComponent(new UIImage { Sprite = PanelParts.SPRITE_PANEL_LIGHT, RaycastTarget = false });
        var label = PanelParts.Text(ribbon, "Text", Vector2.Zero, Vector2.One, text, 18f);
        label.Color = UIBuild.INK;
    }

    private static Template<PanelBaseCR> Point() => Card<PanelInfo_PointCR>(UIType.PanelInfo_Point, 170f, CaptionPoint, (card, p) =>
    {
        p.WriterMain = Writer(card, "WriterMain", new Vector2(0.08f, 0.42f), new Vector2(0.92f, 0.85f), 40f, UIBuild.GOLD);
        p.GuageMain = Bar(card, "GuageMain", CaptionMoney, 0.14f, 0.3f);
        // The fare flies into the money: from the amount to the bar of what is held.
        var coins = card.CreateChild("Coins");
        coins.AddComponent<RectTransform>().Stretch();
        coins.AddComponent(new UICoinBurst { From = new Vector2(0f, 0.135f * 170f), To = new Vector2(0.12f * CARD_WIDTH, -0.28f * 170f) });
    });

    private static Template<PanelBaseCR> Exp() => Card<PanelInfo_EXPCR>(UIType.PanelInfo_EXP, 230f, CaptionExp, (card, p) =>
    {
        p.ImageCharactors = Slots(card, 0.36f, 0.86f);
        p.WriterMain = Writer(card, "WriterMain", new Vector2(0.08f, 0.07f), new Vector2(0.92f, 0.34f), 32f, UIBuild.GOLD);
    });

    private static Template<PanelBaseCR> LevelUp() => Card<PanelInfo_LevelUpCR>(UIType.PanelInfo_LevelUp, LEVELUP_CARD_BASE + PanelInfo_LevelUpCR.ROW_HEIGHT,
        Constants.String_CustomerDetail_EXP, (card, p) =>
        {
            // Rows hang from under the caption; the pop-up makes the card as tall as its rows.
            var rows = card.CreateChild("Rows");
            rows.AddComponent<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(-40f, 0f));
            p.Content = rows;
            p.Card = card.GetComponent<RectTransform>();
            p.CardBaseHeight = LEVELUP_CARD_BASE;
            p.TemplateCell = LevelUpCell();
            card.AddComponent(new UISparkles { Area = new Vector2(CARD_WIDTH, 120f), Seed = 11 });
        });

    /// <summary>One row of the level-up pop-up; rows stack from the top of the card by their order.</summary>
    public static Template<PanelInfo_LevelUpCellCR> LevelUpCell() => new("PanelInfo_LevelUpCell", root =>
    {
        root.AddComponent<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero,
            new Vector2(0f, PanelInfo_LevelUpCR.ROW_HEIGHT));
        var item = root.AddComponent<UIAnimator_Base>();
        item.Animator.Controller = PanelInfo_LevelUpCellCR.CreateController();
        var cell = root.AddComponent(new PanelInfo_LevelUpCellCR { UIAnimator = item });
        cell.ImageCharactor = PanelParts.Image(root, "ImageCharactor", new Vector2(0f, 0.04f), new Vector2(0.2f, 0.96f));
        cell.TextCustomerName = Writer(root, "TextCustomerName", new Vector2(0.23f, 0.52f), new Vector2(0.71f, 0.95f), 19f, UIColor.White, TextAnchor.MiddleLeft);
        cell.TextCustomerName.TextElement.AutoSize = true;
        cell.TextCustomerName.TextElement.AutoSizeMin = 13f;
        cell.TextCustomerName.TextElement.AutoSizeMax = UIKit.SMALL;
        cell.Guage = PanelParts.Guage(root, "Guage", new Vector2(0.23f, 0.14f), new Vector2(0.66f, 0.42f));
        cell.TextLevel = Writer(root, "TextLevel", new Vector2(0.68f, 0.08f), new Vector2(1f, 0.48f), 20f, UIBuild.GOLD, TextAnchor.MiddleRight);
        var badge = PanelParts.Image(root, "LevelUpBadge", new Vector2(0.72f, 0.56f), new Vector2(1f, 0.9f), PanelParts.SPRITE_BADGE);
        badge.Color = UIBuild.GOLD;
        var mark = PanelParts.Text(badge.GameObject, "Text", Vector2.Zero, Vector2.One, LevelUpMark, 15f);
        mark.Color = UIBuild.INK;
        cell.LevelUpBadge = badge.GameObject;
        return cell;
    });

    private static Template<PanelBaseCR> Progress() => Card<PanelInfo_ProgressCR>(UIType.PanelInfo_Progress, 330f, CaptionProgress, (card, p) =>
    {
        p.Writer_StoryName = Writer(card, "Writer_StoryName", new Vector2(0.05f, 0.78f), new Vector2(0.95f, 0.9f), 22f, UIColor.White);
        p.Writer_StoryName.TextElement.AutoSize = true;
        p.Writer_StoryName.TextElement.AutoSizeMin = 14f;
        p.Writer_StoryName.TextElement.AutoSizeMax = 22f;
        p.ImageCharactors = Slots(card, 0.47f, 0.77f);
        p.Guage_Story = Percent(Bar(card, "Guage_Story", CaptionStory, 0.36f, 0.44f, 0.8f));
        p.Writer_SerieseName = Writer(card, "Writer_SerieseName", new Vector2(0.05f, 0.2f), new Vector2(0.95f, 0.31f), 20f, UIColor.White);
        p.Guage_Seriese = Percent(Bar(card, "Guage_Seriese", CaptionSeriese, 0.07f, 0.15f, 0.8f));
    });

    private static Template<PanelBaseCR> SerieseComplete() => Card<PanelInfo_SerieseCompleteCR>(UIType.PanelInfo_SerieseComplete, 160f, CaptionSerieseComplete,
        (card, p) => p.WriterMain = Message(card));

    private static Template<PanelBaseCR> UwasaComplete() => Card<PanelInfo_UwasaCompleteCR>(UIType.PanelInfo_UwasaComplete, 160f, CaptionUwasaComplete,
        (card, p) => p.WriterMain = Message(card));

    private static Template<PanelBaseCR> UwasaAnswered() => Card<PanelInfo_UwasaAnsweredCR>(UIType.PanelInfo_UwasaAnswered, 300f, CaptionUwasaAnswered, (card, p) =>
    {
        p.ImageCharactor = PanelParts.Image(card, "ImageCharactor", new Vector2(0.38f, 0.5f), new Vector2(0.62f, 0.88f));
        p.WriterMain = Writer(card, "WriterMain", new Vector2(0.05f, 0.36f), new Vector2(0.95f, 0.5f), 22f, UIBuild.GOLD);
        p.WriterMain.TextElement.AutoSize = true;
        p.WriterMain.TextElement.AutoSizeMin = 14f;
        p.WriterMain.TextElement.AutoSizeMax = 22f;
        p.WriterDescription = Paragraph(Writer(card, "WriterDescription", new Vector2(0.08f, 0.06f), new Vector2(0.92f, 0.34f), 17f, UIColor.White));
    });

    private static Template<PanelBaseCR> UwasaGot() => Card<PanelInfo_UwasaGotCR>(UIType.PanelInfo_UwasaGot, 200f, CaptionUwasaGot, (card, p) =>
    {
        p.WriterMain = Writer(card, "WriterMain", new Vector2(0.05f, 0.5f), new Vector2(0.95f, 0.82f), 22f, UIBuild.GOLD);
        p.WriterMain.TextElement.AutoSize = true;
        p.WriterMain.TextElement.AutoSizeMin = 14f;
        p.WriterMain.TextElement.AutoSizeMax = 22f;
        p.WriterInfo = Paragraph(Writer(card, "WriterInfo", new Vector2(0.08f, 0.08f), new Vector2(0.92f, 0.48f), 18f, UIColor.White));
    });

    private static Template<PanelBaseCR> NewFigure() => PanelTemplates.Panel<PanelNewFigureCR>(UIType.PanelNewFigure, (root, p) =>
    {
        // The figure itself stands in the middle of the screen; the names sit on a card above it, the description below.
        var top = UIBuild.Image(root, "CardNames", 40f, 120f, CARD_WIDTH, 130f, PanelParts.SPRITE_PANEL_DARK);
        top.RaycastTarget = false;
        p.TextSerieseName = Writer(top.GameObject, "TextSerieseName", new Vector2(0.05f, 0.55f), new Vector2(0.95f, 0.88f), 18f, Faint);
        p.TextFigureName = Writer(top.GameObject, "TextFigureName", new Vector2(0.05f, 0.12f), new Vector2(0.95f, 0.58f), 28f, UIBuild.GOLD);
        var bottom = UIBuild.Image(root, "CardDescription", 40f, 700f, CARD_WIDTH, 150f, PanelParts.SPRITE_PANEL_DARK);
        bottom.RaycastTarget = false;
        p.TextDescription = Paragraph(Writer(bottom.GameObject, "TextDescription", new Vector2(0.07f, 0.1f), new Vector2(0.93f, 0.9f), 18f, UIColor.White));
        // Glints round the new figure while it is shown.
        UIBuild.Rect(root, "Sparkles", 40f, 270f, CARD_WIDTH, 410f).GameObject
            .AddComponent(new UISparkles { Area = new Vector2(CARD_WIDTH - 40f, 380f), Count = 9, Size = 36f, Seed = 19 });
        // Its own machine: the figure shows as the panel starts to appear and goes as it starts to close.
        p.Animator.Controller = PanelClips.Panel(nameof(UIType.PanelNewFigure), 0.35f, 0.25f,
            nameof(PanelNewFigureCR.OnPanelShowAnimationStart), nameof(PanelNewFigureCR.OnPanelDissapearAnimationStart));
    }, backdrop: UIColor.Black.WithAlpha(0.3f));

    // A two-line message: a narrower box balances its lines instead of leaving a word alone on the second.
    private static SimpleTextTypeWriter Message(SceneObject card) =>
        Paragraph(Writer(card, "WriterMain", new Vector2(0.15f, 0.1f), new Vector2(0.85f, 0.8f), 20f, UIColor.White));

    private static SimpleTextTypeWriter Paragraph(SimpleTextTypeWriter writer)
    {
        writer.TextElement.LineSpacing = 1.2f;
        return writer;
    }

    // A captioned bar: its caption on the left, the gauge from there to x1.
    private static GuageCR Bar(SceneObject card, string name, string caption, float y0, float y1, float x1 = 0.94f)
    {
        var label = PanelParts.Text(card, name + "Caption", new Vector2(0.06f, y0 - 0.02f), new Vector2(0.3f, y1 + 0.02f), caption, 15f);
        label.Alignment = TextAnchor.MiddleLeft;
        label.Color = Faint;
        return PanelParts.Guage(card, name, new Vector2(0.3f, y0), new Vector2(x1, y1));
    }

    // A gauge of 100 with its value written after it as a percentage.
    private static GuageCR Percent(GuageCR guage)
    {
        var rect = guage.GetComponent<RectTransform>();
        var card = guage.GameObject.Parent;
        var value = PanelParts.Text(card, guage.GameObject.Name + "Value", new Vector2(rect.AnchorMax.X + 0.01f, rect.AnchorMin.Y - 0.03f),
            new Vector2(0.9f, rect.AnchorMax.Y + 0.03f), "", 16f);
        value.Alignment = TextAnchor.MiddleRight;
        var percent = PanelParts.Text(card, guage.GameObject.Name + "Percent", new Vector2(0.9f, rect.AnchorMin.Y - 0.03f),
            new Vector2(0.95f, rect.AnchorMax.Y + 0.03f), "%", 14f);
        percent.Color = Faint;
        guage.Text = value;
        guage.ShowTextTotal = false;
        return guage;
    }

    // The three picture slots, kept to the middle of the card so one passenger does not stand alone at an edge.
    private static List<UIImage> Slots(SceneObject card, float y0, float y1) => new()
    {
        PanelParts.Image(card, "ImageLeft", new Vector2(0.2f, y0), new Vector2(0.4f, y1)),
        PanelParts.Image(card, "ImageCenter", new Vector2(0.4f, y0), new Vector2(0.6f, y1)),
        PanelParts.Image(card, "ImageRight", new Vector2(0.6f, y0), new Vector2(0.8f, y1)),
    };

    private static SimpleTextTypeWriter Writer(SceneObject parent, string name, Vector2 min, Vector2 max, float size, UIColor color,
        TextAnchor align = TextAnchor.MiddleCenter)
    {
        var writer = PanelParts.Writer(parent, name, min, max, size);
        writer.TextElement.Color = color;
        writer.TextElement.Alignment = align;
        return writer;
    }
}
