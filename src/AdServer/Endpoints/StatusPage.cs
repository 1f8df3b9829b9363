/*
 * Renders one HTML page from a single status read: a table of counts per configured app, then the
 * latest requests. The page is built completely in memory and sent in one write, so a failed read
 * surfaces before any of the body has gone out.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Http;
using Playroom.AdServer.Curator;
using Playroom.AdServer.Storage;

namespace Playroom.AdServer.Endpoints;

/// <summary>The page at "/": stored requests per app and the latest of them. Every stored text is HTML-encoded.</summary>
internal sealed class StatusPage(AppCatalog catalog, StoreReader reader)
{
    /// <summary>
    /// Passed to the reader as the number of latest requests to fetch.
    /// </summary>
    const int LatestCount = 25;

    /// <summary>
    /// Drives both the headings and the cells of the first table, so the columns stay aligned when
    /// an entry is added or moved.
    /// </summary>
    static readonly (string Heading, StoredTable Table)[] CountedTables =
    [
        ("Installs", Tables.Installs),
        ("Sessions", Tables.Sessions),
        ("Ad events", Tables.AdEvents),
        ("Ratings", Tables.Ratings),
        ("Crash reports", Tables.CrashReports),
        ("Curator requests", Tables.CuratorRequests),
        ("Refused", Tables.Refusals),
    ];

    public async Task RenderAsync(HttpContext context)
    {
        var cancel = context.RequestAborted;
        var (counts, latest) = await reader.StatusAsync(LatestCount, cancel);
        var html = new StringBuilder(4096);
        html.Append("<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>Playroom ad server</title>")
            .Append("<style>body{font-family:sans-serif;margin:2em}table{border-collapse:collapse}")
            .Append("td,th{border:1px solid #bbb;padding:.3em .6em;text-align:left}</style></head><body>")
            .Append("<h1>Playroom ad server</h1><h2>Requests per app</h2><table><tr><th>App</th><th>Account id</th>");
        foreach (var (heading, _) in CountedTables) html.Append("<th>").Append(heading).Append("</th>");
        html.Append("</tr>");
        // Rows come from the configuration, not from the counts: an app without requests still
        // appears, and counts under an unconfigured account id are not shown.
        foreach (var app in catalog.Config.Apps)
        {
            html.Append("<tr><td>").Append(Encode(app.Name)).Append("</td><td>").Append(Encode(app.AccountId)).Append("</td>");
            // Counts are keyed by table and account id together; a pair without an entry shows the
            // default value instead of throwing.
            foreach (var (_, table) in CountedTables)
                html.Append("<td>").Append(counts.GetValueOrDefault((table, app.AccountId))).Append("</td>");
            html.Append("</tr>");
        }
        html.Append("</table><h2>Latest requests</h2><table><tr><th>Time (UTC)</th><th>App</th><th>What</th><th>Client id</th><th>Detail</th></tr>");
        foreach (var row in latest)
        {
            // The invariant culture keeps the format the same whatever the server's locale; 90,000
            // ms gives 1970-01-01 00:01:30.
            var at = DateTimeOffset.FromUnixTimeMilliseconds(row.AtMs).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            html.Append("<tr><td>").Append(at).Append("</td><td>").Append(Encode(row.App))
                .Append("</td><td>").Append(Encode(row.What)).Append("</td><td>").Append(Encode(row.ClientId ?? ""))
                .Append("</td><td>").Append(Encode(row.Detail)).Append("</td></tr>");
        }
        html.Append("</table></body></html>");
        // Headers go out with the first body write, so the type has to be set before it.
        context.Response.ContentType = "text/html; charset=utf-8";
        await context.Response.WriteAsync(html.ToString(), cancel);
    }

    /// <summary>
    /// Text from configuration or the database must pass through here before it joins the markup;
    /// "&lt;" becomes an entity.
    /// </summary>
    static string Encode(string text) => WebUtility.HtmlEncode(text);
}
