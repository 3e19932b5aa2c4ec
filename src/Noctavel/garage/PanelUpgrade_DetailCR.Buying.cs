/*
 * Sells taxi upgrades and cleanings for the player's money. The button handler picks Upgrade or
 * Cleaning by the selected part. Each checks the level cap, then the money, and either ends in
 * Refused with the data untouched or changes level and money, saves and ends in Bought. Bought
 * reads the balance back from the data, so it must run after the payment.
 */
namespace Noctavel.Garage;

public partial class PanelUpgrade_DetailCR
{
    public void OnUpgradeButtonPushed()
    {
        Log.Log("Upgrade = " + UpgradeType);
        if (UpgradeType == UpgradeType.Dirty)
        {
            Cleaning(false);
        }
        else
        {
            Upgrade(UpgradeType);
        }
    }

    private void Refused(TalkDataType talk)
    {
        SE(SoundCR.SoundType.Cancel);
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.Talk_Anton(talk));
    }

    public void Upgrade(UpgradeType type)
    {
        int level = Data.GetUpgradeLevel(type);
        int cost = Constants.GetUpgradeCost(level);
        // Tested before the money, so a full part is reported as full even when money is short
        // too.
        if (level >= Constants.MAX_UPGRADE_LEVEL)
        {
            Refused(TalkDataType.UpgradeIsMaxLevel);
            return;
        }
        if (Data.Money < cost)
        {
            Refused(TalkDataType.MoneyNotEnough);
            return;
        }
        Data.Money -= cost;
        Data.SetUpgradeLevel(type, level + 1);
        // Paid for: a crash before leaving the garage must not take it back.
        Data.SaveGameInfo(false);
        Bought("-" + cost, "Upgrade", type, level + 1);
    }

    /// <summary>
    /// Dirty rises towards clean, so the maximum means nothing is left to wash, and even a free
    /// cleaning is refused there.
    /// </summary>
    public void Cleaning(bool free)
    {
        int level = Data.Dirty;
        if (level >= Constants.MAX_UPGRADE_LEVEL)
        {
            Refused(TalkDataType.PikaPikaDaze);
            return;
        }
        if (!free && Data.Money < Constants.CleaningCost)
        {
            Refused(TalkDataType.MoneyNotEnough);
            return;
        }
        // Free goes straight to the maximum; a paid step is cut off there, so the last one may
        // gain less for the same price.
        int now = free ? Constants.MAX_UPGRADE_LEVEL : Math.Clamp(level + Constants.ClEANING_ADD_VALUE, 0, Constants.MAX_UPGRADE_LEVEL);
        Data.Dirty = now;
        if (!free)
        {
            Data.Money -= Constants.CleaningCost;
        }
        Data.SaveGameInfo(false);
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.SetTaxiDirtyLevel(Data.Dirty));
        // At the maximum another cleaning would only be refused, so the reward button goes.
        if (now >= Constants.MAX_UPGRADE_LEVEL)
        {
            ButtonRewardClean?.GameObject.SetActive(false);
        }
        Bought(free ? "0" : "-" + Constants.CleaningCost, "Cleaning", UpgradeType.Dirty, now);
    }

    /// <summary>The show after a purchase: sound, spent amount, the part's flourish, gauge, money and price.</summary>
    private void Bought(string spent, string trigger, UpgradeType type, int newLevel)
    {
        SE(SoundCR.SoundType.Money);
        if (TextEffectMoney != null)
        {
            TextEffectMoney.Text = spent;
        }
        Animator.SetTrigger(trigger);
        Send<IReceiveGarageEvent>(EventReceiver, r => r.TaxiGridUpgradeAnimation(type));
        GuageLevel?.AppealAnimation();
        if (GuageLevel != null)
        {
            GuageLevel.NowValue = newLevel;
        }
        SetText(WriterMoney, Data.Money.ToString());
        UpdateButtonText(UpgradeType);
    }
}
