namespace Noctavel.Screens;

/// <summary>
/// The ending credits of a series, with the player's standing (progress, figures, money, the taxi's levels).
/// While they scroll a finger held down plays them <see cref="FAST_SPEED"/> times as fast; once they have
/// scrolled to the end a touch that ends finishes them and the ride controller continues the story
/// (<see cref="IReceiveRideEvent.FinishEndroll"/>). Modes only ever go Animating → FInished → Dissapear.
/// </summary>
public class PanelEndrollCR : PanelBaseCR
{
    public enum ModeType
    {
        Animating = 0,
        FInished = 1,
        Dissapear = 2,
    }

    public const float FAST_SPEED = 5f;

    /// <summary>How long the credits take to scroll at normal speed.</summary>
    public const float SCROLL_TIME = 24f;

    public UIText TextProgress { get; set; }

    public UIText TextFigure { get; set; }

    public UIText TextMoney { get; set; }

    public UIText TextDirty { get; set; }

    public UIText TextGrill { get; set; }

    public UIText TextTire { get; set; }

    public UIText TextSus { get; set; }

    public UIText TextOmotenashi { get; set; }

    public UIText TextEngine { get; set; }

    /// <summary>The scrolling column; it rises from below its view over the scroll.</summary>
    public RectTransform Content { get; set; }

    /// <summary>The standing's card at the column's foot: the scroll ends with it in the middle of the view (null: the column scrolls out).</summary>
    public RectTransform LastCard { get; set; }

    public ModeType Mode { get; private set; } = ModeType.Animating;

    protected override AnimatorController CreateController() => ServicePanelClips.Controller(GetType().Name,
        new Clip(SCROLL_TIME).AtEnd(nameof(OnAnimationFinished)));

    /// <summary>Fills the standing from the save, the series' stories and the series' figures.</summary>
    public void Init(SeriesType series, StoryInfoList storyInfoList, CustomerListCR customerList)
    {
        var data = Runtime.Singleton<DataCR>();
        SetText(TextProgress, Constants.GetString_EndrollProgress(storyInfoList?.GetProgress(series) ?? 0f));
        int owned = customerList?.GetFigureCount_Own(series, data.IsFigure_Own) ?? 0;
        SetText(TextFigure, Constants.GetString_EndrollFigure(owned, customerList?.GetFigureCount_Total(series) ?? 0));
        SetText(TextMoney, NumberText.Plain(data.Money));
        SetUpgrade(TextDirty, UpgradeType.Dirty, data);
        SetUpgrade(TextGrill, UpgradeType.FrontGril, data);
        SetUpgrade(TextTire, UpgradeType.Tire, data);
        SetUpgrade(TextSus, UpgradeType.Sus, data);
        SetUpgrade(TextOmotenashi, UpgradeType.ItemLevel, data);
        SetUpgrade(TextEngine, UpgradeType.Engine, data);
    }

    private static void SetUpgrade(UIText text, UpgradeType type, DataCR data) =>
        SetText(text, Constants.GetString_Upgrade_Status(type, data.GetUpgradeLevel(type)));

    private static void SetText(UIText text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }

    protected internal override void Update()
    {
        var phase = Runtime.Input.Phase;
        switch (Mode)
        {
            case ModeType.Animating:
                if (phase == TouchInfo.Began)
                {
                    Animator.Speed = FAST_SPEED;
                }
                else if (phase == TouchInfo.Ended)
                {
                    Animator.Speed = 1f;
                }
                break;
            case ModeType.FInished:
                if (phase == TouchInfo.Ended)
                {
                    Mode = ModeType.Dissapear;
                    SE(SoundCR.SoundType.ButtonPushed);
                    Send<IReceiveRideEvent>(EventReceiver, r => r.FinishEndroll());
                }
                break;
        }
    }

    protected internal override void LateUpdate() => Scroll();

    /// <summary>The end of the scrolling.</summary>
    public void OnAnimationFinished()
    {
        if (Mode == ModeType.Animating)
        {
            Mode = ModeType.FInished;
        }
    }

    private void Scroll()
    {
        var parent = Content?.GameObject.Parent?.GetComponent<RectTransform>();
        if (parent == null)
        {
            return;
        }
        float t = Mode == ModeType.Animating && Animator.IsInState(PanelClips.Appear) ? Animator.NormalizedTime : 1f;
        float from = -parent.Rect.Height;
        float to = Content.SizeDelta.Y;
        if (LastCard != null)
        {
            // Where the card's middle sits in the middle of the view.
            float middle = -LastCard.AnchoredPosition.Y + LastCard.SizeDelta.Y / 2f;
            to = middle - parent.Rect.Height / 2f;
        }
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, from + (to - from) * Math.Clamp(t, 0f, 1f));
    }
}
