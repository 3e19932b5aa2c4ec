namespace Noctavel.Ride;

public partial class PanelHandleCR
{
    /// <summary>Seconds after the item is used before the sign remarks on it.</summary>
    public const float ItemUseAfterDelay = 2f;

    /// <summary>A full gauge (with no item running) opens the item button and announces it once.</summary>
    public void GuageItemMaxCheck()
    {
        if (GuageItem == null || GuageItem.NowValue < GuageItem.MAX_VALUE || NowItemUsing)
        {
            return;
        }
        if (ButtonItem != null)
        {
            ButtonItem.Status = ButtonItemCR.StatusType.Opened;
        }
        if (Animator.GetBool("OmotenashiReady"))
        {
            return;
        }
        if (StatusNow == StatusType.Tutrial03)
        {
            StartTutrial04();
        }
        Animator.SetBool("OmotenashiReady", true);
        SE(SoundCR.SoundType.OmotenashiReady);
    }

    /// <summary>The item button was pressed: the ride controller picks the talk and starts the effect.</summary>
    public void OnButtonItemPushed()
    {
        if (StatusNow == StatusType.Tutrial04)
        {
            Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelTutrial04_Action));
        }
        CountDownSounder?.ResetSounder();
        Animator.SetBool("OmotenashiReady", false);
        Animator.SetBool("AntiMotionSicknessRed", false);
        if (ButtonItem != null)
        {
            ButtonItem.Status = ButtonItemCR.StatusType.Pushed;
        }
        SetCursolsBlinking(true);
        Send<IReceiveRideEvent>(EventReceiver, r => r.Talk_UseItem());
        DelayMethod(ItemUseAfterDelay, () =>
        {
            if (!Pause && StatusNow == StatusType.Running)
            {
                TalkAnton(TalkDataType.ItemUseAfter);
            }
        });
    }

    /// <summary>Starts the item effect for its full time, or ends it and empties the gauge.</summary>
    public void UseItem_Toggle(bool start)
    {
        if (start)
        {
            ItemUseTimer = ItemEffectiveTime;
            Pause = false;
            AntiMotionSickness_Show(true);
        }
        else
        {
            ItemUseTimer = 0f;
            if (GuageItem != null)
            {
                GuageItem.NowValue = 0f;
            }
            AntiMotionSickness_Show(false);
        }
        NowItemUsing = start;
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.HPGuage_Freeze(start));
    }

    public void AntiMotionSickness_Show(bool show)
    {
        Animator.SetBool("AntiMotionSicknessShow", show);
        if (show)
        {
            OnAntiMotionSicknessShowTexts();
        }
        else
        {
            OnAntiMotionSicknessRemoveTexts();
        }
    }

    public void OnAntiMotionSicknessShowTexts() => AntiMotionSickness?.OnShowAllTexts();

    public void OnAntiMotionSicknessRemoveTexts() => AntiMotionSickness?.OnResetAllTexts();

    private void RunItemTimer(float dt)
    {
        if (AntiMotionSickness != null)
        {
            AntiMotionSickness.LeftTime = ItemUseTimer;
        }
        ItemUseTimer -= dt;
        if (ItemUseTimer <= 0f)
        {
            if (StatusNow == StatusType.Tutrial04)
            {
                StartTutrial05();
            }
            ItemTimeOut();
        }
        CountDownSounder?.PlaySound(ItemUseTimer);
        if (ItemUseTimer <= 3f && !Animator.GetBool("AntiMotionSicknessRed"))
        {
            Animator.SetBool("AntiMotionSicknessRed", true);
            TalkAnton(TalkDataType.ItemUseTimeLimit);
        }
    }

    private void ItemTimeOut()
    {
        UseItem_Toggle(false);
        SetCursolsBlinking(false);
        foreach (var particle in ListParticleItem)
        {
            Send<IReceiveRideEvent>(EventReceiver, r => r.RemoveParticle(particle));
        }
        ListParticleItem.Clear();
    }

    /// <summary>
    /// Ends the drive where it stands: the time and distance left go into the result (which decide
    /// success, time-over or give-up), the cursors go, and the ride controller gets the result.
    /// </summary>
    public void GoalEventStart()
    {
        if (StatusNow == StatusType.Goal)
        {
            return;
        }
        StatusNow = StatusType.Goal;
        RunResult.ResultTime = LeftTime;
        RunResult.ResultDistance = Distance;
        for (int i = ListCursol.Count - 1; i >= 0; i--)
        {
            var c = ListCursol[i];
            c.TimerStarted = false;
            ListCursol.RemoveAt(i);
            HideCursol(c);
        }
        Send<IReceiveRideEvent>(EventReceiver, r => r.Ride_Finished(RunResult));
    }

    // ---- first-ride tutorial ---------------------------------------------------------------

    private void StartTutrial03()
    {
        Pause = true;
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelTutrial02_Action));
        TalkAnton(TalkDataType.Tutrial03);
    }

    private void StartTutrial04()
    {
        Pause = true;
        TalkAnton(TalkDataType.Tutrial04);
    }

    private void StartTutrial05()
    {
        Pause = true;
        TalkAnton(TalkDataType.Tutrial05);
    }

    /// <summary>The tutorial is over: combo cleared, cruising target, no over-speed.</summary>
    public void FinishTutrial()
    {
        SetCombo(0);
        TargetSpeed = Constants.SPEED_NAGASU;
        if (OverSpeedCR != null)
        {
            OverSpeedCR.Show = false;
        }
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.RemoveParticle(ParticleType.Speed01));
    }
}
