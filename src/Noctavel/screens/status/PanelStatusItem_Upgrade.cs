/*
 * Pairs each typewriter with one upgrade type in Start and gives it the text for the level saved
 * at that moment.
 */
namespace Noctavel.Screens;

/// <summary>Status row: the level of each upgradable part.</summary>
public class PanelStatusItem_Upgrade : UIAnimator_TextAndGuageCR
{
    public SimpleTextTypeWriter WriterDirty { get; set; }

    public SimpleTextTypeWriter WriterGrill { get; set; }

    public SimpleTextTypeWriter WriterTire { get; set; }

    public SimpleTextTypeWriter WriterSus { get; set; }

    public SimpleTextTypeWriter WriterOmotenashi { get; set; }

    public SimpleTextTypeWriter WriterEngine { get; set; }

    protected internal override void Start()
    {
        var data = Runtime.Singleton<DataCR>();
        void Show(SimpleTextTypeWriter writer, UpgradeType type) =>
            Target(writer, Constants.GetString_Upgrade_Status(type, data.GetUpgradeLevel(type)));
        Show(WriterDirty, UpgradeType.Dirty);
        Show(WriterGrill, UpgradeType.FrontGril);
        Show(WriterTire, UpgradeType.Tire);
        Show(WriterSus, UpgradeType.Sus);
        // The names differ here: the Omotenashi line shows the ItemLevel upgrade, the same pairing
        // the ending credits use.
        Show(WriterOmotenashi, UpgradeType.ItemLevel);
        Show(WriterEngine, UpgradeType.Engine);
    }
}
