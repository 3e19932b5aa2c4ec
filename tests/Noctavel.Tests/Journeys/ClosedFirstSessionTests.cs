/*
 * Plays a new save up to a chosen point, drops that game and starts a second one on a copy of what
 * the first had flushed. WrittenOnlyStore keeps set values apart from flushed ones, so progress
 * that was set but never written is lost, as it would be on a real restart. The panels the second
 * game shows tell which step it resumes from.
 */
namespace Noctavel.Tests.Journeys;

/// <summary>A first session closed part of the way: the next start finds what was written to disk, and only that.</summary>
public class ClosedFirstSessionTests
{
    /// <summary>A settings store whose "disk" is what its last write held: a restart reads that, not what was only set.</summary>
    private sealed class WrittenOnlyStore : IKeyValueStore
    {
        private readonly Dictionary<string, string> values;

        public WrittenOnlyStore(IReadOnlyDictionary<string, string> disk = null)
        {
            // The copies keep the two sessions apart: what the second one sets or writes cannot
            // reach the first one's dictionaries.
            values = new Dictionary<string, string>(disk ?? new Dictionary<string, string>());
            Disk = new Dictionary<string, string>(values);
        }

        public Dictionary<string, string> Disk { get; private set; }

        public bool Has(string key) => values.ContainsKey(key);

        public string Get(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;

        /// <summary>
        /// Null is kept as an empty string, so Has answers true for the key afterwards.
        /// </summary>
        public void Set(string key, string value) => values[key] = value ?? "";

        public void Delete(string key) => values.Remove(key);

        public bool Flush()
        {
            BeginFlush();
            return true;
        }

        /// <summary>
        /// Disk becomes a fresh copy of the values, so a later Set stays off it until the next
        /// flush.
        /// </summary>
        public void BeginFlush() => Disk = new Dictionary<string, string>(values);
    }

    private static Journey Start(WrittenOnlyStore store) =>
        new(host: new HeadlessHost(new RuntimeOptions { Seed = 1, Services = new PlatformServices { Settings = store, Assets = FolderAssetSource.FindDefault() } }));

    [Fact]
    public void ASessionClosedAfterTheConsentStartsAgainAtTheSelectionWithTheTutorialRide()
    {
        var store = new WrittenOnlyStore();
        var j = Start(store);
        j.Wait(() => j.Showing(UIType.PanelTapToStart), 5, "tap to start");
        j.TapUntil(() => j.Showing(UIType.PanelQA), 400, "the opening question");
        j.Answer(0);
        j.TapUntil(() => j.Showing(UIType.PanelCustomerSelect), 300, "the first customer selection");

        // Closed here, before the tutorial ride.
        var next = Start(new WrittenOnlyStore(store.Disk));
        // Checked before any step is waited for, so even a brief flash of the opening would fail.
        Assert.False(next.Showing(UIType.PanelBlackout_Opening));
        next.Wait(() => next.Showing(UIType.PanelCustomerSelect), 30, "the selection at once");
        Assert.False(next.Showing(UIType.PanelTapToStart));
        next.Press("ButtonCustomer_Anna", 20);
        next.Press("ButtonPickUp", 20);
        next.TapUntil(() => next.UI.PanelHandle?.StatusNow == PanelHandleCR.StatusType.Tutrial02, 300, "the tutorial's first lesson");
    }

    [Fact]
    public void ASessionClosedAtTheQuestionAsksItAgain()
    {
        var store = new WrittenOnlyStore();
        var j = Start(store);
        j.TapUntil(() => j.Showing(UIType.PanelQA), 400, "the opening question");

        // Reaching the question without answering it must not count as progress, so the opening
        // runs again from its start.
        var next = Start(new WrittenOnlyStore(store.Disk));
        Assert.True(next.Showing(UIType.PanelBlackout_Opening));
        next.Wait(() => next.Showing(UIType.PanelTapToStart), 5, "tap to start");
    }
}
