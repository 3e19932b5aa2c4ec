namespace Noctavel.Rumours;

/// <summary>The panel templates of the rumour screens for the UI flow controller's registry (put before the stand-ins).</summary>
public static class RumourTemplates
{
    public static List<Template<PanelBaseCR>> Panels()
    {
        var list = new List<Template<PanelBaseCR>> { QATemplates.PanelQA };
        list.AddRange(UwasaDBTemplates.Panels());
        return list;
    }
}
