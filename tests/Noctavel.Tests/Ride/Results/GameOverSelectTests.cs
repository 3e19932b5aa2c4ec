/*
 * Checks the choice offered after a game over: retry, go to customer select, or restart at once in
 * return for a video. Rig builds the canvas, the ads component, the main object and the panel,
 * with FakeAds deciding whether a video is ready. Tests press buttons by calling their handlers.
 * RideProbe then shows which calls reached the ride, RewardProbe counts restarts, and the buttons
 * are checked for being locked or released.
 */
using Noctavel.Tests.Ride.Steering;

namespace Noctavel.Tests.Results;

public class GameOverSelectTests
{
    /// <summary>
    /// Readiness is whatever the test sets, for any placement. Show never calls back, so no video
    /// result arrives through it.
    /// </summary>
    private sealed class FakeAds : IAdsSdk
    {
        public bool Ready { get; set; }

        public void Initialize(string gameId, bool testMode)
        {
        }

        public bool IsReady(string placementId) => Ready;

        public void Show(string placementId, Action<AdShowResult> done)
        {
        }
    }

    /// <summary>
    /// Counts only restart requests; the other methods are empty because the interface demands
    /// them.
    /// </summary>
    private sealed class RewardProbe : Component, IReceiveRewardEventCR
    {
        public int RestartNow { get; private set; }

        public void StartReward_OmotenashiMax()
        {
        }

        public void StartReward_CleaningOutside()
        {
        }

        public void StartReward_PayDouble()
        {
        }

        public void StartReward_RestartNow() => RestartNow++;

        public void StartReward_Cleaning()
        {
        }
    }

    private sealed class Rig
    {
        /// <summary>
        /// With receiver false the main object gets no probes, so nothing answers the panel's
        /// calls, and Probe and Reward stay null.
        /// </summary>
        public Rig(bool receiver = true)
        {
            Host = new HeadlessHost(new RuntimeOptions { Seed = 1 });
            // Put in place before AdsCR is added, so that the component meets the fake from its
            // first use. Ads is already set here, since property initialisers run before the
            // constructor body.
            Host.Runtime.Services.Ads = Ads;
            var canvas = Host.Scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            Host.Scene.CreateObject("AdsCR").AddComponent<AdsCR>();
            var main = Host.Scene.CreateObject("MainScene");
            if (receiver)
            {
                Probe = main.AddComponent<RideProbe>();
                Reward = main.AddComponent<RewardProbe>();
            }
            Panel = (PanelGameOverSelectCR)GameOverSelectTemplates.PanelGameOverSelect().Create(Host.Scene, canvas);
            Panel.EventReceiver = main;
            // One frame lets the panel start up before a test touches it.
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public FakeAds Ads { get; } = new();

        public RideProbe Probe { get; }

        public RewardProbe Reward { get; }

        public PanelGameOverSelectCR Panel { get; }

        public ButtonGameOverSelectCR RewardButton => Panel.ButtonRewardReStartNow;

        /// <summary>
        /// Inactive buttons are included, so a hidden one cannot escape the checks on locking.
        /// </summary>
        public IEnumerable<UIButton> Buttons => Panel.Content.GetComponentsInChildren<UIButton>(includeInactive: true);
    }

    [Fact]
    public void TheSignLooksTroubledWhenTheChoiceAppears()
    {
        var rig = new Rig();

        Assert.Contains("SetSignDisplayType(Komaru, NotSet)", rig.Probe.Calls);
    }

    [Theory]
    [InlineData(true, "Retry")]
    [InlineData(false, "GotoCustomerSelect")]
    public void AChoiceSoundsDisablesTheButtonsAndTellsTheRideController(bool retry, string call)
    {
        var rig = new Rig();

        if (retry)
        {
            rig.Panel.OnButtonPushed_Retry();
        }
        else
        {
            rig.Panel.OnButtonPushed_CustomerSelect();
        }

        Assert.Equal(1, rig.Probe.Count(call));
        Assert.Equal(1, rig.Probe.Count("SE(ButtonPushed)"));
        // All buttons lock after one choice, so a second press cannot start another way out of the
        // ride.
        Assert.All(rig.Buttons, b => Assert.False(b.Interactable));
        Assert.Same(rig.Panel.EventReceiver, rig.RewardButton.EventReceiver);
    }

    [Fact]
    public void WithoutARideControllerTheButtonsComeBackButTheRewardWaitsForItsVideo()
    {
        var rig = new Rig(receiver: false);

        rig.Panel.OnButtonPushed_Retry();

        // A call nobody receives is logged, and that is the case in which the panel releases its
        // buttons, so the player is not stuck.
        Assert.True(rig.Host.Log.Count(Events.CantHandle) >= 1);
        Assert.All(rig.Buttons.Where(b => b != rig.RewardButton.Button), b => Assert.True(b.Interactable));
        // The reward button follows its video as well, and FakeAds starts out not ready, so it
        // stays locked while the others come back.
        Assert.False(rig.RewardButton.Button.Interactable);
    }

    [Fact]
    public void TheRestartButtonBecomesPressableOnceItsVideoIsReady()
    {
        var rig = new Rig();
        rig.Host.Step(3);
        Assert.False(rig.RewardButton.AdisReady);
        Assert.False(rig.RewardButton.Button.Interactable);

        rig.Ads.Ready = true;
        // Readiness is polled in the frame update, so a single step is enough to unlock the
        // button.
        rig.Host.Step();

        Assert.True(rig.RewardButton.AdisReady);
        Assert.True(rig.RewardButton.Animator.GetBool("AdIsReady"));
        Assert.True(rig.RewardButton.Button.Interactable);
    }

    [Fact]
    public void PressingRestartAsksForTheRewardWhenItsPressAnimationEnds()
    {
        var rig = new Rig();
        rig.Ads.Ready = true;
        rig.Host.Step();

        rig.Panel.OnButtonPushed_Common();
        rig.RewardButton.OnButtonPushed();
        // The request waits for the press animation, so nothing has been counted yet.
        Assert.Equal(0, rig.Reward.RestartNow);

        // A tenth of a second beyond PRESS_TIME makes sure the animation has ended whatever the
        // frame boundaries.
        rig.Host.StepSeconds(ButtonGameOverSelectCR.PRESS_TIME + 0.1);

        Assert.Equal(1, rig.Reward.RestartNow);
        // The video is still ready, yet the frames after the press must not unlock the reward
        // button again.
        Assert.All(rig.Buttons, b => Assert.False(b.Interactable));
    }
}
