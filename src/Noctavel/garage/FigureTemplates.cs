namespace Noctavel.Garage;

/// <summary>
/// Code templates of the figures and of the taxi's console. A figure is a picture ("Figure_" and its type) with
/// a touch collider on its root (tag "Figure", a trigger that meets nothing), a loose head ("FigureHead_" and its
/// type) on a physics body of its own, and the point the camera aims at. The console holds the numbered places
/// the figures stand on.
/// </summary>
public static class FigureTemplates
{
    /// <summary>A figure's size in world units at scale 1 (it stands on its root, at the bottom middle).</summary>
    public static readonly Vector2 FIGURE_SIZE = new(0.16f, 0.22f);

    /// <summary>Where the head sits on the figure, from its foot.</summary>
    public static readonly Vector3 HEAD_POSITION = new(0f, 0.15f, 0f);

    /// <summary>The console on the taxi's front body, in the body's coordinates: along the front door window's sill, beside the driver.</summary>
    public static readonly Vector3 CONSOLE_POSITION = new(2.6f, 0.2f, 0f);

    /// <summary>The places on the console, left to right as the player reads their numbers, in the console's coordinates.</summary>
    public static readonly IReadOnlyList<Vector3> PLACES = new Vector3[]
    {
        new(-0.3f, 0f, 0f), new(-0.12f, 0f, 0f), new(0.06f, 0f, 0f), new(0.24f, 0f, 0f), new(0.42f, 0f, 0f),
    };

    /// <summary>
    /// Where a figure brought from the basement waits, in world units: on the sill behind the places, where the
    /// console camera shows it (the manager's own default lies just outside that view).
    /// </summary>
    public static readonly Vector3 FREE_POSITION = new(2.05f, 0.2f, 0f);

    /// <summary>Touch colliders of figures meet no other body.</summary>
    public const int FigureBit = 1 << 7;

    /// <summary>Sorting order of figures: in front of the taxi's own pictures.</summary>
    public const int SORTING_ORDER = 20;

    /// <summary>A figure template; <paramref name="configure"/> sets its traits.</summary>
    public static Template<FigureCR> Figure(FigureType type, Action<FigureCR> configure = null) =>
        new("Figure_" + type, root =>
        {
            root.Tag = PanelBaseCR.TAG_FIGURE;
            root.SortingOrder = SORTING_ORDER;
            root.AddComponent(new SpriteRenderer { Sprite = Pictures.Figure(type), Size = FIGURE_SIZE });
            root.AddComponent<SortingLayerCR>();
            root.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic, Category = FigureBit, CollidesWith = 0 });
            root.AddComponent(new BoxCollider2D { Size = FIGURE_SIZE, Offset = new Vector2(0f, FIGURE_SIZE.Y / 2f), IsTrigger = true });
            var head = root.CreateChild("Head");
            head.LocalPosition = HEAD_POSITION;
            head.SortingOrder = SORTING_ORDER + 1;
            // The head is drawn with its figure, leaning as its body swings.
            head.AddComponent(new SpriteRenderer { Size = FIGURE_SIZE });
            head.AddComponent<SortingLayerCR>();
            var body = head.AddComponent(new Rigidbody2D
            {
                GravityScale = 0f,
                LinearDamping = 4f,
                FixedRotation = true,
                Category = FigureBit,
                CollidesWith = 0,
            });
            var target = root.CreateChild("CameraTarget");
            target.LocalPosition = new Vector3(0f, FIGURE_SIZE.Y / 2f, 0f);
            var figure = root.AddComponent(new FigureCR { FigureType = type, PhysicsHead = body, CameraTarget = target });
            configure?.Invoke(figure);
            return figure;
        });

    /// <summary>
    /// Makes a figure under <paramref name="parent"/> at <paramref name="scale"/> times its size, its touch area
    /// grown to match, before any of it wakes.
    /// </summary>
    public static FigureCR Create(Template<FigureCR> template, SceneObject parent, float scale = 1f, Scene scene = null)
    {
        scene = parent?.Scene ?? scene;
        using (scene.Constructing())
        {
            var figure = template.Create(scene, parent);
            if (scale != 1f)
            {
                figure.GameObject.LocalScale = new Vector3(scale, scale, 1f);
                foreach (var box in figure.GameObject.GetComponentsInChildren<BoxCollider2D>(includeInactive: true))
                {
                    box.Size *= scale;
                    box.Offset *= scale;
                }
            }
            return figure;
        }
    }

    /// <summary>How long the sparkle of a figure set on its place plays.</summary>
    public const float FIGURE_SET_TIME = 0.8f;

    /// <summary>The sparkle where a figure has been set on its place; it plays once.</summary>
    public static Template<ParticleCR> FigureSetParticle { get; } = new("FigureSet", root =>
    {
        root.AddComponent<Animator>().Controller = new AnimatorController("FigureSet").State("Play", new Clip(FIGURE_SET_TIME));
        return root.AddComponent(new ParticleCR { ParticleType = ParticleType.FigureSet, ParticleSystem = "FigureSet" });
    });

    /// <summary>Puts the console and its places on the taxi's front body and the figure manager on the taxi.</summary>
    public static TaxiFigureManager AddConsole(SceneObject taxi, SceneObject bodyFront)
    {
        var console = bodyFront.CreateChild("Taxi_Console");
        console.LocalPosition = CONSOLE_POSITION;
        var places = new List<SceneObject>();
        for (int i = 0; i < PLACES.Count; i++)
        {
            var place = console.CreateChild($"FigurePosition{i + 1:00}");
            place.LocalPosition = PLACES[i];
            places.Add(place);
        }
        return taxi.AddComponent(new TaxiFigureManager { Taxi_Console = console, ListFigurePositions = places, FigureFreePosition = FREE_POSITION });
    }
}
