namespace Noctavel.Garage;

/// <summary>
/// The garage's panel templates at the 540×960 reference size: the main menu, the upgrade choice and the
/// upgrade detail. Buttons carry the names a test presses: "ButtonGo", "ButtonUpgrade", "ButtonSubMenu01",
/// "ButtonSubMenu02", "ButtonOtherGame"; "ButtonUpgrade_" followed by the part's name and "ButtonBack" on the
/// choice; "ButtonUpgrade", "ButtonLeft", "ButtonRight", "ButtonBack" and "ButtonRewardClean" on the detail.
/// </summary>
public static class GarageTemplates
{
    private const float ROW = 92f;
    private const float SELECT_WIDTH = 240f;

    /// <summary>The steel shutter picture of the game-over shutter.</summary>
    public const string SPRITE_SHUTTER = "ui.shutter/normal";

    /// <summary>The panel templates of the garage for the UI flow controller's registry.</summary>
    public static List<Template<PanelBaseCR>> Panels() => new() { PanelUpgrade_Select, PanelUpgrade_Detail, PanelShutter };

    /// <summary>
    /// The parts on the choice, row by row, left then right; <see cref="UpgradeType.NotSet"/> is the colour decoration.
    /// The cab faces right, so the rear and middle parts take the left column and the front ones the right: each
    /// button's line then drops to its part without crossing another.
    /// </summary>
    public static readonly UpgradeType[] SelectOrder =
    {
        UpgradeType.Dirty, UpgradeType.Engine, UpgradeType.Sus, UpgradeType.Tire, UpgradeType.ItemLevel, UpgradeType.FrontGril, UpgradeType.NotSet,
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

    /// <summary>The money on a dark plate in the top-right corner, as a revealed item named "ImageMoney".</summary>
    private static SimpleTextTypeWriter MoneyPlate(PanelAnimationBase panel, SceneObject parent)
    {
        var plate = UIBuild.Image(parent, "ImageMoney", 280f, 24f, 240f, 64f, PanelParts.SPRITE_PANEL_DARK);
        plate.RaycastTarget = false;
        var item = plate.GameObject.AddComponent<UIAnimator_TextAndGuageCR>();
        UIBuild.Text(plate.GameObject, "Caption", 20f, 0f, 90f, 64f, MenuTemplates.MONEY_CAPTION, 18f);
        var writer = UIBuild.Writer(plate.GameObject, "Text", 100f, 0f, 118f, 64f, 26f);
        writer.TextElement.Alignment = TextAnchor.MiddleRight;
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
        var sub = UIBuild.Rect(root, "PanelSub", 0f, 0f, RuntimeOptions.ReferenceWidth, RuntimeOptions.ReferenceHeight).GameObject;
        panel.PanelSub = sub;
        panel.WriterMoney = MoneyPlate(panel, sub);
        // The lines lie under every button; the parts sit on the taxi below the two columns of buttons.
        var lines = sub.CreateChild("Lines");
        for (int i = 0; i < SelectOrder.Length; i++)
        {
            bool part = SelectOrder[i] != UpgradeType.NotSet;
            float x = part ? 20f + i % 2 * (SELECT_WIDTH + 20f) : 140f;
            float y = part ? 110f + i / 2 * ROW : 772f;
            panel.ListButtons.Add(SelectButton(panel, sub, lines, SelectOrder[i], x, y, part ? SELECT_WIDTH : 260f));
        }
        panel.ListItems.Add(ButtonItem(sub, "ButtonBack", 140f, 860f, 260f, 70f, "もどる", panel.OnBackButtonPushed));
        return panel;
    });

    private static ButtonUpgradeSelectCR SelectButton(PanelUpgrade_SelectCR panel, SceneObject parent, SceneObject lines, UpgradeType type,
        float x, float y, float width)
    {
        bool part = type != UpgradeType.NotSet;
        var button = UIBuild.Button(parent, "ButtonUpgrade_" + type, x, y, width, part ? 80f : 64f);
        var label = UIBuild.Text(button.GameObject, "Label", 14f, part ? 4f : 0f, width - 28f, part ? 44f : 64f,
            part ? Constants.GetString_UpgradeSelect(type) : "カラー", 21f);
        label.Color = UIBuild.INK;
        label.Alignment = part ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
        var cr = button.GameObject.AddComponent(new ButtonUpgradeSelectCR { UpgradeType = type, Button = button });
        button.OnClick += cr.OnButtonPushed;
        cr.Line = lines.CreateChild("Line_" + type).AddComponent(new UpgradeLineCR { From = button.GameObject });
        if (part)
        {
            cr.WriterLevel = MenuTemplates.Inked(UIBuild.Writer(button.GameObject, "TextLevel", 16f, 46f, 100f, 24f, 15f));
            cr.Guage = PanelParts.Guage(button.GameObject, "Guage", new Vector2(0.46f, 0.16f), new Vector2(0.94f, 0.36f));
            cr.ListTexts.Add(cr.WriterLevel);
            cr.ListGuages.Add(cr.Guage);
        }
        panel.ListItems.Add(cr);
        return cr;
    }

    public static Template<PanelBaseCR> PanelUpgrade_Detail { get; } = new(nameof(UIType.PanelUpgrade_Detail), root =>
    {
        var panel = Root<PanelUpgrade_DetailCR>(root, UIType.PanelUpgrade_Detail);
        var sub = UIBuild.Rect(root, "PanelSub", 0f, 0f, RuntimeOptions.ReferenceWidth, RuntimeOptions.ReferenceHeight).GameObject;
        panel.PanelSub = sub;
        panel.WriterMoney = MoneyPlate(panel, sub);
        UIBuild.Image(sub, "Card", 16f, 540f, 508f, 212f, PanelParts.SPRITE_PANEL_DARK).RaycastTarget = false;
        panel.WriterSelection = WriterItem(panel, sub, "TextSelection", 36f, 552f, 468f, 40f, 26f);
        panel.WriterDescription = WriterItem(panel, sub, "TextDescription", 36f, 594f, 468f, 104f, 16f);
        panel.WriterDescription.TextElement.AutoSize = true;
        panel.WriterDescription.TextElement.AutoSizeMin = 11f;
        panel.WriterDescription.TextElement.AutoSizeMax = 16f;
        panel.GuageLevel = LevelGuage(panel, sub);
        panel.TextEffectMoney = UIBuild.Text(sub, "TextEffectMoney", 300f, 92f, 198f, 36f, "", 24f);
        panel.TextEffectMoney.Alignment = TextAnchor.MiddleRight;
        panel.TextEffectMoney.Color = UIKit.SOFT_RED;

        var upgrade = ButtonItem(sub, "ButtonUpgrade", 116f, 770f, 308f, 80f, null, panel.OnUpgradeButtonPushed);
        panel.WriterUpgradeButton = MenuTemplates.Inked(UIBuild.Writer(upgrade.GameObject, "TextUpgrade", 16f, 0f, 180f, 80f, 22f));
        panel.WriterCost = MenuTemplates.Inked(UIBuild.Writer(upgrade.GameObject, "TextCost", 196f, 0f, 96f, 80f, 24f));
        panel.WriterCost.TextElement.Alignment = TextAnchor.MiddleRight;
        upgrade.ListTexts.Add(panel.WriterUpgradeButton);
        upgrade.ListTexts.Add(panel.WriterCost);
        panel.ListItems.Add(upgrade);
        panel.ListItems.Add(ButtonItem(sub, "ButtonLeft", 20f, 770f, 80f, 80f, "<", panel.OnLeftButtonPushed));
        panel.ListItems.Add(ButtonItem(sub, "ButtonRight", 440f, 770f, 80f, 80f, ">", panel.OnRightButtonPushed));
        panel.ListItems.Add(ButtonItem(sub, "ButtonBack", 140f, 860f, 260f, 70f, "もどる", panel.OnBackButtonPushed));

        var reward = UIBuild.Button(sub, "ButtonRewardClean", 120f, 470f, 300f, 70f, "どうがで おそうじ");
        reward.Interactable = false;
        reward.OnClick += panel.OnRewardButtonPushed;
        panel.ButtonRewardClean = reward.GameObject.AddComponent(new ButtonReward_CleanCR { Button = reward });
        return panel;
    });

    private static GuageUpgradeCR LevelGuage(PanelUpgrade_DetailCR panel, SceneObject parent)
    {
        var item = UIBuild.Rect(parent, "GuageItem", 36f, 706f, 468f, 32f).GameObject.AddComponent<UIAnimator_TextAndGuageCR>();
        var frame = PanelParts.Image(item.GameObject, "GuageLevel", Vector2.Zero, Vector2.One, PanelParts.SPRITE_GUAGE_FRAME);
        var fill = PanelParts.Image(frame.GameObject, "Fill", Vector2.Zero, Vector2.One, PanelParts.SPRITE_GUAGE_FILL);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        var guage = frame.GameObject.AddComponent(new GuageUpgradeCR { Fill = fill, MAX_VALUE = Constants.MAX_UPGRADE_LEVEL });
        guage.Text = PanelParts.Text(frame.GameObject, "TextLevel", Vector2.Zero, Vector2.One, "", 18f);
        // It runs across the green fill and the dark track: a ring keeps it readable on both.
        guage.Text.Outline = UIBuild.INK;
        item.ListGuages.Add(guage);
        panel.ListItems.Add(item);
        return guage;
    }
}
