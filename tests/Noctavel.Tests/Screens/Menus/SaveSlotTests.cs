/*
 * Drives the save-slot screen through a headless host by pressing buttons by name, then checks the
 * panel, the sign's talk, the selected number and the save data. xUnit builds a new instance for
 * each test, so the scene in the field is fresh and no test sees another's deletions. A test opens
 * the screen, presses a slot, answers the sign where it asks, and taps until a condition holds. A
 * scene reload is recognised by s.Main becoming another object, so tests that expect one keep the
 * earlier reference before pressing.
 */
namespace Noctavel.Tests.Menus;

/// <summary>The save-slot screen on the shipped scene: previews, loading, new games and deleting, with the sign asking first.</summary>
public class SaveSlotTests
{
    // Slot 0 is in play (a new game past its tutorial), slot 2 holds a played game, the rest are empty.
    private readonly MenuScene s = new(data => MenuScene.SaveSlot(data, 2, money: 1234, rumours: 3, figures: 2));

    /// <summary>
    /// Single throws when no button or more than one carries the index, so the lookup also proves
    /// that the slot has exactly one button.
    /// </summary>
    private static ButtonSaveDataCR Slot(PanelSaveDataCR panel, int slot) => panel.ListButtonExist.Single(b => b.SaveDataIndex == slot);

    [Fact]
    public void EachSlotShowsItsPreviewAndTheSlotInPlayIsMarked()
    {
        var panel = s.OpenSaveData();

        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, panel.ListButtonExist.Select(b => b.SaveDataIndex));
        // ListItems has to hold the same buttons in the same order, because it is the list the
        // panel reveals its items from.
        Assert.Equal(panel.ListButtonExist.Cast<UIAnimator_Base>(), panel.ListItems);
        var played = Slot(panel, 2);
        // SaveDataIndex counts from 0 but the label counts from 1, so index 2 reads No.3.
        Assert.Equal("セーブデータ No.3", played.WriterSaveDataNo.TargetString);
        Assert.Equal("1234", played.WriterMoney.TargetString);
        Assert.Equal("ウワサ:3", played.WriterUwasaCount.TargetString);
        Assert.Equal("フィギュア:2", played.WriterFigureCount.TargetString);
        Assert.False(played.WriterNowPlaying.GameObject.ActiveSelf);

        // A new game saved with nothing known yet still counts its rumours.
        var current = Slot(panel, 0);
        Assert.Equal("ウワサ:0", current.WriterUwasaCount.TargetString);
        Assert.True(current.WriterNowPlaying.GameObject.ActiveSelf);

        var empty = Slot(panel, 4);
        // Empty and played slots have different name prefixes, and both end in the zero-based
        // index. The presses in the other tests rely on these names.
        Assert.Equal("ButtonSaveDataEmpty_4", empty.Name);
        Assert.Equal("セーブデータ No.5", empty.WriterSaveDataNo.TargetString);
        // An empty slot's button has no money writer at all, so code that runs over the whole list
        // has to allow for null here.
        Assert.Null(empty.WriterMoney);
        Assert.All(panel.ListButtonExist, b => Assert.True(b.IsDrawing));
    }

    [Fact]
    public void LoadingAnotherSlotAsksWithItsNumberThenReloadsTheSceneWithIt()
    {
        var panel = s.OpenSaveData();
        var before = s.Main;

        s.Host.Press("ButtonSaveData_2");

        Assert.Equal(2, s.Constants.SelectedNo);
        Assert.True(panel.Invisible);
        // Choosing a played slot takes the panel out of the registry as well as hiding it, unlike
        // an empty slot, whose panel stays registered so that it can return.
        Assert.Null(s.Showing(UIType.PanelSaveData));
        Assert.True(s.SignSays(TalkDataType.LoadData, "3番のデータに切りかえる？"));

        s.Answer("読みこむ");
        s.TapUntil(() => !ReferenceEquals(s.Main, before), "the scene reloads");

        Assert.Equal(2, s.Data.NowSaveDataNo);
        Assert.Equal(1234, s.Data.Money);
    }

    [Fact]
    public void PressingTheSlotInPlayOnlySaysSoAndTheScreenStaysUsable()
    {
        var panel = s.OpenSaveData();
        // Drops the sounds made while opening, so the exact comparison below sees only what the
        // press played.
        s.Sound.Audio_SE.OneShots.Clear();

        s.Host.Press("ButtonSaveData_0");

        Assert.True(s.SignSays(TalkDataType.SameSaveData));
        Assert.Equal(new[] { nameof(SoundCR.SoundType.Cancel) }, s.Sound.Audio_SE.OneShots);
        Assert.Same(panel, s.Showing(UIType.PanelSaveData));
        Assert.False(panel.Invisible);
        Assert.All(panel.ListButtonExist, b => Assert.True(b.Button.Interactable));
    }

    [Fact]
    public void AnEmptySlotHidesTheScreenWhileTheSignOffersANewGameAndNoBringsItBack()
    {
        var panel = s.OpenSaveData();

        s.Host.Press("ButtonSaveDataEmpty_3");

        Assert.Equal(3, s.Constants.SelectedNo);
        Assert.True(panel.Invisible);
        // Hidden but still registered: this is what lets a refusal bring back the same instance
        // instead of building a new panel.
        Assert.Same(panel, s.Showing(UIType.PanelSaveData));
        Assert.True(s.SignSays(TalkDataType.ConfirmNewGame));

        s.Answer("やめる");
        s.TapUntil(() => !panel.Invisible, "the save slots come back");

        Assert.Same(panel, s.Showing(UIType.PanelSaveData));
        Assert.All(panel.ListButtonExist, b => Assert.True(b.Button.Interactable));
    }

    [Fact]
    public void ANewGameInAnEmptySlotStartsTheSceneOnAFreshSave()
    {
        s.OpenSaveData();
        var before = s.Main;

        s.Host.Press("ButtonSaveDataEmpty_4");
        s.Answer("はじめる");
        s.TapUntil(() => !ReferenceEquals(s.Main, before), "the scene reloads");

        Assert.Equal(4, s.Data.NowSaveDataNo);
        // Zero rather than the 1234 held by slot 2 shows that the new game did not pick up the
        // played save.
        Assert.Equal(0, s.Data.Money);

        // The fresh game opens like a first play: a tap starts its opening, it does not load the slot again.
        var reloaded = s.Main;
        // The lambda reads s.Main again on each check, so it compares with the talk list of the
        // scene that is current then. The reference kept above then shows that these taps caused
        // no second reload.
        s.TapUntil(() => s.Runner.TalkData == s.Main.Param.TalkDataList.GetTalkData_Opening(0), "the opening talk");
        Assert.Same(reloaded, s.Main);
    }

    [Fact]
    public void DeleteModeMarksEverySlotAndSwapsTheModeButtons()
    {
        var panel = s.OpenSaveData();
        Assert.False(panel.ButtonNormalMode.GameObject.ActiveSelf);

        s.Host.Press("ButtonDeleteMode");

        Assert.True(panel.DeleteMode);
        // The flag and the visible mark are checked together on all five buttons, so the empty
        // slots have to be marked too.
        Assert.All(panel.ListButtonExist, b => Assert.True(b.DeleteMode && b.DeleteMark.ActiveSelf));
        Assert.True(panel.TextDeleteMode.ActiveSelf);
        Assert.False(panel.ButtonDeleteMode.GameObject.ActiveSelf);
        Assert.True(panel.ButtonNormalMode.IsDrawing);

        s.Host.Press("ButtonNormalMode");

        Assert.False(panel.DeleteMode);
        // With the "or" inside Assert.False both the flag and the mark must be off; either one
        // left on fails the test.
        Assert.All(panel.ListButtonExist, b => Assert.False(b.DeleteMode || b.DeleteMark.ActiveSelf));
        Assert.False(panel.TextDeleteMode.ActiveSelf);
        Assert.True(panel.ButtonDeleteMode.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnEmptySlotInDeleteModeOnlyMakesTheSignSayItIsEmpty()
    {
        var panel = s.OpenSaveData();
        s.Host.Press("ButtonDeleteMode");
        // Sets a known number that differs from the slot pressed next. If the press on slot 1
        // stored its index, the check below would find 1 instead of 0.
        s.Constants.SelectedNo = 0;

        s.Host.Press("ButtonSaveDataEmpty_1");

        Assert.True(s.SignSays(TalkDataType.DataIsEmpty));
        Assert.Equal(0, s.Constants.SelectedNo);
        Assert.False(panel.Invisible);
        Assert.True(panel.ListButtonExist.All(b => b.Button.Interactable));
    }

    [Fact]
    public void DeletingAnotherSlotRefreshesTheScreenWithThatSlotEmpty()
    {
        s.OpenSaveData();
        s.Host.Press("ButtonDeleteMode");

        s.Host.Press("ButtonSaveData_2");
        Assert.True(s.SignSays(TalkDataType.ConfirmDeleteData, "3番のデータを消すの？"));
        s.Answer("消す");
        s.TapUntil(() => s.Showing(UIType.PanelSaveData) != null, "the save slots come back");

        // The panel is looked up again after the talk, so the checks read the buttons of the panel
        // that is showing now and not those from before the deletion.
        var panel = (PanelSaveDataCR)s.Showing(UIType.PanelSaveData);
        s.Host.Step();
        Assert.Null(s.Data.GetGameInfo(2));
        Assert.Equal("ButtonSaveDataEmpty_2", panel.ListButtonExist.Single(b => b.SaveDataIndex == 2).Name);
    }

    [Fact]
    public void DeletingTheSlotInPlayStartsANewGameOnAReloadedScene()
    {
        // A new game has 0 money anyway, so slot 0 first gets 500 and is saved. Only then does the
        // 0 at the end prove that the old game is gone.
        s.Data.Money = 500;
        s.Data.SaveGameInfo(CallSaveNow: true);
        s.OpenSaveData();
        var before = s.Main;
        s.Host.Press("ButtonDeleteMode");

        s.Host.Press("ButtonSaveData_0");
        s.Answer("消す");
        s.TapUntil(() => !ReferenceEquals(s.Main, before), "the scene reloads");

        Assert.Equal(0, s.Data.NowSaveDataNo);
        Assert.Equal(0, s.Data.Money);
        // The slot number is 0 again while the slot itself has no stored game: the new game is in
        // play but has not been written to its slot.
        Assert.Null(s.Data.GetGameInfo(0));
    }

    /// <summary>
    /// The two rows are two ways to a reload: a new game in an empty slot, and deleting the slot in
    /// play. Only the second needs delete mode first, since pressing slot 0 in normal mode just
    /// says that it is already in play.
    /// </summary>
    [Theory]
    [InlineData("ButtonSaveDataEmpty_4", "はじめる")]
    [InlineData("ButtonSaveData_0", "消す")]
    public void TheFingerThatEndsTheTalkBeforeAReloadIsNotATapInTheNewScene(string slot, string answer)
    {
        s.OpenSaveData();
        var before = s.Main;
        if (answer == "消す")
        {
            s.Host.Press("ButtonDeleteMode");
        }
        s.Host.Press(slot);
        s.Answer(answer);

        // Held presses, as a person reads on: the reload comes while one is down.
        var corner = new Vector2(5f, 5f);
        // The limit is 60 seconds of the host's clock. Without a reload the loop ends there and
        // the NotSame check fails, instead of the test hanging.
        double end = s.Host.Seconds + 60;
        while (ReferenceEquals(s.Main, before) && s.Host.Seconds < end)
        {
            s.Host.PointerDown(corner);
            // A press lasts up to 30 frames but stops counting as soon as the scene changes, so
            // the finger is still down when the new scene begins.
            for (int frame = 0; frame < 30 && ReferenceEquals(s.Main, before); frame++)
            {
                s.Host.Step();
            }
            // Five more frames pass with the finger held before it lifts, so after a reload both
            // the hold and the release happen in the new scene.
            s.Host.Step(5);
            s.Host.PointerUp(corner).Step();
            s.Host.StepSeconds(0.1);
        }
        Assert.NotSame(before, s.Main);
        // Gives a wrongly accepted tap a second to take effect before Started is read.
        s.Host.StepSeconds(1);

        var tapToStart = Assert.IsType<PanelTapToStartCR>(s.Showing(UIType.PanelTapToStart));
        Assert.False(tapToStart.Started);
    }
}
