/*
 * Checks the short notices shown during a ride: their texts, stacking, timed removal and missing
 * templates. The Manager helper gives the manager a template for each ItemType; AddItem then
 * builds a notice from the matching template and puts it in ListItems. A notice leaves that list
 * as soon as it starts to hide, but its object lives on for HIDE_TIME.
 */
namespace Noctavel.Tests.Results;

public class NoticeTests
{
    private static UIInfoItemManagerCR Manager(DisplayRig rig)
    {
        var manager = rig.Add(new UIInfoItemManagerCR());
        foreach (var type in Enum.GetValues<UIInfoItemManagerCR.ItemType>())
        {
            // Each template builds a bare item with its own text component at size 20, the size a
            // notice has before it shrinks.
            manager.DicTemplate[type] = new Template<UIInfoItemCR>(type.ToString(), root =>
                root.AddComponent(new UIInfoItemCR { TextMain = root.AddComponent(new UIText { FontSize = 20f }) }));
        }
        return manager;
    }

    /// <summary>
    /// Speeds are converted from metres per second (10 × 3.6 = 36), and fractions are cut off, not
    /// rounded: 99.9 becomes 99. A value outside the enum gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(UIInfoItemManagerCR.ItemType.SpeedUp, 10f, "スピードアッブ 36km/h")]
    [InlineData(UIInfoItemManagerCR.ItemType.SpeedDown, 10f, "スピードダウン 36km/h")]
    [InlineData(UIInfoItemManagerCR.ItemType.LeftDistance, 99.9f, "あと 99m")]
    [InlineData(UIInfoItemManagerCR.ItemType.Gero, 42.7f, "嘔吐注意 42%")]
    [InlineData(UIInfoItemManagerCR.ItemType.TimeLeft, 9.9f, "残り時間 9sec")]
    [InlineData(UIInfoItemManagerCR.ItemType.TimeOver, 0f, "タイムオーバー")]
    [InlineData(UIInfoItemManagerCR.ItemType.AdruptHandle, 0f, "急ハンドル！")]
    [InlineData(UIInfoItemManagerCR.ItemType.ComboCount, 12f, "12コンボ")]
    [InlineData((UIInfoItemManagerCR.ItemType)99, 1f, "")]
    public void Each_notice_type_has_its_text(UIInfoItemManagerCR.ItemType type, float value, string text) =>
        Assert.Equal(text, UIInfoItemManagerCR.TextOf(type, value));

    [Fact]
    public void A_new_notice_goes_on_top_and_the_older_ones_shrink()
    {
        var rig = new DisplayRig();
        var manager = Manager(rig);

        var first = manager.AddItem(UIInfoItemManagerCR.ItemType.TimeOver, 0f);
        // Adding the second notice shrinks the first within the same call, as no frame runs before
        // the checks.
        var second = manager.AddItem(UIInfoItemManagerCR.ItemType.ComboCount, 3f);

        Assert.True(first.Animator.GetBool("Small"));
        Assert.Equal(UIInfoItemCR.SMALL_FONT_SIZE, first.TextMain.FontSize);
        Assert.False(second.Animator.GetBool("Small"));
        Assert.True(second.GameObject.SortingOrder > first.GameObject.SortingOrder);
    }

    [Fact]
    public void A_notice_hides_itself_after_5_s()
    {
        var rig = new DisplayRig();
        var manager = Manager(rig);
        var item = manager.AddItem(UIInfoItemManagerCR.ItemType.AdruptHandle, 0f);

        rig.Host.StepSeconds(4.9);
        Assert.True(item.IsShowing);
        // 4.9 + 0.2 = 5.1 s, just past the limit. The list is already empty here, while the object
        // is destroyed only after the hide time.
        rig.Host.StepSeconds(0.2);
        Assert.False(item.Animator.GetBool("Show"));
        Assert.Empty(manager.ListItems);
        rig.Host.StepSeconds(UIInfoItemCR.HIDE_TIME + 0.05);
        Assert.True(item.IsDestroyed);
    }

    [Fact]
    public void Removing_all_hides_every_notice()
    {
        var rig = new DisplayRig();
        var manager = Manager(rig);
        // The notices are kept in an array because the manager's list is empty after the removal.
        var items = new[] { manager.AddItem(UIInfoItemManagerCR.ItemType.SpeedUp, 1f), manager.AddItem(UIInfoItemManagerCR.ItemType.SpeedDown, 1f) };

        manager.RemoveAllItems();

        Assert.Empty(manager.ListItems);
        Assert.All(items, i => Assert.False(i.IsShowing));
    }

    [Fact]
    public void A_type_without_a_template_is_skipped_with_a_warning()
    {
        var rig = new DisplayRig();
        // Built without the Manager helper, so no template is registered for any type.
        var manager = rig.Add(new UIInfoItemManagerCR());

        Assert.Null(manager.AddItem(UIInfoItemManagerCR.ItemType.Gero, 1f));
        Assert.True(rig.Host.Log.Contains("UIInfoItem template missing. = Gero", LogLevel.Warning));
    }

    [Fact]
    public void The_test_routine_posts_each_type_in_turn_with_999()
    {
        var rig = new DisplayRig();
        var manager = Manager(rig);

        manager.Test();
        manager.Test();

        // Each call moves on to the next type, and the list keeps the order of posting. 999 × 3.6
        // = 3596.4, cut to 3596.
        Assert.Equal(new[] { "スピードアッブ 3596km/h", "スピードダウン 3596km/h" }, manager.ListItems.Select(i => i.Text));
    }
}
