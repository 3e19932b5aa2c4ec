namespace Noctavel.Screens;

/// <summary>Status row: figures owned out of the figures of each series.</summary>
public class PanelStatusItem_Figure : PanelStatusItem_SeriesCount
{
    public void SetCustomerList(CustomerListCR customerList)
    {
        if (customerList == null)
        {
            Log.Error("CustomerList is null.");
            return;
        }
        var data = Runtime.Singleton<DataCR>();
        ShowCounts(series => (customerList.GetFigureCount_Own(series, data.IsFigure_Own), customerList.GetFigureCount_Total(series)));
    }
}
