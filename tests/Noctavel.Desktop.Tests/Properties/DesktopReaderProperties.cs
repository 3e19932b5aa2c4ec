/*
 * Feeds randomly damaged JSON to the three desktop readers and checks what comes out. Three valid
 * samples are mutated by JsonMutations, which returns the bytes together with a flag for damage
 * that is certain; only with that flag may a test demand a warning or a refusal, since other
 * mutations can leave usable input. Each sample gets its own log, and its own path where a file is
 * read, because samples run in parallel. Readers are called through ReaderCheck.Bounded with the
 * input's length. A backend answer that parses is also run through a headless game, to show that
 * the list can be built from it.
 */
using CsCheck;
using Microsoft.Xna.Framework;
using Noctavel.Desktop.Online;
using Noctavel.Tests.Properties;

namespace Noctavel.Desktop.Tests.Properties;

/// <summary>
/// The desktop's readers of outside input on damaged copies of real files and answers: the settings file, the
/// window file and the backend's answer never throw, stay within their bounds, report damage, and give the game
/// only values it can use.
/// </summary>
public sealed class DesktopReaderProperties : IDisposable
{
    /// <summary>
    /// Inserted into the sample settings below and then searched for in the log, so the value
    /// should be one that no ordinary message contains.
    /// </summary>
    private const string Secret = "rest-key-7d3a";

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and only the doubled ones insert a
    /// value.
    /// </summary>
    private static readonly string Config = $$"""
        {"BackendUrl": "https://backend.example/parse", "BackendApplicationId": "noctavel", "BackendRestApiKey": "{{Secret}}",
         "ContactTwitterUrl": "https://social.example/noctavel", "ContactBlogUrl": "https://blog.example/", "PrivacyPolicyUrl": "https://noctavel.example/privacy",
         "AdsTestMode": true, "Platform": "Android"}
        """;

    private static readonly string Window = """
        {
          "Width": 540,
          "Height": 960,
          "X": 120,
          "Y": 40,
          "Fullscreen": false
        }
        """;

    /// <summary>
    /// Covers the kinds of value the reader has to convert: texts with multi-byte characters, whole
    /// numbers, File objects and a Date. Mutations can thus hit any of them, or cut a character in
    /// half.
    /// </summary>
    private static readonly string Answer = """
        {"results":[
         {"objectId":"Ed1nuqPvcm","AppName":"ネコ温泉めぐり","Description":"のんびり放置ゲーム","Description_Long":"温泉宿を切り盛りして、ネコたちを癒やそう。",
          "iOSURL":"https://apps.example/ios/1","AndroidURL":"https://apps.example/android/1","ShowOrder":1,
          "ImageIconURL":{"__type":"File","name":"6f1c_icon.png","url":"https://files.example/parse/files/noctavel/6f1c_icon.png"},
          "createdAt":"2026-01-01T00:00:00.000Z","updatedAt":"2026-01-02T03:04:05.678Z"},
         {"objectId":"Kq2wLx9Tz0","AppName":"ほしぞら郵便局","Description":"夜空の配達パズル","Description_Long":"星から星へ手紙を届ける、ひと筆書きのパズル。",
          "iOSURL":"https://apps.example/ios/2","AndroidURL":"https://apps.example/android/2","ShowOrder":2,
          "ImageIconURL":{"__type":"File","name":"93ab_icon.png","url":"https://files.example/parse/files/noctavel/93ab_icon.png"},
          "Launch":{"__type":"Date","iso":"2025-07-01T12:00:00.000Z"},
          "createdAt":"2026-01-01T00:00:00.000Z","updatedAt":"2026-01-03T00:00:00.000Z"}
        ]}
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("noctavel-readers-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each generator draws a set of mutations and applies it to the unchanged sample, so damage
    /// does not add up from one sample to the next.
    /// </summary>
    private static readonly Gen<JsonMutations.Mutated> DamagedConfig = JsonMutations.Some.Select(m => JsonMutations.Apply(Config, m));
    private static readonly Gen<JsonMutations.Mutated> DamagedWindow = JsonMutations.Some.Select(m => JsonMutations.Apply(Window, m));
    private static readonly Gen<JsonMutations.Mutated> DamagedAnswer = JsonMutations.Some.Select(m => JsonMutations.Apply(Answer, m));

    /// <summary>
    /// Hex, because damaged bytes need not be readable text; at most 400 bytes, or 800 digits, are
    /// shown.
    /// </summary>
    private static string Print(JsonMutations.Mutated m) => (m.Damaged ? "(certainly damaged) " : "") + Convert.ToHexString(m.Bytes.Take(400).ToArray());

    /// <summary>A file of its own for one sample (samples run on several threads).</summary>
    private string Write(byte[] bytes, string name)
    {
        var path = Path.Combine(folder, Guid.NewGuid().ToString("N") + "-" + name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// The second argument makes the encoder throw on invalid text; the default would quietly put a
    /// replacement character in its place.
    /// </summary>
    private static readonly System.Text.UTF8Encoding Strict = new(false, true);

    /// <summary>Half of a surrogate pair somewhere in the text: the strict encoder refuses it.</summary>
    private static bool HasLoneSurrogate(string s)
    {
        try
        {
            // Only the exception matters, so counting is enough and no bytes are built. A high
            // surrogate alone throws, while a full pair counts as four bytes.
            Strict.GetByteCount(s);
            return false;
        }
        catch (System.Text.EncoderFallbackException)
        {
            return true;
        }
    }

    [Fact]
    public void ADamagedSettingsFileGivesOnlyUnicodeTextsReportsTheDamageAndNeverLogsAValue()
    {
        DamagedConfig.Fuzz(m =>
        {
            // A log for this sample alone, so a warning found below cannot come from another one.
            var log = new GameLog();
            var path = Write(m.Bytes, DesktopConfig.FileName);

            var config = ReaderCheck.Bounded(() => DesktopConfig.Load(path, log), m.Bytes.Length);

            Assert.All(config, pair => Assert.False(HasLoneSurrogate(pair.Key) || HasLoneSurrogate(pair.Value)));
            // Holds for every sample, damaged or not: a message may report the problem but not
            // quote the key.
            Assert.DoesNotContain(log.Entries, e => e.Message.Contains(Secret));
            // Some settings may still be returned after certain damage; what is required is that
            // the log says so.
            if (m.Damaged)
            {
                Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning);
            }
        }, print: Print);
    }

    [Fact]
    public void ADamagedWindowFileIsIgnoredOrGivesAPlaceThatLandsOnADisplay()
    {
        // Two displays side by side with different heights: x from 0 to 1279 is the first, from
        // 1280 to 3199 the second. A place can therefore fall on either, across both or on
        // neither.
        Rectangle[] displays = [new(0, 0, 1280, 1024), new(1280, 0, 1920, 1080)];
        DamagedWindow.Fuzz(m =>
        {
            var log = new GameLog();
            var path = Write(m.Bytes, WindowSettings.FileName);

            var place = ReaderCheck.Bounded(() => WindowSettings.Load(path, log), m.Bytes.Length);

            // Null is allowed for any sample and means that no stored place is used.
            if (place != null)
            {
                // The strip checked is the window's top row, one pixel high. One and the same
                // display must both meet that row and be large enough for the whole window.
                var onScreen = WindowPlacement.Clamp(new Rectangle(place.X, place.Y, place.Width, place.Height), displays).Value;
                // It fits the display its title strip is on.
                Assert.Contains(displays, d => onScreen.Width <= d.Width && onScreen.Height <= d.Height
                    && d.Intersects(new Rectangle(onScreen.X, onScreen.Y, onScreen.Width, 1)));
            }
            if (m.Damaged)
            {
                // Stricter than for the settings: certain damage must give no place at all,
                // besides the warning.
                Assert.Null(place);
                Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning);
            }
        }, print: Print);
    }

    [Fact]
    public void ADamagedBackendAnswerIsAFailedQueryOrACappedListTheGameCanBuild()
    {
        DamagedAnswer.Fuzz(m =>
        {
            // The web client hands over only UTF-8 text; anything else is already a failed fetch.
            string text;
            try
            {
                // Invalid UTF-8 throws here and ends the sample as passed, since such bytes never
                // get as far as Parse.
                text = new System.Text.UTF8Encoding(false, true).GetString(m.Bytes);
            }
            catch (System.Text.DecoderFallbackException)
            {
                return;
            }

            var answer = ReaderCheck.Bounded(() => RestBackendClient.Parse(text), m.Bytes.Length);

            // Null is how Parse reports a failed query, which is an accepted outcome for damaged
            // text.
            if (answer == null)
            {
                return;
            }
            Assert.InRange(answer.Objects.Count, 0, RestBackendClient.MaxObjects);
            // These are the only value types let through. A double must also be finite, and a
            // string must be within the length cap and free of half surrogate pairs.
            Assert.All(answer.Objects.SelectMany(o => o), field => Assert.True(
                field.Value is null or long or bool or DateTime || field.Value is double d && double.IsFinite(d)
                || field.Value is string s && s.Length <= RestBackendClient.MaxText && !HasLoneSurrogate(s), $"{field.Key} = {field.Value}"));
            var list = OtherGames.Run(answer.Objects);
            Assert.True(list.PanelIsReady);
            // The list may leave objects out but must not make up more than it was given.
            Assert.InRange(list.ListInfo.Count, 0, answer.Objects.Count);
            if (m.Damaged && !text.Contains("\\ud", StringComparison.OrdinalIgnoreCase))
            {
                Assert.Fail("an answer cut short or nested too deep was read as a list");
            }
        }, ci: 200, print: Print);
    }

    /// <summary>The other-games list of one headless run fed with the given objects and tiny icons.</summary>
    private static class OtherGames
    {
        private sealed class Backend(IReadOnlyList<IReadOnlyDictionary<string, object>> objects) : IBackendClient
        {
            /// <summary>
            /// Answers at once, inside the call, and reports success for any class name, so the run
            /// needs no server.
            /// </summary>
            public void QueryAll(string className, Action<bool, IReadOnlyList<IReadOnlyDictionary<string, object>>> done) => done(true, objects);
        }

        private sealed class Icons : IWebClient
        {
            private static readonly byte[] Png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, .. "IHDR"u8, 0, 0, 0, 2, 0, 0, 0, 2, 8, 6, 0, 0, 0];

            public void GetText(string url, IReadOnlyDictionary<string, string> headers, Action<WebResult> done) => done(new WebResult(false, 404, "", null, "no"));

            /// <summary>
            /// Every address gives the same bytes, so icon loading succeeds whatever a mutation did
            /// to the address.
            /// </summary>
            public void GetBytes(string url, Action<WebResult> done) => done(new WebResult(true, 200, "", Png, ""));
        }

        public static ADRenkeiCR Run(IReadOnlyList<IReadOnlyDictionary<string, object>> objects)
        {
            // A folder for each run, because parallel samples would otherwise share cached icons
            // and delete each other's files.
            var cacheFolder = Path.Combine(Path.GetTempPath(), "noctavel-answer-" + Guid.NewGuid().ToString("N"));
            try
            {
                var services = new PlatformServices { Backend = new Backend(objects), Web = new Icons(), CacheDirectory = cacheFolder };
                var host = new HeadlessHost(new RuntimeOptions { Services = services });
                var list = Online.OtherGamesScene.Load(host);
                // Waits on LoadingIsComplete alone; the caller asserts PanelIsReady itself.
                host.StepUntil(() => list.LoadingIsComplete, 60, "the list loads");
                return list;
            }
            finally
            {
                // Nothing here creates the folder, so it may not exist. The deletion also runs
                // when loading throws, and happens before the caller looks at the returned list.
                if (Directory.Exists(cacheFolder))
                {
                    Directory.Delete(cacheFolder, recursive: true);
                }
            }
        }
    }
}
