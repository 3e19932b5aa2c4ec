namespace Noctavel.Garage;

/// <summary>
/// The figure decoration: one numbered marker over each place on the taxi's console. Figures are dragged onto
/// the markers (a drop snaps to the nearest marker within <see cref="DistanceOK"/>) or, once selected, placed by
/// pressing a marker. The markers' <see cref="FigurePositionCursolCR.Figure"/> links are the working state; the
/// back button saves them as the equipped list and has the taxi rebuild its figures from the save.
/// </summary>
public class PanelDeco_FigureCR : PanelAnimationBase
{
    public const float DistanceOK = 0.1f;

    /// <summary>How far a figure pushed off its place by another is lifted.</summary>
    public const float LIFT = 0.5f;

    public Template<FigurePositionCursolCR> TemplateFigurePositionCursol { get; set; }

    public FigureActiveCursolCR ActiveCursol { get; set; }

    public PanelDeco_FigureTouchCR TouchCR { get; set; }

    public List<FigurePositionCursolCR> ListCursols { get; } = new();

    public CustomerListCR CustomerList { get; set; }

    public TaxiFigureManager TaxiFigureManager { get; set; }

    public SceneObject CanvasArea { get; set; }

    private DataCR Data => Runtime.Singleton<DataCR>();

    /// <summary>Builds one marker per place object, numbered from 1, holding the figure now on that place.</summary>
    public List<SceneObject> ListPositions
    {
        set
        {
            if (value == null || TemplateFigurePositionCursol == null)
            {
                return;
            }
            var placed = TaxiFigureManager?.GetListFigureSet();
            for (int i = 0; i < value.Count; i++)
            {
                var cursol = TemplateFigurePositionCursol.Create(GameObject.Scene, GameObject);
                cursol.CanvasArea = CanvasArea;
                cursol.TargetObject = value[i];
                cursol.No = i + 1;
                ListCursols.Add(cursol);
                if (cursol.UIAnimator_TextAndGuageCR != null)
                {
                    ListItems.Add(cursol.UIAnimator_TextAndGuageCR);
                }
                if (cursol.Button != null)
                {
                    var clicked = cursol;
                    cursol.Button.OnClick += () => OnCursolClicked(clicked);
                }
                if (placed != null && i < placed.Count)
                {
                    cursol.Figure = placed[i];
                }
                cursol.Follow();
            }
            FigurePositionCusrol_Show(true);
        }
    }

    protected internal override void Start()
    {
        if (ActiveCursol != null)
        {
            ActiveCursol.CanvasArea = CanvasArea;
            ActiveCursol.TargetObject = null;
        }
    }

    /// <summary>Shows the free markers (true) or hides them all (false).</summary>
    public void FigurePositionCusrol_Show(bool show)
    {
        foreach (var cursol in ListCursols)
        {
            cursol.Show(show && cursol.Figure == null);
        }
    }

    /// <summary>The marker nearest to the figure, the first of equals; none beyond <see cref="DistanceOK"/>.</summary>
    public FigurePositionCursolCR GetNearestCursol(FigureCR figure)
    {
        if (figure == null)
        {
            return null;
        }
        FigurePositionCursolCR nearest = null;
        float best = float.MaxValue;
        var at = Flat(figure.GameObject.Position);
        foreach (var cursol in ListCursols)
        {
            if (cursol.TargetObject == null)
            {
                continue;
            }
            float d = Vector2.Distance(at, Flat(cursol.TargetObject.Position));
            if (d < best)
            {
                best = d;
                nearest = cursol;
            }
        }
        return best <= DistanceOK ? nearest : null;
    }

    /// <summary>A figure was picked up: no marker holds it any more.</summary>
    public void OnFigureTouchStart(FigureCR figure)
    {
        foreach (var cursol in ListCursols)
        {
            if (cursol.Figure == figure)
            {
                cursol.Figure = null;
            }
        }
    }

    public void OnBackButtonPushed()
    {
        SE(SoundCR.SoundType.Cancel);
        ButtonsEnable(false);
        for (int i = 0; i < ListCursols.Count; i++)
        {
            var figure = ListCursols[i].Figure;
            Data.SetFigure_Equiped(figure != null && !figure.IsDestroyed ? figure.FigureType : FigureType.Nothing, i);
        }
        Data.SaveGameInfo(false);
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuAppear_TextSaved());
        Send<IReceiveGarageEvent>(EventReceiver, r => r.TaxiLoadFigure());
        Send<IReceiveGarageEvent>(EventReceiver, r => r.OnChikaDoorOpen());
    }

    // Pressing a marker places the selected figure there.
    private void OnCursolClicked(FigurePositionCursolCR cursol)
    {
        if (ActiveCursol == null || !ActiveCursol.IsShowing || ActiveCursol.TargetObject == null)
        {
            return;
        }
        var figure = ActiveCursol.TargetObject.GetComponentInParent<FigureCR>();
        if (figure != null)
        {
            TouchCR?.SetFigureToCursol(cursol, figure);
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
