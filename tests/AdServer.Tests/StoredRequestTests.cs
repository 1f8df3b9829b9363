/*
 * Posts each kind of request that the server stores and reads the row back from the SQLite file
 * through a separate connection. The server answers these requests with an empty body, so the
 * database is where the result shows. The tests share one server and one database, so each finds
 * its row by a client id, or in one case a rule id, that no other test uses.
 */
using Playroom.AdServer.Tests.Support;

namespace Playroom.AdServer.Tests;

public sealed class StoredRequestTests(SharedServer shared) : IClassFixture<SharedServer>
{
    readonly TestServer _server = shared.Server;

    [Theory]
    [InlineData("/api/ETAdLoaded", "loaded", "", "", "rule_id", "ad-7")]
    [InlineData("/api/ETAdLoaded", "loaded", "", "", "rule_id", "")]
    [InlineData("/api/ETLoadFailed", "load_failed", "ErrorType", "3", "error_code", "ad-7")]
    [InlineData("/api/ETShow", "show", "RuleId", "11", "rule_id", "ad-7")]
    [InlineData("/api/ETShowError", "show_error", "Error", "_ShowFirstAvailableAdUnit", "error_text", "not333")]
    [InlineData("/api/ETClick", "click", "RuleId", "12", "rule_id", "ad-7")]
    public async Task AdEventIsStoredWithItsFields(string path, string kind, string extraField, string extraValue, string extraColumn, string adId)
    {
        // Built from the values that differ between cases, so that each case finds its own row, as
        // in "event-loaded--ad-7" and "event-loaded--".
        var device = $"event-{kind}-{extraValue}-{adId}";
        // Network, price and ad type differ from the defaults of ClientForms.Event and from one
        // another's neighbours, which helps to show values stored in the wrong column.
        var fields = ClientForms.Event(device, network: 5, price: 2, adId: adId, adType: 1);
        if (extraField.Length > 0) fields.Add((extraField, extraValue));

        Assert.Equal("", await _server.PostOkAsync(path, fields));

        using var connection = _server.OpenDatabase();
        using var command = connection.CreateCommand();
        // A column name can't be a parameter, so it is put into the text; it comes from the test's
        // own data.
        command.CommandText = $"SELECT app, event, bundle, client_type, os, network, price, ad_id, bundle_ver, ad_type, t, sdk, {extraColumn} FROM ad_events WHERE client_id = $c";
        command.Parameters.AddWithValue("$c", device);
        using var row = command.ExecuteReader();
        Assert.True(row.Read());
        Assert.Equal((TestConfig.AccountId, kind, "com.test.playroom", 1L, 0L, 5L, 2L),
            (row.GetString(0), row.GetString(1), row.GetString(2), row.GetInt64(3), row.GetInt64(4), row.GetInt64(5), row.GetInt64(6)));
        // An empty ad id is left out of the form and must be stored as NULL, not as an empty
        // string.
        Assert.Equal(adId.Length > 0 ? adId : null, row.IsDBNull(7) ? null : row.GetString(7));
        Assert.Equal(("42", 1L, 12345678L, "6.0.3d"), (row.GetString(8), row.GetInt64(9), row.GetInt64(10), row.GetString(11)));
        // The extra column holds a number in some cases and text in others, so both are compared
        // as text. A case without an extra field expects NULL.
        Assert.Equal(extraValue.Length > 0 ? extraValue : null, row.IsDBNull(12) ? null : Convert.ToString(row.GetValue(12)));
        // One request must give exactly one row.
        Assert.False(row.Read());
    }

    /// <summary>
    /// The last value is what the column must hold when it differs from the text sent: "26" seconds
    /// is stored as the integer 26. Null means that the text is stored unchanged.
    /// </summary>
    public static TheoryData<string, string, string, string, object?> OtherRequests => new()
    {
        { "/api/install", "installs", "referrer", "utm_source=shelf&utm_medium=tile", null },
        { "/api/session", "sessions", "seconds", "26", 26L },
        { "/report", "crash_reports", "report", "401: a$b$c", null },
    };

    [Theory]
    [MemberData(nameof(OtherRequests))]
    public async Task InstallSessionAndCrashReportAreStored(string path, string table, string column, string value, object? stored)
    {
        var device = $"stored-{table}";
        // The table name picks the form fields; the last arm serves crash_reports.
        List<(string, string)> fields = table switch
        {
            "installs" => [.. ClientForms.Basic(device), ("SDKVerC", "6.0.3d"), ("UtmRaw", value)],
            "sessions" => [.. ClientForms.Basic(device), ("OSV", "14"), ("BundleVer", "42"), ("TimerSec", value), ("SDKVerC", "6.0.3d")],
            _ =>
            [
                .. ClientForms.Basic(device), ("SDKVerC", "6.0.3d"), ("OSV", "14"), ("Make", "Desk"), ("Model", "Top"),
                ("BundleVer", "42"), ("Details", "U_SDK: Qurator: OnRewardData: ???"), ("Report", value), ("T", "99"),
            ],
        };

        Assert.Equal("", await _server.PostOkAsync(path, fields));

        // The client has already turned every "&" of a crash report into "$"; the server keeps the text as it came.
        Assert.Equal([stored ?? value], _server.Column($"SELECT {column} FROM {table} WHERE client_id = $c", ("$c", device)));
    }

    [Fact]
    public async Task CrashReportKeepsItsDetailsAndDeviceFields()
    {
        await _server.PostOkAsync("/report",
        [
            .. ClientForms.Basic("crash-device"), ("SDKVerC", "6.0.3d"), ("OSV", "14"), ("Make", "Desk"), ("Model", "Top"),
            ("BundleVer", "42"), ("Details", "U_SDK: DevInfo: OnCreate: ???"), ("Report", "401: _clientId.Length = 0"), ("T", "99"),
        ]);

        // In SQL, joining with NULL gives NULL, so a single field that was not stored makes the
        // whole comparison fail.
        Assert.Equal(["U_SDK: DevInfo: OnCreate: ??? | Desk Top 14 42 99"], _server.Column(
            "SELECT details || ' | ' || make || ' ' || model || ' ' || os_version || ' ' || bundle_ver || ' ' || t FROM crash_reports WHERE client_id = 'crash-device'"));
    }

    [Fact]
    public async Task RequestWithoutClientIdIsStoredWithoutOne()
    {
        var fields = ClientForms.Event("");
        // With no client id to search by, this rule id is what finds the row, so no other test on
        // the shared server may use 4242.
        fields.Add(("RuleId", "4242"));
        await _server.PostOkAsync("/api/ETShow", fields);

        // Column gives null for a database NULL, so an empty string stored as the id would fail
        // here.
        Assert.Equal([null], _server.Column("SELECT client_id FROM ad_events WHERE rule_id = 4242"));
    }
}
