using System.IO.Compression;
using Microsoft.AspNetCore.Http;

namespace Playroom.AdServer.Endpoints;

/// <summary>
/// Answer bodies. Curator and reserve answers are gzip data in the body itself, labelled with Content-Encoding
/// so that tools show them; the client decompresses the bytes on its own.
/// </summary>
internal static class Answers
{
    const string JsonType = "application/json; charset=utf-8";

    public static Task GzipJsonAsync(HttpContext context, byte[] json)
    {
        context.Response.Headers.ContentEncoding = "gzip";
        return WriteAsync(context, Gzip(json));
    }

    public static Task JsonAsync(HttpContext context, byte[] json) => WriteAsync(context, json);

    public static byte[] Gzip(byte[] data)
    {
        using var packed = new MemoryStream(data.Length / 2 + 64);
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true)) gzip.Write(data);
        return packed.ToArray();
    }

    static Task WriteAsync(HttpContext context, byte[] body)
    {
        context.Response.ContentType = JsonType;
        context.Response.ContentLength = body.Length;
        return context.Response.Body.WriteAsync(body, context.RequestAborted).AsTask();
    }
}
