/*
 * Runs the other-games list end to end against the ParseServer fixture, which the tests of the
 * class share. Each Launch stands for one start of the game: it builds a headless host with real
 * clients, loads the scene and steps until the list has settled, so its properties can be read
 * straight after construction. What survives between launches is the key-value store and the cache
 * folder handed in by the test. The first test uses that to tell downloads from cache reads across
 * three launches, while the second checks the failure path with wrong keys.
 */
using Noctavel.Desktop.Online;
using SkiaSharp;

namespace Noctavel.Desktop.Tests.Online;

/// <summary>
/// The other-games list read by the game's own web and backend clients from a real Parse Server on PostgreSQL:
/// entries made through the server's REST API with the master key, icons kept in its file storage.
/// </summary>
public sealed class ParseServerListTests : IClassFixture<ParseServer>, IDisposable
{
    /// <summary>
    /// Real time rather than game time, since the answers come from a real server process.
    /// </summary>
    private static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(90);

    private readonly ParseServer server;
    /// <summary>
    /// xUnit makes a new instance for each test, so a test starts with an empty cache, while its
    /// own launches share this folder.
    /// </summary>
    private readonly string cache = Directory.CreateTempSubdirectory("noctavel-parse-cache-").FullName;

    public ParseServerListTests(ParseServer server) => this.server = server;

    public void Dispose() => Directory.Delete(cache, recursive: true);

    /// <summary>A real PNG of one colour, of the size given.</summary>
    private static byte[] Png(int width, int height, SKColor colour)
    {
        // The tests give their icons different sizes, so the width and height of a loaded picture
        // show which upload it came from.
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(colour);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// The icon argument is the stored name that Upload returned. The two descriptions are derived
    /// from the name, so the expected texts can be worked out from it.
    /// </summary>
    private static Dictionary<string, object> App(string name, int order, string icon) => new()
    {
        ["AppName"] = name,
        ["Description"] = name + "の紹介",
        ["Description_Long"] = name + "の長い紹介",
        ["iOSURL"] = "https://apps.example/ios/" + name,
        ["AndroidURL"] = "https://apps.example/android/" + name,
        ["ShowOrder"] = order,
        ["ImageIconURL"] = ParseServer.FileField(icon),
    };

    /// <summary>One launch of the game's list against the server: the real clients, pumped each frame until the list has loaded.</summary>
    private sealed class Launch
    {
        public Launch(Dictionary<string, string> config, MemoryKeyValueStore store, string cache)
        {
            Web = new DesktopWebClient();
            Host = new HeadlessHost(new RuntimeOptions
            {
                Services = new PlatformServices { Settings = store, CacheDirectory = cache, Web = Web, Config = config },
            });
            // Set after the host is built because the client logs to the host's log, and before
            // the scene is loaded because that attaches the list.
            Host.Runtime.Services.Backend = RestBackendClient.FromConfig(config, Web, Host.Log);
            OtherGamesScene.Load(Host);
            var until = DateTime.UtcNow + LoadTimeout;
            // A failed load ends this loop too: the wrong-key test waits here and then reads the
            // status Failed.
            while (!(List.LoadingIsComplete && List.PanelIsReady))
            {
                Assert.True(DateTime.UtcNow < until, $"the list did not load within {LoadTimeout.TotalSeconds} s; status {List.Status}");
                Host.Step(1);
                // Finished web requests reach their callbacks through this call on the test's
                // thread. When none was delivered, the short sleep keeps the loop from spinning
                // while the server works.
                if (Web.Deliver() == 0)
                {
                    Thread.Sleep(10);
                }
            }
        }

        public HeadlessHost Host { get; }

        public DesktopWebClient Web { get; }

        public ADRenkeiCR List => Host.Runtime.Singleton<ADRenkeiCR>();

        public List<string> Names => List.Panel.Buttons.Select(b => b.TextAppName.Text).ToList();

        /// <summary>
        /// Single throws when the name is missing or listed twice, so a duplicate button fails the
        /// test as well.
        /// </summary>
        public ButtonADRenkeiCR Button(string name) => List.Panel.Buttons.Single(b => b.TextAppName.Text == name);

        /// <summary>
        /// Counts a log line by its text, as FromCache does, so rewording either message in the
        /// game breaks these numbers.
        /// </summary>
        public int Downloads => Host.Log.Count("ADRenkei: File not existed.Try to get from internet.");

        public int FromCache => Host.Log.Count("ADRenkei: File existed.Read From Local.");
    }

    [ParseServerFact]
    public void TheListIsBuiltFromTheServerRefreshedWhenAnEntryChangesAndAnEntryRemovedGoes()
    {
        server.CreateClass(ADRenkeiCR.CLASS_NAME);
        // Icons go up before the entries, because an entry has to hold the stored name.
        var moonIcon = server.Upload("moon_icon.png", Png(48, 32, SKColors.Gold));
        var starIcon = server.Upload("star_icon.png", Png(40, 40, SKColors.SkyBlue));
        var bowlIcon = server.Upload("bowl_icon.png", Png(24, 24, SKColors.IndianRed));
        var moon = server.Create(ADRenkeiCR.CLASS_NAME, App("月の湯", 2, moonIcon));
        var star = server.Create(ADRenkeiCR.CLASS_NAME, App("星の郵便", 1, starIcon));
        var bowl = server.Create(ADRenkeiCR.CLASS_NAME, App("夜鳴きそば", 3, bowlIcon));
        // Shared by all three launches, like the cache folder; a new store would lose what the
        // earlier launch remembered about its entries.
        var store = new MemoryKeyValueStore();

        var first = new Launch(server.Config, store, cache);

        Assert.Equal(ADRenkeiCR.StatusType.Loaded, first.List.Status);
        // The entries were created with orders 2, 1 and 3, so this sequence shows sorting by
        // ShowOrder and not by creation.
        Assert.Equal(new[] { "星の郵便", "月の湯", "夜鳴きそば" }, first.Names);
        Assert.Equal((48, 32), (first.Button("月の湯").ImageIcon.Picture.Width, first.Button("月の湯").ImageIcon.Picture.Height));
        Assert.Equal("月の湯の紹介", first.Button("月の湯").TextDescription.Text);
        Assert.Equal(3, first.Downloads);
        Assert.Equal(3, Directory.GetFiles(cache).Length);
        Assert.True(store.Has("夜鳴きそば" + ADRenkeiInfo.PREF_KEY_SUFFIX));
        Assert.DoesNotContain(first.Host.Log.Entries, e => e.Message.Contains(server.RestApiKey) || e.Message.Contains(server.ApplicationId));

        var unchanged = new Launch(server.Config, store, cache);

        // Nothing changed on the server, so the three icons come from the cache and none is
        // fetched.
        Assert.Equal(0, unchanged.Downloads);
        Assert.Equal(3, unchanged.FromCache);
        Assert.Equal((40, 40), (unchanged.Button("星の郵便").ImageIcon.Picture.Width, unchanged.Button("星の郵便").ImageIcon.Picture.Height));

        // The same file name is used on purpose; the server's prefix still gives it a new stored
        // name, and 64 by 64 tells it from the old 48 by 32.
        var newMoon = server.Upload("moon_icon.png", Png(64, 64, SKColors.Orange));
        server.Update(ADRenkeiCR.CLASS_NAME, moon, new Dictionary<string, object>
        {
            ["Description"] = "月の湯、新館オープン",
            ["ImageIconURL"] = ParseServer.FileField(newMoon),
        });
        // Same icon address, newer entry: its cached icon cannot vouch for it any more.
        server.Update(ADRenkeiCR.CLASS_NAME, star, new Dictionary<string, object> { ["Description_Long"] = "速達はじめました" });
        server.Delete(ADRenkeiCR.CLASS_NAME, bowl);

        var changed = new Launch(server.Config, store, cache);

        Assert.Equal(new[] { "星の郵便", "月の湯" }, changed.Names);
        Assert.Equal("月の湯、新館オープン", changed.Button("月の湯").TextDescription.Text);
        Assert.Equal((64, 64), (changed.Button("月の湯").ImageIcon.Picture.Width, changed.Button("月の湯").ImageIcon.Picture.Height));
        Assert.Equal("速達はじめました", changed.Button("星の郵便").TextDescription_Long.Text);
        // Both remaining icons are fetched again: one has a new address, the other belongs to an
        // entry that was updated since.
        Assert.Equal((2, 0), (changed.Downloads, changed.FromCache));
        // The removed entry's saved key goes too, not just its button.
        Assert.False(store.Has("夜鳴きそば" + ADRenkeiInfo.PREF_KEY_SUFFIX));
        Assert.Equal("星の郵便\n月の湯", store.Get(ADRenkeiCR.KEY_LISTED_APPS));
    }

    [ParseServerFact]
    public void AWrongApplicationIdOrRestKeyGivesTheCannotLoadText()
    {
        // One setting is wrong at a time while the other stays right, so each is shown to be
        // refused by itself.
        foreach (var (setting, value) in new[] { (RestBackendClient.CONFIG_APPLICATION_ID, "not-this-app"), (RestBackendClient.CONFIG_REST_API_KEY, "not-this-key") })
        {
            // Config builds a new dictionary on each read, so the wrong value does not carry over
            // into the next round.
            var config = server.Config;
            config[setting] = value;

            var launch = new Launch(config, new MemoryKeyValueStore(), cache);

            Assert.Equal(ADRenkeiCR.StatusType.Failed, launch.List.Status);
            Assert.Equal(ADRenkeiCR.MESSAGE_FAILED, launch.List.Panel.TextMessage.Text);
            Assert.Empty(launch.List.Panel.Buttons);
            // Passing the setting as the message tells which of the two rounds failed.
            Assert.True(launch.Host.Log.Contains("Backend query of ADRenkei failed: HTTP 403 (unauthorized)", LogLevel.Warning), setting);
            Assert.DoesNotContain(launch.Host.Log.Entries, e => e.Message.Contains(value) || e.Message.Contains(server.RestApiKey));
        }
    }
}
