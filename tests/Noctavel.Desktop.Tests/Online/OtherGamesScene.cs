namespace Noctavel.Desktop.Tests.Online;

/// <summary>A bare canvas with the run's other-games list attached to it, as the garage has it.</summary>
internal static class OtherGamesScene
{
    public static ADRenkeiCR Load(HeadlessHost host)
    {
        host.Load("OtherGames", (runtime, scene) =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>().Stretch();
            runtime.Singleton<ADRenkeiCR>().Attach(canvas, scene.CreateObject("MainScene"));
            return null;
        });
        return host.Runtime.Singleton<ADRenkeiCR>();
    }
}
