/*
 * Checks the desktop's online pieces without a network: settings are read from a temporary folder,
 * browser addresses are only examined or refused, and web requests end in Handler, which records
 * them and gives a fixed answer. Web results wait until Deliver is called, so the tests pump the
 * client through Wait before they look at a result. Several tests also search the log to make sure
 * the application key was not written there.
 */
using System.Net;
using System.Net.Http;
using Noctavel.Desktop.Online;

namespace Noctavel.Desktop.Tests.Online;

/// <summary>The desktop's settings file, browser opener, web client and backend client.</summary>
public sealed class OnlineTests : IDisposable
{
    /// <summary>
    /// Distinctive enough that finding it in a log message can only mean the key was written out.
    /// </summary>
    private const string Secret = "app-key-5f2c91";

    /// <summary>
    /// xUnit makes an instance per test case, so each gets its own folder, made in the constructor
    /// and removed in Dispose.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "noctavel-online-" + Guid.NewGuid().ToString("N"));
    private readonly GameLog log = new();

    public OnlineTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Answers every request with the status and body given, recording what was asked.</summary>
    private sealed class Handler(HttpStatusCode status, string body) : HttpMessageHandler
    {
        public List<HttpRequestMessage> Requests { get; } = new();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Requests.Add(request);
            return Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) });
        }
    }

    /// <summary>
    /// Stands in for the game loop: calls Deliver every 5 ms on the test's own thread until the
    /// result is there. After 10 seconds it gives up and returns null, so a lost callback fails the
    /// test instead of hanging it.
    /// </summary>
    private static WebResult Wait(DesktopWebClient web, Func<WebResult> result)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (result() == null && DateTime.UtcNow < until)
        {
            web.Deliver();
            Thread.Sleep(5);
        }
        return result();
    }

    [Fact]
    public void TheSettingsFileGivesTextsAndNumbersAndABrokenOneIsIgnoredWithoutShowingItsValues()
    {
        var path = Path.Combine(folder, DesktopConfig.FileName);
        File.WriteAllText(path, $$"""{ "BackendUrl": "https://backend.example/v1", "BackendApplicationKey": "{{Secret}}", "AdsTestMode": true, "Retries": 3 }""");

        var config = DesktopConfig.Load(path, log);

        Assert.Equal("https://backend.example/v1", config["BackendUrl"]);
        Assert.Equal(Secret, config["BackendApplicationKey"]);
        // Values that are not texts in the JSON come out as their JSON spelling, so readers of the
        // settings handle only strings.
        Assert.Equal(("true", "3"), (config["AdsTestMode"], config["Retries"]));

        // The object is never closed, so parsing fails after the key has been read; the warning
        // must not quote that text.
        File.WriteAllText(path, $$"""{ "BackendApplicationKey": "{{Secret}}", """);
        Assert.Empty(DesktopConfig.Load(path, log));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("could not be read"));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains(Secret));
        // A file that does not exist gives empty settings, not an exception.
        Assert.Empty(DesktopConfig.Load(Path.Combine(folder, "none.json"), log));
    }

    /// <summary>
    /// Spaces, semicolons and $( ) would split the address or run a command if a shell saw them.
    /// Only the start info is built, so no browser opens.
    /// </summary>
    [Theory]
    [InlineData("https://blog.example/a b?q=1&x=$(rm -rf ~)")]
    [InlineData("http://social.example/noctavel;echo hi")]
    public void TheBrowserGetsTheAddressAsOneArgumentWithoutAShell(string url)
    {
        var info = DesktopBrowser.StartInfo(url);

        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { url }, info.ArgumentList);
        // .NET refuses to start a process that has both Arguments and ArgumentList filled.
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    public void TheBrowserRefusesAddressesThatAreNotWebPages(string url)
    {
        // A refused address brings a warning in the log, not an exception to the caller.
        new DesktopBrowser(log).Open(url);

        Assert.True(log.Contains("Not a web address, not opened in the browser.", LogLevel.Warning));
    }

    [Fact]
    public void ResultsReachTheirCallbacksOnlyWhenDeliveredOnTheCallingThread()
    {
        var handler = new Handler(HttpStatusCode.OK, "hello");
        using var web = new DesktopWebClient(handler);
        WebResult result = null;
        int thread = -1;

        web.GetText("https://site.example/text", new Dictionary<string, string> { ["X-Test"] = "1" }, r =>
        {
            result = r;
            thread = Environment.CurrentManagedThreadId;
        });
        // Waits for the request to go out without calling Deliver, then leaves 50 ms for the
        // answer to come back. The result is still null after that because nothing has delivered
        // it.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (handler.Requests.Count == 0 && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
        }
        Thread.Sleep(50);
        Assert.Null(result);

        Assert.Equal("hello", Wait(web, () => result).Text);
        // Deliver runs the callback itself, so it must have been on this thread, where game state
        // may be touched.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal("1", handler.Requests[0].Headers.GetValues("X-Test").Single());
    }

    [Fact]
    public void FailuresArriveAsResultsAndNonWebAddressesAreNeverRequested()
    {
        var handler = new Handler(HttpStatusCode.NotFound, "");
        using var web = new DesktopWebClient(handler);
        WebResult missing = null, refused = null;

        web.GetBytes("https://site.example/icon.png", r => missing = r);
        web.GetBytes("file:///etc/passwd", r => refused = r);

        // The tuple is evaluated from left to right, so Wait has filled missing before its Status
        // is read.
        Assert.Equal((false, 404), (Wait(web, () => missing).Ok, missing.Status));
        Assert.False(Wait(web, () => refused).Ok);
        // The refused address still got its result through Deliver, but only the https one reached
        // the handler.
        Assert.Single(handler.Requests);
    }

    [Fact]
    public void TheBackendReadsAllObjectsOfAClassSendingTheKeyAsAHeader()
    {
        var handler = new Handler(HttpStatusCode.OK,
            """{"results":[{"AppName":"Alpha","ShowOrder":2,"Ratio":0.5,"Free":true,"updateDate":"2026-01-02T03:04:05Z"}, 7]}""");
        using var web = new DesktopWebClient(handler);
        // The address ends in a slash, yet the request below has just one before classes.
        var config = new Dictionary<string, string> { [RestBackendClient.CONFIG_URL] = "https://backend.example/v1/", [RestBackendClient.CONFIG_APPLICATION_KEY] = Secret };
        var backend = RestBackendClient.FromConfig(config, web, log);
        IReadOnlyList<IReadOnlyDictionary<string, object>> objects = null;
        bool? ok = null;

        backend.QueryAll("ADRenkei", (success, list) => (ok, objects) = (success, list));
        // Wait needs a WebResult to stop, so one is made up as soon as ok is set; its contents are
        // not looked at.
        Wait(web, () => ok == null ? null : new WebResult(true, 0, "", null, ""));

        Assert.True(ok);
        // The bare 7 in the results is not an object and is left out, without failing the whole
        // query.
        var alpha = Assert.Single(objects);
        // Whole numbers arrive as long and fractions as double; the casts unbox, so any other type
        // would throw here.
        Assert.Equal(("Alpha", 2L, 0.5, true), ((string)alpha["AppName"], (long)alpha["ShowOrder"], (double)alpha["Ratio"], (bool)alpha["Free"]));
        Assert.Equal("https://backend.example/v1/classes/ADRenkei", handler.Requests[0].RequestUri.ToString());
        Assert.Equal(Secret, handler.Requests[0].Headers.GetValues(RestBackendClient.KEY_HEADER).Single());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("file:///srv/backend")]
    public void WithoutAWebAddressForTheBackendThereIsNoBackend(string url)
    {
        var config = new Dictionary<string, string> { [RestBackendClient.CONFIG_APPLICATION_KEY] = Secret };
        // The null row leaves the entry out altogether, so a missing address is tried as well as
        // an unusable one.
        if (url != null)
        {
            config[RestBackendClient.CONFIG_URL] = url;
        }
        using var web = new DesktopWebClient(new Handler(HttpStatusCode.OK, "{}"));

        Assert.Null(RestBackendClient.FromConfig(config, web, log));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains(Secret));
    }

    [Fact]
    public void AFailedQueryReportsFailureWithoutLoggingTheKey()
    {
        using var web = new DesktopWebClient(new Handler(HttpStatusCode.Unauthorized, ""));
        var config = new Dictionary<string, string> { [RestBackendClient.CONFIG_URL] = "https://backend.example", [RestBackendClient.CONFIG_APPLICATION_KEY] = Secret };
        bool? ok = null;

        RestBackendClient.FromConfig(config, web, log).QueryAll("ADRenkei", (success, _) => ok = success);
        Wait(web, () => ok == null ? null : new WebResult(true, 0, "", null, ""));

        Assert.False(ok);
        // The warning names the class and the HTTP status, enough to find the cause without the
        // key.
        Assert.True(log.Contains("Backend query of ADRenkei failed: HTTP 401", LogLevel.Warning));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains(Secret));
    }
}
