namespace Noctavel.Ride;

/// <summary>
/// The steering panel and its cursor as code templates, laid out on the 540×960 portrait canvas: a solid
/// dashboard over the lower half holding the wheel (ring centre 250 units above the bottom) with the speed
/// window above it, the speed dial and the drive sign with the combo in its upper corners, the reward badges
/// and the item button with its gauge in its lower corners, miss remarks over the wheel's lower half; the
/// clock, distance and destination bar in a bar at the top (the top-right corner left to the skip button)
/// with the banner lane under it: the time warning (which turns into the give-up button), the item card and the
/// speed banner, two at most at a time.
/// Each piece that shows only in some state says so with a <see cref="ShownByStateCR"/>.
/// Object names are the ones tests press and drawers key on.
/// </summary>
public static partial class PanelHandleTemplate
{
    public const float WheelSize = 320f;
    public const float WheelHeight = 250f;
    public const float CursolSize = 56f;

    /// <summary>Height of the dashboard: the world shows above it.</summary>
    public const float ConsoleHeight = 500f;

    /// <summary>How far under the screen's top edge the banner lane ends: speech bubbles keep below it.</summary>
    public const float LaneBottomFromTop = BannerLaneCR.CENTRE_FROM_TOP + BannerLaneCR.HEIGHT / 2f;

    /// <summary>Which banner of the lane takes a place first: a button to press before a warning before news.</summary>
    public enum LanePriority
    {
        TimeCaution = 0,
        TutorialClock = 1,
        Item = 2,
        Speed = 3,
    }

    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    // The speed window in the dashboard's lip, between the ring's top and the dashboard's edge: clear of a cursor at the top of the ring.
    public static readonly Vector2 SpeedWindow = new(0f, ConsoleHeight - 30f);


    /// <summary>The cursor: a radial count-down picture with its seconds written on it.</summary>
    public static Template<CursolHandleCR> Cursol() => new("CursolHandle", root =>
    {
        root.AddComponent<RectTransform>().Anchor(Middle, new Vector2(CursolSize, CursolSize));
        root.AddComponent<Animator>();
        var image = root.AddComponent(new UIImage { Sprite = "ui.cursor/normal", FillMethod = FillMethod.Radial360, FillOrigin = FillOrigin.Top, RaycastTarget = false });
        // Its time left as a ring that empties and turns from green to red: the count-down reads at a glance.
        var ring = Image(root, "TimeRing", "hud.hint/timering", Middle, Vector2.Zero, new Vector2(CursolSize + 12f, CursolSize + 12f));
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.Color = UIKit.GREEN;
        var text = Text(root, "TextMain", Middle, Vector2.Zero, new Vector2(CursolSize, CursolSize), 20f);
        // White seconds on the yellow arrow need a dark ring to read.
        text.Outline = UIBuild.INK;
        var cursol = root.AddComponent(new CursolHandleCR { ImageMain = image, TextMain = text, TimeRing = ring });
        Shown(ring.GameObject, () => cursol.Show && cursol.TimerStarted);
        // A taken or missed mark goes with its tick or cross alone, not its frozen seconds.
        Shown(text.GameObject, () => cursol.Show);
        return cursol;
    });

    public static Template<PanelHandleCR> Panel() => new(nameof(UIType.PanelHandle), Build);

    /// <summary>Fills a fresh root object with the whole panel; usable as the build of any panel template.</summary>
    public static PanelHandleCR Build(SceneObject root)
    {
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Animator>();
        var panel = new PanelHandleCR { UIType = UIType.PanelHandle, CursolTemplate = Cursol() };
        LowHealthEdge(root, panel);

        panel.ImageConsole = Image(root, "ImageConsole", "hud.console/normal", Bottom, new Vector2(0f, ConsoleHeight / 2f), new Vector2(RuntimeOptions.ReferenceWidth, ConsoleHeight));
        panel.Handle = Wheel(root, panel);
        panel.Canvas08 = Box(root, "Canvas08", Middle, Vector2.Zero, Vector2.Zero).GameObject;
        panel.Canvas08.GetComponent<RectTransform>().Stretch();

        panel.TextSpeed = Text(root, "TextSpeed", Bottom, SpeedWindow, new Vector2(170f, 38f), 30f);
        panel.TextSpeed.Color = UIBuild.GOLD;
        panel.SpeedMeter = Meter(root);
        panel.DriveSignCR = DriveSign(root);
        panel.TextCombo = Text(root, "TextCombo", BottomRight, new Vector2(-64f, 420f), new Vector2(120f, 30f), 20f);
        panel.TextCombo.Color = UIKit.CREAM;
        panel.TextCombo.AutoSize = true;
        panel.TextCombo.AutoSizeMin = 12f;
        panel.GuageItem = ItemGauge(root);
        panel.ButtonItem = ItemButton(root, panel);
        panel.OverSpeedCR = OverSpeed(root);
        panel.RewardOmotenashiMAX = Reward(root, "RewardOmotenashiMAX", "オモテナシMAX", new Vector2(64f, 86f));
        panel.RewardPayDouble = Reward(root, "RewardPayDouble", "料金2倍", new Vector2(64f, 40f));
        Pop(root, "TextCursolTimeout", "hud.pill/red", "タイムアウト！", () => panel.RunResult.CursolTimeOutCount);
        Pop(root, "TextAbruptSteering", "hud.pill/red", "急ハンドル！", () => panel.RunResult.AdruptSteeringCount);

        TopBar(root);
        // The last stretch lights the distance up in green.
        // Centred, clear of the skip button that the ride's talks put in the top-right corner.
        var lastStretch = Image(root, "LeftDistanceBig", "hud.pill/green", TopLeft, new Vector2(284f, -44f), new Vector2(160f, 50f));
        var distance = Text(root, "LeftDistance", TopLeft, new Vector2(284f, -44f), new Vector2(200f, 48f), 34f);
        panel.LeftDistance = distance.GameObject.AddComponent(new LeftDistanceCR { TextDistance = distance });
        var left = panel.LeftDistance;
        Shown(lastStretch.GameObject, () => left.Status == LeftDistanceCR.StatusType.Big);
        panel.LeftForDestinationCR = DestinationBar(root);
        var clock = Text(root, "LeftTimeClock", TopLeft, new Vector2(96f, -44f), new Vector2(140f, 48f), 32f);
        panel.LeftTimeClock = clock.GameObject.AddComponent(new LeftTimeClockCR { TextTime = clock });
        // Added once its banners are built, so it arranges them after their own looks have run each frame.
        var lane = new BannerLaneCR();
        (panel.TimeCaution, panel.ButtonGiveUp) = TimeCaution(root, lane, panel);
        panel.SpeedEffect = SpeedBanner(root, lane, panel);
        panel.AntiMotionSickness = AntiNausea(root, lane, panel);
        KeyHelp(root, panel);
        panel.PanelPause = Box(root, "PanelPause", Middle, Vector2.Zero, Vector2.Zero).GameObject;
        panel.CountDownSounder = root.AddComponent<CountDownSounder>();
        panel.CameraCR = root.AddComponent<PanelHandle_CameraCR>();
        root.AddComponent(lane);
        return root.AddComponent(panel);
    }

    // On the wheel's lower half, inside the cursors' ring so it never hides one: the keys that turn it.
    private static void KeyHelp(SceneObject root, PanelHandleCR panel)
    {
        var size = new Vector2(176f, 46f);
        var card = Image(root, "SteeringKeyHelp", "hud.pill/dark", Bottom, new Vector2(0f, WheelHeight - 70f), size);
        var text = Text(card.GameObject, "Text", Middle, Vector2.Zero, size - new Vector2(10f, 4f), 14f);
        text.Text = SteeringKeyHelpCR.TEXT;
        text.Color = UIKit.RUMOUR_CYAN;
        var help = card.GameObject.AddComponent(new SteeringKeyHelpCR { PanelHandle = panel });
        Shown(card.GameObject, () => help.Showing);
    }

    private static HandleCR Wheel(SceneObject root, PanelHandleCR panel)
    {
        var rt = Box(root, "Handle", Bottom, new Vector2(0f, WheelHeight), new Vector2(WheelSize, WheelSize));
        var wheel = Image(rt.GameObject, "Wheel", "ui.wheel/normal", Middle, Vector2.Zero, new Vector2(WheelSize, WheelSize));
        // The steering rate sits under the ring, at the dashboard's foot, where no cursor reaches.
        var under = new Vector2(0.5f, 0f);
        var rateAt = new Vector2(0f, 24f - (WheelHeight - WheelSize / 2f));
        Image(rt.GameObject, "GuageHandleSpeedFrame", "ui.gauge/frame", under, rateAt, new Vector2(168f, 18f));
        var rate = Image(rt.GameObject, "GuageHandleSpeed", "ui.gauge/fill", under, rateAt, new Vector2(160f, 12f));
        rate.FillMethod = FillMethod.Horizontal;
        var gauge = rate.GameObject.AddComponent(new GuageCR { Fill = rate, MAX_VALUE = HandleCR.ANGLE_VALUE_TOOFAST });
        return rt.GameObject.AddComponent(new HandleCR { PanelHandle = panel, Wheel = wheel.GameObject, GuageHandleSpeed = gauge });
    }

    // Under everything the panel shows: the screen's edges beat red while a passenger is close to sick.
    private static void LowHealthEdge(SceneObject root, PanelHandleCR panel)
    {
        var edge = Box(root, "LowHealthEdge", Middle, Vector2.Zero, Vector2.Zero);
        edge.Stretch();
        edge.GameObject.AddComponent(new UIImage { Sprite = LowHealthPulseCR.SPRITE, Color = UIKit.RED, RaycastTarget = false });
        var group = edge.GameObject.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        group.Alpha = 0f;
        edge.GameObject.AddComponent(new LowHealthPulseCR { Handle = panel, Group = group });
    }

    private static RectTransform Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        parent.CreateChild(name).AddComponent<RectTransform>().Place(anchor, anchor, Middle, position, size);

    private static UIImage Image(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = Box(parent, name, anchor, position, size);
        return rt.GameObject.AddComponent(new UIImage { Sprite = sprite, RaycastTarget = false });
    }

    private static UIText Text(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var rt = Box(parent, name, anchor, position, size);
        return rt.GameObject.AddComponent(new UIText { FontSize = UIKit.Type(fontSize), Alignment = TextAnchor.MiddleCenter });
    }
}
