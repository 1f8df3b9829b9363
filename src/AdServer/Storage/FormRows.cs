using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Playroom.AdServer.Storage;

/// <summary>Turns a request's form into a row of its table. Absent fields stay null; a number field that is not a number fails.</summary>
internal static class FormRows
{
    /// <param name="path">The request's path, part of its <see cref="RequestKey"/>.</param>
    public static bool TryRead(IFormCollection form, StoredTable table, string app, string? kind, string path, long atMs,
        out StoredRow row, out string error)
    {
        var values = new object?[table.Columns.Count];
        for (var i = 0; i < values.Length; i++)
        {
            var column = table.Columns[i];
            if (column.FormField is null || !form.TryGetValue(column.FormField, out var field) || field.Count == 0) continue;
            // The init form carries "Test" twice; the first one is the app's own test flag.
            var text = field[0] ?? "";
            if (column.Type == ColumnType.Text)
            {
                values[i] = text;
            }
            else if (TryParseNumber(text, out var number))
            {
                values[i] = number;
            }
            else
            {
                row = null!;
                error = $"field {column.FormField} is not a whole number";
                return false;
            }
        }
        row = new StoredRow(table, atMs, app, kind, values, table.KeepsResendsOnce ? RequestKey.Of(app, path, form) : null);
        error = "";
        return true;
    }

    public static bool TryParseNumber(string? text, out long number) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
}
