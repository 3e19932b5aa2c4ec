namespace Noctavel.Ride;

/// <summary>
/// The ride's result screen. <see cref="Init"/> scores the ride (<see cref="RunResultSheet"/>) and builds its
/// lines hidden: the title, the passengers, one line per measured value with its fare bonus, the summary,
/// the three grades and the total, the overall title and the finish button. The panel reveals them one by
/// one; the finish button counts the fare (<see cref="BonusTotal"/>) up under the looped "Analyze" sound,
/// and when the screen has gone after its press the ride controller gets
/// <see cref="IReceiveRideEvent.OnPanelRunResultDissapear"/> with the record and the fare.
/// </summary>
public class PanelRunResultCR : PanelAnimationBase
{
    public enum RankType
    {
        S = 0,
        A = 1,
        B = 2,
        C = 3,
        D = 4,
        E = 5,
    }

    /// <summary>The height a line is stacked at when its template gives it none.</summary>
    public const float LINE_HEIGHT = 64f;

    private float nextLineY;

    /// <summary>Container of the scored lines.</summary>
    public SceneObject Contents { get; set; }

    /// <summary>Container of the title and the finish button.</summary>
    public SceneObject Horo { get; set; }

    public Template<PanelRunResult_CustomerInfoCR> Template_CustomerInfo { get; set; }

    public Template<PanelRunResult_HeaderCR> Template_Title_Success { get; set; }

    public Template<PanelRunResult_HeaderCR> Template_Title_TimeOver { get; set; }

    public Template<PanelRunResult_HeaderCR> Template_Title_GiveUp { get; set; }

    public Template<PanelRunResult_ParagraphCR> Template_Paragraph { get; set; }

    public Template<PanelRunResult_ParagraphCR> Template_ParagraphRank { get; set; }

    public Template<PanelRunResult_ParagraphCircleCR> Template_ParagraphCircle { get; set; }

    public Template<PanelRunResult_OverAllCR> Template_OverAll { get; set; }

    public Template<PanelRunResult_ButtonFinishCR> Template_ButtonFinish { get; set; }

    public PanelRunResult_ButtonFinishCR ButtonFinish { get; private set; }

    public RunResult RunResult { get; private set; }

    public RunResultSheet Sheet { get; private set; }

    public IReadOnlyDictionary<RankType, decimal> DicRankBonus => RunResultScore.DicRankBonus;

    public IReadOnlyDictionary<RankType, int> DicWeight => RunResultScore.DicWeight;

    /// <summary>The fare this ride pays.</summary>
    public int BonusTotal { get; private set; }

    private DataCR Data => Runtime.Singleton<DataCR>();

    /// <summary>Scores the ride and builds the screen's lines; nothing without a record.</summary>
    public void Init(RunResult runResult)
    {
        if (runResult == null)
        {
            return;
        }
        RunResult = runResult;
        var sheet = RunResultSheet.Of(runResult, Data.Dirty, Data.PayDouble > 0);
        Sheet = sheet;

        Line(TitleTemplate(sheet.Outcome), Horo, stack: false);

        BonusTotal = 0;
        AddCustomerLine(runResult);
        foreach (var line in sheet.Lines)
        {
            var paragraph = Line(Template_Paragraph, Contents);
            paragraph?.SetParameter(Constants.GetString_RunResultHeader(line.Type), Constants.GetString_RunResultBGTitle(line.Type),
                line.Text, line.Gauge, line.Bonus);
            BonusTotal += line.Bonus;
        }

        Log.Log("Gentry ratio = " + sheet.GentryRatio);
        Log.Log("HP ratio = " + sheet.HPRatio);
        Log.Log("Time ratio = " + sheet.TimeRatio);
        Line(Template_ParagraphCircle, Contents)?.SetRatios(sheet.GentryRatio, sheet.HPRatio, sheet.TimeRatio);

        if (sheet.PayDouble)
        {
            Log.Log("PayDouble!");
        }
        BonusTotal = sheet.BonusTotal;

        // Each grade shows the ratio its summary ring shows; only the overall row counts the grades' weights.
        Grade(Constants.String_RunResultHeader_Gentry, Constants.String_RunResultHeader_Gentry_BGTitle, sheet.GentryRatio, 100f, sheet.GentryRank);
        Grade(Constants.String_RunResultHeader_Nausea, Constants.String_RunResultHeader_Nausea_BGTitle, sheet.HPRatio, 100f, sheet.NauseaRank);
        Grade(Constants.String_RunResultHeader_Time, Constants.String_RunResultHeader_Time_BGTitle, sheet.TimeRatio, 100f, sheet.TimeRank);
        Grade(Constants.String_RunResultHeader_Total, Constants.String_RunResultHeader_Total_BGTitle, sheet.TotalWeight, 300f, sheet.TotalRank);

        Line(Template_OverAll, Contents)?.SetRank(sheet.TotalRank);

        ButtonFinish = Line(Template_ButtonFinish, Horo, stack: false);
        if (ButtonFinish != null)
        {
            ButtonFinish.Owner = this;
            ButtonFinish.SetTarget(BonusTotal, sheet.PayDouble);
        }
    }

    private Template<PanelRunResult_HeaderCR> TitleTemplate(RunResultType outcome) => outcome switch
    {
        RunResultType.TimeOver => Template_Title_TimeOver,
        RunResultType.GiveUp => Template_Title_GiveUp,
        _ => Template_Title_Success,
    };

    private void AddCustomerLine(RunResult runResult)
    {
        var customers = runResult.listCustomer?.Where(c => c != null).ToList() ?? new List<CustomerCR>();
        if (customers.Count == 0)
        {
            // Nothing to picture: the screen still scores the ride.
            Log.Warning("RunResult has no customer.");
            return;
        }
        Line(Template_CustomerInfo, Contents)?.SetCustomers(customers);
    }

    private void Grade(string header, string bgTitle, int value, float max, RankType rank) =>
        Line(Template_ParagraphRank, Contents)?.SetGrade(header, bgTitle, value, max, rank);

    // Creates a line hidden until its turn and queues it for the reveal; scored lines stack down the contents.
    private T Line<T>(Template<T> template, SceneObject parent, bool stack = true) where T : UIAnimator_Base
    {
        if (template == null)
        {
            Log.Warning("RunResult line template missing.");
            return null;
        }
        var line = Instantiate(template, parent ?? GameObject);
        if (stack && line.GetComponent<RectTransform>() is { } rect)
        {
            // A line of fixed height (its anchors on one edge) keeps it; a stretched one gets the default.
            float height = rect.AnchorMin.Y == rect.AnchorMax.Y && rect.SizeDelta.Y > 0f ? rect.SizeDelta.Y : LINE_HEIGHT;
            rect.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -nextLineY), new Vector2(0f, height));
            nextLineY += height;
        }
        if (line is UIAnimator_TextAndGuageCR drawn)
        {
            drawn.ListGuages.ForEach(g => g.PauseUpdate = true);
        }
        line.GameObject.SetActive(false);
        ListItems.Add(line);
        return line;
    }

    protected override void DrawItem(int index) => ActiveHeaderAndItem(index);

    /// <summary>Shows the line at <paramref name="index"/> and starts its drawing; the finish button also starts the "Analyze" loop.</summary>
    public void ActiveHeaderAndItem(int index)
    {
        if (index < 0 || index >= ListItems.Count)
        {
            return;
        }
        var item = ListItems[index];
        if (item == null || item.IsDestroyed)
        {
            return;
        }
        Animator.SetTrigger("ShowItem");
        item.GameObject.SetActive(true);
        item.StartDrawing();
        if (item == ButtonFinish)
        {
            Send<IReceiveMainSceneEvent>(EventReceiver, r => r.SELoopStart(SoundCR.SoundType.Analyze));
        }
    }

    /// <summary>The fare has been counted up: the loop stops, the money sounds and the button can be pressed.</summary>
    public void OnFinishedBonusCountUp()
    {
        Send<IReceiveMainSceneEvent>(EventReceiver, r => r.SELoopEnd());
        SE(SoundCR.SoundType.Money);
        if (ButtonFinish != null)
        {
            ButtonFinish.Pressable = true;
        }
    }

    /// <summary>The finish button was pressed: the screen is asked to go.</summary>
    public void OnButtonPushed_Finish()
    {
        SE(SoundCR.SoundType.ButtonPushed);
        Send<IReceiveMainSceneUIEvent>(EventReceiver, r => r.PanelMenuDissapear(UIType.PanelRunResult));
    }

    public override void OnDissapearAnimationFinished()
    {
        if (RunResult != null)
        {
            Send<IReceiveRideEvent>(EventReceiver, r => r.OnPanelRunResultDissapear(RunResult, BonusTotal));
        }
        base.OnDissapearAnimationFinished();
    }
}
