namespace Noctavel.Rumours;

/// <summary>
/// The rumour questions after a successful free ride. One passenger asks whether the driver knows a rumour
/// (kept in the save as that passenger's rumour record until it is answered); the question panel then offers
/// to answer, to collect rumours from this passenger (by name, anything at all, or anything after a rewarded
/// video), to have the question changed once per event, or to do nothing. Every step is started by the end of
/// a conversation (through the talk event executor) or by an answer of the question panel; every random draw
/// of the collecting panel is made while it is built.
/// </summary>
public partial class MainScene_UwasaCR : Component
{
    /// <summary>Chance to learn a rumour asked about by name when the passenger knows it.</summary>
    public const float RATE_KNOWN = 0.9f;

    /// <summary>Chance to learn a rumour asked about by name when the passenger does not know it.</summary>
    public const float RATE_UNKNOWN = 0.3f;

    // A catalogue of one rumour has no other question to offer: the change gives up after this many draws.
    private const int MAX_CHANGE_DRAWS = 1000;

    public MainSceneCR MainSceneCR { get; set; }

    /// <summary>The scene's wiring record, taken on the first frame.</summary>
    public MainSceneParam Param { get; set; }

    /// <summary>The UI flow controller, taken on the first frame.</summary>
    public MainScene_UICR UICR { get; set; }

    /// <summary>The rumour asked about now, or none.</summary>
    public UwasaInfo UwasaInfo_Question { get; set; }

    /// <summary>The asking passenger.</summary>
    public CustomerCR Customer { get; set; }

    /// <summary>The change-question answer is still offered in this event.</summary>
    public bool UwasaChangeEnable { get; set; } = true;

    private DataCR Data => Runtime.Singleton<DataCR>();

    private UwasaInfoListCR Catalogue => Wiring?.UwasaInfoList;

    private MainSceneParam Wiring
    {
        get
        {
            if (Param == null)
            {
                TakeWiring();
            }
            return Param;
        }
    }

    protected internal override void Start() => TakeWiring();

    private void TakeWiring()
    {
        MainSceneCR ??= GetComponent<MainSceneCR>();
        Param ??= MainSceneCR?.Param;
        UICR ??= Param?.UICR ?? GetComponent<MainScene_UICR>();
    }

    // ---- the event ------------------------------------------------------------------------------

    /// <summary>
    /// Starts the rumour question: the last passenger (in taxi order) who already has a rumour record asks it
    /// again; with none, a passenger drawn at random asks about a rumour drawn from the whole catalogue, which
    /// becomes that passenger's record.
    /// </summary>
    public void UwasaEventStart()
    {
        UwasaChangeEnable = true;
        UwasaInfo_Question = null;
        Customer = null;
        var customers = Passengers();
        foreach (var customer in customers)
        {
            var type = Data.GetUwasaType_Record(customer.CharactorType);
            if (type != UwasaType.NotSet && Catalogue?.GetUwasaInfo(type) is { } info)
            {
                UwasaInfo_Question = info;
                Customer = customer;
            }
        }
        if (Customer == null)
        {
            if (customers.Count == 0)
            {
                Log.Warning("No passenger to ask a rumour question.");
                ShowPanelInfo();
                return;
            }
            Customer = customers[Random.Range(0, customers.Count)];
            UwasaInfo_Question = Catalogue?.GetRandomUwasaInfo();
            if (UwasaInfo_Question != null)
            {
                Data.SetUwasaType(Customer.CharactorType, UwasaInfo_Question.UwasaType);
            }
        }
        AskQuestion();
    }

    /// <summary>
    /// The question changes once: another passenger (or the same) is drawn with a rumour other than the current
    /// question, which becomes that passenger's record; the earlier asker keeps theirs.
    /// </summary>
    public void ChangeUwasa()
    {
        UwasaChangeEnable = false;
        var customers = Passengers();
        if (customers.Count == 0 || Catalogue == null)
        {
            Log.Warning("No passenger to change the rumour question.");
            ShowPanelInfo();
            return;
        }
        var current = UwasaInfo_Question;
        CustomerCR customer;
        UwasaInfo drawn;
        int tries = 0;
        do
        {
            customer = customers[Random.Range(0, customers.Count)];
            drawn = Catalogue.GetRandomUwasaInfo();
            tries++;
        }
        while (current != null && drawn != null && drawn.UwasaType == current.UwasaType && tries < MAX_CHANGE_DRAWS);
        Customer = customer;
        UwasaInfo_Question = drawn;
        if (drawn != null)
        {
            Data.SetUwasaType(customer.CharactorType, drawn.UwasaType);
        }
        AskQuestion();
    }

    private void AskQuestion()
    {
        var talk = CustomerTalk(TalkDataType.UwasaDoYouKnow, UwasaInfo_Question);
        if (talk == null)
        {
            // Without the asking line there is nothing to answer: go straight to the question.
            PanelQAAppear_UwasaMain();
            return;
        }
        Talk(talk);
    }

    /// <summary>The do-you-know panel: answer, collect, change (once) and do nothing.</summary>
    public void PanelQAAppear_UwasaMain()
    {
        var question = UwasaInfo_Question;
        var asking = CustomerTalk(TalkDataType.UwasaDoYouKnow, question);
        var builder = QAInfo.Builder.Instance
            .SetQATitle(Constants.String_NowQuestion + FirstPageText(asking))
            .SetSpeaker(Customer != null ? Customer.CharactorType : CharactorType.Sign_Inside);

        bool known = question != null && Data.IsUwasa_Known(question.UwasaType);
        var answerTalk = known
            ? Replaced(Replaced(LibraryTalk(Customer?.CharactorType, TalkDataType.ThankyouForUwasa), Constants.String_ReplaceWord_UwasaDesc, question.UwasaAnswer),
                Constants.String_ReplaceWord_UwasaName, question.UwasaName)
            : SignTalk(TalkDataType.IdontKnowUwasa);
        builder.AddAnswerInfo(Answer(Constants.GetString_AnswerForQuestion(known), answerTalk));
        if (!(Catalogue?.IsUwasaCompleted(Data.Series) ?? true))
        {
            builder.AddAnswerInfo(Answer(Constants.String_CorrectUwasa, SignTalk(TalkDataType.CorrectUwasa)));
        }
        if (UwasaChangeEnable && question != null)
        {
            builder.AddAnswerInfo(Answer(Constants.String_ChangeUwasa, SignTalk(TalkDataType.ChageUwasa)));
        }
        builder.AddAnswerInfo(Answer(Constants.String_DoNothing, SignTalk(TalkDataType.DoNothingUwasa)));
        ShowQuestion(builder.BuildQAInfo());
    }

    /// <summary>
    /// The collecting panel: back, anything after a video, anything (60 %), and each rumour another passenger
    /// asked about that is not known yet (90 % when this passenger knows it, else 30 %). Drawn now.
    /// </summary>
    public void PanelQAAppear_CorrectUwasa()
    {
        var builder = QAInfo.Builder.Instance
            .SetQATitle(FirstPageText(SignTalk(TalkDataType.CorrectUwasa)))
            .SetSpeaker(CharactorType.Sign_Inside)
            .AddAnswerInfo(Answer(Constants.String_Back, SignTalk(TalkDataType.BackToUwasaQAMain)))
            .AddAnswerInfo(QAAnswerInfo.Builder.Instance
                .SetAnswer(Constants.GetString_GetUwasaAnything_Reward())
                .SetTalkData(SignTalk(TalkDataType.GetUwasa_RewardStart))
                .SetReward(AdsCR.PlacementType.Reward_Uwasa)
                .BuildAnswerInfo())
            .AddAnswerInfo(Answer(Constants.GetString_GetUwasaAnything(), GetTalkData_CorrectUwasaAnything(Constants.UwasaAnythingRatio())));

        foreach (var record in Data.GetDicUwasaRecord().Values)
        {
            if (record == null || record.UwasaType == UwasaType.NotSet || Data.IsUwasa_Known(record.UwasaType)
                || record.UwasaType == UwasaInfo_Question?.UwasaType || record.CharactorType == Customer?.CharactorType)
            {
                continue;
            }
            var info = Catalogue?.GetUwasaInfo(record.UwasaType);
            if (info == null)
            {
                continue;
            }
            float rate = Customer != null && Customer.ListUwasaKnow.Contains(info.UwasaType) ? RATE_KNOWN : RATE_UNKNOWN;
            builder.AddAnswerInfo(Answer(Constants.GetSTringGetUwasa(info, rate), GetTalkData_CorrectUwasa(info, rate)));
        }
        ShowQuestion(builder.BuildQAInfo());
    }

    /// <summary>The rumour video was watched: a rumour not yet known for certain, when one is left.</summary>
    public void Talk_CorrectUwasaAnythingRewardSuccess() => Talk(GetTalkData_CorrectUwasaAnything(1f));

    // ---- outcomes -------------------------------------------------------------------------------

    /// <summary>
    /// The question was answered: the counts go up, the passenger's record goes, and the answered pop-up,
    /// the rumour's prizes and the passenger's level-up are queued.
    /// </summary>
    public void CreatePanelInfo_Uwasa()
    {
        var data = Data;
        var customer = Customer;
        var question = UwasaInfo_Question;
        data.UwasaCount += 1;
        CustomerRecord record = null;
        if (customer != null)
        {
            record = data.GetCustomerRecord(customer.CharactorType);
            if (record != null)
            {
                record.UwasaCount += 1;
            }
            data.RemoveUwasaRecord(customer.CharactorType);
        }
        UICR?.CreatePanelInfo_Uwasa(customer, question);
        if (question != null && question.ListPrize.Count > 0)
        {
            Wiring?.RideEventCR?.CreatePanelInfoAndApplyStatus_Prize(question.ListPrize, question.ListFigure);
        }
        if (record != null)
        {
            var records = new List<CustomerRecord> { record };
            UICR?.CreatePanelInfo_LevelUp(records);
            var constants = Runtime.Singleton<Constants>();
            if (Constants.IsLevelUp(records))
            {
                constants.LevelUp(records);
            }
        }
        data.SaveGameInfo(false);
    }

    /// <summary>A rumour was learned: it becomes known, and the learned (and series-complete) pop-ups are queued.</summary>
    public void CreatePanelInfo_UwasaGot(UwasaInfo uwasaInfo)
    {
        if (uwasaInfo == null)
        {
            return;
        }
        Data.AddUwasa_Known(uwasaInfo.UwasaType);
        Data.SaveGameInfo(false);
        UICR?.CreatePanelInfo_UwasaGot(uwasaInfo);
        var series = Data.Series;
        if (Catalogue?.IsUwasaCompleted(series) ?? false)
        {
            UICR?.CreatePanelInfo_UwasaComplete(series);
        }
    }
}
