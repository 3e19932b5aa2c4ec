using Noctavel.Tests.Ride.Steering;

namespace Noctavel.Tests.Results;

/// <summary>
/// The result screen built from its template on a canvas, the main scene object played by
/// <see cref="RideProbe"/>, one passenger and a save with the given cleanliness and double pay.
/// </summary>
internal sealed class ResultScreenRig
{
    public ResultScreenRig(RunResult result = null, int savedDirty = 200, int payDouble = 0)
    {
        Host = new HeadlessHost(new RuntimeOptions { Seed = 3 });
        var data = Host.Runtime.Singleton<DataCR>();
        data.Dirty = savedDirty;
        data.PayDouble = payDouble;
        var canvas = Host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var main = Host.Scene.CreateObject("MainScene");
        Probe = main.AddComponent<RideProbe>();
        Result = result ?? Ride(Host.Scene.CreateObject("Genta").AddComponent(new CustomerCR { CharactorType = CharactorType.Genta, CustomerName = "げんた" }));
        Panel = (PanelRunResultCR)RunResultTemplates.PanelRunResult().Create(Host.Scene, canvas);
        Panel.EventReceiver = main;
        Panel.Init(Result);
    }

    public HeadlessHost Host { get; }

    public RideProbe Probe { get; }

    public PanelRunResultCR Panel { get; }

    public RunResult Result { get; }

    public PanelRunResult_ButtonFinishCR Button => Panel.ButtonFinish;

    /// <summary>A clean 1000 m ride with full health and half its time left: 500 + 20 hits + 171 tip = 691, rank S, fare 1036.</summary>
    public static RunResult Ride(params CustomerCR[] customers)
    {
        var result = new RunResult
        {
            CourceInfo = new CourceInfo { Distance = 1000f, TargetTime = 60f },
            ResultTime = 30f,
            HitCursolCount = 20,
        };
        foreach (var c in customers)
        {
            result.listCustomer.Add(c);
            result.DicHP[c.CharactorType] = Constants.MAX_HP;
        }
        return result;
    }

    /// <summary>Steps until every line is drawn and the fare has started counting.</summary>
    public ResultScreenRig UntilCounting()
    {
        Host.StepUntil(() => Button.StartCountUp || Button.Pressable, 600, "count-up started");
        return this;
    }
}
