namespace Noctavel.Tests.Screens;

/// <summary>The notice cards on the shipped main scene: what a damaged save or a failed write tells the player.</summary>
public class NoticeBoardTests
{
    private const string SlotLost = "セーブデータ1が壊れていたため、新しく始めます。壊れたデータは別に保管してあります。";

    /// <summary>A new game's start whose first slot could not be read: one notice waits from the first frame.</summary>
    private static GameScript DamagedStart(Action<PlatformServices> more = null)
    {
        var store = new MemoryKeyValueStore();
        store.Set("GameInfo", "not a save at all");
        var services = new PlatformServices { Settings = store, Assets = FolderAssetSource.FindDefault() };
        more?.Invoke(services);
        return new GameScript(new HeadlessHost(new RuntimeOptions { Seed = 1, Services = services }));
    }

    private static NoticeBoardCR Board(GameScript s) => s.Host.Scene.FindComponent<NoticeBoardCR>();

    private static bool Up(GameScript s) => Board(s).Card is { IsShowing: true };

    [Fact]
    public void ADamagedSaveIsToldOnACardOverTheOpeningThatOnlyItsButtonCloses()
    {
        var s = DamagedStart();
        s.Host.StepUntil(() => Up(s) && s.Pressable(PanelNoticeCR.ButtonName), 60, "the card");
        var card = Board(s).Card;
        Assert.Equal(SlotLost, card.TextMessage.Text);
        Assert.Equal("とじる", card.TextButton.Text);
        Assert.Contains(s.Host.Texts(), t => t.Text == "おしらせ");
        Assert.True(s.Host.Log.Contains("Notice shown = " + SlotLost, LogLevel.Log));

        // Taps beside the button reach neither the card nor the tap-to-start beneath.
        s.Host.StepUntil(() => s.Showing(UIType.PanelTapToStart), 300, "tap to start under the card");
        s.Host.TapScreen().Step(30);
        Assert.True(Up(s));
        Assert.True(s.Showing(UIType.PanelTapToStart));

        s.Host.Press(PanelNoticeCR.ButtonName);
        s.Host.StepUntil(() => Board(s).Card == null, 60, "the card goes");
        Assert.Empty(s.Host.Runtime.Services.Notices);
        // The press that closed the card did not also start the game.
        s.Host.Step(30);
        Assert.True(s.Showing(UIType.PanelTapToStart));
        s.Host.TapScreen();
        s.Host.StepUntil(() => !s.Showing(UIType.PanelTapToStart), 120, "the next tap starts the game");
    }

    [Fact]
    public void SeveralNoticesFollowOneAnotherAndOneLeftOpenComesBackAfterAReload()
    {
        var s = DamagedStart(services => services.Notices.Add("データを保存できませんでした。"));
        s.Host.StepUntil(() => Up(s) && s.Pressable(PanelNoticeCR.ButtonName), 60, "the first card");
        Assert.Equal("データを保存できませんでした。", Board(s).Card.TextMessage.Text);
        Assert.Equal("つぎへ", Board(s).Card.TextButton.Text);

        s.Host.Press(PanelNoticeCR.ButtonName);
        s.Host.StepUntil(() => Up(s) && Board(s).Card.Notice == SlotLost, 60, "the second card");
        Assert.Equal("とじる", Board(s).Card.TextButton.Text);

        s.Host.Runtime.ReloadScene();
        s.Host.Step();
        s.Host.StepUntil(() => Up(s), 60, "the unread card in the new scene");
        Assert.Equal(SlotLost, Board(s).Card.TextMessage.Text);
    }

    [Fact]
    public void AWriteThatFailsDuringPlayIsToldOnce()
    {
        using var folder = new State.Storage.TempFolder();
        var store = new FileKeyValueStore(folder.Path);
        try
        {
            var s = new GameScript(new HeadlessHost(new RuntimeOptions
            {
                Seed = 1,
                Services = new PlatformServices { Settings = store, Assets = FolderAssetSource.FindDefault() },
            }));
            s.Host.Step(5);
            Assert.Null(Board(s).Card);
            // A folder where the temporary file must go makes every write fail.
            Directory.CreateDirectory(store.TempPath);
            var data = s.Host.Runtime.Singleton<DataCR>();
            data.SaveGameInfo(false);
            // The write fails on the store's own thread: wait for it in real time, as a busy machine may be slow to run it.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!Up(s) && clock.Elapsed < TimeSpan.FromSeconds(60))
            {
                s.Host.Step();
                Thread.Sleep(1);
            }
            Assert.True(Up(s), "the card of the failed write never came up");
            Assert.StartsWith("データを保存できませんでした。", Board(s).Card.Notice);
            data.SaveGameInfo(false);
            s.Host.StepSeconds(2);
            Assert.Single(s.Host.Runtime.Services.Notices);
        }
        finally
        {
            Directory.Delete(store.TempPath);
            store.Dispose();
        }
    }
}
