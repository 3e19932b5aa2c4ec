using Noctavel.Desktop.Gallery;

namespace Noctavel.Desktop.Tests;

/// <summary>Space reads a talk on even where the showing panel's buttons cover every spot a free tap would go.</summary>
public sealed class SpaceReadsTalkOnTests
{
    [Fact]
    public void TheSaveSlotsTalksAroundACancelledNewGameReadOn()
    {
        var moment = GalleryMoments.All().Single(m => m.Name == "save-slots");
        var host = new HeadlessHost(new RuntimeOptions { Seed = 1, TraceEnabled = false });
        var s = new GameScript(host, GalleryMoments.TutorialDone);
        Assert.True(moment.Play(s), "the save slots not reached: " + s.Stalled);

        // What Space does, frame by frame: tap where the keys would.
        bool Space(Func<bool> done, string what) => s.Wait(() =>
        {
            if (IntentTargets.NeutralPoint(host.Runtime) is { } point)
            {
                host.Tap(point);
            }
            return done();
        }, 10, what);

        Assert.True(s.Press("ButtonSaveDataEmpty_1", 20), s.Stalled);
        Assert.True(Space(() => s.Showing(UIType.PanelQA) && s.Pressable("ButtonQA_1"), "the empty slot's line read on to its question"), s.Stalled);
        Assert.True(s.Press("ButtonQA_1"), s.Stalled);   // やめる
        Assert.True(s.Wait(() => s.Runner.ListFukidashi.Any(b => b.IsShowing && b.IsCompleteDisplayText), 20, "the answer's line"), s.Stalled);

        Assert.True(Space(() => !s.Runner.IsTalking, "the answer's line read on"), "Space left the talk on screen");
    }
}
