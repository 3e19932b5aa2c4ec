/*
 * Follows the player from the garage's main menu to the other-games list and to the contact page,
 * and back again. Garage builds a driven-in scene with fake services, and OpenContact goes on from
 * there through the information menu to the contact page. The recording browser and the cache
 * folder are fields, so a test can inspect what the scene's services did. Panels take several
 * frames to come and go, so the tests wait for one to appear or vanish before they rely on it.
 */
using Noctavel.Tests.Garage;

namespace Noctavel.Tests.Services;

/// <summary>The garage's other-games button and the information menu's contact page on the shipped scene.</summary>
public sealed class OtherGamesFlowTests : IDisposable
{
    private const string TwitterPage = "https://social.example/noctavel";
    private const string BlogPage = "https://blog.example/noctavel";

    private readonly TempFolder cache = new();
    private readonly RecordingBrowser browser = new();

    public void Dispose() => cache.Dispose();

    /// <summary>
    /// A null backend is passed on as null and gives the case without a backend, while a null
    /// config becomes an empty dictionary, so no link has an address.
    /// </summary>
    private GarageScene Garage(FakeBackend backend = null, Dictionary<string, string> config = null) =>
        new GarageScene(GarageScene.VisitedBefore, services =>
        {
            services.Backend = backend;
            services.Web = new FakeWeb();
            services.Browser = browser;
            services.CacheDirectory = cache.Path;
            services.Config = config ?? new Dictionary<string, string>();
        }).DriveIn();

    /// <summary>
    /// Searches the scene anew on each call, so null tells that the page has not opened yet or has
    /// been removed.
    /// </summary>
    private static PanelContactCR ContactPage(GarageScene s) => s.Host.Scene.FindComponent<PanelContactCR>();

    [Fact]
    public void TheOtherGamesButtonSwapsTheMainMenuForTheListAndClosingBringsTheMenuBack()
    {
        var backend = new FakeBackend();
        backend.Add("Alpha", 1, OtherGamesRig.Monday);
        var s = Garage(backend);

        s.PressWhenReady("ButtonOtherGame");
        s.Host.StepUntil(() => s.UI.ADRenkei.PanelIsActive, 60, "the list shows");

        Assert.Equal(MainScene_GarageEventCR.ModeType.OtherGame, s.Garage.Mode);
        Assert.Null(s.Showing(UIType.PanelMainMenu));
        s.PressWhenReady("ButtonClose");
        s.Host.StepUntil(() => s.Showing(UIType.PanelMainMenu) != null, 60, "the main menu returns");
        Assert.Equal(MainScene_GarageEventCR.ModeType.Garage, s.Garage.Mode);
    }

    [Fact]
    public void WithoutABackendTheOtherGamesButtonShowsAListThatSaysItCannotBeHad()
    {
        var s = Garage();

        s.PressWhenReady("ButtonOtherGame");
        s.Host.StepUntil(() => s.UI.ADRenkei.PanelIsActive, 60, "the list shows");

        Assert.Contains(s.Host.Texts(), t => t.Text == ADRenkeiCR.MESSAGE_NO_BACKEND);
        Assert.True(s.HasButton("ButtonClose"));
    }

    /// <summary>
    /// The order matters: the main menu must be gone before the information menu's contact button
    /// is pressed, and the page must exist before the 20 extra frames are stepped and the scene is
    /// handed to the test.
    /// </summary>
    private GarageScene OpenContact(Dictionary<string, string> config = null)
    {
        var s = Garage(config: config);
        s.PressWhenReady("ButtonInfo");
        s.Host.StepUntil(() => s.Host.Scene.FindComponent<PanelMainMenuCR>() == null, 120, "the main menu has closed");
        s.PressWhenReady("ButtonContact");
        s.Host.StepUntil(() => ContactPage(s) != null, 60, "the contact page opens");
        s.Host.Step(20);
        return s;
    }

    [Fact]
    public void TheContactPageReplacesTheInformationMenuAndItsBackButtonReturnsToIt()
    {
        var s = OpenContact();
        Assert.Equal(MainScene_GarageEventCR.ModeType.Contact, s.Garage.Mode);
        Assert.Null(s.Showing(UIType.PanelSubMenu01));
        // Forgets the sounds of the presses that led here, so the ButtonPushed found below belongs
        // to the back button.
        s.Param.SoundCR.Audio_SE.OneShots.Clear();

        s.PressWhenReady("ButtonBack");
        s.Host.StepUntil(() => ContactPage(s) == null, 120, "the contact page is removed");

        Assert.NotNull(s.Showing(UIType.PanelSubMenu01));
        Assert.Contains(nameof(SoundCR.SoundType.ButtonPushed), s.Param.SoundCR.Audio_SE.OneShots);
        Assert.Empty(browser.Opened);
    }

    [Theory]
    [InlineData("ButtonTwitter", TwitterPage)]
    [InlineData("ButtonBlog", BlogPage)]
    public void EachLinkOpensItsConfiguredPageAndClosesTheContactPage(string button, string page)
    {
        // Both addresses are set in both cases, so a button wired to the other link would open the
        // wrong page and fail.
        var s = OpenContact(new Dictionary<string, string>
        {
            [PanelContactCR.CONFIG_TWITTER_URL] = TwitterPage,
            [PanelContactCR.CONFIG_BLOG_URL] = BlogPage,
        });

        s.PressWhenReady(button);
        s.Host.StepUntil(() => ContactPage(s) == null, 120, "the contact page is removed");

        Assert.Equal(new[] { page }, browser.Opened);
        Assert.NotNull(s.Showing(UIType.PanelSubMenu01));
    }

    /// <summary>
    /// null leaves the blog key out of the config altogether; the other two are addresses whose
    /// scheme is not a web one.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    public void ALinkWithoutAWebAddressSaysItIsNotReadyAndCannotBePressed(string blog)
    {
        var config = new Dictionary<string, string> { [PanelContactCR.CONFIG_TWITTER_URL] = TwitterPage };
        if (blog != null)
        {
            config[PanelContactCR.CONFIG_BLOG_URL] = blog;
        }
        var s = OpenContact(config);
        var page = ContactPage(s);

        Assert.False(page.ButtonBlog.IsInteractable);
        Assert.Equal(PanelContactCR.LABEL_NOT_SET, page.ButtonBlog.GameObject.Find("Sub").GetComponent<UIText>().Text);
        // The Twitter address is valid, so one unusable link does not disable the other.
        Assert.True(page.ButtonTwitter.IsInteractable);
        // Calls the handler directly, past the disabled button, to show that the handler itself
        // also opens nothing.
        page.ButtonOpenBlog_Pushed();
        Assert.Empty(browser.Opened);
    }
}
