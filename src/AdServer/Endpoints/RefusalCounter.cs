using System.Globalization;
using Playroom.AdServer.Curator;
using Playroom.AdServer.Storage;

namespace Playroom.AdServer.Endpoints;

/// <summary>
/// Counts refused requests per account and minute, so that requests without a valid token cost neither a row nor a
/// log line each. The counts are written four times a second (one row per account-minute, added to) and when the server
/// stops. A streak of refusals gets one log line when it starts and one with its total once a minute has passed
/// without a refusal for that account. Every account id that is not configured counts as one account, so that
/// made-up ids cannot multiply the rows either.
/// </summary>
internal sealed class RefusalCounter : IAsyncDisposable
{
    /// <summary>The key of refusals that named an account id that is not configured.</summary>
    const string UnknownAccounts = "";
    const int MostStoredAccountIdLength = 64;
    const long MinuteMs = 60_000;
    static readonly TimeSpan FlushPeriod = TimeSpan.FromMilliseconds(250);

    readonly StoreWriter _writer;
    readonly TimeProvider _time;
    readonly Action<string> _log;
    readonly Lock _lock = new();
    readonly Dictionary<string, Streak> _streaks = new(StringComparer.Ordinal);
    /// <summary>Counts of minutes that have ended, waiting for the next flush.</summary>
    List<StoredRow> _endedMinutes = [];
    readonly ITimer _timer;
    Task _flushing = Task.CompletedTask;

    public RefusalCounter(StoreWriter writer, TimeProvider time, Action<string> log)
    {
        _writer = writer;
        _time = time;
        _log = log;
        _timer = time.CreateTimer(_ => StartFlush(), null, FlushPeriod, FlushPeriod);
    }

    public void Count(string? accountId, Refusal refusal, string path)
    {
        var nowMs = _time.GetUtcNow().ToUnixTimeMilliseconds();
        var unknown = refusal == Refusal.UnknownAccount;
        var key = unknown ? UnknownAccounts : accountId!;
        var reason = unknown ? "unknown account" : "wrong token";
        lock (_lock)
        {
            if (!_streaks.TryGetValue(key, out var streak))
            {
                _streaks[key] = streak = new Streak(nowMs);
                // Only configured account ids reach the log: a made-up one is the sender's text.
                _log(unknown ? "ad server: refusing requests naming unknown account ids" : $"ad server: refusing requests for account {key}: {reason}");
            }
            var minute = nowMs / MinuteMs;
            if (minute != streak.Minute && streak.Pending > 0) _endedMinutes.Add(TakeRow(key, streak));
            streak.Minute = minute;
            streak.Pending++;
            streak.Total++;
            streak.LastMs = nowMs;
            streak.Reason = reason;
            streak.Path = path;
            streak.Named = unknown ? Truncated(accountId ?? "") : null;
        }
    }

    void StartFlush()
    {
        lock (_lock)
        {
            if (_flushing.IsCompleted) _flushing = FlushAsync(endAll: false);
        }
    }

    /// <summary>Writes the counts gathered since the last flush and closes the streaks that have gone quiet (all of them when stopping).</summary>
    async Task FlushAsync(bool endAll)
    {
        var nowMs = _time.GetUtcNow().ToUnixTimeMilliseconds();
        List<StoredRow> rows;
        lock (_lock)
        {
            rows = _endedMinutes;
            _endedMinutes = [];
            foreach (var (key, streak) in _streaks)
            {
                if (streak.Pending > 0) rows.Add(TakeRow(key, streak));
                if (!endAll && nowMs - streak.LastMs < MinuteMs) continue;
                _log($"ad server: {(key == UnknownAccounts ? "unknown account ids" : "account " + key)}: {streak.Total} requests refused " +
                    $"from {Clock(streak.StartMs)} to {Clock(streak.LastMs)} UTC");
                _streaks.Remove(key);
            }
        }
        try
        {
            await Task.WhenAll(rows.Select(row => _writer.StoreAsync(row, CancellationToken.None)));
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // The writer has logged the database failure; these counts are lost with it.
        }
    }

    StoredRow TakeRow(string key, Streak streak)
    {
        var row = new StoredRow(Tables.Refusals, streak.LastMs, key, streak.Reason, [streak.Minute, (long)streak.Pending, streak.Named, streak.Path]);
        streak.Pending = 0;
        return row;
    }

    static string Truncated(string accountId) => accountId.Length > MostStoredAccountIdLength ? accountId[..MostStoredAccountIdLength] : accountId;

    static string Clock(long unixMs) =>
        DateTimeOffset.FromUnixTimeMilliseconds(unixMs).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Writes what was counted and closes every streak; the server has stopped taking requests.</summary>
    public async ValueTask DisposeAsync()
    {
        await _timer.DisposeAsync();
        Task running;
        lock (_lock) running = _flushing;
        await running;
        await FlushAsync(endAll: true);
    }

    sealed class Streak(long startMs)
    {
        public long StartMs { get; } = startMs;
        public long LastMs { get; set; }
        public long Total { get; set; }
        public long Minute { get; set; }
        public int Pending { get; set; }
        public string Reason { get; set; } = "";
        public string Path { get; set; } = "";
        public string? Named { get; set; }
    }
}
