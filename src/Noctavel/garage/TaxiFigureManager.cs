namespace Noctavel.Garage;

/// <summary>
/// The figures on the taxi's console. <see cref="ListFigurePositions"/> are the numbered places (index = place
/// number − 1); <see cref="ListFigureSet"/> holds the figure standing on each place (null when empty), followed
/// by figures added but not placed yet. The figures are rebuilt from the saved equipped list on the first frame
/// and on <see cref="LoadFigure"/>, and wobble when the taxi swerves (big push) or sways (small push).
/// </summary>
public class TaxiFigureManager : Component
{
    public enum ForceType
    {
        Small = 0,
        Big = 1,
    }

    public const string LOG_OUT_OF_RANGE = "Figure position is out of range = ";
    public const string LOG_NO_TEMPLATE = "Figure template was not found = ";

    public const float Force_X_Small = 10f;
    public const float Force_Y_Small = 30f;
    public const float Force_X_Big = 50f;
    public const float Force_Y_Big = 40f;

    /// <summary>The template catalogue; the scene object named "CustomerList" when not given.</summary>
    public CustomerListCR CustomerList { get; set; }

    /// <summary>The places on the console, set in the scene; their count is the number of places.</summary>
    public List<SceneObject> ListFigurePositions { get; set; } = new();

    /// <summary>The parent of the figures on the taxi.</summary>
    public SceneObject Taxi_Console { get; set; }

    public List<FigureCR> ListFigureSet { get; } = new();

    /// <summary>World position of a figure added but not placed yet.</summary>
    public Vector3 FigureFreePosition { get; set; } = new(0.6034294f, 0.3952332f, 0f);

    private DataCR Data => Runtime.Singleton<DataCR>();

    private string lastBounce;
    private float lastBounceTime;

    protected internal override void Start() => LoadFigure();

    // The figures wobble with the taxi: a big push when it swerves, a small one when it sways.
    protected internal override void LateUpdate()
    {
        var bounce = GameObject.Find("BodyBounce")?.GetComponent<Animator>();
        if (bounce == null)
        {
            return;
        }
        var state = bounce.CurrentState;
        bool entered = state != lastBounce || bounce.StateTime < lastBounceTime;
        lastBounce = state;
        lastBounceTime = bounce.StateTime;
        // No figures, no push: a push draws from the game's random numbers.
        if (!entered || !ListFigureSet.Any(f => f != null && !f.IsDestroyed))
        {
            return;
        }
        if (state == TaxiCR.States.Abrupt)
        {
            AddForce(ForceType.Big);
        }
        else if (state == TaxiCR.States.Smooth)
        {
            AddForce(ForceType.Small);
        }
    }

    public List<FigureCR> GetListFigureSet() => ListFigureSet;

    /// <summary>Throws every figure away and stands the saved equipped figures on their places again.</summary>
    public void LoadFigure()
    {
        for (int i = ListFigureSet.Count - 1; i >= 0; i--)
        {
            var figure = ListFigureSet[i];
            ListFigureSet.RemoveAt(i);
            if (figure != null && !figure.IsDestroyed)
            {
                figure.GameObject.Destroy();
            }
        }
        var equiped = Data.GetFigures_Set();
        for (int i = 0; i < equiped.Count; i++)
        {
            if (equiped[i] != FigureType.Nothing)
            {
                AddFigure(equiped[i], i);
            }
        }
    }

    /// <summary>Stands a figure of that type on place <paramref name="positionIndex"/>; none for a missing template or place.</summary>
    public FigureCR AddFigure(FigureType type, int positionIndex)
    {
        PadPlaces();
        var template = Template(type);
        if (template == null)
        {
            return null;
        }
        if (positionIndex < 0 || positionIndex >= ListFigurePositions.Count)
        {
            Log.Log(LOG_OUT_OF_RANGE + positionIndex);
            return null;
        }
        var figure = FigureTemplates.Create(template, Console);
        figure.GameObject.LocalPosition = ListFigurePositions[positionIndex].LocalPosition;
        ListFigureSet[positionIndex] = figure;
        return figure;
    }

    /// <summary>Adds a figure at the free position, after the places, not standing on any.</summary>
    public FigureCR AddFigureFree(FigureType type)
    {
        PadPlaces();
        var template = Template(type);
        if (template == null)
        {
            return null;
        }
        var figure = FigureTemplates.Create(template, Console);
        figure.GameObject.Position = FigureFreePosition;
        ListFigureSet.Add(figure);
        return figure;
    }

    public void RemoveFigure(int positionIndex)
    {
        if (positionIndex < 0 || positionIndex >= ListFigureSet.Count)
        {
            return;
        }
        var figure = ListFigureSet[positionIndex];
        if (figure != null)
        {
            ListFigureSet[positionIndex] = null;
            figure.GameObject.Destroy();
        }
    }

    public void RemoveFigure_All()
    {
        for (int i = 0; i < ListFigureSet.Count; i++)
        {
            RemoveFigure(i);
        }
    }

    /// <summary>A push sideways either way at random, always upwards.</summary>
    public Vector2 GetForce(ForceType type)
    {
        float sign = Random.Range(0, 2) == 0 ? 1f : -1f;
        return type switch
        {
            ForceType.Small => new Vector2(Force_X_Small * sign, Force_Y_Small),
            ForceType.Big => new Vector2(Force_X_Big * sign, Force_Y_Big),
            _ => Vector2.Zero,
        };
    }

    /// <summary>One push for all placed figures, so they wobble the same way.</summary>
    public void AddForce(ForceType type)
    {
        var force = GetForce(type);
        foreach (var figure in ListFigureSet)
        {
            if (figure != null && !figure.IsDestroyed)
            {
                figure.AddForce(force);
            }
        }
    }

    private SceneObject Console => Taxi_Console ?? GameObject;

    private void PadPlaces()
    {
        while (ListFigureSet.Count < ListFigurePositions.Count)
        {
            ListFigureSet.Add(null);
        }
    }

    private Template<FigureCR> Template(FigureType type)
    {
        if (CustomerList == null || CustomerList.IsDestroyed)
        {
            CustomerList = GameObject.Scene.Find("CustomerList")?.GetComponent<CustomerListCR>();
        }
        var template = CustomerList?.GetFigureTemplate(type);
        if (template == null)
        {
            Log.Log(LOG_NO_TEMPLATE + type);
        }
        return template;
    }
}
