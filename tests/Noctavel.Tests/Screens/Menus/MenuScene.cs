using Noctavel.Tests.RideFlow;

namespace Noctavel.Tests.Menus;

/// <summary>
/// The shipped main scene past its start-up, with short-hands to open a garage menu as the flow controller
/// does (set-up included), wait for it, and tap through the sign's conversations.
/// </summary>
internal sealed class MenuScene
{
    public MenuScene(Action<DataCR> prepare = null)
    {
        Flow = new RideFlowScene(data =>
        {
            RideFlowScene.TutorialDone(data);
            prepare?.Invoke(data);
        });
        Flow.WaitForSelection();
    }

    public RideFlowScene Flow { get; }

    public HeadlessHost Host => Flow.Host;

    public DataCR Data => Flow.Data;

    /// <summary>The scene now running (a new one after a reload).</summary>
    public MainSceneCR Main => (MainSceneCR)Host.Runtime.SceneRoot;

    public MainScene_UICR UI => Main.Param.UICR;

    public SoundCR Sound => Main.Param.SoundCR;

    public FukidashiManager Runner => Main.Param.FukidashiManager;

    public Constants Constants => Host.Runtime.Singleton<Constants>();

    public PanelBaseCR Showing(UIType type) => UI.GetPanelShowing(type);

    /// <summary>Saves slot 0 as it stands and writes another slot as a game that has been played, then goes back to slot 0 (before the scene starts).</summary>
    public static void SaveSlot(DataCR data, int slot, int money, int rumours, int figures)
    {
        data.SaveGameInfo(CallSaveNow: false);
        data.NowSaveDataNo = slot;
        data.LoadGameInfo();
        data.Money = money;
        for (int i = 0; i < rumours; i++)
        {
            data.AddUwasa_Known((UwasaType)i);
        }
        for (int i = 0; i < figures; i++)
        {
            data.AddFigure_Own((FigureType)i);
        }
        data.SaveGameInfo(CallSaveNow: true);
        data.NowSaveDataNo = 0;
        data.LoadGameInfo();
    }

    /// <summary>Opens a menu through the flow controller, gives it what the flow controller is to give, and waits until it has appeared.</summary>
    public T Open<T>(UIType type, Action<MainScene_UICR> appear) where T : PanelBaseCR
    {
        appear(UI);
        var panel = Assert.IsAssignableFrom<T>(Showing(type));
        switch (panel)
        {
            case PanelStatusCR status:
                status.Init(Main.Param.CustomerList, Main.Param.UwasaInfoList, Main.Param.StoryInfoList);
                break;
            case PanelSoundCR sound:
                sound.SoundCR = Sound;
                break;
        }
        Host.StepUntil(() => panel.Animator.CurrentState == PanelClips.Shown, 120, type + " shown");
        Host.StepSeconds(0.5);
        return panel;
    }

    public PanelSaveDataCR OpenSaveData() => Open<PanelSaveDataCR>(UIType.PanelSaveData, ui => ui.PanelMenuAppear_SaveData());

    /// <summary>Whether the sign now says one of its conversations of that type (a filled-in copy counts by its first page).</summary>
    public bool SignSays(TalkDataType type, string firstPage = null) =>
        Runner.TalkData != null && (firstPage != null
            ? Runner.TalkData.ListPages.FirstOrDefault()?.Text == firstPage
            : Main.Param.TalkDataList.TalkData_Anton.DicTalkData.TryGetValue(type, out var list) && list.Contains(Runner.TalkData));

    public List<string> Events() => Host.Runtime.Trace.Names(TraceKind.Event).ToList();

    /// <summary>Taps through the sign's talk until its question shows, then chooses the answer with that label.</summary>
    public void Answer(string label)
    {
        TapUntil(() => UI.GetPanelShowing(UIType.PanelQA) != null, "the sign's question");
        var question = (PanelQACR)UI.GetPanelShowing(UIType.PanelQA);
        Host.StepUntil(() => question.ListButtons.Count > 0 && !question.StartButtonCreate && question.ListButtons.All(b => b.IsDrawing), 300, "the answers are revealed");
        // The last answer's drawing ends, and with it its button comes alive.
        Host.StepSeconds(PanelClips.ITEM_DRAW_TIME + 0.05);
        int index = question.QAInfo.ListAnswer.Select(a => a.Answer).ToList().IndexOf(label);
        Assert.True(index >= 0, "No answer " + label);
        Host.Press("ButtonQA_" + index);
    }

    public void TapUntil(Func<bool> done, string what, double maxSeconds = 60)
    {
        double end = Host.Seconds + maxSeconds;
        while (!done())
        {
            if (Host.Seconds > end)
            {
                throw new TimeoutException("Still waiting for: " + what);
            }
            // A corner clear of every menu button, so a screen that comes back is not pressed by the tap.
            Host.Tap(new Vector2(5f, 5f));
            Host.StepSeconds(0.2);
        }
    }
}
