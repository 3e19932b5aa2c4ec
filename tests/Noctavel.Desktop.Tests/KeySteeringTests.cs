namespace Noctavel.Desktop.Tests;

/// <summary>The steering keys turn the real wheel through the desktop's held finger: hold to turn, let go to hold still.</summary>
public sealed class KeySteeringTests
{
    private readonly HeadlessHost host = new(new RuntimeOptions { Seed = 3 });
    private readonly PanelHandleCR panel;
    private readonly InputMapper input = new();
    private readonly KeySteering keys = new();
    private readonly Letterbox box = Letterbox.Fit(540, 960, 540, 960);

    public KeySteeringTests()
    {
        var canvas = host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var receiver = host.Scene.CreateObject("MainScene");
        panel = PanelHandleTemplate.Panel().Create(host.Scene, canvas);
        panel.EventReceiver = receiver;
        var passenger = host.Scene.CreateObject("Anna").AddComponent(new CustomerCR { CharactorType = CharactorType.Anna, Nausea = 1f });
        panel.Init(new List<CustomerCR> { passenger }, new CourceInfo { Distance = 2000f, TargetTime = 300f, HandleTimeDifficulty = 3f, HandleCountDifficulty = 1 });
        host.StepSeconds(0.2);
        panel.StatusNow = PanelHandleCR.StatusType.Running;
        panel.UpdateCursol();
        panel.Pause = false;
    }

    // Each frame as the game does it: the keys move the finger, the mapper plays it as the first touch.
    private void Hold(int turn, double seconds)
    {
        int frames = (int)Math.Round(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            var direction = keys.Step(turn, host.Runtime.Options.FrameTime);
            input.HoldFinger(direction is { } d ? IntentTargets.SteerPoint(host.Runtime, d) : null);
            input.MapPointer(host.Runtime.Input, buttonDown: false, Microsoft.Xna.Framework.Point.Zero, box, windowActive: true);
            host.Step();
        }
    }

    private static float Turned(float from, float to)
    {
        float d = (to - from) % 360f;
        return d > 180f ? d - 360f : d <= -180f ? d + 360f : d;
    }

    [Theory]
    // Right turns clockwise (the wheel's rotation falls), left anticlockwise.
    [InlineData(1, -1f)]
    [InlineData(-1, 1f)]
    public void HoldingAKeyTurnsTheWheelSteadilyAndLettingGoHoldsItStill(int turn, float sign)
    {
        float start = panel.Handle.WheelRotation;
        Hold(turn, 0.5);
        float turned = Turned(start, panel.Handle.WheelRotation);
        Assert.InRange(turned * sign, 60f, 100f);
        Assert.Equal(0, panel.RunResult.AdruptSteeringCount);

        float held = panel.Handle.WheelRotation;
        Hold(0, 0.5);
        Assert.Equal(held, panel.Handle.WheelRotation, 0.01f);
    }

    [Fact]
    public void HeldKeysSweepTheWheelsMarkAcrossACursorAndHitIt()
    {
        // A full turn either way passes every angle of the ring.
        Hold(1, 2.2);
        Assert.True(panel.RunResult.HitCursolCount >= 1, "no cursor was hit by a full turn");
        Assert.Equal(0, panel.RunResult.AdruptSteeringCount);
    }
}
