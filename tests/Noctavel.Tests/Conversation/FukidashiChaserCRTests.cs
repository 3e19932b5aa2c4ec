/*
 * Checks how a bubble places itself against its speaker: which side it takes, where its tail
 * points, how it follows movement, and how its font shrinks for long text. BubbleAt registers a
 * speaker, plays a two-page talk and returns the bubble's chaser, and MoveTo then shifts the
 * speaker and steps the scene. Heights are passed relative to the middle of the screen, so the
 * sign of canvasY tells which half the speaker is in.
 */
namespace Noctavel.Tests.Conversation;

public class FukidashiChaserCRTests
{
    // Canvas coordinates are screen coordinates less the screen's middle (270, 480).
    private static (ConversationScene scene, FukidashiChaserCR chaser, RectTransform speaker) BubbleAt(float canvasY, string text = "はい", float canvasX = 0f)
    {
        var scene = new ConversationScene();
        var speakerObject = scene.Speaker(CharactorType.Genta, new Vector2(270f + canvasX, 480f + canvasY));
        // Registered before the talk is played, so that the bubble has this object to follow from
        // its first page.
        scene.Runner.AddCharactor(speakerObject);
        // The second page has the same speaker, so finishing the first gives the font test a
        // following page to inspect.
        scene.Play(ConversationScene.Conversation(ConversationScene.Line(text, CharactorType.Genta).BuildPage(),
            ConversationScene.Line("次", CharactorType.Genta).BuildPage()));
        return (scene, scene.Bubble.FukidashiChaserCR, speakerObject.GetComponent<RectTransform>());
    }

    private static void MoveTo(ConversationScene scene, RectTransform speaker, float canvasY)
    {
        speaker.AnchoredPosition = new Vector2(speaker.AnchoredPosition.X, 480f + canvasY);
        // Two steps let the chaser react to the new position, yet are too few for the easing to
        // finish.
        scene.Host.Step(2);
    }

    [Theory]
    [InlineData(400f, true)]   // within 100 units of the top edge (480)
    [InlineData(30f, true)]    // above the middle line
    [InlineData(-30f, false)]  // below it
    public void TheBubbleHangsBelowASpeakerInTheUpperHalfAndStandsAboveOneInTheLower(float canvasY, bool hangsBelow)
    {
        var (scene, chaser, _) = BubbleAt(canvasY);
        scene.Host.Step();

        Assert.Equal(hangsBelow, chaser.IsAboveHalf);
        Assert.Equal(hangsBelow, chaser.Image_CursolUp.GameObject.ActiveSelf);
        Assert.Equal(!hangsBelow, chaser.Image_CursolDown.GameObject.ActiveSelf);
        // Y is the rectangle's lower edge, so a hanging bubble is compared by its top, Y plus
        // Height, and a standing one by Y itself.
        var bubble = chaser.Image_Fukidashi.RectTransform.GetWorldRect();
        float speakerY = 480f + canvasY;
        Assert.True(hangsBelow ? bubble.Y + bubble.Height < speakerY : bubble.Y > speakerY);
    }

    [Fact]
    public void ASpeakerCrossingTheMiddleKeepsItsSideWithin35UnitsAndSwitchingResetsTheFont()
    {
        var (scene, chaser, speaker) = BubbleAt(30f);
        // The size 12 is a marker: it survives at -30, still within the 35-unit band, and goes
        // back to 20 at -40, where the bubble changes sides.
        chaser.Text.FontSize = 12f;

        MoveTo(scene, speaker, -30f);
        Assert.True(chaser.IsAboveHalf);
        Assert.Equal(12f, chaser.FontSize);

        MoveTo(scene, speaker, -40f);
        Assert.False(chaser.IsAboveHalf);
        Assert.Equal(20f, chaser.FontSize);
    }

    /// <summary>
    /// Offsets are limited to 95 either way: -260 becomes -95, 250 becomes 95, and 40 passes
    /// unchanged. Both tail images are placed, including the one not shown.
    /// </summary>
    [Theory]
    [InlineData(-260f, -95f)]
    [InlineData(250f, 95f)]
    [InlineData(40f, 40f)]
    public void TheTailPointsAtTheSpeakerButNeverBeyond95UnitsFromTheCentre(float canvasX, float tailX)
    {
        var (scene, chaser, _) = BubbleAt(200f, canvasX: canvasX);
        scene.Host.Step(2);

        Assert.Equal(tailX, chaser.Image_CursolUp.RectTransform.AnchoredPosition.X, 3);
        Assert.Equal(tailX, chaser.Image_CursolDown.RectTransform.AnchoredPosition.X, 3);
    }

    [Fact]
    public void TheBubbleEasesTowardsASpeakerThatMovedRatherThanJumping()
    {
        var (scene, chaser, speaker) = BubbleAt(200f);
        float start = chaser.GetComponent<RectTransform>().AnchoredPosition.Y;

        MoveTo(scene, speaker, 100f);
        float soon = chaser.GetComponent<RectTransform>().AnchoredPosition.Y;
        scene.StepSeconds(1);
        float later = chaser.GetComponent<RectTransform>().AnchoredPosition.Y;

        // The speaker moved down, so the bubble must be at least 1 unit below its start and still
        // at least 1 unit above its resting place.
        Assert.InRange(soon, later + 1f, start - 1f);
        Assert.Equal(chaser.TargetPositionY, later, 1);
    }

    [Fact]
    public void ALongTextRunningOffTheScreenShrinksInStepsOfTwoAndTheNextPageStartsAtTwenty()
    {
        var (scene, chaser, _) = BubbleAt(100f, new string('長', 600));
        var sizes = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            scene.Host.Step();
            sizes.Add(chaser.FontSize);
        }

        Assert.True(chaser.FontSize < 20f);
        Assert.InRange(chaser.FontSize, 10f, 18f);
        // Neighbouring frames are paired, so 20, 18, 18 gives differences of 2 and 0. Growing back
        // would give -2 and fail, as would a drop of 4 in one frame.
        Assert.All(sizes.Zip(sizes.Skip(1)), p => Assert.Contains(p.First - p.Second, new[] { 0f, 2f }));

        scene.FinishPage().WaitForPage(2);
        Assert.Equal(20f, chaser.FontSize);
    }

    [Fact]
    public void AFrozenBubbleStaysWhereItIs()
    {
        var (scene, chaser, speaker) = BubbleAt(200f);
        chaser.FreezeY = true;
        var before = chaser.GetComponent<RectTransform>().AnchoredPosition;

        // Going from 200 to -200 would normally make the bubble change sides as well as move, so
        // an unchanged position shows that freezing stops both.
        MoveTo(scene, speaker, -200f);
        scene.StepSeconds(0.5);

        Assert.Equal(before, chaser.GetComponent<RectTransform>().AnchoredPosition);
    }
}
