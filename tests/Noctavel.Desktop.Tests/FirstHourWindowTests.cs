using Vector2 = System.Numerics.Vector2;

namespace Noctavel.Desktop.Tests;

/// <summary>
/// A new player's first hour in the real program, with real X pointer and key events and nothing but what the
/// program draws to go by: the opening and its question, Anna's lessons steered by dragging the wheel's mark onto
/// each cursor and her results; then, from the save the lessons leave, a free ride steered with the arrow and letter
/// keys and its rumour question, and the garage with an upgrade bought. Every button is clicked only once it is drawn
/// on top, every cursor steered for and every speech bubble read must be uncovered. The two halves have displays of
/// their own and play side by side.
/// </summary>
public abstract class FirstHourWindowTests : IDisposable
{
    private readonly XDisplay display;
    private readonly string data = Path.Combine(Path.GetTempPath(), "noctavel-firsthour-" + Guid.NewGuid().ToString("N"));

    protected FirstHourWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Collection(LessonsWindowCollection.Name)]
    public sealed class Lessons(XDisplay display) : FirstHourWindowTests(display)
    {
        [XDoToolFact]
        public void ANewPlayerGetsThroughTheOpeningAndAnnasLessonsToAFreeRideByWhatIsDrawn()
        {
            using var game = Start(out var p);

            p.Wait(() => p.Showing("PanelTapToStart"), "tap to start");
            p.ReadUntil(() => p.Showing("PanelQA") && p.ButtonAt("ButtonQA_0") != null, "the opening question");
            p.Press("ButtonQA_0");
            p.ReadUntil(() => p.ButtonAt("ButtonCustomer_Anna") != null, "the first selection");

            // The lessons: steer with the pointer whenever the wheel takes steering, press the item button when it lights.
            // A lesson run out of time is offered again, and taken again as a person would: on a machine too busy to
            // draw the ride smoothly, cursors are missed (the player sees them late), which proves nothing about the game.
            for (int attempt = 1; ; attempt++)
            {
                int hitsBefore = p.Hits;
                p.Press("ButtonCustomer_Anna");
                p.Press("ButtonPickUp");
                Drive(p, keys: false);
                Results(p);
                p.ReadUntil(() => p.Showing("PanelCustomerSelect") && (FreeGroup(game) != null && OtherRequest(game) || LessonDue(game)),
                    "the next selection");
                if (!LessonDue(game))
                {
                    Assert.True(p.Hits - hitsBefore >= 5, $"only {p.Hits - hitsBefore} cursors met in the lessons\n{p.Report()}");
                    break;
                }
                Assert.True(attempt < 3, $"the lesson was lost {attempt} times\n{p.Report()}");
            }
            Assert.True(p.Faults.Count == 0, "covered on the way:\n" + string.Join("\n", p.Faults));
            Assert.DoesNotContain(game.Lines(), l => l.StartsWith("[Error]", StringComparison.Ordinal));
        }
    }

    [Collection(FreeRideWindowCollection.Name)]
    public sealed class FreeRide(XDisplay display) : FirstHourWindowTests(display)
    {
        [XDoToolFact]
        public void AfterTheLessonsAFreeRideWithItsRumourAndAnUpgradeAreGotThroughByWhatIsDrawn()
        {
            AfterTheLessons();
            using var game = Start(out var p);

            // As with the lessons, a ride a busy machine lost to the clock is taken again: only a won ride asks its rumour.
            for (int attempt = 1; ; attempt++)
            {
                p.ReadUntil(() => p.Showing("PanelCustomerSelect") && FreeGroup(game) != null, "the selection with a free ride");
                int hitsBefore = p.Hits;
                p.Press(FreeGroup(game));
                p.Press("ButtonPickUp");
                Drive(p, keys: true);
                Assert.True(p.Hits > hitsBefore, "the keys met no cursor\n" + p.Report());
                Results(p);
                // The rumour question: this driver knows no rumour yet and says so.
                p.ReadUntil(() => p.Showing("PanelQA") || p.Showing("PanelCustomerSelect") && FreeGroup(game) != null, "the rumour question");
                if (p.Showing("PanelQA"))
                {
                    break;
                }
                Assert.True(attempt < 3, $"the free ride was lost {attempt} times\n{p.Report()}");
            }
            p.ReadUntil(() => p.Showing("PanelCustomerSelect"), "the selection after the rumour", () =>
            {
                if (p.Showing("PanelQA") && p.Buttons().Keys.Where(k => k.StartsWith("ButtonQA_", StringComparison.Ordinal)).Max() is { } last)
                {
                    p.Click(p.ButtonAt(last).Value);
                }
            });

            p.Press("ButtonBackToGarage");
            p.ReadUntil(() => p.ButtonAt("ButtonUpgrade") != null, "the garage's main menu");
            p.Press("ButtonUpgrade");
            p.Press("ButtonUpgrade_Tire");
            p.Wait(() => p.Showing("PanelUpgrade_Detail"), "the tyres' page");
            int before = game.Lines().Count(l => l.Contains("Saved GameInfo", StringComparison.Ordinal));
            // Bought: the button now asks the next level's price.
            p.PressUntilItsLabelChanges("ButtonUpgrade");
            p.ReadUntil(() => p.ButtonAt("ButtonBack") != null && p.Showing("PanelUpgrade_Detail"), "the tyres' page after buying");
            p.Press("ButtonBack");
            p.Wait(() => p.Showing("PanelUpgrade_Select"), "the upgrade choice again");
            p.Press("ButtonBack");
            p.Wait(() => game.Lines().Count(l => l.Contains("Saved GameInfo", StringComparison.Ordinal)) > before, "the upgrade saved");

            Assert.True(p.Faults.Count == 0, "covered on the way:\n" + string.Join("\n", p.Faults));
            Assert.DoesNotContain(game.Lines(), l => l.StartsWith("[Error]", StringComparison.Ordinal));
        }

        // The save Anna's lessons leave (the tutorial story done, the consent given), with the tyres' price in hand
        // whatever the free ride pays.
        private void AfterTheLessons()
        {
            Directory.CreateDirectory(data);
            using var store = new FileKeyValueStore(data);
            var run = new Runtime(new RuntimeOptions { Services = new PlatformServices { Settings = store } });
            var save = run.Singleton<DataCR>();
            save.GetStoryRecord(StoryID.Anna_Seriese01_01).FinishedSection = 1;
            save.AddFlag(GameFlag.PrivacyPolicyAgreed);
            save.Money = Constants.GetUpgradeCost(save.Tire);
            save.SaveGameInfo(false);
            save.SaveFixedInfo(false);
            run.Suspend(closing: true);
        }
    }

    private DesktopSession Start(out WindowPlayer player)
    {
        var game = DesktopSession.Start(display, ["--window", "540x960", "--report-panels"], data);
        var xdotool = new XDoTool(display);
        var window = xdotool.WindowOf(game.Pid, TimeSpan.FromSeconds(60));
        Assert.True(window != null, "no window appeared\n" + game);
        player = new WindowPlayer(game, xdotool, window);
        return game;
    }

    // Drives until the ride's finish banner: steering for the oldest running cursor whenever the wheel steers,
    // pressing the item button whenever it lights, reading the talk on otherwise.
    private static void Drive(WindowPlayer p, bool keys)
    {
        int turns = 0;
        p.Wait(() => p.Panels().Any(x => x.StartsWith("PanelServiceFinished", StringComparison.Ordinal)), "the finish", TimeSpan.FromSeconds(900), () =>
        {
            if (p.ButtonAt("ButtonItem") is { } item)
            {
                p.Click(item);
                Thread.Sleep(200);
            }
            else if (p.SteerableWheel() != null)
            {
                bool steered = keys ? p.SteerWithKeys(letters: turns++ % 2 == 1) : p.SteerWithPointer();
                if (!steered)
                {
                    Thread.Sleep(100);
                }
            }
            else
            {
                p.CheckBubbles();
                p.Click(WindowPlayer.Neutral);
                Thread.Sleep(300);
            }
        });
    }

    private static void Results(WindowPlayer p)
    {
        p.ReadUntil(() => p.ButtonAt("ButtonMain") != null, "the result sheet's button");
        p.Wait(() => !p.Showing("PanelRunResult"), "the result sheet closed", null, () =>
        {
            if (p.ButtonAt("ButtonMain") is { } main)
            {
                p.Click(main);
            }
            Thread.Sleep(400);
        });
    }

    // A group on the selection whose button has its texts drawn and no request mark among them: a free ride.
    private static string FreeGroup(DesktopSession game) =>
        CustomerLabels(game).Where(e => e.Label.Length > 0 && !e.Label.Contains(Request, StringComparison.Ordinal)).Select(e => e.Button).FirstOrDefault();

    // Anna's request still drawn: the lesson was lost and is offered again.
    private static bool LessonDue(DesktopSession game) =>
        CustomerLabels(game).Any(e => e.Button == "ButtonCustomer_Anna" && e.Label.Contains(Request, StringComparison.Ordinal));

    // A request of someone else than Anna: the story goes on past the lessons.
    private static bool OtherRequest(DesktopSession game) =>
        CustomerLabels(game).Any(e => e.Button != "ButtonCustomer_Anna" && e.Label.Contains(Request, StringComparison.Ordinal));

    private const string Request = "依頼";

    private static IEnumerable<(string Button, string Label)> CustomerLabels(DesktopSession game) =>
        (game.Last(PanelReport.LabelsPrefix)?[PanelReport.LabelsPrefix.Length..].Split("; ") ?? [])
            .Select(e => e.Split('=', 2))
            .Where(e => e.Length == 2 && e[0].StartsWith("ButtonCustomer_", StringComparison.Ordinal))
            .Select(e => (e[0], e[1]));
}
