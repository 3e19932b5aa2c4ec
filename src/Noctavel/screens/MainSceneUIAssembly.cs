namespace Noctavel.Screens;

/// <summary>
/// Builds the interface part of the main scene: the canvas with its safe-area child, the pop-up queue on the
/// main scene object, and the UI flow controller's wiring record (panel and particle templates, catalogues).
/// </summary>
public static class MainSceneUIAssembly
{
    /// <summary>The full-screen canvas and its safe-area child, which is returned.</summary>
    public static SceneObject CreateCanvas(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var safeArea = canvas.CreateChild("PanelSafeArea");
        safeArea.AddComponent<RectTransform>().Stretch();
        safeArea.AddComponent<SetCanvasBounds>();
        return safeArea;
    }

    /// <summary>Call once the main scene's controllers, catalogues and canvas exist.</summary>
    public static void Wire(MainSceneCR main)
    {
        var world = main.Param;
        var ui = world.UICR.Param;
        ui.MainSceneCR = main;
        ui.PanelSafeArea = world.PanelSafeArea;
        ui.Canvas = world.PanelSafeArea?.Parent;
        ui.ListPanelTemplate = PanelTemplates.All();
        ui.FukidashiManager = world.FukidashiManager;
        ui.CustomerListCR = world.CustomerList;
        ui.StoryInfoList = world.StoryInfoList;
        ui.ListParticleTemplate.Add(new Template<ParticleCR>(nameof(ParticleType.Speed01),
            root => root.AddComponent(new ParticleCR { ParticleType = ParticleType.Speed01, ParticleSystem = nameof(ParticleType.Speed01) })));
        ui.PanelInfoManager = main.GameObject.AddComponent(new PanelInfoManager { UICR = world.UICR, RideEventCR = world.RideEventCR });
        NoticeBoardCR.Create(main.GameObject.Scene, main.GameObject);
    }
}
