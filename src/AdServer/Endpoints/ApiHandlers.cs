using Microsoft.AspNetCore.Http;
using Playroom.AdServer.Curator;
using Playroom.AdServer.Storage;

namespace Playroom.AdServer.Endpoints;

/// <summary>What each request stores and answers.</summary>
internal sealed class ApiHandlers(RequestGate gate, AppCatalog catalog, StoreReader reader)
{
    const string InitRequest = "init";
    const string ScenarioRequest = "scenario";
    const string ReserveRequest = "reserve";

    /// <summary>An event, install, session or crash report: stored, answered with an empty 200.</summary>
    public async Task StoreOnlyAsync(HttpContext context, StoredTable table, string? kind) =>
        await AcceptAsync(context, table, kind);

    public Task InitAsync(HttpContext context) => CuratorAsync(context, InitRequest);

    public Task ScenarioAsync(HttpContext context) => CuratorAsync(context, ScenarioRequest);

    /// <summary>The reward event's answer is the device's reward record, counting the reward just stored.</summary>
    public async Task RewardAsync(HttpContext context)
    {
        if (await AcceptAsync(context, Tables.AdEvents, AdEventKinds.Reward) is not ({ } app, { } row)) return;
        var limits = await RewardLimitsAsync(app, row, context.RequestAborted);
        await Answers.JsonAsync(context, CuratorJson.Reward(limits));
    }

    /// <summary>The rating event's answer says when this device may be asked again.</summary>
    public async Task RatingAsync(HttpContext context)
    {
        if (await AcceptAsync(context, Tables.Ratings, null) is not ({ } app, { } row)) return;
        var answer = row.Number("answer") is { } given ? new LastRating((int)given, row.AtMs) : (LastRating?)null;
        await Answers.JsonAsync(context, CuratorJson.Rating(RatingPolicy.After(app.Config.Rating, answer, row.AtMs)));
    }

    /// <summary>The static copy of the init answer: every queue, no device, so the reward record is marked ignored.</summary>
    public async Task ReserveAsync(HttpContext context, string store, string accountId)
    {
        var os = store switch { "a" => 0, "h" => 1, "i" => 2, _ => -1 };
        if (os < 0)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        if (!catalog.TryFind(accountId, out var app))
        {
            await gate.RefuseAsync(context, accountId, Refusal.UnknownAccount);
            return;
        }
        var table = Tables.CuratorRequests;
        var values = new object?[table.Columns.Count];
        values[table.IndexOf("os")] = (long)os;
        var row = new StoredRow(table, gate.NowMs, accountId, ReserveRequest, values);
        if (!await gate.TryStoreAsync(context, row)) return;
        var rating = RatingPolicy.After(app.Config.Rating, null, row.AtMs);
        await Answers.GzipJsonAsync(context,
            CuratorJson.Init(catalog, app.Config, QueueSet.All, RewardPolicy.Unknown(app.Config), rating));
    }

    async Task CuratorAsync(HttpContext context, string request)
    {
        if (await gate.AdmitAsync(context) is not { } app) return;
        if (await gate.ReadFormAsync(context) is not { } form) return;
        if (!gate.TryReadRow(context, form, Tables.CuratorRequests, app, request, out var row)) return;
        if (!AdUnitTypes.TrySelect(row.Number("ad_type"), row.Text("ad_type_list"), out var queues))
        {
            gate.Malformed(context, "field AdTypeList is not a list of whole numbers");
            return;
        }
        if (!await gate.TryStoreAsync(context, row)) return;
        var json = request == InitRequest
            ? CuratorJson.Init(catalog, app.Config, queues,
                await RewardLimitsAsync(app, row, context.RequestAborted),
                await RatingOfferAsync(app, row, context.RequestAborted))
            : CuratorJson.Scenario(catalog, app.Config, queues);
        await Answers.GzipJsonAsync(context, json);
    }

    async Task<(ServedApp App, StoredRow Row)?> AcceptAsync(HttpContext context, StoredTable table, string? kind)
    {
        if (await gate.AdmitAsync(context) is not { } app) return null;
        if (await gate.ReadFormAsync(context) is not { } form) return null;
        if (!gate.TryReadRow(context, form, table, app, kind, out var row)) return null;
        return await gate.TryStoreAsync(context, row) ? (app, row) : null;
    }

    async Task<RewardLimits> RewardLimitsAsync(ServedApp app, StoredRow row, CancellationToken cancel)
    {
        if (row.Text("client_id") is not { Length: > 0 } client) return RewardPolicy.Unknown(app.Config);
        var window = await reader.RewardsSinceAsync(app.Config.AccountId, client, RewardPolicy.WindowStartMs(row.AtMs), cancel);
        return RewardPolicy.ForDevice(app.Config, window, row.AtMs);
    }

    async Task<RatingOffer> RatingOfferAsync(ServedApp app, StoredRow row, CancellationToken cancel)
    {
        var last = row.Text("client_id") is { Length: > 0 } client
            ? await reader.LastRatingAsync(app.Config.AccountId, client, cancel)
            : null;
        return RatingPolicy.After(app.Config.Rating, last, row.AtMs);
    }
}
