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

    // The cabin in the front body's coordinates: the back seat's top at y 0.4 between the two sides.
    public static readonly Vector2 SEAT_CENTER = new(1.075f, 0.3f);
    public static readonly Vector2 SEAT_SIZE = new(1.65f, 0.2f);
    public static readonly Vector2 SIDE_LEFT_CENTER = new(0.2f, 0.85f);
    public static readonly Vector2 SIDE_RIGHT_CENTER = new(1.95f, 0.85f);
    public static readonly Vector2 SIDE_SIZE = new(0.1f, 1.1f);
    public static readonly Vector2 SEAT_TRIGGER_CENTER = new(1.075f, 0.65f);
    public static readonly Vector2 SEAT_TRIGGER_SIZE = new(1.5f, 0.5f);

    public static readonly Vector3 DRIVER_POSITION = new(-0.3f, 0.6f, 0f);
    public static readonly Vector3 SIGN_INSIDE_POSITION = new(-0.65f, 0.75f, 0f);
    public static readonly Vector3 SIGN_OUTSIDE_POSITION = new(0.6f, 1.65f, 0f);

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
                Taxi_Tire_Front = Spot(root, "Tire_Front", new Vector3(-0.9f, -0.1f, 0f)),
                Taxi_SignInside = signInside,
                Taxi_Engine = Spot(root, "Engine", new Vector3(-1.3f, 0.5f, 0f)),
                ListGridTemplates = grids ?? PartGrids(),
            });
            FigureTemplates.AddConsole(root, bodyFront);
            return root.AddComponent(new TaxiCR
            {
                Body_Front = bodyFront,
                Driver = driver,
                SignInside = signInside.AddComponent<SignInsideCR>(),
                SignOutSide = signOutSide.AddComponent<SignOutSideCR>(),
                GridCR = grid,
                ListParticle = particles ?? new List<Template<ParticleCR>>(),
            });
        });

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
            var sprite = root.AddComponent(new SpriteRenderer { Sprite = "Customer_" + type, Size = CustomerCR.COLLIDER_SIZE });
            root.AddComponent(PhysicsLayers.Body(PhysicsLayers.Customer_Sort, RigidbodyType2D.Kinematic));
            root.AddComponent(new BoxCollider2D { Size = CustomerCR.COLLIDER_SIZE, Offset = CustomerCR.COLLIDER_OFFSET });
            root.AddComponent<Animator>();
            AddAnchors(root, 0.55f, -0.05f);
            var customer = root.AddComponent(new T { CharactorType = type, SpriteRenderer = sprite });
            configure?.Invoke(customer);
            return customer;
        });

    /// <summary>A waiting figure of a character, for the roadside on the interface.</summary>
    public static Template<CustomerOnUICR> CustomerOnUI(CharactorType type, SoundCR.SoundType talkSound = SoundCR.SoundType.Talk_Male) =>
        new("CustomerOnUI_" + type, root =>
        {
            root.AddComponent(new SpriteRenderer { Sprite = "Customer_" + type });
            root.AddComponent<Animator>();
            AddAnchors(root, 120f, -40f);
            return root.AddComponent(new CustomerOnUICR { CharactorType = type, TalkSoundType = talkSound });
        });

    /// <summary>A decoration set: <paramref name="sprites"/> along the piece, the ones named in <paramref name="front"/> in front of the taxi.</summary>
    public static Template<EnvironmentItemsCR> DecorationSet(string name, EnvironmentType type, IReadOnlyList<string> sprites, ICollection<string> front = null) =>
        new(name, root =>
        {
            var set = root.AddComponent(new EnvironmentItemsCR { Type = type });
            for (int i = 0; i < sprites.Count; i++)
            {
                var obj = root.CreateChild(sprites[i]);
                obj.LocalPosition = new Vector3(EnvironmentCR.ROAD_LENGTH * ((i + 0.5f) / sprites.Count - 0.5f), 0f, 0f);
                var sprite = obj.AddComponent(new SpriteRenderer { Sprite = sprites[i] });
                set.Items.Add(sprite);
                if (front != null && front.Contains(sprites[i]))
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
                piece.AddComponent(new SpriteRenderer { Sprite = "Road" });
                roads.Add(piece.AddComponent<RoadCR>());
            }
            return root.AddComponent(new EnvironmentCR { Roads = roads, ListItemTemplates = items, GarageTemplate = garage });
        });

    /// <summary>The garage building.</summary>
    public static Template<GarageCR> Garage() =>
        new("Garage", root =>
        {
            root.AddComponent(new SpriteRenderer { Sprite = "Garage" });
            root.AddComponent<Animator>();
            var door = Spot(root, "ChikaDoor", new Vector3(1.5f, -0.5f, 0f));
            return root.AddComponent(new GarageCR { ChikaDoor = door });
        });

    /// <summary>The car that drives past.</summary>
    public static Template<OtherObjectBase> Car01() =>
        new("Car01", root =>
        {
            root.AddComponent(new SpriteRenderer { Sprite = "Car01" });
            return root.AddComponent(new Car01CR { OtherObjectType = OtherObjectType.Car01 });
        });

    /// <summary>The city's decoration sets: buildings, lamps and trees behind the road, a guard rail and bushes in front.</summary>
    public static List<Template<EnvironmentItemsCR>> CityDecorations() => new()
    {
        DecorationSet("City01", EnvironmentType.City,
            new[] { "Building01", "Lamp01", "Tree01", "Building02", "Lamp02", "Tree02", "GuardRail01", "Bush01" },
            new[] { "GuardRail01", "Bush01" }),
        DecorationSet("City02", EnvironmentType.City,
            new[] { "Building03", "Tree03", "Lamp03", "Building04", "Shop01", "Tree04", "GuardRail02", "Bush02" },
            new[] { "GuardRail02", "Bush02" }),
    };

    /// <summary>One part grid per upgradable part.</summary>
    public static List<Template<GridCR>> PartGrids() =>
        Enum.GetValues<UpgradeType>()
            .Where(t => t != UpgradeType.NotSet)
            .Select(t => new Template<GridCR>("Grid_" + t, root =>
            {
                root.AddComponent(new SpriteRenderer { Sprite = "Grid" });
                return root.AddComponent(new GridCR { UpgradeType = t });
            }))
            .ToList();
}
