/*
 * Assemble creates the scene's objects in dependency order and stores them in the main
 * controller's Param, the shared record through which controllers, panels and scene code later
 * reach one another. Controllers go on the main object first, then come the taxi, road and camera,
 * the canvas, and the talk, customer and story lists. UI wiring, shipped content and the cast
 * follow, because they work on objects made before them. Build is the same call typed as a plain
 * object, the form GameScript hands to the host's Load.
 */
namespace Noctavel.Core;

/// <summary>
/// Builds the main scene: the main scene object with every scene-wide controller, the taxi, the road,
/// the camera, the canvas and the catalogues, and fills the wiring record. The headless host and the
/// desktop program both call it.
/// </summary>
public static class MainSceneAssembly
{
    public const string SceneName = "Main";

    public static object Build(Runtime runtime, Scene scene) => Assemble(runtime, scene);

    public static MainSceneCR Assemble(Runtime runtime, Scene scene)
    {
        var main = scene.CreateObject("MainScene");
        var mainCR = main.AddComponent<MainSceneCR>();
        var p = mainCR.Param;
        p.UICR = main.AddComponent<MainScene_UICR>();
        p.RideEventCR = main.AddComponent<MainScene_RideEventCR>();
        p.GarageCR = main.AddComponent<MainScene_GarageEventCR>();
        main.AddComponent<MainScene_FukidashiEventReceiver>();
        p.UwasaCR = main.AddComponent<MainScene_UwasaCR>();
        p.RewardEventCR = main.AddComponent<MainScene_RewardEventCR>();
        p.OtherObjectCR = main.AddComponent(new MainScene_OtherObjectCR { MainScene = mainCR });

        // The taxi gets this list before the particle templates are added at the end of the
        // method, so it cannot count on finding them while it is being created.
        p.Taxi = WorldTemplates.Taxi(p.ListParticle).Create(scene);
        p.Taxi.EventReceiver = main;
        p.Environment = WorldTemplates.Environment(WorldTemplates.CityDecorations(), WorldTemplates.Garage()).Create(scene);
        p.Environment.EventReceiver = main;
        p.MainCamera = WorldTemplates.Camera().Create(scene);
        p.MainCamera.EventReceiver = main;
        // The markers are taken from the taxi's own object, so the taxi must exist before the
        // camera gets its targets.
        p.MainCamera.ListTarget.AddRange(WorldTemplates.CameraMarkers(p.Taxi.GameObject));

        p.PanelSafeArea = MainSceneUIAssembly.CreateCanvas(scene);

        p.SoundCR = scene.CreateObject("SoundCR").AddComponent<SoundCR>();
        // Bubbles go on the talk layer of the safe area, or straight on the safe area when that
        // layer is not found.
        p.FukidashiManager = scene.CreateObject("FukidashiManager").AddComponent(new FukidashiManager
        {
            EventReceiver = main,
            Canvas = MainSceneUIAssembly.LayerSafeArea(p.PanelSafeArea, MainSceneUIAssembly.TALK_LAYER) ?? p.PanelSafeArea,
        });
        p.TalkDataList = scene.CreateObject("TalkDataList").AddComponent<TalkDataList>();
        p.TalkDataList.TalkData_Anton = p.TalkDataList.GameObject.CreateChild("TalkData_Anton").AddComponent<TalkData_Anton>();
        p.CustomerList = scene.CreateObject("CustomerList").AddComponent<CustomerListCR>();
        // The road was created before the passenger list existed, so it receives the list only
        // now.
        p.Environment.CustomerList = p.CustomerList;
        var storyObject = scene.CreateObject("StoryInfoList");
        p.StoryInfoList = storyObject.AddComponent<StoryInfoList>();
        p.StoryInfoList.CustomerDecider = storyObject.AddComponent<CustomerDecider>();
        p.UwasaInfoList = scene.CreateObject("UwasaInfoList").AddComponent<UwasaInfoListCR>();
        p.AdsCR = scene.CreateObject("AdsCR").AddComponent<AdsCR>();
        MainSceneUIAssembly.Wire(mainCR);

        // Story content and the cast come from the shipped assets.
        var content = ContentAssets.Read(runtime.Services.Assets, runtime.Log);
        content.Wire(p.TalkDataList, p.UwasaInfoList, p.StoryInfoList);
        CastCatalogue.Fill(p.CustomerList, runtime.Services.Assets, content, runtime.Log);

        // MainSceneCR.Start indexes both template lists by their prototype's type, so entries must
        // be in place before it runs; of two with the same type, the later one wins.
        p.ListParticle.Add(FigureTemplates.FigureSetParticle);
        p.ListParticle.Add(new Template<ParticleCR>("Gero01", root => root.AddComponent(new ParticleCR { ParticleType = ParticleType.Gero01, ParticleSystem = "Gero01" })));
        p.ListOtherObjectTemplate.Add(new Template<OtherObjectBase>("Car01", root => root.AddComponent(new Car01CR { OtherObjectType = OtherObjectType.Car01 })));
        return mainCR;
    }
}
