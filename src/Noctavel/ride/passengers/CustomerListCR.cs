/*
 * Looks up templates by character, series, figure type or basement position, using dictionaries
 * filled from three public template lists. Each lookup first makes sure its own index exists, so
 * the lists must be complete before the first lookup that finds templates in them. Once an index
 * has entries, later changes to its list go unseen. A miss gives null, an empty list or a count of
 * zero, depending on the method.
 */
namespace Noctavel.Ride;

/// <summary>
/// The scene's catalogue of passenger, roadside-figure and figure templates. The indexes are built
/// on first use; the first template of a character or figure wins.
/// </summary>
public class CustomerListCR : Component
{
    private Dictionary<CharactorType, Template<CustomerCR>> dicCustomer;
    /// <summary>
    /// Filled in the same pass as dicCustomer, so that dictionary's guard covers both.
    /// </summary>
    private Dictionary<SeriesType, List<CharactorType>> dicSeriesCharactors;
    private Dictionary<CharactorType, Template<CustomerOnUICR>> dicOnUI;
    private Dictionary<FigureType, Template<FigureCR>> dicFigure;
    private Dictionary<SeriesType, List<Template<FigureCR>>> dicFigureSeries;
    /// <summary>
    /// Built separately from the other two figure indexes, on the first lookup by position.
    /// </summary>
    private Dictionary<BasementPositionType, List<Template<FigureCR>>> dicFigureBasement;

    public List<Template<CustomerCR>> ListCustomerTemplate { get; set; } = new();

    public List<Template<CustomerOnUICR>> ListCustomerOnUITemplate { get; set; } = new();

    public List<Template<FigureCR>> ListFigureTemplate { get; set; } = new();

    private void BuildCustomerIndex()
    {
        // An index that is still empty is built again on the next call, so a lookup made before
        // the list was filled does no lasting harm.
        if (dicCustomer != null && dicCustomer.Count > 0)
        {
            return;
        }
        dicCustomer = new();
        dicSeriesCharactors = new();
        foreach (var t in ListCustomerTemplate)
        {
            var p = t.Prototype;
            if (!dicCustomer.TryAdd(p.CharactorType, t))
            {
                // A repeated character is left out of the series list too. If A comes first under
                // series X and again under Y, only X lists A.
                continue;
            }
            if (!dicSeriesCharactors.TryGetValue(p.Series, out var list))
            {
                dicSeriesCharactors[p.Series] = list = new();
            }
            list.Add(p.CharactorType);
        }
    }

    public Template<CustomerCR> GetCustomerTemplate(CharactorType type)
    {
        BuildCustomerIndex();
        if (dicCustomer.TryGetValue(type, out var t))
        {
            return t;
        }
        Log.Log("Prefab not found " + type);
        return null;
    }

    /// <summary>
    /// Keeps the schedule's order and any repeats, and drops characters that have no template, so
    /// the result can be shorter than the schedule. The list is new on each call; a null schedule
    /// gives an empty one.
    /// </summary>
    public List<Template<CustomerCR>> GetCustomerTemplates(CustomerSchedule cs)
    {
        var list = new List<Template<CustomerCR>>();
        if (cs == null)
        {
            return list;
        }
        foreach (var c in cs.CharactorTypes)
        {
            var t = GetCustomerTemplate(c);
            if (t != null)
            {
                list.Add(t);
            }
        }
        return list;
    }

    /// <summary>
    /// For a known series this is the index's own list, so a caller that changes it changes later
    /// answers.
    /// </summary>
    public List<CharactorType> GetCharactorTypes(SeriesType series)
    {
        BuildCustomerIndex();
        return dicSeriesCharactors.TryGetValue(series, out var list) ? list : new List<CharactorType>();
    }

    public Template<CustomerOnUICR> GetCustomerOnUITemplate(CharactorType type)
    {
        if (dicOnUI == null || dicOnUI.Count == 0)
        {
            dicOnUI = new();
            foreach (var t in ListCustomerOnUITemplate)
            {
                dicOnUI.TryAdd(t.Prototype.CharactorType, t);
            }
        }
        if (dicOnUI.TryGetValue(type, out var found))
        {
            return found;
        }
        Log.Log("Prefab(OnUI) not found" + type);
        return null;
    }

    private void BuildFigureIndex()
    {
        if (dicFigure != null && dicFigure.Count > 0)
        {
            return;
        }
        dicFigure = new();
        dicFigureSeries = new();
        foreach (var t in ListFigureTemplate)
        {
            var p = t.Prototype;
            // Unlike a repeated passenger, a repeated figure is logged but still joins its series
            // list. With two templates of one type in a series, GetFigureTemplate gives the first
            // while GetFigureCount_Total gives 2.
            if (!dicFigure.TryAdd(p.FigureType, t))
            {
                Log.Log("Prefab of figure is duplicated. = " + p.FigureType);
            }
            if (!dicFigureSeries.TryGetValue(p.Series, out var list))
            {
                dicFigureSeries[p.Series] = list = new();
            }
            list.Add(t);
        }
    }

    public Template<FigureCR> GetFigureTemplate(FigureType type)
    {
        BuildFigureIndex();
        return dicFigure.TryGetValue(type, out var t) ? t : null;
    }

    /// <summary>
    /// Returns the index's own list, or null after logging an error when no figure belongs to the
    /// series.
    /// </summary>
    public List<Template<FigureCR>> GetFigureTemplates(SeriesType series)
    {
        BuildFigureIndex();
        if (dicFigureSeries.TryGetValue(series, out var list))
        {
            return list;
        }
        Log.Error("DicPrefabFigure_Seriese has no key = " + series);
        return null;
    }

    /// <summary>
    /// Groups every listed template, repeats included; a position without figures gives null and
    /// logs nothing.
    /// </summary>
    public List<Template<FigureCR>> GetFigureTemplates(BasementPositionType position)
    {
        if (dicFigureBasement == null || dicFigureBasement.Count == 0)
        {
            dicFigureBasement = new();
            foreach (var t in ListFigureTemplate)
            {
                var pos = t.Prototype.BasementPosition;
                if (!dicFigureBasement.TryGetValue(pos, out var l))
                {
                    dicFigureBasement[pos] = l = new();
                }
                l.Add(t);
            }
        }
        return dicFigureBasement.TryGetValue(position, out var list) ? list : null;
    }

    public int GetFigureCount_Total(SeriesType series) => GetFigureTemplates(series)?.Count ?? 0;

    /// <summary>
    /// Asks isOwn once per template, so an owned type with two templates in the series counts
    /// twice.
    /// </summary>
    public int GetFigureCount_Own(SeriesType series, Func<FigureType, bool> isOwn) =>
        GetFigureTemplates(series)?.Count(t => isOwn(t.Prototype.FigureType)) ?? 0;

    public int GetFigureCount(BasementPositionType position) => GetFigureTemplates(position)?.Count ?? 0;
}
