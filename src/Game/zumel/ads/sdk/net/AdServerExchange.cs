using System.Net.Http.Headers;
using System.Text;

namespace Zumel.Ads.SDK.Net;

/// <summary>
/// Sends requests to the ad server off the main thread. Every request has a time-out, counted as a
/// failure, so a server that never answers cannot hold the event queue forever; disposing cancels
/// every request in flight. An exchange never throws: whatever goes wrong is a failed answer.
/// </summary>
public sealed class AdServerExchange : IDisposable
{
    readonly HttpClient m_http;
    readonly TimeSpan m_timeout;
    readonly CancellationTokenSource m_stop = new();
    int m_inFlight;

    public AdServerExchange(TimeSpan timeout)
    {
        m_timeout = timeout;
        // Answers are decompressed by the service itself, within its own bound.
        m_http = new HttpClient(new SocketsHttpHandler { AutomaticDecompression = System.Net.DecompressionMethods.None, UseCookies = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    /// <summary>Exchanges started and not yet ended.</summary>
    public int InFlight => Volatile.Read(ref m_inFlight);

    /// <summary>
    /// A POST of a multipart form of UTF-8 text fields. Without <paramref name="readBody"/> the status
    /// alone tells success and the body is never read (an answer nobody uses cannot fail the request).
    /// </summary>
    public Task<AdServerAnswer> PostAsync(string address, IReadOnlyList<KeyValuePair<string, string>> fields, bool gzip, bool readBody) =>
        Start(() =>
        {
            var form = new MultipartFormDataContent();
            foreach (var (name, value) in fields) form.Add(new StringContent(value, Encoding.UTF8), name);
            return new HttpRequestMessage(HttpMethod.Post, address) { Content = form };
        }, gzip, readBody);

    public Task<AdServerAnswer> GetAsync(string address, bool gzip) => Start(() => new HttpRequestMessage(HttpMethod.Get, address), gzip, readBody: true);

    Task<AdServerAnswer> Start(Func<HttpRequestMessage> request, bool gzip, bool readBody)
    {
        Interlocked.Increment(ref m_inFlight);
        var exchange = Task.Run(() => ExchangeAsync(request, gzip, readBody));
        // Counted down once the task is complete, so "none in flight" means every answer can be read.
        exchange.ContinueWith(static (_, self) => Interlocked.Decrement(ref ((AdServerExchange)self!).m_inFlight), this, TaskContinuationOptions.ExecuteSynchronously);
        return exchange;
    }

    async Task<AdServerAnswer> ExchangeAsync(Func<HttpRequestMessage> makeRequest, bool gzip, bool readBody)
    {
        try
        {
            using var request = makeRequest();
            if (gzip) request.Headers.AcceptEncoding.Add(new StringWithQualityHeaderValue("gzip"));
            using var cancel = CancellationTokenSource.CreateLinkedTokenSource(m_stop.Token);
            cancel.CancelAfter(m_timeout);
            using var response = await m_http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
            if (!response.IsSuccessStatusCode) return AdServerAnswer.Refused((int)response.StatusCode);
            if (!readBody) return AdServerAnswer.Success("");
            await using var body = await response.Content.ReadAsStreamAsync(cancel.Token);
            return AdServerAnswer.Success(await AnswerBody.ReadAsync(body, gzip, cancel.Token));
        }
        catch (Exception e)
        {
            return AdServerAnswer.Failure(Describe(e));
        }
    }

    string Describe(Exception e) => e switch
    {
        OperationCanceledException or ObjectDisposedException when m_stop.IsCancellationRequested => "stopped",
        OperationCanceledException => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"no answer within {m_timeout.TotalSeconds:0.#} s"),
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } => "no connection to the server",
        HttpRequestException http => $"network error ({http.HttpRequestError})",
        InvalidDataException => e.Message,
        IOException => $"the connection broke ({e.GetType().Name})",
        // A request that cannot even be made (an address that is not http or https, say).
        _ => $"the request could not be made ({e.GetType().Name})",
    };

    public void Dispose()
    {
        m_stop.Cancel();
        m_http.Dispose();
    }
}
