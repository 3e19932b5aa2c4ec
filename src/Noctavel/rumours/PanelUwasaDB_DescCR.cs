namespace Noctavel.Rumours;

/// <summary>
/// A known rumour in full: its name, story, answer and, when it pays figures, their names after
/// "とくべつほうしゅうフィギュア->" (shown whether or not they are owned). Back closes it.
/// </summary>
public class PanelUwasaDB_DescCR : PanelAnimationBase
{
    public SimpleTextTypeWriter WriterUwasaName { get; set; }

    public SimpleTextTypeWriter WriterUwasaText { get; set; }

    public SimpleTextTypeWriter WriterUwasaAnswer { get; set; }

    public SimpleTextTypeWriter WriterPrize { get; set; }

    public UIButton ButtonBack { get; set; }

    public CustomerListCR CustomerList { get; private set; }

    protected internal override void Start()
    {
        if (ButtonBack != null)
        {
            ButtonBack.OnClick += OnButtonPushed_Back;
        }
    }

    public void Init(CustomerListCR customerList, UwasaInfoListCR uwasaInfoList, UwasaType uwasaType)
    {
        CustomerList = customerList;
        var info = uwasaInfoList?.GetUwasaInfo(uwasaType);
        Write(WriterUwasaName, info?.UwasaName);
        Write(WriterUwasaText, info?.UwasaText);
        Write(WriterUwasaAnswer, info?.UwasaAnswer);
        Write(WriterPrize, PrizeText(info));
    }

    /// <summary>The figure prize line, empty for a rumour that pays no figure.</summary>
    public string PrizeText(UwasaInfo info)
    {
        if (info == null || !info.ListPrize.Contains(PrizeType.Figure))
        {
            return "";
        }
        var names = info.ListFigure.Select(f => CustomerList?.GetFigureTemplate(f)?.Prototype.FIgureName ?? "");
        return Constants.String_UwasaDBDesc_Prize + string.Join(",", names);
    }

    private static void Write(SimpleTextTypeWriter writer, string text)
    {
        if (writer != null)
        {
            writer.TargetString = text ?? "";
        }
    }

    public void OnButtonPushed_Back()
    {
        SE(SoundCR.SoundType.Cancel);
        ButtonsEnable(false);
        foreach (var item in ListItems)
        {
            item?.Animator.SetBool("StartDrawing", false);
        }
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelUwasaDB_Description));
    }
}
