/*
 * Checks how panels are opened, registered, hidden, replaced and closed by the UI controller.
 * Opening creates a panel from the template of its type and enters it in the registry that Showing
 * reads. Closing removes the entry at once, but the object lives on until its closing animation
 * ends, so tests check the registry first and then wait with UntilDestroyed. UntilShown is called
 * where a test needs a panel that has finished appearing.
 */
namespace Noctavel.Tests.Screens;

public class PanelRegistryTests
{
    [Theory]
    [InlineData(UIType.PanelSubMenu01, true)]
    [InlineData(UIType.PanelStatus, true)]
    [InlineData(UIType.PanelShutter, false)]
    [InlineData(UIType.PanelGameOverSelect, false)]
    public void OpeningRegistersThePanelUnderItsAreaWithTheMainSceneAsReceiver(UIType type, bool safe)
    {
        var s = new UIScene();

        var panel = s.UI.PanelMenuAppear_Common(type, safe);

        Assert.Same(panel, s.Showing(type));
        // The flag picks the parent: true puts the panel under the safe area, false directly under
        // the canvas.
        Assert.Same(safe ? s.UI.Param.PanelSafeArea : s.UI.Param.Canvas, panel.GameObject.Parent);
        Assert.Same(s.Main.GameObject, panel.EventReceiver);
        Assert.True(panel.IsShowing);
    }

    [Fact]
    public void EveryPanelTypeHasATemplate()
    {
        var s = new UIScene();

        // Goes over each declared UIType, so a new enum value without a template fails here by
        // name.
        var missing = Enum.GetValues<UIType>().Where(t => !s.UI.DicPanelTemplate.ContainsKey(t));

        Assert.Empty(missing);
    }

    [Fact]
    public void ATypeWithoutTemplateLogsAndOpensNothing()
    {
        var s = new UIScene();
        // Templates are matched to types by name, so the entry is removed by the enum member's
        // name, before anything opens the panel.
        s.UI.Param.ListPanelTemplate.RemoveAll(t => t.Name == nameof(UIType.PanelCredit));

        s.UI.PanelMenuAppear_Credit();

        Assert.True(s.Log.Contains("Prefab was not found = PanelCredit", LogLevel.Log));
        Assert.Null(s.Showing(UIType.PanelCredit));
    }

    // A talk that ends in the frame the next one offers its skip button closed the button before it appeared:
    // it stayed drawn over the garage for good.
    [Theory]
    [InlineData(UIType.ButtonSkip, true)]
    [InlineData(UIType.PanelSubMenu01, true)]
    [InlineData(UIType.PanelShutter, false)]
    public void APanelClosedInTheFrameItOpenedStillGoesAway(UIType type, bool safe)
    {
        var s = new UIScene();
        var panel = s.UI.PanelMenuAppear_Common(type, safe);

        // No frame is stepped between opening and closing; a step here would let the panel start
        // appearing and the case would no longer be tested.
        s.UI.PanelMenuDissapear(type);

        s.UntilDestroyed(panel);
        Assert.Null(s.Showing(type));
    }

    [Fact]
    public void OpeningAShowingPanelClosesItAndMakesANewOne()
    {
        var s = new UIScene();
        s.UI.PanelMenuAppear_SubMenu01();
        var first = s.Showing(UIType.PanelSubMenu01);
        s.UntilShown(first);

        s.UI.PanelMenuAppear_SubMenu01();

        var second = s.Showing(UIType.PanelSubMenu01);
        Assert.NotSame(first, second);
        // For a while both objects exist: the first is closing and out of the registry, the second
        // already holds the entry. The last check makes sure that the end of the first does not
        // take the second with it.
        Assert.False(first.IsShowing);
        s.UntilDestroyed(first);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void OpeningAnInvisiblePanelShowsTheSameOneAgainWithItsButtonsBack()
    {
        var s = new UIScene();
        var panel = (PanelAnimationBase)s.UI.PanelMenuAppear_Common(UIType.PanelSubMenu01, true);
        s.UntilShown(panel);
        // Puts the panel by hand into the hidden state: still registered, but invisible and with
        // its buttons off. Being invisible is what makes the next opening reuse it instead of
        // replacing it.
        panel.Invisible = true;
        panel.ButtonsEnable(false);

        var again = s.UI.PanelMenuAppear_Common(UIType.PanelSubMenu01, true);

        Assert.Same(panel, again);
        Assert.False(panel.Invisible);
        Assert.All(panel.GameObject.GetComponentsInChildren<UIButton>(), b => Assert.True(b.Interactable));
        // Searches the scene rather than the registry, which would not reveal a second,
        // unregistered copy.
        Assert.Single(s.Host.Scene.FindComponents<PanelBaseCR>(), p => p.UIType == UIType.PanelSubMenu01);
    }

    [Fact]
    public void ClosingPlaysTheClosingAnimationThenThePanelGoes()
    {
        var s = new UIScene();
        var panel = s.UI.PanelMenuAppear_Common(UIType.PanelStatus, true);
        s.UntilShown(panel);

        s.UI.PanelMenuDissapear(UIType.PanelStatus);

        Assert.Null(s.Showing(UIType.PanelStatus));
        Assert.False(panel.Animator.GetBool("Show"));
        // The Show flag drops immediately, but the animator changes state only when a frame runs.
        s.Host.Step();
        Assert.Equal(PanelClips.Dissapear, panel.Animator.CurrentState);
        s.UntilDestroyed(panel);
    }

    [Fact]
    public void ClosingAPanelThatIsNotShowingLeavesTheRegistryUnchanged()
    {
        var s = new UIScene();
        var menu = s.UI.PanelMenuAppear_Common(UIType.PanelSubMenu01, true);
        // ToList takes a snapshot; without it the dictionary would be compared with itself and the
        // check could not fail.
        var before = s.UI.DicPanelShowing.ToList();

        s.UI.PanelMenuDissapear(UIType.PanelStatus);

        Assert.Equal(before, s.UI.DicPanelShowing.ToList());
        Assert.True(menu.IsShowing);
    }

    [Fact]
    public void TheBackButtonOfAMenuClosesIt()
    {
        var s = new UIScene();
        var panel = s.UI.PanelMenuAppear_Common(UIType.PanelCredit, true);
        s.UntilShown(panel);

        s.Host.Press("ButtonBack");

        Assert.Null(s.Showing(UIType.PanelCredit));
        Assert.Contains("Cancel", s.Sounds);
    }

    [Fact]
    public void APanelWithoutReceiverLogsOnItsReportAndChangesNothing()
    {
        var s = new UIScene();
        var panel = s.UI.PanelMenuAppear_Common(UIType.PanelCredit, true);
        s.UntilShown(panel);
        panel.EventReceiver = null;
        // The message may already be in the log, so the test looks for an increase and not for a
        // fixed count.
        int before = s.Log.Count(Events.CantHandle);

        s.Host.Press("ButtonBack");

        Assert.True(s.Log.Count(Events.CantHandle) > before);
        Assert.Same(panel, s.Showing(UIType.PanelCredit));
        Assert.True(panel.IsShowing);
    }

    [Fact]
    public void ClosingAllClosesEveryShowingPanel()
    {
        var s = new UIScene();
        s.UI.PanelMenuAppear_SubMenu01();
        s.UI.PanelMenuAppear_Shutter();
        s.UI.PanelMenuAppear_Status();

        s.UI.PanelMenuDissapear_All();

        Assert.Empty(s.UI.DicPanelShowing);
    }

    [Fact]
    public void TheSavedNoticeIsNotRegisteredAndRemovesItself()
    {
        var s = new UIScene();

        s.UI.PanelMenuAppear_TextSaved();

        Assert.Null(s.Showing(UIType.TextSaved));
        // The notice has no registry entry, so it has to be found by its component, and no closing
        // call is made: it leaves after its own SHOW_TIME.
        var notice = Assert.Single(s.Host.Scene.FindComponents<PanelTextSavedCR>());
        s.StepSeconds(PanelTextSavedCR.SHOW_TIME + 0.2);
        s.UntilDestroyed(notice);
    }
}
