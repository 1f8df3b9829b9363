using Playroom.AdServer.Tests.Support;

namespace Playroom.AdServer.Tests;

public sealed class StatusPageTests
{
    [Fact]
    public async Task PageCountsRequestsPerAppAndEncodesStoredText()
    {
        await using var server = await TestServer.StartAsync();
        await server.PostOkAsync("/api/install", [.. ClientForms.Basic("page-device"), ("UtmRaw", "shelf")]);
        await server.PostOkAsync("/api/session", [.. ClientForms.Basic("page-device"), ("TimerSec", "13")]);
        await server.PostOkAsync("/api/session", [.. ClientForms.Basic("page-device"), ("TimerSec", "26")]);
        foreach (var path in new[] { "/api/ETAdLoaded", "/api/ETShow", "/api/ETClick" })
            await server.PostOkAsync(path, ClientForms.Event("<script>alert(1)</script>"));
        (await server.PostAsync("/api/ETShow", ClientForms.Event("x"), TestServer.Query(token: "nope"))).Dispose();

        var page = "";
        // The refusal is counted in the background.
        Assert.True(await TestServer.EventuallyAsync(async () => (page = await server.Http.GetStringAsync("/")).Contains(
            "<tr><td>Test app</td><td>test-account</td><td>1</td><td>2</td><td>3</td><td>0</td><td>0</td><td>0</td><td>1</td></tr>")), page);

        Assert.Contains("refused: wrong token", page);
        Assert.Contains("<tr><td>Other app</td><td>other-account</td><td>0</td><td>0</td><td>0</td><td>0</td><td>0</td><td>0</td><td>0</td></tr>", page);
        Assert.Contains("&lt;script&gt;alert(1)&lt;/script&gt;", page);
        Assert.DoesNotContain("<script>", page);
        Assert.Contains("<td>session</td><td>page-device</td><td>26 s</td>", page);
    }
}
