/*
 * Builds one template for each kind of information pop-up, pairing a UIType with a builder that
 * creates the child widgets and stores them in the panel's properties. All gathers the templates,
 * and most builders pass through Card, which adds the shared background and hands over the card
 * object as parent. Widgets are placed by minimum and maximum corners given as fractions of their
 * parent, with y rising from the bottom. The level-up pop-up also carries a row template,
 * LevelUpCell, for rows that are not built along with the card.
 */
namespace Noctavel.Screens;

/// <summary>
/// Templates of the information pop-ups: a card in the middle of the screen with its texts, pictures and
/// gauges. The card takes no touches itself: a tap anywhere closes it, and the skip button above stays reachable.
/// </summary>
public static class PanelInfoTemplates
{
    /// <summary>
    /// Corners as fractions of the panel: the card spans 84% of its width (0.08 to 0.92) and 40% of
    /// its height (0.3 to 0.7).
    /// </summary>
    private static readonly Vector2 CardMin = new(0.08f, 0.3f);
    private static readonly Vector2 CardMax = new(0.92f, 0.7f);

    /// <summary>
    /// Each call runs the builders' factories again and returns new templates. A new pop-up must be
    /// added here and needs its own UIType, because the controller's lookup keeps only the first
    /// template of a type.
    /// </summary>
    public static IEnumerable<Template<PanelBaseCR>> All() => new[]
    {
        Point(), Exp(), LevelUp(), Progress(), SerieseComplete(), UwasaAnswered(), UwasaGot(), UwasaComplete(), NewFigure(),
    };

    private static Template<PanelBaseCR> Card<T>(UIType type, Action<SceneObject, T> build) where T : PanelInfoBase, new() =>
        PanelTemplates.Panel<T>(type, (root, panel) =>
        {
            // A dark card: its texts are white.
            var card = PanelParts.Image(root, "Card", CardMin, CardMax, PanelParts.SPRITE_PANEL_DARK);
            // Passing the card rather than the root makes the builder's fractions relative to the
            // card. A left edge of 0.1 thus lands at 0.08 + 0.1 × 0.84 = 0.164 of the panel's
            // width.
            build(card.GameObject, panel);
        }, appear: 0.35f, dissapear: 0.25f);

    private static Template<PanelBaseCR> Point() => Card<PanelInfo_PointCR>(UIType.PanelInfo_Point, (card, p) =>
    {
        p.GuageMain = PanelParts.Guage(card, "GuageMain", new Vector2(0.1f, 0.35f), new Vector2(0.9f, 0.5f));
        p.WriterMain = PanelParts.Writer(card, "WriterMain", new Vector2(0.1f, 0.55f), new Vector2(0.9f, 0.8f), 40f);
    });

    private static Template<PanelBaseCR> Exp() => Card<PanelInfo_EXPCR>(UIType.PanelInfo_EXP, (card, p) =>
    {
        p.ImageCharactors = PanelParts.PictureSlots(card, 0.35f, 0.85f);
        p.WriterMain = PanelParts.Writer(card, "WriterMain", new Vector2(0.1f, 0.08f), new Vector2(0.9f, 0.3f), 36f);
    });

    private static Template<PanelBaseCR> LevelUp() => Card<PanelInfo_LevelUpCR>(UIType.PanelInfo_LevelUp, (card, p) =>
    {
        // The panel gets the card and the row template; no row exists yet at this point.
        p.Content = card;
        p.TemplateCell = LevelUpCell();
    });

    /// <summary>One row of the level-up pop-up; rows stack from the top of the card by their order.</summary>
    public static Template<PanelInfo_LevelUpCellCR> LevelUpCell() => new("PanelInfo_LevelUpCell", root =>
    {
        // Both anchors lie on the parent's top edge, so a row takes the parent's full width and a
        // fixed height of 110, hanging down from its top-centre pivot. The offset is zero for
        // every row, so this placement alone does not separate them.
        root.AddComponent<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 110f));
        var item = root.AddComponent<UIAnimator_Base>();
        item.Animator.Controller = PanelInfo_LevelUpCellCR.CreateController();
        // The animator is set in the initializer, so the cell already holds it when it is attached
        // to the root.
        var cell = root.AddComponent(new PanelInfo_LevelUpCellCR { UIAnimator = item });
        cell.ImageCharactor = PanelParts.Image(root, "ImageCharactor", new Vector2(0.02f, 0.05f), new Vector2(0.25f, 0.95f));
        cell.TextCustomerName = PanelParts.Writer(root, "TextCustomerName", new Vector2(0.28f, 0.55f), new Vector2(0.98f, 0.95f), 22f);
        cell.Guage = PanelParts.Guage(root, "Guage", new Vector2(0.28f, 0.1f), new Vector2(0.7f, 0.45f));
        cell.TextLevel = PanelParts.Writer(root, "TextLevel", new Vector2(0.72f, 0.1f), new Vector2(0.98f, 0.45f), 22f);
        return cell;
    });

    /// <summary>
    /// Two blocks share the card without overlapping: the story's name, pictures and gauge from
    /// 0.97 down to 0.4, then the series' name and gauge from 0.35 down to 0.08.
    /// </summary>
    private static Template<PanelBaseCR> Progress() => Card<PanelInfo_ProgressCR>(UIType.PanelInfo_Progress, (card, p) =>
    {
        p.Writer_StoryName = PanelParts.Writer(card, "Writer_StoryName", new Vector2(0.05f, 0.85f), new Vector2(0.95f, 0.97f), 26f);
        p.ImageCharactors = PanelParts.PictureSlots(card, 0.5f, 0.84f);
        p.Guage_Story = PanelParts.Guage(card, "Guage_Story", new Vector2(0.1f, 0.4f), new Vector2(0.9f, 0.48f));
        p.Writer_SerieseName = PanelParts.Writer(card, "Writer_SerieseName", new Vector2(0.05f, 0.2f), new Vector2(0.95f, 0.35f), 24f);
        p.Guage_Seriese = PanelParts.Guage(card, "Guage_Seriese", new Vector2(0.1f, 0.08f), new Vector2(0.9f, 0.16f));
    });

    private static Template<PanelBaseCR> SerieseComplete() => Card<PanelInfo_SerieseCompleteCR>(UIType.PanelInfo_SerieseComplete, (card, p) =>
        p.WriterMain = PanelParts.Writer(card, "WriterMain", new Vector2(0.05f, 0.3f), new Vector2(0.95f, 0.7f), 26f));

    private static Template<PanelBaseCR> UwasaComplete() => Card<PanelInfo_UwasaCompleteCR>(UIType.PanelInfo_UwasaComplete, (card, p) =>
        p.WriterMain = PanelParts.Writer(card, "WriterMain", new Vector2(0.05f, 0.3f), new Vector2(0.95f, 0.7f), 26f));

    private static Template<PanelBaseCR> UwasaAnswered() => Card<PanelInfo_UwasaAnsweredCR>(UIType.PanelInfo_UwasaAnswered, (card, p) =>
    {
        p.ImageCharactor = PanelParts.Image(card, "ImageCharactor", new Vector2(0.35f, 0.55f), new Vector2(0.65f, 0.95f));
        p.WriterMain = PanelParts.Writer(card, "WriterMain", new Vector2(0.05f, 0.38f), new Vector2(0.95f, 0.52f), 26f);
        p.WriterDescription = PanelParts.Writer(card, "WriterDescription", new Vector2(0.05f, 0.05f), new Vector2(0.95f, 0.35f), 20f);
    });

    private static Template<PanelBaseCR> UwasaGot() => Card<PanelInfo_UwasaGotCR>(UIType.PanelInfo_UwasaGot, (card, p) =>
    {
        p.WriterMain = PanelParts.Writer(card, "WriterMain", new Vector2(0.05f, 0.55f), new Vector2(0.95f, 0.85f), 26f);
        p.WriterInfo = PanelParts.Writer(card, "WriterInfo", new Vector2(0.05f, 0.15f), new Vector2(0.95f, 0.5f), 22f);
    });

    /// <summary>
    /// Bypasses Card, so there is no dark background and the fractions refer to the whole panel.
    /// The texts leave the height between 0.3 and 0.72 free.
    /// </summary>
    private static Template<PanelBaseCR> NewFigure() => PanelTemplates.Panel<PanelNewFigureCR>(UIType.PanelNewFigure, (root, p) =>
    {
        p.TextSerieseName = PanelParts.Writer(root, "TextSerieseName", new Vector2(0.05f, 0.82f), new Vector2(0.95f, 0.9f), 24f);
        p.TextFigureName = PanelParts.Writer(root, "TextFigureName", new Vector2(0.05f, 0.72f), new Vector2(0.95f, 0.82f), 30f);
        p.TextDescription = PanelParts.Writer(root, "TextDescription", new Vector2(0.05f, 0.1f), new Vector2(0.95f, 0.3f), 20f);
        // Its own machine: the figure shows as the panel starts to appear and goes as it starts to close.
        p.Animator.Controller = PanelClips.Panel(nameof(UIType.PanelNewFigure), 0.35f, 0.25f,
            nameof(PanelNewFigureCR.OnPanelShowAnimationStart), nameof(PanelNewFigureCR.OnPanelDissapearAnimationStart));
    });
}
