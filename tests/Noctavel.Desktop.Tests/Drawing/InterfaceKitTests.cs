/*
 * Runs UIKit.Violations over trees of interface objects and expects no faults from the game's own
 * panels and moments, which InterfaceWalk builds. Faults are gathered into one list before the
 * assertion, so a single failure names them all. The remaining tests turn to the check itself:
 * pieces with one deliberate fault must be reported, and pieces made with the kit's builders must
 * pass.
 */
using Noctavel.Desktop.Gallery;

namespace Noctavel.Desktop.Tests.Drawing;

/// <summary>Every panel and every moment of the game is built from the one interface kit: its type scale, its pictures, its button styles.</summary>
public sealed class InterfaceKitTests
{
    public static IEnumerable<object[]> Moments() => InterfaceWalk.MomentNames();

    [Fact]
    public void EveryPanelTemplateIsBuiltFromTheKit()
    {
        // Templates builds each panel on a host of its own as the query reaches it, and the
        // template's name is put before each fault to tell them apart.
        var faults = InterfaceWalk.Templates().SelectMany(t => UIKit.Violations(t.Panel).Select(v => t.Name + ": " + v)).ToList();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void EverythingOnScreenInAMomentIsBuiltFromTheKit(string moment)
    {
        var (host, stalled) = InterfaceWalk.Moment(moment);
        Assert.True(host != null, $"{moment} not reached: {stalled}");

        // Interface objects may hang in the persistent scene as well as the current one, so the
        // roots of both are searched.
        var faults = host.Runtime.Scene.Roots.Concat(host.Runtime.PersistentScene.Roots).SelectMany(UIKit.Violations).ToList();

        Assert.True(faults.Count == 0, moment + ":\n" + string.Join("\n", faults));
    }

    // The check itself, on small hand-built pieces: each fault is named, kit-built pieces pass.
    [Theory]
    [InlineData("size", "off the type scale")]
    [InlineData("picture", "is not in the kit")]
    [InlineData("button", "not a button style")]
    [InlineData("grow", "off the type scale")]
    public void APieceBuiltPastTheKitIsNamed(string fault, string expected)
    {
        var root = new HeadlessHost(new RuntimeOptions { Seed = 1, Services = new PlatformServices() }).Scene.CreateObject("Panel");
        UIBuild.Fill(root);
        switch (fault)
        {
            case "size":
                // The component is added directly because UIBuild.Text moves a size onto the
                // scale, as the next test shows with 25 becoming BODY; 21 would not survive it.
                UIBuild.Rect(root, "Odd", 0f, 0f, 100f, 30f).GameObject.AddComponent(new UIText { Text = "x", FontSize = 21f });
                break;
            case "picture":
                UIBuild.Image(root, "Frame", 0f, 0f, 100f, 30f, "ui.frame/homemade");
                break;
            case "button":
                // The picture itself is from the kit, so the fault lies only in using a panel's
                // picture for a button.
                UIBuild.Image(root, "Pressable", 0f, 0f, 100f, 30f, UIKit.PANEL).GameObject.AddComponent<UIButton>();
                break;
            case "grow":
                // The starting size is on the scale; the fault is the limit of 25 that the text
                // may grow to.
                var grows = UIBuild.Text(root, "Grows", 0f, 0f, 100f, 30f, "x", UIKit.BODY);
                grows.AutoSize = true;
                grows.AutoSizeMax = 25f;
                break;
        }

        Assert.Contains(UIKit.Violations(root), v => v.Contains(expected));
    }

    [Fact]
    public void KitBuiltPiecesPassAndAskedSizesLandOnTheScaleNeverLarger()
    {
        var root = new HeadlessHost(new RuntimeOptions { Seed = 1, Services = new PlatformServices() }).Scene.CreateObject("Panel");
        UIBuild.Fill(root);
        var text = UIBuild.Text(root, "Label", 0f, 0f, 200f, 40f, "ことば", 25f);
        UIBuild.Button(root, "ButtonDelete", 0f, 50f, 200f, 60f, "けす", ButtonStyle.Danger);
        UIBuild.Image(root, "Panel", 0f, 120f, 200f, 200f, UIKit.PANEL);

        Assert.Empty(UIKit.Violations(root));
        Assert.Equal(UIKit.BODY, text.FontSize);
        Assert.All(new[] { 11f, 13f, 14f, 20f, 22f, 23.5f, 49f, 200f }, wanted =>
        {
            float size = UIKit.Type(wanted);
            // MICRO is the one result that may exceed the size asked for, which leaves room for
            // requests below the scale's smallest step.
            Assert.True(UIKit.OnScale(size) && (size <= wanted || size == UIKit.MICRO), $"{wanted} became {size}");
        });
    }
}
