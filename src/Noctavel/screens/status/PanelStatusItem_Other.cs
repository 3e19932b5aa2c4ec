/*
 * Sets both texts in full from the save in Start, without a typewriter or a catalogue from the
 * panel; a text that is not assigned is skipped.
 */
namespace Noctavel.Screens;

/// <summary>Status row: the stocks of rewards won from videos.</summary>
public class PanelStatusItem_Other : UIAnimator_TextAndGuageCR
{
    public UIText TextOmotenashiMax { get; set; }

    public UIText TextPayDouble { get; set; }

    protected internal override void Start()
    {
        var data = Runtime.Singleton<DataCR>();
        if (TextOmotenashiMax != null)
        {
            TextOmotenashiMax.Text = Constants.GetString_OmotenashiMAX_Status(data.OmotenashiMAX);
        }
        if (TextPayDouble != null)
        {
            TextPayDouble.Text = Constants.GetString_PayDouble_Status(data.PayDouble);
        }
    }
}
