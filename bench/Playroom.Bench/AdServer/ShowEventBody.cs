using System.Text;

namespace Playroom.Bench.AdServer;

/// <summary>
/// The multipart body of a show event, laid out once so that a load measures the server: each request only puts
/// its own engine time ("T") in, which makes it another event rather than a resend of the last one.
/// </summary>
internal sealed class ShowEventBody
{
    const string TimeMark = "@T@";

    readonly byte[] _beforeTime;
    readonly byte[] _afterTime;

    ShowEventBody(byte[] body, string contentType)
    {
        var mark = body.AsSpan().IndexOf(Encoding.ASCII.GetBytes(TimeMark));
        _beforeTime = body[..mark];
        _afterTime = body[(mark + TimeMark.Length)..];
        ContentType = contentType;
    }

    public string ContentType { get; }

    public static async Task<ShowEventBody> CreateAsync(string clientId)
    {
        using var form = new MultipartFormDataContent();
        foreach (var (name, value) in new[]
        {
            ("Bundle", "com.zumel.playroom"), ("GAID", clientId), ("GaidType", "1"), ("OSint", "0"),
            ("AdNetworkId", "3"), ("AdPriceLevel", "1"), ("ZumelAdId", "creative-17"), ("BundleVer", "42"),
            ("AdTypeId", "1"), ("T", TimeMark), ("SDKVerC", "6.0.3d"), ("RuleId", "202"),
        })
            form.Add(new StringContent(value), name);
        return new ShowEventBody(await form.ReadAsByteArrayAsync(), form.Headers.ContentType!.ToString());
    }

    public HttpContent At(long time)
    {
        var content = new ByteArrayContent([.. _beforeTime, .. Encoding.ASCII.GetBytes(time.ToString()), .. _afterTime]);
        content.Headers.TryAddWithoutValidation("Content-Type", ContentType);
        return content;
    }
}
