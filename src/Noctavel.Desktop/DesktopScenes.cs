using Noctavel.Desktop.Components;
using Noctavel.Desktop.Drawing;
using Noctavel.Desktop.Drawing.Objects;

namespace Noctavel.Desktop;

/// <summary>The scenes <c>--scene</c> can play, by the name the option takes: the game's own and the developers' check scenes.</summary>
public static class DesktopScenes
{
    public const string Main = "main";

    public const string BubbleTest = "bubble-test";

    private static readonly (string Option, string SceneName, Func<Runtime, Scene, object> Build)[] All =
    [
        (Main, MainSceneAssembly.SceneName, MainSceneAssembly.Build),
        (DrawingCheckScene.Name, DrawingCheckScene.Name, DrawingCheckScene.Build),
        (ObjectsCheckScene.Name, ObjectsCheckScene.Name, ObjectsCheckScene.Build),
        (BubbleTest, TestSceneAssembly.SceneName, TestSceneAssembly.BuildTalking),
        (CrashCheckScene.Name, CrashCheckScene.Name, CrashCheckScene.Build),
    ];

    public static string[] Names { get; } = All.Select(s => s.Option).ToArray();

    /// <summary>Plays the named scene; the main one for a name it does not know.</summary>
    public static void Load(Runtime runtime, string option)
    {
        var (_, name, build) = All.FirstOrDefault(s => s.Option == option, All[0]);
        runtime.LoadScene(name, build);
    }
}
