namespace Noctavel.Conversation;

/// <summary>
/// Keeps a bubble next to its speaker: above or below depending on where the speaker is on screen (with a
/// 35-unit hysteresis), its tail aimed at the speaker within ±95 units, easing after it, and shrinking the
/// font in 2-point steps while the bubble runs off the screen. Everything it decides is plain state a renderer reads.
/// </summary>
public class FukidashiChaserCR : Component
{
    public const string TAGNAME_FUKIDASHIANCHOR_UP = "FukidashiAnchor_Up";
    public const string TAGNAME_FUKIDASHIANCHOR_DOWN = "FukidashiAnchor_Down";
    public const float TOP_MARGIN = 100f;
    public const float TEXT_PADDING = 16f;

    private SceneObject speaker;
    private SceneObject canvas;
    private float fontFitTimer;
    private string measuredText;
    private float measuredSize;
    private float measuredWidth;
    private ITextMeasurer measuredBy;
    private float measuredHeight;

    public FukidashiShapeType FukidashiShapeType { get; set; } = FukidashiShapeType.Normal;

    public UIImage Image_Fukidashi { get; set; }

    public UIImage Image_CursolUp { get; set; }

    public UIImage Image_CursolDown { get; set; }

    public UIText Text { get; set; }

    public SceneObject UpAnchor { get; private set; }

    public SceneObject DownAnchor { get; private set; }

    public float Cursol_Min_X { get; set; } = -95f;

    public float Cursol_Max_X { get; set; } = 95f;

    public float Fukidashi_X { get; set; }

    public float AboveLocalPosY { get; set; }

    public float Max_FontSize { get; set; } = 20f;

    public float Min_FontSize { get; set; } = 10f;

    public Vector2 Vec2_BottomLeft { get; private set; }

    public Vector2 Vec2_TopLeft { get; private set; }

    public float Interval_AutoFitFontSize { get; set; } = 0.05f;

    public bool FreezeY { get; set; }

    public float PlayY { get; set; } = 35f;

    public float TargetPositionY { get; private set; }

    public float ChaseSpeedYPerSec { get; set; } = 20f;

    public bool IsAboveHalf { get; private set; }

    /// <summary>
    /// The band of the screen (bottom and top, screen units) the bubble's body must stay inside, clear of the
    /// ride's displays and the skip button; none keeps it to the canvas.
    /// </summary>
    public Func<(float Bottom, float Top)> ClearArea { get; set; }

    /// <summary>Current font size of the bubble's text.</summary>
    public float FontSize => Text?.FontSize ?? Max_FontSize;

    public Animator Animator => GetComponent<Animator>();

    private RectTransform Rect => GetComponent<RectTransform>();

    public SceneObject Speaker
    {
        get => speaker;
        set
        {
            speaker = value;
            UpAnchor = DownAnchor = null;
            if (value != null)
            {
                foreach (var child in value.Children)
                {
                    if (child.Tag == TAGNAME_FUKIDASHIANCHOR_UP)
                    {
                        UpAnchor = child;
                    }
                    else if (child.Tag == TAGNAME_FUKIDASHIANCHOR_DOWN)
                    {
                        DownAnchor = child;
                    }
                }
                UpAnchor ??= value;
                DownAnchor ??= value;
            }
            PlaceNow();
        }
    }

    /// <summary>The screen layer the bubble lives on; none is ignored.</summary>
    public SceneObject Canvas
    {
        get => canvas;
        set
        {
            if (value == null)
            {
                return;
            }
            canvas = value;
            ReadCanvasCorners();
            PlaceNow();
        }
    }

    public void NewPageWasSet() => SetFontSize(Max_FontSize);

    /// <summary>How far the tail lifts the bubble off its anchor: negative when the bubble hangs below.</summary>
    public float GetCursolOffset(bool isAboveHalf)
    {
        float h = Image_CursolUp?.RectTransform.Size.Y ?? 0f;
        float factor = FukidashiShapeType switch
        {
            FukidashiShapeType.MokuMoku => 0.5f,
            FukidashiShapeType.Hard => 0.3f,
            _ => 1f,
        };
        return (isAboveHalf ? -1f : 1f) * h * factor;
    }

    protected internal override void Start() => ReadCanvasCorners();

    protected internal override void Update()
    {
        if (speaker == null || speaker.IsDestroyed || canvas == null)
        {
            return;
        }
        bool above = DecideAbove(initial: false);
        if (above != IsAboveHalf)
        {
            IsAboveHalf = above;
            SetFontSize(Max_FontSize);
        }
        if (Image_Fukidashi != null)
        {
            var rt = Image_Fukidashi.RectTransform;
            rt.Pivot = new Vector2(0.5f, above ? 1f : 0f);
            rt.AnchoredPosition = Vector2.Zero;
        }
        Animator?.SetBool("isAboveHalf", above);
        var anchor = CanvasPoint(AnchorFor(above));
        float tailX = Math.Clamp(anchor.X - Fukidashi_X, Cursol_Min_X, Cursol_Max_X);
        // Hanging below the speaker the tail points up from the bubble's top, standing above it the tail points down.
        AimTail(Image_CursolUp, tailX, above);
        AimTail(Image_CursolDown, tailX, !above);
        FitBubbleHeight();
        FukidashiChase(anchor, above, setPositionNow: false);
        fontFitTimer += Time.DeltaTime;
        if (fontFitTimer >= Interval_AutoFitFontSize)
        {
            fontFitTimer = 0f;
            AutoFitFontSize();
        }
    }

    private static void AimTail(UIImage tail, float x, bool visible)
    {
        if (tail == null)
        {
            return;
        }
        var p = tail.RectTransform.AnchoredPosition;
        tail.RectTransform.AnchoredPosition = new Vector2(x, p.Y);
        tail.GameObject.SetActive(visible);
    }

    private void PlaceNow()
    {
        if (speaker == null || canvas == null)
        {
            return;
        }
        IsAboveHalf = DecideAbove(initial: true);
        FitBubbleHeight();
        FukidashiChase(CanvasPoint(AnchorFor(IsAboveHalf)), IsAboveHalf, setPositionNow: true);
    }

    private bool DecideAbove(bool initial)
    {
        if (CanvasPoint(UpAnchor).Y > Vec2_TopLeft.Y - TOP_MARGIN)
        {
            return true;
        }
        float line = initial ? AboveLocalPosY : AboveLocalPosY + (IsAboveHalf ? -PlayY : PlayY);
        return CanvasPoint(DownAnchor).Y > line;
    }

    private SceneObject AnchorFor(bool above) => above ? DownAnchor ?? speaker : UpAnchor ?? speaker;

    public void FukidashiChase(Vector2 anchor, bool isAboveHalf, bool setPositionNow)
    {
        if (FreezeY || Rect == null)
        {
            return;
        }
        float y = isAboveHalf ? MathF.Min(anchor.Y, Vec2_TopLeft.Y) : MathF.Max(anchor.Y, Vec2_BottomLeft.Y);
        y = KeepClear(y + GetCursolOffset(isAboveHalf), isAboveHalf);
        if (MathF.Abs(y - TargetPositionY) > PlayY)
        {
            TargetPositionY = y;
        }
        // The dead zone may leave the target a little outside the clear band: the band wins.
        TargetPositionY = KeepClear(TargetPositionY, isAboveHalf);
        if (setPositionNow)
        {
            TargetPositionY = y;
            Rect.AnchoredPosition = new Vector2(Fukidashi_X, y);
            return;
        }
        float t = Math.Clamp(ChaseSpeedYPerSec * Time.DeltaTime, 0f, 1f);
        Rect.AnchoredPosition = Vector2.Lerp(Rect.AnchoredPosition, new Vector2(Fukidashi_X, TargetPositionY), t);
    }

    /// <summary>The band the bubble's body stays in, in the canvas's coordinates: the clear area, within the canvas.</summary>
    public (float Bottom, float Top) Band()
    {
        float bottom = Vec2_BottomLeft.Y;
        float top = Vec2_TopLeft.Y;
        if (ClearArea?.Invoke() is { } area && canvas != null)
        {
            bottom = MathF.Max(bottom, canvas.InverseTransformPoint(new Vector3(0f, area.Bottom, 0f)).Y);
            top = MathF.Min(top, canvas.InverseTransformPoint(new Vector3(0f, area.Top, 0f)).Y);
        }
        return (bottom, MathF.Max(top, bottom));
    }

    // Moves a bubble position so its body lies in the band; a body taller than the band keeps its top edge, where the text begins.
    private float KeepClear(float y, bool hanging)
    {
        if (Image_Fukidashi == null || (ClearArea == null && Vec2_TopLeft == Vec2_BottomLeft))
        {
            return y;
        }
        var (bottom, top) = Band();
        float h = Image_Fukidashi.RectTransform.Size.Y;
        float bodyTop = hanging ? y : y + h;
        bodyTop = Math.Clamp(bodyTop, MathF.Min(bottom + h, top), top);
        return hanging ? bodyTop : bodyTop - h;
    }

    private void AutoFitFontSize()
    {
        float edge = 0f;
        if (Image_Fukidashi == null)
        {
            Log.Error("Image Fukidashi is null.");
        }
        else
        {
            float y = Rect.AnchoredPosition.Y;
            float h = Image_Fukidashi.RectTransform.Size.Y;
            edge = IsAboveHalf ? y - h : y + h;
        }
        var (bottom, top) = Band();
        bool offScreen = IsAboveHalf ? edge < bottom : edge > top;
        if (offScreen && FontSize > Min_FontSize)
        {
            SetFontSize(MathF.Max(Min_FontSize, FontSize - 2f));
        }
    }

    // The bubble image grows with its text, as a content-size fitter would.
    private void FitBubbleHeight()
    {
        if (Image_Fukidashi == null || Text == null)
        {
            return;
        }
        var rt = Image_Fukidashi.RectTransform;
        float width = rt.Size.X - 2f * TEXT_PADDING;
        var measurer = Runtime.Singleton<TextMeasurement>().Measurer;
        string text = Text.Text;
        // Measuring wraps the whole text: do it again only when the text, its size, the width or the measurer changed.
        if (!ReferenceEquals(text, measuredText) || Text.FontSize != measuredSize || width != measuredWidth || measurer != measuredBy)
        {
            measuredText = text;
            measuredSize = Text.FontSize;
            measuredWidth = width;
            measuredBy = measurer;
            measuredHeight = measurer.Measure(text, measuredSize, width).Y;
        }
        float h = measuredHeight + 2f * TEXT_PADDING;
        if (MathF.Abs(rt.SizeDelta.Y - h) > 0.01f)
        {
            rt.SizeDelta = new Vector2(rt.SizeDelta.X, h);
        }
    }

    private void SetFontSize(float size)
    {
        if (Text != null)
        {
            Text.FontSize = size;
        }
    }

    private void ReadCanvasCorners()
    {
        var rt = canvas?.GetComponent<RectTransform>();
        if (rt != null)
        {
            var r = rt.Rect;
            Vec2_BottomLeft = new Vector2(r.X, r.Y);
            Vec2_TopLeft = new Vector2(r.X, r.Y + r.Height);
        }
    }

    /// <summary>An object's place in the canvas's coordinates: interface objects are already in screen units, world objects go through the camera.</summary>
    public Vector2 CanvasPoint(SceneObject target)
    {
        if (target == null || canvas == null)
        {
            return Vector2.Zero;
        }
        var screen = target.Position;
        if (target.GetComponentInParent<Canvas>() == null)
        {
            var camera = GameObject.Scene.FindComponent<OrthoCamera>();
            if (camera != null)
            {
                screen = camera.WorldToScreenPoint(target.Position);
            }
        }
        var local = canvas.InverseTransformPoint(new Vector3(screen.X, screen.Y, 0f));
        return new Vector2(local.X, local.Y);
    }
}
