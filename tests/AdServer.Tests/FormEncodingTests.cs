using System.Net.Http.Headers;
using System.Text;
using Playroom.AdServer.Tests.Support;

namespace Playroom.AdServer.Tests;

/// <summary>Form fields are UTF-8 text whatever a part or the body says about its character set.</summary>
public sealed class FormEncodingTests(SharedServer shared) : IClassFixture<SharedServer>
{
    const string Referrer = "utm_source=Zürich ☂ 中";
    readonly TestServer _server = shared.Server;

    [Theory]
    [InlineData("utf-7")]
    [InlineData("iso-8859-1")]
    [InlineData("utf-16")]
    [InlineData("no-such-charset")]
    [InlineData("\"utf-8\"")]
    [InlineData(null)]
    public async Task AMultipartFieldIsReadAsUtf8WhateverItsPartDeclares(string? charset)
    {
        var device = $"multipart-charset-{charset}";
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in ClientForms.Basic(device).Append(("UtmRaw", Referrer)))
        {
            var part = new ByteArrayContent(Encoding.UTF8.GetBytes(value));
            part.Headers.TryAddWithoutValidation("Content-Type", charset is null ? "text/plain" : $"text/plain; charset={charset}");
            form.Add(part, name);
        }

        using var response = await _server.Http.PostAsync("/api/install" + TestServer.Query(), form);

        Assert.Equal(200, (int)response.StatusCode);
        Assert.Equal([Referrer], _server.Column("SELECT referrer FROM installs WHERE client_id = $c", ("$c", device)));
    }

    [Theory]
    [InlineData("utf-7")]
    [InlineData("iso-8859-1")]
    [InlineData("no-such-charset")]
    public async Task AUrlEncodedFormIsReadAsUtf8WhateverItsBodyDeclares(string charset)
    {
        var device = $"urlencoded-charset-{charset}";
        var body = string.Join("&", ClientForms.Basic(device).Append(("UtmRaw", Referrer))
            .Select(f => $"{Uri.EscapeDataString(f.Item1)}={Uri.EscapeDataString(f.Item2)}"));
        var content = new StringContent(body, Encoding.UTF8);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse($"application/x-www-form-urlencoded; charset={charset}");

        using var response = await _server.Http.PostAsync("/api/install" + TestServer.Query(), content);

        Assert.Equal(200, (int)response.StatusCode);
        Assert.Equal([Referrer], _server.Column("SELECT referrer FROM installs WHERE client_id = $c", ("$c", device)));
    }
}
