namespace Noctavel.Core;

/// <summary>Queries on the first touch of the screen.</summary>
public static class AppUtil
{
    /// <summary>Screen position of the first touch as last read.</summary>
    [ThreadStatic]
    private static Vector3 touchPosition;

    [ThreadStatic]
    private static Vector3 previousPosition;

    public static Vector3 TouchPosition => touchPosition;

    public static Vector3 PreviousPosition => previousPosition;

    public static TouchInfo GetTouch(Runtime runtime) => runtime.Input.Phase;

    /// <summary>With a touch, stores and returns its screen x and y (z kept); without one, zero and nothing stored.</summary>
    public static Vector3 GetTouchPosition(Runtime runtime)
    {
        if (!runtime.Input.IsTouching)
        {
            return Vector3.Zero;
        }
        var p = runtime.Input.Position;
        touchPosition = new Vector3(p.X, p.Y, touchPosition.Z);
        return touchPosition;
    }

    /// <summary>With a touch, stores and returns its movement since the last frame; without one, zero.</summary>
    public static Vector3 GetDeltaPosition(Runtime runtime)
    {
        if (!runtime.Input.IsTouching)
        {
            return Vector3.Zero;
        }
        var d = runtime.Input.DeltaPosition;
        previousPosition = new Vector3(d.X, d.Y, previousPosition.Z);
        return previousPosition;
    }

    public static Vector3 GetTouchWorldPosition(Runtime runtime, OrthoCamera camera)
    {
        var screen = GetTouchPosition(runtime);
        return camera.ScreenToWorldPoint(screen);
    }
}
