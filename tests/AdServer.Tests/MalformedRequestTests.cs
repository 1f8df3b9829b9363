using System.Text;
using Playroom.AdServer.Tests.Support;

namespace Playroom.AdServer.Tests;

public sealed class MalformedRequestTests(SharedServer shared) : IClassFixture<SharedServer>
{
    readonly TestServer _server = shared.Server;

    public static TheoryData<string, string, Func<HttpContent>, int> Requests => new()
    {
        { "json body", "/api/ETShow", () => new StringContent("""{"GAID":"bad"}""", Encoding.UTF8, "application/json"), 400 },
        { "no body", "/api/ETShow", () => new ByteArrayContent([]), 400 },
        { "number field with text", "/api/ETShow", () => Fields(("GAID", "bad"), ("AdNetworkId", "three")), 400 },
        { "number too large", "/api/session", () => Fields(("GAID", "bad"), ("TimerSec", "99999999999999999999")), 400 },
        { "rating answer beyond 32 bits", "/api/ETRateApp", () => Fields(("GAID", "bad"), ("AdPriceLevel", "-4294967296")), 400 },
        { "rating answer that is no answer", "/api/ETRateApp", () => Fields(("GAID", "bad"), ("AdPriceLevel", "4")), 400 },
        { "network beyond 32 bits", "/api/ETShow", () => Fields(("GAID", "bad"), ("AdNetworkId", "4294967299")), 400 },
        { "negative session time", "/api/session", () => Fields(("GAID", "bad"), ("TimerSec", "-13")), 400 },
        { "unknown store type", "/api/init", () => Fields(("GAID", "bad"), ("OSint", "3")), 400 },
        { "negative engine time", "/report", () => Fields(("GAID", "bad"), ("T", "-1")), 400 },
        { "type list with text", "/api/init", () => Fields(("GAID", "bad"), ("AdTypeId", "-2"), ("AdTypeList", "0,x")), 400 },
        { "too many fields", "/api/ETClick", () => Fields(Enumerable.Range(0, 100).Select(i => ($"F{i}", "1")).ToArray()), 400 },
        { "field too long", "/report", () => Fields(("GAID", "bad"), ("Report", new string('r', 70_000))), 400 },
        { "file part", "/api/install", FilePart, 400 },
        { "broken multipart", "/api/ETClick", BrokenMultipart, 400 },
        { "multipart without boundary", "/api/ETClick", () => Raw("--b\r\n", "multipart/form-data"), 400 },
        { "field that is not UTF-8", "/api/install", NotUtf8Part, 400 },
        { "escaped field that is not UTF-8", "/api/install", () => Raw("GAID=bad&UtmRaw=%C3%28", "application/x-www-form-urlencoded"), 400 },
        { "body over a megabyte", "/report", () => Fields(Enumerable.Range(0, 20).Select(i => ($"F{i}", new string('x', 60_000))).ToArray()), 413 },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public async Task MalformedRequestIsRefusedWithOneLogLineAndNothingStored(string name, string path, Func<HttpContent> body, int status)
    {
        var linesBefore = _server.Log.Count;
        var storedBefore = StoredRows();

        // The body waits for the server's go-ahead: a refusal before it (413) then never meets a body still being sent.
        using var request = new HttpRequestMessage(HttpMethod.Post, path + TestServer.Query()) { Content = body() };
        request.Headers.ExpectContinue = true;
        using var response = await _server.Http.SendAsync(request);

        Assert.Equal(status, (int)response.StatusCode);
        Assert.Equal(storedBefore, StoredRows());
        Assert.Single(_server.Log.Skip(linesBefore), line => line.Contains(path, StringComparison.Ordinal));
        Assert.Equal("", await _server.PostOkAsync("/api/ETShow", ClientForms.Event($"after-{name}")));
    }

    long StoredRows() => (long)_server.Column(
        "SELECT (SELECT COUNT(*) FROM ad_events) + (SELECT COUNT(*) FROM sessions) + (SELECT COUNT(*) FROM installs) + " +
        "(SELECT COUNT(*) FROM crash_reports) + (SELECT COUNT(*) FROM curator_requests) + (SELECT COUNT(*) FROM ratings)")[0]!;

    static HttpContent Fields(params (string Name, string Value)[] fields) => ClientForms.Multipart(fields);

    static HttpContent FilePart()
    {
        var form = ClientForms.Multipart([("GAID", "bad")]);
        form.Add(new ByteArrayContent([1, 2, 3]), "UtmRaw", "referrer.bin");
        return form;
    }

    static HttpContent NotUtf8Part()
    {
        var form = ClientForms.Multipart([("GAID", "bad")]);
        form.Add(new ByteArrayContent([0x61, 0xC3, 0x28]), "UtmRaw");
        return form;
    }

    static HttpContent BrokenMultipart() =>
        Raw("--b\r\nContent-Disposition: form-data; name=\"GAID\"\r\n\r\nbad\r\n--b", "multipart/form-data; boundary=b");

    static HttpContent Raw(string body, string contentType)
    {
        var content = new StringContent(body, Encoding.UTF8);
        content.Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse(contentType);
        return content;
    }
}
