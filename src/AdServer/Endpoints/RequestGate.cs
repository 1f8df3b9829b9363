using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;
using Playroom.AdServer.Curator;
using Playroom.AdServer.Forms;
using Playroom.AdServer.Storage;

namespace Playroom.AdServer.Endpoints;

/// <summary>What became of a row handed to the database.</summary>
internal enum StoreResult
{
    /// <summary>Not stored; the answer (503) is already decided.</summary>
    Failed,
    Stored,
    /// <summary>The request was a resend of one already stored.</summary>
    Resend,
}

/// <summary>
/// The steps every request passes: the account id and token of the query, the form, the row, the database.
/// Each step that turns a request away sets its status and writes at most one log line (refusals are counted
/// instead, see <see cref="RefusalCounter"/>); a null or failed result means the answer is already decided. Log
/// lines name the path only, never the query with its token.
/// </summary>
internal sealed class RequestGate(AppCatalog catalog, StoreWriter writer, RefusalCounter refusals, TimeProvider time, Action<string> log)
{
    public long NowMs => time.GetUtcNow().ToUnixTimeMilliseconds();

    public ServedApp? Admit(HttpContext context)
    {
        var query = context.Request.Query;
        var accountId = Single(query["id"]);
        var refusal = catalog.Check(accountId, Single(query["token"]), out var app);
        if (refusal == Refusal.None) return app;
        Refuse(context, accountId, refusal);
        return null;
    }

    /// <summary>Answers 401 and counts the refusal under the account id the request named.</summary>
    public void Refuse(HttpContext context, string? accountId, Refusal refusal)
    {
        context.Response.StatusCode = StatusCodes.Status401Unauthorized;
        refusals.Count(accountId, refusal, context.Request.Path.Value ?? "");
    }

    public async Task<FormFields?> ReadFormAsync(HttpContext context)
    {
        if (!context.Request.HasFormContentType)
        {
            Malformed(context, "the body is not a form");
            return null;
        }
        try
        {
            return await Utf8FormReader.ReadAsync(context.Request, context.RequestAborted);
        }
        catch (BadHttpRequestException e)
        {
            Malformed(context, e.Message, e.StatusCode);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            Malformed(context, e.Message);
        }
        return null;
    }

    public bool TryReadRow(HttpContext context, FormFields form, StoredTable table, ServedApp app, string? kind, out StoredRow row)
    {
        if (FormRows.TryRead(form, table, app.Config.AccountId, kind, context.Request.Path.Value ?? "", NowMs, out row, out var error)) return true;
        Malformed(context, error);
        return false;
    }

    /// <summary>
    /// Stores the row, or finds it stored already when the request is a resend; either way the request goes on to its
    /// answer. When the database cannot take the row the client is told to try again later (503).
    /// </summary>
    public async Task<StoreResult> StoreAsync(HttpContext context, StoredRow row)
    {
        try
        {
            return await writer.StoreAsync(row, context.RequestAborted) ? StoreResult.Stored : StoreResult.Resend;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // The writer has logged the database failure; a closed queue means the server is stopping.
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return StoreResult.Failed;
        }
    }

    public void Malformed(HttpContext context, string why, int status = StatusCodes.Status400BadRequest)
    {
        log($"ad server: {context.Request.Path.Value}: refused with {status}: {why}");
        context.Response.StatusCode = status;
    }

    static string? Single(StringValues values) => values.Count == 1 ? values[0] : null;
}
