/*
 * Loads the stand-alone bubble scene on a headless host and checks its built-in test line and the
 * conversation that speaks it. The talk test waits for typing to finish before it looks at the
 * bubble's shape, speaker and place under the canvas. Genta has to be registered with the runner
 * first, since the bubble follows the speaker's object.
 */
namespace Noctavel.Tests.Core;

/// <summary>The stand-alone speech-bubble scene, loaded as a scene of its own.</summary>
public class TestSceneTests
{
    [Fact]
    public void TheTestLineIs109CharactersOfRepeatedTesutoEndingIn1()
    {
        // Thirty-six repeats of a three-character word make 108, and the closing digit makes 109.
        Assert.Equal(109, TestSceneCR.DEFAULT_STRING_TEST.Length);
        Assert.StartsWith("テストテスト", TestSceneCR.DEFAULT_STRING_TEST);
        Assert.EndsWith("テスト1", TestSceneCR.DEFAULT_STRING_TEST);
    }

    [Fact]
    public void TestTalkHasGentaSayTheTestLineInAHardBubbleOverHim()
    {
        var host = new HeadlessHost().Load(TestSceneAssembly.SceneName, TestSceneAssembly.Build);
        var scene = (TestSceneCR)host.Runtime.SceneRoot;
        host.Step();
        Assert.Same(scene.CustomerCR.GameObject, scene.FukidashiManager.GetCharactor(CharactorType.Genta));

        scene.TestTalk();
        var runner = scene.FukidashiManager;
        // Text appears gradually, so the test waits up to 600 frames for the bubble to hold the
        // full line.
        host.StepUntil(() => runner.ListFukidashi.Count == 1 && runner.ListFukidashi[0].TextElement.Text == scene.String_Test, 600,
            "the whole line is typed");

        var bubble = runner.ListFukidashi[0];
        Assert.Equal("Fukidashi_Hard", bubble.GameObject.Name);
        Assert.Equal(FukidashiShapeType.Hard, bubble.CurrentPageOnScreen.FukidashiShape);
        Assert.Equal(CharactorType.Genta, bubble.CurrentPageOnScreen.Speaker);
        Assert.Same(scene.CustomerCR.GameObject, bubble.FukidashiChaserCR.Speaker);
        Assert.True(bubble.GameObject.IsDescendantOf(scene.Canvas));
    }
}
