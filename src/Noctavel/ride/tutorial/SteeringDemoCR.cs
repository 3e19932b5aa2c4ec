namespace Noctavel.Ride;

/// <summary>
/// Shows what steering wants on the first ride: a lit copy of the wheel's red mark travels round the wheel,
/// a hand on it, from where the mark is to the cursor to meet (a sample cursor while the sign explains, the
/// first cursor whose time runs while the player tries), and rings light the mark and the cursor. It plays
/// over and over until the player has met a cursor, and again after a miss. It only moves its own pictures.
/// </summary>
public class SteeringDemoCR : Component
{
    /// <summary>Where the sample cursor stands while no real one is on the ring: up and to the left.</summary>
    public const float SAMPLE_ANGLE = 60f;

    /// <summary>The wheel's red mark lies this share of the wheel's half-size out from its centre.</summary>
    public const float MARK_RADIUS_SHARE = 97f / 120f;

    public const float CYCLE_SECONDS = 3f;
    private const float START = 0.45f;
    private const float ARRIVE = 2.25f;
    // The hand holds the rim well inside the mark, so it never stands over the cursor it turns to.
    private const float HAND_INSET = 40f;

    private PanelHandleCR panel;

    /// <summary>With the sample cursor (while the sign explains) rather than the real first cursor.</summary>
    public bool UseSample { get; set; }

    public RectTransform SampleCursol { get; set; }

    public RectTransform TargetRing { get; set; }

    public RectTransform MarkRing { get; set; }

    public RectTransform GhostMark { get; set; }

    public RectTransform Hand { get; set; }

    /// <summary>Whether the demonstration plays now.</summary>
    public bool Playing { get; private set; }

    /// <summary>Where in its cycle it is, 0..1 (the copy of the mark leaves at the start and arrives before the end).</summary>
    public float CycleShare { get; private set; }

    /// <summary>The angle on the ring the demonstration aims at (0 straight up, growing anticlockwise).</summary>
    public float TargetAngle { get; private set; }

    /// <summary>The angle of the lit copy of the mark now.</summary>
    public float GhostAngle { get; private set; }

    protected internal override void LateUpdate()
    {
        panel ??= GameObject.Scene.FindComponent<PanelHandleCR>();
        var target = UseSample ? (float?)SAMPLE_ANGLE : FirstRunningCursor();
        Playing = panel?.Handle != null && target != null && (UseSample || panel.ComboCount == 0);
        SetShown(Playing);
        if (!Playing)
        {
            return;
        }
        var wheel = panel.Handle;
        TargetAngle = target.Value;
        float mark = wheel.WheelRotation;
        float time = (float)(Time.Time % CYCLE_SECONDS);
        CycleShare = time / CYCLE_SECONDS;
        float t = Math.Clamp((time - START) / (ARRIVE - START), 0f, 1f);
        float eased = t * t * (3f - 2f * t);
        GhostAngle = mark + Shortest(mark, TargetAngle) * eased;

        var centre = wheel.ScreenCenter;
        float half = wheel.RectTransform.GetWorldRect().Width / 2f;
        float markRadius = half * MARK_RADIUS_SHARE;
        float ring = panel.Handle_Radius > 0f ? panel.Handle_Radius : half + PanelHandleCR.RingMargin;
        Put(SampleCursol, centre + OnCircle(TargetAngle, ring));
        Put(TargetRing, centre + OnCircle(TargetAngle, ring));
        Put(MarkRing, centre + OnCircle(mark, markRadius));
        var ghost = centre + OnCircle(GhostAngle, markRadius);
        Put(GhostMark, ghost);
        Put(Hand, centre + OnCircle(GhostAngle, markRadius - HAND_INSET));
    }

    /// <summary>The signed turn from one ring angle to another the short way, in (−180, 180].</summary>
    public static float Shortest(float from, float to)
    {
        float d = ((to - from) % 360f + 540f) % 360f - 180f;
        return d == -180f ? 180f : d;
    }

    /// <summary>A point at the ring angle (0 up, anticlockwise) and radius from the centre.</summary>
    public static Vector2 OnCircle(float angle, float radius)
    {
        float r = (angle + 90f) * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r)) * radius;
    }

    private float? FirstRunningCursor() =>
        panel?.ListCursol.FirstOrDefault(c => c != null && !c.IsDestroyed && c.TimerStarted)?.AngleDigree;

    private void SetShown(bool shown)
    {
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.Alpha = shown ? 1f : 0f;
        if (SampleCursol != null)
        {
            SampleCursol.GameObject.SetActive(UseSample);
        }
    }

    // The pictures hang from the panel's lower-left corner, which is the screen's.
    private static void Put(RectTransform rt, Vector2 screen)
    {
        if (rt != null)
        {
            rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
            rt.AnchoredPosition = screen;
        }
    }
}
