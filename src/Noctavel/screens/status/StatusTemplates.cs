/*
 * Builds the status sheet in code: a backdrop and card, then six rows stacked by a running y, then
 * the back button. Row places a block and moves y on, Line adds a typewriter to a row and Heading
 * styles a caption. The finished rows are handed to the panel twice, as properties it fills with
 * data and as ListItems for the reveal.
 */
namespace Noctavel.Screens;

/// <summary>The status sheet's template: its rows from top to bottom and the back button.</summary>
public static class StatusTemplates
{
    private const float LEFT = 40f;
    private const float WIDTH = MenuTemplates.LINE_WIDTH;

    public static Template<PanelBaseCR> PanelStatus { get; } = new(nameof(UIType.PanelStatus), root =>
    {
        MenuTemplates.Backdrop(root);
        MenuTemplates.Card(root, "ステータス", 780f);
        var panel = new PanelStatusCR { UIType = UIType.PanelStatus };
        // Top of the first row; each Row call moves it down, so the order of the calls is the
        // order on the sheet.
        float y = 92f;

        var money = Row<PanelStatusItem_Money>(root, "Money01", ref y, 40f);
        Heading(UIBuild.Text(money.GameObject, "Caption", 0f, 0f, 120f, 36f, MenuTemplates.MONEY_CAPTION));
        // Starts at 120, where the caption's width ends, so both share one line.
        money.WriterMoney = Line(money, "WriterMoney", 0, 120f);

        var progress = Row<PanelStatusItem_Progress>(root, "Progress_Seriese01", ref y, 80f);
        progress.WriterTitle = Line(progress, "WriterTitle", 0);
        progress.Guage = PanelParts.Guage(progress.GameObject, "Guage", new Vector2(0f, 0f), new Vector2(1f, 0.4f));
        progress.Guage.PauseUpdate = true;
        progress.ListGuages.Add(progress.Guage);

        // Six lines of 36 each, numbered 0 to 5; a further line needs a larger factor here.
        var upgrade = Row<PanelStatusItem_Upgrade>(root, "Upgrade", ref y, 6 * 36f);
        upgrade.WriterDirty = Line(upgrade, "WriterDirty", 0);
        upgrade.WriterGrill = Line(upgrade, "WriterGrill", 1);
        upgrade.WriterTire = Line(upgrade, "WriterTire", 2);
        upgrade.WriterSus = Line(upgrade, "WriterSus", 3);
        upgrade.WriterOmotenashi = Line(upgrade, "WriterOmotenashi", 4);
        upgrade.WriterEngine = Line(upgrade, "WriterEngine", 5);

        var figure = Row<PanelStatusItem_Figure>(root, "Figure", ref y, 80f);
        Heading(UIBuild.Text(figure.GameObject, "Title", 0f, 0f, WIDTH, 36f, "フィギュア"));
        figure.WriterSeriese01 = Line(figure, "WriterSeriese01", 1);

        var uwasa = Row<PanelStatusItem_Uwasa>(root, "Uwasa", ref y, 80f);
        Heading(UIBuild.Text(uwasa.GameObject, "Title", 0f, 0f, WIDTH, 36f, "ウワサ"));
        uwasa.WriterSeriese01 = Line(uwasa, "WriterSeriese01", 1);

        var other = Row<PanelStatusItem_Other>(root, "Other", ref y, 72f);
        other.TextOmotenashiMax = UIBuild.Text(other.GameObject, "TextOmotenashiMax", 0f, 0f, WIDTH, 36f);
        other.TextPayDouble = UIBuild.Text(other.GameObject, "TextPayDouble", 0f, 36f, WIDTH, 36f);

        panel.Money01 = money;
        panel.Progress_Seriese01 = progress;
        panel.Upgrade = upgrade;
        panel.Figure = figure;
        panel.Uwasa = uwasa;
        panel.Other = other;
        // Keep this in step with the rows above: a row left out is not part of the reveal.
        panel.ListItems.AddRange(new UIAnimator_Base[] { money, progress, upgrade, figure, uwasa, other });
        MenuTemplates.Back(root).OnClick += panel.OnButtonPushed_Back;
        // The panel is added last, when its rows and back button are already wired.
        return root.AddComponent(panel);
    });

    // Each part of the sheet sits in a well of its own, so the sheet reads as blocks rather than one long list.
    private static T Row<T>(SceneObject root, string name, ref float y, float height) where T : UIAnimator_Base, new()
    {
        var obj = UIBuild.Rect(root, name, LEFT, y, WIDTH, height).GameObject;
        // The well reaches SPACE_S past the row on the left and right and 2 above and below: a row
        // 40 high gets a well from -2 to 42.
        var well = UIBuild.Image(obj, "Well", -UIKit.SPACE_S, -2f, WIDTH + 2f * UIKit.SPACE_S, height + 4f, UIKit.WELL, UIKit.WELL_TINT);
        well.RaycastTarget = false;
        var row = obj.AddComponent(new T());
        // The money row at 92 with height 40 puts the next row at 132 plus SPACE_M.
        y += height + UIKit.SPACE_M;
        return row;
    }

    private static void Heading(UIText text)
    {
        text.FontSize = UIKit.SMALL;
        text.Color = UIKit.GOLD;
    }

    /// <summary>
    /// The width shrinks by x, so the right edge stays at WIDTH: x 120 leaves WIDTH - 120. Adding
    /// the writer to ListTexts makes it one of the row's animated texts, which headings are not.
    /// </summary>
    private static SimpleTextTypeWriter Line(UIAnimator_TextAndGuageCR row, string name, int line, float x = 0f)
    {
        var writer = UIBuild.Writer(row.GameObject, name, x, line * 36f, WIDTH - x, 36f);
        row.ListTexts.Add(writer);
        return writer;
    }
}
