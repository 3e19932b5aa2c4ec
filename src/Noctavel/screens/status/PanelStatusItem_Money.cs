/*
 * Reads the money once, in Start, so a later change does not reach the row.
 */
namespace Noctavel.Screens;

/// <summary>Status row: the saved money.</summary>
public class PanelStatusItem_Money : UIAnimator_TextAndGuageCR
{
    public SimpleTextTypeWriter WriterMoney { get; set; }

    protected internal override void Start() => Target(WriterMoney, NumberText.Plain(Runtime.Singleton<DataCR>().Money));
}
