namespace Noctavel.Screens;

/// <summary>
/// Builds the interface part of the main scene: the canvas with its safe-area child, the pop-up queue on the
/// main scene object, and the UI flow controller's wiring record (panel and particle templates, catalogues).
/// </summary>
public static class MainSceneUIAssembly
{
    public const string TALK_LAYER = "TalkLayer";
    public const string TALK_CONTROLS_LAYER = "TalkControlsLayer";

    // Speech bubbles are drawn over every panel, so no ride display or card hides what is said; the skip
    // controls over the bubbles, so a bubble never hides the way out of a talk.
    private const int TALK_SORTING_ORDER = 10;
    private const int TALK_CONTROLS_SORTING_ORDER = 20;

    /// <summary>The full-screen canvas and its safe-area child, which is returned, with the talk layers over it.</summary>
    public static SceneObject CreateCanvas(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var safeArea = SafeArea(canvas);
        Layer(canvas, TALK_LAYER, TALK_SORTING_ORDER);
        Layer(canvas, TALK_CONTROLS_LAYER, TALK_CONTROLS_SORTING_ORDER);
        return safeArea;
    }

    /// <summary>The safe area of the named layer over the canvas that holds <paramref name="panelSafeArea"/>; none in a scene without it.</summary>
    public static SceneObject LayerSafeArea(SceneObject panelSafeArea, string layer) =>
        panelSafeArea?.Parent?.Children.FirstOrDefault(c => c.Name == layer)?.Children.FirstOrDefault();

    private static void Layer(SceneObject canvas, string name, int order)
    {
        var layer = canvas.CreateChild(name);
        layer.AddComponent<RectTransform>().Stretch();
        layer.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = order });
        SafeArea(layer);
    }

    private static SceneObject SafeArea(SceneObject parent)
    {
        var safeArea = parent.CreateChild("PanelSafeArea");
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
        ui.PanelOverTalk = LayerSafeArea(world.PanelSafeArea, TALK_CONTROLS_LAYER);
        ui.ListPanelTemplate = PanelTemplates.All();
        ui.FukidashiManager = world.FukidashiManager;
        if (world.FukidashiManager != null)
        {
            world.FukidashiManager.TalkArea = world.UICR.TalkArea;
        }
        ui.CustomerListCR = world.CustomerList;
        ui.StoryInfoList = world.StoryInfoList;
        ui.ListParticleTemplate.Add(new Template<ParticleCR>(nameof(ParticleType.Speed01),
            root => root.AddComponent(new ParticleCR { ParticleType = ParticleType.Speed01, ParticleSystem = nameof(ParticleType.Speed01) })));
        ui.PanelInfoManager = main.GameObject.AddComponent(new PanelInfoManager { UICR = world.UICR, RideEventCR = world.RideEventCR });
        NoticeBoardCR.Create(main.GameObject.Scene, main.GameObject);
        ComfortsAssembly.Build(main);
    }
}
