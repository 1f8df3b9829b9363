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
/// form field names in order. One request per connection.
/// </summary>
public sealed partial class FaultyServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();

    public FaultyServer()
    {
        _listener.Start();
        _ = AcceptAsync();
    }

    public string Host => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>What to answer: status and body bytes, or null for no answer until the client gives up.</summary>
    public Func<string, (int Status, byte[] Body)?> Answer { get; set; } = _ => (200, []);

    public ConcurrentQueue<(string Path, List<string> Fields, string Body)> Requests { get; } = new();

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
            _ = ServeAsync(client);
        }
    }

    async Task ServeAsync(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var (path, body) = await ReadRequestAsync(stream);
            Requests.Enqueue((path, [.. FieldName().Matches(body).Select(m => m.Groups[1].Value)], body));
            if (Answer(path) is not { } answer)
            {
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }
            var head = $"HTTP/1.1 {answer.Status} X\r\nContent-Length: {answer.Body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(answer.Body);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or SocketException)
        {
        }
    }

    static async Task<(string Path, string Body)> ReadRequestAsync(NetworkStream stream)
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
        var length = ContentLength().Match(head) is { Success: true } m ? int.Parse(m.Groups[1].Value) : 0;
        while (bytes.Count - headerEnd - 4 < length)
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0) break;
            bytes.AddRange(buffer.AsSpan(0, read));
        }
        var path = head.Split(' ')[1].Split('?')[0];
        return (path, Encoding.UTF8.GetString(bytes.GetRange(headerEnd + 4, bytes.Count - headerEnd - 4).ToArray()));
    }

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

    [GeneratedRegex(@"Content-Length:\s*(\d+)", RegexOptions.IgnoreCase)]
    private static partial Regex ContentLength();

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
