using System.Globalization;

namespace Noctavel.Tests.Services;

/// <summary>The other-games list: one fetch per run, the icon cache across launches, and what reaches the web and the browser.</summary>
public sealed class OtherGamesListTests : IDisposable
{
    private static readonly DateTime Tuesday = OtherGamesRig.Monday.AddDays(1);

    private readonly TempFolder cache = new();

    public void Dispose() => cache.Dispose();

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
    public void The_list_is_fetched_once_per_run_and_rebuilt_under_a_reloaded_scene()
    {
        var rig = new OtherGamesRig(Apps(("Alpha", 1), ("Beta", 2)), cache.Path);
        Assert.True(rig.List.PanelIsReady);
        var first = rig.Panel;

        rig.Host.Runtime.ReloadScene();
        rig.Host.Step(3);

        Assert.Single(rig.Backend.Queries, ADRenkeiCR.CLASS_NAME);
        Assert.Equal(2, rig.Web.Requested.Count);
        Assert.True(rig.List.PanelIsReady);
        Assert.NotSame(first, rig.Panel);
        Assert.Same(rig.Canvas, rig.Panel.GameObject.Parent);
        Assert.Equal(new[] { "Alpha", "Beta" }, rig.Names);
    }

    [Fact]
    public void Apps_are_listed_by_show_order_and_equal_orders_stay_next_to_each_other()
    {
        var rig = new OtherGamesRig(Apps(("Late", 5), ("First", 1), ("AlsoLate", 5), ("Middle", 3)), cache.Path);

        Assert.Equal(new[] { "First", "Middle", "Late", "AlsoLate" }, rig.Names);
    }

    [Fact]
    public void The_next_launch_takes_unchanged_icons_from_the_cache()
    {
        var first = new OtherGamesRig(Apps(("Alpha", 1), ("Beta", 2)), cache.Path);
        Assert.Equal(2, first.Web.Requested.Count);
        Assert.True(first.Log.Contains("ADRenkei: File read complete from internet.", LogLevel.Log));

        var second = new OtherGamesRig(Apps(("Alpha", 1), ("Beta", 2)), cache.Path, first.Store);

        Assert.Empty(second.Web.Requested);
        Assert.Equal(2, second.Log.Count("ADRenkei: File existed.Read From Local."));
        Assert.All(second.Panel.Buttons, b => Assert.Equal((2, 3), (b.ImageIcon.Picture.Width, b.ImageIcon.Picture.Height)));
    }

    [Fact]
    public void An_entry_changed_since_the_last_launch_downloads_its_icon_again_and_remembers_the_new_time()
    {
        var first = new OtherGamesRig(Apps(("Alpha", 1), ("Beta", 2)), cache.Path);
        var changed = Apps(("Beta", 2));
        var alpha = changed.Add("Alpha", 1, Tuesday);

        var second = new OtherGamesRig(changed, cache.Path, first.Store);

        Assert.Equal(new[] { (string)alpha["ImageIconURL"] }, second.Web.Requested);
        Assert.Equal(Tuesday.ToBinary().ToString(CultureInfo.InvariantCulture), second.Store.Get("Alpha_PrefKey"));
        Assert.True(second.Store.FlushCount > 0);
    }

    [Fact]
    public void A_failed_icon_download_leaves_the_entry_without_an_icon_and_is_tried_again_next_launch()
    {
        var web = new FakeWeb();
        web.Failing.Add("https://games.example/Alpha/icon.png");

        var first = new OtherGamesRig(Apps(("Alpha", 1), ("Beta", 2)), cache.Path, web: web);

        Assert.True(first.List.PanelIsReady);
        Assert.Null(first.Button("Alpha").ImageIcon.Picture);
        Assert.NotNull(first.Button("Beta").ImageIcon.Picture);
        Assert.True(first.Log.Contains("ADRenkei: connection refused", LogLevel.Warning));
        Assert.False(first.List.Cache.Has("https://games.example/Alpha/icon.png"));
        Assert.False(first.Store.Has("Alpha_PrefKey"));
        Assert.Equal(ADRenkeiCR.MESSAGE_ICON_FAILED, first.Panel.TextMessage.Text);

        var second = new OtherGamesRig(Apps(("Alpha", 1), ("Beta", 2)), cache.Path, first.Store);

        Assert.Equal(new[] { "https://games.example/Alpha/icon.png" }, second.Web.Requested);
        Assert.NotNull(second.Button("Alpha").ImageIcon.Picture);
        Assert.False(second.Panel.MessageCard.ActiveSelf);
    }

    [Fact]
    public void A_damaged_cached_icon_is_replaced_by_a_fresh_download()
    {
        var first = new OtherGamesRig(Apps(("Alpha", 1)), cache.Path);
        File.WriteAllText(Assert.Single(cache.Files), "not a picture");

        var second = new OtherGamesRig(Apps(("Alpha", 1)), cache.Path, first.Store);

        Assert.Single(second.Web.Requested);
        Assert.NotNull(second.Button("Alpha").ImageIcon.Picture);
        Assert.NotNull(RawPicture.FromPng(File.ReadAllBytes(Assert.Single(cache.Files))));
    }

    [Fact]
    public void A_second_list_made_by_mistake_removes_itself_and_the_backend_is_asked_once()
    {
        var rig = new OtherGamesRig(Apps(("Alpha", 1)), cache.Path);

        var stray = rig.Host.Scene.CreateObject("Stray").AddComponent<ADRenkeiCR>();
        rig.Host.Step(2);

        Assert.True(stray.IsDestroyed);
        Assert.Single(rig.Backend.Queries);
        Assert.NotSame(stray, rig.List);
    }

    [Fact]
    public void A_download_that_is_not_a_png_is_neither_shown_nor_cached()
    {
        var web = new FakeWeb { Body = "<html>offline</html>"u8.ToArray() };

        var rig = new OtherGamesRig(Apps(("Alpha", 1)), cache.Path, web: web);

        Assert.Null(rig.Button("Alpha").ImageIcon.Picture);
        Assert.Empty(cache.Files);
        Assert.True(rig.Log.Contains("ADRenkei: the downloaded icon is not a PNG: Alpha", LogLevel.Warning));
    }

    [Fact]
    public void Cache_files_are_named_from_the_icon_address_never_from_the_app_name()
    {
        var backend = new FakeBackend();
        backend.Add("../../escaped", 1, OtherGamesRig.Monday, "https://games.example/a.png");
        backend.Add("/tmp/absolute", 2, OtherGamesRig.Monday, "https://games.example/b.png");

        new OtherGamesRig(backend, cache.Path);

        Assert.Equal(2, cache.Files.Length);
        Assert.All(cache.Files, f =>
        {
            Assert.Equal(cache.Path, Path.GetDirectoryName(f));
            Assert.Matches("^ADRenkei_[0-9a-f]{32}_Icon\\.png$", Path.GetFileName(f));
        });
        Assert.False(File.Exists(Path.Combine(cache.Path, "../../escaped_Icon.png")));
    }

    public static TheoryData<string> NotWebAddresses => new()
    {
        "file:///etc/passwd", "javascript:alert(1)", "ftp://games.example/icon.png", "", "   ", "icon.png", "//games.example/icon.png",
        "market://details?id=app",
    };

    [Theory]
    [MemberData(nameof(NotWebAddresses))]
    public void Addresses_other_than_web_ones_are_neither_downloaded_nor_opened(string address)
    {
        var backend = new FakeBackend();
        var entry = backend.Add("Alpha", 1, OtherGamesRig.Monday, address);
        entry["AndroidURL"] = address;
        var rig = new OtherGamesRig(backend, cache.Path).Show();

        rig.Button("Alpha").OnClick();

        Assert.Empty(rig.Web.Requested);
        Assert.Empty(rig.Browser.Opened);
        Assert.False(rig.Button("Alpha").Button.IsInteractable);
        Assert.Empty(cache.Files);
    }

    [Theory]
    [InlineData(null, "https://apps.example/android/Alpha")]
    [InlineData("Android", "https://apps.example/android/Alpha")]
    [InlineData("iPhone", "https://apps.example/ios/Alpha")]
    public void Pressing_an_app_opens_its_store_page_for_the_platform(string platform, string expected)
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
    public void Without_a_usable_list_the_panel_tells_the_player_and_can_be_closed(string backend, string message)
    {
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
    public void An_entry_lacking_a_key_is_skipped_with_a_log_line()
    {
        var backend = Apps(("Alpha", 1), ("Beta", 2));
        backend.Objects[0].Remove("AndroidURL");

        var rig = new OtherGamesRig(backend, cache.Path);

        Assert.Equal(new[] { "Beta" }, rig.Names);
        Assert.Equal(1, rig.List.ItemCount);
        Assert.True(rig.Log.Contains("ADRenkei: an entry lacks the key AndroidURL.", LogLevel.Warning));
    }

    [Fact]
    public void While_the_backend_has_not_answered_the_list_is_not_ready()
    {
        var backend = Apps(("Alpha", 1));
        backend.Holds = true;
        var rig = new OtherGamesRig(backend, cache.Path);

        Assert.False(rig.List.PanelIsReady);
        backend.Answer();

        rig.Host.StepUntil(() => rig.List.PanelIsReady, 10, "the list is ready");
        Assert.Equal(new[] { "Alpha" }, rig.Names);
    }

    [Fact]
    public void The_list_shows_in_front_and_closing_it_hides_it_until_it_is_asked_for_again()
    {
        var rig = new OtherGamesRig(Apps(("Alpha", 1)), cache.Path).Show();
        Assert.Same(rig.Canvas.Children[^1], rig.Panel.GameObject);

        rig.Host.Press("ButtonClose");
        rig.Host.StepUntil(() => !rig.Panel.GameObject.ActiveSelf, 120, "the list closes");

        Assert.False(rig.List.Panel_Active);
        Assert.Contains(nameof(IReceiveMainSceneUIEvent.PanelMenuAppear_MainMenu), rig.Receiver.Calls);
        var panel = rig.Panel;
        rig.Show();
        Assert.Same(panel, rig.Panel);
        Assert.True(rig.Button("Alpha").Button.IsInteractable);
        Assert.Single(rig.Backend.Queries);
    }
}
