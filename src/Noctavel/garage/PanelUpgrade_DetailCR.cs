/*
 * Runs the pages of the upgrade detail panel. Opening it and stepping left or right both set the
 * current part, then run the same refresh, which rewrites the texts, gauge and price, moves the
 * camera and decides on the video offer. The current part is the state the buttons share: it picks
 * the page, the starting point of the next step and what a press of the upgrade button buys. Going
 * back swaps this panel for the part choice.
 */
namespace Noctavel.Garage;

/// <summary>
/// The upgrade detail: shows one part of the taxi with its level, description and price, steps through the
/// parts with left and right, buys the next level (or a cleaning on the cleanliness page) and offers the
/// free cleaning by video. Purchases change <see cref="DataCR"/> only; the select panel writes them to storage.
/// </summary>
public partial class PanelUpgrade_DetailCR : PanelAnimationBase, IRewardCleaningPanel
{
    /// <summary>Items a refresh leaves as they are.</summary>
    private static readonly HashSet<string> KeptItems = new() { "TextUpgrade", "ImageMoney", "ButtonBack", "ButtonLeft", "ButtonRight" };

    public SimpleTextTypeWriter WriterMoney { get; set; }

    public SimpleTextTypeWriter WriterDescription { get; set; }

    public SimpleTextTypeWriter WriterSelection { get; set; }

    public SimpleTextTypeWriter WriterCost { get; set; }

    public GuageUpgradeCR GuageLevel { get; set; }

    public SceneObject PanelSub { get; set; }

    /// <summary>Shows what the last purchase cost ("-225", "0" for a free cleaning).</summary>
    public UIText TextEffectMoney { get; set; }

    public SimpleTextTypeWriter WriterUpgradeButton { get; set; }

    public ButtonReward_CleanCR ButtonRewardClean { get; set; }

    public UpgradeType UpgradeType { get; private set; }

    /// <summary>The order the left and right buttons step through.</summary>
    public List<UpgradeType> ListTypes { get; } = new()
    {
        UpgradeType.Tire, UpgradeType.FrontGril, UpgradeType.Dirty, UpgradeType.Sus, UpgradeType.Engine, UpgradeType.ItemLevel,
    };

    private DataCR Data => Runtime.Singleton<DataCR>();

    /// <summary>
    /// The part is stored before the refresh because the upgrade button and the stepping read the
    /// stored value, while the refresh only uses its argument.
    /// </summary>
    public void Init(UpgradeType type)
    {
        UpgradeType = type;
        UpdateTextAndGuage(type);
        Animator.SetBool("Show", true);
        if (GuageLevel != null)
        {
            GuageLevel.MAX_VALUE = Constants.MAX_UPGRADE_LEVEL;
        }
        if (ButtonRewardClean != null)
        {
            ButtonRewardClean.EventReceiver = EventReceiver;
        }
    }

    public void UpdateTextAndGuage(UpgradeType type)
    {
        foreach (var item in ListItems)
        {
            // Kept items are matched by scene object name, so renaming one of those objects makes
            // it reset on each page change.
            if (item is UIAnimator_TextAndGuageCR textItem && !KeptItems.Contains(item.GameObject.Name))
            {
                textItem.ResetShowingInfo();
            }
        }
        int level = Data.GetUpgradeLevel(type);
        SetText(WriterMoney, Data.Money.ToString());
        SetText(WriterDescription, Constants.GetSTring_UpgradeDescription(type));
        SetText(WriterSelection, Constants.GetString_UpgradeSelect(type));
        UpdateButtonText(type);
        if (GuageLevel != null)
        {
            GuageLevel.MAX_VALUE = Constants.MAX_UPGRADE_LEVEL;
            GuageLevel.NowValue = level;
        }
        // The camera follows the page, so each step also moves the view to the part.
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.CameraPosition(type));
        UpdateRewardButton(type);
    }

    /// <summary>
    /// The offer appears only on the cleanliness page while the taxi is below the top level. The
    /// button starts out not pressable and its ready flag is cleared on each offer, so readiness
    /// from an earlier visit does not carry over.
    /// </summary>
    private void UpdateRewardButton(UpgradeType type)
    {
        if (ButtonRewardClean == null)
        {
            return;
        }
        ButtonRewardClean.Interactable = false;
        bool offer = type == UpgradeType.Dirty && Data.Dirty < Constants.MAX_UPGRADE_LEVEL;
        ButtonRewardClean.GameObject.SetActive(offer);
        if (offer)
        {
            ButtonRewardClean.AdisReady = false;
            ButtonRewardClean.StartDrawing();
        }
    }

    /// <summary>
    /// Also run after a purchase, so the next price appears at once. The maximum is tested first;
    /// otherwise a fully clean taxi would still show a cleaning price. Other parts use the same
    /// cost lookup as the purchase, which keeps the shown and charged prices equal.
    /// </summary>
    public void UpdateButtonText(UpgradeType type)
    {
        int level = Data.GetUpgradeLevel(type);
        string label = Constants.StringUpgrade;
        string cost;
        if (level >= Constants.MAX_UPGRADE_LEVEL)
        {
            cost = Constants.String_MaxLevel;
        }
        else if (type == UpgradeType.Dirty)
        {
            label = Constants.StringCleaning;
            cost = Constants.CleaningCost.ToString();
        }
        else
        {
            cost = Constants.GetUpgradeCost(level).ToString();
        }
        SetText(WriterUpgradeButton, label);
        SetText(WriterCost, cost);
    }

    /// <summary>Clears the typewriter and writes the text again from the start.</summary>
    private static void SetText(SimpleTextTypeWriter writer, string text)
    {
        if (writer == null)
        {
            return;
        }
        writer.ResetShowingText();
        writer.TargetString = text;
        writer.StartWriting();
    }

    public void OnLeftButtonPushed() => Step(-1);

    public void OnRightButtonPushed() => Step(1);

    /// <summary>
    /// The list wraps at both ends. With six parts, left from index 0 gives (-1 % 6 + 6) % 6 = 5,
    /// the last one; adding the count is needed because the remainder of a negative number is
    /// negative in C#. Right from index 5 gives 0.
    /// </summary>
    private void Step(int direction)
    {
        SE(SoundCR.SoundType.ButtonPushed);
        int index = ListTypes.IndexOf(UpgradeType);
        int count = ListTypes.Count;
        // A part outside the list steps from the list's start.
        index = index < 0 ? 0 : ((index + direction) % count + count) % count;
        UpgradeType = ListTypes[index];
        UpdateTextAndGuage(UpgradeType);
        // Drawing restarts after the refresh, since that has just reset most of the items.
        foreach (var item in ListItems)
        {
            item?.StartDrawing();
        }
    }

    public void OnBackButtonPushed()
    {
        SE(SoundCR.SoundType.Cancel);
        ButtonsEnable(false, PanelSub ?? GameObject);
        foreach (var item in ListItems)
        {
            item?.Animator.SetBool("StartDrawing", false);
        }
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelUpgrade_Detail));
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_UpgradeSelect());
        // Puts the camera back on the cleanliness view, whichever part was on show.
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.CameraPosition(UpgradeType.Dirty));
    }

    /// <summary>
    /// Limits the switch to the buttons under the sub panel, or the whole panel when none is set.
    /// </summary>
    public override void ButtonsEnable(bool enable) => ButtonsEnable(enable, PanelSub ?? GameObject);

    public void DisableButtonReward()
    {
        if (ButtonRewardClean != null)
        {
            ButtonRewardClean.Interactable = false;
        }
    }

    /// <summary>
    /// The video button is pressed before the panel's buttons are switched off.
    /// </summary>
    public void OnRewardButtonPushed()
    {
        SE(SoundCR.SoundType.ButtonPushed);
        if (ButtonRewardClean != null)
        {
            ButtonRewardClean.ForceDisable = true;
            ButtonRewardClean.Press();
        }
        ButtonsEnable(false);
    }
}
