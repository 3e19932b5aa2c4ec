using System.Collections.Concurrent;
using System.Net.Http;

namespace Noctavel.Desktop.Online;

/// <summary>
/// Web requests over HTTP(S) for the game. Requests run in the background; their results wait in a queue until
/// <see cref="Deliver"/>, which the game loop calls once a frame, so every callback arrives on the game thread.
/// Only http and https addresses are fetched; answers larger than <see cref="MaxBytes"/> or slower than
/// <see cref="Timeout"/> fail. Failures arrive as results with an error text, never as exceptions.
/// </summary>
public sealed class DesktopWebClient : IWebClient, IDisposable
{
    public const int MaxBytes = 2 * 1024 * 1024;

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    private readonly HttpClient http;
    private readonly ConcurrentQueue<Action> results = new();

    public DesktopWebClient(HttpMessageHandler handler = null)
    {
        http = handler == null ? new HttpClient() : new HttpClient(handler);
        http.Timeout = Timeout;
        http.MaxResponseContentBufferSize = MaxBytes;
    }

    public void GetText(string url, IReadOnlyDictionary<string, string> headers, Action<WebResult> done) =>
        Fetch(url, headers, done, text: true);

    public void GetBytes(string url, Action<WebResult> done) => Fetch(url, null, done, text: false);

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

    private void Fetch(string url, IReadOnlyDictionary<string, string> headers, Action<WebResult> done, bool text)
    {
        if (done == null)
        {
            return;
        }
        if (!WebAddress.IsWeb(url))
        {
            results.Enqueue(() => done(new WebResult(false, 0, "", null, "not a web address")));
            return;
        }
        _ = Task.Run(async () =>
        {
            WebResult result;
            try
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, url.Trim());
                foreach (var (name, value) in headers ?? new Dictionary<string, string>())
                {
                    request.Headers.TryAddWithoutValidation(name, value);
                }
                using var response = await http.SendAsync(request).ConfigureAwait(false);
                var bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
                int status = (int)response.StatusCode;
                result = response.IsSuccessStatusCode
                    ? new WebResult(true, status, text ? System.Text.Encoding.UTF8.GetString(bytes) : "", text ? null : bytes, "")
                    : new WebResult(false, status, "", null, $"HTTP {status}");
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or IOException)
            {
                result = new WebResult(false, 0, "", null, e is TaskCanceledException ? "timed out" : e.Message);
            }
            results.Enqueue(() => done(result));
        });
    }
}
