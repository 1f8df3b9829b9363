using Microsoft.AspNetCore.Http;
using Playroom.AdServer.Curator;
using Playroom.AdServer.Storage;

namespace Playroom.AdServer.Endpoints;

/// <summary>
/// What each request stores and answers. Whatever an answer needs from the database is read before the request's
/// row is stored, so a request that fails leaves nothing behind; once its row is stored, the answer cannot fail.
/// </summary>
internal sealed class ApiHandlers(RequestGate gate, AppCatalog catalog, StoreReader reader)
{
    const string InitRequest = "init";
    const string ScenarioRequest = "scenario";
    const string ReserveRequest = "reserve";

    /// <summary>An event, install, session or crash report: stored, answered with an empty 200.</summary>
    public async Task StoreOnlyAsync(HttpContext context, StoredTable table, string? kind)
    {
        if (await ReadAsync(context, table, kind) is ({ }, { } row)) await gate.StoreAsync(context, row);
    }

    public Task InitAsync(HttpContext context) => CuratorAsync(context, InitRequest);

    public Task ScenarioAsync(HttpContext context) => CuratorAsync(context, ScenarioRequest);

    /// <summary>The reward event's answer is the device's reward record, counting the reward just stored.</summary>
    public async Task RewardAsync(HttpContext context)
    {
        if (await ReadAsync(context, Tables.AdEvents, AdEventKinds.Reward) is not ({ } app, { } row)) return;
        var cancel = context.RequestAborted;
        var client = row.Text("client_id") is { Length: > 0 } id ? id : null;
        var before = client is null ? default : await RewardWindowAsync(app, client, row, cancel);
        var stored = await gate.StoreAsync(context, row);
        if (stored == StoreResult.Failed) return;
        var limits = client is null ? RewardPolicy.Unknown(app.Config) : RewardPolicy.ForDevice(app.Config, stored switch
        {
            StoreResult.Stored when row.Number("reward_ignore") != 1 => before.With(row.AtMs),
            StoreResult.Stored => before,
            // The first copy may have been stored only after the window was read; it is stored now.
            _ => await RewardWindowAsync(app, client, row, cancel),
        }, row.AtMs);
        await Answers.JsonAsync(context, CuratorJson.Reward(limits));
    }

    /// <summary>The rating event's answer says when this device may be asked again.</summary>
    public async Task RatingAsync(HttpContext context)
    {
        if (await ReadAsync(context, Tables.Ratings, null) is not ({ } app, { } row)) return;
        if (await gate.StoreAsync(context, row) == StoreResult.Failed) return;
        var answer = row.Number("answer") is { } given ? new LastRating(given, row.AtMs) : (LastRating?)null;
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
            gate.Refuse(context, accountId, Refusal.UnknownAccount);
            return;
        }
        var table = Tables.CuratorRequests;
        var values = new object?[table.Columns.Count];
        values[table.IndexOf("os")] = (long)os;
        var row = new StoredRow(table, gate.NowMs, accountId, ReserveRequest, values);
        if (await gate.StoreAsync(context, row) == StoreResult.Failed) return;
        var rating = RatingPolicy.After(app.Config.Rating, null, row.AtMs);
        await Answers.GzipJsonAsync(context,
            CuratorJson.Init(catalog, app.Config, QueueSet.All, RewardPolicy.Unknown(app.Config), rating));
    }

    async Task CuratorAsync(HttpContext context, string request)
    {
        if (await ReadAsync(context, Tables.CuratorRequests, request) is not ({ } app, { } row)) return;
        if (!AdUnitTypes.TrySelect(row.Number("ad_type"), row.Text("ad_type_list"), out var queues))
        {
            gate.Malformed(context, "field AdTypeList is not a list of whole numbers");
            return;
        }
        var json = request == InitRequest
            ? CuratorJson.Init(catalog, app.Config, queues,
                await RewardLimitsAsync(app, row, context.RequestAborted),
                await RatingOfferAsync(app, row, context.RequestAborted))
            : CuratorJson.Scenario(catalog, app.Config, queues);
        if (await gate.StoreAsync(context, row) == StoreResult.Failed) return;
        await Answers.GzipJsonAsync(context, json);
    }

    /// <summary>The admitted app and the request's row, or null when the request has been turned away.</summary>
    async Task<(ServedApp App, StoredRow Row)?> ReadAsync(HttpContext context, StoredTable table, string? kind)
    {
        if (gate.Admit(context) is not { } app) return null;
        if (await gate.ReadFormAsync(context) is not { } form) return null;
        return gate.TryReadRow(context, form, table, app, kind, out var row) ? (app, row) : null;
    }

    Task<RewardWindow> RewardWindowAsync(ServedApp app, string client, StoredRow row, CancellationToken cancel) =>
        reader.RewardsSinceAsync(app.Config.AccountId, client, RewardPolicy.WindowStartMs(row.AtMs), cancel);

    async Task<RewardLimits> RewardLimitsAsync(ServedApp app, StoredRow row, CancellationToken cancel) =>
        row.Text("client_id") is { Length: > 0 } client
            ? RewardPolicy.ForDevice(app.Config, await RewardWindowAsync(app, client, row, cancel), row.AtMs)
            : RewardPolicy.Unknown(app.Config);

    async Task<RatingOffer> RatingOfferAsync(ServedApp app, StoredRow row, CancellationToken cancel)
    {
        var last = row.Text("client_id") is { Length: > 0 } client
            ? await reader.LastRatingAsync(app.Config.AccountId, client, cancel)
            : null;
        return RatingPolicy.After(app.Config.Rating, last, row.AtMs);
    }
}
