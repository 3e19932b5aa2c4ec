namespace Noctavel.Ride;

public partial class PanelHandleCR
{
    /// <summary>A cursor's count-down ran out: a miss.</summary>
    public void CursolTimeOut(CursolHandleCR cursol)
    {
        if (StatusNow == StatusType.Goal || StatusNow == StatusType.Gero)
        {
            return;
        }
        SE(SoundCR.SoundType.CursolFailed);
        SE(SoundCR.SoundType.TireSlip);
        Animator.SetTrigger("TextCursolTimeoutAppear");
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.TaxiAbruptSteering());
        if (cursol != null)
        {
            ListCursol.Remove(cursol);
            cursol.TimerStarted = false;
            cursol.Status = CursolHandleCR.StatusType.Fail;
            HideCursol(cursol);
        }
        UpdateCursol();
        CursolTimerStart(true);
        SetCombo(0);
        SetComboText();
        BreakCombo();
        RunResult.CursolTimeOutCount++;
        TakeMissToll();
        if (AnyHPZero())
        {
            StatusNow = StatusType.Gero;
            GeroEventStart();
        }
    }

    /// <summary>The wheel was jerked: a miss, counted at most once a second and never while the item runs.</summary>
    public void OnAdruptSteering()
    {
        if (NowItemUsing || !EnableHandleFastCheck || StatusNow == StatusType.Goal || StatusNow == StatusType.Gero)
        {
            return;
        }
        EnableHandleFastCheck = false;
        Handle_Fast_Timer = 0f;
        SE(SoundCR.SoundType.HandleMiss);
        SE(SoundCR.SoundType.TireSlip);
        // The combo text keeps showing the last multiple of five.
        SetCombo(0);
        BreakCombo();
        Animator.SetTrigger("TextAbruptSteeringAppear");
        RunResult.AdruptSteeringCount++;
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.TaxiAbruptSteering());
        TakeMissToll();
        if (AnyHPZero())
        {
            StatusNow = StatusType.Gero;
            GeroEventStart();
            return;
        }
        CameraCR?.AdruptHandleCamera(ListCustomers.Count);
        if (StatusNow == StatusType.Tutrial02)
        {
            TalkAnton(TalkDataType.HandleMoreSlowly);
        }
    }

    private void BreakCombo()
    {
        if (DriveSignCR != null)
        {
            DriveSignCR.Status = PanelHandleDriveSignCR.StatusType.Bad;
        }
        SpeedDown();
    }

    // Dirt, then health (only while really driving), the gauges and the caution.
    private void TakeMissToll()
    {
        RunResult.Dirty += Constants.DiartyIncrementValue;
        Damage();
        UpdateGuageHP();
        HPCaution();
    }

    private void Damage()
    {
        if (StatusNow != StatusType.Running)
        {
            return;
        }
        foreach (var c in ListCustomers)
        {
            float d = DicDamage.TryGetValue(c.CharactorType, out var v) ? v : 0f;
            Log.Log("Damage = " + d);
            if (RunResult.DicHP.TryGetValue(c.CharactorType, out var hp))
            {
                RunResult.DicHP[c.CharactorType] = Math.Clamp(hp - d, 0f, Constants.MAX_HP);
            }
        }
    }

    /// <summary>Sends every passenger's health to its gauge.</summary>
    public void UpdateGuageHP()
    {
        foreach (var (charactor, hp) in RunResult.DicHP.ToList())
        {
            Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.HPGuage_Update(charactor, hp));
        }
    }

    private void HPCaution()
    {
        if (RunResult.DicHP.Values.Any(hp => hp <= HPCautionStartValue))
        {
            if (!Animator.GetBool("HPCaution"))
            {
                Animator.SetBool("HPCaution", true);
                SE(SoundCR.SoundType.Warning);
                TalkAnton(TalkDataType.CustomerIsDying);
            }
        }
        else
        {
            Animator.SetBool("HPCaution", false);
        }
    }

    private bool AnyHPZero() => RunResult.DicHP.Values.Any(hp => hp <= 0f);

    /// <summary>A passenger is sick: the drive stops and the ride controller takes over.</summary>
    private void GeroEventStart()
    {
        Pause = true;
        Animator.SetBool("HPCaution", false);
        if (ButtonGiveUp?.Button != null && ButtonGiveUp.GameObject.ActiveInHierarchy)
        {
            ButtonGiveUp.Button.Interactable = false;
        }
        Send<IReceiveRideEvent>(EventReceiver, r => r.Talk_Gero());
    }

    /// <summary>The sickness is over and the drive goes on: a give-up button on show is pressable again.</summary>
    public void GeroEventEnd()
    {
        if (ButtonGiveUp?.Button != null)
        {
            ButtonGiveUp.Button.Interactable = true;
        }
    }
}
