namespace Noctavel.Core;

/// <summary>The wiring record of the scene, filled when the scene is assembled and shared by every controller.</summary>
public class MainSceneParam
{
    public TaxiCR Taxi { get; set; }

    public CameraCR MainCamera { get; set; }

    /// <summary>Parent of all panels inside the screen's safe area.</summary>
    public SceneObject PanelSafeArea { get; set; }

    public EnvironmentCR Environment { get; set; }

    public MainScene_UICR UICR { get; set; }

    public MainScene_UwasaCR UwasaCR { get; set; }

    public MainScene_RideEventCR RideEventCR { get; set; }

    public MainScene_OtherObjectCR OtherObjectCR { get; set; }

    public SoundCR SoundCR { get; set; }

    public FukidashiManager FukidashiManager { get; set; }

    public TalkDataList TalkDataList { get; set; }

    public CustomerListCR CustomerList { get; set; }

    public StoryInfoList StoryInfoList { get; set; }

    public List<Template<ParticleCR>> ListParticle { get; set; } = new();

    public Dictionary<ParticleType, Template<ParticleCR>> DicParticleTemplate { get; } = new();

    public UwasaInfoListCR UwasaInfoList { get; set; }

    public List<Template<OtherObjectBase>> ListOtherObjectTemplate { get; set; } = new();

    public Dictionary<OtherObjectType, Template<OtherObjectBase>> DicOtherObjectTemplate { get; } = new();

    public MainScene_GarageEventCR GarageCR { get; set; }

    public AdsCR AdsCR { get; set; }

    public MainScene_RewardEventCR RewardEventCR { get; set; }

    /// <summary>The passengers now in the taxi, in boarding order.</summary>
    public List<CustomerCR> ListCustomer { get; } = new();
}
