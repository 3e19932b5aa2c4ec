namespace Noctavel.Ride;

/// <summary>The steering panel's gauges, signs, banners and warnings around the wheel.</summary>
public static partial class PanelHandleTemplate
{
    private static MeterCR Meter(SceneObject root)
    {
        var rt = Image(root, "SpeedMeter", "hud.meter/dial", BottomLeft, new Vector2(64f, 440f), new Vector2(104f, 104f)).RectTransform;
        var needle = Image(rt.GameObject, "Needle", "hud.meter/needle", Middle, Vector2.Zero, new Vector2(8f, 100f));
        return rt.GameObject.AddComponent(new MeterCR { Needle = needle.GameObject });
    }

    // A plate that lights green for good driving and red for a miss, with its word on it.
    private static PanelHandleDriveSignCR DriveSign(SceneObject root)
    {
        var plate = Image(root, "DriveSign", "hud.sign/nothing", BottomRight, new Vector2(-64f, 470f), new Vector2(112f, 44f));
        var sign = plate.GameObject.AddComponent<PanelHandleDriveSignCR>();
        var size = new Vector2(112f, 44f);
        var idle = Text(plate.GameObject, "TextNothing", Middle, Vector2.Zero, size, 18f);
        idle.Text = "DRIVE";
        idle.Color = UIKit.CREAM.WithAlpha(0.8f);
        Shown(idle.GameObject, () => sign.Status == PanelHandleDriveSignCR.StatusType.Nothing);
        foreach (var (status, word, sprite) in new[]
        {
            (PanelHandleDriveSignCR.StatusType.Good, "GOOD!", "hud.sign/good"),
            (PanelHandleDriveSignCR.StatusType.Bad, "BAD…", "hud.sign/bad"),
        })
        {
            var look = Image(plate.GameObject, "Look" + status, sprite, Middle, Vector2.Zero, size);
            var text = Text(look.GameObject, "Text", Middle, Vector2.Zero, size, 22f);
            text.Text = word;
            text.Color = UIKit.CREAM;
            Shown(look.GameObject, () => sign.Status == status);
        }
        return sign;
    }

    private static GuageItemCR ItemGauge(SceneObject root)
    {
        var at = new Vector2(-26f, 241f);
        Image(root, "GuageItemFrame", "hud.gauge/frame", BottomRight, at, new Vector2(30f, 246f));
        var fill = Image(root, "GuageItem", "hud.gauge/pink", BottomRight, at, new Vector2(26f, 242f));
        fill.FillMethod = FillMethod.Vertical;
        return fill.GameObject.AddComponent(new GuageItemCR { Fill = fill, ShowTextTotal = false });
    }

    // Grey while the gauge fills, lit and pulsing once it is full, pink while its effect runs.
    private static ButtonItemCR ItemButton(SceneObject root, PanelHandleCR panel)
    {
        var size = new Vector2(92f, 92f);
        var image = Image(root, "ButtonItem", "hud.item/closed", BottomRight, new Vector2(-64f, 58f), size);
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent(new UIButton { Interactable = false });
        var item = image.GameObject.AddComponent(new ButtonItemCR { PanelHandle = panel, Button = button });
        var opened = Image(image.GameObject, "LookOpened", "hud.item/opened", Middle, Vector2.Zero, size);
        Shown(opened.GameObject, () => item.Status == ButtonItemCR.StatusType.Opened, blink: 1.5f);
        var usingNow = Image(image.GameObject, "LookUsing", "hud.item/using", Middle, Vector2.Zero, size);
        Shown(usingNow.GameObject, () => panel.NowItemUsing);
        var label = Image(image.GameObject, "Label", "hud.pill/dark", new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(88f, 24f));
        Text(label.GameObject, "Text", Middle, Vector2.Zero, new Vector2(88f, 24f), 14f).Text = "オモテナシ";
        return item;
    }

    // Shown only while over-speeding: a cyan pill over the speed window, saying the speed itself.
    private static OverSpeedCR OverSpeed(SceneObject root)
    {
        var pill = Image(root, "OverSpeed", "hud.pill/cyan", Bottom, SpeedWindow, new Vector2(280f, 42f));
        Text(pill.GameObject, "TextCaption", Middle, new Vector2(-64f, 0f), new Vector2(136f, 40f), 16f).Text = "OVER SPEED";
        var speed = Text(pill.GameObject, "TextSpeed", Middle, new Vector2(70f, 0f), new Vector2(120f, 40f), 24f);
        speed.Color = UIKit.CREAM;
        var over = pill.GameObject.AddComponent(new OverSpeedCR { TextSpeed = speed });
        Shown(pill.GameObject, () => over.Show);
        return over;
    }

    // A miss says what it was for a moment, on the wheel's lower half where the player is looking.
    private static void Pop(SceneObject root, string name, string sprite, string word, Func<int> signal)
    {
        var pill = Image(root, name, sprite, Bottom, new Vector2(0f, WheelHeight - 78f), new Vector2(200f, 40f));
        var text = Text(pill.GameObject, "Text", Middle, Vector2.Zero, new Vector2(200f, 40f), 22f);
        text.Text = word;
        pill.GameObject.AddComponent(new ShownByStateCR { HoldSeconds = 1.2f }).PopOn(signal);
    }

    // Hidden while the reward is not in stock: "残り0回" with nothing to count says nothing.
    private static RewardCountCR Reward(SceneObject root, string name, string caption, Vector2 position)
    {
        var badge = Image(root, name + "Badge", "hud.pill/dark", BottomLeft, position, new Vector2(116f, 42f));
        var title = Text(badge.GameObject, "TextCaption", Middle, new Vector2(0f, 9f), new Vector2(108f, 18f), 12f);
        title.Text = caption;
        title.Color = UIKit.RUMOUR_CYAN;
        var text = Text(badge.GameObject, name, Middle, new Vector2(0f, -8f), new Vector2(108f, 20f), 15f);
        string none = Constants.GetString_PanelHandle_LeftCount(0);
        Shown(badge.GameObject, () => text.Text.Length > 0 && text.Text != none);
        return text.GameObject.AddComponent(new RewardCountCR { TextLeftCount = text });
    }

    // The dark strip behind the clock, the distance and the destination bar.
    private static void TopBar(SceneObject root) =>
        Image(root, "TopBar", "hud.topbar/normal", Top, new Vector2(0f, -60f), new Vector2(524f, 108f));

    /// <summary>A place-holder in the banner lane: the lane moves it and hides it while the banner waits for a place.</summary>
    private static SceneObject LaneBanner(SceneObject root, BannerLaneCR lane, string name, LanePriority priority, Func<bool> wants)
    {
        var wrapper = Box(root, name, Top, new Vector2(0f, -BannerLaneCR.CENTRE_FROM_TOP), LaneSize).GameObject;
        lane.Add(wrapper.AddComponent(new LaneBannerCR { Priority = (int)priority, Wants = wants }));
        return wrapper;
    }

    private static readonly Vector2 LaneSize = new(BannerLaneCR.SLOT_WIDTH, BannerLaneCR.HEIGHT);

    private static (TimeCautionCR, ButtonGiveUpCR) TimeCaution(SceneObject root, BannerLaneCR lane, PanelHandleCR panel)
    {
        TimeCautionCR timeCaution = null;
        var wrapper = LaneBanner(root, lane, "TimeCautionLane", LanePriority.TimeCaution,
            () => timeCaution.Status != TimeCautionCR.StatusType.Hide);
        var caution = Box(wrapper, "TimeCaution", Middle, Vector2.Zero, LaneSize);
        var warning = Image(caution.GameObject, "Warning", "hud.pill/red", Middle, Vector2.Zero, LaneSize);
        Text(warning.GameObject, "Text", Middle, Vector2.Zero, LaneSize, 22f).Text = "残り時間わずか！";
        var image = Image(caution.GameObject, "ButtonGiveUp", "hud.button/red", Middle, Vector2.Zero, new Vector2(200f, BannerLaneCR.HEIGHT));
        image.RaycastTarget = true;
        Text(image.GameObject, "Text", Middle, new Vector2(0f, 2f), new Vector2(200f, 40f), 24f).Text = "GIVE UP";
        var button = image.GameObject.AddComponent<UIButton>();
        var giveUp = image.GameObject.AddComponent(new ButtonGiveUpCR { Button = button, PanelHandle = panel });
        image.GameObject.SetActive(false);
        timeCaution = caution.GameObject.AddComponent(new TimeCautionCR { ButtonGiveUp = giveUp });
        Shown(warning.GameObject, () => timeCaution.Status == TimeCautionCR.StatusType.TimeCaution, blink: 1f);
        return (timeCaution, giveUp);
    }

    private static LeftForDestinationCR DestinationBar(SceneObject root)
    {
        var bar = Box(root, "LeftForDestination", Top, new Vector2(0f, -92f), new Vector2(440f, 20f));
        var road = Image(bar.GameObject, "Road", "hud.road/normal", Middle, Vector2.Zero, new Vector2(440f, 16f));
        // The goal is at the road's left end, where the marker arrives.
        Image(bar.GameObject, "Goal", "hud.marker/goal", new Vector2(0f, 0.5f), new Vector2(-4f, 10f), new Vector2(24f, 28f));
        // The marker starts at the road's right end; its local x runs from 0 there to minus the road's width.
        var start = Box(bar.GameObject, "MarkerStart", new Vector2(1f, 0.5f), Vector2.Zero, Vector2.Zero);
        var marker = Image(start.GameObject, "TaxiMarker", "hud.marker/taxi", Middle, new Vector2(0f, 4f), new Vector2(40f, 28f));
        return bar.GameObject.AddComponent(new LeftForDestinationCR { Road = road.RectTransform, TaxiMarker = marker.GameObject });
    }

    // Up in green, down in red, top speed in yellow: only the look of the banner's status shows, for a moment after it fires.
    private static SpeedEffectCR SpeedBanner(SceneObject root, BannerLaneCR lane, PanelHandleCR panel)
    {
        ShownByStateCR popped = null;
        var wrapper = LaneBanner(root, lane, "SpeedEffectLane", LanePriority.Speed, () => popped.Alpha > 0f);
        var box = Box(wrapper, "SpeedEffect", Middle, Vector2.Zero, LaneSize);
        var banner = box.GameObject.AddComponent<SpeedEffectCR>();
        // A banner fires with a new speed in its text, or with a miss (a speed-down at cruising speed repeats its text).
        popped = box.GameObject.AddComponent(new ShownByStateCR())
            .PopOn(() => (banner.Status, banner.TextSpeedUp?.Text, banner.TextSpeedDown?.Text, Misses(panel)));
        UIText Look(SpeedEffectCR.StatusType status, string sprite)
        {
            var pill = Image(box.GameObject, "Look" + status, sprite, Middle, Vector2.Zero, LaneSize);
            Shown(pill.GameObject, () => banner.Status == status);
            return Text(pill.GameObject, "Text" + status, Middle, Vector2.Zero, LaneSize, 20f);
        }
        banner.TextSpeedUp = Look(SpeedEffectCR.StatusType.SpeedUp, "hud.pill/green");
        banner.TextSpeedDown = Look(SpeedEffectCR.StatusType.SpeedDown, "hud.pill/red");
        var max = Look(SpeedEffectCR.StatusType.SpeedMax, "hud.pill/yellow");
        max.Text = "SPEED MAX!!";
        max.Color = UIBuild.INK;
        return banner;
    }

    // A pink card while the effect runs, its title and seconds on one line; it turns red and pulses for its last seconds.
    private static AntiMotionSicknessCR AntiNausea(SceneObject root, BannerLaneCR lane, PanelHandleCR panel)
    {
        AntiMotionSicknessCR display = null;
        var wrapper = LaneBanner(root, lane, "AntiMotionSicknessLane", LanePriority.Item, () => display.NowShowing);
        var box = Image(wrapper, "AntiMotionSickness", "hud.pill/pink", Middle, Vector2.Zero, LaneSize);
        var red = Image(box.GameObject, "LookRed", "hud.pill/red", Middle, Vector2.Zero, LaneSize);
        Shown(red.GameObject, () => panel.Animator.GetBool("AntiMotionSicknessRed"), blink: 2f);
        display = box.GameObject.AddComponent(new AntiMotionSicknessCR
        {
            TextCountDown = Text(box.GameObject, "TextCountDown", Middle, new Vector2(66f, 0f), new Vector2(116f, 40f), 22f),
        });
        var title = Text(box.GameObject, "TextTitle", Middle, new Vector2(-58f, 0f), new Vector2(132f, 40f), 16f);
        title.Text = "おもてなしタイム";
        title.MaxVisibleCharacters = 0;
        display.Texts.Add(title);
        Shown(box.GameObject, () => display.NowShowing);
        return display;
    }

    private static int Misses(PanelHandleCR panel) => panel.RunResult.CursolTimeOutCount + panel.RunResult.AdruptSteeringCount;

    private static ShownByStateCR Shown(SceneObject obj, Func<bool> when, float blink = 0f) =>
        obj.AddComponent(new ShownByStateCR { When = when, BlinkPerSecond = blink });
}
