using System.Text;

namespace Playroom.AdServer.Storage;

internal enum ColumnType { Text, Integer }

/// <summary>A column of a stored table; <paramref name="FormField"/> names the form field it is read from, null when the server fills it.</summary>
internal sealed record StoredColumn(string Name, ColumnType Type, string? FormField = null);

/// <summary>
/// One kind of stored request. Every row has an id, the time it arrived (unix milliseconds) and the account id of
/// the app; <see cref="KindColumn"/>, when set, tells apart the request kinds that share the table.
/// </summary>
internal sealed class StoredTable
{
    public StoredTable(string name, string? kindColumn, IReadOnlyList<StoredColumn> columns)
    {
        Name = name;
        KindColumn = kindColumn;
        Columns = columns;
        var names = new List<string> { "at_ms", "app" };
        if (kindColumn is not null) names.Add(kindColumn);
        names.AddRange(columns.Select(c => c.Name));
        InsertSql = $"INSERT INTO {name} ({string.Join(", ", names)}) VALUES ({string.Join(", ", names.Select(ParameterName))})";
        CreateSql = BuildCreateSql();
    }

    public string Name { get; }
    public string? KindColumn { get; }
    public IReadOnlyList<StoredColumn> Columns { get; }
    public string InsertSql { get; }
    public string CreateSql { get; }

    /// <summary>Position of a column in <see cref="StoredRow.Values"/>.</summary>
    public int IndexOf(string column)
    {
        for (var i = 0; i < Columns.Count; i++)
            if (Columns[i].Name == column) return i;
        throw new ArgumentException($"{Name} has no column {column}", nameof(column));
    }

    public static string ParameterName(string column) => "$" + column;

    string BuildCreateSql()
    {
        var sql = new StringBuilder($"CREATE TABLE IF NOT EXISTS {Name} (id INTEGER PRIMARY KEY, at_ms INTEGER NOT NULL, app TEXT NOT NULL");
        if (KindColumn is not null) sql.Append($", {KindColumn} TEXT NOT NULL");
        foreach (var column in Columns)
            sql.Append($", {column.Name} {(column.Type == ColumnType.Integer ? "INTEGER" : "TEXT")}");
        return sql.Append(')').ToString();
    }
}

/// <summary>A row waiting to be written; <see cref="Values"/> follow the table's columns, null for an absent field.</summary>
internal sealed record StoredRow(StoredTable Table, long AtMs, string App, string? Kind, object?[] Values)
{
    public long? Number(string column) => (long?)Values[Table.IndexOf(column)];

    public string? Text(string column) => (string?)Values[Table.IndexOf(column)];
}
