/*
 * Plays the shipped story by taps up to the steering panel, gathers the pages of the first pick-up
 * as the runner shows them, and asks the read record about each. A second journey on the same
 * store then asks again, which works only after the first has been suspended as closing.
 */
using Noctavel.Tests.Journeys;

namespace Noctavel.Tests.Comforts;

/// <summary>The read record as the shipped story fills it: lines read by taps through a real pick-up, camera cuts and the sign's entrance included.</summary>
public class ReadRecordJourneyTests
{
    [Fact]
    public void EveryLineOfTheFirstPickUpReadByTapsIsRecordedAndTheNextRunFindsThemRead()
    {
        var store = new MemoryKeyValueStore();
        var j = new Journey(host: new HeadlessHost(new RuntimeOptions { Services = new PlatformServices { Settings = store, Assets = FolderAssetSource.FindDefault() } }));
        j.TapUntil(() => j.Showing(UIType.PanelQA), 400, "the opening question");
        j.Answer(0);
        j.TapUntil(() => j.Showing(UIType.PanelCustomerSelect), 300, "the first selection");
        j.Press("ButtonCustomer_Anna", 20);
        var runner = j.Runner;
        var shown = new List<(TalkData Talk, Page Page)>();
        // Subscribed just before the pick-up starts, so the first entry belongs to its talk. The
        // talk is stored beside the page because the runner may have moved on to another by the
        // time the list is read.
        runner.PageShown += (_, page) => shown.Add((runner.TalkData, page));
        j.Press("ButtonPickUp", 20);
        j.TapUntil(() => j.UI.PanelHandle != null, 300, "the steering panel");

        var pickUp = shown[0].Talk;
        // Pages of later talks are dropped by reference, and a page shown twice counts once.
        var lines = shown.Where(s => ReferenceEquals(s.Talk, pickUp)).Select(s => s.Page).Distinct().ToList();
        Assert.True(lines.Count > 5, "the pick-up showed " + lines.Count + " lines");
        Assert.Same(pickUp.ListPages.Last(p => !string.IsNullOrEmpty(p.Text)), lines[^1]);
        var talk = TalkIdentity.Of(pickUp);
        // The record knows a page by its position in the talk, which is why indices from the first
        // run serve the second.
        int Index(Page p) => pickUp.ListPages.ToList().IndexOf(p);
        Assert.All(lines, p => Assert.True(j.Data.ReadPages.IsRead(talk, Index(p)), $"\"{p.Text}\" is not recorded read"));

        // The program closes; the next run reads the same record from the store.
        j.Host.Runtime.Suspend(closing: true);
        var next = new Journey(host: new HeadlessHost(new RuntimeOptions { Services = new PlatformServices { Settings = store, Assets = FolderAssetSource.FindDefault() } }));
        Assert.All(lines, p => Assert.True(next.Data.ReadPages.IsRead(talk, Index(p)), $"\"{p.Text}\" is not read after a restart"));
    }
}
