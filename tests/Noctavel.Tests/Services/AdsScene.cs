using Noctavel.Tests.RideFlow;

namespace Noctavel.Tests.Services;

/// <summary>
/// The shipped main scene past its start-up, with the headless advertising SDK and a clock the test moves.
/// </summary>
internal sealed class AdsScene
{
    public sealed class MovableClock : IClock
    {
        public DateTime UtcNow { get; set; } = new(2026, 12, 24, 21, 0, 0, DateTimeKind.Utc);
    }

    /// <param name="wire">Scene changes made after assembly and before the first frame.</param>
    public AdsScene(Dictionary<string, string> config = null, Action<MainSceneCR> wire = null)
    {
        var services = new PlatformServices
        {
            Assets = FolderAssetSource.FindDefault(),
            Ads = Sdk,
            Clock = Clock,
            Config = config ?? new Dictionary<string, string>(),
        };
        Flow = new RideFlowScene(RideFlowScene.TutorialDone, new RuntimeOptions { Seed = 3, Services = services }, wire);
        Flow.WaitForSelection();
    }

    public RideFlowScene Flow { get; }

    public FakeAdsSdk Sdk { get; } = new();

    public MovableClock Clock { get; } = new();

    public HeadlessHost Host => Flow.Host;

    public MainSceneParam Param => Flow.Param;

    public AdsCR Ads => Param.AdsCR;

    public MainScene_RewardEventCR Rewards => Param.RewardEventCR;

    public DataCR Data => Flow.Data;

    public bool SignSays(TalkDataType type) => Flow.SignSays(type);

    /// <summary>Carries out a finish event as the end of a conversation would, then lets the SDK's result arrive.</summary>
    public void FinishEvent(TalkFinishEvent finishEvent)
    {
        Flow.Receiver.TalkFinishEventExecute(finishEvent, null);
        Host.Step();
    }

    /// <summary>Carries out the end events of the conversation playing now.</summary>
    public void EndOfTalk() => Flow.Receiver.TalkDataFinished(Flow.Runner.TalkData);
}
