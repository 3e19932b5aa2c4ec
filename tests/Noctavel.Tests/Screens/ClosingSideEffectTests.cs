/*
 * Checks what closing a panel does to the rest of the screen: clearing a particle and a receiver,
 * giving buttons back to the panel beneath, or opening the panel that should be there. The tests
 * open panels through the UI, put them into the state that closing should change, call
 * PanelMenuDissapear and look at what remains. A panel is fetched before it is closed whenever the
 * test inspects it afterwards, since a closed one can no longer be found as showing. The last test
 * covers when the skip button opens.
 */
namespace Noctavel.Tests.Screens;

public class ClosingSideEffectTests
{
    /// <summary>
    /// Looks at inactive children too, so buttons hidden at the moment must match as well. A panel
    /// without buttons satisfies either value.
    /// </summary>
    private static bool AllButtons(PanelBaseCR panel, bool interactable) =>
        panel.GameObject.GetComponentsInChildren<UIButton>(includeInactive: true).All(b => b.Interactable == interactable);

    [Fact]
    public void ClosingTheSteeringPanelRemovesTheSpeedParticleAndItsReceiver()
    {
        var s = new UIScene();
        var handle = s.UI.PanelMenuAppear_Handle(new CourceInfo());
        s.UI.ParticleShow(ParticleType.Speed01);
        var panel = s.Showing(UIType.PanelHandle);

        s.UI.PanelMenuDissapear(UIType.PanelHandle);

        Assert.Empty(s.UI.Param.ListParticleNow);
        Assert.Null(panel.EventReceiver);
        Assert.NotNull(handle);
    }

    [Fact]
    public void ClosingTheDetailHidesItAndGivesTheSelectionItsButtonsBack()
    {
        var s = new UIScene();
        var selection = (PanelCustomerSelectCR)s.UI.PanelMenuAppear_Common(UIType.PanelCustomerSelect, false);
        selection.CustomerListCR = s.Param.CustomerList;
        selection.Init(new[] { new CustomerSchedule(CharactorType.Genta) }, Array.Empty<CustomerSchedule>());
        // Disabled by hand so that the closing of the detail has something to undo.
        selection.ButtonsEnable(false);
        s.UI.PanelMenuAppear_CustomerDetail(new CustomerSchedule(CharactorType.Genta), false, false);
        var detail = s.Showing(UIType.PanelCustomerSelect_Detail);

        s.UI.PanelMenuDissapear(UIType.PanelCustomerSelect_Detail);

        Assert.Null(s.Showing(UIType.PanelCustomerSelect_Detail));
        Assert.False(detail.IsShowing);
        Assert.All(selection.ListButtonCS, b => Assert.True(b.Button.Interactable));
        // Assert.All passes on an empty list, so this makes sure there were buttons to check.
        Assert.NotEmpty(selection.ListButtonCS);
        Assert.Same(selection, s.Showing(UIType.PanelCustomerSelect));
    }

    [Fact]
    public void ClosingTheMainMenuDisablesItsButtons()
    {
        var s = new UIScene();
        var menu = s.UI.PanelMenuAppear_Common(UIType.PanelMainMenu, false);
        // Gives the menu at least one button for the check to look at.
        menu.GameObject.CreateChild("Button").AddComponent<UIButton>();

        s.UI.PanelMenuDissapear(UIType.PanelMainMenu);

        Assert.True(AllButtons(menu, false));
    }

    [Fact]
    public void ClosingTheRumourListWithoutTheSeriesPanelOpensTheSeriesPanel()
    {
        var s = new UIScene();
        // Opened directly, with no series panel beneath, so closing it has to bring one up.
        s.UI.PanelMenuAppear_UwasaDB_List(SeriesType.Seriese_01);

        s.UI.PanelMenuDissapear(UIType.PanelUwasaDB_List);

        Assert.NotNull(s.Showing(UIType.PanelUwasaDB_Seriese));
    }

    [Theory]
    [InlineData(UIType.PanelUwasaDB_List, UIType.PanelUwasaDB_Seriese)]
    [InlineData(UIType.PanelUwasaDB_Description, UIType.PanelUwasaDB_List)]
    [InlineData(UIType.PanelCustomerList_List, UIType.PanelCustomerList_Seriese)]
    public void ClosingAListGivesTheScreenUnderItItsButtonsBack(UIType closed, UIType below)
    {
        var s = new UIScene();
        var under = s.UI.PanelMenuAppear_Common(below, true);
        under.ButtonsEnable(false);
        s.UI.PanelMenuAppear_Common(closed, true);

        s.UI.PanelMenuDissapear(closed);

        Assert.Same(under, s.Showing(below));
        Assert.True(AllButtons(under, true));
    }

    [Fact]
    public void TheSkipButtonOpensOnlyForAConversationOfMoreThanOnePage()
    {
        var s = new UIScene();
        var page = Page.Builder.Instance.SetText("a").BuildPage();
        s.Param.FukidashiManager.Talk(TalkData.Builder.Instance.SetListPages(new List<Page> { page }).BuildTalkData());

        s.UI.ButtonSkip_Appear();
        Assert.Null(s.Showing(UIType.ButtonSkip));

        // The same page listed twice is enough: the page count decides, not the content.
        s.Param.FukidashiManager.Talk(TalkData.Builder.Instance.SetListPages(new List<Page> { page, page }).BuildTalkData());
        s.UI.ButtonSkip_Appear();

        var skip = s.Showing(UIType.ButtonSkip);
        Assert.NotNull(skip);
        // The button's own area is handed to the conversation as the rectangle to ignore, so both
        // must refer to the same transform.
        Assert.Same(skip.GetComponent<RectTransform>(), s.Param.FukidashiManager.IgnoreRect);
        Assert.Same(s.UI.Param.PanelOverTalk, skip.GameObject.Parent);
    }
}
