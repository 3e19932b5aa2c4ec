/*
 * Checks when a course is created for the customer detail and when an earlier one is used again.
 * The open selection panel keeps the courses by group, so reuse lasts as long as that panel does.
 * The two log messages, counted exactly, tell a created course from one that was found.
 */
namespace Noctavel.Tests.Screens;

public class CustomerDetailTests
{
    private static CustomerSchedule Group() => new(CharactorType.Genta, CharactorType.Nobu);

    [Fact]
    public void AnOfferedGroupKeepsOneCourseWhileTheSelectionPanelLives()
    {
        var s = new UIScene();
        s.UI.PanelMenuAppear_Common(UIType.PanelCustomerSelect, false);

        s.UI.PanelMenuAppear_CustomerDetail(Group(), true, false);
        var first = s.UI.DetailCourceInfo;
        s.UI.PanelMenuDissapear(UIType.PanelCustomerSelect_Detail);
        // The same two passengers in reverse order and in a new object must find the same course,
        // so groups are matched by members and not by order or reference.
        s.UI.PanelMenuAppear_CustomerDetail(new CustomerSchedule(CharactorType.Nobu, CharactorType.Genta), true, false);

        Assert.NotNull(first);
        Assert.True(first.QuestMarkOn);
        Assert.True(first.Distance > 0f);
        Assert.Same(first, s.UI.DetailCourceInfo);
        Assert.Equal(1, s.Log.Count("CourceInfo was created."));
        Assert.Equal(1, s.Log.Count("CourceInfo exist."));
        Assert.NotNull(s.Showing(UIType.PanelCustomerSelect_Detail));
    }

    [Fact]
    public void ANewSelectionPanelComputesTheCourseAfresh()
    {
        var s = new UIScene();
        s.UI.PanelMenuAppear_Common(UIType.PanelCustomerSelect, false);
        s.UI.PanelMenuAppear_CustomerDetail(Group(), false, false);
        var first = s.UI.DetailCourceInfo;

        // Opening a panel that is already showing replaces it, and the courses kept by the old one
        // are not carried over.
        s.UI.PanelMenuAppear_Common(UIType.PanelCustomerSelect, false);
        s.UI.PanelMenuAppear_CustomerDetail(Group(), false, false);

        Assert.NotSame(first, s.UI.DetailCourceInfo);
        Assert.Equal(2, s.Log.Count("CourceInfo was created."));
    }

    /// <summary>
    /// Each row leaves out one condition: the first has a selection but is in list mode, the second
    /// is in normal mode but has no selection.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void InListModeOrWithoutASelectionTheDetailHasNoCourse(bool selection, bool listMode)
    {
        var s = new UIScene();
        if (selection)
        {
            s.UI.PanelMenuAppear_Common(UIType.PanelCustomerSelect, false);
        }

        s.UI.PanelMenuAppear_CustomerDetail(Group(), false, listMode);

        Assert.Null(s.UI.DetailCourceInfo);
        Assert.Equal(0, s.Log.Count("CourceInfo was created."));
        Assert.NotNull(s.Showing(UIType.PanelCustomerSelect_Detail));
    }
}
