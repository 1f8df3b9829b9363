namespace Zumel.Ads.SDK.Net;

/// <summary>The requests the service makes, with their paths and the server role that takes each.</summary>
public static class Commands
{
    public enum E
    {
        _QURATOR_INIT = 0,
        _QURATOR_SCENARIO_GET = 1,
        _QURATOR_RESERVE = 2,
        _SESSION_TIME = 3,
        _EVENT_INSTALL = 4,
        _EVENT_RATE_APP = 5,
        _EVENT_ON_LOADED = 9,
        _EVENT_LOAD_FAILED = 10,
        _EVENT_SHOWING = 11,
        _EVENT_SHOW_ERROR = 12,
        _EVENT_CLICK = 13,
        _EVENT_REWARD = 14,
        _CRASH_REPORT = 15,
    }

    public enum Role
    {
        Curator,
        Session,
        Event,
        Crash,
        Reserve,
    }

    /// <summary>The command's path; the reserve address is built whole, so its path is empty, as is any unknown command's.</summary>
    public static string GetValue(E command) => command switch
    {
        E._QURATOR_INIT => "/init",
        E._QURATOR_SCENARIO_GET => "/gs",
        E._SESSION_TIME => "/session",
        E._EVENT_INSTALL => "/install",
        E._EVENT_RATE_APP => "/ETRateApp",
        E._EVENT_ON_LOADED => "/ETAdLoaded",
        E._EVENT_LOAD_FAILED => "/ETLoadFailed",
        E._EVENT_SHOWING => "/ETShow",
        E._EVENT_SHOW_ERROR => "/ETShowError",
        E._EVENT_CLICK => "/ETClick",
        E._EVENT_REWARD => "/ETReward",
        E._CRASH_REPORT => "/report",
        _ => "",
    };

    public static Role GetRole(E command) => command switch
    {
        E._QURATOR_INIT or E._QURATOR_SCENARIO_GET => Role.Curator,
        E._QURATOR_RESERVE => Role.Reserve,
        E._SESSION_TIME => Role.Session,
        E._CRASH_REPORT => Role.Crash,
        _ => Role.Event,
    };

    public static string Host(AdServerHosts hosts, E command) => GetRole(command) switch
    {
        Role.Curator => hosts.Curator,
        Role.Session => hosts.Session,
        Role.Crash => hosts.Crash,
        Role.Reserve => hosts.Reserve,
        _ => hosts.Event,
    };

    /// <summary>Commands whose answer body someone reads; for the others the status alone tells success.</summary>
    public static bool IsAnswerUsed(E command) =>
        command is E._QURATOR_INIT or E._QURATOR_SCENARIO_GET or E._QURATOR_RESERVE or E._EVENT_RATE_APP or E._EVENT_REWARD;

    /// <summary>Ad events and crash reports: sent one at a time from the queue.</summary>
    public static bool IsQueued(E command) => command is >= E._EVENT_ON_LOADED and <= E._EVENT_CLICK or E._CRASH_REPORT;

    /// <summary>Answers asked for gzip-compressed: the curator's and the reserve's.</summary>
    public static bool IsGzip(E command) => command is E._QURATOR_INIT or E._QURATOR_SCENARIO_GET or E._QURATOR_RESERVE;
}
