namespace Noctavel.Rumours;

public partial class MainScene_UwasaCR
{
    /// <summary>
    /// The draw for a rumour asked about by name: with chance <paramref name="rate"/> the passenger's success
    /// line carrying the rumour, otherwise the failure line.
    /// </summary>
    public TalkData GetTalkData_CorrectUwasa(UwasaInfo uwasaInfo, float rate)
    {
        float x = Random.Range(0f, 1f);
        if (rate >= x)
        {
            return Carrying(CustomerTalk(TalkDataType.Uwasa_Success, uwasaInfo), uwasaInfo);
        }
        return CustomerTalk(TalkDataType.Uwasa_Failed, uwasaInfo);
    }

    /// <summary>
    /// The draw for any rumour: with chance <paramref name="ratio"/> one not yet known (any series, never the
    /// current question) is picked and told; otherwise, or with nothing left to learn, the failure line.
    /// </summary>
    public TalkData GetTalkData_CorrectUwasaAnything(float ratio)
    {
        float x = Random.Range(0f, 1f);
        if (ratio >= x)
        {
            var left = Enum.GetValues<UwasaType>()
                .Where(t => t != UwasaType.NotSet && !Data.IsUwasa_Known(t) && t != UwasaInfo_Question?.UwasaType)
                .ToList();
            var picked = left.Count > 0 ? Catalogue?.GetUwasaInfo(left[Random.Range(0, left.Count)]) : null;
            if (picked != null)
            {
                return Carrying(CustomerTalk(TalkDataType.AnythingUwasa_Success, picked), picked);
            }
        }
        return LibraryTalk(Customer?.CharactorType, TalkDataType.AnythingUwasa_Failed);
    }

    private static TalkData Carrying(TalkData talk, UwasaInfo uwasaInfo)
    {
        if (talk != null)
        {
            talk.UwasaInfo = uwasaInfo;
        }
        return talk;
    }

    /// <summary>The asking passenger's line of that type with the rumour's name and answer put in, on a copy.</summary>
    private TalkData CustomerTalk(TalkDataType type, UwasaInfo uwasaInfo)
    {
        var talk = LibraryTalk(Customer?.CharactorType, type);
        if (uwasaInfo == null)
        {
            return talk;
        }
        talk = Replaced(talk, Constants.String_ReplaceWord_UwasaName, uwasaInfo.UwasaName);
        return Replaced(talk, Constants.String_ReplaceWord_UwasaDesc, uwasaInfo.UwasaAnswer);
    }

    private TalkData SignTalk(TalkDataType type) => LibraryTalk(CharactorType.Sign_Inside, type);

    /// <summary>A fresh copy of one of the character's conversations of that type; none when it has none.</summary>
    private TalkData LibraryTalk(CharactorType? character, TalkDataType type)
    {
        if (character == null)
        {
            return null;
        }
        var library = Wiring?.TalkDataList?.GetTalkDataBase(character.Value);
        if (library == null && Customer != null && Customer.CharactorType == character)
        {
            library = Customer.GetComponent<TalkDataBase>();
        }
        var talk = library?.GetTalkData(type);
        if (talk == null)
        {
            Log.Warning("No " + type + " talk for " + character.Value + ".");
            return null;
        }
        return talk.Clone();
    }

    private static TalkData Replaced(TalkData talk, string before, string after) =>
        talk == null ? null : Constants.ReplaceAllText(talk, before, after, makeClone: false);

    private static string FirstPageText(TalkData talk) => talk?.ListPages.FirstOrDefault()?.Text ?? "";

    private static QAAnswerInfo Answer(string text, TalkData talk) =>
        QAAnswerInfo.Builder.Instance.SetAnswer(text).SetTalkData(talk).BuildAnswerInfo();

    private List<CustomerCR> Passengers() =>
        Wiring?.ListCustomer.Where(c => c != null && !c.IsDestroyed).ToList() ?? new List<CustomerCR>();

    private void Talk(TalkData talk)
    {
        if (talk == null)
        {
            // A missing line must not strand the event: the pop-ups end it as the lines would.
            ShowPanelInfo();
            return;
        }
        Wiring?.FukidashiManager?.Talk(talk);
    }

    private void ShowPanelInfo()
    {
        var manager = UICR?.PanelInfoManager;
        if (manager != null)
        {
            manager.Skipped = false;
            manager.PanelInfoShow();
        }
    }

    /// <summary>Opens the question panel with the question (initialising it when the flow controller has not).</summary>
    private void ShowQuestion(QAInfo qaInfo)
    {
        if (UICR == null)
        {
            Log.Error("MainScene_UICR is null!");
            return;
        }
        UICR.PanelQA_Appear(qaInfo);
        (UICR.GetPanelShowing(UIType.PanelQA) as PanelQACR)?.Init(qaInfo);
    }
}
