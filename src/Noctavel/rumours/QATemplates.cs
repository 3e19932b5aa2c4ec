namespace Noctavel.Rumours;

/// <summary>
/// The question panel's templates at the 540×960 reference size: the title near the top, the answers stacked
/// in the lower half. Answer buttons are named "ButtonQA_" + the answer's index when the panel fills them.
/// </summary>
public static class QATemplates
{
    public const float WIDTH = 480f;
    public const float BUTTON_HEIGHT = 70f;
    public const float BUTTON_GAP = 10f;

    public static Template<PanelBaseCR> PanelQA { get; } = new(nameof(UIType.PanelQA), root =>
    {
        UIBuild.Fill(root);
        // Clear, but it takes the touches meant for the scene behind while a question is open.
        root.AddComponent(new UIImage { Color = UIColor.Clear, RaycastTarget = true });
        var titleObject = UIBuild.Rect(root, "TitleQA", 30f, 60f, WIDTH, 120f).GameObject;
        UIBuild.Image(titleObject, "Frame", 0f, 0f, WIDTH, 120f, PanelParts.SPRITE_PANEL_DARK);
        var titleWriter = UIBuild.Writer(titleObject, "WriterMain", 15f, 10f, WIDTH - 30f, 100f, 20f);
        var title = titleObject.AddComponent(new TitleQACR { WriterMain = titleWriter });
        title.ListTexts.Add(titleWriter);
        var content = UIBuild.Rect(root, "Content", 30f, 500f, WIDTH, 0f).GameObject;
        var marker = UIBuild.Text(root, "FastFowardCursol", 440f, 900f, 80f, 40f, ">>", 24f).GameObject;
        marker.SetActive(false);
        return root.AddComponent(new PanelQACR { UIType = UIType.PanelQA, TitleQA = title, Content = content, FastFowardCursol = marker });
    });

    public static Template<ButtonQACR> ButtonQA { get; } = new("ButtonQA", root => Button(root, new ButtonQACR()));

    public static Template<ButtonQACR> ButtonQA_Reward { get; } = new("ButtonQA_Reward", root => Button(root, new ButtonQA_RewardCR()));

    private static ButtonQACR Button(SceneObject root, ButtonQACR cr)
    {
        UIBuild.Sized(root, WIDTH, BUTTON_HEIGHT);
        root.AddComponent(new UIImage { Sprite = PanelParts.SPRITE_BUTTON });
        cr.Button = root.AddComponent<UIButton>();
        cr.WriterMain = UIBuild.Writer(root, "WriterMain", 15f, 0f, WIDTH - 30f, BUTTON_HEIGHT, 18f);
        // The answer is written on the cab-yellow button: white would vanish there.
        cr.WriterMain.TextElement.Color = UIBuild.INK;
        cr.ListTexts.Add(cr.WriterMain);
        return root.AddComponent(cr);
    }
}
