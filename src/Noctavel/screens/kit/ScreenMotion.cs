namespace Noctavel.Screens;

/// <summary>Breathes a group's alpha between <see cref="Low"/> and 1: the "tap here" that waits for the player.</summary>
public sealed class UIPulse : Component
{
    public CanvasGroup Group { get; set; }

    public float Period { get; set; } = 1.6f;

    public float Low { get; set; } = 0.45f;

    private float time;

    protected internal override void Update()
    {
        if (Group == null || Period <= 0f)
        {
            return;
        }
        time = (time + Runtime.Time.DeltaTime) % Period;
        // Eased both ways: a slow breath rather than a blink.
        float wave = 0.5f - 0.5f * MathF.Cos(time / Period * MathF.Tau);
        Group.Alpha = Low + (1f - Low) * wave;
    }
}

/// <summary>Reveals a picture left to right as far as a text has typed: lettering drawn as art types with its writer.</summary>
public sealed class UIFollowTyping : Component
{
    public UIText Source { get; set; }

    public UIImage Target { get; set; }

    protected internal override void LateUpdate()
    {
        if (Source == null || Target == null)
        {
            return;
        }
        int total = Source.Chars.Length;
        Target.FillMethod = FillMethod.Horizontal;
        Target.FillAmount = total == 0 ? 0f : Math.Clamp(Source.VisibleText.Length / (float)total, 0f, 1f);
    }
}

/// <summary>
/// Slides a strip to the left at <see cref="Speed"/> units a second and back by <see cref="Period"/> when it has
/// gone that far: with its picture drawn twice, <see cref="Period"/> apart, it scrolls past without an end.
/// </summary>
public sealed class UIDrift : Component
{
    public float Speed { get; set; }

    public float Period { get; set; }

    private float? startX;
    private float offset;

    protected internal override void Update()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null || Period <= 0f)
        {
            return;
        }
        startX ??= rect.AnchoredPosition.X;
        offset = (offset + Speed * Runtime.Time.DeltaTime) % Period;
        rect.AnchoredPosition = new Vector2(startX.Value - offset, rect.AnchoredPosition.Y);
    }
}

/// <summary>
/// Sparkles twinkling over a rectangle: a handful of star glints that swell and fade in turn, for a moment
/// worth celebrating (a level gained, a figure won). Built once; each frame only moves their scale and alpha.
/// </summary>
public sealed class UISparkles : Component
{
    public const string SPRITE = "taxi.sparkle/normal";

    public int Count { get; set; } = 7;

    /// <summary>Where the glints stand, in the object's own rectangle's units from its centre.</summary>
    public Vector2 Area { get; set; } = new(300f, 160f);

    public float Size { get; set; } = 30f;

    /// <summary>How long one glint lives; the glints are spread over it.</summary>
    public float Period { get; set; } = 1.4f;

    public int Seed { get; set; } = 7;

    private readonly List<(SceneObject Obj, CanvasGroup Group, float Offset)> glints = new();
    private float time;

    protected internal override void Start()
    {
        var random = new Random(Seed);
        for (int i = 0; i < Count; i++)
        {
            var obj = GameObject.CreateChild("Sparkle" + i);
            float x = ((float)random.NextDouble() - 0.5f) * Area.X, y = ((float)random.NextDouble() - 0.5f) * Area.Y;
            obj.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(Size, Size));
            obj.AddComponent(new UIImage { Sprite = SPRITE, RaycastTarget = false });
            var group = obj.AddComponent(new CanvasGroup { BlocksRaycasts = false });
            group.Alpha = 0f;
            glints.Add((obj, group, i / (float)Count * Period));
        }
    }

    protected internal override void Update()
    {
        time += Runtime.Time.DeltaTime;
        // With reduced motion the glints glow softly in place: less bright at their peak, hardly swelling.
        float motion = Comforts.Motion.Scale(Runtime);
        foreach (var (obj, group, offset) in glints)
        {
            float p = ((time + offset) % Period) / Period;
            float swell = MathF.Sin(p * MathF.PI);
            group.Alpha = swell * (0.5f + 0.5f * motion);
            float s = 0.35f + 0.75f * (motion < 1f ? 0.8f + 0.2f * swell * motion : swell);
            obj.LocalScale = new Vector3(s, s, 1f);
        }
    }
}

/// <summary>
/// Coins that fly from where an amount is written to where the money is kept: each leaves in turn, arcs over
/// and lands, shrinking, as the money takes it. Played once when the piece starts; positions are in the
/// parent's rectangle's units from its centre.
/// </summary>
public sealed class UICoinBurst : Component
{
    public const string SPRITE = "ui.coin/gold";

    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    public int Count { get; set; } = 8;

    public float Size { get; set; } = 26f;

    /// <summary>Seconds one coin takes, and between one coin and the next.</summary>
    public float Flight { get; set; } = 0.5f;

    public float Stagger { get; set; } = 0.07f;

    /// <summary>How high the arc rises over the straight line.</summary>
    public float Lift { get; set; } = 60f;

    private readonly List<(RectTransform Rect, CanvasGroup Group)> coins = new();
    private float time;

    /// <summary>True once every coin has landed.</summary>
    public bool Done => time >= Stagger * (Count - 1) + Flight;

    protected internal override void Start()
    {
        for (int i = 0; i < Count; i++)
        {
            var obj = GameObject.CreateChild("Coin" + i);
            var rect = obj.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), From, new Vector2(Size, Size));
            obj.AddComponent(new UIImage { Sprite = SPRITE, RaycastTarget = false });
            var group = obj.AddComponent(new CanvasGroup { BlocksRaycasts = false });
            group.Alpha = 0f;
            coins.Add((rect, group));
        }
    }

    protected internal override void Update()
    {
        time += Runtime.Time.DeltaTime;
        // With reduced motion the coins glide nearly straight, with little arc.
        float lift = Lift * Comforts.Motion.Scale(Runtime);
        for (int i = 0; i < coins.Count; i++)
        {
            var (rect, group) = coins[i];
            float t = (time - i * Stagger) / Flight;
            if (t <= 0f || t >= 1f)
            {
                group.Alpha = 0f;
                continue;
            }
            // Eased in and out along the line, a parabola above it; each coin a little to one side.
            float e = t * t * (3f - 2f * t);
            float side = (i % 3 - 1) * 14f;
            var p = From + (To - From) * e + new Vector2(side * (1f - e), lift * 4f * t * (1f - t));
            rect.AnchoredPosition = p;
            group.Alpha = t < 0.15f ? t / 0.15f : 1f;
            float s = 1f - 0.45f * e;
            rect.GameObject.LocalScale = new Vector3(s, s, 1f);
        }
    }
}
