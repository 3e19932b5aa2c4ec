/*
 * Runs the steering panel against the real main scene instead of RideProbe, to show that speed and
 * health reach their real receivers. The scene is assembled with a steering template of the test's
 * choice, a passenger is seated, and the UI controller opens the panel. A driver then steers it to
 * the end of a short course.
 */
namespace Noctavel.Tests.Ride.Steering;

/// <summary>The steering panel opened by the UI flow controller in the assembled main scene, steered through the main camera.</summary>
public class SteeringInMainSceneTests
{
    [Fact]
    public void PanelDrivesTheTaxiAndTheHealthGaugesOfTheRealScene()
    {
        var host = new HeadlessHost();
        MainSceneCR main = null;
        host.Load(MainSceneAssembly.SceneName, (runtime, scene) =>
        {
            main = MainSceneAssembly.Assemble(runtime, scene);
            main.Test_TalkDataEditStart = true;
            main.Param.CustomerList.ListCustomerTemplate.Add(WorldTemplates.Customer<CustomerCR>(CharactorType.Genta, c => c.Nausea = 1f));
            var templates = main.Param.UICR.Param.ListPanelTemplate;
            // The existing entry goes first, so that only the panel built by PanelHandleTemplate
            // is left under this name.
            templates.RemoveAll(t => t.Name == nameof(UIType.PanelHandle));
            templates.Add(new Template<PanelBaseCR>(nameof(UIType.PanelHandle), PanelHandleTemplate.Build));
            return main;
        });
        host.Step();
        var ui = main.Param.UICR;
        main.CreateCustomer_Inside(CharactorType.Genta);
        Assert.Single(main.Param.ListCustomer);
        var course = SteeringRig.Course(distance: 150f, time: 100f);

        var panel = ui.PanelMenuAppear_Handle(course);
        Assert.NotNull(panel);
        panel.Init(main.Param.ListCustomer, course);
        ui.HPGuages_Appear();
        host.StepSeconds(0.5);
        // Same order as SteeringRig.Run: state, cursors, then unpause.
        panel.StatusNow = PanelHandleCR.StatusType.Running;
        panel.UpdateCursol();
        panel.Pause = false;

        var driver = new HeadlessDriver(host, panel).DriveWhile(() => panel.RunResult.HitCursolCount < 5, 30);
        // The driver may also stop at its limit, so the count is checked again.
        Assert.True(panel.RunResult.HitCursolCount >= 5);
        Assert.Equal(0, panel.RunResult.AdruptSteeringCount);
        Assert.Equal(panel.Speed, main.Speed);

        panel.CursolTimeOut(panel.ListCursol[0]);
        // No step in between: the miss must update the gauge immediately.
        Assert.Equal(panel.RunResult.DicHP[CharactorType.Genta], ui.DicHPGuage[CharactorType.Genta].Guage.NowValue);

        driver.Drive(120);
        Assert.Equal(RunResultType.Success, panel.RunResult.GetResult);
    }
}
