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
        root.AddComponent(new UIImage { Color = UIColor.Black.WithAlpha(0.4f) });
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
        var quest = UIBuild.Text(root, "TextQuest", ITEM_WIDTH - 80f, 10f, 70f, 30f, "依頼", 16f);
        var uwasa = UIBuild.Text(root, "TextUwasa", ITEM_WIDTH - 80f, 50f, 70f, 30f, "ウワサ", 16f);
        name.TextElement.Color = quest.Color = uwasa.Color = UIBuild.INK;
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
        // Above the steering panel's dashboard (its top edge is 460 below the screen's top), on a dark card.
        var countDown = UIBuild.Text(root, "TextCountDown", 220f, 170f, 100f, 120f, "3", 96f);
        countDown.Alignment = TextAnchor.MiddleCenter;
        UIBuild.Image(root, "ImageCourceInfo", 40f, 296f, 460f, 108f, "handle_badge").RaycastTarget = false;
        var writer = UIBuild.Writer(root, "WriterCourceInfo", 64f, 306f, 412f, 88f);
        return root.AddComponent(new PanelServiceStartCR { UIType = UIType.PanelServiceStart, TextCountDown = countDown, WriterCourceInfo = writer });
    });

    /// <summary>The finish banner; <paramref name="uiType"/> is one of the three finish panel types.</summary>
    public static Template<PanelBaseCR> PanelServiceFinished(UIType uiType) => new(uiType.ToString(), root =>
    {
        UIBuild.Fill(root);
        // A ribbon behind the words, so they read over the street and the cab: red for time over, dark otherwise.
        UIBuild.Image(root, "ImageBanner", 20f, 410f, 500f, 100f,
            uiType == UIType.PanelServiceFinished_TimeOver ? "handle_banner_down" : "handle_badge").RaycastTarget = false;
        var banner = UIBuild.Text(root, "TextBanner", 40f, 400f, 460f, 120f, "", 40f);
        banner.Alignment = TextAnchor.MiddleCenter;
        banner.Text = uiType switch
        {
            UIType.PanelServiceFinished_TimeOver => "TIME OVER",
            UIType.PanelServiceFinished_GiveUp => "GIVE UP",
            _ => "SERVICE FINISHED",
        };
        if (uiType == UIType.PanelServiceFinished)
        {
            banner.Color = UIColor.FromRgb(0xFFC83D);
        }
        return root.AddComponent(new PanelServiceFinishedCR { UIType = uiType });
    });

    private static string RewardLabel(AdsCR.PlacementType placement) => placement switch
    {
        AdsCR.PlacementType.Reward_Cleaning_Outside => "動画を見て洗車する",
        AdsCR.PlacementType.Reward_PayDouble => "動画を見て料金2倍",
        _ => "動画を見てオモテナシMAX",
    };

    /// <summary>An item's own rectangle (placed by the list) and background picture.</summary>
    private static UIImage Item(SceneObject root)
    {
        UIBuild.Sized(root, ITEM_WIDTH, ITEM_HEIGHT);
        return root.AddComponent(new UIImage { Sprite = "Button" });
    }
}
