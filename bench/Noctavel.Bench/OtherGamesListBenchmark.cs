using System.Text;
using BenchmarkDotNet.Attributes;
using Noctavel.Bench.Budget;
using Noctavel.Desktop.Online;

namespace Noctavel.Bench;

/// <summary>
/// A backend answer of many other-games entries: <see cref="Parse"/> is the web client's background work (the
/// answer's text to objects), <see cref="AnswerFrame"/> the game-thread frame in which the parsed answer arrives
/// and the list takes its first entries and icon steps. The list reads at most a hundred entries and runs a few
/// icon steps a frame, so the frame's cost must not grow with the answer.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class OtherGamesListBenchmark
{
    [Params(100, 10_000)]
    public int Entries;

    private string json;
    private IReadOnlyList<IReadOnlyDictionary<string, object>> objects;
    private string cache;
    private HeldBackend backend;
    private HeadlessHost host;

    private sealed class HeldBackend(IReadOnlyList<IReadOnlyDictionary<string, object>> objects) : IBackendClient
    {
        private Action answer;

        public void QueryAll(string className, Action<bool, IReadOnlyList<IReadOnlyDictionary<string, object>>> done) => answer = () => done(true, objects);

        public void Answer() => answer?.Invoke();
    }

    /// <summary>Icons never answer: the frame measured is the answer's, not the downloads'.</summary>
    private sealed class SilentWeb : IWebClient
    {
        public void GetText(string url, IReadOnlyDictionary<string, string> headers, Action<WebResult> done)
        {
        }

        public void GetBytes(string url, Action<WebResult> done)
        {
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        var text = new StringBuilder("{\"results\":[");
        for (int i = 0; i < Entries; i++)
        {
            text.Append(i == 0 ? "" : ",").Append($$"""
                {"objectId":"o{{i}}","AppName":"アプリ{{i}}","Description":"夜の短い紹介 {{i}}","Description_Long":"夜のゲームの長い紹介です。{{i}}",
                 "iOSURL":"https://apps.example/ios/{{i}}","AndroidURL":"https://apps.example/android/{{i}}","ShowOrder":{{i}},
                 "ImageIconURL":{"__type":"File","name":"{{i}}_icon.png","url":"https://files.example/parse/files/app/{{i}}_icon.png"},
                 "createdAt":"2026-01-01T00:00:00.000Z","updatedAt":"2026-01-02T03:04:05.678Z"}
                """);
        }
        json = text.Append("]}").ToString();
        // What a backend client that does not cap its answer would hand the game.
        objects = Enumerable.Range(0, Entries).Select(i => (IReadOnlyDictionary<string, object>)new Dictionary<string, object>
        {
            ["ImageIconURL"] = $"https://files.example/parse/files/app/{i}_icon.png",
            ["AppName"] = "アプリ" + i,
            ["Description"] = "夜の短い紹介 " + i,
            ["Description_Long"] = "夜のゲームの長い紹介です。" + i,
            ["iOSURL"] = "https://apps.example/ios/" + i,
            ["AndroidURL"] = "https://apps.example/android/" + i,
            ["ShowOrder"] = (long)i,
            [ADRenkeiCR.KEY_UPDATE_DATE] = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc),
        }).ToList();
        cache = Path.Combine(Path.GetTempPath(), "noctavel-bench-list-" + Guid.NewGuid().ToString("N"));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(cache))
        {
            Directory.Delete(cache, recursive: true);
        }
    }

    [IterationSetup(Target = nameof(AnswerFrame))]
    public void Waiting()
    {
        backend = new HeldBackend(objects);
        var services = new PlatformServices { Backend = backend, Web = new SilentWeb(), CacheDirectory = cache };
        host = new HeadlessHost(new RuntimeOptions { Services = services, TraceEnabled = false, LogCapacity = 200 });
        host.Load("OtherGames", (runtime, scene) =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>().Stretch();
            runtime.Singleton<ADRenkeiCR>().Attach(canvas, scene.CreateObject("MainScene"));
            return null;
        });
        host.Step(2);
    }

    [Benchmark]
    public int Parse() => RestBackendClient.Parse(json).Objects.Count;

    [Benchmark]
    [Goal("Game thread's frame taking a 10,000-entry other-games answer, ÷ 16.7 ms", Figure.FrameShare, 0.1, Case = "Entries=10000")]
    public void AnswerFrame()
    {
        backend.Answer();
        host.Step(1);
    }
}
