namespace Noctavel.Garage;

/// <summary>
/// One part's button on the upgrade choice: shows the part's level (gauge and "LEVEL:07" text, each
/// optional) and tells its panel when it is pressed and when its press animation has ended.
/// </summary>
public class ButtonUpgradeSelectCR : UIAnimator_TextAndGuageCR
{
    /// <summary>How long the press animation plays before the next screen opens.</summary>
    public const float PUSH_ANIMATION_TIME = 0.3f;

    public UpgradeType UpgradeType { get; set; }

    public UpgradeLineCR Line { get; set; }

    public GuageCR Guage { get; set; }

    public SimpleTextTypeWriter WriterLevel { get; set; }

    public PanelUpgrade_SelectCR PanelUpgrade_SelectCR { get; set; }

    public UIButton Button { get; set; }

    public int Level
    {
        set
        {
            if (Guage != null)
            {
                Guage.NowValue = value;
            }
            if (WriterLevel != null)
            {
                WriterLevel.TargetString = Constants.GetString_Level(value);
            }
        }
    }

    public int MaxLevel
    {
        set
        {
            if (Guage != null)
            {
                Guage.MAX_VALUE = value;
            }
        }
    }

    public void OnButtonPushed()
    {
        PanelUpgrade_SelectCR?.OnButtonPushed();
        Animator.SetTrigger("Pushed");
        DelayMethod(PUSH_ANIMATION_TIME, OnButtonPushAnimationFinished);
    }

    public void OnButtonPushAnimationFinished() => PanelUpgrade_SelectCR?.OnButtonPushAnimationFinished(UpgradeType);
}
