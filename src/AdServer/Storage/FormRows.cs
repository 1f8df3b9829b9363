using System.Globalization;
using Playroom.AdServer.Forms;

namespace Playroom.AdServer.Storage;

/// <summary>
/// Turns a request's form into a row of its table. Absent fields stay null; a number field that is not a whole number
/// within its column's range fails, and with it the whole request.
/// </summary>
internal static class FormRows
{
    /// <param name="path">The request's path, part of its <see cref="RequestKey"/>.</param>
    public static bool TryRead(FormFields form, StoredTable table, string app, string? kind, string path, long atMs,
        out StoredRow row, out string error)
    {
        var values = new object?[table.Columns.Count];
        for (var i = 0; i < values.Length; i++)
        {
            var column = table.Columns[i];
            // The init form carries "Test" twice; the first one is the app's own test flag.
            if (column.FormField is null || form.First(column.FormField) is not { } text) continue;
            if (column.Type == ColumnType.Text)
            {
                values[i] = text;
            }
            else if (!TryParseNumber(text, out var number))
            {
                return Fail($"field {column.FormField} is not a whole number", out row, out error);
            }
            else if (number < column.Min || number > column.Max)
            {
                return Fail($"field {column.FormField} is outside {column.Min}..{column.Max}", out row, out error);
            }
            else
            {
                values[i] = number;
            }
        }
        row = new StoredRow(table, atMs, app, kind, values, table.KeepsResendsOnce ? RequestKey.Of(app, path, form) : null);
        error = "";
        return true;
    }

    static bool Fail(string why, out StoredRow row, out string error)
    {
        row = null!;
        error = why;
        return false;
    }

    static bool TryParseNumber(string? text, out long number) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
}
