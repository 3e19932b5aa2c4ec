/*
 * Builds the object trees of two full-screen pages, the other-games list and the contact page,
 * plus the single row that the list repeats per app. Each template pairs a root name with a
 * builder that fills the root, attaches the controlling component with references to the parts it
 * drives, and returns it. Handlers are hooked last, because they are methods of that component.
 * The pages share the private helpers for backdrop, headings and scroll list; app rows are not
 * made here but by PanelADRenkeiCR.SetInfo, through the row template handed to the panel.
 */
namespace Noctavel.Services;

/// <summary>
/// The templates of the other-games list, its app buttons and the contact page at the 540×960 reference size.
/// Pressable objects are named after what they do ("ButtonClose", "ButtonADRenkei", "ButtonTwitter",
/// "ButtonBlog", "ButtonBack").
/// </summary>
public static class OnlineTemplates
{
    private const float WIDTH = RuntimeOptions.ReferenceWidth;
    private const float LEFT = 40f;
    /// <summary>
    /// 540 less a margin of 40 on both sides gives 460, the width shared by the message card, the
    /// lists, the app rows and the link buttons.
    /// </summary>
    private const float LINE_WIDTH = WIDTH - 2f * LEFT;
    private const float APP_HEIGHT = 150f;
    private const float ICON = 110f;

    /// <summary>Where the message card sits above a list, and where it sits when there is no list to show.</summary>
    public const float MESSAGE_TOP = 122f;
    /// <summary>
    /// PanelADRenkeiCR.SetMessage picks this top when its button list is empty at the moment of the
    /// call, so SetInfo has to run first for the card to land in the right place.
    /// </summary>
    public const float MESSAGE_TOP_ALONE = 360f;
    public const float MESSAGE_HEIGHT = 80f;

    public const string TITLE_OTHER_GAMES = Constants.String_MainMenu_ButtonOtherGame_Main;
    public const string TITLE_CONTACT = "お問い合わせ";
    public const string TEXT_CONTACT = "ご意見・ご感想・不具合のご報告は\nこちらからお寄せください。";
    public const string LABEL_TWITTER = "X (Twitter)";
    public const string LABEL_BLOG = "ブログ";

    public static Template<PanelADRenkeiCR> PanelADRenkei { get; } = new("PanelADRenkei", root =>
    {
        Cover(root);
        Title(root, TITLE_OTHER_GAMES, Constants.String_MainMenu_ButtonOtherGame_Ad);
        var card = UIBuild.Image(root, "MessageCard", LEFT, MESSAGE_TOP, LINE_WIDTH, MESSAGE_HEIGHT, PanelParts.SPRITE_PANEL_DARK);
        card.RaycastTarget = false;
        // A child of the card, so it moves and hides with it; the text stays empty until
        // SetMessage fills it.
        var message = UIBuild.Text(card.GameObject, "TextMessage", 20f, 0f, LINE_WIDTH - 40f, MESSAGE_HEIGHT, "", 18f);
        message.Alignment = TextAnchor.MiddleCenter;
        // The card ends at 122 + 80 = 202, so the list starts 8 below it; it ends at 830, 20 above
        // the close button.
        var (scroll, content) = List(root, 210f, 620f);
        var close = UIBuild.Button(root, "ButtonClose", 165f, 850f, 210f, 80f, Constants.String_Back);
        // Owner and EventReceiver are not set here. SetInfo reads Owner for the iPhone choice, so
        // Owner must be set before the rows are made. ButtonADRenkei is initialised after this
        // property, so it may only be read when the builder runs.
        var panel = root.AddComponent(new PanelADRenkeiCR
        {
            Content = content,
            TemplateADRenKeiButton = ButtonADRenkei,
            TextMessage = message,
            MessageCard = card.GameObject,
            ButtonClose = close,
            ScrollView = scroll,
        });
        close.OnClick += panel.ButtonClosePushed;
        return panel;
    });

    public static Template<ButtonADRenkeiCR> ButtonADRenkei { get; } = new("ButtonADRenkei", root =>
    {
        UIBuild.Sized(root, LINE_WIDTH, APP_HEIGHT);
        root.AddComponent(new UIImage { Sprite = PanelParts.SPRITE_PANEL_LIGHT });
        var button = root.AddComponent<UIButton>();
        var icon = UIBuild.Rect(root, "ImageIcon", 16f, (APP_HEIGHT - ICON) / 2f, ICON, ICON).GameObject.AddComponent(new UIRawImage());
        // Text starts right of the icon at 16 + 110 + 16 = 142 and keeps 24 free at the right
        // edge: 460 - 142 - 24 = 294 wide.
        float x = 16f + ICON + 16f, w = LINE_WIDTH - x - 24f;
        var name = Ink(UIBuild.Text(root, "TextAppName", x, 16f, w, 36f, "", 24f));
        var description = Ink(UIBuild.Text(root, "TextDescription", x, 52f, w, 28f, "", 17f));
        var longDescription = Ink(UIBuild.Text(root, "TextDescription_Long", x, 84f, w, 56f, "", 14f));
        longDescription.Alignment = TextAnchor.UpperLeft;
        var entry = root.AddComponent(new ButtonADRenkeiCR
        {
            ImageIcon = icon, TextAppName = name, TextDescription = description, TextDescription_Long = longDescription, Button = button,
        });
        button.OnClick += entry.OnClick;
        return entry;
    });

    public static Template<PanelContactCR> PanelContact { get; } = new("PanelContact", root =>
    {
        Cover(root);
        Title(root, TITLE_CONTACT, "Contact");
        var text = UIBuild.Text(root, "TextContact", LEFT, 130f, LINE_WIDTH, 90f, TEXT_CONTACT, 20f);
        text.Alignment = TextAnchor.MiddleCenter;
        var (scroll, content) = List(root, 240f, 560f);
        var twitter = LinkButton(content, "ButtonTwitter", LABEL_TWITTER, "SNS");
        var blog = LinkButton(content, "ButtonBlog", LABEL_BLOG, "Blog");
        // Both links are created at 0, 0, so stacking has to come after them or they would
        // overlap.
        UIBuild.Stack(content, 24f);
        // Sits on the root, outside Content, which is why PanelContactCR.AllButtons switches it
        // separately from the links it finds by searching Content.
        var back = UIBuild.Button(root, "ButtonBack", 165f, 850f, 210f, 80f, Constants.String_Back);
        // PanelContactCR looks this component up when the closing animation ends and uses it to
        // remove the page.
        root.AddComponent<DestroySelf_PanelContact>();
        var panel = root.AddComponent(new PanelContactCR
        {
            Content = content, ScrollView = scroll, ButtonBack = back, ButtonTwitter = twitter, ButtonBlog = blog,
        });
        twitter.OnClick += panel.ButtonOpenTwitter_Pushed;
        blog.OnClick += panel.ButtonOpenBlog_Pushed;
        back.OnClick += panel.ButtonBack_Pushed;
        return panel;
    });

    /// <summary>The page's own full-screen rectangle and dark backdrop, which takes the touches under it.</summary>
    private static void Cover(SceneObject root)
    {
        UIBuild.Fill(root);
        root.AddComponent<CanvasGroup>();
        root.AddComponent(new UIImage { Color = UIColor.Black.WithAlpha(0.7f), RaycastTarget = true });
    }

    private static void Title(SceneObject root, string main, string sub)
    {
        UIBuild.Text(root, "Title", 0f, 36f, WIDTH, 50f, main, 32f).Alignment = TextAnchor.MiddleCenter;
        UIBuild.Text(root, "SubTitle", 0f, 84f, WIDTH, 28f, sub, 16f).Alignment = TextAnchor.MiddleCenter;
    }

    private static (UIScrollView, SceneObject) List(SceneObject root, float y, float height)
    {
        var view = UIBuild.Image(root, "Scroll", LEFT, y, LINE_WIDTH, height, "", UIColor.Clear);
        var content = UIBuild.Rect(view.GameObject, "Content", 0f, 0f, LINE_WIDTH, 0f);
        var scroll = view.GameObject.AddComponent(new UIScrollView { Content = content, Viewport = view.RectTransform });
        return (scroll, content.GameObject);
    }

    private static UIButton LinkButton(SceneObject parent, string name, string label, string sub)
    {
        var button = UIBuild.Button(parent, name, 0f, 0f, LINE_WIDTH, 100f);
        Ink(UIBuild.Text(button.GameObject, "Label", 0f, 14f, LINE_WIDTH, 44f, label, 28f)).Alignment = TextAnchor.MiddleCenter;
        // The object name matters: PanelContactCR.Offer finds "Sub" by name to replace this
        // caption when the link has no web address.
        Ink(UIBuild.Text(button.GameObject, "Sub", 0f, 60f, LINE_WIDTH, 28f, sub, 16f)).Alignment = TextAnchor.MiddleCenter;
        return button;
    }

    /// <summary>
    /// Returns the same text it colours, so a call can wrap the building of a text and still be
    /// assigned or aligned.
    /// </summary>
    private static UIText Ink(UIText text)
    {
        text.Color = UIBuild.INK;
        return text;
    }
}
