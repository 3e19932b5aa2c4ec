namespace Noctavel.Desktop.Drawing.Objects;

/// <summary>
/// A still scene of the game's objects in known states, for checking their drawers by eye or by screenshot
/// (<c>--scene objects-check</c>): the night road with its roadside pieces, the taxi with its roof see-through
/// and ゲンタ on the back seat, the roof sign with a face, a speech bubble with its down tail, and the steering
/// panel with the wheel turned and three cursors (waiting, next, missed) part way through their count-down.
/// The rectangles below are where each must show, in screen units (origin bottom-left, y up).
/// </summary>
public static class ObjectsCheckScene
{
    public const string Name = "objects-check";

    public const float CameraSize = 6.5f;
    public static readonly Vector3 CameraPosition = new(1.67f, -2.73f, WorldTemplates.CAMERA_Z);

    public const string BubbleText = "こんばんは！駅までお願いします。";
    public const float WheelTurn = 30f;

    /// <summary>The band of the taxi's body on screen (bonnet to boot), and the roof sign over it.</summary>
    public static readonly Rect TaxiRect = new(40f, 610f, 460f, 80f);
    public static readonly Rect SignRect = new(228f, 775f, 65f, 60f);

    /// <summary>The passenger's head and shoulders through the see-through roof.</summary>
    public static readonly Rect PassengerRect = new(211f, 700f, 40f, 70f);

    /// <summary>The road's asphalt under the taxi, in front of the console.</summary>
    public static readonly Rect RoadRect = new(0f, 500f, 540f, 60f);

    public static readonly Rect BubbleRect = new(40f, 850f, 340f, 90f);
    public static readonly Rect WheelRect = new(110f, 90f, 320f, 320f);

    public static readonly (float Degrees, CursolHandleCR.StatusType Status, float Left)[] Cursors =
    [
        (90f, CursolHandleCR.StatusType.Next, 0.75f),
        (20f, CursolHandleCR.StatusType.Wating, 1f),
        (160f, CursolHandleCR.StatusType.Fail, 0.3f),
    ];

    public const float CursorRadius = 190f;

    private static readonly Vector2 BottomMiddle = new(0.5f, 0f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static object Build(Runtime runtime, Scene scene)
    {
        var camera = scene.CreateObject("MainCamera");
        camera.LocalPosition = CameraPosition;
        camera.AddComponent(new OrthoCamera { OrthographicSize = CameraSize });

        var road = WorldTemplates.Environment(WorldTemplates.CityDecorations()).Create(scene);
        road.DrawEnvironmentAll();

        var taxi = WorldTemplates.Taxi().Create(scene);
        var genta = WorldTemplates.Customer<CustomerCR>(CharactorType.Genta).Create(scene, taxi.Body_Front);

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        Bubble(canvas);
        Steering(canvas);
        // The taxi sets its own looks on its first frame: these go on after it.
        scene.CreateObject("Looks").AddComponent(new OnFirstFrame(() =>
        {
            taxi.AlphaInside = TaxiAlphaInsideType.RoofSkel;
            // A still: the roof is see-through already rather than fading.
            taxi.GameObject.Find("Roof")?.GetComponent<Animator>()?.Play("On");
            taxi.SignOutSide.Display = DisplayType.Normal;
            // Put straight on the seat, body and all, rather than walked in through the door.
            genta.GameObject.LocalPosition = new Vector3(1.15f, 0.55f, 0f);
            genta.ResetRotation();
        }));
        return canvas;
    }

    /// <summary>Runs an action once, on its first frame.</summary>
    private sealed class OnFirstFrame(Action action) : Component
    {
        protected internal override void Start() => action();
    }

    private static void Bubble(SceneObject canvas)
    {
        var bubble = FukidashiTemplates.Normal.Create(canvas.Scene, canvas);
        var chaser = bubble.FukidashiChaserCR;
        // A still bubble: nothing to chase, and its size stays the one given here.
        chaser.Enabled = false;
        bubble.GetComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(BubbleRect.Width, 0f),
            new Vector2(BubbleRect.Center.X - 270f, BubbleRect.YMax - 480f));
        chaser.Image_Fukidashi.RectTransform.SizeDelta = new Vector2(BubbleRect.Width, BubbleRect.Height);
        chaser.Image_CursolUp.GameObject.SetActive(false);
        chaser.Image_CursolDown.RectTransform.AnchoredPosition = new Vector2(-60f, -BubbleRect.Height);
        chaser.Text.Text = BubbleText;
        chaser.Text.FontSize = 22f;
        chaser.Text.Color = new UIColor(0.2f, 0.16f, 0.3f);
    }

    private static void Steering(SceneObject canvas)
    {
        var console = canvas.CreateChild("ImageConsole");
        console.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 480f));
        console.AddComponent(new UIImage { Sprite = "hud.console/normal" });

        var centre = WheelRect.Center;
        var handleObj = canvas.CreateChild("Handle");
        handleObj.AddComponent<RectTransform>().Place(BottomMiddle, BottomMiddle, Middle, new Vector2(0f, centre.Y), new Vector2(WheelRect.Width, WheelRect.Height));
        var wheel = handleObj.CreateChild("Wheel");
        wheel.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(WheelRect.Width, WheelRect.Height));
        wheel.AddComponent(new UIImage { Sprite = "ui.wheel/normal" });
        wheel.LocalRotation = WheelTurn;
        handleObj.AddComponent(new HandleCR { Wheel = wheel });

        foreach (var (degrees, status, left) in Cursors)
        {
            var cursor = PanelHandleTemplate.Cursol().Create(canvas.Scene, canvas);
            float rad = degrees * MathF.PI / 180f;
            cursor.GetComponent<RectTransform>().Place(BottomMiddle, BottomMiddle, Middle,
                new Vector2(MathF.Cos(rad) * CursorRadius, centre.Y + MathF.Sin(rad) * CursorRadius),
                new Vector2(PanelHandleTemplate.CursolSize, PanelHandleTemplate.CursolSize));
            cursor.Status = status;
            cursor.MaxTime = 4f;
            cursor.LeftTime = 4f * left;
            cursor.ImageMain.FillAmount = left;
            cursor.TextMain.Text = MathF.Ceiling(cursor.LeftTime).ToString();
        }
    }

    /// <summary>Where a cursor of <see cref="Cursors"/> stands, in screen units.</summary>
    public static Vector2 CursorCentre(int i)
    {
        float rad = Cursors[i].Degrees * MathF.PI / 180f;
        return new Vector2(270f + MathF.Cos(rad) * CursorRadius, WheelRect.Center.Y + MathF.Sin(rad) * CursorRadius);
    }
}
