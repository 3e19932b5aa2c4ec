namespace Noctavel.Garage;

/// <summary>
/// One shelf of the basement's stand: a row of pedestals holding the owned figures of one set, in the
/// catalogue's order. Pedestals beyond the set's size are hidden; a figure not owned yet leaves its pedestal empty.
/// </summary>
public class BasementTanaCR : Component
{
    /// <summary>The pedestals, in order.</summary>
    public List<SceneObject> ListDaiza { get; set; } = new();

    /// <summary>The figures standing on the shelf now.</summary>
    public List<FigureCR> ListFigure { get; } = new();

    /// <summary>How many times their size the figures stand on this shelf.</summary>
    public float FigureScale { get; set; } = 1f;

    /// <summary>The set the shelf holds.</summary>
    public BasementPositionType BasementPosition { get; set; }

    private DataCR Data => Runtime.Singleton<DataCR>();

    /// <summary>Fills the shelf with the owned figures among <paramref name="templates"/>.</summary>
    public void AddFigures(List<Template<FigureCR>> templates)
    {
        RemoveFigures();
        templates ??= new List<Template<FigureCR>>();
        if (templates.Count > 0)
        {
            BasementPosition = templates[0].Prototype.BasementPosition;
        }
        for (int i = 0; i < ListDaiza.Count; i++)
        {
            var daiza = ListDaiza[i];
            if (i >= templates.Count)
            {
                daiza.SetActive(false);
                continue;
            }
            daiza.SetActive(true);
            if (Data.IsFigure_Own(templates[i].Prototype.FigureType))
            {
                var figure = FigureTemplates.Create(templates[i], daiza, FigureScale);
                figure.GameObject.LocalPosition = Vector3.Zero;
                ListFigure.Add(figure);
            }
        }
    }

    /// <summary>Takes every figure away, last first, and hides every pedestal.</summary>
    public void RemoveFigures()
    {
        for (int i = ListFigure.Count - 1; i >= 0; i--)
        {
            var figure = ListFigure[i];
            if (figure != null && !figure.IsDestroyed)
            {
                figure.GameObject.Destroy();
            }
        }
        ListFigure.Clear();
        foreach (var daiza in ListDaiza)
        {
            daiza.SetActive(false);
        }
    }
}
