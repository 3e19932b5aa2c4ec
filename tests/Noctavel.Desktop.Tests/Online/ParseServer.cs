/*
 * Starts a Node-hosted Parse Server as a child process for an xUnit class fixture and takes it
 * down again. The constructor makes the temporary folder and the database, writes the
 * configuration, launches the process and blocks until the health address answers; only then do
 * the REST helpers have their headers. Those helpers share one client, whose answers go through
 * Parse, so a refused request throws with the tail of the server's output. Dispose undoes the work
 * in an order that matters: process first, then database, then folder. WhyUnavailable decides both
 * whether the fixture starts anything and whether ParseServerFactAttribute skips a test, so the
 * two agree.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Noctavel.Desktop.Online;

namespace Noctavel.Desktop.Tests.Online;

/// <summary>
/// A real Parse Server for one test class, on the PostgreSQL that <c>.ci/run</c> starts: a database of its own,
/// a free port, fresh keys, files kept on disk. The server is the npm package <c>parse-server</c> that
/// <c>.ci/run</c> installs (<see cref="ServerVariable"/> names its start script, <see cref="PostgresVariable"/>
/// the database server); the objects are made through the server's own REST API with the master key.
/// </summary>
public sealed class ParseServer : IDisposable
{
    public const string ServerVariable = "NOCTAVEL_TEST_PARSE_SERVER";
    public const string PostgresVariable = "NOCTAVEL_TEST_POSTGRES";

    /// <summary>Set by <c>.ci/run</c> when it could not install or start what the server needs, to the reason.</summary>
    public const string SkipVariable = "NOCTAVEL_TEST_PARSE_SKIP";

    /// <summary>
    /// Bounds WaitUntilHealthy as a whole; a single probe has its own, shorter limit of five
    /// seconds.
    /// </summary>
    public static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(120);

    /// <summary>
    /// Written by the two output callbacks and read when an error message is built, so it is
    /// touched only under its own lock.
    /// </summary>
    private readonly StringBuilder output = new();
    private readonly HttpClient admin = new() { Timeout = TimeSpan.FromSeconds(60) };
    private readonly string folder;
    private readonly string database;
    private readonly string postgres;
    private readonly Process process;

    public ParseServer()
    {
        // Returning instead of throwing lets the fixture be built where the tests are skipped.
        // Process, database and folder then stay null, which is what Dispose tests for.
        if (WhyUnavailable() != null)
        {
            return;
        }
        // The trailing slash has to go because the database address below is cut at the last
        // slash: "host/admin/" becomes "host/admin", then "host", then "host/noctavel_…". The
        // variable must therefore end in a database name.
        postgres = Environment.GetEnvironmentVariable(PostgresVariable).TrimEnd('/');
        folder = Directory.CreateTempSubdirectory("noctavel-parse-").FullName;
        // Lower-case letters, hex digits and an underscore need no quoting in SQL, so the name can
        // be put straight into the CREATE and DROP statements.
        database = "noctavel_" + Guid.NewGuid().ToString("N")[..12];
        Psql($"CREATE DATABASE {database}");
        int port = FreePort();
        Url = $"http://127.0.0.1:{port}/parse";
        // The property names are serialised exactly as written and are the server's option names,
        // so renaming one here changes the configuration. The port appears both on its own and
        // within Url, and the two must match.
        var config = new
        {
            appId = ApplicationId,
            masterKey = MasterKey,
            restAPIKey = RestApiKey,
            databaseURI = postgres[..postgres.LastIndexOf('/')] + "/" + database,
            port,
            mountPath = "/parse",
            serverURL = Url,
            masterKeyIps = new[] { "127.0.0.1", "::1" },
            filesAdapter = new { module = "@parse/fs-files-adapter", options = new { filesSubDirectory = "files" } },
            logLevel = "error",
        };
        var configPath = Path.Combine(folder, "config.json");
        File.WriteAllText(configPath, JsonSerializer.Serialize(config));
        // Running in the temporary folder puts what the server writes to relative paths where
        // Dispose deletes it.
        var start = new ProcessStartInfo("node")
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Environment.GetEnvironmentVariable(ServerVariable));
        start.ArgumentList.Add(configPath);
        process = Process.Start(start);
        // Both streams are redirected, so both must be drained; a child whose pipe fills up would
        // block on its next write.
        process.OutputDataReceived += (_, e) => Keep(e.Data);
        process.ErrorDataReceived += (_, e) => Keep(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        WaitUntilHealthy();
        // Set once as defaults on the shared client, so Send and Upload carry the master key
        // without adding it themselves. The health probe uses another client and sends no keys.
        admin.DefaultRequestHeaders.Add("X-Parse-Application-Id", ApplicationId);
        admin.DefaultRequestHeaders.Add("X-Parse-Master-Key", MasterKey);
    }

    /// <summary>Why the server cannot run here, or null when it can.</summary>
    public static string WhyUnavailable()
    {
        // A reason given here wins even when the other two variables are set, and it is passed on
        // word for word.
        var skip = Environment.GetEnvironmentVariable(SkipVariable);
        if (!string.IsNullOrWhiteSpace(skip))
        {
            return skip;
        }
        var server = Environment.GetEnvironmentVariable(ServerVariable);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(PostgresVariable)) || string.IsNullOrEmpty(server))
        {
            return $"no Parse Server and PostgreSQL to test against: .ci/run installs and starts them ({ServerVariable}, {PostgresVariable})";
        }
        return File.Exists(server) ? null : $"{ServerVariable} names no file: {server}";
    }

    /// <summary>The server's address with its mount path, as the game's BackendUrl setting holds it.</summary>
    public string Url { get; }

    public string ApplicationId { get; } = "noctavel-" + Guid.NewGuid().ToString("N")[..8];

    public string RestApiKey { get; } = "rest-" + Guid.NewGuid().ToString("N");

    private string MasterKey { get; } = "master-" + Guid.NewGuid().ToString("N");

    /// <summary>The game's settings for this server.</summary>
    public Dictionary<string, string> Config => new()
    {
        [RestBackendClient.CONFIG_URL] = Url,
        [RestBackendClient.CONFIG_APPLICATION_ID] = ApplicationId,
        [RestBackendClient.CONFIG_REST_API_KEY] = RestApiKey,
    };

    /// <summary>Creates the class, readable by anyone holding the application's keys, writable with the master key only.</summary>
    public void CreateClass(string name) => Send(HttpMethod.Post, "/schemas/" + name, new Dictionary<string, object>
    {
        ["className"] = name,
        ["classLevelPermissions"] = new Dictionary<string, object>
        {
            ["find"] = new Dictionary<string, bool> { ["*"] = true },
            ["get"] = new Dictionary<string, bool> { ["*"] = true },
        },
    });

    /// <summary>Stores a file in the server's file storage; its name there (the server prefixes it).</summary>
    public string Upload(string name, byte[] bytes, string type = "image/png")
    {
        // The body is the raw bytes, so this bypasses Send, which would serialise them as JSON.
        // Use the returned name, not the one passed in, when building a FileField.
        using var content = new ByteArrayContent(bytes);
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue(type);
        using var response = admin.PostAsync(Url + "/files/" + name, content).GetAwaiter().GetResult();
        return Parse(response).GetProperty("name").GetString();
    }

    /// <summary>A Parse File field pointing at an uploaded file.</summary>
    public static object FileField(string storedName) => new Dictionary<string, string> { ["__type"] = "File", ["name"] = storedName };

    /// <summary>
    /// The returned id is what Update and Delete need to address the same object later.
    /// </summary>
    public string Create(string className, object fields) =>
        Send(HttpMethod.Post, "/classes/" + className, fields).GetProperty("objectId").GetString();

    /// <summary>
    /// Only the fields passed are changed; the others keep their stored values.
    /// </summary>
    public void Update(string className, string objectId, object fields) => Send(HttpMethod.Put, $"/classes/{className}/{objectId}", fields);

    public void Delete(string className, string objectId) => Send(HttpMethod.Delete, $"/classes/{className}/{objectId}", null);

    public void Dispose()
    {
        admin.Dispose();
        if (process != null)
        {
            // Kill is asked for only while the process runs. The wait lets it let go of its files
            // and connections before the database and folder are removed.
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(10_000);
            }
            process.Dispose();
        }
        if (database != null)
        {
            // FORCE ends connections that are still open, which would otherwise make the drop
            // fail. A failed drop is tolerated, so that cleaning up does not turn a finished test
            // run into an error.
            Psql($"DROP DATABASE IF EXISTS {database} WITH (FORCE)", mustWork: false);
        }
        if (folder != null && Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private JsonElement Send(HttpMethod method, string path, object body)
    {
        // A null body, as Delete passes, sends a request with no content at all rather than the
        // JSON text "null".
        var json = body == null ? null : JsonSerializer.Serialize(body);
        using var request = new HttpRequestMessage(method, Url + path);
        if (json != null)
        {
            request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        }
        // Blocking through GetAwaiter().GetResult() rethrows the original exception instead of
        // wrapping it in an AggregateException.
        using var response = admin.SendAsync(request).GetAwaiter().GetResult();
        return Parse(response);
    }

    private JsonElement Parse(HttpResponseMessage response)
    {
        var text = response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        if (!response.IsSuccessStatusCode)
        {
            throw new InvalidOperationException($"Parse Server answered {(int)response.StatusCode}: {text}\n{Output()}");
        }
        using var document = JsonDocument.Parse(text);
        // The document is disposed on return, and its elements become unusable with it; the clone
        // lives on its own, so callers can still read properties.
        return document.RootElement.Clone();
    }

    private void WaitUntilHealthy()
    {
        using var probe = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        var until = DateTime.UtcNow + StartTimeout;
        while (DateTime.UtcNow < until)
        {
            // Checked on each round, so a server that dies at start is reported at once with its
            // exit code instead of after the full timeout.
            if (process.HasExited)
            {
                throw new InvalidOperationException($"Parse Server ended with {process.ExitCode} before it was ready:\n{Output()}");
            }
            try
            {
                using var response = probe.GetAsync(Url + "/health").GetAwaiter().GetResult();
                // Any other status counts as not ready yet and leads to another try, as do a
                // refused connection and a probe that times out.
                if (response.StatusCode == HttpStatusCode.OK)
                {
                    return;
                }
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
            {
                // Not listening yet.
            }
            Thread.Sleep(250);
        }
        throw new TimeoutException($"Parse Server was not ready within {StartTimeout.TotalSeconds} s:\n{Output()}");
    }

    private void Psql(string sql, bool mustWork = true)
    {
        var start = new ProcessStartInfo("psql") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // ON_ERROR_STOP makes failing SQL show in psql's exit code, which is the only thing
        // checked below.
        foreach (var arg in new[] { postgres, "-v", "ON_ERROR_STOP=1", "-q", "-c", sql })
        {
            start.ArgumentList.Add(arg);
        }
        using var psql = Process.Start(start);
        // Standard error is read in the background while standard output is read to its end;
        // reading them one after the other could deadlock once the unread pipe fills.
        var error = psql.StandardError.ReadToEndAsync();
        psql.StandardOutput.ReadToEnd();
        psql.WaitForExit(60_000);
        if (mustWork && psql.ExitCode != 0)
        {
            throw new InvalidOperationException($"psql could not run \"{sql}\": {error.Result}");
        }
    }

    private static int FreePort()
    {
        // Port 0 asks the system to pick an unused port. The number is known only after Start, and
        // the listener must stop so that the server can bind it.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    private void Keep(string line)
    {
        // The process events pass null once a stream has ended; it is not a line.
        if (line == null)
        {
            return;
        }
        lock (output)
        {
            output.AppendLine(line);
        }
    }

    private string Output()
    {
        lock (output)
        {
            var text = output.ToString();
            // Keeps the end of the text, where the latest messages are: of 10,000 characters the
            // first 6,000 are dropped.
            return text.Length > 4000 ? text[^4000..] : text;
        }
    }
}

/// <summary>A fact that is skipped, saying why, where no Parse Server on PostgreSQL can run.</summary>
public sealed class ParseServerFactAttribute : FactAttribute
{
    public ParseServerFactAttribute()
    {
        // xUnit skips a fact whose Skip is not null, so it is left unset when the server can run.
        if (ParseServer.WhyUnavailable() is { } why)
        {
            Skip = "real-server test not run: " + why;
        }
    }
}
