namespace Noctavel.Platform;

/// <summary>Puts the first touch on the wheel's ring at a touch angle (0 bottom, 90 left, 180 top, 270 right).</summary>
public static class WheelTouch
{
    /// <summary>Screen point at <paramref name="touchAngle"/> and <paramref name="radius"/> screen units from the wheel centre.</summary>
    public static Vector2 At(HandleCR handle, float touchAngle, float radius = 100f)
    {
        float rad = touchAngle * MathF.PI / 180f;
        return handle.ScreenCenter + new Vector2(-MathF.Sin(rad), -MathF.Cos(rad)) * radius;
    }

    /// <summary>Finger down at the first angle, then one frame per further angle (the first move only takes the angle); the finger stays down.</summary>
    public static void Drag(HeadlessHost host, HandleCR handle, params float[] touchAngles)
    {
        host.PointerDown(At(handle, touchAngles[0])).Step();
        foreach (var a in touchAngles.Skip(1))
        {
            host.PointerDown(At(handle, a)).Step();
        }
    }
}
