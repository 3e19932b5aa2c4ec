/*
 * Supplies the rumour counts that the base class writes on each series' line, once the panel hands
 * over the catalogue.
 */
namespace Noctavel.Screens;

/// <summary>Status row: rumours known out of the rumours of each series.</summary>
public class PanelStatusItem_Uwasa : PanelStatusItem_SeriesCount
{
    public void SetUwasaInfoList(UwasaInfoListCR uwasaInfoList)
    {
        if (uwasaInfoList == null)
        {
            Log.Log("UwasaInfoList is null.");
            return;
        }
        var data = Runtime.Singleton<DataCR>();
        ShowCounts(series =>
        {
            var list = uwasaInfoList.GetUwasaInfoList(series) ?? new List<UwasaInfo>();
            // Null entries are never known but still count in the total: five entries with one
            // null and two known give 2/5.
            return (list.Count(u => u != null && data.IsUwasa_Known(u.UwasaType)), list.Count);
        });
    }
}
