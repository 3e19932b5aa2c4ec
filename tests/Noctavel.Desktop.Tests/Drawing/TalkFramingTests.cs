using Noctavel.Desktop.Drawing;
using Noctavel.Desktop.Drawing.Objects;
using Noctavel.Desktop.Gallery;

namespace Noctavel.Desktop.Tests.Drawing;

/// <summary>
/// Each camera position in the moment it serves (the gallery's scripts, played headless): the characters it is
/// about are whole inside the picture, the sign's face among them, and in the wide views no passenger stands cut in
/// half at an edge. Boxes are the drawers' own, so this is what the player sees, at the reference size and in the
/// windows a player opens (16:9 and portrait), where the canvas sits inside the window.
/// </summary>
public sealed class TalkFramingTests
{
    public enum Who { Driver, Passengers, SignOutside, SignInside }

    // The reference size, a 16:9 window, a portrait phone-like one and a small 16:9 laptop window.
    private static readonly (int Width, int Height)[] Windows = [(540, 960), (1280, 720), (720, 1280), (1366, 768)];

    // The picture is the whole screen in a talk; while steering, the half above the wheel panel.
    public static TheoryData<string, Who[], bool, bool> Views() => new()
    {
        { "opening-sign-outside", [Who.SignOutside], false, true },
        { "framing-customeranddriver", [Who.Driver, Who.Passengers], false, true },
        { "framing-signinside", [Who.SignInside, Who.Passengers], false, true },
        { "framing-signoutside", [Who.SignOutside, Who.Passengers], false, true },
        { "framing-driverandanton", [Who.Driver], true, true },
        { "framing-driver", [Who.Driver], true, false },
        { "framing-signinside-zoom01", [Who.SignInside], true, false },
        { "framing-customer01", [Who.Passengers], true, false },
        { "framing-customeranddriver-zoom01", [Who.Passengers], true, false },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void TheSpeakersAreWholeInThePicture(string moment, Who[] subjects, bool aboveWheelPanel, bool noneCut)
    {
        var (host, main) = Play(moment);
        var camera = SceneRenderer.FindCamera(host.Runtime);
        var screen = host.Runtime.Screen;
        float floor = aboveWheelPanel ? screen.Height / 2f : 0f;
        var everyone = Characters(main);

        foreach (var (name, box) in everyone.Where(c => subjects.Contains(c.Who)).SelectMany(c => c.Boxes.Select(b => (c.Name, b))))
        {
            var (min, max) = OnScreen(camera, box);
            Assert.True(min.X >= 0f && max.X <= screen.Width && min.Y >= floor && max.Y <= screen.Height,
                $"{moment}: {name} spans {min}..{max} of a picture 0..{screen.Width} × {floor}..{screen.Height}");
            foreach (var (width, height) in Windows)
            {
                var letterbox = Letterbox.Fit(width, height, screen.Width, screen.Height);
                Assert.True(InWindow(letterbox, width, height, min) && InWindow(letterbox, width, height, max), $"{moment}: {name} leaves a {width}×{height} window");
            }
        }
        if (noneCut)
        {
            // The people standing or sitting in the picture; the cab and its driver may run off an edge as a prop does.
            foreach (var (who, name, boxes) in everyone.Where(c => c.Who == Who.Passengers))
            {
                var (min, max) = OnScreen(camera, boxes[0]);
                bool inside = min.X >= 0f && max.X <= screen.Width;
                bool outside = max.X <= 0f || min.X >= screen.Width;
                Assert.True(inside || outside, $"{moment}: {name} cut by the picture's edge ({min.X:F0}..{max.X:F0} of 0..{screen.Width})");
            }
        }
    }

    // A question's close view: the one asking shows between the question at the top and the answers below it.
    [Theory]
    [InlineData("opening-consent", Who.SignOutside)]
    [InlineData("question-rumour", Who.Passengers)]
    [InlineData("question-collect", Who.SignInside)]
    public void TheOneAskingShowsBetweenTheQuestionAndTheAnswers(string moment, Who asking)
    {
        var (host, main) = Play(moment);
        var camera = SceneRenderer.FindCamera(host.Runtime);
        var panel = host.Runtime.Scene.FindComponents<PanelQACR>().Single(p => !p.IsDestroyed).GameObject;
        float ceiling = panel.FindDeep("TitleQA").GetComponent<RectTransform>().GetWorldRect().Y;
        float floor = panel.GetComponentsInChildren<ButtonQACR>().Max(b => b.GameObject.GetComponent<RectTransform>().GetWorldRect().YMax);
        var boxes = Characters(main).Where(c => c.Who == asking).Select(c => c.Boxes[^1]).ToList();

        Assert.NotEmpty(boxes);
        foreach (var box in boxes)
        {
            var (min, max) = OnScreen(camera, box);
            Assert.True(min.X >= 0f && max.X <= host.Runtime.Screen.Width && min.Y >= floor && max.Y <= ceiling,
                $"{moment}: {asking} spans {min}..{max} of the space 0..{host.Runtime.Screen.Width} × {floor}..{ceiling}");
        }
    }

    [Fact]
    public void AFaceOutOfThePictureIsCaught()
    {
        // The check itself: a box past the right edge is not inside.
        var (host, main) = Play("framing-customeranddriver");
        var camera = SceneRenderer.FindCamera(host.Runtime);
        var driver = SpeakerBounds.Driver(main.Param.Taxi);
        var shifted = new WorldBox(driver.Min + new Vector2(50f, 0f), driver.Max + new Vector2(50f, 0f));

        var (min, _) = OnScreen(camera, shifted);
        Assert.True(min.X > host.Runtime.Screen.Width);
        Assert.False(InWindow(Letterbox.Fit(1280, 720, host.Runtime.Screen.Width, host.Runtime.Screen.Height), 1280, 720, min));
        Assert.True(InWindow(Letterbox.Fit(1280, 720, host.Runtime.Screen.Width, host.Runtime.Screen.Height), 1280, 720, OnScreen(camera, driver).Min));
    }

    private static (HeadlessHost Host, MainSceneCR Main) Play(string name)
    {
        var moment = GalleryMoments.All().Single(m => m.Name == name);
        var host = new HeadlessHost(new RuntimeOptions { Seed = 1, TraceEnabled = false });
        var script = new GameScript(host, GalleryMoments.StartsNew(moment) ? null : GalleryMoments.TutorialDone);
        Assert.True(moment.Play(script), $"{name} not reached: {script.Stalled}");
        return (host, script.Main);
    }

    // Every character drawn now, with its picture's box first and, for the sign, its face after it.
    private static List<(Who Who, string Name, WorldBox[] Boxes)> Characters(MainSceneCR main)
    {
        var list = new List<(Who, string, WorldBox[])>();
        var taxi = main.Param.Taxi;
        list.Add((Who.Driver, "the driver", [SpeakerBounds.Driver(taxi)]));
        foreach (var customer in main.Param.ListCustomer.Where(c => c != null && c.IsActiveAndEnabled && !c.GameObject.IsMarkedForDestroy))
        {
            list.Add((Who.Passengers, customer.CharactorType.ToString(), [SpeakerBounds.PassengerBox(customer)]));
        }
        foreach (var (who, sign) in new (Who, SignBaseCR)[] { (Who.SignOutside, taxi.SignOutSide), (Who.SignInside, taxi.SignInside) })
        {
            if (sign != null && SpeakerBounds.SignFace(sign) is { } face)
            {
                list.Add((who, "the sign's face " + who, [face]));
            }
        }
        return list;
    }

    // Whether the window pixel a screen point is drawn at lies on the canvas and in the window; the pixel read back
    // as the game reads a touch must land on the same point.
    private static bool InWindow(Letterbox letterbox, int width, int height, Vector2 screen)
    {
        var d = letterbox.Destination;
        float x = d.X + screen.X * letterbox.Scale;
        float y = d.Y + (letterbox.CanvasHeight - screen.Y) * letterbox.Scale;
        bool onCanvas = x >= d.Left - 0.5f && x <= d.Right + 0.5f && y >= d.Top - 0.5f && y <= d.Bottom + 0.5f;
        bool inWindow = x >= 0f && x <= width && y >= 0f && y <= height;
        var back = letterbox.ToScreen(new Microsoft.Xna.Framework.Point((int)MathF.Round(x), (int)MathF.Round(y)));
        return onCanvas && inWindow && Vector2.Distance(back, screen) <= 1f + 1f / letterbox.Scale;
    }

    private static (Vector2 Min, Vector2 Max) OnScreen(OrthoCamera camera, WorldBox box)
    {
        var a = camera.WorldToScreenPoint(new Vector3(box.Min, 0f));
        var b = camera.WorldToScreenPoint(new Vector3(box.Max, 0f));
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }
}
