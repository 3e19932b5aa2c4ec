/*
 * Tests two platform services on small made-up components: sending events to a game object, and
 * stepping an animator through its states. Receivers and listeners record their calls in lists,
 * which the tests read after a send or a number of host steps. The animator tests rely on 60 steps
 * a second to turn clip lengths into frame counts.
 */
namespace Noctavel.Tests.Platform;

public interface IProbeEvent
{
    void Ping(int n);
}

public class EventsAndAnimatorTests
{
    private sealed class Receiver : Component, IProbeEvent
    {
        public readonly List<int> Got = new();

        public void Ping(int n) => Got.Add(n);
    }

    private sealed class ClipListener : Component
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// Called by the animator through its name, given as text in the clip, so renaming the
        /// method alone would break the link.
        /// </summary>
        public void SetNextLine() => Calls.Add("SetNextLine@" + Runtime.Time.FrameCount);
    }

    [Fact]
    public void SendReachesEveryImplementerAndUnhandledIsLoggedAndDropped()
    {
        var host = new HeadlessHost();
        var receiver = host.Scene.CreateObject("Main");
        var r1 = receiver.AddComponent<Receiver>();
        // A second receiver on the same object, to show that a send does not stop at the first one
        // found.
        var r2 = receiver.AddComponent<Receiver>();
        var sender = host.Scene.CreateObject("Sender").AddComponent<ClipListener>();

        Assert.True(sender.Send<IProbeEvent>(receiver, r => r.Ping(3)));
        Assert.Equal(new[] { 3 }, r1.Got);
        Assert.Equal(new[] { 3 }, r2.Got);

        // The sender's object carries only a ClipListener, which does not implement IProbeEvent.
        // This send and the one to null each return false and log one message, hence the count of
        // 2.
        Assert.False(sender.Send<IProbeEvent>(sender.GameObject, r => r.Ping(4)));
        Assert.False(sender.Send<IProbeEvent>(null, r => r.Ping(5)));
        Assert.Equal(2, host.Log.Count(Events.CantHandle));
        Assert.Contains("IProbeEvent.Ping(3)", host.Runtime.Trace.Names(TraceKind.Event));
    }

    [Fact]
    public void ClipEventFiresAtItsTimeAndTheEndTransitionFollows()
    {
        var host = new HeadlessHost();
        var obj = host.Scene.CreateObject("Bubble");
        var listener = obj.AddComponent<ClipListener>();
        var animator = obj.AddComponent<Animator>();
        animator.Controller = new AnimatorController("Bubble")
            .State("Hidden", Clip.Hold)
            .State("Appear", new Clip(0.25f).AtEnd("SetNextLine"))
            .State("Shown", Clip.Hold)
            .When("Hidden", "Appear", a => a.GetBool("Show"))
            .AtEnd("Appear", "Shown");

        host.Step(3);
        Assert.Equal("Hidden", animator.CurrentState);
        animator.SetBool("Show", true);
        host.Step();
        Assert.Equal("Appear", animator.CurrentState);
        // 0.25 s at 60 fps: the 15th frame in the state reaches the end.
        host.Step(13);
        Assert.Empty(listener.Calls);
        host.Step();
        // 1 + 13 + 1 = 15 steps, and 15 / 60 s = 0.25 s. The clip's event and the change to Shown
        // happen in the same step.
        Assert.Single(listener.Calls);
        Assert.Equal("Shown", animator.CurrentState);
        // Holding in Shown must not fire the event of the finished clip again.
        host.Step(30);
        Assert.Single(listener.Calls);
    }

    [Fact]
    public void TriggerIsConsumedByTheTransitionItStarts()
    {
        var host = new HeadlessHost();
        var animator = host.Scene.CreateObject("Sign").AddComponent<Animator>();
        animator.Controller = new AnimatorController("Sign")
            .State("Idle", Clip.Hold)
            .State("Blink", new Clip(0.1f))
            .OnTrigger("Idle", "Blink", "Blink")
            .AtEnd("Blink", "Idle");
        animator.SetTrigger("Blink");
        host.Step();
        Assert.Equal("Blink", animator.CurrentState);
        Assert.False(animator.GetTrigger("Blink"));
        // The 0.1 s clip lasts 6 frames, so 10 steps leave time in Idle. A trigger still set would
        // start Blink once more there.
        host.Step(10);
        Assert.Equal("Idle", animator.CurrentState);
    }
}
