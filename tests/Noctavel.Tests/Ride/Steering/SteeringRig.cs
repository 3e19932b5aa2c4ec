namespace Noctavel.Tests.Ride.Steering;

/// <summary>
/// A steering panel built from its template on a canvas, with the main scene object played by
/// <see cref="RideProbe"/>, passengers with chosen nausea and a save with chosen upgrade levels.
/// <see cref="Run"/> starts the drive the way the ride controller does after the service-start banner.
/// </summary>
internal sealed class SteeringRig
{
    private static readonly CharactorType[] Seats = { CharactorType.Genta, CharactorType.Hime, CharactorType.IWata };

    public SteeringRig(CourceInfo course = null, float[] nausea = null, IRandom random = null, Action<DataCR> save = null)
    {
        Host = new HeadlessHost(new RuntimeOptions { Seed = 7, Random = random });
        save?.Invoke(Host.Runtime.Singleton<DataCR>());
        var canvas = Host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var main = Host.Scene.CreateObject("MainScene");
        Probe = main.AddComponent<RideProbe>();
        Passengers = (nausea ?? new[] { 1f }).Select((n, i) =>
            Host.Scene.CreateObject(Seats[i].ToString()).AddComponent(new CustomerCR { CharactorType = Seats[i], Nausea = n })).ToList();
        Panel = PanelHandleTemplate.Panel().Create(Host.Scene, canvas);
        Panel.EventReceiver = main;
        Probe.Panel = Panel;
        Panel.Init(Passengers, course ?? Course());
        // The panel stands paused behind the service-start banner for a moment, as in the game: past
        // the wheel's first 0.1 s, whose steering all counts as one window.
        Host.StepSeconds(0.2);
    }

    public HeadlessHost Host { get; }

    public RideProbe Probe { get; }

    public PanelHandleCR Panel { get; }

    public List<CustomerCR> Passengers { get; }

    public RunResult Result => Panel.RunResult;

    public static CourceInfo Course(float distance = 2000f, float time = 300f, float timeDifficulty = 1.5f, int count = 2, float progress = 0f) =>
        new() { Distance = distance, TargetTime = time, HandleTimeDifficulty = timeDifficulty, HandleCountDifficulty = count, progress = progress };

    /// <summary>Starts the drive: running, cursors on the ring, unpaused.</summary>
    public SteeringRig Run(PanelHandleCR.StatusType status = PanelHandleCR.StatusType.Running)
    {
        Panel.StatusNow = status;
        Panel.UpdateCursol();
        Panel.Pause = false;
        return this;
    }

    /// <summary>Hits the oldest cursor <paramref name="times"/> times, as a sweep across it would.</summary>
    public SteeringRig Hit(int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Panel.HitCursol(0);
        }
        return this;
    }

    /// <summary>Lets the oldest cursor run out.</summary>
    public SteeringRig TimeOut() => Then(() => Panel.CursolTimeOut(Panel.ListCursol[0]));

    public SteeringRig Then(Action action)
    {
        action();
        return this;
    }

    public float HP(int seat = 0) => Result.DicHP[Seats[seat]];
}
