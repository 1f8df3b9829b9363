/*
 * Binds each path and HTTP method to its handler. Paths with an answer of their own are mapped one
 * by one, while the store-only ones come from a table and share a single handler, so another
 * report of that sort needs just a table row.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;
using Playroom.AdServer.Storage;

namespace Playroom.AdServer.Endpoints;

/// <summary>The addresses the client sends to, and the status page.</summary>
internal static class ApiRoutes
{
    /// <summary>Requests that are stored and answered with an empty 200.</summary>
    static readonly (string Path, StoredTable Table, string? Kind)[] StoredOnly =
    [
        ("/api/install", Tables.Installs, null),
        ("/api/session", Tables.Sessions, null),
        ("/api/ETAdLoaded", Tables.AdEvents, AdEventKinds.Loaded),
        ("/api/ETLoadFailed", Tables.AdEvents, AdEventKinds.LoadFailed),
        ("/api/ETShow", Tables.AdEvents, AdEventKinds.Show),
        ("/api/ETShowError", Tables.AdEvents, AdEventKinds.ShowError),
        ("/api/ETClick", Tables.AdEvents, AdEventKinds.Click),
        // Crash reports go to their own host without "/api".
        ("/report", Tables.CrashReports, null),
    ];

    /// <summary>
    /// The handlers and the page are captured by the routes, so the same instances serve all
    /// requests.
    /// </summary>
    public static void Map(IEndpointRouteBuilder routes, ApiHandlers handlers, StatusPage page)
    {
        routes.MapPost("/api/init", handlers.InitAsync);
        routes.MapPost("/api/gs", handlers.ScenarioAsync);
        routes.MapPost("/api/ETReward", handlers.RewardAsync);
        routes.MapPost("/api/ETRateApp", handlers.RatingAsync);
        // The loop variables are new in each pass, so each lambda keeps its own table and kind.
        foreach (var (path, table, kind) in StoredOnly)
            routes.MapPost(path, context => handlers.StoreOnlyAsync(context, table, kind));
        // Both segments are required by the template, so the route values are present whenever it
        // matches; ReserveAsync checks what they contain.
        routes.MapGet("/stat/init/{store}/{accountId}",
            context => handlers.ReserveAsync(context, (string)context.GetRouteValue("store")!, (string)context.GetRouteValue("accountId")!));
        routes.MapGet("/", page.RenderAsync);
    }
}
