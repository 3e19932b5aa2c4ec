namespace Noctavel.Screens;

/// <summary>
/// The panel templates of the interface, one per <see cref="UIType"/>. Every panel fills its parent area and
/// runs the shared show/hide machine of <see cref="PanelClips"/>; menus have a title and a back button, the
/// information pop-ups their texts, pictures and gauges. Screens with behaviour of their own replace their
/// entry here with their own class.
/// </summary>
public static class PanelTemplates
{
    private static readonly Vector2 TitleMin = new(0.05f, 0.86f);
    private static readonly Vector2 TitleMax = new(0.95f, 0.96f);
    private static readonly Vector2 BackMin = new(0.3f, 0.03f);
    private static readonly Vector2 BackMax = new(0.7f, 0.1f);
    private const string SPRITE_HP_HEART = "ui.gauge/heart";
    // Where the ride starts worrying about a passenger's health.
    private const float HP_LOW = 30f;

    /// <summary>Menus that the player leaves with their back button.</summary>
    private static readonly UIType[] MenusWithBack =
    {
        UIType.PanelUpgrade_Select, UIType.PanelUpgrade_Detail, UIType.PanelBasement,
        UIType.PanelBasement_List, UIType.PanelBasement_Description, UIType.PanelDeco_Figure, UIType.PanelDeco,
        UIType.PanelSubMenu01, UIType.PanelSubMenu02, UIType.PanelUwasaDB_Seriese, UIType.PanelUwasaDB_List,
        UIType.PanelUwasaDB_Description, UIType.PanelSaveData, UIType.PanelStatus, UIType.PanelSoundCR,
    };

    /// <summary>Menus whose buttons are their own business (selection, main menu, question, game-over choice).</summary>
    private static readonly UIType[] MenusWithoutBack =
    {
        UIType.PanelMainMenu, UIType.PanelQA,
    };

    /// <summary>A fresh list with one template for every panel type.</summary>
    public static List<Template<PanelBaseCR>> All()
    {
        // Screens with behaviour of their own first (the registry keeps the first template of a type).
        var list = new List<Template<PanelBaseCR>>();
        list.AddRange(MenuTemplates.Panels());
        list.AddRange(GarageTemplates.Panels());
        list.AddRange(DecoTemplates.Panels());
        list.AddRange(BasementTemplates.Panels());
        list.AddRange(SelectionTemplates.Panels());
        list.AddRange(CustomerRecordsTemplates.Panels());
        list.AddRange(TitleTemplates.Panels());
        list.AddRange(RumourTemplates.Panels());
        list.Add(new Template<PanelBaseCR>(nameof(UIType.PanelHandle), PanelHandleTemplate.Build));
        list.Add(RunResultTemplates.PanelRunResult());
        list.Add(GameOverSelectTemplates.PanelGameOverSelect());
        list.AddRange(MenusWithBack.Select(t => Menu(t, back: true)));
        list.AddRange(MenusWithoutBack.Select(t => Menu(t, back: false)));
        list.AddRange(TutorialTemplates.Panels());
        list.Add(HPGuage());
        list.Add(Panel<PanelBlackoutCR>(UIType.PanelBlackout_Talk, raycast: true, appear: 0.6f, backdrop: UIColor.Black));
        list.Add(SkipPanelTemplates.ButtonSkip);
        list.Add(SkipPanelTemplates.PanelConfirmSkip);
        list.Add(SkipPanelInfo());
        list.Add(Panel<PanelTextSavedCR>(UIType.TextSaved, build: (root, _) =>
            PanelParts.Text(root, "TextSaved", new Vector2(0.3f, 0.45f), new Vector2(0.7f, 0.55f), "SAVED")));
        list.AddRange(PanelInfoTemplates.All());
        return list;
    }

    /// <summary>
    /// A panel of class <typeparamref name="T"/> filling its parent over a plain backdrop (clear unless given);
    /// with <paramref name="raycast"/> the backdrop takes the touches meant for what lies behind.
    /// </summary>
    public static Template<PanelBaseCR> Panel<T>(UIType type, Action<SceneObject, T> build = null, bool raycast = false,
        float appear = PanelClips.APPEAR_TIME, float dissapear = PanelClips.DISSAPEAR_TIME, UIColor? backdrop = null, string sprite = "")
        where T : PanelBaseCR, new() =>
        new(type.ToString(), root =>
        {
            root.AddComponent<RectTransform>().Stretch();
            root.AddComponent<CanvasGroup>();
            root.AddComponent(new UIImage { Sprite = sprite, Color = backdrop ?? UIColor.Clear, RaycastTarget = raycast });
            var panel = root.AddComponent(new T { UIType = type });
            panel.Animator.Controller = PanelClips.Panel(type.ToString(), appear, dissapear);
            build?.Invoke(root, panel);
            return panel;
        });

    private static Template<PanelBaseCR> Menu(UIType type, bool back) => Panel<PanelMenuCR>(type, (root, panel) =>
    {
        panel.Title = PanelParts.Text(root, "Title", TitleMin, TitleMax, type.ToString(), 30f);
        if (back)
        {
            PanelParts.Button(root, "ButtonBack", BackMin, BackMax, "もどる", panel.OnButtonPushed_Back);
        }
    }, raycast: true, backdrop: UIColor.White, sprite: PanelParts.SPRITE_PANEL_DARK);

    private static Template<PanelBaseCR> HPGuage() => new(UIType.HPGuage.ToString(), root =>
    {
        root.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(88f, 16f));
        var panel = root.AddComponent(new HPGuageCR { UIType = UIType.HPGuage });
        panel.Animator.Controller = PanelClips.Panel(nameof(UIType.HPGuage), 0.2f, 0.2f);
        var guage = PanelParts.Guage(root, "Guage", Vector2.Zero, Vector2.One);
        guage.MAX_VALUE = Constants.MAX_HP;
        guage.ShowTextTotal = false;
        panel.Guage = guage;
        HPHeart(root, panel);
        return panel;
    });

    // A heart at the gauge's left end says whose health it is; it pulses once the passenger is close to sick.
    private static void HPHeart(SceneObject root, HPGuageCR panel)
    {
        bool Low() => panel.Animator.HasParameter("Nawsea") && panel.Animator.GetFloat("Nawsea") <= HP_LOW;
        var min = new Vector2(-0.22f, -0.5f);
        var max = new Vector2(0.06f, 1.5f);
        PanelParts.Image(root, "Heart", min, max, SPRITE_HP_HEART).GameObject.AddComponent(new ShownByStateCR { When = () => !Low() });
        PanelParts.Image(root, "HeartLow", min, max, SPRITE_HP_HEART).GameObject.AddComponent(new ShownByStateCR { When = Low, BlinkPerSecond = 3f });
    }

    private static Template<PanelBaseCR> SkipPanelInfo() => SmallButton<ButtonSkip_PanelInfoCR>(UIType.ButtonSkip_PanelInfo, "SKIP", p => p.OnButtonPushed(),
        (p, b) => p.Button = b);

    /// <summary>A small button panel in the top-right corner.</summary>
    private static Template<PanelBaseCR> SmallButton<T>(UIType type, string label, Action<T> pushed, Action<T, UIButton> keep = null)
        where T : PanelBaseCR, new() => new(type.ToString(), root =>
    {
        root.AddComponent<RectTransform>().Anchor(new Vector2(1f, 1f), new Vector2(120f, 56f), new Vector2(-16f, -16f));
        var panel = root.AddComponent(new T { UIType = type });
        panel.Animator.Controller = PanelClips.Panel(type.ToString(), 0.15f, 0.15f);
        var button = PanelParts.Button(root, type.ToString(), Vector2.Zero, Vector2.One, label, () => pushed(panel));
        keep?.Invoke(panel, button);
        return panel;
    });
}
