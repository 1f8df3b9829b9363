using System.Text;

namespace Playroom.AdServer.Storage;

internal enum ColumnType { Text, Integer }

/// <summary>
/// A column of a stored table; <paramref name="FormField"/> names the form field it is read from, null when the server
/// fills it. A number outside <paramref name="Min"/>..<paramref name="Max"/> is refused, so that every stored number
/// means what its readers take it for.
/// </summary>
internal sealed record StoredColumn(string Name, ColumnType Type, string? FormField = null, long Min = int.MinValue, long Max = int.MaxValue)
{
    public static StoredColumn Text(string name, string formField) => new(name, ColumnType.Text, formField);

    /// <summary>A whole number; by default anything a 32-bit integer holds, as the client sends them.</summary>
    public static StoredColumn Number(string name, string formField, long min = int.MinValue, long max = int.MaxValue) =>
        new(name, ColumnType.Integer, formField, min, max);

    /// <summary>A 0 or 1 flag.</summary>
    public static StoredColumn Flag(string name, string formField) => Number(name, formField, 0, 1);
}

/// <summary>
/// Rows of a tallying table stand for many requests: a row whose <see cref="KeyColumns"/> (with the app) meet a
/// stored one adds its <see cref="CountColumn"/> to it, and the other columns take the newer row's values.
/// </summary>
internal sealed record Tally(IReadOnlyList<string> KeyColumns, string CountColumn);

/// <summary>
/// One kind of stored request. Every row has an id, the time it arrived (unix milliseconds) and the account id of
/// the app; <see cref="KindColumn"/>, when set, tells apart the request kinds that share the table.
/// </summary>
internal sealed class StoredTable
{
    /// <summary>Column of a table that keeps resends once: the <see cref="RequestKey"/> of the request, unique.</summary>
    public const string RequestKeyColumn = "request_key";

    /// <param name="keepsResendsOnce">
    /// The client sends exactly the same form again when its request timed out, and never otherwise: a request whose
    /// key is already stored is a resend and is not stored again.
    /// </param>
    public StoredTable(string name, string? kindColumn, IReadOnlyList<StoredColumn> columns, bool keepsResendsOnce = false,
        Tally? tally = null)
    {
        Name = name;
        KindColumn = kindColumn;
        Columns = columns;
        KeepsResendsOnce = keepsResendsOnce;
        Tally = tally;
        var names = new List<string> { "at_ms", "app" };
        if (kindColumn is not null) names.Add(kindColumn);
        names.AddRange(columns.Select(c => c.Name));
        if (keepsResendsOnce) names.Add(RequestKeyColumn);
        InsertSql = $"INSERT INTO {name} ({string.Join(", ", names)}) VALUES ({string.Join(", ", names.Select(ParameterName))})" +
            ConflictSql(names);
        if (UniqueColumns is { } unique)
            UniqueIndexSql = $"CREATE UNIQUE INDEX IF NOT EXISTS {name}_{(tally is null ? RequestKeyColumn : "tally")} ON {name} ({unique})";
        CreateSql = BuildCreateSql();
    }

    public string Name { get; }
    public string? KindColumn { get; }
    public IReadOnlyList<StoredColumn> Columns { get; }
    public bool KeepsResendsOnce { get; }
    public Tally? Tally { get; }
    public string InsertSql { get; }
    public string CreateSql { get; }

    /// <summary>The unique index that finds a resend or a tally's row without reading the table; null for tables that keep every request.</summary>
    public string? UniqueIndexSql { get; }

    /// <summary>How many requests a stored row stands for.</summary>
    public long RequestsOf(StoredRow row) => Tally is { } tally ? (long)row.Values[IndexOf(tally.CountColumn)]! : 1;

    string? UniqueColumns => KeepsResendsOnce ? RequestKeyColumn
        : Tally is { } tally ? string.Join(", ", ["app", .. tally.KeyColumns])
        : null;

    /// <summary>What an insert does that meets a stored row under the unique key: a resend leaves it be, a tally's row adds to it.</summary>
    string ConflictSql(IEnumerable<string> columns)
    {
        if (UniqueColumns is not { } unique) return "";
        if (Tally is not { } tally) return $" ON CONFLICT ({unique}) DO NOTHING";
        var updates = columns.Where(c => c != "app" && !tally.KeyColumns.Contains(c))
            .Select(c => c == tally.CountColumn ? $"{c} = {c} + excluded.{c}" : $"{c} = excluded.{c}");
        return $" ON CONFLICT ({unique}) DO UPDATE SET {string.Join(", ", updates)}";
    }

    /// <summary>Position of a column in <see cref="StoredRow.Values"/>.</summary>
    public int IndexOf(string column)
    {
        for (var i = 0; i < Columns.Count; i++)
            if (Columns[i].Name == column) return i;
        throw new ArgumentException($"{Name} has no column {column}", nameof(column));
    }

    public static string ParameterName(string column) => "$" + column;

    /// <summary>The columns that may be null, with their SQL types; a database made before one of them existed gets it added.</summary>
    public IEnumerable<(string Name, string SqlType)> NullableColumns
    {
        get
        {
            foreach (var column in Columns) yield return (column.Name, column.Type == ColumnType.Integer ? "INTEGER" : "TEXT");
            if (KeepsResendsOnce) yield return (RequestKeyColumn, "BLOB");
        }
    }

    string BuildCreateSql()
    {
        var sql = new StringBuilder($"CREATE TABLE IF NOT EXISTS {Name} (id INTEGER PRIMARY KEY, at_ms INTEGER NOT NULL, app TEXT NOT NULL");
        if (KindColumn is not null) sql.Append($", {KindColumn} TEXT NOT NULL");
        foreach (var (name, type) in NullableColumns) sql.Append($", {name} {type}");
        return sql.Append(')').ToString();
    }
}

/// <summary>
/// A row waiting to be written; <see cref="Values"/> follow the table's columns, null for an absent field.
/// <see cref="Key"/> is the request's <see cref="RequestKey"/> where the table keeps resends once, else null.
/// </summary>
internal sealed record StoredRow(StoredTable Table, long AtMs, string App, string? Kind, object?[] Values, byte[]? Key = null)
{
    public long? Number(string column) => (long?)Values[Table.IndexOf(column)];

    public string? Text(string column) => (string?)Values[Table.IndexOf(column)];
}
