/*
 * Init fills the picture and both typed texts from a passenger, a rumour and the shared DataCR;
 * parts must be assigned before it runs, because an unset one is skipped.
 */
namespace Noctavel.Screens;

/// <summary>A passenger answered with a rumour: their picture, the rumour's title and how often rumours were told.</summary>
public class PanelInfo_UwasaAnsweredCR : PanelInfoBase
{
    public UIImage ImageCharactor { get; set; }

    public SimpleTextTypeWriter WriterMain { get; set; }

    public SimpleTextTypeWriter WriterDescription { get; set; }

    public void Init(CustomerCR customer, UwasaInfo uwasaInfo)
    {
        var data = Runtime.Singleton<DataCR>();
        if (ImageCharactor != null)
        {
            ImageCharactor.Sprite = PanelParts.Picture(customer);
        }
        if (WriterMain != null)
        {
            WriterMain.TargetString = Constants.GetString_PanelInfoUwasaTitle(uwasaInfo?.UwasaName);
        }
        if (WriterDescription != null)
        {
            // The lookup needs the customer's CharactorType, so without a customer it is skipped
            // and the text is built from a null customer and null record.
            var record = customer == null ? null : data.GetCustomerRecord(customer.CharactorType);
            WriterDescription.TargetString = Constants.GetString_PanelInfoUwasaDescription(customer, record, data.UwasaCount);
        }
    }
}
