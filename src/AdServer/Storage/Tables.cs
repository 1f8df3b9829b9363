namespace Playroom.AdServer.Storage;

/// <summary>The stored tables and the form fields each keeps.</summary>
internal static class Tables
{
    static readonly StoredColumn[] Basic =
    [
        StoredColumn.Text("bundle", "Bundle"),
        StoredColumn.Text("client_id", "GAID"),
        StoredColumn.Number("client_type", "GaidType"),
        StoredColumn.Number("os", "OSint", 0, 2),
    ];

    static readonly StoredColumn Sdk = StoredColumn.Text("sdk", "SDKVerC");
    static readonly StoredColumn BundleVersion = StoredColumn.Text("bundle_ver", "BundleVer");
    static readonly StoredColumn OsVersion = StoredColumn.Text("os_version", "OSV");
    static readonly StoredColumn Make = StoredColumn.Text("make", "Make");
    static readonly StoredColumn Model = StoredColumn.Text("model", "Model");
    static readonly StoredColumn AppTime = StoredColumn.Number("t", "T", 0, long.MaxValue);
    static readonly StoredColumn AdType = StoredColumn.Number("ad_type", "AdTypeId", -99, 4);

    /// <summary>
    /// Init, scenario and reserve requests, told apart by "request". A scenario asks again with the same form each
    /// time its rules run out, so every request is kept.
    /// </summary>
    public static readonly StoredTable CuratorRequests = new("curator_requests", "request",
    [
        .. Basic,
        StoredColumn.Flag("test", "Test"),
        Sdk, BundleVersion,
        StoredColumn.Number("height", "H", 0),
        StoredColumn.Number("width", "W", 0),
        StoredColumn.Number("orientation", "ScreenOrientation", 1, 4),
        StoredColumn.Text("lang", "Lang"),
        OsVersion, Make, Model, AdType,
        StoredColumn.Flag("reset_queue", "ResetQueue"),
        StoredColumn.Number("yob", "YOB", 0, 9999),
        StoredColumn.Text("gender", "Gender"),
        StoredColumn.Text("ad_type_list", "AdTypeList"),
    ]);

    /// <summary>Sent again at the next start when it failed: the same form, so a resend is kept once.</summary>
    public static readonly StoredTable Installs = new("installs", null,
        [.. Basic, Sdk, StoredColumn.Text("referrer", "UtmRaw")], keepsResendsOnce: true);

    /// <summary>
    /// Every period the client reports the same period length, so the same form arrives again on purpose; the client
    /// never resends a failed one. Every request is kept.
    /// </summary>
    public static readonly StoredTable Sessions = new("sessions", null,
        [.. Basic, OsVersion, BundleVersion, StoredColumn.Number("seconds", "TimerSec", 0), Sdk]);

    /// <summary>
    /// Loaded, load-failed, show, show-error, click and reward events, told apart by "event". Each carries the
    /// client's engine time ("T"), so a form that arrives again is a resend of the same event.
    /// </summary>
    public static readonly StoredTable AdEvents = new("ad_events", "event",
    [
        .. Basic,
        StoredColumn.Number("network", "AdNetworkId", -99, 9),
        StoredColumn.Number("price", "AdPriceLevel"),
        StoredColumn.Text("ad_id", "ZumelAdId"),
        BundleVersion, AdType, AppTime, Sdk,
        StoredColumn.Number("rule_id", "RuleId"),
        StoredColumn.Number("error_code", "ErrorType"),
        StoredColumn.Text("error_text", "Error"),
        StoredColumn.Flag("reward_ignore", "RewardIgnore"),
    ], keepsResendsOnce: true);

    /// <summary>
    /// Rating results: the answer (0 yes, 1 no, 2 later, 3 escape) travels as the price level and the question id as
    /// the rule id; timed like events.
    /// </summary>
    public static readonly StoredTable Ratings = new("ratings", null,
    [
        .. Basic,
        StoredColumn.Number("answer", "AdPriceLevel", 0, 3),
        StoredColumn.Number("question_id", "RuleId"),
        BundleVersion, AppTime, Sdk,
    ], keepsResendsOnce: true);

    /// <summary>Crash reports carry the client's engine time ("T") like events: a form that arrives again is a resend.</summary>
    public static readonly StoredTable CrashReports = new("crash_reports", null,
    [
        .. Basic, Sdk, OsVersion, Make, Model, BundleVersion,
        StoredColumn.Text("details", "Details"),
        StoredColumn.Text("report", "Report"),
        AppTime,
    ], keepsResendsOnce: true);

    /// <summary>
    /// Requests turned away, one row per account and minute ("minute": unix minutes) with the number of "requests":
    /// the account id the requests named (app; "" for every account id that is not configured, with the last one
    /// named), why, and the last path; never their tokens. A flood of refusals leaves a row a minute, not a row each.
    /// </summary>
    public static readonly StoredTable Refusals = new("refusals", "reason",
    [
        new("minute", ColumnType.Integer),
        new("requests", ColumnType.Integer),
        new("named", ColumnType.Text),
        new("path", ColumnType.Text),
    ], tally: new Tally(["minute"], "requests"));

    public static readonly IReadOnlyList<StoredTable> All =
        [CuratorRequests, Installs, Sessions, AdEvents, Ratings, CrashReports, Refusals];

    public static readonly IReadOnlyList<string> Indexes =
    [
        "CREATE INDEX IF NOT EXISTS ad_events_device ON ad_events (app, client_id, event, at_ms)",
        "CREATE INDEX IF NOT EXISTS ratings_device ON ratings (app, client_id, id)",
    ];
}
