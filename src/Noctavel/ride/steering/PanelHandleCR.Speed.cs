namespace Noctavel.Ride;

public partial class PanelHandleCR
{
    /// <summary>A little over 1 km/h: what each hit adds beyond the top speed while the item runs.</summary>
    public const float OverSpeedStep = 0.2777777f;

    private void ChangeSpeed(float dt)
    {
        var constants = Runtime.Singleton<Constants>();
        if (Speed < TargetSpeed)
        {
            Speed = Math.Clamp(Speed + constants.AccelerationRatio * dt, 0f, TargetSpeed);
            if (RunResult.TopSpeed < Speed)
            {
                RunResult.TopSpeed = Speed;
            }
            SpeedChanged();
        }
        else if (Speed > TargetSpeed)
        {
            Speed = Math.Max(Speed - constants.DecelerationRatio * dt, TargetSpeed);
            SpeedChanged();
        }
        if (SpeedMeter != null)
        {
            SpeedMeter.TargetValue = Speed;
        }
    }

    private void SpeedChanged()
    {
        // Every frame the taxi speeds up or slows down: no string and no closure each time.
        if (TextSpeed != null)
        {
            Span<char> text = stackalloc char[Constants.SpeedTextLength];
            TextSpeed.SetChars(text[..Constants.WriteSpeed(Speed, text)]);
        }
        Send<IReceiveMainSceneEvent, float>(EventReceiver, Speed, static (r, speed) => r.SetSpeed(speed), "r => r.SetSpeed(speed)");
    }

    /// <summary>Every fifth combo step: the target rises by the tire's rate, up to the top speed.</summary>
    private void SpeedUp()
    {
        SE(SoundCR.SoundType.SpeedUp);
        if (Speed > MaxSpeed)
        {
            return;
        }
        float next = Math.Clamp(Speed * Speed_Up_Rate, 0f, MaxSpeed);
        if (next >= MaxSpeed)
        {
            SpeedEffect?.Show(SpeedEffectCR.StatusType.SpeedMax, next);
            SE(SoundCR.SoundType.SpeedMax);
        }
        else
        {
            SpeedEffect?.Show(SpeedEffectCR.StatusType.SpeedUp, next);
        }
        TargetSpeed = next;
        Log.Log("SpeedUp -> " + next);
    }

    /// <summary>Every miss: back to the top speed from over-speed, else a fifth off, never below cruising.</summary>
    private void SpeedDown()
    {
        SE(SoundCR.SoundType.SpeedDown);
        if (OverSpeedCR != null)
        {
            OverSpeedCR.Show = false;
        }
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.RemoveParticle(ParticleType.Speed01));
        float next = TargetSpeed > MaxSpeed
            ? MaxSpeed
            : Math.Clamp(Speed * Speed_Down_Rate, START_SPEED, Constants.MAX_TOPSPEED);
        SpeedEffect?.Show(SpeedEffectCR.StatusType.SpeedDown, next);
        TargetSpeed = next;
        Log.Log("SpeedDown -> " + next);
    }

    private void OverSpeed()
    {
        if (!NowItemUsing || Speed < MaxSpeed)
        {
            return;
        }
        TargetSpeed += OverSpeedStep;
        if (OverSpeedCR != null)
        {
            OverSpeedCR.Show = true;
            OverSpeedCR.Effect();
            OverSpeedCR.Speed = TargetSpeed;
        }
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.ParticleShow(ParticleType.Speed01));
    }
}
