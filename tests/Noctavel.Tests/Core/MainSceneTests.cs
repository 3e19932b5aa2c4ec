/*
 * Drives the taxi's main scene on a headless host and checks its start-up, speed easing,
 * passengers, collision remarks, cameras and sign talk. Tests get a host and scene root from
 * Start, act by calling scene methods or stepping frames, and read the result from the objects
 * under Param. Sixty steps make one second, which the timing tests rely on. Each test builds its
 * own host, so no save, passenger or log entry carries over to the next.
 */
using Noctavel.Tests.Conversation;

namespace Noctavel.Tests.Core;

public class MainSceneTests
{
    /// <summary>
    /// Builds the scene in a fixed order: the save is prepared, the scene loaded, the test cast
    /// added, and then one frame stepped. The returned host moves time on and holds the log.
    /// </summary>
    private static (HeadlessHost Host, MainSceneCR Main) Start(Action<DataCR> prepare = null, bool step = true)
    {
        // No shipped content: the scene's passengers are the small test cast.
        var host = new HeadlessHost(new RuntimeOptions { Seed = 1, Services = new PlatformServices() });
        // Has to run before Load, since the scene picks its opening state and look from the save
        // as it starts.
        prepare?.Invoke(host.Runtime.Singleton<DataCR>());
        host.Load(MainSceneAssembly.SceneName, MainSceneAssembly.Build);
        var main = (MainSceneCR)host.Runtime.SceneRoot;
        // Boarding looks characters up among these templates, so a test can only seat passengers
        // that the test cast supplies.
        main.Param.CustomerList.ListCustomerTemplate.AddRange(TestCast.Templates());
        if (step)
        {
            host.Step();
        }
        return (host, main);
    }

    [Fact]
    public void NewSaveOpensWithTheBlackoutAndTapToStart()
    {
        var (_, main) = Start();
        var ui = main.Param.UICR;
        Assert.NotNull(ui.GetPanelShowing(UIType.PanelBlackout_Opening));
        Assert.NotNull(ui.GetPanelShowing(UIType.PanelTapToStart));
        Assert.False(ui.ReservedCustomerSelect);
        Assert.Equal(CameraPositionType.SignOutSide_Zoom, main.Param.MainCamera.Position);
    }

    [Fact]
    public void SaveWithTheOpeningPlayedStartsAtCustomerSelection()
    {
        // A finished section in this story record is what sends start-up to customer selection
        // instead of the tap-to-start panel.
        var (_, main) = Start(data => data.GetStoryRecord(StoryID.Anna_Seriese01_01).FinishedSection = 1);
        var ui = main.Param.UICR;
        Assert.Null(ui.GetPanelShowing(UIType.PanelTapToStart));
        Assert.True(ui.ReservedCustomerSelect);
        Assert.Equal(SignStatusType.Inside, main.Param.Taxi.SignStatus);
        Assert.True(main.Param.Taxi.SignBodyOpen);
        Assert.Equal(CameraPositionType.DriverAndAnton, main.Param.MainCamera.Position);
    }

    [Fact]
    public void ASignTalkTheLibraryLacksIsReportedByTheRunnerAndNothingStarts()
    {
        // No shipped content: the sign has nothing to say.
        var (host, main) = Start();
        var runner = main.Param.FukidashiManager;

        // The request still reaches the runner, which logs the refusal once and keeps neither a
        // conversation nor a bubble.
        main.Talk_Anton(TalkDataType.AntonRunFinished_Success);

        Assert.Equal(1, host.Log.Count("Bad TalkData"));
        Assert.Null(runner.TalkData);
        Assert.Empty(runner.ListFukidashi);
    }

    [Fact]
    public void StartUpCruisesAndAppliesTheSavedLook()
    {
        var (_, main) = Start(data =>
        {
            data.BodyColor = BodyColorType.Pink;
            data.Volume_BGM = 0.25f;
        });
        Assert.Equal(Constants.SPEED_NAGASU, main.Speed);
        Assert.Equal(BodyColorType.Pink, main.Param.Taxi.BodyColor);
        Assert.Equal(150, main.Param.Taxi.BeautifulLevel);
        Assert.Equal(0.25f, main.Param.SoundCR.Audio_BGM.Volume);
    }

    /// <summary>
    /// Far above the target, each step removes half of the remaining difference per second. From 40
    /// towards 5.8 the gap is 34.2, so one frame takes off 34.2 * 0.5 / 60 = 0.285 and leaves
    /// 39.715. From the threshold down, a step takes off a flat 5.5 / 60, about 0.092.
    /// </summary>
    [Fact]
    public void BrakingFromFortyIsProportionalAboveHundredKmhThenLinearAndLandsExactly()
    {
        var (_, main) = Start();
        main.Speed = 40f;
        main.TargetSpeed = 5.8f;
        const float dt = 1f / 60f;

        float before = main.Speed;
        main.EaseSpeed(dt);
        Assert.Equal(before - (before - 5.8f) * 0.5f * dt, main.Speed, 4);

        // Uses the scene's own threshold, so the next step is the first one in the linear range.
        while (main.Speed > MainSceneCR.ProportionalBrakingSpeed)
        {
            main.EaseSpeed(dt);
        }
        before = main.Speed;
        main.EaseSpeed(dt);
        Assert.Equal(before - 5.5f * dt, main.Speed, 4);

        // A thousand frames could remove about 91 units of speed, far more than is left. The exact
        // comparison only succeeds because the last step lands on the target instead of
        // overshooting it.
        for (int i = 0; i < 1000 && main.Speed != 5.8f; i++)
        {
            main.EaseSpeed(dt);
        }
        Assert.Equal(5.8f, main.Speed);
        Assert.Equal(5.8f, main.TargetSpeed);
    }

    [Fact]
    public void SpeedingUpAddsFivePointFivePerSecondAndLandsOnTarget()
    {
        var (host, main) = Start();
        main.TargetSpeed = 30f;
        // Sixty frames are one second, so the cruising 5.8 rises by 5.5 to 11.3.
        host.Step(60);
        Assert.Equal(5.8f + 5.5f, main.Speed, 2);
        // Five more seconds could add 27.5 but only 18.7 is missing, so this also shows that the
        // speed stops at the target.
        host.StepSeconds(5);
        Assert.Equal(30f, main.Speed);
        Assert.Equal(30f, main.Param.Taxi.Speed);
    }

    /// <summary>
    /// Seats depend on the size of the group: each row gives the x positions in boarding order,
    /// while y stays 0.77 and z stays 0. The first passenger sits at 0.98 when alone but moves to
    /// 0.64 once a second one is aboard.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0.983557f })]
    [InlineData(2, new[] { 0.6415151f, 1.335999f })]
    [InlineData(3, new[] { 0.5851912f, 1.071f, 1.573f })]
    public void SortCustomersSeatsByGroupSize(int count, float[] xs)
    {
        var (_, main) = Start();
        foreach (var c in TestCast.Cast.Take(count))
        {
            main.CreateCustomer_Inside(c);
        }
        main.SortCustomers();
        for (int i = 0; i < count; i++)
        {
            var c = main.Param.ListCustomer[i];
            Assert.True(c.PositionReset);
            Assert.Equal(new Vector3(xs[i], 0.77f, 0f), c.TargetPosition);
        }
    }

    /// <summary>
    /// Seats exist for groups of one to three. A fourth passenger makes the sort log a message and
    /// leaves the whole group untouched, including the first three.
    /// </summary>
    [Fact]
    public void SortCustomersWithFourPassengersMovesNobody()
    {
        var (host, main) = Start();
        foreach (var c in TestCast.Cast.Take(4))
        {
            main.CreateCustomer_Inside(c);
        }
        main.SortCustomers();
        Assert.True(host.Log.Contains("Hito ohsugi"));
        Assert.All(main.Param.ListCustomer, c => Assert.False(c.PositionReset));
    }

    /// <summary>
    /// Boarding takes effect at once for the list, the parent, the bubble runner and the talk
    /// library, while the slide to the left waits half a second. Leaving by index undoes the list
    /// entry and the library.
    /// </summary>
    [Fact]
    public void PassengerBoardsRegistersAndSlidesInAfterHalfASecond()
    {
        var (host, main) = Start();
        main.CreateCustomer_Inside(CharactorType.Genta);
        main.CreateCustomer_Inside(CharactorType.Hatuse);
        var list = main.Param.ListCustomer;
        Assert.Equal(2, list.Count);
        // Later passengers draw one step in front of earlier ones, so neighbours do not share a
        // sorting order.
        Assert.Equal(list[0].SortingOrder + 1, list[1].SortingOrder);
        Assert.Same(main.Param.Taxi.Body_Front, list[0].GameObject.Parent);
        Assert.Contains(list[0].GameObject, main.Param.FukidashiManager.Charactors);
        Assert.NotNull(main.Param.TalkDataList.GetTalkDataBase(CharactorType.Genta));
        Assert.False(list[0].Animator.GetTrigger("MoveToLeft"));
        host.StepSeconds(0.5);
        // Either state counts, because by this frame the trigger may already have been turned into
        // the move.
        Assert.True(list[0].Animator.GetTrigger("MoveToLeft") || list[0].Move == CustomerCR.MoveType.MoveToLeft);

        main.CustomerGetOut(0);
        Assert.Single(list);
        Assert.Null(main.Param.TalkDataList.GetTalkDataBase(CharactorType.Genta));
        // An index past the end of the list is ignored rather than thrown on.
        main.CustomerGetOut(5);
        Assert.Single(list);
    }

    [Fact]
    public void UnknownCharacterIsSilentlyNotCreated()
    {
        var (_, main) = Start();
        main.CreateCustomer_Inside(CharactorType.Bomb);
        Assert.Empty(main.Param.ListCustomer);
    }

    /// <summary>
    /// A remark has to pass several gates in turn: the ride must be running, the hit must be hard
    /// enough (0.005 is too soft, 1 is enough), half a second must have gone by since the last
    /// remark, and the passenger must still exist. Talks are counted from the trace, so a
    /// conversation the runner refuses would count too.
    /// </summary>
    [Fact]
    public void CollisionRemarkOnlyWhileRunningAndNotAgainWithinHalfASecond()
    {
        var (host, main) = Start();
        main.CreateCustomer_Inside(CharactorType.Genta);
        var genta = main.Param.ListCustomer[0];
        var collision = TestCast.CollisionWith(genta, speed: 1f);
        var runner = main.Param.FukidashiManager;

        main.OnCustomerCollisionTaxiSide(collision);
        Assert.Empty(runner.TalksStarted());

        main.Param.RideEventCR.Mode = MainScene_RideEventCR.ModeType.Running;
        main.OnCustomerCollisionTaxiSide(TestCast.CollisionWith(genta, speed: 0.005f));
        Assert.Empty(runner.TalksStarted());

        main.OnCustomerCollisionTaxiSide(collision);
        Assert.Single(runner.TalksStarted());
        main.OnCustomerCollisionTaxiSide(collision);
        Assert.Single(runner.TalksStarted());
        // 29 frames are 0.483 seconds, still inside the pause. The two further frames below make
        // 31, or 0.517 seconds, and the next hit speaks again.
        host.Step(29);
        main.OnCustomerCollisionTaxiSide(collision);
        Assert.Single(runner.TalksStarted());
        host.Step(2);
        main.OnCustomerCollisionTaxiSide(collision);
        Assert.Equal(2, runner.TalksStarted().Count);

        // Lets the pause run out first, so the silence that follows can only come from the
        // destroyed passenger.
        host.StepSeconds(1);
        genta.DestroySelf();
        main.OnCustomerCollisionTaxiSide(collision);
        Assert.Equal(2, runner.TalksStarted().Count);
    }

    /// <summary>
    /// Hatuse has no collision talk in the test cast. The hit passes the same gates as Genta's, and
    /// the missing conversation ends up in the log under the character's name.
    /// </summary>
    [Fact]
    public void CollisionWithoutALibraryIsLogged()
    {
        var (host, main) = Start();
        main.CreateCustomer_Inside(CharactorType.Hatuse);
        main.Param.RideEventCR.Mode = MainScene_RideEventCR.ModeType.Running;
        main.OnCustomerCollisionTaxiSide(TestCast.CollisionWith(main.Param.ListCustomer[0], 1f));
        Assert.True(host.Log.Contains("TalkData is null = Hatuse Colisioned"));
    }

    /// <summary>
    /// With no passengers aboard there is nobody to aim at, so the position value changes while the
    /// camera keeps its former target.
    /// </summary>
    [Fact]
    public void GeroCameraWithNobodySickOnlySetsThePosition()
    {
        var (_, main) = Start();
        var camera = main.Param.MainCamera;
        var before = camera.NowTarget;
        main.CameraPosition(CameraPositionType.GeroCustomer);
        Assert.Equal(CameraPositionType.GeroCustomer, camera.Position);
        Assert.Same(before, camera.NowTarget);
    }

    [Fact]
    public void CustomerCameraTargetsTheDownAnchorWithFastChase()
    {
        var (_, main) = Start();
        // The zoom aims at an anchor on the first passenger, so someone has to be aboard before
        // the position is chosen.
        main.CreateCustomer_Inside(CharactorType.Genta);
        main.CameraPosition(CameraPositionType.Customer01_Zoom);
        var camera = main.Param.MainCamera;
        Assert.Equal(MainSceneCR.TAGNAME_FUKIDASHIANCHOR_DOWN, camera.NowTarget.Tag);
        Assert.Equal(0.5f, camera.TargetOrthographicSize);
        // Choosing the position last clears the fast chase the passenger target asked for.
        Assert.False(camera.ChaseFastMode);
        Assert.Equal(CameraPositionType.Customer01_Zoom, camera.Position);
    }

    /// <summary>
    /// The sign starts as Taxi and OutSide, so each row shows what its upgrade changes. Engine
    /// opens the bonnet and leaves the sign alone, ItemLevel changes the face and turns the sign
    /// inside, and Tire and Dirty change only the face.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.Engine, 3.0f, true, DisplayType.Taxi, SignStatusType.OutSide)]
    [InlineData(UpgradeType.ItemLevel, 1.0f, false, DisplayType.JitoIHEHE, SignStatusType.Inside)]
    [InlineData(UpgradeType.Tire, 1.5f, false, DisplayType.Suprise, SignStatusType.OutSide)]
    [InlineData(UpgradeType.Dirty, 5.5f, false, DisplayType.Suprise, SignStatusType.OutSide)]
    public void UpgradeCameraFramesTheSpotAndSetsTheSign(UpgradeType type, float size, bool bonnet, DisplayType face, SignStatusType sign)
    {
        var (_, main) = Start();
        var taxi = main.Param.Taxi;
        taxi.SignDisplayType = DisplayType.Taxi;
        taxi.SignStatus = SignStatusType.OutSide;
        // The upgrade select panel puts the part grids on the taxi first.
        taxi.GridCR.CreateAllGrid();
        main.CameraPosition(type);
        Assert.Same(taxi.GridCR.GetTransform(type), main.Param.MainCamera.NowTarget);
        Assert.Equal(size, main.Param.MainCamera.TargetOrthographicSize);
        Assert.Equal(bonnet, taxi.BonnetOpen);
        Assert.Equal(face, taxi.SignDisplayType);
        Assert.Equal(sign, taxi.SignStatus);
    }

    /// <summary>
    /// Getting out without being destroyed only hides a passenger: the list keeps its two entries
    /// and Hatuse stays at index 1. That lets Customer_Back show the same passenger again and slide
    /// it in.
    /// </summary>
    [Fact]
    public void SmashAndWalkOutAndBackDriveEveryPassenger()
    {
        var (_, main) = Start();
        main.CreateCustomer_Inside(CharactorType.Genta);
        main.CreateCustomer_Inside(CharactorType.Hatuse);
        main.CustomersSmashToLeft();
        Assert.All(main.Param.ListCustomer, c => Assert.Equal(CustomerCR.MoveType.SmashToLeft, c.Move));
        main.CustomerGetOut_WithoutDestroy(CharactorType.Hatuse);
        Assert.True(main.Param.ListCustomer[1].AlphaZero);
        Assert.Equal(2, main.Param.ListCustomer.Count);
        main.Customer_Back(CharactorType.Hatuse, CustomerItemType.NotSet);
        Assert.False(main.Param.ListCustomer[1].AlphaZero);
        Assert.Equal(CustomerCR.MoveType.MoveToLeft, main.Param.ListCustomer[1].Move);
    }

    [Fact]
    public void VomitEffectSitsOnTheDownAnchorAndIsRemovedWithTheTint()
    {
        var (host, main) = Start();
        main.CreateCustomer_Inside(CharactorType.Genta);
        var genta = main.Param.ListCustomer[0];
        // Set by hand so that the Normal colour at the end can only come from RemoveGero.
        genta.Color = CustomerCR.ColorType.Blue;
        main.Gero(CharactorType.Genta);
        Assert.NotNull(genta.Gero);
        Assert.Equal(MainSceneCR.TAGNAME_FUKIDASHIANCHOR_DOWN, genta.Gero.GameObject.Parent.Tag);
        // Kept before the removal, because genta.Gero is null afterwards and the destroyed object
        // could no longer be reached through it.
        var effect = genta.Gero.GameObject;
        main.RemoveGero();
        // The destroyed flag is read after a frame has passed, which gives the removal time to
        // complete.
        host.Step();
        Assert.Null(genta.Gero);
        Assert.True(effect.IsDestroyed);
        Assert.Equal(CustomerCR.ColorType.Normal, genta.Color);
    }

    /// <summary>
    /// The test talk has six pages, all spoken by the inside sign. The first leaves its eye
    /// position at NotSet and the last, at index 5, brings its own face.
    /// </summary>
    [Fact]
    public void SignTestTalkKeepsTheEyesWhereAPageSaysNotSet()
    {
        var (_, main) = Start();
        main.Talk_Test();
        var talk = main.Param.FukidashiManager.NowTalkData;
        Assert.Equal(6, talk.ListPages.Count);
        Assert.All(talk.ListPages, p => Assert.Equal(CharactorType.Sign_Inside, p.Speaker));
        Assert.Equal(EyePositionType.NotSet, talk.ListPages[0].EyePosition);
        Assert.Equal(DisplayType.KomaruIHEHE, talk.ListPages[5].DisplayType);
    }
}
