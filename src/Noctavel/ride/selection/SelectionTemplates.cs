namespace Noctavel.Ride;

/// <summary>
/// The templates of the customer selection and of the ride's start and finish panels, laid out at the 540×960
/// reference size. Button objects carry the names a test presses: "ButtonBackToGarage", "ButtonReward" and
/// "ButtonCustomer_" followed by the group's characters joined by "_" (named when the panel fills them).
/// </summary>
public static class SelectionTemplates
{
    public const float ITEM_WIDTH = 480f;
    public const float ITEM_HEIGHT = 90f;
    private const float PICTURE_SIZE = 70f;

    /// <summary>The selection's own backdrop picture: a night street, not whatever the camera crops.</summary>
    public const string SPRITE_BACKDROP = "key.street/select";

    // The neon pink for a ride that failed; badges tinted pink (a story request) and cyan (a rumour).

    /// <summary>The panel templates of this room for the UI flow controller's registry.</summary>
    public static List<Template<PanelBaseCR>> Panels() => new()
    {
        PanelCustomerSelect,
        PanelServiceStart,
        PanelServiceFinished(UIType.PanelServiceFinished),
        PanelServiceFinished(UIType.PanelServiceFinished_TimeOver),
        PanelServiceFinished(UIType.PanelServiceFinished_GiveUp),
    };

    public static Template<PanelBaseCR> PanelCustomerSelect { get; } = new("PanelCustomerSelect", root =>
    {
        UIBuild.Fill(root);
        root.AddComponent(new UIImage { Color = UIColor.Clear });
        // A street at night where the cab waits for its fare, dimmed under the list.
        UIBuild.Image(root, "Backdrop", 0f, 0f, RuntimeOptions.ReferenceWidth, RuntimeOptions.ReferenceHeight, SPRITE_BACKDROP).RaycastTarget = false;
        UIBuild.Image(root, "Shade", 0f, 0f, RuntimeOptions.ReferenceWidth, RuntimeOptions.ReferenceHeight, "", UIColor.Black.WithAlpha(0.3f)).RaycastTarget = false;
        var title = UIBuild.Writer(root, "TextTitle", 30f, 40f, 480f, 60f, 22f);
        var contents = UIBuild.Rect(root, "Contents", 30f, 120f, ITEM_WIDTH, 0f).GameObject;
        return root.AddComponent(new PanelCustomerSelectCR { UIType = UIType.PanelCustomerSelect, TextTitle = title, Contents = contents });
    });

    /// <summary>A customer button with one picture per seat of a group of <paramref name="seats"/>.</summary>
    public static Template<ButtonCustomerSelectCR> ButtonCustomer(int seats) => new("ButtonCustomer", root =>
    {
        Item(root);
        var button = root.AddComponent<UIButton>();
        var pictures = new List<UIImage>();
        for (int i = 0; i < seats; i++)
        {
            pictures.Add(UIBuild.Image(root, "ImageCustomer" + i, 10f + i * PICTURE_SIZE, 10f, PICTURE_SIZE, PICTURE_SIZE));
        }
        float nameX = 20f + seats * PICTURE_SIZE;
        var name = UIBuild.Writer(root, "TextCustomerFullName", nameX, 20f, ITEM_WIDTH - nameX - 90f, 50f);
        var quest = Badge(root, "TextQuest", 12f, "依頼", UIBuild.BADGE_PINK);
        var uwasa = Badge(root, "TextUwasa", 50f, "ウワサ", UIKit.RUMOUR_CYAN);
        name.TextElement.Color = UIBuild.INK;
        var cr = root.AddComponent(new ButtonCustomerSelectCR
        {
            TextCustomerFullName = name,
            ImageCustomer = pictures,
            TextQuest = quest,
            TextUwasa = uwasa,
            Button = button,
        });
        cr.ListTexts.Add(name);
        return cr;
    });

    public static Template<ButtonCustomerSelectRewardCR> ButtonReward(AdsCR.PlacementType placement) => new("ButtonReward", root =>
    {
        Item(root);
        // Not pressable until its video is ready.
        var button = root.AddComponent(new UIButton { Interactable = false });
        UIBuild.Text(root, "TextReward", 20f, 10f, ITEM_WIDTH - 40f, ITEM_HEIGHT - 20f, RewardLabel(placement)).Color = UIBuild.INK;
        return root.AddComponent(new ButtonCustomerSelectRewardCR { Button = button, PlacementType = placement });
    });

    public static Template<ButtonBackToGarageCR> ButtonBackToGarage { get; } = new("ButtonBackToGarage", root =>
    {
        Item(root);
        var button = root.AddComponent<UIButton>();
        var writer = UIBuild.Writer(root, "WriterMain", 20f, 10f, ITEM_WIDTH - 40f, ITEM_HEIGHT - 20f);
        writer.TextElement.Color = UIBuild.INK;
        var cr = root.AddComponent(new ButtonBackToGarageCR { WriterMain = writer, Button = button });
        cr.ListTexts.Add(writer);
        return cr;
    });

    public static Template<PanelBaseCR> PanelServiceStart { get; } = new("PanelServiceStart", root =>
    {
        UIBuild.Fill(root);
        PanelServiceStartCR panel = null;
        // The steering panel is already under it: a dim veil, the count-down and the course each on a card.
        // None of it takes touches: the ride's buttons under it stay pressable.
        var full = root.CreateChild("Card");
        UIBuild.Fill(full);
        full.AddComponent(new UIImage { Color = UIColor.Black.WithAlpha(0.5f), RaycastTarget = false });
        full.AddComponent(new ShownByStateCR { When = () => !panel.Folded });
        UIBuild.Image(full, "CountDownCard", 195f, 170f, 150f, 150f, PanelParts.SPRITE_PANEL_DARK).RaycastTarget = false;
        var countDown = UIBuild.Text(full, "TextCountDown", 195f, 170f, 150f, 150f, "3", 80f);
        countDown.Alignment = TextAnchor.MiddleCenter;
        countDown.Color = UIBuild.GOLD;
        var cardImage = UIBuild.Image(full, "CardCource", 50f, 350f, 440f, 220f, PanelParts.SPRITE_PANEL_DARK);
        cardImage.RaycastTarget = false;
        var card = cardImage.GameObject;
        var writer = UIBuild.Writer(card, "WriterCourceInfo", 30f, 20f, 380f, 180f, 18f);
        writer.TextElement.LineSpacing = 1.15f;
        // Typed fast so the card is complete before the count reaches 1.
        writer._IntervalForCharacterDisplay = 0.015f;
        panel = root.AddComponent(new PanelServiceStartCR { UIType = UIType.PanelServiceStart, TextCountDown = countDown, WriterCourceInfo = writer });
        Folded(root, panel);
        return panel;
    });

    // Folded away during the first ride's lessons: a note in the ride's banner lane that the clock waits for them.
    private static void Folded(SceneObject root, PanelServiceStartCR panel)
    {
        var note = root.CreateChild("FoldedNote");
        note.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 1f), new Vector2(BannerLaneCR.SLOT_WIDTH, BannerLaneCR.HEIGHT),
            new Vector2(0f, -BannerLaneCR.CENTRE_FROM_TOP));
        note.AddComponent(new LaneBannerCR { Priority = (int)PanelHandleTemplate.LanePriority.TutorialClock, Wants = () => panel.Folded });
        var pill = note.CreateChild("Pill");
        UIBuild.Fill(pill);
        pill.AddComponent(new UIImage { Sprite = "hud.pill/dark", RaycastTarget = false });
        pill.AddComponent(new ShownByStateCR { When = () => panel.Folded });
        var text = pill.CreateChild("Text");
        UIBuild.Fill(text);
        text.AddComponent(new UIText
        {
            Text = PanelServiceStartCR.TEXT_FOLDED, FontSize = UIKit.FINE, Alignment = TextAnchor.MiddleCenter, LineSpacing = 1f, RaycastTarget = false,
            Color = UIKit.RUMOUR_CYAN,
        });
    }

    /// <summary>The finish banner; <paramref name="uiType"/> is one of the three finish panel types.</summary>
    public static Template<PanelBaseCR> PanelServiceFinished(UIType uiType) => new(uiType.ToString(), root =>
    {
        UIBuild.Fill(root);
        var (title, caption, colour) = uiType switch
        {
            UIType.PanelServiceFinished_TimeOver => (RunResultTemplates.TitleTimeOver, "TIME OVER", UIKit.FAILED_PINK),
            UIType.PanelServiceFinished_GiveUp => (RunResultTemplates.TitleGiveUp, "GIVE UP", UIKit.FAILED_PINK),
            _ => (RunResultTemplates.TitleSuccess, "SERVICE FINISHED", UIBuild.GOLD),
        };
        // A band across the screen: the English caption small above the title.
        var bandImage = UIBuild.Image(root, "Band", -20f, 390f, 580f, 160f, PanelParts.SPRITE_PANEL_DARK);
        bandImage.RaycastTarget = false;
        var band = bandImage.GameObject;
        var small = UIBuild.Text(band, "TextCaption", 20f, 22f, RuntimeOptions.ReferenceWidth, 30f, caption, 18f);
        small.Alignment = TextAnchor.MiddleCenter;
        small.Color = UIColor.White.WithAlpha(0.7f);
        var banner = UIBuild.Text(band, "TextBanner", 20f, 52f, RuntimeOptions.ReferenceWidth, 86f, title, 52f);
        banner.Alignment = TextAnchor.MiddleCenter;
        banner.Color = colour;
        return root.AddComponent(new PanelServiceFinishedCR { UIType = uiType });
    });

    private static string RewardLabel(AdsCR.PlacementType placement) => placement switch
    {
        AdsCR.PlacementType.Reward_Cleaning_Outside => "動画を見て洗車する",
        AdsCR.PlacementType.Reward_PayDouble => "動画を見て料金2倍",
        _ => "動画を見てオモテナシMAX",
    };

    // A tinted pill on the button's right with its word in dark ink on the same object, so both show and hide together.
    private static UIText Badge(SceneObject root, string name, float y, string word, UIColor colour)
    {
        var pill = UIBuild.Image(root, name, ITEM_WIDTH - 86f, y, 72f, 28f, PanelParts.SPRITE_BADGE, colour);
        pill.RaycastTarget = false;
        return pill.GameObject.AddComponent(new UIText { Text = word, FontSize = UIKit.FINE, Alignment = TextAnchor.MiddleCenter, Color = UIBuild.INK });
    }

    /// <summary>An item's own rectangle (placed by the list) and background picture.</summary>
    private static UIImage Item(SceneObject root)
    {
        UIBuild.Sized(root, ITEM_WIDTH, ITEM_HEIGHT);
        return root.AddComponent(new UIImage { Sprite = PanelParts.SPRITE_BUTTON });
    }
}
