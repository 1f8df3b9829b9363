using Microsoft.Data.Sqlite;

namespace Playroom.AdServer.Storage;

/// <summary>
/// Keeps the write-ahead log small. SQLite's own checkpoint after every 1000 pages cannot finish while a reader
/// still looks at an older state, and without a finished checkpoint the log only grows: requests and page views that
/// keep overlapping would grow it for as long as they go on. So the writer asks for a checkpoint that waits briefly
/// for the readers when the log has passed its size limit, and for one that empties the log when no row has come for
/// a second. Once a checkpoint has finished, SQLite starts the log anew and cuts its file to the limit.
/// </summary>
internal sealed class WalUpkeep(SqliteConnection connection)
{
    /// <summary>The log's file is cut to this size when it starts anew: twice what SQLite's own checkpoints let it reach.</summary>
    public const long JournalSizeLimitBytes = 8L << 20;

    /// <summary>How long the writer waits without rows before it empties the log.</summary>
    public static readonly TimeSpan IdleBeforeEmptying = TimeSpan.FromSeconds(1);

    /// <summary>How long a checkpoint waits for readers and for other processes' locks: the writer holds up the requests meanwhile.</summary>
    const int CheckpointBusyMs = 100;
    const long RestartPeriodMs = 1000;

    readonly string _walPath = connection.DataSource + "-wal";
    long _lastRestartMs = long.MinValue / 2;

    /// <summary>Rows were written since the log was last emptied.</summary>
    public bool HasWrites { get; private set; }

    public void AfterWrite()
    {
        HasWrites = true;
        var nowMs = Environment.TickCount64;
        if (nowMs - _lastRestartMs < RestartPeriodMs || !LogIsOverLimit()) return;
        _lastRestartMs = nowMs;
        Checkpoint("RESTART");
    }

    public void WhenIdle()
    {
        if (Checkpoint("TRUNCATE")) HasWrites = false;
    }

    bool LogIsOverLimit()
    {
        var log = new FileInfo(_walPath);
        return log.Exists && log.Length > JournalSizeLimitBytes;
    }

    /// <summary>True when every page of the log reached the database; otherwise it did what it could and the next one goes on.</summary>
    bool Checkpoint(string mode)
    {
        Database.Execute(connection, $"PRAGMA busy_timeout = {CheckpointBusyMs}");
        try
        {
            using var checkpoint = connection.CreateCommand();
            checkpoint.CommandText = $"PRAGMA wal_checkpoint({mode})";
            using var result = checkpoint.ExecuteReader();
            return result.Read() && result.GetInt64(0) == 0;
        }
        finally
        {
            Database.Execute(connection, $"PRAGMA busy_timeout = {Database.BusyMilliseconds}");
        }
    }
}
