/*
 * Checks PanelFade twice: Of as a plain function of state, time and clip length, and Alpha on a
 * label inside a panel that opens in a headless run.
 */
using Noctavel.Desktop.Drawing;

namespace Noctavel.Desktop.Tests.Drawing;

public sealed class PanelFadeTests
{
    // Eased: fast at first when showing, fast at the end when closing; a long clip fades at its edges only.
    [Theory]
    [InlineData(PanelClips.Appear, 0f, 0.3f, 0f, 0f)]
    [InlineData(PanelClips.Appear, 0.15f, 0.3f, 0.8f, 0.9f)]
    [InlineData(PanelClips.Appear, 0.3f, 0.3f, 1f, 1f)]
    [InlineData(PanelClips.Dissapear, 0f, 0.25f, 1f, 1f)]
    [InlineData(PanelClips.Dissapear, 0.2f, 0.25f, 0.45f, 0.55f)]
    [InlineData(PanelClips.Dissapear, 0.25f, 0.25f, 0f, 0f)]
    [InlineData(PanelClips.Appear, 5f, 24f, 1f, 1f)]
    [InlineData(PanelClips.Shown, 0f, 0f, 1f, 1f)]
    [InlineData(PanelClips.Appear, 0f, 0f, 1f, 1f)]
    public void APanelFadesInAndOutOverItsClip(string state, float seconds, float duration, float low, float high)
    {
        // Ranges pin the easing without fixing its formula: halfway through a 0.3 second Appear
        // the value is already 0.8 to 0.9, not 0.5. A zero duration gives 1.
        Assert.InRange(PanelFade.Of(state, seconds, duration), low, high);
    }

    [Fact]
    public void AnOpeningPanelAndEverythingInItFadeInThenStayWhole()
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = 1, Services = new PlatformServices() });
        var root = host.Scene.CreateObject("Panel");
        UIBuild.Fill(root);
        var panel = root.AddComponent(new PanelBaseCR { UIType = UIType.PanelStatus });
        var label = UIBuild.Text(root, "Label", 0f, 0f, 100f, 30f, "x");
        host.Step();
        panel.Animator.SetBool("Show", true);
        host.Step(2);

        // The label is measured, not the panel, so the fade must reach children. It is read while
        // partly faded, then again a second later, when it must be exactly 1.
        float early = PanelFade.Alpha(label.GameObject);
        host.StepSeconds(1.0);

        Assert.InRange(early, 0.01f, 0.9f);
        Assert.Equal(1f, PanelFade.Alpha(label.GameObject));
    }
}
