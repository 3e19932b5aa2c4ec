namespace Noctavel.Desktop.Components;

/// <summary>
/// A scene that fails on its first frame (<c>--scene crash-check</c>), for checking by eye or by test that an
/// unexpected error reaches the log with its stack and that the crash screen takes the window.
/// </summary>
public static class CrashCheckScene
{
    public const string Name = "crash-check";

    public const string Message = "crash check: this scene fails on purpose";

    public static object Build(Runtime runtime, Scene scene)
    {
        var camera = scene.CreateObject("Camera");
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new OrthoCamera { OrthographicSize = 5f });
        return scene.CreateObject("Failing").AddComponent<FailsOnFirstFrame>();
    }

    private sealed class FailsOnFirstFrame : Component
    {
        protected internal override void Update() => throw new InvalidOperationException(Message);
    }
}
