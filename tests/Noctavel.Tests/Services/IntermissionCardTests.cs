/*
 * Steps the intermission card through its countdown to its single report, and checks that a scene
 * without a canvas gets no card.
 */
namespace Noctavel.Tests.Services;

public class IntermissionCardTests
{
    [Fact]
    public void CardCountsDownFiveSecondsThenReportsWatchedOnce()
    {
        var scene = new AdsScene();
        var results = new List<AdShowResult>();

        var card = IntermissionCardCR.Show(scene.Host.Scene, results.Add);
        Assert.NotNull(card);
        Assert.Equal("5", card.CountText.Text);
        Assert.Equal(1f, card.Bar.FillAmount);

        // Half the time is gone: 2.5 s remain, shown rounded up as 3.
        scene.Host.StepSeconds(2.5);
        Assert.Equal("3", card.CountText.Text);
        Assert.InRange(card.Bar.FillAmount, 0.45f, 0.55f);
        Assert.Empty(results);

        // Runs 2.5 s past the end, so a second report would show.
        scene.Host.StepSeconds(IntermissionCardCR.DURATION);
        Assert.Equal(new[] { AdShowResult.Finished }, results);
        Assert.True(card.IsDestroyed);
    }

    [Fact]
    public void WithoutACanvasNoCardIsShown()
    {
        var host = new HeadlessHost();
        Assert.Null(IntermissionCardCR.Show(host.Scene, _ => { }));
    }
}
