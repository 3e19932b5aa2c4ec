/*
 * Covers scene reloads, collision reports, camera conversion and object lookup, with a headless
 * host for each test. Counter and Store are small components that hold what a test reads back:
 * contacts reported by physics, and a value that has to outlive the scene. Scenes are either built
 * directly on the host or through a builder passed to Load, which runs again on a reload.
 */
namespace Noctavel.Tests.Platform;

public class SceneAndPhysicsTests
{
    private sealed class Counter : Component
    {
        public int Contacts;
        public Vector2 LastRelative;

        protected internal override void OnCollisionEnter2D(Collision2D collision)
        {
            Contacts++;
            LastRelative = collision.RelativeVelocity;
        }
    }

    private sealed class Store : Component
    {
        public int Value;
    }

    [Fact]
    public void ReloadRebuildsTheSceneButKeepsSingletons()
    {
        var host = new HeadlessHost();
        int builds = 0;
        // The builder runs once for Load and once more for the reload, which is why builds ends at
        // 2.
        host.Load("Main", (rt, scene) =>
        {
            builds++;
            return scene.CreateObject("Root");
        });
        var store = host.Runtime.Singleton<Store>();
        store.Value = 7;
        // Kept from before the reload, to tell a rebuilt root from the old one under the same
        // name.
        var firstRoot = host.Scene.Find("Root");
        host.Runtime.ReloadScene();
        host.Step();
        Assert.Equal(2, builds);
        Assert.True(firstRoot.IsDestroyed);
        Assert.NotSame(firstRoot, host.Scene.Find("Root"));
        Assert.Same(store, host.Runtime.Singleton<Store>());
        Assert.Equal(7, host.Runtime.Singleton<Store>().Value);
        // The object that carries a singleton is named after the component's type.
        Assert.Equal("Store", store.GameObject.Name);
    }

    [Fact]
    public void FallingBodyReportsContactAfterTheStepWithRelativeSpeed()
    {
        var host = new HeadlessHost();
        var ground = host.Scene.CreateObject("Ground");
        ground.AddComponent(new BoxCollider2D { Size = new Vector2(10, 1) });
        // The ground has a collider but no rigid body, and still has to hear of the contact.
        var groundCounter = ground.AddComponent<Counter>();

        var ball = host.Scene.CreateObject("Ball");
        ball.LocalPosition = new Vector3(0, 3, 0);
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent(new CircleCollider2D { Radius = 0.25f });
        var ballCounter = ball.AddComponent<Counter>();

        // Waits at most 180 frames, three seconds of simulated time, for the ball to fall from y =
        // 3.
        host.StepUntil(() => ballCounter.Contacts > 0, 180, "the ball to land");
        // Both sides are told of the same contact, so the ground's count is already 1 when the
        // ball's wait ends.
        Assert.Equal(1, groundCounter.Contacts);
        Assert.True(ball.Position.Y < 3f);
        // The reported velocity has to show the approach, not a ball already brought to rest.
        Assert.True(ballCounter.LastRelative.Length() > 0.01f);
    }

    [Fact]
    public void CameraConvertsWorldAndScreenBothWays()
    {
        var host = new HeadlessHost();
        var cam = host.Scene.CreateObject("Cam");
        cam.LocalPosition = new Vector3(2, 1, -10);
        var camera = cam.AddComponent(new OrthoCamera { OrthographicSize = 4.8f });
        // 960 screen units show 9.6 world units: 100 units per metre.
        var screen = camera.WorldToScreenPoint(new Vector3(3, 1, 0));
        // The point is one unit right of the camera at x = 2, so it lies 100 units right of the
        // screen's centre at 270. It is level with the camera, hence the middle height of 480.
        Assert.Equal(270f + 100f, screen.X, 3);
        Assert.Equal(480f, screen.Y, 3);
        var back = camera.ScreenToWorldPoint(screen);
        Assert.Equal(3f, back.X, 3);
        Assert.Equal(1f, back.Y, 3);
    }

    [Fact]
    public void FindsObjectsByNameAndTag()
    {
        var host = new HeadlessHost();
        var a = host.Scene.CreateObject("A");
        var b = a.CreateChild("B");
        b.Tag = "FukidashiAnchor_Up";
        // The same child is found by a search of the whole scene and by one that starts at its
        // parent.
        Assert.Same(b, host.Scene.Find("B"));
        Assert.Same(b, a.Find("B"));
        Assert.Equal(new[] { b }, host.Scene.FindWithTag("FukidashiAnchor_Up"));
    }
}
