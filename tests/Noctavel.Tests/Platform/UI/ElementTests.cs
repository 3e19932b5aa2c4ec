namespace Noctavel.Tests.Platform.UI;

public class ElementTests
{
    [Theory]
    [InlineData("こんばんは", 3, "こんば")]
    [InlineData("こんばんは", 99, "こんばんは")]
    [InlineData("こんばんは", 0, "")]
    [InlineData("こんばんは", -4, "")]
    // "𠮷" is two UTF-16 units: a cut between them would leave half a character for the drawer to choke on.
    [InlineData("a𠮷b", 2, "a")]
    [InlineData("a𠮷b", 3, "a𠮷")]
    public void VisibleTextIsTheTypedPrefixAndNeverHalfACharacter(string text, int visible, string expected)
    {
        var ui = new UIFixture();
        var t = ui.Root.CreateChild("Text").AddComponent<UIText>();
        t.Text = text;
        t.MaxVisibleCharacters = visible;

        // The limit counts UTF-16 units and is held to the text's range: -4 shows nothing and 99
        // shows everything. A limit that falls inside a pair backs off by one unit, so 2 in "a𠮷b"
        // leaves just "a".
        Assert.Equal(expected, t.VisibleText);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 0, 0, 25, 10)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 75, 0, 25, 10)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.5f, 0, 5, 100, 5)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 3f, 0, 0, 100, 10)]
    [InlineData(FillMethod.None, FillOrigin.Left, 0.25f, 0, 0, 100, 10)]
    public void LinearFillShowsItsShareFromTheOrigin(FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        var ui = new UIFixture();
        var gauge = ui.Image("Gauge", 0, 0, 100, 10);
        // With the pivot at the lower left the local rectangle starts at (0, 0), which the
        // expected values rely on.
        gauge.RectTransform.Pivot = Vector2.Zero;
        gauge.FillMethod = method;
        gauge.FillOrigin = origin;
        gauge.FillAmount = amount;

        // A quarter of 100 is 25, so filling from the right starts at 100 - 25 = 75. Y grows
        // upwards, so the top half of a height of 10 starts at 5. An amount of 3 counts as full,
        // and FillMethod.None ignores the amount.
        Assert.Equal(new Rect(x, y, w, h), gauge.FilledLocalRect);
    }

    [Theory]
    [InlineData(true, "0123456", 14f)]    // 20..15 overflow the 100-wide box, 14 is the first that fits
    [InlineData(false, "01234", 18f)]     // the set size fits and stands
    [InlineData(false, "0123456", 14f)]   // a set size that does not fit shrinks like an auto size
    [InlineData(false, "0123456789", 12.6f)] // but no further than 70 % of itself
    public void BestFitPicksTheLargestSizeThatFits(bool autoSize, string content, float expected)
    {
        var ui = new UIFixture();
        var text = UIFixture.At(ui.Root, "Bubble", 0, 0, 100, 40).GameObject.AddComponent<UIText>();
        text.Text = content;
        text.FontSize = 18;
        text.AutoSize = autoSize;
        text.AutoSizeMin = 10;
        text.AutoSizeMax = 20;

        // One line, each character as wide as the size.
        float size = text.BestFitSize((s, fontSize, width) => new Vector2(s.Length * fontSize, fontSize));

        Assert.Equal(expected, size, 3);
    }

    [Fact]
    public void AlphaOfNestedGroupsMultipliesIntoTheElement()
    {
        var ui = new UIFixture();
        ui.Root.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var panel = ui.Image("Panel", 0, 0, 10, 10);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.Color = UIColor.White.WithAlpha(0.8f);

        // 0.5 from the root, 0.5 from the panel's own group and 0.8 from its colour make 0.2.
        Assert.Equal(0.2f, panel.EffectiveAlpha, 5);
    }
}
