/*
 * Builds the driving screen's object tree in code and returns the component that ties it together.
 * Build creates the panel component first, has the helper methods add the parts below the root,
 * stores what they return on the panel and attaches the panel to the root at the end. The wheel,
 * the item button and the give-up button receive the panel while it is still being filled, so its
 * other members cannot be relied on during the build. Nothing is kept between builds apart from
 * constants and anchor points.
 */
namespace Noctavel.Ride;

/// <summary>
/// The steering panel and its cursor as code templates, laid out on the 540×960 portrait canvas: the
/// console and the wheel in the lower half (ring centre 250 units above the bottom), speed, combo and
/// item gauge around it, the item button in the lower right corner, distance, clock and the time warning
/// (which turns into the give-up button) at the top. Object names are the ones tests press and drawers key on.
/// </summary>
public static class PanelHandleTemplate
{
    public const float WheelSize = 320f;
    /// <summary>
    /// Height of the ring's centre above the bottom edge; the item gauge is centred on it too, so a
    /// change moves both.
    /// </summary>
    public const float WheelHeight = 250f;
    public const float CursolSize = 56f;

    /// <summary>
    /// Anchor points are fractions of the parent, with (0, 0) at the lower left and (1, 1) at the
    /// upper right. Offsets from Bottom therefore go up with positive y, while offsets from Top
    /// need negative y to stay on the screen.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>The cursor: a radial count-down picture with its seconds written on it.</summary>
    public static Template<CursolHandleCR> Cursol() => new("CursolHandle", root =>
    {
        root.AddComponent<RectTransform>().Anchor(Middle, new Vector2(CursolSize, CursolSize));
        root.AddComponent<Animator>();
        // The picture sits on the root itself and its fill starts at twelve o'clock; with
        // RaycastTarget off it does not take presses meant for what lies beneath.
        var image = root.AddComponent(new UIImage { Sprite = "handle_cursol", FillMethod = FillMethod.Radial360, FillOrigin = FillOrigin.Top, RaycastTarget = false });
        var text = Text(root, "TextMain", Middle, Vector2.Zero, new Vector2(CursolSize, CursolSize), 18f);
        return root.AddComponent(new CursolHandleCR { ImageMain = image, TextMain = text });
    });

    public static Template<PanelHandleCR> Panel() => new(nameof(UIType.PanelHandle), Build);

    /// <summary>Fills a fresh root object with the whole panel; usable as the build of any panel template.</summary>
    public static PanelHandleCR Build(SceneObject root)
    {
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Animator>();
        var panel = new PanelHandleCR { UIType = UIType.PanelHandle, CursolTemplate = Cursol() };

        panel.ImageConsole = Image(root, "ImageConsole", "handle_console", Bottom, new Vector2(0f, 240f), new Vector2(540f, 480f));
        panel.Handle = Wheel(root, panel);
        // The zero size is provisional: the Stretch that follows makes this layer fill the root.
        panel.Canvas08 = Box(root, "Canvas08", Middle, Vector2.Zero, Vector2.Zero).GameObject;
        panel.Canvas08.GetComponent<RectTransform>().Stretch();

        // The wheel ends at 250 + 160 = 410 above the bottom; speed covers 450 to 490 and combo
        // 490 to 530, so the two texts touch without overlapping.
        panel.TextSpeed = Text(root, "TextSpeed", Bottom, new Vector2(0f, 470f), new Vector2(200f, 40f), 28f);
        panel.TextCombo = Text(root, "TextCombo", Bottom, new Vector2(0f, 510f), new Vector2(240f, 40f), 24f);
        panel.SpeedMeter = Meter(root);
        panel.DriveSignCR = Image(root, "DriveSign", "handle_drivesign", new Vector2(1f, 0f), new Vector2(-80f, 470f), new Vector2(120f, 60f))
            .GameObject.AddComponent<PanelHandleDriveSignCR>();
        panel.GuageItem = ItemGauge(root);
        panel.ButtonItem = ItemButton(root, panel);
        var overSpeed = Text(root, "OverSpeed", Bottom, new Vector2(0f, 430f), new Vector2(200f, 30f), 20f);
        panel.OverSpeedCR = overSpeed.GameObject.AddComponent(new OverSpeedCR { TextSpeed = overSpeed });
        panel.RewardOmotenashiMAX = Reward(root, "RewardOmotenashiMAX", new Vector2(70f, 130f));
        panel.RewardPayDouble = Reward(root, "RewardPayDouble", new Vector2(70f, 170f));

        var distance = Text(root, "LeftDistance", Top, new Vector2(0f, -60f), new Vector2(300f, 50f), 32f);
        panel.LeftDistance = distance.GameObject.AddComponent(new LeftDistanceCR { TextDistance = distance });
        panel.LeftForDestinationCR = DestinationBar(root);
        var clock = Text(root, "LeftTimeClock", new Vector2(0f, 1f), new Vector2(90f, -60f), new Vector2(140f, 50f), 28f);
        panel.LeftTimeClock = clock.GameObject.AddComponent(new LeftTimeClockCR { TextTime = clock });
        (panel.TimeCaution, panel.ButtonGiveUp) = TimeCaution(root, panel);
        panel.SpeedEffect = SpeedBanner(root);
        panel.AntiMotionSickness = AntiNausea(root);
        panel.PanelPause = Box(root, "PanelPause", Middle, Vector2.Zero, Vector2.Zero).GameObject;
        panel.CountDownSounder = root.AddComponent<CountDownSounder>();
        panel.CameraCR = root.AddComponent<PanelHandle_CameraCR>();
        return root.AddComponent(panel);
    }

    /// <summary>
    /// The picture is a child of the Handle box and a sibling of the rate bar, so turning it leaves
    /// the bar level and in place.
    /// </summary>
    private static HandleCR Wheel(SceneObject root, PanelHandleCR panel)
    {
        var rt = Box(root, "Handle", Bottom, new Vector2(0f, WheelHeight), new Vector2(WheelSize, WheelSize));
        var wheel = Image(rt.GameObject, "Wheel", "handle_wheel", Middle, Vector2.Zero, new Vector2(WheelSize, WheelSize));
        var rate = Image(rt.GameObject, "GuageHandleSpeed", "handle_rate", new Vector2(0.5f, 1f), new Vector2(0f, 12f), new Vector2(160f, 10f));
        rate.FillMethod = FillMethod.Horizontal;
        // The scale is taken from HandleCR's constant rather than repeated as a number, so the two
        // cannot drift apart.
        var gauge = rate.GameObject.AddComponent(new GuageCR { Fill = rate, MAX_VALUE = HandleCR.ANGLE_VALUE_TOOFAST });
        return rt.GameObject.AddComponent(new HandleCR { PanelHandle = panel, Wheel = wheel.GameObject, GuageHandleSpeed = gauge });
    }

    private static MeterCR Meter(SceneObject root)
    {
        var rt = Image(root, "SpeedMeter", "handle_meter", new Vector2(0f, 0f), new Vector2(80f, 470f), new Vector2(120f, 120f)).RectTransform;
        // Box gives the needle a centred pivot, so it turns about the dial's middle; at 100 long
        // it stays 10 inside the 120 dial at both ends.
        var needle = Image(rt.GameObject, "Needle", "handle_needle", Middle, Vector2.Zero, new Vector2(8f, 100f));
        return rt.GameObject.AddComponent(new MeterCR { Needle = needle.GameObject });
    }

    private static GuageItemCR ItemGauge(SceneObject root)
    {
        // Spans 130 to 370 in height (250 ± 120), which starts 20 above the item button's top edge
        // at 110.
        var fill = Image(root, "GuageItem", "handle_itemgauge", new Vector2(1f, 0f), new Vector2(-40f, WheelHeight), new Vector2(40f, 240f));
        fill.FillMethod = FillMethod.Vertical;
        return fill.GameObject.AddComponent(new GuageItemCR { Fill = fill, ShowTextTotal = false });
    }

    private static ButtonItemCR ItemButton(SceneObject root, PanelHandleCR panel)
    {
        var image = Image(root, "ButtonItem", "handle_item", new Vector2(1f, 0f), new Vector2(-60f, 60f), new Vector2(100f, 100f));
        // Image switches raycasts off, so a picture that is to be pressed must switch them on
        // again.
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent(new UIButton { Interactable = false });
        return image.GameObject.AddComponent(new ButtonItemCR { PanelHandle = panel, Button = button });
    }

    /// <summary>
    /// Nests the give-up button inside the caution picture at the same size and centre, so the
    /// button covers the caution exactly when it is shown. The button is built first because the
    /// caution component needs a reference to it.
    /// </summary>
    private static (TimeCautionCR, ButtonGiveUpCR) TimeCaution(SceneObject root, PanelHandleCR panel)
    {
        var caution = Image(root, "TimeCaution", "handle_timecaution", Top, new Vector2(0f, -150f), new Vector2(300f, 80f));
        var image = Image(caution.GameObject, "ButtonGiveUp", "handle_giveup", Middle, Vector2.Zero, new Vector2(300f, 80f));
        image.RaycastTarget = true;
        Text(image.GameObject, "Text", Middle, Vector2.Zero, new Vector2(300f, 80f), 28f).Text = "GIVE UP";
        var button = image.GameObject.AddComponent<UIButton>();
        var giveUp = image.GameObject.AddComponent(new ButtonGiveUpCR { Button = button, PanelHandle = panel });
        // Hides the button together with its label, which is its child, while the caution picture
        // around it stays active.
        image.GameObject.SetActive(false);
        return (caution.GameObject.AddComponent(new TimeCautionCR { ButtonGiveUp = giveUp }), giveUp);
    }

    private static LeftForDestinationCR DestinationBar(SceneObject root)
    {
        // Bar and road are both 400 wide and share a centre, so the bar's right end, where
        // MarkerStart hangs, is also the road's; a marker at local x = -200 stands halfway.
        var bar = Box(root, "LeftForDestination", Top, new Vector2(0f, -100f), new Vector2(400f, 20f));
        var road = Image(bar.GameObject, "Road", "handle_road", Middle, Vector2.Zero, new Vector2(400f, 12f));
        // The marker starts at the road's right end; its local x runs from 0 there to minus the road's width.
        var start = Box(bar.GameObject, "MarkerStart", new Vector2(1f, 0.5f), Vector2.Zero, Vector2.Zero);
        var marker = Image(start.GameObject, "TaxiMarker", "handle_taximarker", Middle, Vector2.Zero, new Vector2(30f, 30f));
        return bar.GameObject.AddComponent(new LeftForDestinationCR { Road = road.RectTransform, TaxiMarker = marker.GameObject });
    }

    private static SpeedEffectCR SpeedBanner(SceneObject root)
    {
        var box = Box(root, "SpeedEffect", Middle, new Vector2(0f, 100f), new Vector2(400f, 80f));
        return box.GameObject.AddComponent(new SpeedEffectCR
        {
            TextSpeedUp = Text(box.GameObject, "TextSpeedUp", Middle, Vector2.Zero, new Vector2(400f, 40f), 30f),
            TextSpeedDown = Text(box.GameObject, "TextSpeedDown", Middle, Vector2.Zero, new Vector2(400f, 40f), 30f),
        });
    }

    private static AntiMotionSicknessCR AntiNausea(SceneObject root)
    {
        var box = Box(root, "AntiMotionSickness", Middle, new Vector2(0f, 200f), new Vector2(400f, 120f));
        // Made before the title so that the title can be appended to its Texts list; the
        // count-down text is linked by its own property and not listed.
        var display = box.GameObject.AddComponent(new AntiMotionSicknessCR
        {
            TextCountDown = Text(box.GameObject, "TextCountDown", Middle, new Vector2(0f, -30f), new Vector2(300f, 40f), 30f),
        });
        var title = Text(box.GameObject, "TextTitle", Middle, new Vector2(0f, 20f), new Vector2(400f, 40f), 26f);
        title.Text = "おもてなしタイム";
        // The text is set, but none of its characters show until this count is raised.
        title.MaxVisibleCharacters = 0;
        display.Texts.Add(title);
        return display;
    }

    private static RewardCountCR Reward(SceneObject root, string name, Vector2 position)
    {
        var text = Text(root, name, new Vector2(0f, 0f), position, new Vector2(120f, 30f), 18f);
        return text.GameObject.AddComponent(new RewardCountCR { TextLeftCount = text });
    }

    /// <summary>
    /// Passing the anchor as both minimum and maximum pins the child to one point, so size is
    /// absolute; the middle pivot makes position the centre. Example: Handle at Bottom + (0, 250)
    /// with side 320 covers 90 to 410 in height.
    /// </summary>
    private static RectTransform Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        parent.CreateChild(name).AddComponent<RectTransform>().Place(anchor, anchor, Middle, position, size);

    /// <summary>
    /// Raycasts start off so that decoration does not swallow presses; pressable pictures turn them
    /// on after the call.
    /// </summary>
    private static UIImage Image(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = Box(parent, name, anchor, position, size);
        return rt.GameObject.AddComponent(new UIImage { Sprite = sprite, RaycastTarget = false });
    }

    private static UIText Text(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var rt = Box(parent, name, anchor, position, size);
        return rt.GameObject.AddComponent(new UIText { FontSize = fontSize, Alignment = TextAnchor.MiddleCenter });
    }
}
