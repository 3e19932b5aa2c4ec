/*
 * Opens panels through the controller's own methods and checks the data that each one holds
 * straight afterwards, without stepping a frame. Same is used where the panel must share the very
 * object, such as a course or a catalogue, and Equal where only the content counts. Some panels
 * depend on earlier calls: the ride record comes from the steering panel, and the detail takes its
 * course from an open selection panel. Reserved panels are read from ListReservedUI and not
 * through Showing.
 */
namespace Noctavel.Tests.Screens;

/// <summary>What the flow controller hands each panel with behaviour of its own when it opens it.</summary>
public class PanelSetUpTests
{
    [Fact]
    public void TheSteeringPanelIsSetUpWithTheSeatedPassengersAndTheCourse()
    {
        var s = new UIScene();
        // Copies the seated passengers before the panel opens, so the later comparison does not
        // depend on a collection the scene may change.
        var seated = s.Seat(CharactorType.Genta, CharactorType.Nobu).ToList();
        var course = new CourceInfo { Distance = 300f, TargetTime = 60f, HandleCountDifficulty = 1 };

        var handle = s.UI.PanelMenuAppear_Handle(course);

        Assert.Same(handle, s.UI.PanelHandle);
        Assert.Equal(seated, handle.ListCustomers);
        // The course must be the same object inside the ride record, since later screens are
        // handed that record and not the course.
        Assert.Same(course, handle.RunResult.CourceInfo);
        Assert.Equal(300f, handle.Distance);
    }

    [Fact]
    public void TheServiceStartTypesTheCourseOfTheRideRecord()
    {
        var s = new UIScene();
        var handle = s.UI.PanelMenuAppear_Handle(new CourceInfo { Distance = 300f, TargetTime = 60f });

        s.UI.PanelMenuAppear_ServiceStart(handle.RunResult);

        var start = (PanelServiceStartCR)s.Showing(UIType.PanelServiceStart);
        // The expected text comes from the same formatting method, so the test ties the panel to
        // the record's data without fixing the wording.
        Assert.Equal(Constants.GetString_CourceInfo(handle.RunResult.listCustomer, handle.RunResult.CourceInfo), start.WriterCourceInfo.TargetString);
    }

    [Fact]
    public void TheReservedSelectionGetsTheCataloguesAndIsFilled()
    {
        var s = new UIScene();

        s.UI.PanelMenuReserve_CustomerSelect();

        var selection = (PanelCustomerSelectCR)s.UI.ListReservedUI.Single();
        Assert.Same(s.Param.CustomerList, selection.CustomerListCR);
        Assert.Same(s.Param.StoryInfoList, selection.StoryInfoList);
        Assert.NotEmpty(selection.ListItems);
    }

    [Fact]
    public void TheDetailIsFilledWithTheGroupAndTheCourseKeptByTheSelection()
    {
        var s = new UIScene();
        // The selection has to be open before the detail, because its DicCourceInfo, keyed by
        // group, is where the course is kept.
        var selection = (PanelCustomerSelectCR)s.UI.PanelMenuAppear_Common(UIType.PanelCustomerSelect, false);
        var group = new CustomerSchedule(CharactorType.Genta);

        // The second argument arrives as QuestMarkOn. The third is list mode, which has to be
        // false here because a detail in list mode gets no course.
        s.UI.PanelMenuAppear_CustomerDetail(group, true, false);

        var detail = (PanelCustomerDetailCR)s.Showing(UIType.PanelCustomerSelect_Detail);
        Assert.Same(group, detail.CustomerSchedule);
        Assert.Same(selection.DicCourceInfo[group], detail.CourceInfo);
        Assert.True(detail.QuestMarkOn);
        Assert.Same(s.Param.CustomerList, detail.CustomerList);
    }

    [Fact]
    public void TheCustomerListsAreFilledFromTheCatalogue()
    {
        var s = new UIScene();

        s.UI.PanelMenuAppear_CustomerList_Seriese();
        s.UI.PanelMenuAppear_CustomerList_List(SeriesType.Seriese_01);

        Assert.Same(s.Param.CustomerList, ((PanelCustomerList_SerieseCR)s.Showing(UIType.PanelCustomerList_Seriese)).CustomerList);
        var list = (PanelCustomerList_ListCR)s.Showing(UIType.PanelCustomerList_List);
        Assert.Equal(Constants.GetString_SerieseName_CustomerList(SeriesType.Seriese_01), list.WriterMain.TargetString);
    }

    [Fact]
    public void TheReservedResultScreenIsBuiltFromTheRideRecord()
    {
        var s = new UIScene();
        // Seating comes before the steering panel opens, so that the ride record used for the
        // result has a passenger.
        s.Seat(CharactorType.Genta);
        var handle = s.UI.PanelMenuAppear_Handle(new CourceInfo { Distance = 300f, TargetTime = 60f });

        s.UI.PanelMenuReserve_RunResult(handle.RunResult);

        var result = (PanelRunResultCR)s.UI.ListReservedUI.Single();
        Assert.Same(handle.RunResult, result.RunResult);
        Assert.NotEmpty(result.ListItems);
        // A reserved screen is fully built but stays inactive, so it can be filled here without
        // being seen.
        Assert.False(result.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheIntroductionCardIsGivenThePassenger()
    {
        var s = new UIScene();
        var genta = s.Seat(CharactorType.Genta)[0];

        s.UI.PanelIntroduction_Appear(genta);

        var card = (PanelCharactorIntroductionCR)s.Showing(UIType.PanelCharactorIntroduction);
        // The card joins the passenger's title and name with a line break, title first.
        Assert.Equal("TGenta\nGenta", card.WriterName.TargetString);
    }

    [Fact]
    public void TheEndingCreditsAreFilledFromTheSave()
    {
        var s = new UIScene();
        // Set before opening, because the credits are filled from the save when the panel is
        // created.
        s.Data.Money = 4321;

        s.UI.PanelMenuAppear_EndrollSeriese01();

        var credits = (PanelEndrollCR)s.Showing(UIType.Endroll_Seriese01);
        Assert.Equal("4321", credits.TextMoney.Text);
    }
}
