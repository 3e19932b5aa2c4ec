namespace Noctavel.Screens;

/// <summary>
/// One passenger's row in the level-up pop-up. Its drawing clip ends in <see cref="OnCallLevelUpAnimation"/>,
/// which, when a level-up is due, fires the trigger "LevelUp" and plays the "Shakin" sound.
/// </summary>
public class PanelInfo_LevelUpCellCR : Component
{
    public PanelInfoBase Parent { get; set; }

    public SimpleTextTypeWriter TextCustomerName { get; set; }

    public UIImage ImageCharactor { get; set; }

    public GuageCR Guage { get; set; }

    public Animator Animator => UIAnimator?.Animator;

    /// <summary>The row's drawable part, revealed by the pop-up.</summary>
    public UIAnimator_Base UIAnimator { get; set; }

    public SimpleTextTypeWriter TextLevel { get; set; }

    public bool LevelUp { get; set; }

    /// <summary>The "level up" mark, shown only on a row whose level goes up; may be absent.</summary>
    public SceneObject LevelUpBadge { get; set; }

    /// <summary>The row's clips: drawing, then the level-up flourish on its trigger.</summary>
    public static AnimatorController CreateController() => PanelClips.Item(nameof(PanelInfo_LevelUpCellCR), drawnEvent: nameof(OnCallLevelUpAnimation))
        .State("LevelUp", new Clip(0.4f))
        .OnTrigger(PanelClips.Drawn, "LevelUp", "LevelUp")
        .AtEnd("LevelUp", PanelClips.Drawn);

    public void OnCallLevelUpAnimation()
    {
        if (!LevelUp)
        {
            return;
        }
        Animator?.SetTrigger("LevelUp");
        Parent?.SE(SoundCR.SoundType.Shakin);
    }

    /// <summary>Fills the row from the passenger's record and template.</summary>
    public void Set(CustomerRecord record, CustomerCR template)
    {
        if (TextCustomerName != null)
        {
            TextCustomerName.TargetString = template?.CustomerFullName ?? "";
        }
        if (ImageCharactor != null)
        {
            ImageCharactor.Sprite = PanelParts.Picture(template);
        }
        if (Guage != null)
        {
            Guage.PauseUpdate = true;
            Guage.MAX_VALUE = Constants.MAX_EXP;
            Guage.SetValueImmediate(record.Exp);
        }
        bool due = record.Exp >= Constants.MAX_EXP && record.Level < Constants.MAX_LEVEL;
        LevelUp = due;
        LevelUpBadge?.SetActive(due);
        if (TextLevel != null)
        {
            TextLevel.TargetString = "Level:" + NumberText.Plain(due ? record.Level + 1 : record.Level);
        }
    }
}
