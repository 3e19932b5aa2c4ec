namespace Noctavel.Ride;

/// <summary>
/// Code templates of the world's objects: the taxi with its cabin colliders, signs and driver, a
/// passenger body, the road with its three pieces, a decoration set, the camera with its markers and
/// the passing car. The scene assembly and the tests build the world from these.
/// </summary>
public static partial class WorldTemplates
{
    public const string TAG_ANCHOR_UP = "FukidashiAnchor_Up";
    public const string TAG_ANCHOR_DOWN = "FukidashiAnchor_Down";

    // The cabin in the front body's coordinates: the back seat's top at y 0.4 between the two sides. The cab
    // faces +x, the way it drives (the road runs towards −x under it): driver, console and bonnet are ahead
    // of the back seat, on its right.
    public static readonly Vector2 SEAT_CENTER = new(1.075f, 0.3f);
    public static readonly Vector2 SEAT_SIZE = new(1.65f, 0.2f);
    public static readonly Vector2 SIDE_LEFT_CENTER = new(0.2f, 0.85f);
    public static readonly Vector2 SIDE_RIGHT_CENTER = new(1.95f, 0.85f);
    public static readonly Vector2 SIDE_SIZE = new(0.1f, 1.1f);
    public static readonly Vector2 SEAT_TRIGGER_CENTER = new(1.075f, 0.65f);
    public static readonly Vector2 SEAT_TRIGGER_SIZE = new(1.5f, 0.5f);

    public static readonly Vector3 DRIVER_POSITION = new(2.45f, 0.6f, 0f);
    public static readonly Vector3 SIGN_INSIDE_POSITION = new(2.8f, 0.75f, 0f);
    public static readonly Vector3 SIGN_OUTSIDE_POSITION = new(1.55f, 1.65f, 0f);

    /// <summary>The taxi: trigger over the seat on its root, the front body with seat and sides, driver, both signs, part spots and grids.</summary>
    public static Template<TaxiCR> Taxi(List<Template<ParticleCR>> particles = null, List<Template<GridCR>> grids = null) =>
        new("Taxi", root =>
        {
            root.AddComponent(PhysicsLayers.Body(PhysicsLayers.TaxiSeatTrigger, RigidbodyType2D.Static));
            root.AddComponent(new BoxCollider2D { Size = SEAT_TRIGGER_SIZE, Offset = SEAT_TRIGGER_CENTER, IsTrigger = true });
            root.AddComponent<Animator>();
            var bodyFront = root.CreateChild("Body_Front");
            Part(bodyFront, "Seat", PhysicsLayers.TaxiSeat, SEAT_CENTER, SEAT_SIZE);
            Part(bodyFront, "Side_Left", PhysicsLayers.TaxiSide, SIDE_LEFT_CENTER, SIDE_SIZE).AddComponent<TaxiSideColliderCR>();
            Part(bodyFront, "Side_Right", PhysicsLayers.TaxiSide, SIDE_RIGHT_CENTER, SIDE_SIZE).AddComponent<TaxiSideColliderCR>();
            var driver = Speaker(bodyFront, "Driver", CharactorType.Driver, DRIVER_POSITION);
            var signInside = Speaker(bodyFront, "SignInside", CharactorType.Sign_Inside, SIGN_INSIDE_POSITION);
            var signOutSide = Speaker(root, "SignOutSide", CharactorType.Sign_Outside, SIGN_OUTSIDE_POSITION);
            var grid = root.AddComponent(new Taxi_GridCR
            {
                Taxi_Body = bodyFront,
                Taxi_Tire_Front = Spot(root, "Tire_Front", new Vector3(3.7f, -1.12f, 0f)),
                Taxi_SignInside = signInside,
                Taxi_Engine = Spot(root, "Engine", new Vector3(4.3f, -0.1f, 0f)),
                ListGridTemplates = grids ?? PartGrids(),
            });
            var yogore = Yogore(root, bodyFront);
            FigureTemplates.AddConsole(root, bodyFront);
            return root.AddComponent(new TaxiCR
            {
                YogoreCR = yogore,
                Body_Front = bodyFront,
                Driver = driver,
                SignInside = signInside.AddComponent<SignInsideCR>(),
                SignOutSide = signOutSide.AddComponent<SignOutSideCR>(),
                GridCR = grid,
                ListParticle = particles ?? new List<Template<ParticleCR>>(),
            });
        });

    /// <summary>Where the sparkles of a spotless taxi twinkle, in the taxi's coordinates, in playing order.</summary>
    public static readonly Vector3[] KIRAKIRA_POSITIONS =
    {
        new(0.2f, 0.2f, 0f), new(1.6f, 1.2f, 0f), new(3.2f, 0.1f, 0f), new(2.3f, 1.0f, 0f), new(-0.9f, -0.2f, 0f),
    };

    // The dirt drawing on the front body: body and roof dirt, clean (invisible) until a level is given.
    private static TaxiYogoreCR Yogore(SceneObject root, SceneObject bodyFront)
    {
        var obj = bodyFront.CreateChild("Yogore");
        var yogore = obj.AddComponent(new TaxiYogoreCR { Taxi = root });
        yogore.DirtImages_Body.Add(obj.CreateChild("Dirt_Body").AddComponent(new SpriteRenderer { Sprite = "taxi.dirt/body", Color = new Vector4(1f, 1f, 1f, 0f) }));
        yogore.DirtImages_Roof.Add(obj.CreateChild("Dirt_Roof").AddComponent(new SpriteRenderer { Sprite = "taxi.dirt/roof", Color = new Vector4(1f, 1f, 1f, 0f) }));
        for (int i = 0; i < KIRAKIRA_POSITIONS.Length; i++)
        {
            var at = KIRAKIRA_POSITIONS[i];
            yogore.TemplateKiraKiras.Add(new Template<Component>("KiraKira" + (i + 1), r =>
            {
                r.LocalPosition = at;
                return r.AddComponent<KiraKiraCR>();
            }));
        }
        return yogore;
    }

    private static SceneObject Part(SceneObject parent, string name, string layer, Vector2 center, Vector2 size)
    {
        var part = parent.CreateChild(name);
        part.LocalPosition = new Vector3(center, 0f);
        part.AddComponent(PhysicsLayers.Body(layer, RigidbodyType2D.Static));
        part.AddComponent(new BoxCollider2D { Size = size });
        return part;
    }

    private static SceneObject Spot(SceneObject parent, string name, Vector3 local)
    {
        var spot = parent.CreateChild(name);
        spot.LocalPosition = local;
        return spot;
    }

    private static SceneObject Speaker(SceneObject parent, string name, CharactorType type, Vector3 local)
    {
        var obj = Spot(parent, name, local);
        obj.AddComponent(new CharactorAnchorCR { CharactorType = type });
        AddAnchors(obj, 0.45f, -0.3f);
        return obj;
    }

    /// <summary>The point a question's camera follows for a speaker (see <see cref="QATarget"/>).</summary>
    public const string QA_FRAME = "QAFrame";

    /// <summary>Where a question's view is centred, from the one asking: a passenger (head and shoulders) or the driver or a sign.</summary>
    public static readonly Vector3 QA_CENTRE_PASSENGER = new(0f, 0.15f, 0f);
    public static readonly Vector3 QA_CENTRE_SPEAKER = new(0f, -0.25f, 0f);

    /// <summary>
    /// What a question's camera should follow for <paramref name="speaker"/>. The close camera sits at its target
    /// plus a fixed offset; this point, made under the speaker the first time it asks (so scenes at rest carry no
    /// extra objects), is placed so that the view's centre lands where the speaker shows between the question at
    /// the top and the answers below it.
    /// </summary>
    public static SceneObject QATarget(SceneObject speaker)
    {
        if (speaker == null || speaker.IsDestroyed)
        {
            return speaker;
        }
        foreach (var child in speaker.Children)
        {
            if (child.Name == QA_FRAME && !child.IsDestroyed)
            {
                return child;
            }
        }
        var frame = speaker.CreateChild(QA_FRAME);
        var centre = speaker.GetComponent<CustomerCR>() != null ? QA_CENTRE_PASSENGER : QA_CENTRE_SPEAKER;
        frame.LocalPosition = centre - CameraCR.PanelQAOffset;
        return frame;
    }

    /// <summary>Bubble anchors above and below a speaker.</summary>
    public static void AddAnchors(SceneObject obj, float up, float down)
    {
        var a = obj.CreateChild(TAG_ANCHOR_UP);
        a.Tag = TAG_ANCHOR_UP;
        a.LocalPosition = new Vector3(0f, up, 0f);
        var b = obj.CreateChild(TAG_ANCHOR_DOWN);
        b.Tag = TAG_ANCHOR_DOWN;
        b.LocalPosition = new Vector3(0f, down, 0f);
    }

    /// <summary>A passenger of a character: picture, body, box collider, clips and bubble anchors; <paramref name="configure"/> sets its traits.</summary>
    public static Template<T> Customer<T>(CharactorType type, Action<T> configure = null) where T : CustomerCR, new() =>
        new("Customer_" + type, root =>
        {
            var sprite = root.AddComponent(new SpriteRenderer { Sprite = Pictures.Passenger(type), Size = CustomerCR.COLLIDER_SIZE });
            root.AddComponent(PhysicsLayers.Body(PhysicsLayers.Customer_Sort, RigidbodyType2D.Kinematic));
            root.AddComponent(new BoxCollider2D { Size = CustomerCR.COLLIDER_SIZE, Offset = CustomerCR.COLLIDER_OFFSET });
            root.AddComponent<Animator>();
            AddAnchors(root, 0.55f, -0.05f);
            var customer = root.AddComponent(new T { CharactorType = type, SpriteRenderer = sprite });
            configure?.Invoke(customer);
            return customer;
        });

    /// <summary>A waiting figure of a character, for the roadside on the interface: its picture stands on its feet, off screen until it is given a place.</summary>
    public static Template<CustomerOnUICR> CustomerOnUI(CharactorType type, SoundCR.SoundType talkSound = SoundCR.SoundType.Talk_Male) =>
        new("CustomerOnUI_" + type, root =>
        {
            var bottom = new Vector2(0.5f, 0f);
            root.AddComponent<RectTransform>().Place(bottom, bottom, bottom,
                new Vector2(CustomerOnUICR.SlotX(CustomerOnUICR.PositionType.OutOfScreen), CustomerOnUICR.FEET_Y), CustomerOnUICR.FIGURE_SIZE);
            root.AddComponent(new UIImage { Sprite = Pictures.Passenger(type), RaycastTarget = false });
            var animator = root.AddComponent<Animator>();
            Fade(root, animator, CustomerOnUICR.Layers.ShowFade, "Show", CustomerOnUICR.SHOW_FADE_TIME);
            AddAnchors(root, CustomerOnUICR.FIGURE_SIZE.Y + 12f, -12f);
            return root.AddComponent(new CustomerOnUICR { CharactorType = type, TalkSoundType = talkSound });
        });

    /// <summary>A decoration set: <paramref name="pieces"/> along the piece, the ones named in <paramref name="front"/> in front of the taxi.</summary>
    public static Template<EnvironmentItemsCR> DecorationSet(string name, EnvironmentType type, IReadOnlyList<(string Name, string Sprite)> pieces, ICollection<string> front = null) =>
        new(name, root =>
        {
            var set = root.AddComponent(new EnvironmentItemsCR { Type = type });
            for (int i = 0; i < pieces.Count; i++)
            {
                var obj = root.CreateChild(pieces[i].Name);
                obj.LocalPosition = new Vector3(EnvironmentCR.ROAD_LENGTH * ((i + 0.5f) / pieces.Count - 0.5f), 0f, 0f);
                var sprite = obj.AddComponent(new SpriteRenderer { Sprite = pieces[i].Sprite });
                set.Items.Add(sprite);
                if (front != null && front.Contains(pieces[i].Name))
                {
                    set.Items_Temae.Add(sprite);
                }
            }
            return set;
        });

    /// <summary>The road: three pieces under one scroll.</summary>
    public static Template<EnvironmentCR> Environment(List<Template<EnvironmentItemsCR>> items, Template<GarageCR> garage = null) =>
        new("Environment", root =>
        {
            var roads = new List<RoadCR>();
            for (int i = 0; i < EnvironmentCR.ROAD_COUNT; i++)
            {
                var piece = root.CreateChild($"Road{i + 1:00}");
                piece.LocalPosition = new Vector3(EnvironmentCR.RoadX(i, 0f), 0f, 0f);
                piece.AddComponent(new SpriteRenderer { Sprite = "road.surface/normal" });
                roads.Add(piece.AddComponent<RoadCR>());
            }
            return root.AddComponent(new EnvironmentCR { Roads = roads, ListItemTemplates = items, GarageTemplate = garage });
        });

    /// <summary>Middle of the garage building in the garage's coordinates: parked, the garage stands half a road piece ahead, so its building is drawn back over the cab.</summary>
    public static readonly Vector3 GARAGE_BUILDING_CENTER = new(-2.55f, 2.3f, 0f);

    /// <summary>Building size in metres and the seconds its front wall takes to fade.</summary>
    public static readonly Vector2 GARAGE_BUILDING_SIZE = new(12f, 8f);
    public const float GARAGE_FRONT_FADE_TIME = 0.5f;

    /// <summary>
    /// The garage building: its workshop behind the cab, the street-side wall with the front shutter in front of it
    /// (child "Front"), the basement door on the back wall just behind the parked cab, and fading layers that follow its four booleans
    /// ("FrontFade", "ShutterFront", "ShutterBack", "ChikaDoor"). The front shutter starts down.
    /// </summary>
    public static Template<GarageCR> Garage() =>
        new("Garage", root =>
        {
            root.AddComponent(new SpriteRenderer { Sprite = "garage.back/normal" });
            var animator = root.AddComponent<Animator>();
            animator.SetBool("ShutterFront_Close", true);
            Fade(root, animator, GarageCR.Layers.FrontFade, "ShutterFront_AlphaZero", GARAGE_FRONT_FADE_TIME);
            Fade(root, animator, GarageCR.Layers.ShutterFront, "ShutterFront_Close", GarageCR.SHUTTER_OPEN_TIME);
            Fade(root, animator, GarageCR.Layers.ShutterBack, "ShutterBack_Close", GarageCR.SHUTTER_OPEN_TIME);
            Fade(root, animator, GarageCR.Layers.ChikaDoor, "ChikaDoor_Open", GarageCR.CHIKADOOR_TIME);
            Spot(root, GarageCR.FrontName, GARAGE_BUILDING_CENTER).AddComponent(new SpriteRenderer { Sprite = "garage.front/normal" });
            var door = Spot(root, "ChikaDoor", new Vector3(-6.7f, -0.7f, 0f));
            return root.AddComponent(new GarageCR { ChikaDoor = door });
        });

    private static void Fade(SceneObject root, Animator owner, string layer, string flag, float time) =>
        AnimatorLayer.Add(root, layer, AnimatorLayer.Toggle(layer, () => owner.GetBool(flag), time, startOn: owner.GetBool(flag)));

    /// <summary>The car that drives past.</summary>
    public static Template<OtherObjectBase> Car01() =>
        new("Car01", root =>
        {
            root.AddComponent(new SpriteRenderer { Sprite = "taxi.body/Blue" });
            return root.AddComponent(new Car01CR { OtherObjectType = OtherObjectType.Car01 });
        });

    /// <summary>The city's decoration sets: buildings, lamps and trees behind the road, a guard rail and bushes in front.</summary>
    public static List<Template<EnvironmentItemsCR>> CityDecorations() => new()
    {
        DecorationSet("City01", EnvironmentType.City,
            [
                ("Building01", "road.item/ramen"), ("Lamp01", "road.item/lamp"), ("Tree01", "road.item/tree"), ("Building02", "road.item/bakery"),
                ("Lamp02", "road.item/lamp"), ("Tree02", "road.item/tree"), ("GuardRail01", "road.item/guardrail"), ("Bush01", "road.item/bush"),
            ],
            new[] { "GuardRail01", "Bush01" }),
        DecorationSet("City02", EnvironmentType.City,
            [
                ("Building03", "road.item/ramen"), ("Tree03", "road.item/tree"), ("Lamp03", "road.item/lamp"), ("Building04", "road.item/neon"),
                ("Shop01", "road.item/vending"), ("Tree04", "road.item/tree"), ("GuardRail02", "road.item/guardrail"), ("Bush02", "road.item/bush"),
            ],
            new[] { "GuardRail02", "Bush02" }),
    };

    /// <summary>Where a part's grid sits on its spot; the parts without a spot of their own hang on the front body.</summary>
    public static readonly IReadOnlyDictionary<UpgradeType, Vector3> GRID_OFFSETS = new Dictionary<UpgradeType, Vector3>
    {
        [UpgradeType.Dirty] = new(1.67f, -0.2f, 0f),
        [UpgradeType.Sus] = new(-0.3f, -0.5f, 0f),
        [UpgradeType.FrontGril] = new(5.05f, -0.55f, 0f),
    };

    /// <summary>One part grid per upgradable part.</summary>
    public static List<Template<GridCR>> PartGrids() =>
        Enum.GetValues<UpgradeType>()
            .Where(t => t != UpgradeType.NotSet)
            .Select(t => new Template<GridCR>("Grid_" + t, root =>
            {
                root.LocalPosition = GRID_OFFSETS.GetValueOrDefault(t);
                root.AddComponent(new SpriteRenderer { Sprite = "garage.grid/part" });
                return root.AddComponent(new GridCR { UpgradeType = t });
            }))
            .ToList();
}
