namespace Noctavel.Tests.Comforts;

/// <summary>Reduced motion keeps the ride's blinking warnings to a soft pulse; without it they blink as they always did.</summary>
public class ReducedMotionTests
{
    [Theory]
    [InlineData(false, 0.2f)]
    [InlineData(true, 0.8f)]
    public void ABlinkingWarningDipsNoLowerThanItsMotionAllows(bool reduced, float lowest)
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        var data = runtime.Singleton<DataCR>();
        var settings = data.PlayerSettings.Copy();
        settings.ReducedMotion = reduced;
        data.SavePlayerSettings(settings);
        runtime.LoadScene("Warning", (r, scene) => scene.CreateObject("Warning").AddComponent(new ShownByStateCR { When = () => true, BlinkPerSecond = 1f }));
        var warning = (ShownByStateCR)runtime.SceneRoot;

        float least = 1f;
        for (int i = 0; i < 120; i++)
        {
            runtime.Step();
            least = MathF.Min(least, warning.Alpha);
        }

        Assert.Equal(lowest, least, 2);
    }
}
