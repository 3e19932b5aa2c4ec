namespace Noctavel.Services;

/// <summary>
/// A short full-screen "ひと休み…" card with a count-down, shown instead of a video where there is no
/// advertising network. It takes every tap while up, and when the count-down ends it goes away and
/// reports the break as watched.
/// </summary>
public class IntermissionCardCR : Component
{
    public const float DURATION = 5f;

    public const string TEXT_TITLE = "ひと休み…";

    /// <summary>Drawn above every panel.</summary>
    public const int SORTING_ORDER = 1000;

    public float LeftTime { get; private set; } = DURATION;

    public UIText CountText { get; set; }

    /// <summary>Filled by the share of the break still to run.</summary>
    public UIImage Bar { get; set; }

    public Action<AdShowResult> Done { get; set; }

    private bool finished;

    /// <summary>Puts a card on the scene's root canvas; false (nothing shown) when the scene has none.</summary>
    public static IntermissionCardCR Show(Scene scene, Action<AdShowResult> done)
    {
        var canvas = scene?.FindComponents<Canvas>().FirstOrDefault(c => c.IsRootCanvas);
        if (canvas == null)
        {
            return null;
        }
        var root = canvas.GameObject.CreateChild("PanelIntermission");
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = SORTING_ORDER });
        root.AddComponent(new UIImage { Color = UIColor.Black.WithAlpha(0.85f), RaycastTarget = true });
        // The break on a card of its own: the title, the seconds left in figures and a bar running down with them.
        PanelParts.Image(root, "Card", new Vector2(0.12f, 0.38f), new Vector2(0.88f, 0.64f), UIKit.PANEL);
        PanelParts.Text(root, "TextTitle", new Vector2(0f, 0.53f), new Vector2(1f, 0.62f), TEXT_TITLE, UIKit.TITLE);
        var count = PanelParts.Text(root, "TextCount", new Vector2(0f, 0.44f), new Vector2(1f, 0.53f), "", UIKit.FIGURE);
        count.Color = UIKit.GOLD;
        var frame = PanelParts.Image(root, "Bar", new Vector2(0.22f, 0.41f), new Vector2(0.78f, 0.43f), UIKit.GAUGE_FRAME);
        var fill = PanelParts.Image(frame.GameObject, "Fill", Vector2.Zero, Vector2.One, UIKit.GAUGE_FILL);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        var card = root.AddComponent(new IntermissionCardCR { CountText = count, Bar = fill, Done = done });
        card.ShowCount();
        return card;
    }

    protected internal override void Update()
    {
        if (finished)
        {
            return;
        }
        LeftTime = Math.Max(0f, LeftTime - Time.DeltaTime);
        ShowCount();
        if (LeftTime <= 0f)
        {
            finished = true;
            GameObject.Destroy();
            Done?.Invoke(AdShowResult.Finished);
        }
    }

    private void ShowCount()
    {
        if (CountText != null)
        {
            CountText.Text = ((int)Math.Ceiling(LeftTime)).ToString();
        }
        if (Bar != null)
        {
            Bar.FillAmount = LeftTime / DURATION;
        }
    }
}
