using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Playroom.Ads.Tests.Support;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 that answers every request with what <see cref="Answer"/> says
/// (an error, an empty or damaged body, or no answer at all) and records each request's path and
/// form field names in order. One request per connection. Made with a host to relay to, it stands in
/// front of that server instead: <see cref="Relay"/> decides per request whether to pass it on and
/// what to answer then (the real answer, an altered one, or none).
/// </summary>
public sealed partial class FaultyServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    readonly HttpClient? _relay;
    int _deciding;

    public FaultyServer(string? relayTo = null)
    {
        if (relayTo is not null)
        {
            _relay = new HttpClient(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.None, UseCookies = false })
            {
                BaseAddress = new Uri(relayTo),
            };
        }
        _listener.Start();
        _ = AcceptAsync();
    }

    public string Host => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>What to answer: status and body bytes, or null for no answer until the client gives up.</summary>
    public Func<string, (int Status, byte[] Body)?> Answer { get; set; } = _ => (200, []);

    /// <summary>For a relaying server: given the path and a way to pass the request on (which gives the real answer), what to answer.</summary>
    public Func<string, Func<(int Status, byte[] Body)>, (int Status, byte[] Body)?> Relay { get; set; } = (_, relay) => relay();

    public ConcurrentQueue<(string Path, List<string> Fields, string Body)> Requests { get; } = new();

    /// <summary>Requests that have arrived and whose answer is not decided yet (a relay in progress).</summary>
    public int Deciding => Volatile.Read(ref _deciding);

    public int Count(string path) => Requests.Count(r => r.Path == path);

    /// <summary>The values of a form field in a recorded body, in order.</summary>
    public static List<string> Values(string body, string field) =>
        [.. Regex.Matches(body, $"name=\"?{Regex.Escape(field)}\"?\r\n(?:[^\r\n]+\r\n)*\r\n([^\r\n]*)\r\n").Select(m => m.Groups[1].Value)];

    public static byte[] Gzip(string text)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.SmallestSize)) gzip.Write(Encoding.UTF8.GetBytes(text));
        return output.ToArray();
    }

    async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            Interlocked.Increment(ref _deciding);
            _ = ServeAsync(client);
        }
    }

    async Task ServeAsync(TcpClient client)
    {
        using var _ = client;
        var deciding = true;
        try
        {
            var stream = client.GetStream();
            var request = await ReadRequestAsync(stream);
            var text = Encoding.UTF8.GetString(request.Body);
            Requests.Enqueue((request.Path, [.. FieldName().Matches(text).Select(m => m.Groups[1].Value)], text));
            var answer = _relay is null ? Answer(request.Path) : Relay(request.Path, () => Pass(request));
            Interlocked.Decrement(ref _deciding);
            deciding = false;
            if (answer is not { } given)
            {
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }
            var head = $"HTTP/1.1 {given.Status} X\r\nContent-Length: {given.Body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(given.Body);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or HttpRequestException)
        {
        }
        finally
        {
            if (deciding) Interlocked.Decrement(ref _deciding);
        }
    }

    /// <summary>Sends the request on as it came (method, path and query, form, content type) and gives the real answer.</summary>
    (int Status, byte[] Body) Pass(Received request)
    {
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Target);
        if (request.Method == "POST")
        {
            message.Content = new ByteArrayContent(request.Body);
            if (HeaderValue(request.Head, "Content-Type") is { } type) message.Content.Headers.TryAddWithoutValidation("Content-Type", type);
        }
        if (HeaderValue(request.Head, "Accept-Encoding") is { } encoding) message.Headers.TryAddWithoutValidation("Accept-Encoding", encoding);
        using var response = _relay!.Send(message, _stop.Token);
        using var body = new MemoryStream();
        response.Content.ReadAsStream(_stop.Token).CopyTo(body);
        return ((int)response.StatusCode, body.ToArray());
    }

    sealed record Received(string Method, string Target, string Head, byte[] Body)
    {
        public string Path => Target.Split('?')[0];
    }

    static async Task<Received> ReadRequestAsync(NetworkStream stream)
    {
        var bytes = new List<byte>();
        var buffer = new byte[8192];
        int headerEnd;
        while ((headerEnd = IndexOfHeaderEnd(bytes)) < 0)
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0) throw new IOException("closed");
            bytes.AddRange(buffer.AsSpan(0, read));
        }
        var head = Encoding.ASCII.GetString(bytes.GetRange(0, headerEnd).ToArray());
        var length = HeaderValue(head, "Content-Length") is { } text ? int.Parse(text) : 0;
        while (bytes.Count - headerEnd - 4 < length)
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0) break;
            bytes.AddRange(buffer.AsSpan(0, read));
        }
        var line = head.Split("\r\n")[0].Split(' ');
        return new Received(line[0], line[1], head, bytes.GetRange(headerEnd + 4, bytes.Count - headerEnd - 4).ToArray());
    }

    static string? HeaderValue(string head, string name) =>
        head.Split("\r\n").Skip(1).Select(l => l.Split(':', 2)).FirstOrDefault(p => p.Length == 2 && p[0].Trim().Equals(name, StringComparison.OrdinalIgnoreCase))?[1].Trim();

    static int IndexOfHeaderEnd(List<byte> bytes)
    {
        for (var i = 0; i + 3 < bytes.Count; i++)
        {
            if (bytes[i] == '\r' && bytes[i + 1] == '\n' && bytes[i + 2] == '\r' && bytes[i + 3] == '\n') return i;
        }
        return -1;
    }

    [GeneratedRegex(@"name=""?([^"";\r\n]+)""?")]
    private static partial Regex FieldName();

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _relay?.Dispose();
    }
}
