namespace Noctavel.Ride;

/// <summary>The passengers of the ride: their names type-written and their pictures in three slots (left, middle, right).</summary>
public class PanelRunResult_CustomerInfoCR : UIAnimator_TextAndGuageCR
{
    public SimpleTextTypeWriter TextNames { get; set; }

    public UIImage ImageLeft { get; set; }

    public UIImage ImageCenter { get; set; }

    public UIImage ImageRight { get; set; }

    /// <summary>One passenger in the middle, two left and right, three in seat order; unused slots cleared.</summary>
    public void SetCustomers(IReadOnlyList<CustomerCR> customers)
    {
        Target(TextNames, Constants.GetString_CustomersName(customers));
        PanelParts.FillSlots(new[] { ImageLeft, ImageCenter, ImageRight }, customers.Select(PanelParts.Picture).ToList());
    }
}
