/*
 * Pins down when the runtime calls components and how objects change during and between frames.
 * The tests step a HeadlessHost by hand: Probe records the order of its callbacks, while Meddler
 * counts updates and can run one action in the middle of an update pass. Expected counts rest on
 * 60 frames and 50 physics steps to a second. The last test needs no frames and checks how a
 * child's local and world positions convert into each other.
 */
namespace Noctavel.Tests.Platform;

public class LifecycleTests
{
    /// <summary>
    /// Writes down each callback by name in the order it comes, so a test can compare whole
    /// sequences as well as counts.
    /// </summary>
    private sealed class Probe : Component
    {
        public readonly List<string> Calls = new();

        protected internal override void Awake() => Calls.Add("Awake");

        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void Start() => Calls.Add("Start");

        protected internal override void Update() => Calls.Add("Update");

        protected internal override void LateUpdate() => Calls.Add("LateUpdate");

        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");

        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void FirstFrameRunsStartBeforeUpdateAndDestructionWaitsForTheFrameEnd()
    {
        var host = new HeadlessHost();
        var obj = host.Scene.CreateObject("A");
        var probe = obj.AddComponent<Probe>();
        // Both calls come from AddComponent itself, before any frame has been stepped; Start waits
        // for the first frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Calls);

        host.Step();
        // FixedUpdate is left out because physics runs at its own rate, and whether a step falls
        // in this frame is not what is tested.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, probe.Calls.Where(c => c != "FixedUpdate"));

        obj.Destroy();
        // Destroy just marks the object; it is gone after the next Step, with OnDestroy as the
        // probe's last call.
        Assert.False(obj.IsDestroyed);
        host.Step();
        Assert.True(obj.IsDestroyed);
        Assert.Equal("OnDestroy", probe.Calls[^1]);
    }

    private sealed class Meddler : Component
    {
        /// <summary>
        /// Runs once: Update clears it after the call, so later frames do not repeat the change.
        /// </summary>
        public Action During { get; set; }

        public int Updates { get; private set; }

        protected internal override void Update()
        {
            Updates++;
            During?.Invoke();
            During = null;
        }
    }

    // What the first component does to a later one in the middle of the frame's update pass shows in the rest of that
    // pass as it would after it: a marked object lives to the frame's end, a new component waits for the next frame.
    [Theory]
    [InlineData("adds a component", true)]
    [InlineData("disables the last", false)]
    [InlineData("destroys the last", true)]
    [InlineData("loads another scene", false)]
    public void ChangesMadeDuringAPassShowInTheRestOfIt(string change, bool lastUpdatesThatFrame)
    {
        var host = new HeadlessHost();
        host.Load("First", (_, _) => null);
        // First is created before Last so that it updates first; its action then meets Last while
        // Last is still waiting for its turn in the same pass.
        var first = host.Scene.CreateObject("First").AddComponent<Meddler>();
        var last = host.Scene.CreateObject("Last").AddComponent<Meddler>();
        // A quiet frame brings both counts to 1, so after the next one Last stands at 2 if it
        // still had its turn and at 1 if the change kept it out.
        host.Step();
        Meddler added = null;
        first.During = change switch
        {
            "adds a component" => () => added = host.Scene.CreateObject("Added").AddComponent<Meddler>(),
            "disables the last" => () => last.Enabled = false,
            "destroys the last" => () => last.GameObject.Destroy(),
            _ => () => host.Runtime.LoadScene("Second", (_, _) => null),
        };

        host.Step();
        Assert.Equal(lastUpdatesThatFrame ? 2 : 1, last.Updates);
        // added stays null in the cases that create nothing, and then counts as 0.
        Assert.Equal(0, added?.Updates ?? 0);
        host.Step();

        // The new component gets its first update one frame after it was added, so it is at 1
        // here.
        Assert.Equal(change == "adds a component" ? 1 : 0, added?.Updates ?? 0);
        Assert.Equal(change is "destroys the last" or "loads another scene", last.IsDestroyed);
        Assert.Equal(change == "loads another scene" ? "Second" : "First", host.Scene.Name);
    }

    [Fact]
    public void PhysicsStepsRunAtFiftyHertzNotEveryFrame()
    {
        var host = new HeadlessHost();
        var probe = host.Scene.CreateObject("A").AddComponent<Probe>();
        // 60 frames make one second, in which physics takes 50 steps of 0.02 s and Update runs
        // once a frame.
        host.Step(60);
        Assert.Equal(50, probe.Calls.Count(c => c == "FixedUpdate"));
        Assert.Equal(60, probe.Calls.Count(c => c == "Update"));
    }

    [Fact]
    public void InactiveObjectWakesOnlyWhenActivated()
    {
        var host = new HeadlessHost();
        var parent = host.Scene.CreateObject("P");
        // Done before the child and its probe exist, so that even Awake is held back until the
        // parent is activated.
        parent.SetActive(false);
        var child = parent.CreateChild("C");
        var probe = child.AddComponent<Probe>();
        host.Step();
        Assert.Empty(probe.Calls);
        parent.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, probe.Calls.Where(c => c != "FixedUpdate"));
    }

    [Fact]
    public void DelayedCallRunsOnceOnTimeAndDiesWithItsObject()
    {
        var host = new HeadlessHost();
        var a = host.Scene.CreateObject("A").AddComponent<Probe>();
        var b = host.Scene.CreateObject("B").AddComponent<Probe>();
        int ranA = 0, ranB = 0;
        a.DelayMethod(0.5f, () => ranA++);
        b.DelayMethod(0.5f, () => ranB++);
        // The call is already scheduled when its object is destroyed, so ranB staying 0 shows that
        // the pending call was dropped.
        b.GameObject.Destroy();
        // 0.5 s is the end of the 30th frame.
        host.Step(29);
        Assert.Equal(0, ranA);
        host.Step();
        Assert.Equal(1, ranA);
        // A further second passes to show that the call does not repeat.
        host.StepSeconds(1);
        Assert.Equal(1, ranA);
        Assert.Equal(0, ranB);
    }

    [Fact]
    public void WorldPositionFollowsParentRotationAndScale()
    {
        var host = new HeadlessHost();
        var parent = host.Scene.CreateObject("P");
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = parent.CreateChild("C");
        child.LocalPosition = new Vector3(1, 0, 0);
        // The child's (1, 0) is scaled by 2 to (2, 0), turned by 90 degrees to (0, 2) and moved by
        // the parent's (10, 0) to (10, 2).
        Assert.Equal(10f, child.Position.X, 3);
        Assert.Equal(2f, child.Position.Y, 3);
        // Setting the world position goes the other way: (10, 4) less (10, 0) is (0, 4), turned
        // back it is (4, 0), and divided by 2 it is (2, 0).
        child.Position = new Vector3(10, 4, 0);
        Assert.Equal(2f, child.LocalPosition.X, 3);
        Assert.Equal(0f, child.LocalPosition.Y, 3);
    }
}
