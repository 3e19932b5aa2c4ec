namespace Noctavel.Services;

/// <summary>
/// The contact page: links to the maker's social-network page and blog (addresses from the settings
/// <see cref="CONFIG_TWITTER_URL"/> and <see cref="CONFIG_BLOG_URL"/>), and a back button to the information
/// menu. A link opens at once (no confirmation) and closes the page; a link with no web address set cannot be
/// pressed and says so. The page is made on each visit and removed when its closing animation ends.
/// </summary>
public class PanelContactCR : HiddenCR
{
    public const string CONFIG_TWITTER_URL = "ContactTwitterUrl";
    public const string CONFIG_BLOG_URL = "ContactBlogUrl";

    public const string LABEL_NOT_SET = "準備中";

    /// <summary>The link buttons.</summary>
    public SceneObject Content { get; set; }

    public UIScrollView ScrollView { get; set; }

    public UIButton ButtonBack { get; set; }

    public UIButton ButtonTwitter { get; set; }

    public UIButton ButtonBlog { get; set; }

    public bool _OpenTwitterWithNoConfirm { get; set; } = true;

    public bool _OpenBlogWithNoConfirm { get; set; } = true;

    /// <summary>Kept for the page's configuration; closing never asks.</summary>
    public bool _PanelCloseWithNoConfirm { get; set; }

    public string TwitterURL => Setting(CONFIG_TWITTER_URL);

    public string BlogURL => Setting(CONFIG_BLOG_URL);

    protected internal override void Start()
    {
        Offer(ButtonTwitter, TwitterURL);
        Offer(ButtonBlog, BlogURL);
        DelayMethod(0.1f, () =>
        {
            if (ScrollView != null)
            {
                ScrollView.VerticalNormalizedPosition = 1f;
            }
        });
    }

    public void ButtonOpenTwitter_Pushed() => OpenAndClose(TwitterURL, "the social-network page");

    public void ButtonOpenBlog_Pushed() => OpenAndClose(BlogURL, "the blog");

    public void ButtonBack_Pushed()
    {
        AllButtons(false);
        Send<IReceivePanelContactCREvent>(EventReceiver, r =>
        {
            r.SE_Buttoon();
            r.PanelContactButtonBack_Pushed();
        });
        Hide();
    }

    /// <summary>End of the closing animation: the page goes away.</summary>
    public void OnDissapearAnimationFinished() => (GetComponent<DestroySelf_PanelContact>() ?? GameObject.AddComponent<DestroySelf_PanelContact>()).DestroySelf();

    private void OpenAndClose(string url, string what)
    {
        AllButtons(false);
        Send<IReceivePanelContactCREvent>(EventReceiver, r => r.SE_Buttoon());
        WebAddress.Open(Runtime, url, what);
        ButtonBack_Pushed();
    }

    private void AllButtons(bool interactable)
    {
        foreach (var button in (Content ?? GameObject).GetComponentsInChildren<UIButton>(includeInactive: true))
        {
            button.Interactable = interactable;
        }
        if (ButtonBack != null)
        {
            ButtonBack.Interactable = interactable;
        }
    }

    private string Setting(string key) => Runtime.Services.Config.TryGetValue(key, out var url) ? url ?? "" : "";

    /// <summary>A link without a web address to open is shown as not ready and cannot be pressed.</summary>
    private static void Offer(UIButton button, string url)
    {
        if (button == null || WebAddress.IsWeb(url))
        {
            return;
        }
        button.Interactable = false;
        if (button.GameObject.Find("Sub")?.GetComponent<UIText>() is { } sub)
        {
            sub.Text = LABEL_NOT_SET;
        }
    }
}
