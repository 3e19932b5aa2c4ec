/*
 * Steps a headless game frame by frame and samples the alpha, scale and position of animated
 * feedback, so motion is judged by the range seen over many frames and not by one picture. The
 * heartbeat test plays a whole gallery moment through InterfaceWalk. The sparkle and coin tests
 * instead add the component to a bare "Card" object on a host with a fixed seed. They run one
 * step, then find the pieces among the card's children by name prefix.
 */
namespace Noctavel.Desktop.Tests.Drawing;

/// <summary>The feedback that moves: the low-health heartbeat round the screen and the sparkles of a celebration.</summary>
public sealed class FeedbackMotionTests
{
    [Theory]
    [InlineData("passenger-sick", true)]
    [InlineData("steering-combo", false)]
    public void TheScreenEdgeBeatsRedOnlyWhileAPassengerIsCloseToSick(string moment, bool beats)
    {
        var (host, stalled) = InterfaceWalk.Moment(moment);
        // Moment gives a null host when the moment stalls, so this has to come before the host is
        // used, and it puts the reason in the failure.
        Assert.True(host != null, $"{moment} not reached: {stalled}");
        var pulse = host.Scene.FindComponent<LowHealthPulseCR>();
        Assert.NotNull(pulse);

        // These 0.6 seconds run before sampling starts, so values seen only at the outset count
        // neither for nor against a beat.
        host.StepSeconds(0.6);
        var seen = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            seen.Add(pulse.Group.Alpha);
        }

        // Read after the 60 sampled frames, so the low state must still hold at their end.
        Assert.Equal(beats, pulse.Low);
        if (beats)
        {
            // A beat, not a steady wash: it swells and falls within a second.
            Assert.True(seen.Max() > 0.8f && seen.Min() < 0.6f, $"alpha {seen.Min():F2}..{seen.Max():F2}");
        }
        else
        {
            Assert.All(seen, a => Assert.Equal(0f, a));
        }
    }

    [Fact]
    public void SparklesTwinkleInTurnSoSomeAlwaysShine()
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = 1, Services = new PlatformServices() });
        var root = host.Scene.CreateObject("Card");
        UIBuild.Fill(root);
        var sparkles = root.AddComponent(new UISparkles { Count = 6 });
        host.Step();
        var groups = root.Children.Where(c => c.Name.StartsWith("Sparkle")).Select(c => c.GetComponent<CanvasGroup>()).ToList();

        Assert.Equal(6, groups.Count);
        for (int i = 0; i < 90; i++)
        {
            host.Step();
            // The two checks together demand a spread in every frame: six sparkles all at 0.7
            // would pass this one and fail the next.
            Assert.True(groups.Max(g => g.Alpha) > 0.5f, $"frame {i}: all dark");
            Assert.True(groups.Min(g => g.Alpha) < 0.5f, $"frame {i}: all lit at once");
        }
    }

    // With reduced motion the celebrations stay: softer glints that hardly swell, coins on a flat arc.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReducedMotionSoftensTheSparklesAndTheCoinsArc(bool reduced)
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = 1, Services = new PlatformServices() });
        var data = host.Runtime.Singleton<DataCR>();
        var settings = data.PlayerSettings.Copy();
        settings.ReducedMotion = reduced;
        // Saved before the sparkles and the coin are added, so the setting is in place from their
        // first frame.
        data.SavePlayerSettings(settings);
        var root = host.Scene.CreateObject("Card");
        UIBuild.Fill(root);
        root.AddComponent(new UISparkles { Count = 6 });
        var burst = root.AddComponent(new UICoinBurst { From = Vector2.Zero, To = new Vector2(100f, 0f), Count = 1 });
        host.Step();
        var glints = root.Children.Where(c => c.Name.StartsWith("Sparkle")).ToList();
        var coin = root.Children.Single(c => c.Name.StartsWith("Coin")).GetComponent<RectTransform>();

        // Each extreme starts where the first sample can replace it. For the coin, 0 is also the
        // height of both From and To, so highest measures the rise of the arc alone.
        float brightest = 0f, smallest = float.MaxValue, largest = 0f, highest = 0f;
        for (int i = 0; i < 90; i++)
        {
            host.Step();
            brightest = MathF.Max(brightest, glints.Max(g => g.GetComponent<CanvasGroup>().Alpha));
            smallest = MathF.Min(smallest, glints.Min(g => g.LocalScale.X));
            largest = MathF.Max(largest, glints.Max(g => g.LocalScale.X));
            highest = MathF.Max(highest, coin.AnchoredPosition.Y);
        }

        if (reduced)
        {
            // The limits of the two cases leave a gap between them: alpha below 0.7 against above
            // 0.9, scale swing below 0.2 against above 0.5, rise below half of Lift against above
            // 0.9 of it. Neither motion can pass as the other.
            Assert.True(brightest < 0.7f && largest - smallest < 0.2f, $"glints up to {brightest:F2}, scale {smallest:F2}..{largest:F2}");
            Assert.True(highest < burst.Lift * 0.5f, $"the coin rose {highest:F0}");
        }
        else
        {
            Assert.True(brightest > 0.9f && largest - smallest > 0.5f, $"glints up to {brightest:F2}, scale {smallest:F2}..{largest:F2}");
            Assert.True(highest > burst.Lift * 0.9f, $"the coin rose {highest:F0}");
        }
    }

    [Fact]
    public void CoinsFlyFromTheAmountToTheMoneyOneAfterAnotherAndLand()
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = 1, Services = new PlatformServices() });
        var root = host.Scene.CreateObject("Card");
        UIBuild.Fill(root);
        var from = new Vector2(0f, 40f);
        var to = new Vector2(80f, -60f);
        var burst = root.AddComponent(new UICoinBurst { From = from, To = to, Count = 8 });
        host.Step();
        var coins = root.Children.Where(c => c.Name.StartsWith("Coin")).Select(c => c.GetComponent<RectTransform>()).ToList();

        host.StepSeconds(burst.Flight * 0.5 + 0.02);
        var first = coins[0].AnchoredPosition;
        // A Vector2 is a value, so this keeps the last coin's position at this moment. The
        // comparison with the starting point at the end of the test still means "had not left
        // yet", although the coin has landed by then.
        var last = coins[^1].AnchoredPosition;
        // The first is on its way, the last has not left yet.
        Assert.InRange(first.X, from.X + 5f, to.X - 5f);
        Assert.True(first.Y > to.Y, "the coin arcs over, not under");
        Assert.Equal(0f, coins[^1].GetComponent<CanvasGroup>().Alpha);

        // Eight coins have seven gaps between their starts, so eight staggers and a full flight,
        // on top of the time already run, outlast the last landing.
        host.StepSeconds(burst.Stagger * 8 + burst.Flight);
        Assert.True(burst.Done);
        Assert.All(coins, c => Assert.Equal(0f, c.GetComponent<CanvasGroup>().Alpha));
        Assert.Equal(from, last);
    }
}
