namespace Noctavel.Screens;

/// <summary>
/// One save slot on the save-slot screen: its number and, for a filled slot, money, rumours and figures, with
/// a mark on the slot being played. Its animation bool "DeleteMode" shows the delete look.
/// </summary>
public class ButtonSaveDataCR : UIAnimator_TextAndGuageCR
{
    public SimpleTextTypeWriter WriterSaveDataNo { get; set; }

    public SimpleTextTypeWriter WriterMoney { get; set; }

    public SimpleTextTypeWriter WriterUwasaCount { get; set; }

    public SimpleTextTypeWriter WriterFigureCount { get; set; }

    /// <summary>The current-slot mark; may be absent.</summary>
    public SimpleTextTypeWriter WriterNowPlaying { get; set; }

    public UIButton Button { get; set; }

    public int SaveDataIndex { get; set; }

    /// <summary>Shown over the slot in delete mode; may be absent.</summary>
    public SceneObject DeleteMark { get; set; }

    public bool DeleteMode
    {
        get => Animator.GetBool("DeleteMode");
        set
        {
            Animator.SetBool("DeleteMode", value);
            DeleteMark?.SetActive(value);
        }
    }

    /// <summary>Fills the texts from the slot's preview; <paramref name="info"/> is none for an empty slot.</summary>
    public void SetUp(int index, GameInfo info, bool nowPlaying)
    {
        SaveDataIndex = index;
        Target(WriterSaveDataNo, Constants.GetString_SaveDataNo(index));
        if (info != null)
        {
            Target(WriterMoney, NumberText.Plain(info.Money));
            Target(WriterUwasaCount, Constants.GetString_UwasaCount(info.ListUwasa_Known));
            Target(WriterFigureCount, Constants.GetString_FigureOwned(info.ListFigure_Owned));
        }
        WriterNowPlaying?.GameObject.SetActive(nowPlaying);
    }
}
