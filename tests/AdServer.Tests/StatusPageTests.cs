/*
 * Reads the server's status page at "/" as HTML text and checks the numbers and stored values in
 * it. The first test sends a known mix of requests and looks for the exact table rows. The second
 * stops and restarts the host on the same database and changes rows directly, which tells running
 * counts from counts taken from the rows; EventCountAsync reads the number it compares.
 */
using System.Text.RegularExpressions;
using Playroom.AdServer.Tests.Support;

namespace Playroom.AdServer.Tests;

public sealed class StatusPageTests
{
    [Fact]
    public async Task PageCountsRequestsPerAppAndEncodesStoredText()
    {
        await using var server = await TestServer.StartAsync();
        // The requests add up to the row expected below: one install, two sessions, three ad
        // events and, last in the row, one refusal.
        await server.PostOkAsync("/api/install", [.. ClientForms.Basic("page-device"), ("UtmRaw", "shelf")]);
        await server.PostOkAsync("/api/session", [.. ClientForms.Basic("page-device"), ("TimerSec", "13")]);
        await server.PostOkAsync("/api/session", [.. ClientForms.Basic("page-device"), ("TimerSec", "26")]);
        foreach (var path in new[] { "/api/ETAdLoaded", "/api/ETShow", "/api/ETClick" })
            await server.PostOkAsync(path, ClientForms.Event("<script>alert(1)</script>"));
        (await server.PostAsync("/api/ETShow", ClientForms.Event("x"), TestServer.Query(token: "nope"))).Dispose();

        // Set inside the condition, so the later checks look at the very page that matched, and a
        // timeout prints the last page fetched.
        var page = "";
        // The refusal is counted in the background.
        Assert.True(await TestServer.EventuallyAsync(async () => (page = await server.Http.GetStringAsync("/")).Contains(
            "<tr><td>Test app</td><td>test-account</td><td>1</td><td>2</td><td>3</td><td>0</td><td>0</td><td>0</td><td>1</td></tr>")), page);

        Assert.Contains("refused: wrong token", page);
        // An app that has had no requests still gets its row, filled with zeros.
        Assert.Contains("<tr><td>Other app</td><td>other-account</td><td>0</td><td>0</td><td>0</td><td>0</td><td>0</td><td>0</td><td>0</td></tr>", page);
        // The markup was sent as a client id, so it must appear as text and never as a tag.
        Assert.Contains("&lt;script&gt;alert(1)&lt;/script&gt;", page);
        Assert.DoesNotContain("<script>", page);
        Assert.Contains("<td>session</td><td>page-device</td><td>26 s</td>", page);
    }

    [Fact]
    public async Task CountsAreKeptAsRequestsArriveAndCarriedOverFromTheDatabaseOfAnEarlierServer()
    {
        await using var server = await TestServer.StartAsync();
        // The host is stopped while the table is dropped and rows are added, so that the next
        // start finds a database without counts.
        await server.StopHostAsync();
        // An earlier server kept no counts: they are taken from its rows once.
        server.Execute("DROP TABLE request_counts");
        for (var i = 0; i < 3; i++) InsertEventBehindTheServersBack(server);

        await server.StartHostAsync(TestConfig.Create());
        Assert.Equal(3, await EventCountAsync(server));
        // Times 1 and 2 are two events and the second 2 is a resend, so the count goes from 3 to
        // 5.
        await server.PostOkAsync("/api/ETShow", ClientForms.Event("count-device", time: 1));
        await server.PostOkAsync("/api/ETShow", ClientForms.Event("count-device", time: 2));
        await server.PostOkAsync("/api/ETShow", ClientForms.Event("count-device", time: 2));
        Assert.Equal(5, await EventCountAsync(server));

        // From now on the page reads the running counts and never counts the rows again.
        InsertEventBehindTheServersBack(server);
        Assert.Equal(5, await EventCountAsync(server));
        // After the restart the database holds six event rows, but the count table now exists, so
        // the answer must stay 5.
        await server.StopHostAsync();
        await server.StartHostAsync(TestConfig.Create());
        Assert.Equal(5, await EventCountAsync(server));
    }

    static async Task<int> EventCountAsync(TestServer server)
    {
        var page = await server.Http.GetStringAsync("/");
        // The group takes in the whole run of number cells after the account id; the third number
        // in it is the count of ad events.
        var row = Regex.Match(page, "<tr><td>Test app</td><td>test-account</td>((?:<td>\\d+</td>)+)</tr>");
        Assert.True(row.Success, page);
        // Installs, sessions, ad events, ...
        return int.Parse(Regex.Matches(row.Groups[1].Value, "\\d+")[2].Value);
    }

    /// <summary>
    /// The row has no client id and goes straight into the table, so no request is counted for it.
    /// </summary>
    static void InsertEventBehindTheServersBack(TestServer server) =>
        server.Execute("INSERT INTO ad_events (at_ms, app, event) VALUES (1, $app, 'show')", ("$app", TestConfig.AccountId));
}
