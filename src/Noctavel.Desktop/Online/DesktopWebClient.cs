using System.Collections.Concurrent;
using System.Net;
using System.Net.Http;
using System.Text;

namespace Noctavel.Desktop.Online;

/// <summary>
/// Web requests over HTTP(S) for the game. Requests run in the background; their results wait in a queue until
/// <see cref="Deliver"/>, which the game loop calls once a frame, so every callback arrives on the game thread.
/// Only http and https addresses are fetched. Redirects are followed here, not by the HTTP stack: at most
/// <see cref="MaxRedirects"/> hops, only to http(s), never from https down to http, and the request's own
/// headers (the backend's keys) go only to the address's own origin. Answers larger than <see cref="MaxBytes"/>,
/// slower than <see cref="Timeout"/> in all, or (for text) not UTF-8 fail. Every failure arrives as a result
/// with an error text, never as an exception.
/// </summary>
public sealed class DesktopWebClient : IWebClient, IDisposable
{
    public const int MaxBytes = 2 * 1024 * 1024;

    public const int MaxRedirects = 5;

    public const int MaxConnectionsPerServer = 4;

    /// <summary>How much of a failed text answer is kept, for the caller's log (a backend's error code and message).</summary>
    public const int MaxErrorText = 300;

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly HttpClient http;
    private readonly ConcurrentQueue<Action> results = new();

    public DesktopWebClient(HttpMessageHandler handler = null)
    {
        // A long list's icons queue on a few connections rather than opening one each on the maker's server.
        http = new HttpClient(handler ?? new SocketsHttpHandler { AllowAutoRedirect = false, MaxConnectionsPerServer = MaxConnectionsPerServer });
        http.Timeout = Timeout;
        http.MaxResponseContentBufferSize = MaxBytes;
    }

    public void GetText(string url, IReadOnlyDictionary<string, string> headers, Action<WebResult> done) =>
        Fetch(url, headers, text: true, read: r => r, done: done == null ? null : (r, _) => done(r));

    /// <summary>
    /// Fetches text and hands it to <paramref name="read"/> in the background (a large answer is parsed off the
    /// game thread); the result and what <paramref name="read"/> made of it arrive on the game thread. A read
    /// that throws counts as a failed fetch.
    /// </summary>
    public void GetText<T>(string url, IReadOnlyDictionary<string, string> headers, Func<WebResult, T> read, Action<WebResult, T> done) =>
        Fetch(url, headers, text: true, read, done);

    public void GetBytes(string url, Action<WebResult> done) =>
        Fetch(url, null, text: false, read: r => r, done: done == null ? null : (r, _) => done(r));

    /// <summary>Hands the finished requests' results to their callbacks; call on the game thread.</summary>
    public int Deliver()
    {
        int delivered = 0;
        while (results.TryDequeue(out var callback))
        {
            callback();
            delivered++;
        }
        return delivered;
    }

    public void Dispose() => http.Dispose();

    private void Fetch<T>(string url, IReadOnlyDictionary<string, string> headers, bool text, Func<WebResult, T> read, Action<WebResult, T> done)
    {
        if (done == null)
        {
            return;
        }
        if (!WebAddress.IsWeb(url))
        {
            var refused = Failure("not a web address");
            results.Enqueue(() => done(refused, default));
            return;
        }
        _ = Task.Run(async () =>
        {
            var result = await Request(url.Trim(), headers, text).ConfigureAwait(false);
            T value = default;
            try
            {
                value = read(result);
            }
            catch (Exception e)
            {
                result = Failure("the answer could not be read (" + e.GetType().Name + ")");
            }
            results.Enqueue(() => done(result, value));
        });
    }

    private async Task<WebResult> Request(string url, IReadOnlyDictionary<string, string> headers, bool text)
    {
        using var deadline = new CancellationTokenSource(Timeout);
        try
        {
            var start = new Uri(url);
            var uri = start;
            for (int hop = 0; ; hop++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, uri);
                // The keys are for the backend's own origin, not for wherever it sends us.
                if (SameOrigin(uri, start))
                {
                    foreach (var (name, value) in headers ?? new Dictionary<string, string>())
                    {
                        request.Headers.TryAddWithoutValidation(name, value);
                    }
                }
                using var response = await http.SendAsync(request, deadline.Token).ConfigureAwait(false);
                int status = (int)response.StatusCode;
                if (IsRedirect(response.StatusCode))
                {
                    if (hop >= MaxRedirects)
                    {
                        return Failure($"more than {MaxRedirects} redirects", status);
                    }
                    var next = response.Headers.Location is { } location ? (location.IsAbsoluteUri ? location : new Uri(uri, location)) : null;
                    if (next == null || !IsWeb(next))
                    {
                        return Failure("redirected to an address that is not a web address", status);
                    }
                    if (uri.Scheme == Uri.UriSchemeHttps && next.Scheme != Uri.UriSchemeHttps)
                    {
                        return Failure("redirected from https to http", status);
                    }
                    uri = next;
                    continue;
                }
                var bytes = await response.Content.ReadAsByteArrayAsync(deadline.Token).ConfigureAwait(false);
                if (!response.IsSuccessStatusCode)
                {
                    var body = text ? Decode(bytes) ?? "" : "";
                    return new WebResult(false, status, body.Length > MaxErrorText ? body[..MaxErrorText] : body, null, $"HTTP {status}");
                }
                if (!text)
                {
                    return new WebResult(true, status, "", bytes, "");
                }
                return Decode(bytes) is { } decoded
                    ? new WebResult(true, status, decoded, null, "")
                    : Failure("the answer is not UTF-8 text", status);
            }
        }
        catch (OperationCanceledException)
        {
            return Failure("timed out");
        }
        catch (Exception e)
        {
            // Anything a request can raise (a refused connection, a bad address in a redirect, an answer too large) is a failed fetch.
            return Failure(e is HttpRequestException { InnerException: { } inner } ? e.Message + " (" + inner.Message + ")" : e.Message);
        }
    }

    private static bool IsWeb(Uri uri) =>
        uri.IsAbsoluteUri && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && !string.IsNullOrEmpty(uri.Host);

    private static bool IsRedirect(HttpStatusCode code) => code is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private static bool SameOrigin(Uri a, Uri b) =>
        a.Scheme == b.Scheme && string.Equals(a.IdnHost, b.IdnHost, StringComparison.OrdinalIgnoreCase) && a.Port == b.Port;

    private static string Decode(byte[] bytes)
    {
        try
        {
            int start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
            return StrictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private static WebResult Failure(string error, int status = 0) => new(false, status, "", null, error);
}
