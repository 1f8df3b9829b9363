using System.Net.Http.Headers;
using System.Text;

namespace Zumel.Ads.SDK.Net;

/// <summary>
/// Sends requests to the ad server off the main thread. Every request has a time-out, counted as a
/// failure, so a server that never answers cannot hold the event queue forever; disposing cancels
/// every request in flight.
/// </summary>
public sealed class AdServerExchange : IDisposable
{
    readonly HttpClient m_http;
    readonly TimeSpan m_timeout;
    readonly CancellationTokenSource m_stop = new();
    readonly HashSet<Task> m_started = [];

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
    public int InFlight
    {
        get
        {
            lock (m_started)
            {
                m_started.RemoveWhere(t => t.IsCompleted);
                return m_started.Count;
            }
        }
    }

    Task<AdServerAnswer> Started(Task<AdServerAnswer> exchange)
    {
        lock (m_started) m_started.Add(exchange);
        return exchange;
    }

    /// <summary>A POST of a multipart form of UTF-8 text fields.</summary>
    public Task<AdServerAnswer> PostAsync(string address, IReadOnlyList<KeyValuePair<string, string>> fields, bool gzip) =>
        Started(Task.Run(() =>
        {
            var form = new MultipartFormDataContent();
            foreach (var (name, value) in fields) form.Add(new StringContent(value, Encoding.UTF8), name);
            return ExchangeAsync(new HttpRequestMessage(HttpMethod.Post, address) { Content = form }, gzip);
        }));

    public Task<AdServerAnswer> GetAsync(string address, bool gzip) =>
        Started(Task.Run(() => ExchangeAsync(new HttpRequestMessage(HttpMethod.Get, address), gzip)));

    async Task<AdServerAnswer> ExchangeAsync(HttpRequestMessage request, bool gzip)
    {
        using var _ = request;
        if (gzip) request.Headers.AcceptEncoding.Add(new StringWithQualityHeaderValue("gzip"));
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(m_stop.Token);
        cancel.CancelAfter(m_timeout);
        try
        {
            using var response = await m_http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
            if (!response.IsSuccessStatusCode) return AdServerAnswer.Failure($"HTTP {(int)response.StatusCode}");
            await using var body = await response.Content.ReadAsStreamAsync(cancel.Token);
            return AdServerAnswer.Success(await AnswerBody.ReadAsync(body, gzip, cancel.Token));
        }
        catch (Exception e) when (m_stop.IsCancellationRequested && e is OperationCanceledException or ObjectDisposedException)
        {
            return AdServerAnswer.Failure("stopped");
        }
        catch (OperationCanceledException)
        {
            return AdServerAnswer.Failure($"no answer within {m_timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            return AdServerAnswer.Failure(e.HttpRequestError == HttpRequestError.ConnectionError ? "no connection to the server" : $"network error ({e.HttpRequestError})");
        }
        catch (InvalidDataException e)
        {
            return AdServerAnswer.Failure(e.Message);
        }
        catch (IOException e)
        {
            return AdServerAnswer.Failure($"the connection broke ({e.GetType().Name})");
        }
    }

    public void Dispose()
    {
        m_stop.Cancel();
        m_http.Dispose();
    }
}
