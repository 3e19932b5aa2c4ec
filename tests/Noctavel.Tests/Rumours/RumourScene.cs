using Noctavel.Tests.RideFlow;

namespace Noctavel.Tests.Rumours;

/// <summary>
/// The shipped main scene with the rumour screens registered as the flow controller is to register them, a
/// random source whose float draws a test can pin, and rewarded videos that are ready when
/// <see cref="AdReady"/> says so. Short-hands drive a free ride to its rumour question and answer it.
/// </summary>
internal sealed class RumourScene
{
    public RumourScene(Action<DataCR> prepare = null)
    {
        var services = new PlatformServices { Assets = FolderAssetSource.FindDefault(), Ads = Ads };
        Flow = new RideFlowScene(data =>
        {
            RideFlowScene.TutorialDone(data);
            prepare?.Invoke(data);
        }, new RuntimeOptions { Random = Random, Services = services }, Register);
        Flow.WaitForSelection();
    }

    public RideFlowScene Flow { get; }

    public TunableRandom Random { get; } = new();

    public ReadyAds Ads { get; } = new();

    public HeadlessHost Host => Flow.Host;

    public DataCR Data => Flow.Data;

    public MainSceneParam Param => Flow.Param;

    public MainScene_UwasaCR Uwasa => Param.UwasaCR;

    public MainScene_UICR UI => Flow.UI;

    public FukidashiManager Runner => Flow.Runner;

    public UwasaInfoListCR Catalogue => Param.UwasaInfoList;

    public UwasaInfo Rumour(UwasaType type) => Catalogue.GetUwasaInfo(type);

    public PanelQACR Question => UI.GetPanelShowing(UIType.PanelQA) as PanelQACR;

    /// <summary>The answer labels of the question showing.</summary>
    public List<string> Answers => Question.QAInfo.ListAnswer.Select(a => a.Answer).ToList();

    /// <summary>The rumour screens first, so the stand-ins of their types are not used.</summary>
    public static void Register(MainSceneCR main) => main.Param.UICR.Param.ListPanelTemplate.InsertRange(0, RumourTemplates.Panels());

    /// <summary>A successful free ride with the passengers, through its pop-ups to the start of the rumour question.</summary>
    public void FreeRide(params CharactorType[] members)
    {
        Flow.PickUpAndSeat(members, quest: false);
        Flow.Finish(Flow.Result(RunResultType.Success), bonusTotal: 10);
        Flow.PopUpsDone();
    }

    /// <summary>Taps through the conversation until the question panel has revealed all of its answers.</summary>
    public PanelQACR TapUntilQuestion()
    {
        TapUntil(() => Question != null, "the question panel");
        var panel = Question;
        Host.StepUntil(() => panel.ListButtons.Count > 0 && !panel.StartButtonCreate && panel.ListButtons.All(b => b.IsDrawing), 300, "the answers are revealed");
        // The last answer's drawing ends, and with it its button comes alive.
        Host.StepSeconds(PanelClips.ITEM_DRAW_TIME + 0.05);
        return panel;
    }

    /// <summary>Presses the answer with that label; steps until the panel has gone.</summary>
    public void Choose(string answer)
    {
        int index = Answers.IndexOf(answer);
        Assert.True(index >= 0, "No answer '" + answer + "' among: " + string.Join(" / ", Answers));
        var panel = Question;
        Host.Press("ButtonQA_" + index);
        Host.StepUntil(() => panel.IsDestroyed, 120, "the question panel closes");
    }

    /// <summary>Taps through the conversation playing now until the condition holds.</summary>
    public void TapUntil(Func<bool> done, string what, double maxSeconds = 60)
    {
        double end = Host.Seconds + maxSeconds;
        while (!done())
        {
            if (Host.Seconds > end)
            {
                throw new TimeoutException("Still waiting for: " + what);
            }
            Host.TapScreen();
            Host.StepSeconds(0.2);
        }
    }

    /// <summary>The first page's text of the conversation playing now.</summary>
    public string Saying => Runner.TalkData?.ListPages.FirstOrDefault()?.Text;

    /// <summary>The first line of each shipped variant of a talk, with the rumour's name filled in: any of them may be said.</summary>
    public List<string> Openings(CharactorType who, TalkDataType type, UwasaInfo rumour = null) =>
        Param.TalkDataList.GetTalkDataBase(who).DicTalkData[type]
            .Select(t => t.ListPages[0].Text.Replace("[REPLACE]", rumour?.UwasaName ?? "[REPLACE]")).ToList();

    public PanelBaseCR Showing(UIType type) => UI.GetPanelShowing(type);

    public sealed class ReadyAds : IAdsSdk
    {
        public bool AdReady { get; set; }

        public List<string> Shown { get; } = new();

        public void Initialize(string gameId, bool testMode)
        {
        }

        public bool IsReady(string placementId) => AdReady;

        public void Show(string placementId, Action<AdShowResult> done) => Shown.Add(placementId);
    }
}
