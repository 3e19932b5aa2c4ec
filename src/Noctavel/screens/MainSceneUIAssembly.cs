namespace Noctavel.Screens;

/// <summary>
/// Builds the interface part of the main scene: the canvas with its safe-area child, the pop-up queue on the
/// main scene object, and the UI flow controller's wiring record (panel and particle templates, catalogues).
/// </summary>
public static class MainSceneUIAssembly
{
    /// <summary>Call once the main scene's controllers and catalogues exist; returns the safe area.</summary>
    public static SceneObject Assemble(Scene scene, MainSceneCR main)
    {
        var world = main.Param;
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var safeArea = canvas.CreateChild("PanelSafeArea");
        safeArea.AddComponent<RectTransform>().Stretch();
        safeArea.AddComponent<SetCanvasBounds>();

        var ui = world.UICR.Param;
        ui.MainSceneCR = main;
        ui.Canvas = canvas;
        ui.PanelSafeArea = safeArea;
        ui.ListPanelTemplate = PanelTemplates.All();
        ui.FukidashiManager = world.FukidashiManager;
        ui.CustomerListCR = world.CustomerList;
        ui.StoryInfoList = world.StoryInfoList;
        ui.ListParticleTemplate.Add(new Template<ParticleCR>(nameof(ParticleType.Speed01),
            root => root.AddComponent(new ParticleCR { ParticleType = ParticleType.Speed01, ParticleSystem = nameof(ParticleType.Speed01) })));
        ui.PanelInfoManager = main.GameObject.AddComponent(new PanelInfoManager { UICR = world.UICR, RideEventCR = world.RideEventCR });
        return safeArea;
    }
}
