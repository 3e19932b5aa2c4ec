/*
 * Checks the desktop's settings reader, browser launcher, web client and Parse-style backend
 * client against files in a temporary folder and fake message handlers, so no request goes out to
 * the network. A request made through DesktopWebClient runs in the background, and its callback
 * waits until Deliver is called; the Wait helper makes those calls on the test's thread. Backend
 * tests build a RestBackendClient from a dictionary on top of such a client. Failures are expected
 * as results and log warnings, not as exceptions, and several tests search the log to see that
 * keys stay out of it.
 */
using System.Net;
using System.Net.Http;
using Noctavel.Desktop.Online;

namespace Noctavel.Desktop.Tests.Online;

/// <summary>The desktop's settings file, browser opener, web client and backend client.</summary>
public sealed class OnlineTests : IDisposable
{
    /// <summary>
    /// Put into configurations as a key and then searched for in the log, so it has to be a text no
    /// message would hold by chance.
    /// </summary>
    private const string Secret = "app-key-5f2c91";

    /// <summary>
    /// The GUID gives each test case its own folder, so cases running side by side cannot overwrite
    /// each other's settings file.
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
    /// Pumps Deliver until the callback has set the caller's variable; the result is passed as a
    /// function because that variable changes while this loops. After ten seconds it returns null,
    /// so a lost answer fails in the caller instead of hanging the run.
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
        // With two dollar signs only doubled braces interpolate, so the single braces stay part of
        // the JSON.
        File.WriteAllText(path, $$"""{ "BackendUrl": "https://backend.example/v1", "BackendApplicationKey": "{{Secret}}", "AdsTestMode": true, "Retries": 3 }""");

        var config = DesktopConfig.Load(path, log);

        Assert.Equal("https://backend.example/v1", config["BackendUrl"]);
        Assert.Equal(Secret, config["BackendApplicationKey"]);
        // JSON values that are not strings are kept as their JSON text: true becomes "true" and 3
        // becomes "3".
        Assert.Equal(("true", "3"), (config["AdsTestMode"], config["Retries"]));

        // The object breaks off after its first entry. Nothing of it is kept, not even the entry
        // that was complete, and the warning must not quote the content.
        File.WriteAllText(path, $$"""{ "BackendApplicationKey": "{{Secret}}", """);
        Assert.Empty(DesktopConfig.Load(path, log));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("could not be read"));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains(Secret));
        // A file that does not exist gives the same empty configuration, with no exception.
        Assert.Empty(DesktopConfig.Load(Path.Combine(folder, "none.json"), log));
    }

    [Fact]
    public void ASettingsFileLargerThanItsLimitIsIgnoredWithoutReadingIt()
    {
        var path = Path.Combine(folder, DesktopConfig.FileName);
        using (var file = File.Create(path))
        {
            // Sets a length of 3 GiB without writing content. The L matters: 3 << 30 does not fit
            // an int. A reader that tried to load the file whole would need more than one byte
            // array can hold.
            file.SetLength(3L << 30);
        }

        Assert.Empty(DesktopConfig.Load(path, log));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("larger than 64 KiB"));
    }

    /// <summary>
    /// The byte 0xFF cannot occur in UTF-8, so the first file is dropped as a whole; the second
    /// begins with the byte order mark EF BB BF and still yields its one entry.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x7B, 0x22, 0x41, 0x22, 0x3A, 0x22, 0xFF, 0x22, 0x2C, 0x22, 0x42, 0x22, 0x3A, 0x22, 0x62, 0x22, 0x7D }, 0)]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x7B, 0x22, 0x42, 0x22, 0x3A, 0x22, 0x62, 0x22, 0x7D }, 1)]
    public void AFileThatIsNotUtf8IsIgnoredAndAByteOrderMarkIsSkipped(byte[] bytes, int count)
    {
        var path = Path.Combine(folder, DesktopConfig.FileName);
        File.WriteAllBytes(path, bytes);

        var config = DesktopConfig.Load(path, log);

        Assert.Equal(count, config.Count);
        // Compares in both directions: the warning must be there for the rejected file and absent
        // for the accepted one.
        Assert.Equal(count == 0, log.Contains($"Settings file {path} is not UTF-8 text; ignored, the defaults are used.", LogLevel.Warning));
    }

    /// <summary>
    /// The surrogates are written as JSON escapes, so the files themselves are valid UTF-8 and the
    /// trouble shows only when a text is unescaped. A bad value costs its own entry, leaving one; a
    /// bad name costs the whole file. A null and a deeply nested array give no entry either.
    /// </summary>
    [Theory]
    [InlineData("""{"BackendUrl":"\ud800","ContactBlogUrl":"https://blog.example"}""", 1)]
    [InlineData("""{"\udc00":"x","ContactBlogUrl":"https://blog.example"}""", 0)]
    [InlineData("""{"ContactBlogUrl":null}""", 0)]
    [InlineData("""{"ContactBlogUrl":[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]}""", 0)]
    public void AValueWithHalfASurrogatePairIsLeftOutAndSuchANameDamagesTheFile(string json, int count)
    {
        var path = Path.Combine(folder, DesktopConfig.FileName);
        File.WriteAllText(path, json);

        var config = DesktopConfig.Load(path, log);

        Assert.Equal(count, config.Count);
        // Every case must leave a trace in the log, and none may go above or below a warning.
        Assert.NotEmpty(log.Entries);
        Assert.All(log.Entries, e => Assert.Equal(LogLevel.Warning, e.Level));
    }

    /// <summary>
    /// Spaces, $(...) and a semicolon would be split or run by a shell; here they must stay inside
    /// one argument.
    /// </summary>
    [Theory]
    [InlineData("https://blog.example/a b?q=1&x=$(rm -rf ~)")]
    [InlineData("http://social.example/noctavel;echo hi")]
    public void TheBrowserGetsTheAddressAsOneArgumentWithoutAShell(string url)
    {
        var info = DesktopBrowser.StartInfo(url);

        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { url }, info.ArgumentList);
        // ProcessStartInfo accepts either Arguments or ArgumentList; starting a process with both
        // filled throws.
        Assert.Equal("", info.Arguments);
    }

    /// <summary>
    /// The last case has no scheme at all and would reach a browser's command line as an option.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    public void TheBrowserRefusesAddressesThatAreNotWebPages(string url)
    {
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
        // Waits for the request to be sent, on purpose without calling Deliver, so that the check
        // for null below means something.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (handler.Requests.Count == 0 && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
        }
        // Leaves time for the answer to come back. The result is still null afterwards because
        // nothing has delivered it yet.
        Thread.Sleep(50);
        Assert.Null(result);

        Assert.Equal("hello", Wait(web, () => result).Text);
        // The callback ran inside Deliver, which Wait calls on this thread.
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
        // Only the icon was asked for: the file address was refused before it reached the handler.
        Assert.Single(handler.Requests);
    }

    [Fact]
    public void TheBackendReadsAllObjectsOfAClassTheParseServerWay()
    {
        // One object with a field of each kind, followed by a bare 7. The number is not an object
        // and is skipped, so exactly one result remains.
        var handler = new Handler(HttpStatusCode.OK, """
            {"results":[{"AppName":"Alpha","ShowOrder":2,"Ratio":0.5,"Free":true,"objectId":"xWMyZ4YEGZ","createdAt":"2025-12-01T00:00:00.000Z",
              "updatedAt":"2026-01-02T03:04:05.678Z","ImageIconURL":{"__type":"File","name":"a_icon.png","url":"https://files.example/app/a_icon.png"},
              "Launch":{"__type":"Date","iso":"2026-02-03T04:05:06.000Z"}}, 7]}
            """);
        using var web = new DesktopWebClient(handler);
        var config = new Dictionary<string, string>
        {
            [RestBackendClient.CONFIG_URL] = "https://backend.example/parse/",
            [RestBackendClient.CONFIG_APPLICATION_ID] = "noctavel",
            [RestBackendClient.CONFIG_REST_API_KEY] = Secret,
        };
        var backend = RestBackendClient.FromConfig(config, web, log);
        IReadOnlyList<IReadOnlyDictionary<string, object>> objects = null;
        // Null until the callback runs, which tells "no answer yet" from "failed".
        bool? ok = null;

        backend.QueryAll("ADRenkei", (success, list) => (ok, objects) = (success, list));
        // QueryAll hands back no WebResult, and Wait looks only for something that is not null, so
        // any WebResult ends the loop once ok is set.
        Wait(web, () => ok == null ? null : new WebResult(true, 0, "", null, ""));

        Assert.True(ok);
        var alpha = Assert.Single(objects);
        // The values are boxed, so each cast must name the exact type: whole numbers arrive as
        // long and fractions as double, and casting ShowOrder to int would throw.
        Assert.Equal(("Alpha", 2L, 0.5, true), ((string)alpha["AppName"], (long)alpha["ShowOrder"], (double)alpha["Ratio"], (bool)alpha["Free"]));
        // A File value is reduced to its url; its name is not kept.
        Assert.Equal("https://files.example/app/a_icon.png", alpha["ImageIconURL"]);
        Assert.Equal(new DateTime(2026, 1, 2, 3, 4, 5, 678, DateTimeKind.Utc), alpha[ADRenkeiCR.KEY_UPDATE_DATE]);
        // DateTime equality compares ticks and ignores Kind, so the line above would also pass for
        // a local or unspecified time.
        Assert.Equal(DateTimeKind.Utc, ((DateTime)alpha[ADRenkeiCR.KEY_UPDATE_DATE]).Kind);
        Assert.Equal(new DateTime(2026, 2, 3, 4, 5, 6, DateTimeKind.Utc), alpha["Launch"]);
        var request = handler.Requests[0];
        // The configured address ends in a slash, yet the path has a single one before "classes";
        // the limit asks for as many objects as the client will keep.
        Assert.Equal($"https://backend.example/parse/classes/ADRenkei?limit={RestBackendClient.MaxObjects}", request.RequestUri.ToString());
        Assert.Equal("noctavel", request.Headers.GetValues(RestBackendClient.APPLICATION_ID_HEADER).Single());
        Assert.Equal(Secret, request.Headers.GetValues(RestBackendClient.REST_API_KEY_HEADER).Single());
    }

    /// <summary>
    /// The old name works alone, the new name works alone, and with both present the new one wins.
    /// </summary>
    [Theory]
    [InlineData(RestBackendClient.CONFIG_APPLICATION_KEY, "old-id", null, "old-id")]
    [InlineData(RestBackendClient.CONFIG_APPLICATION_ID, "new-id", null, "new-id")]
    [InlineData(RestBackendClient.CONFIG_APPLICATION_ID, "new-id", "old-id", "new-id")]
    public void TheApplicationIdIsReadUnderItsNewNameAndItsOldOne(string key, string value, string old, string sent)
    {
        var handler = new Handler(HttpStatusCode.OK, """{"results":[]}""");
        using var web = new DesktopWebClient(handler);
        var config = new Dictionary<string, string> { [RestBackendClient.CONFIG_URL] = "https://backend.example/parse", [key] = value };
        if (old != null)
        {
            config[RestBackendClient.CONFIG_APPLICATION_KEY] = old;
        }
        bool? ok = null;

        RestBackendClient.FromConfig(config, web, log).QueryAll("ADRenkei", (success, _) => ok = success);
        Wait(web, () => ok == null ? null : new WebResult(true, 0, "", null, ""));

        Assert.Equal(sent, handler.Requests[0].Headers.GetValues(RestBackendClient.APPLICATION_ID_HEADER).Single());
        // No REST key is configured here, so its header is left out rather than sent empty.
        Assert.False(handler.Requests[0].Headers.Contains(RestBackendClient.REST_API_KEY_HEADER));
    }

    /// <summary>
    /// The HTTP status is 200 each time, so the body alone makes the query fail: results of the
    /// wrong type, results missing, an array at the top, a text cut short, and nothing at all.
    /// </summary>
    [Theory]
    [InlineData("""{"results":{}}""")]
    [InlineData("""{"result":[]}""")]
    [InlineData("[]")]
    [InlineData("""{"results":[""")]
    [InlineData("")]
    public void AnAnswerThatIsNotAListOfObjectsIsAFailedQuery(string body)
    {
        using var web = new DesktopWebClient(new Handler(HttpStatusCode.OK, body));
        var config = new Dictionary<string, string> { [RestBackendClient.CONFIG_URL] = "https://backend.example/parse" };
        bool? ok = null;

        RestBackendClient.FromConfig(config, web, log).QueryAll("ADRenkei", (success, _) => ok = success);
        Wait(web, () => ok == null ? null : new WebResult(true, 0, "", null, ""));

        // Assert.False also fails on null, so a callback that never came is not taken for a
        // reported failure.
        Assert.False(ok);
        Assert.True(log.Contains("Backend answer for ADRenkei is not a list of objects.", LogLevel.Warning));
    }

    [Fact]
    public void FieldsThatAreTooLongOrNotUnicodeAreLeftOutAndTheObjectsAreCapped()
    {
        var items = Enumerable.Range(0, RestBackendClient.MaxObjects + 5).Select(i => $$"""{"AppName":"App{{i}}"}""").ToList();
        // Each field of this object is unusable for its own reason: half a surrogate pair, a text
        // one character over MaxText, a number beyond the range of double, and a file without a
        // url. Three dollar signs are needed because the JSON itself ends in two closing braces.
        items[0] = $$$"""{"AppName":"\ud800","Description":"{{{new string('x', RestBackendClient.MaxText + 1)}}}","ShowOrder":1e400,"Icon":{"__type":"File","name":"n"}}""";
        var answer = RestBackendClient.Parse("""{"results":[""" + string.Join(",", items) + "]}");

        Assert.Equal(RestBackendClient.MaxObjects, answer.Objects.Count);
        // Listed counts what the server sent, including the five objects over the cap, while
        // Objects holds only those kept.
        Assert.Equal(RestBackendClient.MaxObjects + 5, answer.Listed);
        // The object stays in the list with no fields, so those after it keep their places and
        // App1 is still at index 1.
        Assert.Empty(answer.Objects[0]);
        Assert.Equal("App1", answer.Objects[1]["AppName"]);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("file:///srv/backend")]
    public void WithoutAWebAddressForTheBackendThereIsNoBackend(string url)
    {
        // An application key alone is not enough: without a web address FromConfig returns null,
        // and the key must not appear in the log on that way out.
        var config = new Dictionary<string, string> { [RestBackendClient.CONFIG_APPLICATION_KEY] = Secret };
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
        // The key is sent as the application id here, so the log search at the end covers a value
        // that really went out in a header.
        var config = new Dictionary<string, string> { [RestBackendClient.CONFIG_URL] = "https://backend.example", [RestBackendClient.CONFIG_APPLICATION_ID] = Secret };
        bool? ok = null;

        RestBackendClient.FromConfig(config, web, log).QueryAll("ADRenkei", (success, _) => ok = success);
        Wait(web, () => ok == null ? null : new WebResult(true, 0, "", null, ""));

        Assert.False(ok);
        Assert.True(log.Contains("Backend query of ADRenkei failed: HTTP 401", LogLevel.Warning));

        // The same failure with a Parse error in the body: its code and message are then added to
        // the HTTP status in the log.
        using var parse = new DesktopWebClient(new Handler(HttpStatusCode.Forbidden, """{"code":119,"error":"unauthorized"}"""));
        // Reset before the second query; otherwise Wait would see the first query's false and
        // return without delivering anything.
        ok = null;
        RestBackendClient.FromConfig(config, parse, log).QueryAll("ADRenkei", (success, _) => ok = success);
        Wait(parse, () => ok == null ? null : new WebResult(true, 0, "", null, ""));
        Assert.True(log.Contains("Backend query of ADRenkei failed: HTTP 403 (code 119: unauthorized)", LogLevel.Warning));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains(Secret));
    }

    /// <summary>Answers each address from a table: a status with a Location, or a body; records every request.</summary>
    private sealed class Routes : HttpMessageHandler
    {
        /// <summary>
        /// Holds functions instead of responses because a response's content is used up and
        /// disposed with it; an address asked for repeatedly, as in the redirect loop, needs a new
        /// one each time.
        /// </summary>
        public Dictionary<string, Func<HttpResponseMessage>> Table { get; } = new();

        public List<HttpRequestMessage> Requests { get; } = new();

        public Routes Redirect(string from, string to, HttpStatusCode status = HttpStatusCode.Found)
        {
            Table[from] = () =>
            {
                var response = new HttpResponseMessage(status);
                // Added without validation so that a malformed address can be sent too; the typed
                // Location property takes a Uri, which could not be built from one.
                response.Headers.TryAddWithoutValidation("Location", to);
                return response;
            };
            return this;
        }

        public Routes Body(string at, string body)
        {
            Table[at] = () => new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body) };
            return this;
        }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Requests.Add(request);
            // The lookup uses the address as Uri.ToString spells it, so a key for a bare host
            // would need its trailing slash. An address not in the table gets a 404.
            return Task.FromResult(Table.TryGetValue(request.RequestUri.ToString(), out var answer) ? answer() : new HttpResponseMessage(HttpStatusCode.NotFound));
        }
    }

    private static WebResult Get(Routes routes, string url, IReadOnlyDictionary<string, string> headers = null)
    {
        using var web = new DesktopWebClient(routes);
        WebResult result = null;
        web.GetText(url, headers, r => result = r);
        return Wait(web, () => result);
    }

    /// <summary>
    /// The unclosed bracket in the last target cannot be parsed as an address; it has to end as a
    /// failed result like the others, not as an exception. The http target is a web address but is
    /// refused for leaving https.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", "redirected to an address that is not a web address")]
    [InlineData("javascript:alert(1)", "redirected to an address that is not a web address")]
    [InlineData("http://plain.example/list", "redirected from https to http")]
    [InlineData("http://[::1", "redirected to an address that is not a web address")]
    public void ARedirectAnywhereButTheWebEndsAsAFailedFetch(string target, string error)
    {
        var result = Get(new Routes().Redirect("https://site.example/list", target), "https://site.example/list");

        Assert.False(result.Ok);
        Assert.Contains(error, result.Error);
    }

    [Fact]
    public void RedirectsAreFollowedToTheWebAFewHopsAndTheKeysStayWithTheirOrigin()
    {
        // The first Location is relative and resolves against api.example, so the second request
        // stays with the same origin and keeps the header. The third goes to another host and must
        // be sent without it.
        var routes = new Routes()
            .Redirect("https://api.example/list", "/v2/list", HttpStatusCode.MovedPermanently)
            .Redirect("https://api.example/v2/list", "https://cdn.example/list", HttpStatusCode.TemporaryRedirect)
            .Body("https://cdn.example/list", "served");

        var result = Get(routes, "https://api.example/list", new Dictionary<string, string> { ["X-Parse-Application-Id"] = Secret });

        Assert.Equal("served", result.Text);
        Assert.Equal(3, routes.Requests.Count);
        Assert.True(routes.Requests[1].Headers.Contains("X-Parse-Application-Id"));
        Assert.False(routes.Requests[2].Headers.Contains("X-Parse-Application-Id"));

        var loop = new Routes().Redirect("https://loop.example/a", "https://loop.example/a");
        var endless = Get(loop, "https://loop.example/a");
        Assert.Equal($"more than {DesktopWebClient.MaxRedirects} redirects", endless.Error);
        // The first request plus one for each redirect followed; a limit of 5, say, would give 6
        // requests, and the sixth answer ends the fetch.
        Assert.Equal(DesktopWebClient.MaxRedirects + 1, loop.Requests.Count);
    }

    /// <summary>A handler that fails the way a broken network stack or server might.</summary>
    private sealed class Throwing(Exception error) : HttpMessageHandler
    {
        /// <summary>
        /// Throws during the call itself instead of returning a failed task.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) => throw error;
    }

    /// <summary>
    /// These types share no base narrower than Exception, so a client that caught only
    /// HttpRequestException would lose the callback for the others.
    /// </summary>
    public static TheoryData<Exception> RequestFailures => new()
    {
        new UriFormatException("Invalid URI: The URI scheme is not valid."),
        new HttpRequestException("Connection refused"),
        new IOException("reset by peer"),
        new InvalidOperationException("bad state"),
        new System.Security.Authentication.AuthenticationException("certificate"),
        new TaskCanceledException("timeout"),
    };

    [Theory]
    [MemberData(nameof(RequestFailures))]
    public void EveryExceptionARequestRaisesArrivesAsAFailedResult(Exception error)
    {
        using var web = new DesktopWebClient(new Throwing(error));
        WebResult text = null, bytes = null;

        web.GetText("https://site.example/list", null, r => text = r);
        web.GetBytes("https://site.example/icon.png", r => bytes = r);

        Assert.False(Wait(web, () => text).Ok);
        Assert.False(Wait(web, () => bytes).Ok);
    }

    [Fact]
    public void ATextAnswerThatIsNotUtf8IsAFailedFetch()
    {
        // The status is 200, but 0xFF makes the text undecodable; the answer is refused as a whole
        // instead of being passed on with replacement characters.
        var handler = new BytesHandler([0x7B, 0x22, 0xFF, 0x22, 0x7D]);
        using var web = new DesktopWebClient(handler);
        WebResult result = null;

        web.GetText("https://site.example/list", null, r => result = r);

        Assert.Equal((false, "the answer is not UTF-8 text"), (Wait(web, () => result).Ok, result.Error));
    }

    /// <summary>
    /// Sends the bytes untouched; StringContent would encode a string as valid UTF-8 and could not
    /// carry a broken sequence.
    /// </summary>
    private sealed class BytesHandler(byte[] body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body) });
    }

    [Fact]
    public void ALargeAnswerIsParsedOffTheGameThreadAndDeliveredOnIt()
    {
        using var web = new DesktopWebClient(new Handler(HttpStatusCode.OK, "x"));
        // Managed thread ids are positive, so -1 means not run yet; -2 marks a delivery whose
        // parsed length was wrong.
        int parsedOn = -1, deliveredOn = -1;

        // The first function runs away from this thread and its return value is handed to the
        // second, which waits for Deliver like a plain callback. Parsing a large body therefore
        // does not hold up the thread that delivers.
        web.GetText("https://site.example/list", null, r =>
        {
            parsedOn = Environment.CurrentManagedThreadId;
            return r.Text.Length;
        }, (r, length) => deliveredOn = length == 1 ? Environment.CurrentManagedThreadId : -2);
        Wait(web, () => deliveredOn == -1 ? null : new WebResult(true, 0, "", null, ""));

        Assert.Equal(Environment.CurrentManagedThreadId, deliveredOn);
        Assert.NotEqual(Environment.CurrentManagedThreadId, parsedOn);
    }
}
