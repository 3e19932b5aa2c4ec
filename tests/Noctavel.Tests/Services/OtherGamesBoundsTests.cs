/*
 * Feeds the other-games list oversized, malformed, repeated and failing backend data, then checks
 * what it shows, logs, stores and caches. Unless the backend holds its answer, a test can read the
 * finished list as soon as its OtherGamesRig is built. Two rigs sharing the cache folder and the
 * store play two launches of the game. xUnit makes a new instance of the class for each test case,
 * so each has its own folder, which Dispose deletes.
 */
namespace Noctavel.Tests.Services;

/// <summary>What the backend chooses to send cannot grow the list, the cache, the save or one frame's work past their bounds.</summary>
public sealed class OtherGamesBoundsTests : IDisposable
{
    private readonly TempFolder cache = new();

    public void Dispose() => cache.Dispose();

    /// <summary>A web client that counts the downloads started in each frame.</summary>
    private sealed class CountingWeb : IWebClient
    {
        /// <summary>
        /// FakeWeb calls back before GetBytes returns, so no download is left waiting and the count
        /// per frame shows only how the list paces its own starts.
        /// </summary>
        private readonly FakeWeb inner = new();

        public int Started { get; private set; }

        public void GetText(string url, IReadOnlyDictionary<string, string> headers, Action<WebResult> done) => inner.GetText(url, headers, done);

        public void GetBytes(string url, Action<WebResult> done)
        {
            Started++;
            inner.GetBytes(url, done);
        }
    }

    /// <summary>
    /// Throws out of QueryAll without ever calling done, so the caller hears of the failure only
    /// through the exception.
    /// </summary>
    private sealed class ThrowingBackend : IBackendClient
    {
        public void QueryAll(string className, Action<bool, IReadOnlyList<IReadOnlyDictionary<string, object>>> done) =>
            throw new UriFormatException("Invalid URI: The URI scheme is not valid.");
    }

    [Fact]
    public void TenThousandEntriesListTheFirstHundredSpreadOverFramesWithAHundredCacheFilesAndKeys()
    {
        // Holding the answer keeps icons from loading while the rig is built, which leaves time to
        // put the counting client in place before the first download.
        var backend = new FakeBackend { Holds = true };
        for (int i = 0; i < 10_000; i++)
        {
            backend.Add("App" + i, i, OtherGamesRig.Monday);
        }
        var store = new MemoryKeyValueStore();
        var rig = new OtherGamesRig(backend, cache.Path, store);
        var web = new CountingWeb();
        rig.Host.Runtime.Services.Web = web;

        backend.Answer();
        int most = 0;
        // The limit of 200 frames turns a stalled load into a failed assertion below instead of an
        // endless loop.
        for (int frame = 0; frame < 200 && !rig.List.LoadingIsComplete; frame++)
        {
            int before = web.Started;
            rig.Host.Step(1);
            most = Math.Max(most, web.Started - before);
        }

        Assert.True(rig.List.PanelIsReady);
        Assert.Equal(ADRenkeiCR.MaxEntries, rig.Names.Count);
        // The lower bound of 1 proves that downloads went through the counting client; with none,
        // the upper bound would hold for no reason.
        Assert.InRange(most, 1, ADRenkeiCR.IconStepsPerFrame);
        Assert.Equal(ADRenkeiCR.MaxEntries, cache.Files.Length);
        // One remembered time for each listed app, plus the KEY_LISTED_APPS entry that holds their
        // names.
        Assert.Equal(ADRenkeiCR.MaxEntries + 1, store.Values.Count);
        Assert.True(rig.Log.Contains($"ADRenkei: the backend lists 10000 entries; the first {ADRenkeiCR.MaxEntries} are read.", LogLevel.Warning));
    }

    [Fact]
    public void AnAppNoLongerListedLosesItsRememberedTime()
    {
        var both = new FakeBackend();
        both.Add("Alpha", 1, OtherGamesRig.Monday);
        both.Add("Beta", 2, OtherGamesRig.Monday);
        var first = new OtherGamesRig(both, cache.Path);
        Assert.True(first.Store.Has("Alpha_PrefKey"));
        int flushes = first.Store.FlushCount;

        var onlyBeta = new FakeBackend();
        onlyBeta.Add("Beta", 2, OtherGamesRig.Monday);
        var second = new OtherGamesRig(onlyBeta, cache.Path, first.Store);

        Assert.Equal(new[] { "Beta" }, second.Names);
        Assert.False(second.Store.Has("Alpha_PrefKey"));
        Assert.True(second.Store.Has("Beta_PrefKey"));
        Assert.Equal("Beta", second.Store.Get(ADRenkeiCR.KEY_LISTED_APPS));
        // The store carries over from the first launch, so its count is compared with the earlier
        // value; being above zero would prove nothing.
        Assert.True(second.Store.FlushCount > flushes);

        // An empty but successful answer also counts as a new list, so Beta's remembered time goes
        // too.
        var none = new OtherGamesRig(new FakeBackend(), cache.Path, first.Store);
        Assert.False(none.Store.Has("Beta_PrefKey"));
    }

    [Fact]
    public void NamesThatCannotBeKeysAndRepeatedNamesAreSkippedAndLongTextsAreCut()
    {
        // Seven entries go in and two come out. Four names are refused as too long, broken by a
        // line feed, ending in half a surrogate pair, or empty, which gives the four equal log
        // lines below; the second Alpha is refused as a repeat and logged separately.
        var backend = new FakeBackend();
        backend.Add(new string('n', ADRenkeiCR.MaxAppName + 1), 1, OtherGamesRig.Monday);
        backend.Add("two\nlines", 2, OtherGamesRig.Monday);
        backend.Add("half\ud800", 3, OtherGamesRig.Monday);
        backend.Add("", 4, OtherGamesRig.Monday);
        var alpha = backend.Add("Alpha", 5, OtherGamesRig.Monday);
        alpha["Description"] = new string('d', 5000);
        alpha["Description_Long"] = "改行は\n残り、制御文字\u0007は消える";
        backend.Add("Alpha", 6, OtherGamesRig.Monday);
        // The address is longer than MaxUrl by the length of its prefix. The entry stays in the
        // list, but its icon is neither requested nor shown.
        var longUrl = backend.Add("Beta", 7, OtherGamesRig.Monday, "https://games.example/" + new string('x', ADRenkeiCR.MaxUrl));

        var rig = new OtherGamesRig(backend, cache.Path);

        Assert.Equal(new[] { "Alpha", "Beta" }, rig.Names);
        var alphaInfo = rig.List.ListInfo.Single(i => i.AppName == "Alpha");
        // The ellipsis counts towards the limit: 5000 letters become MaxDescription characters in
        // all.
        Assert.Equal(ADRenkeiCR.MaxDescription, alphaInfo.Description.Length);
        Assert.EndsWith("…", alphaInfo.Description);
        // The line feed survives, while the bell character is replaced by one space.
        Assert.Equal("改行は\n残り、制御文字 は消える", alphaInfo.Description_Long);
        Assert.Null(rig.Button("Beta").ImageIcon.Picture);
        Assert.DoesNotContain((string)longUrl["ImageIconURL"], rig.Web.Requested);
        Assert.Equal(4, rig.Log.Count("ADRenkei: an entry's app name is empty, too long or holds control characters."));
        Assert.True(rig.Log.Contains("ADRenkei: an entry repeats the app name Alpha; the first is kept.", LogLevel.Warning));
    }

    /// <summary>
    /// The second case exceeds the limit by one pixel and in width only, so a single side is enough
    /// for refusal.
    /// </summary>
    [Theory]
    [InlineData(100_000, 100_000)]
    [InlineData(RawPicture.MaxSide + 1, 16)]
    public void AnIconWhoseHeaderClaimsAHugePictureIsRefusedBeforeItIsDecodedOrCached(int width, int height)
    {
        var backend = new FakeBackend();
        backend.Add("Alpha", 1, OtherGamesRig.Monday);
        var web = new FakeWeb { Body = FakeWeb.Png(width, height) };

        var rig = new OtherGamesRig(backend, cache.Path, web: web);

        Assert.Null(rig.Button("Alpha").ImageIcon.Picture);
        Assert.Empty(cache.Files);
        Assert.True(rig.Log.Contains($"ADRenkei: the downloaded icon is {width}x{height}, larger than {RawPicture.MaxSide} a side: Alpha", LogLevel.Warning));
    }

    [Fact]
    public void ABackendClientThatThrowsEndsAsAFailedFetchNotAListLoadingForever()
    {
        var rig = new OtherGamesRig(new ThrowingBackend(), cache.Path);

        Assert.Equal(ADRenkeiCR.StatusType.Failed, rig.List.Status);
        // Ready means that loading has ended, not that it succeeded; the panel exists to show the
        // failure message.
        Assert.True(rig.List.PanelIsReady);
        Assert.Equal(ADRenkeiCR.MESSAGE_FAILED, rig.Panel.TextMessage.Text);
    }

    [Fact]
    public void ATextLongerThanItsBoxIsCutWithAnEllipsisWhereItStillFits()
    {
        var backend = new FakeBackend();
        var alpha = backend.Add("Alpha", 1, OtherGamesRig.Monday);
        alpha["Description_Long"] = string.Concat(Enumerable.Repeat("深夜の屋台で常連さんの好みの一杯を。", 20));
        alpha["Description"] = "短い紹介";

        var rig = new OtherGamesRig(backend, cache.Path);

        var box = rig.Button("Alpha").TextDescription_Long;
        var measurer = rig.Host.Runtime.Singleton<TextMeasurement>().Measurer;
        Assert.EndsWith("…", box.Text);
        Assert.StartsWith("深夜の屋台で", box.Text);
        Assert.True(measurer.Measure(box.Text, box.FontSize, box.RectTransform.Size.X).Y <= box.RectTransform.Size.Y + 0.5f);
        // Takes off the ellipsis, adds one more character and puts the ellipsis back. That text
        // must overflow the box, which proves the cut came no earlier than needed.
        Assert.False(measurer.Measure(box.Text[..^1] + "一…", box.FontSize, box.RectTransform.Size.X).Y <= box.RectTransform.Size.Y + 0.5f);
        Assert.Equal("短い紹介", rig.Button("Alpha").TextDescription.Text);
    }
}
