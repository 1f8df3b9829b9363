using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Playroom.AdServer.Storage;

/// <summary>
/// The one writer of the database. Requests hand their rows over and wait until the transaction that holds them has
/// committed, so an answer is only sent for what is stored. Rows that arrive together are written in one
/// transaction, which keeps SQLite's single-writer lock out of the request path.
/// </summary>
internal sealed class StoreWriter : IAsyncDisposable
{
    const int QueueCapacity = 4096;
    const int MostRowsPerTransaction = 512;

    readonly Channel<PendingRow> _queue = Channel.CreateBounded<PendingRow>(
        new BoundedChannelOptions(QueueCapacity) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
    readonly SqliteConnection _connection;
    readonly Dictionary<StoredTable, SqliteCommand> _inserts = [];
    readonly RequestCounts _counts;
    readonly WalUpkeep _wal;
    readonly Action<string> _log;
    readonly Task _loop;

    public StoreWriter(string connectionString, Action<string> log)
    {
        _log = log;
        _connection = new SqliteConnection(connectionString);
        try
        {
            _connection.Open();
            Database.Prepare(_connection);
            foreach (var table in Tables.All) _inserts[table] = PrepareInsert(table);
            _counts = new RequestCounts(_connection);
        }
        catch
        {
            foreach (var command in _inserts.Values) command.Dispose();
            _connection.Dispose();
            throw;
        }
        _wal = new WalUpkeep(_connection);
        _loop = Task.Run(WriteLoop);
    }

    /// <summary>
    /// Completes when the row is committed: true, or false when its request was a resend whose row was already
    /// stored. Throws when it could not be stored.
    /// </summary>
    public async Task<bool> StoreAsync(StoredRow row, CancellationToken cancel)
    {
        var pending = new PendingRow(row);
        await _queue.Writer.WriteAsync(pending, cancel);
        return await pending.Task.WaitAsync(cancel);
    }

    SqliteCommand PrepareInsert(StoredTable table)
    {
        var command = _connection.CreateCommand();
        command.CommandText = table.InsertSql;
        command.Parameters.Add(StoredTable.ParameterName("at_ms"), SqliteType.Integer);
        command.Parameters.Add(StoredTable.ParameterName("app"), SqliteType.Text);
        if (table.KindColumn is { } kind) command.Parameters.Add(StoredTable.ParameterName(kind), SqliteType.Text);
        foreach (var column in table.Columns)
            command.Parameters.Add(StoredTable.ParameterName(column.Name),
                column.Type == ColumnType.Integer ? SqliteType.Integer : SqliteType.Text);
        if (table.KeepsResendsOnce) command.Parameters.Add(StoredTable.ParameterName(StoredTable.RequestKeyColumn), SqliteType.Blob);
        command.Prepare();
        return command;
    }

    async Task WriteLoop()
    {
        var batch = new List<PendingRow>(MostRowsPerTransaction);
        var reader = _queue.Reader;
        while (await WaitForRowsAsync(reader))
        {
            batch.Clear();
            while (batch.Count < MostRowsPerTransaction && reader.TryRead(out var pending)) batch.Add(pending);
            try
            {
                WriteBatch(batch);
                foreach (var pending in batch) pending.TrySetResult(pending.Stored);
            }
            catch (Exception e)
            {
                // The loop outlives any failure: a dead writer would leave every later request waiting.
                _counts.Discard();
                _log($"ad server: database write of {batch.Count} rows failed: {e.Message}");
                foreach (var pending in batch) pending.TrySetException(e);
            }
            Upkeep(_wal.AfterWrite);
        }
    }

    /// <summary>False once the queue is closed and empty. A second without rows after a write empties the log first.</summary>
    async ValueTask<bool> WaitForRowsAsync(ChannelReader<PendingRow> reader)
    {
        if (_wal.HasWrites && !reader.TryPeek(out _))
        {
            using var idle = new CancellationTokenSource(WalUpkeep.IdleBeforeEmptying);
            try
            {
                return await reader.WaitToReadAsync(idle.Token);
            }
            catch (OperationCanceledException)
            {
                Upkeep(_wal.WhenIdle);
            }
        }
        return await reader.WaitToReadAsync();
    }

    /// <summary>A checkpoint that fails leaves the log as it was; the next one tries again.</summary>
    void Upkeep(Action checkpoint)
    {
        try
        {
            checkpoint();
        }
        catch (SqliteException e)
        {
            _log($"ad server: database checkpoint failed: {e.Message}");
        }
    }

    void WriteBatch(List<PendingRow> batch)
    {
        using var transaction = _connection.BeginTransaction();
        foreach (var pending in batch)
        {
            var row = pending.Row;
            var command = _inserts[row.Table];
            command.Transaction = transaction;
            var parameters = command.Parameters;
            parameters[0].Value = row.AtMs;
            parameters[1].Value = row.App;
            var first = 2;
            if (row.Table.KindColumn is not null) parameters[first++].Value = row.Kind;
            for (var i = 0; i < row.Values.Length; i++) parameters[first + i].Value = row.Values[i] ?? DBNull.Value;
            // A resend finds its key taken and leaves the table as it was.
            if (row.Table.KeepsResendsOnce) parameters[first + row.Values.Length].Value = row.Key;
            pending.Stored = command.ExecuteNonQuery() > 0;
            if (pending.Stored) _counts.Add(row);
        }
        _counts.Write(transaction);
        transaction.Commit();
    }

    /// <summary>Writes what was handed over, then closes the database.</summary>
    public async ValueTask DisposeAsync()
    {
        _queue.Writer.TryComplete();
        await _loop;
        foreach (var command in _inserts.Values) command.Dispose();
        _counts.Dispose();
        await _connection.DisposeAsync();
    }

    sealed class PendingRow(StoredRow row) : TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously)
    {
        public StoredRow Row { get; } = row;

        /// <summary>Whether the insert added the row; told to the request once the transaction has committed.</summary>
        public bool Stored { get; set; }
    }
}
