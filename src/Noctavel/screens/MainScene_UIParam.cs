namespace Noctavel.Screens;

/// <summary>The wiring record of the UI flow controller, filled when the scene is assembled.</summary>
public class MainScene_UIParam
{
    /// <summary>One template per <see cref="UIType"/>; the first of a type wins.</summary>
    public List<Template<PanelBaseCR>> ListPanelTemplate { get; set; } = new();

    public MainSceneCR MainSceneCR { get; set; }

    /// <summary>The full-screen interface area.</summary>
    public SceneObject Canvas { get; set; }

    /// <summary>The part of <see cref="Canvas"/> inside the screen's safe area.</summary>
    public SceneObject PanelSafeArea { get; set; }

    /// <summary>The safe area of the layer over the speech bubbles, for the skip controls; none puts them in <see cref="PanelSafeArea"/>.</summary>
    public SceneObject PanelOverTalk { get; set; }

    public FukidashiManager FukidashiManager { get; set; }

    public CustomerListCR CustomerListCR { get; set; }

    public PanelInfoManager PanelInfoManager { get; set; }

    public List<Template<ParticleCR>> ListParticleTemplate { get; set; } = new();

    public List<ParticleCR> ListParticleNow { get; } = new();

    /// <summary>Built on first use from <see cref="ListParticleTemplate"/>; the first template of each type wins.</summary>
    public Dictionary<ParticleType, Template<ParticleCR>> DicParticle { get; } = new();

    /// <summary>The passengers shown on the interface outside the taxi.</summary>
    public List<CustomerOnUICR> ListCustomer { get; } = new();

    public StoryInfoList StoryInfoList { get; set; }

    /// <summary>The run's other-games list; taken on the controller's first frame when unset.</summary>
    public ADRenkeiCR ADRenkeiCR { get; set; }

    public Template<PanelContactCR> TemplatePanelContact { get; set; } = OnlineTemplates.PanelContact;
}
