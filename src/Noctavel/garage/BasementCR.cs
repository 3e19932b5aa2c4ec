namespace Noctavel.Garage;

/// <summary>
/// The basement under the garage: a stand of three shelves (<see cref="ListTana"/>, in stand order) that turns
/// to show one set of figures at a time. Stepping fills the shelf the stand turns to and turns it (animation
/// integer "Position"); when the turn ends, shelves holding another set are emptied. Made when the player goes
/// down and removed once the door has closed behind them; the camera frames it from <see cref="CameraPosition"/>.
/// </summary>
public class BasementCR : Component
{
    /// <summary>Which shelf of the stand faces the player.</summary>
    public enum TanaPositionType
    {
        Pos01 = 1,
        Pos02 = 2,
        Pos03 = 3,
    }

    /// <summary>How long the stand takes to turn by one shelf.</summary>
    public const float TURN_TIME = 0.5f;

    /// <summary>How far a shelf slides as the stand turns it away, and where shelves out of sight wait.</summary>
    public const float TURN_WIDTH = 2.6f;
    public const float AWAY = 10f;

    public Animator Animator { get; private set; }

    /// <summary>The three shelves, for <see cref="TanaPositionType.Pos01"/>, <see cref="TanaPositionType.Pos02"/>, <see cref="TanaPositionType.Pos03"/>.</summary>
    public List<BasementTanaCR> ListTana { get; set; } = new();

    /// <summary>Where the camera looks when the basement is shown.</summary>
    public SceneObject CameraPosition { get; set; }

    public CustomerListCR CustomerList { get; set; }

    /// <summary>The set shown now.</summary>
    public BasementPositionType BasementPosition { get; private set; } = BasementPositionType.Seriese01_01;

    public TanaPositionType TanaPosition
    {
        get => (TanaPositionType)(Animator?.GetInteger("Position") ?? (int)TanaPositionType.Pos01);
        set => Animator?.SetInteger("Position", (int)value);
    }

    protected internal override void Awake()
    {
        Animator = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        Animator.Controller ??= StandController();
        TanaPosition = TanaPositionType.Pos01;
    }

    protected internal override void Start() => ShowFigure(TanaPositionType.Pos01, BasementPosition);

    public static TanaPositionType NextOf(TanaPositionType position) => position switch
    {
        TanaPositionType.Pos01 => TanaPositionType.Pos02,
        TanaPositionType.Pos02 => TanaPositionType.Pos03,
        TanaPositionType.Pos03 => TanaPositionType.Pos01,
        _ => TanaPositionType.Pos01,
    };

    public static TanaPositionType PrevOf(TanaPositionType position) => position switch
    {
        TanaPositionType.Pos01 => TanaPositionType.Pos03,
        TanaPositionType.Pos02 => TanaPositionType.Pos01,
        TanaPositionType.Pos03 => TanaPositionType.Pos02,
        _ => TanaPositionType.Pos01,
    };

    /// <summary>Turns forward to the next set; false (nothing moves) at the last set.</summary>
    public bool Next()
    {
        var next = (BasementPositionType)Math.Min((int)BasementPosition + 1, (int)BasementPositionType.Seriese01_04);
        if (next == BasementPosition)
        {
            return false;
        }
        ShowFigure(next);
        return true;
    }

    /// <summary>Turns back to the previous set; false (nothing moves) at the first set.</summary>
    public bool Prev()
    {
        var prev = (BasementPositionType)Math.Max((int)BasementPosition - 1, (int)BasementPositionType.Seriese01_01);
        if (prev == BasementPosition)
        {
            return false;
        }
        BasementPosition = prev;
        var to = PrevOf(TanaPosition);
        ShowFigure(to, prev);
        TanaPosition = to;
        return true;
    }

    /// <summary>Jumps to a set: fills the next shelf with it and turns forward, even when it is the set shown.</summary>
    public void ShowFigure(BasementPositionType position)
    {
        BasementPosition = position;
        var to = NextOf(TanaPosition);
        ShowFigure(to, position);
        TanaPosition = to;
    }

    /// <summary>Fills the shelf at that stand position with the set's figures.</summary>
    public void ShowFigure(TanaPositionType tana, BasementPositionType position)
    {
        int index = (int)tana - 1;
        if (index < 0 || index >= ListTana.Count || ListTana[index] == null)
        {
            return;
        }
        var templates = CustomerList?.GetFigureTemplates(position) ?? new List<Template<FigureCR>>();
        ListTana[index].AddFigures(templates);
    }

    // The stand seen from the front: the facing shelf in the middle, the one turning in slides after it.
    protected internal override void LateUpdate()
    {
        var (from, to, t) = Turning();
        for (int i = 0; i < ListTana.Count; i++)
        {
            var tana = ListTana[i];
            if (tana == null)
            {
                continue;
            }
            var pos = (TanaPositionType)(i + 1);
            float dir = to == NextOf(from) ? 1f : -1f;
            float x = from == to ? (pos == to ? 0f : AWAY)
                : pos == to ? dir * TURN_WIDTH * (1f - t)
                : pos == from ? -dir * TURN_WIDTH * t
                : AWAY;
            tana.GameObject.LocalPosition = new Vector3(x, 0f, 0f);
        }
    }

    /// <summary>The shelf turning away, the one turning in and how far the turn is (0 to 1); both the facing one at rest.</summary>
    public (TanaPositionType From, TanaPositionType To, float T) Turning()
    {
        foreach (var from in Enum.GetValues<TanaPositionType>())
        {
            foreach (var to in Enum.GetValues<TanaPositionType>())
            {
                if (from != to && Animator != null && Animator.IsInState(Turn(from, to)))
                {
                    return (from, to, Math.Clamp(Animator.NormalizedTime, 0f, 1f));
                }
            }
            if (Animator != null && Animator.IsInState(Rest(from)))
            {
                return (from, from, 1f);
            }
        }
        return (TanaPosition, TanaPosition, 1f);
    }

    /// <summary>The figures on the shelf facing the player.</summary>
    public List<FigureCR> GetFiguresNow()
    {
        int index = (int)TanaPosition - 1;
        return index >= 0 && index < ListTana.Count && ListTana[index] != null
            ? ListTana[index].ListFigure.Where(f => f != null && !f.IsDestroyed).ToList()
            : new List<FigureCR>();
    }

    /// <summary>End of a turn: shelves of other sets are emptied.</summary>
    public void OnAnimationFinished()
    {
        foreach (var tana in ListTana)
        {
            if (tana != null && tana.BasementPosition != BasementPosition)
            {
                tana.RemoveFigures();
            }
        }
    }

    // One resting state per shelf and a turn between each pair; every turn ends by emptying the other shelves.
    private static AnimatorController StandController()
    {
        var controller = new AnimatorController("Basement");
        foreach (var pos in Enum.GetValues<TanaPositionType>())
        {
            controller.State(Rest(pos), Clip.Hold);
        }
        controller.Default(Rest(TanaPositionType.Pos01));
        foreach (var from in Enum.GetValues<TanaPositionType>())
        {
            foreach (var to in Enum.GetValues<TanaPositionType>())
            {
                if (from == to)
                {
                    continue;
                }
                var turn = Turn(from, to);
                controller.State(turn, new Clip(TURN_TIME).AtEnd(nameof(OnAnimationFinished)));
                int target = (int)to;
                controller.When(Rest(from), turn, a => a.GetInteger("Position") == target);
                controller.AtEnd(turn, Rest(to));
            }
        }
        return controller;
    }

    public static string Rest(TanaPositionType position) => "Rest_" + position;

    public static string Turn(TanaPositionType from, TanaPositionType to) => "Turn_" + from + "_" + to;
}
