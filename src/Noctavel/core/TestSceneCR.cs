namespace Noctavel.Core;

/// <summary>
/// The stand-alone speech-bubble scene: two passengers, a canvas and a conversation runner, for looking at a
/// long line in a bubble. <see cref="TestTalk"/> has <c>Genta</c> say <see cref="String_Test"/> in a
/// <c>Hard</c> bubble; on its first frame the scene registers <see cref="CustomerCR"/>'s object as a speaker.
/// </summary>
public class TestSceneCR : Component
{
    /// <summary>Thirty-six times "テスト" and a "1": 109 characters, long enough to wrap over several lines.</summary>
    public static readonly string DEFAULT_STRING_TEST = string.Concat(Enumerable.Repeat("テスト", 36)) + "1";

    /// <summary>The bubble the runner makes for a hard page.</summary>
    public Template<FukidashiCR> TemplateFukidashi { get; set; } = FukidashiTemplates.Hard;

    public CustomerCR CustomerCR { get; set; }

    public CustomerCR CustomerCR2 { get; set; }

    /// <summary>The panel canvas the bubbles are drawn on.</summary>
    public SceneObject Canvas { get; set; }

    public FukidashiManager FukidashiManager { get; set; }

    public string String_Test { get; set; } = DEFAULT_STRING_TEST;

    /// <summary>Start the test line on the first frame (for looking at it in a window).</summary>
    public bool TalkOnStart { get; set; }

    protected internal override void Start()
    {
        if (FukidashiManager == null)
        {
            return;
        }
        if (TemplateFukidashi != null)
        {
            FukidashiManager.Template_Hard = TemplateFukidashi;
        }
        FukidashiManager.AddCharactor(CustomerCR?.GameObject);
        if (TalkOnStart)
        {
            TestTalk();
        }
    }

    public void TestTalk()
    {
        var page = Page.Builder.Instance
            .SetText(String_Test)
            .SetSpeaker(CharactorType.Genta)
            .SetFukidashiShape(FukidashiShapeType.Hard)
            .BuildPage();
        FukidashiManager?.Talk(TalkData.Builder.Instance.SetListPages(new List<Page> { page }).BuildTalkData());
    }
}
