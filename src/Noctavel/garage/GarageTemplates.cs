namespace Noctavel.Garage;

/// <summary>
/// The garage's panel templates at the 540×960 reference size: the main menu, the upgrade choice and the
/// upgrade detail. Buttons carry the names a test presses: "ButtonGo", "ButtonUpgrade", "ButtonSubMenu01",
/// "ButtonSubMenu02", "ButtonOtherGame"; "ButtonUpgrade_" followed by the part's name and "ButtonBack" on the
/// choice; "ButtonUpgrade", "ButtonLeft", "ButtonRight", "ButtonBack" and "ButtonRewardClean" on the detail.
/// </summary>
public static class GarageTemplates
{
    private const float ROW = 90f;

    /// <summary>The steel shutter picture of the game-over shutter.</summary>
    public const string SPRITE_SHUTTER = "ui.shutter/normal";

    /// <summary>The panel templates of the garage for the UI flow controller's registry.</summary>
    public static List<Template<PanelBaseCR>> Panels() => new() { PanelUpgrade_Select, PanelUpgrade_Detail, PanelShutter };

    /// <summary>The parts on the choice, top to bottom; <see cref="UpgradeType.NotSet"/> is the colour decoration.</summary>
    public static readonly UpgradeType[] SelectOrder =
    {
        UpgradeType.Tire, UpgradeType.FrontGril, UpgradeType.Dirty, UpgradeType.Sus, UpgradeType.Engine, UpgradeType.ItemLevel, UpgradeType.NotSet,
    };

    private static T Root<T>(SceneObject root, UIType type) where T : PanelBaseCR, new()
    {
        UIBuild.Fill(root);
        root.AddComponent<CanvasGroup>();
        root.AddComponent(new UIImage { Color = UIColor.Black.WithAlpha(0.3f) });
        var panel = root.AddComponent(new T { UIType = type });
        panel.Animator.Controller = PanelClips.Panel(type.ToString());
        return panel;
    }

    /// <summary>A drawable item holding one pressable button.</summary>
    private static UIAnimator_TextAndGuageCR ButtonItem(SceneObject parent, string name, float x, float y, float w, float h, string label, Action pushed)
    {
        var button = UIBuild.Button(parent, name, x, y, w, h, label);
        button.OnClick += pushed;
        return button.GameObject.AddComponent<UIAnimator_TextAndGuageCR>();
    }

    /// <summary>A drawable item showing one typewriter text.</summary>
    private static SimpleTextTypeWriter WriterItem(PanelAnimationBase panel, SceneObject parent, string name, float x, float y, float w, float h, float size = 22f)
    {
        var item = UIBuild.Rect(parent, name, x, y, w, h).GameObject.AddComponent<UIAnimator_TextAndGuageCR>();
        var writer = UIBuild.Writer(item.GameObject, "Text", 0f, 0f, w, h, size);
        item.ListTexts.Add(writer);
        panel.ListItems.Add(item);
        return writer;
    }

    /// <summary>The game-over shutter over the whole screen; it takes every touch while down.</summary>
    public static Template<PanelBaseCR> PanelShutter { get; } = new(nameof(UIType.PanelShutter), root =>
    {
        UIBuild.Fill(root);
        root.AddComponent<CanvasGroup>();
        root.AddComponent(new UIImage { Sprite = SPRITE_SHUTTER, Color = UIColor.White, RaycastTarget = true });
        var panel = root.AddComponent(new PanelShutterCR { UIType = UIType.PanelShutter });
        panel.Animator.Controller = PanelClips.Panel(nameof(UIType.PanelShutter), appearStart: nameof(PanelShutterCR.OnSEGameOver));
        return panel;
    });

    public static Template<PanelBaseCR> PanelUpgrade_Select { get; } = new(nameof(UIType.PanelUpgrade_Select), root =>
    {
        var panel = Root<PanelUpgrade_SelectCR>(root, UIType.PanelUpgrade_Select);
        var sub = UIBuild.Rect(root, "PanelSub", 0f, 0f, 540f, 960f).GameObject;
        panel.PanelSub = sub;
        panel.WriterMoney = WriterItem(panel, sub, "ImageMoney", 300f, 30f, 210f, 50f);
        for (int i = 0; i < SelectOrder.Length; i++)
        {
            panel.ListButtons.Add(SelectButton(panel, sub, SelectOrder[i], 100f + i * ROW));
        }
        panel.ListItems.Add(ButtonItem(sub, "ButtonBack", 140f, 860f, 260f, 70f, "もどる", panel.OnBackButtonPushed));
        return panel;
    });

    private static ButtonUpgradeSelectCR SelectButton(PanelUpgrade_SelectCR panel, SceneObject parent, UpgradeType type, float y)
    {
        bool part = type != UpgradeType.NotSet;
        var button = UIBuild.Button(parent, "ButtonUpgrade_" + type, 20f, y, 260f, 80f, part ? Constants.GetString_UpgradeSelect(type) : "カラー");
        var cr = button.GameObject.AddComponent(new ButtonUpgradeSelectCR { UpgradeType = type, Button = button });
        button.OnClick += cr.OnButtonPushed;
        cr.Line = button.GameObject.CreateChild("Line").AddComponent<UpgradeLineCR>();
        if (part)
        {
            cr.WriterLevel = UIBuild.Writer(button.GameObject, "TextLevel", 150f, 5f, 110f, 30f, 16f);
            cr.Guage = PanelParts.Guage(button.GameObject, "Guage", new Vector2(0.55f, 0.1f), new Vector2(0.95f, 0.3f));
            cr.ListTexts.Add(cr.WriterLevel);
            cr.ListGuages.Add(cr.Guage);
        }
        panel.ListItems.Add(cr);
        return cr;
    }

    public static Template<PanelBaseCR> PanelUpgrade_Detail { get; } = new(nameof(UIType.PanelUpgrade_Detail), root =>
    {
        var panel = Root<PanelUpgrade_DetailCR>(root, UIType.PanelUpgrade_Detail);
        var sub = UIBuild.Rect(root, "PanelSub", 0f, 0f, 540f, 960f).GameObject;
        panel.PanelSub = sub;
        panel.WriterMoney = WriterItem(panel, sub, "ImageMoney", 300f, 30f, 210f, 50f);
        panel.WriterSelection = WriterItem(panel, sub, "TextSelection", 30f, 560f, 480f, 40f, 26f);
        panel.WriterDescription = WriterItem(panel, sub, "TextDescription", 30f, 610f, 480f, 80f, 18f);
        panel.GuageLevel = LevelGuage(panel, sub);
        panel.TextEffectMoney = UIBuild.Text(sub, "TextEffectMoney", 300f, 80f, 210f, 40f);

        var upgrade = ButtonItem(sub, "ButtonUpgrade", 120f, 760f, 300f, 80f, null, panel.OnUpgradeButtonPushed);
        panel.WriterUpgradeButton = UIBuild.Writer(upgrade.GameObject, "TextUpgrade", 10f, 0f, 180f, 80f);
        panel.WriterCost = UIBuild.Writer(upgrade.GameObject, "TextCost", 200f, 0f, 90f, 80f);
        upgrade.ListTexts.Add(panel.WriterUpgradeButton);
        upgrade.ListTexts.Add(panel.WriterCost);
        panel.ListItems.Add(upgrade);
        panel.ListItems.Add(ButtonItem(sub, "ButtonLeft", 20f, 760f, 80f, 80f, "<", panel.OnLeftButtonPushed));
        panel.ListItems.Add(ButtonItem(sub, "ButtonRight", 440f, 760f, 80f, 80f, ">", panel.OnRightButtonPushed));
        panel.ListItems.Add(ButtonItem(sub, "ButtonBack", 140f, 860f, 260f, 70f, "もどる", panel.OnBackButtonPushed));

        var reward = UIBuild.Button(sub, "ButtonRewardClean", 120f, 470f, 300f, 70f, "どうがで おそうじ");
        reward.Interactable = false;
        reward.OnClick += panel.OnRewardButtonPushed;
        panel.ButtonRewardClean = reward.GameObject.AddComponent(new ButtonReward_CleanCR { Button = reward });
        return panel;
    });

    private static GuageUpgradeCR LevelGuage(PanelUpgrade_DetailCR panel, SceneObject parent)
    {
        var item = UIBuild.Rect(parent, "GuageItem", 30f, 700f, 480f, 40f).GameObject.AddComponent<UIAnimator_TextAndGuageCR>();
        var frame = PanelParts.Image(item.GameObject, "GuageLevel", Vector2.Zero, Vector2.One, PanelParts.SPRITE_GUAGE_FRAME);
        var fill = PanelParts.Image(frame.GameObject, "Fill", Vector2.Zero, Vector2.One, PanelParts.SPRITE_GUAGE_FILL);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        var guage = frame.GameObject.AddComponent(new GuageUpgradeCR { Fill = fill, MAX_VALUE = Constants.MAX_UPGRADE_LEVEL });
        item.ListGuages.Add(guage);
        panel.ListItems.Add(item);
        return guage;
    }
}
