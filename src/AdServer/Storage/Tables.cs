namespace Playroom.AdServer.Storage;

/// <summary>The stored tables and the form fields each keeps.</summary>
internal static class Tables
{
    static readonly StoredColumn[] Basic =
    [
        new("bundle", ColumnType.Text, "Bundle"),
        new("client_id", ColumnType.Text, "GAID"),
        new("client_type", ColumnType.Integer, "GaidType"),
        new("os", ColumnType.Integer, "OSint"),
    ];

    static readonly StoredColumn Sdk = new("sdk", ColumnType.Text, "SDKVerC");
    static readonly StoredColumn BundleVersion = new("bundle_ver", ColumnType.Text, "BundleVer");
    static readonly StoredColumn OsVersion = new("os_version", ColumnType.Text, "OSV");
    static readonly StoredColumn Make = new("make", ColumnType.Text, "Make");
    static readonly StoredColumn Model = new("model", ColumnType.Text, "Model");
    static readonly StoredColumn AppTime = new("t", ColumnType.Integer, "T");
    static readonly StoredColumn AdType = new("ad_type", ColumnType.Integer, "AdTypeId");

    /// <summary>
    /// Init, scenario and reserve requests, told apart by "request". A scenario asks again with the same form each
    /// time its rules run out, so every request is kept.
    /// </summary>
    public static readonly StoredTable CuratorRequests = new("curator_requests", "request",
    [
        .. Basic,
        new("test", ColumnType.Integer, "Test"),
        Sdk, BundleVersion,
        new("height", ColumnType.Integer, "H"),
        new("width", ColumnType.Integer, "W"),
        new("orientation", ColumnType.Integer, "ScreenOrientation"),
        new("lang", ColumnType.Text, "Lang"),
        OsVersion, Make, Model, AdType,
        new("reset_queue", ColumnType.Integer, "ResetQueue"),
        new("yob", ColumnType.Integer, "YOB"),
        new("gender", ColumnType.Text, "Gender"),
        new("ad_type_list", ColumnType.Text, "AdTypeList"),
    ]);

    /// <summary>Sent again at the next start when it failed: the same form, so a resend is kept once.</summary>
    public static readonly StoredTable Installs = new("installs", null,
        [.. Basic, Sdk, new("referrer", ColumnType.Text, "UtmRaw")], keepsResendsOnce: true);

    /// <summary>
    /// Every period the client reports the same period length, so the same form arrives again on purpose; the client
    /// never resends a failed one. Every request is kept.
    /// </summary>
    public static readonly StoredTable Sessions = new("sessions", null,
        [.. Basic, OsVersion, BundleVersion, new("seconds", ColumnType.Integer, "TimerSec"), Sdk]);

    /// <summary>
    /// Loaded, load-failed, show, show-error, click and reward events, told apart by "event". Each carries the
    /// client's engine time ("T"), so a form that arrives again is a resend of the same event.
    /// </summary>
    public static readonly StoredTable AdEvents = new("ad_events", "event",
    [
        .. Basic,
        new("network", ColumnType.Integer, "AdNetworkId"),
        new("price", ColumnType.Integer, "AdPriceLevel"),
        new("ad_id", ColumnType.Text, "ZumelAdId"),
        BundleVersion, AdType, AppTime, Sdk,
        new("rule_id", ColumnType.Integer, "RuleId"),
        new("error_code", ColumnType.Integer, "ErrorType"),
        new("error_text", ColumnType.Text, "Error"),
        new("reward_ignore", ColumnType.Integer, "RewardIgnore"),
    ], keepsResendsOnce: true);

    /// <summary>Rating results: the answer travels as the price level and the question id as the rule id; timed like events.</summary>
    public static readonly StoredTable Ratings = new("ratings", null,
    [
        .. Basic,
        new("answer", ColumnType.Integer, "AdPriceLevel"),
        new("question_id", ColumnType.Integer, "RuleId"),
        BundleVersion, AppTime, Sdk,
    ], keepsResendsOnce: true);

    /// <summary>Crash reports carry the client's engine time ("T") like events: a form that arrives again is a resend.</summary>
    public static readonly StoredTable CrashReports = new("crash_reports", null,
    [
        .. Basic, Sdk, OsVersion, Make, Model, BundleVersion,
        new("details", ColumnType.Text, "Details"),
        new("report", ColumnType.Text, "Report"),
        AppTime,
    ], keepsResendsOnce: true);

    /// <summary>Requests turned away: the account id they named (app), why, and the path; never their token.</summary>
    public static readonly StoredTable Refused = new("refused", "reason", [new("path", ColumnType.Text)]);

    public static readonly IReadOnlyList<StoredTable> All =
        [CuratorRequests, Installs, Sessions, AdEvents, Ratings, CrashReports, Refused];

    public static readonly IReadOnlyList<string> Indexes =
    [
        "CREATE INDEX IF NOT EXISTS ad_events_device ON ad_events (app, client_id, event, at_ms)",
        "CREATE INDEX IF NOT EXISTS ratings_device ON ratings (app, client_id, id)",
    ];
}
