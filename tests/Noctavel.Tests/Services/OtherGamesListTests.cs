/*
 * Checks how the other-games list is fetched, ordered, cached, shown and closed, with fakes for
 * the backend, the web and the browser. Apps makes the backend's entries, and an OtherGamesRig
 * built on them loads the list. A second rig given the same cache folder and the first rig's store
 * plays the next launch. A cached icon is used again only if its file is a readable picture and
 * the entry's update time matches the one stored under the app's name with _PrefKey added.
 */
using System.Globalization;

namespace Noctavel.Tests.Services;

/// <summary>The other-games list: one fetch per run, the icon cache across launches, and what reaches the web and the browser.</summary>
public sealed class OtherGamesListTests : IDisposable
{
    /// <summary>
    /// One day later than the time Apps gives its entries, so an entry carrying it counts as
    /// changed.
    /// </summary>
    private static readonly DateTime Tuesday = OtherGamesRig.Monday.AddDays(1);

    private readonly TempFolder cache = new();

    public void Dispose() => cache.Dispose();

    /// <summary>
    /// Stamps the entries with one fixed update time, so calling it again with the same names
    /// describes an unchanged list. Entries are added in argument order, which is also the order of
    /// the backend's answer.
    /// </summary>
    private static FakeBackend Apps(params (string name, int order)[] apps)
    {
        var backend = new FakeBackend();
        foreach (var (name, order) in apps)
        {
            backend.Add(name, order, OtherGamesRig.Monday);
        }
        return backend;
    }

    [Fact]
    public void TheListIsFetchedOncePerRunAndRebuiltUnderAReloadedScene()
    {
        var rig = new OtherGamesRig(Apps(("Alpha", 1), ("Beta", 2)), cache.Path);
        Assert.True(rig.List.PanelIsReady);
        var first = rig.Panel;

        // Reloading replaces the scene while the runtime stays, so this is still the same run and
        // the list must be built again from what was already fetched.
        rig.Host.Runtime.ReloadScene();
        rig.Host.Step(3);

        Assert.Single(rig.Backend.Queries, ADRenkeiCR.CLASS_NAME);
        // One download for each of the two apps; the reload added none.
        Assert.Equal(2, rig.Web.Requested.Count);
        Assert.True(rig.List.PanelIsReady);
        Assert.NotSame(first, rig.Panel);
        Assert.Same(rig.Canvas, rig.Panel.GameObject.Parent);
        Assert.Equal(new[] { "Alpha", "Beta" }, rig.Names);
    }

    [Fact]
    public void AppsAreListedByShowOrderAndEqualOrdersStayNextToEachOther()
    {
        var rig = new OtherGamesRig(Apps(("Late", 5), ("First", 1), ("AlsoLate", 5), ("Middle", 3)), cache.Path);

        // Sorted by 1, 3, 5, 5. Late and AlsoLate share order 5 and keep the order in which the
        // backend sent them.
        Assert.Equal(new[] { "First", "Middle", "Late", "AlsoLate" }, rig.Names);
    }

    [Fact]
    public void TheNextLaunchTakesUnchangedIconsFromTheCache()
    {
        var first = new OtherGamesRig(Apps(("Alpha", 1), ("Beta", 2)), cache.Path);
        Assert.Equal(2, first.Web.Requested.Count);
        Assert.True(first.Log.Contains("ADRenkei: File read complete from internet.", LogLevel.Log));

        var second = new OtherGamesRig(Apps(("Alpha", 1), ("Beta", 2)), cache.Path, first.Store);

        Assert.Empty(second.Web.Requested);
        Assert.Equal(2, second.Log.Count("ADRenkei: File existed.Read From Local."));
        // 2 by 3 is the size of FakeWeb's default PNG, so the pictures were really read back from
        // the cached files.
        Assert.All(second.Panel.Buttons, b => Assert.Equal((2, 3), (b.ImageIcon.Picture.Width, b.ImageIcon.Picture.Height)));
    }

    [Fact]
    public void AnEntryChangedSinceTheLastLaunchDownloadsItsIconAgainAndRemembersTheNewTime()
    {
        var first = new OtherGamesRig(Apps(("Alpha", 1), ("Beta", 2)), cache.Path);
        var changed = Apps(("Beta", 2));
        // Alpha is now last in the answer but still first by show order; only its update time
        // differs from the first launch, so it alone is downloaded.
        var alpha = changed.Add("Alpha", 1, Tuesday);

        var second = new OtherGamesRig(changed, cache.Path, first.Store);

        Assert.Equal(new[] { (string)alpha["ImageIconURL"] }, second.Web.Requested);
        // The time is kept as the text of its binary form, which holds the kind (UTC or local) as
        // well as the ticks; the invariant culture keeps that text the same on each machine.
        Assert.Equal(Tuesday.ToBinary().ToString(CultureInfo.InvariantCulture), second.Store.Get("Alpha_PrefKey"));
        Assert.True(second.Store.FlushCount > 0);
    }

    [Fact]
    public void AFailedIconDownloadLeavesTheEntryWithoutAnIconAndIsTriedAgainNextLaunch()
    {
        var web = new FakeWeb();
        web.Failing.Add("https://games.example/Alpha/icon.png");

        var first = new OtherGamesRig(Apps(("Alpha", 1), ("Beta", 2)), cache.Path, web: web);

        Assert.True(first.List.PanelIsReady);
        Assert.Null(first.Button("Alpha").ImageIcon.Picture);
        Assert.NotNull(first.Button("Beta").ImageIcon.Picture);
        Assert.True(first.Log.Contains("ADRenkei: connection refused", LogLevel.Warning));
        // Neither the file nor the update time is kept after a failure. If the time were stored,
        // the entry would look unchanged at the next launch.
        Assert.False(first.List.Cache.Has("https://games.example/Alpha/icon.png"));
        Assert.False(first.Store.Has("Alpha_PrefKey"));
        Assert.Equal(ADRenkeiCR.MESSAGE_ICON_FAILED, first.Panel.TextMessage.Text);

        // The failing web client is not passed on, so this launch can reach Alpha's icon. Beta's
        // comes from the cache and is not requested.
        var second = new OtherGamesRig(Apps(("Alpha", 1), ("Beta", 2)), cache.Path, first.Store);

        Assert.Equal(new[] { "https://games.example/Alpha/icon.png" }, second.Web.Requested);
        Assert.NotNull(second.Button("Alpha").ImageIcon.Picture);
        Assert.False(second.Panel.MessageCard.ActiveSelf);
    }

    [Fact]
    public void ADamagedCachedIconIsReplacedByAFreshDownload()
    {
        var first = new OtherGamesRig(Apps(("Alpha", 1)), cache.Path);
        // The stored update time still matches, so the damage can be noticed only by reading the
        // file's content.
        File.WriteAllText(Assert.Single(cache.Files), "not a picture");

        var second = new OtherGamesRig(Apps(("Alpha", 1)), cache.Path, first.Store);

        Assert.Single(second.Web.Requested);
        Assert.NotNull(second.Button("Alpha").ImageIcon.Picture);
        // The file on disk was replaced as well; otherwise the next launch would have to download
        // the icon again.
        Assert.NotNull(RawPicture.FromPng(File.ReadAllBytes(Assert.Single(cache.Files))));
    }

    [Fact]
    public void ASecondListMadeByMistakeRemovesItselfAndTheBackendIsAskedOnce()
    {
        var rig = new OtherGamesRig(Apps(("Alpha", 1)), cache.Path);

        // A second ADRenkeiCR in a running scene must give way: it destroys itself within two
        // steps, the first stays the current list and no further query is sent.
        var stray = rig.Host.Scene.CreateObject("Stray").AddComponent<ADRenkeiCR>();
        rig.Host.Step(2);

        Assert.True(stray.IsDestroyed);
        Assert.Single(rig.Backend.Queries);
        Assert.NotSame(stray, rig.List);
    }

    [Fact]
    public void ADownloadThatIsNotAPngIsNeitherShownNorCached()
    {
        // FakeWeb reports this body as a success with status 200, so only a look at the bytes can
        // tell that it is no picture.
        var web = new FakeWeb { Body = "<html>offline</html>"u8.ToArray() };

        var rig = new OtherGamesRig(Apps(("Alpha", 1)), cache.Path, web: web);

        Assert.Null(rig.Button("Alpha").ImageIcon.Picture);
        Assert.Empty(cache.Files);
        Assert.True(rig.Log.Contains("ADRenkei: the downloaded icon is not a PNG: Alpha", LogLevel.Warning));
    }

    [Fact]
    public void CacheFilesAreNamedFromTheIconAddressNeverFromTheAppName()
    {
        var backend = new FakeBackend();
        // Both names would lead out of the cache folder if they were used as a path: one climbs up
        // with dots, the other is absolute.
        backend.Add("../../escaped", 1, OtherGamesRig.Monday, "https://games.example/a.png");
        backend.Add("/tmp/absolute", 2, OtherGamesRig.Monday, "https://games.example/b.png");

        // The rig is built only for the files it leaves in the cache folder.
        new OtherGamesRig(backend, cache.Path);

        Assert.Equal(2, cache.Files.Length);
        Assert.All(cache.Files, f =>
        {
            Assert.Equal(cache.Path, Path.GetDirectoryName(f));
            Assert.Matches("^ADRenkei_[0-9a-f]{32}_Icon\\.png$", Path.GetFileName(f));
        });
        // This is where a file named from the first app would have landed.
        Assert.False(File.Exists(Path.Combine(cache.Path, "../../escaped_Icon.png")));
    }

    /// <summary>
    /// Covers schemes other than http and https, blank text, a bare file name and an address that
    /// starts with slashes but has no scheme.
    /// </summary>
    public static TheoryData<string> NotWebAddresses => new()
    {
        "file:///etc/passwd", "javascript:alert(1)", "ftp://games.example/icon.png", "", "   ", "icon.png", "//games.example/icon.png",
        "market://details?id=app",
    };

    [Theory]
    [MemberData(nameof(NotWebAddresses))]
    public void AddressesOtherThanWebOnesAreNeitherDownloadedNorOpened(string address)
    {
        var backend = new FakeBackend();
        var entry = backend.Add("Alpha", 1, OtherGamesRig.Monday, address);
        // Only the Android address is replaced, because without a configured platform the list
        // opens that one.
        entry["AndroidURL"] = address;
        var rig = new OtherGamesRig(backend, cache.Path).Show();

        // Goes past the disabled button straight to its handler, so the address is shown to be
        // refused there too.
        rig.Button("Alpha").OnClick();

        Assert.Empty(rig.Web.Requested);
        Assert.Empty(rig.Browser.Opened);
        Assert.False(rig.Button("Alpha").Button.IsInteractable);
        Assert.Empty(cache.Files);
    }

    /// <summary>
    /// Without a configured platform the Android page opens, as it does when Android is named.
    /// </summary>
    [Theory]
    [InlineData(null, "https://apps.example/android/Alpha")]
    [InlineData("Android", "https://apps.example/android/Alpha")]
    [InlineData("iPhone", "https://apps.example/ios/Alpha")]
    public void PressingAnAppOpensItsStorePageForThePlatform(string platform, string expected)
    {
        var config = platform == null ? null : new Dictionary<string, string> { [ADRenkeiCR.CONFIG_PLATFORM] = platform };
        var rig = new OtherGamesRig(Apps(("Alpha", 1)), cache.Path, config: config).Show();

        rig.Host.Press("ButtonADRenkei");

        Assert.Equal(new[] { expected }, rig.Browser.Opened);
    }

    [Theory]
    [InlineData("no backend", ADRenkeiCR.MESSAGE_NO_BACKEND)]
    [InlineData("backend failure", ADRenkeiCR.MESSAGE_FAILED)]
    [InlineData("no entries", ADRenkeiCR.MESSAGE_EMPTY)]
    public void WithoutAUsableListThePanelTellsThePlayerAndCanBeClosed(string backend, string message)
    {
        // The "no backend" case falls through to the last arm and passes null to the rig.
        var fake = backend switch
        {
            "backend failure" => new FakeBackend { Fails = true },
            "no entries" => new FakeBackend(),
            _ => null,
        };
        var rig = new OtherGamesRig(fake, cache.Path).Show();

        Assert.Empty(rig.Panel.Buttons);
        Assert.Contains(rig.Host.Texts(), t => t.Text == message);
        rig.Host.Press("ButtonClose");
        Assert.Contains(nameof(IReceiveMainSceneUIEvent.PanelMenuAppear_MainMenu), rig.Receiver.Calls);
    }

    [Fact]
    public void AnEntryLackingAKeyIsSkippedWithALogLine()
    {
        var backend = Apps(("Alpha", 1), ("Beta", 2));
        // Objects keeps the order of Apps, so index 0 is Alpha.
        backend.Objects[0].Remove("AndroidURL");

        var rig = new OtherGamesRig(backend, cache.Path);

        Assert.Equal(new[] { "Beta" }, rig.Names);
        Assert.Equal(1, rig.List.ItemCount);
        Assert.True(rig.Log.Contains("ADRenkei: an entry lacks the key AndroidURL.", LogLevel.Warning));
    }

    [Fact]
    public void WhileTheBackendHasNotAnsweredTheListIsNotReady()
    {
        var backend = Apps(("Alpha", 1));
        // Must be set before the rig is built, since the fake decides whether to hold at the
        // moment it is queried.
        backend.Holds = true;
        var rig = new OtherGamesRig(backend, cache.Path);

        Assert.False(rig.List.PanelIsReady);
        backend.Answer();

        // The answer alone does not complete the list; the following steps read the entries and
        // load the icons.
        rig.Host.StepUntil(() => rig.List.PanelIsReady, 10, "the list is ready");
        Assert.Equal(new[] { "Alpha" }, rig.Names);
    }

    [Fact]
    public void TheListShowsInFrontAndClosingItHidesItUntilItIsAskedForAgain()
    {
        var rig = new OtherGamesRig(Apps(("Alpha", 1)), cache.Path).Show();
        // The last child of a canvas is drawn over its siblings, so being last means being in
        // front.
        Assert.Same(rig.Canvas.Children[^1], rig.Panel.GameObject);

        rig.Host.Press("ButtonClose");
        rig.Host.StepUntil(() => !rig.Panel.GameObject.ActiveSelf, 120, "the list closes");

        Assert.False(rig.List.Panel_Active);
        Assert.Contains(nameof(IReceiveMainSceneUIEvent.PanelMenuAppear_MainMenu), rig.Receiver.Calls);
        var panel = rig.Panel;
        rig.Show();
        // Showing the list again reuses the hidden panel instead of building a new one, and the
        // backend is not asked a second time.
        Assert.Same(panel, rig.Panel);
        Assert.True(rig.Button("Alpha").Button.IsInteractable);
        Assert.Single(rig.Backend.Queries);
    }
}
