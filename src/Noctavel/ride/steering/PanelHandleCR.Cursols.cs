/*
 * Keeps the ring of cursors to steer at filled, and turns wheel sweeps into hits. The wheel calls
 * HandleDrag for each accepted drag step; that tests the running cursors and passes those swept to
 * HitCursol, which removes the cursor, tops the ring up, restarts the leading timers and then pays
 * out combo, gauge and tutorial progress. ListCursol is the shared state and its order matters:
 * the first HandleCountDifficulty entries are the ones to hit now, and new cursors join at the
 * end. Once the status is Goal or Gero, sweeps and hits are ignored and no cursor is added by the
 * top-up.
 */
namespace Noctavel.Ride;

public partial class PanelHandleCR
{
    // How long a hidden cursor stays for its hide animation before it is removed.
    private const float CursolHideTime = 0.3f;

    /// <summary>Tops the ring up to <see cref="CursolOnScreenCount"/> cursors at random whole angles.</summary>
    public void UpdateCursol()
    {
        while (ListCursol.Count < CursolOnScreenCount && StatusNow != StatusType.Goal && StatusNow != StatusType.Gero)
        {
            if (CreateCursol(Random.Range(0, 360)) == null)
            {
                // Without a template the count can never grow, so looping on would hang the game.
                break;
            }
        }
        int lead = HandleCountDifficulty;
        if (lead > 0 && ListCursol.Count >= lead)
        {
            // Only marks the leaders; their clocks wait for CursolTimerStart.
            for (int i = 0; i < lead; i++)
            {
                ListCursol[i].Status = CursolHandleCR.StatusType.Next;
            }
        }
    }

    /// <summary>A new cursor at <paramref name="angle"/> degrees (0 straight above the wheel, growing anticlockwise), drawn behind the others.</summary>
    public CursolHandleCR CreateCursol(float angle)
    {
        if (CursolTemplate == null)
        {
            Log.Error("Cursol template is null!");
            return null;
        }
        if (CursolTime_Max == 0f)
        {
            // Worked out on first need. Without course info both limits stay 0, so this runs again
            // for the next cursor and the one-second floor below applies meanwhile.
            float difficulty = RunResult.CourceInfo?.HandleTimeDifficulty ?? 0f;
            CursolTime_Min = Constants.HANDLE_CURSOL_TIME_BASE * difficulty * Constants.HANDLE_CURSOL_MIN_RATIO;
            CursolTime_Max = Constants.HANDLE_CURSOL_TIME_BASE * difficulty * Constants.HANDLE_CURSOL_MAX_RATIO;
        }
        float time = Math.Max(Random.Range(CursolTime_Min, CursolTime_Max), 1f);
        var cursol = Instantiate(CursolTemplate, Canvas08 ?? GameObject);
        cursol.PanelHandle = this;
        cursol.MaxTime = time;
        cursol.LeftTime = time;
        cursol.AngleDigree = angle;
        cursol.GameObject.LocalRotation = angle;
        PlaceOnRing(cursol, angle);
        cursol.PikaPika = NowItemUsing;
        cursol.GameObject.SetAsFirstSibling();
        // Marks still fading out after a hit or a miss stay behind every cursor to meet.
        foreach (var gone in cursol.GameObject.Parent.Children.Select(c => c.GetComponent<CursolHandleCR>()).Where(c => c != null && !c.Show).ToList())
        {
            // ToList is needed because moving a sibling reorders the children being enumerated.
            gone.GameObject.SetAsFirstSibling();
        }
        ListCursol.Add(cursol);
        return cursol;
    }

    private void PlaceOnRing(CursolHandleCR cursol, float angle)
    {
        // Cosine and sine count from the right, so 90 is added: angle 0 gives (0, 1), straight
        // above, and angle 90 gives (-1, 0), left.
        float rad = (angle + 90f) * MathF.PI / 180f;
        var offset = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * Handle_Radius;
        var centre = new Vector2(Handle_AnchoredPosition.X, Handle_AnchoredPosition.Y);
        var rt = cursol.GetComponent<RectTransform>();
        if (rt != null && Handle != null)
        {
            // Same anchors as the wheel, so the wheel's anchored position is the ring's centre.
            var wheel = Handle.RectTransform;
            rt.Place(wheel.AnchorMin, wheel.AnchorMax, new Vector2(0.5f, 0.5f), centre + offset, rt.SizeDelta);
        }
        else
        {
            cursol.GameObject.LocalPosition = new Vector3(centre + offset, 0f);
        }
    }

    /// <summary>Starts (making them next) or stops the count-downs of the leading cursors.</summary>
    public void CursolTimerStart(bool start)
    {
        // Time left is not reset here, so a stopped cursor resumes where it was.
        int lead = Math.Min(HandleCountDifficulty, ListCursol.Count);
        for (int i = 0; i < lead; i++)
        {
            var c = ListCursol[i];
            if (start)
            {
                c.Status = CursolHandleCR.StatusType.Next;
            }
            c.TimerStarted = start;
        }
    }

    /// <summary>A wheel sweep from <paramref name="lastAngle"/> to <paramref name="nowAngle"/>: every running cursor on it is hit, newest first.</summary>
    public void HandleDrag(float nowAngle, float lastAngle, bool turnLeft)
    {
        if (ListCursol.Count == 0 || StatusNow == StatusType.Goal || StatusNow == StatusType.Gero)
        {
            return;
        }
        // Runs downwards because a hit removes entry i and appends its replacement at the end,
        // where this sweep no longer looks.
        for (int i = ListCursol.Count - 1; i >= 0; i--)
        {
            // A hit can shorten the list by more than its own entry, for example when the ride
            // ends during it.
            if (i >= ListCursol.Count)
            {
                continue;
            }
            var c = ListCursol[i];
            // Turning left from 350 to 10 crosses the seam: a mark at 5 is hit, one at 180 is not.
            if (c.TimerStarted && HandleCR.IsSwept(c.AngleDigree, nowAngle, lastAngle, turnLeft))
            {
                HitCursol(i);
            }
        }
    }

    public void HitCursol(int index)
    {
        if (index < 0 || index >= ListCursol.Count || StatusNow == StatusType.Goal || StatusNow == StatusType.Gero)
        {
            return;
        }
        // Taken before ComboStep, so the first hit of a combo sends 0.
        int combo = ComboCount;
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.SE_HandleSuccess(combo));
        var cursol = ListCursol[index];
        // The object lives on while it fades, and a running timer would still report a time-out.
        cursol.TimerStarted = false;
        ListCursol.RemoveAt(index);
        HideCursol(cursol);
        if (ListCursol.Count > 0)
        {
            ListCursol[0].Status = CursolHandleCR.StatusType.Next;
        }
        UpdateCursol();
        CursolTimerStart(true);
        ComboStep();
        if (SmoothSteeringTimer >= SmoothStreeringInterval)
        {
            SmoothSteeringTimer = 0f;
            Send<IReceiveMainSceneEvent>(EventReceiver, r => r.TaxiSmoothSteering());
        }
        RunResult.HitCursolCount++;
        if (!NowItemUsing && (StatusNow == StatusType.Running || StatusNow == StatusType.Tutrial03) && GuageItem != null)
        {
            GuageItem.NowValue += GuageItemAddValue;
        }
        GuageItemMaxCheck();
        CameraCR?.RandomCamera(ListCustomers.Count);
        OverSpeed();
        if (StatusNow == StatusType.Tutrial02 && ComboCount >= 5)
        {
            StartTutrial03();
        }
    }

    private void ComboStep()
    {
        SetCombo(ComboCount + 1);
        RunResult.MaxComboCount = Math.Max(RunResult.MaxComboCount, ComboCount);
        // Combos 5, 10, 15 and so on refresh the text and speed the cab up.
        if (ComboCount % 5 == 0)
        {
            SetComboText();
            SpeedUp();
        }
        if (StatusNow == StatusType.Running)
        {
            int combo = ComboCount;
            Send<IReceiveRideEvent>(EventReceiver, r => r.Talk_ComboCount(combo));
        }
        if (ComboCount >= 5 && DriveSignCR != null)
        {
            DriveSignCR.Status = PanelHandleDriveSignCR.StatusType.Good;
        }
    }

    private void SetComboText()
    {
        if (TextCombo != null)
        {
            TextCombo.Text = Constants.GetString_Combo_PanelHandle(ComboCount);
        }
    }

    private void HideCursol(CursolHandleCR cursol)
    {
        // Show must go false first: it marks the cursor as fading for CreateCursol. Callers take
        // it off ListCursol themselves.
        cursol.Show = false;
        cursol.GameObject.Destroy(CursolHideTime);
    }

    private void SetCursolsBlinking(bool on) => ListCursol.ForEach(c => c.PikaPika = on);
}
