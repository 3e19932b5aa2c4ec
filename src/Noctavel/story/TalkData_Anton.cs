namespace Noctavel.Story;

/// <summary>
/// The taxi sign's library, speaking for both signs. Every conversation it hands out carries the
/// finish events that move the game on from its moment; the save-slot questions come back as a copy
/// with the slot number in place of "[REPLACE]"; hit-streak remarks are rationed by
/// <see cref="ComboTalkSpan"/> seconds of game time.
/// </summary>
public class TalkData_Anton : TalkDataBase
{
    public const double ComboTalkSpan = 2.0;

    private static readonly Dictionary<TalkDataType, TalkFinishEvent[]> FinishEvents = new()
    {
        [TalkDataType.AntonRunFinished_Success] = new[] { TalkFinishEvent.PanelCustomerSelect_Appear },
        [TalkDataType.AntonRunFinished_Faild] = new[] { TalkFinishEvent.PanelCustomerSelect_Appear },
        [TalkDataType.GetOmotenashiMAX_Failed] = new[] { TalkFinishEvent.PanelCustomerSelect_Appear },
        [TalkDataType.AntonRunFinished_AfterEndroll] = new[] { TalkFinishEvent.PanelCustomerSelect_Appear },
        [TalkDataType.AntonRunFinished_Dirty] = new[] { TalkFinishEvent.PanelCustomerSelect_Appear },
        [TalkDataType.GetCleaningOutside_Success] = new[] { TalkFinishEvent.PanelCustomerSelect_Appear },
        [TalkDataType.GetCleaningOutside_Failed] = new[] { TalkFinishEvent.PanelCustomerSelect_Appear },
        [TalkDataType.GetPayDouble_Failed] = new[] { TalkFinishEvent.PanelCustomerSelect_Appear },
        [TalkDataType.CorrectUwasa] = new[] { TalkFinishEvent.PanelQAUwasaCorrect_Appear },
        [TalkDataType.BackToUwasaQAMain] = new[] { TalkFinishEvent.PanelQAUwasa_Appear },
        [TalkDataType.IdontKnowUwasa] = new[] { TalkFinishEvent.PanelQAUwasa_Appear },
        [TalkDataType.DoNothingUwasa] = new[] { TalkFinishEvent.PanelInfoShow },
        [TalkDataType.GetUwasaReward_Failed] = new[] { TalkFinishEvent.PanelInfoShow },
        [TalkDataType.ChageUwasa] = new[] { TalkFinishEvent.ChangeUwasa },
        [TalkDataType.CMTime_Interstatial_MainMenu] = new[] { TalkFinishEvent.AD_Interstatial_MainMenu },
        [TalkDataType.GetUwasa_RewardStart] = new[] { TalkFinishEvent.AD_Reward_CorrectUwasa },
        [TalkDataType.GetOmotenashiMAX_RewardStart] = new[] { TalkFinishEvent.AD_Reward_OmotenashiMAX },
        [TalkDataType.GetOmotenashiMAX_Success] = new[] { TalkFinishEvent.AddOmotenashiMAX, TalkFinishEvent.PanelCustomerSelect_Appear },
        [TalkDataType.GetRestartNow_RewardStart] = new[] { TalkFinishEvent.AD_Reward_RestartNow },
        [TalkDataType.GetRestartNow_Success] = new[] { TalkFinishEvent.RestartNow },
        [TalkDataType.GetRestartNow_Failed] = new[] { TalkFinishEvent.Retry },
        [TalkDataType.GetCleaning_RewardStart] = new[] { TalkFinishEvent.AD_Reward_Cleaning },
        [TalkDataType.GetCleaning_Success] = new[] { TalkFinishEvent.Cleaning },
        [TalkDataType.GetCleaning_Failed] = new[] { TalkFinishEvent.PanelUpgradeDetail },
        [TalkDataType.NoNetwork] = new[] { TalkFinishEvent.PanelMainMenuAppear },
        [TalkDataType.FirstTimeGarage] = new[] { TalkFinishEvent.PanelMainMenuAppear },
        [TalkDataType.CMTime_Interstatial_PanelCustomerSelect] = new[] { TalkFinishEvent.AD_Interstatial_PanelCustomerSelect },
        [TalkDataType.GetCleaningOutside_RewardStart] = new[] { TalkFinishEvent.AD_Reward_CleaningOutside },
        [TalkDataType.GetPayDouble_RewardStart] = new[] { TalkFinishEvent.AD_Reward_PayDouble },
        [TalkDataType.GetPayDouble_Success] = new[] { TalkFinishEvent.PayDouble, TalkFinishEvent.PanelCustomerSelect_Appear },
    };

    /// <summary>Game time (seconds) of the last ride remark; a combo remark waits <see cref="ComboTalkSpan"/> after it.</summary>
    public double LastComboTalkTime { get; set; } = double.MinValue;

    /// <summary>The run's tuning object, whose <c>SelectedNo</c> names the save slot of the slot questions.</summary>
    public Constants Constants { get; set; }

    private double Now => Time.Time;

    public override TalkData GetTalkData(TalkDataType talkDataType)
    {
        var talk = base.GetTalkData(talkDataType);
        if (talk == null)
        {
            return null;
        }
        switch (talkDataType)
        {
            case TalkDataType.LoadData:
            case TalkDataType.ConfirmDeleteData:
                var slot = (Constants ?? Runtime.Singleton<Constants>()).SelectedNo + 1;
                return Constants.ReplaceAllText(talk, Constants.String_ReplaceWord_SaveDataNo, slot.ToString(System.Globalization.CultureInfo.InvariantCulture), makeClone: true);
            case TalkDataType.ItemUseAfter:
            case TalkDataType.ItemUseTimeLimit:
            case TalkDataType.AlmostThere:
            case TalkDataType.CustomerIsDying:
                LastComboTalkTime = Now;
                talk.AutoClose = true;
                return talk;
        }
        if (FinishEvents.TryGetValue(talkDataType, out var events))
        {
            Add(talk, events);
        }
        return talk;
    }

    /// <summary>The remark for a hit streak of <paramref name="comboCount"/>, or none: below 5, off the fives, or too soon after the last remark.</summary>
    public TalkData GetTalkData_Combo(int comboCount)
    {
        if (comboCount < 5)
        {
            Log.Log("ComboCount = " + comboCount);
            return null;
        }
        if (comboCount % 5 != 0)
        {
            return null;
        }
        var elapsed = Now - LastComboTalkTime;
        if (elapsed < ComboTalkSpan)
        {
            Log.Log("TooShortTime ts = " + elapsed.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return null;
        }
        if (!DicTalkData.TryGetValue(TalkDataType.Combo, out var list) || list.Count == 0)
        {
            return null;
        }
        LastComboTalkTime = Now;
        // 5 → entry 1, 10 → entry 2: entry 0 speaks only when it is the only one.
        var talk = list[Math.Min(comboCount / 5, list.Count - 1)];
        talk.AutoClose = true;
        return talk;
    }
}
