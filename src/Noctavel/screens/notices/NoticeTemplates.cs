/*
 * Builds the object tree for one notice card, which NoticeBoardCR instantiates under its safe area
 * and then fills through PanelNoticeCR.Init. The panel component sits on the full-screen root and
 * keeps references to the message, the button and its label, so the texts set here are only
 * starting values.
 */
namespace Noctavel.Screens;

/// <summary>
/// The notice card: the information pop-ups' dark card with a cream caption, the message in white and a
/// yellow button below it, over a dimmed screen that takes every touch.
/// </summary>
public static class NoticeTemplates
{
    public const string Caption = "おしらせ";
    private const float CARD_WIDTH = 460f;
    private const float CARD_HEIGHT = 330f;

    public static readonly Template<PanelNoticeCR> Card = new("PanelNotice", root =>
    {
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<CanvasGroup>();
        root.AddComponent(new UIImage { Color = UIColor.Black.WithAlpha(0.55f), RaycastTarget = true });
        // Attached before the children are built, so the button can bind to its close method.
        var panel = root.AddComponent(new PanelNoticeCR());
        panel.Animator.Controller = PanelClips.Panel("PanelNotice", 0.3f, 0.2f);

        var card = root.CreateChild("Card");
        card.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(0f, 20f), new Vector2(CARD_WIDTH, CARD_HEIGHT));
        card.AddComponent(new UIImage { Sprite = PanelParts.SPRITE_PANEL_DARK, RaycastTarget = false });

        var ribbon = card.CreateChild("Caption");
        // The pivot is the ribbon's centre, 4 below the card's top edge: of its 40 units, 16 stand
        // above the card and 24 overlap it.
        ribbon.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -4f), new Vector2(250f, 40f));
        ribbon.AddComponent(new UIImage { Sprite = PanelParts.SPRITE_PANEL_LIGHT, RaycastTarget = false });
        PanelParts.Text(ribbon, "Text", Vector2.Zero, Vector2.One, Caption, 18f).Color = UIBuild.INK;

        // Anchors are fractions of the card: the message starts at 0.3 of its height, clear of the
        // button, which ends at 0.23.
        var message = PanelParts.Text(card, "TextMessage", new Vector2(0.08f, 0.3f), new Vector2(0.92f, 0.86f), "", 19f);
        message.Color = UIColor.White;
        message.LineSpacing = 1.25f;
        message.AutoSize = true;
        message.AutoSizeMin = 14f;
        message.AutoSizeMax = UIKit.SMALL;
        panel.TextMessage = message;

        panel.Button = PanelParts.Button(card, PanelNoticeCR.ButtonName, new Vector2(0.28f, 0.06f), new Vector2(0.72f, 0.23f),
            PanelNoticeCR.CloseLabel, panel.OnButtonPushed_Close);
        // Kept so that Init can swap the closing label for the "next" one.
        panel.TextButton = panel.Button.GameObject.GetComponentInChildren<UIText>();
        return panel;
    });
}
