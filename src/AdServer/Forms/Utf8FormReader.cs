using System.Text;
using System.Web;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;

namespace Playroom.AdServer.Forms;

/// <summary>
/// Reads a multipart or URL-encoded form of text fields. Every field is UTF-8, whatever character set a part or the
/// body declares: the client sends nothing else, and honouring a declared one lets a sender pick decoders (UTF-7
/// among them) that the server should never run. Anything that is not such a form throws
/// <see cref="InvalidDataException"/> with the reason.
/// </summary>
internal static class Utf8FormReader
{
    const int MostFields = 64;
    const int MostNameLength = 64;
    const int MostValueBytes = 64 * 1024;
    const int MostPartHeaders = 8;
    const int MostPartHeaderBytes = 4096;
    /// <summary>The longest boundary that a multipart body may use.</summary>
    const int MostBoundaryLength = 70;

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The request's content type must already be known to be a form.</summary>
    public static async Task<FormFields> ReadAsync(HttpRequest request, CancellationToken cancel)
    {
        var type = MediaTypeHeaderValue.Parse(request.ContentType);
        var fields = type.MediaType.Equals("multipart/form-data", StringComparison.OrdinalIgnoreCase)
            ? await ReadMultipartAsync(request.Body, Boundary(type), cancel)
            : ReadUrlEncoded(await ReadAllAsync(request.Body, cancel));
        return new FormFields(fields);
    }

    static string Boundary(MediaTypeHeaderValue type)
    {
        var boundary = HeaderUtilities.RemoveQuotes(type.Boundary).Value;
        if (string.IsNullOrWhiteSpace(boundary)) throw new InvalidDataException("the multipart form has no boundary");
        if (boundary.Length > MostBoundaryLength) throw new InvalidDataException("the multipart boundary is too long");
        return boundary;
    }

    static async Task<List<(string, string)>> ReadMultipartAsync(Stream body, string boundary, CancellationToken cancel)
    {
        var reader = new MultipartReader(boundary, body)
        {
            HeadersCountLimit = MostPartHeaders,
            HeadersLengthLimit = MostPartHeaderBytes,
            BodyLengthLimit = MostValueBytes,
        };
        var fields = new List<(string, string)>();
        while (await reader.ReadNextSectionAsync(cancel) is { } section)
        {
            if (!ContentDispositionHeaderValue.TryParse(section.ContentDisposition, out var disposition) || !disposition.IsFormDisposition())
                throw new InvalidDataException("a part of the form is not a form field");
            if (disposition.IsFileDisposition()) throw new InvalidDataException("the form carries a file");
            var name = HeaderUtilities.RemoveQuotes(disposition.Name).Value ?? "";
            Add(fields, name, Decode(name, await ReadAllAsync(section.Body, cancel)));
        }
        return fields;
    }

    /// <summary>"name=value" pairs joined by "&amp;", percent-escaped, "+" for a space.</summary>
    static List<(string, string)> ReadUrlEncoded(byte[] body)
    {
        var fields = new List<(string, string)>();
        foreach (var range in body.AsSpan().Split((byte)'&'))
        {
            var pair = body.AsSpan(range);
            if (pair.IsEmpty) continue;
            var equals = pair.IndexOf((byte)'=');
            var name = Decode("name", Unescape(equals < 0 ? pair : pair[..equals]));
            var value = equals < 0 ? [] : Unescape(pair[(equals + 1)..]);
            if (value.Length > MostValueBytes) throw new InvalidDataException($"field {name} is too long");
            Add(fields, name, Decode(name, value));
        }
        return fields;
    }

    static byte[] Unescape(ReadOnlySpan<byte> escaped) => HttpUtility.UrlDecodeToBytes(escaped.ToArray());

    static void Add(List<(string, string)> fields, string name, string value)
    {
        if (name.Length is 0 or > MostNameLength) throw new InvalidDataException("a field name is empty or too long");
        if (fields.Count == MostFields) throw new InvalidDataException($"the form has more than {MostFields} fields");
        fields.Add((name, value));
    }

    static string Decode(string field, byte[] bytes)
    {
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException($"field {field} is not UTF-8 text");
        }
    }

    static async Task<byte[]> ReadAllAsync(Stream stream, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        await stream.CopyToAsync(buffer, cancel);
        return buffer.ToArray();
    }
}
