// Writes saves until it is killed; used by the crash tests.
//   flush <folder>: the settings store alone, flushing states 1, 2, 3… in a loop as fast as it can; prints
//     "start <n>" with the state it found, then "<n>" after each flush of state n has returned.
//   play <folder>: the save store as the game drives it, 60 frames a second: now and then a play state is saved
//     (the flush policy writes it); prints "start <n>", "saved <n> <frame>" after each save and "frame <f>" after
//     each frame.
using System.Diagnostics;
using System.Globalization;

if (args.Length < 2 || args[0] is not ("flush" or "play"))
{
    Console.Error.WriteLine("usage: Noctavel.StoreCrasher flush|play <data folder>");
    return 2;
}

using var store = new FileKeyValueStore(args[1]);
if (store.IsReadOnly)
{
    Console.Out.WriteLine("read-only");
    return 3;
}
return args[0] == "flush" ? Flush(store) : Play(store);

static string Text(long n) => n.ToString(CultureInfo.InvariantCulture);

static int Flush(FileKeyValueStore store)
{
    int n = int.TryParse(store.Get("counter", "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var found) ? found : -1;
    Console.Out.WriteLine("start " + Text(n));
    while (true)
    {
        n++;
        store.Set("counter", Text(n));
        store.Set("blob", CrashState.Blob(n));
        if (!store.Flush())
        {
            Console.Out.WriteLine("failed");
            return 1;
        }
        Console.Out.WriteLine(Text(n));
    }
}

static int Play(FileKeyValueStore store)
{
    var services = new PlatformServices { Settings = store };
    var run = new Runtime(new RuntimeOptions { Services = services, LogCapacity = 100 });
    var data = run.Singleton<DataCR>();
    var (n, problem) = CrashState.Read(data);
    if (problem != null || services.Notices.Count > 0)
    {
        Console.Out.WriteLine("found " + (problem ?? services.Notices[0]));
        return 1;
    }
    Console.Out.WriteLine("start " + Text(n));
    var random = new Random();
    var clock = Stopwatch.StartNew();
    for (long frame = 0; ; frame++)
    {
        // About ten saves a second, sometimes several in one frame, as a ride's end or a shopping spree makes them.
        while (random.Next(6) == 0)
        {
            n++;
            CrashState.Apply(data, n);
            data.SaveGameInfo(CallSaveNow: random.Next(4) == 0);
            Console.Out.WriteLine("saved " + Text(n) + " " + Text(frame));
        }
        if (random.Next(50) == 0)
        {
            data.Volume_SE = random.Next(101) / 100f;
            data.SaveFixedInfo(false);
        }
        run.Step();
        Console.Out.WriteLine("frame " + Text(frame));
        var due = TimeSpan.FromSeconds((frame + 1) * (double)GameTime.DefaultFrameTime);
        if (clock.Elapsed < due)
        {
            Thread.Sleep(due - clock.Elapsed);
        }
    }
}
