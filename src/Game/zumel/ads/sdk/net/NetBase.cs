using System.Collections;
using Playroom.Engine.Logging;
using Playroom.Engine.Routines;
using Playroom.Engine.Scene;
using Zumel.Ads.SDK.Core;

namespace Zumel.Ads.SDK.Net;

/// <summary>
/// Sends requests from routines of the service's component and finishes them on the main thread.
/// Curator, install, rating and reward requests go at once, side by side; session time goes at
/// once, one at a time; ad events and crash reports wait in a queue of at most 233 that sends one
/// at a time and retries a failed one every 8.9 seconds until the server takes it or refuses it for
/// good (a 4xx but 408 and 429), which drops it. A full queue turns new ones away, and says so.
/// Success is the status; only the answers someone uses are read.
/// </summary>
public abstract class NetBase : IDisposable
{
    public const int MostQueued = 233;
    const float RetrySeconds = 8.9f;
    static readonly WaitRealSeconds RetryWait = Wait.RealSeconds(RetrySeconds);

    /// <summary>The authentication query ("?id=…&amp;token=…"); never written to a log.</summary>
    public static string _AUTH_TOKEN = "";

    protected readonly Component m_component;
    protected readonly List<NetInfo> ml_netOthers = [];
    protected NetInfo? m_sessionRoutine;
    protected NetInfo? m_othersRoutine;

    readonly AdServerHosts m_hosts;
    readonly AdServerExchange m_exchange;
    readonly FailureStreaks m_streaks;

    /// <summary>Events and reports turned away since the queue last filled up.</summary>
    int m_droppedWhileFull;

    protected NetBase(Component component, string authQuery, AdServerHosts hosts, TimeSpan timeout)
    {
        m_component = component;
        _AUTH_TOKEN = authQuery;
        m_hosts = hosts;
        m_exchange = new AdServerExchange(timeout);
        m_streaks = new FailureStreaks(component.World.Log);
        if (hosts.IsEmpty) Log.Warning("ZumelAds: no ad server is configured; its requests fail at once");
    }

    protected Log Log => m_component.World.Log;

    /// <summary>Requests waiting in the queue, the one in flight included.</summary>
    public int QueuedCount => ml_netOthers.Count;

    /// <summary>Exchanges with the server still waiting for their end.</summary>
    public int ExchangesInFlight => m_exchange.InFlight;

    protected void Send(NetInfo info)
    {
        switch (info.me_netCommand)
        {
            case Commands.E._QURATOR_INIT or Commands.E._QURATOR_SCENARIO_GET or Commands.E._EVENT_INSTALL
                or Commands.E._EVENT_RATE_APP or Commands.E._EVENT_REWARD:
                Start(info, delayed: false);
                break;
            case Commands.E._SESSION_TIME:
                m_sessionRoutine = info;
                Start(info, delayed: false);
                break;
            default:
                if (ml_netOthers.Count >= MostQueued)
                {
                    Dropped();
                    return;
                }
                ml_netOthers.Add(info);
                if (m_othersRoutine is null && m_sessionRoutine is null) SendFirstQueued(delayed: false);
                break;
        }
    }

    void SendFirstQueued(bool delayed)
    {
        m_othersRoutine = ml_netOthers[0];
        Start(m_othersRoutine, delayed);
    }

    void Start(NetInfo info, bool delayed)
    {
        if (info.m_urlRequest.Length == 0) info.m_urlRequest = Address(info.me_netCommand);
        m_component.StartRoutine(SendRoutine(info, delayed));
    }

    /// <summary>Host of the command's role + "/api" (not for crash reports) + path + authentication query; empty without a host.</summary>
    string Address(Commands.E command)
    {
        var host = Commands.Host(m_hosts, command);
        if (host.Length == 0) return "";
        return command == Commands.E._CRASH_REPORT ? host + Commands.GetValue(command) + _AUTH_TOKEN : host + "/api" + Commands.GetValue(command) + _AUTH_TOKEN;
    }

    /// <summary>The static copy of the init answer: reserve host + "/stat/init/" + a, h or i by store + "/" + account id.</summary>
    string ReserveAddress()
    {
        if (m_hosts.Reserve.Length == 0) return "";
        var letter = DevInfo._get?._OPERATING_SYSTEM switch { "0" => "a", "1" => "h", _ => "i" };
        return $"{m_hosts.Reserve}/stat/init/{letter}/{Uri.EscapeDataString(NetInfo._ZUMEL_ADS_ACCOUNT_ID)}";
    }

    IEnumerator SendRoutine(NetInfo info, bool delayed)
    {
        if (delayed) yield return RetryWait;
        var command = info.me_netCommand;
        if (info.m_urlRequest.Length == 0)
        {
            Finish(info, AdServerAnswer.Failure(""));
            yield break;
        }
        var gzip = Commands.IsGzip(command);
        var exchange = command == Commands.E._QURATOR_RESERVE
            ? m_exchange.GetAsync(info.m_urlRequest, gzip)
            : m_exchange.PostAsync(info.m_urlRequest, info.ml_postParams, gzip, Commands.IsAnswerUsed(command));
        while (!exchange.IsCompleted) yield return null;
        Finish(info, exchange.Result);
    }

    void Finish(NetInfo info, AdServerAnswer answer)
    {
        var command = info.me_netCommand;
        // The init answer and its copy are the service's configuration: without a body they have failed.
        if (answer is { IsSuccess: true, Body.Length: 0 } && command is Commands.E._QURATOR_INIT or Commands.E._QURATOR_RESERVE)
        {
            answer = AdServerAnswer.Failure("the answer is empty");
        }
        Note(command, answer);
        switch (command)
        {
            case Commands.E._QURATOR_INIT when !answer.IsSuccess:
                info.me_netCommand = Commands.E._QURATOR_RESERVE;
                info.m_urlRequest = ReserveAddress();
                m_component.StartRoutine(SendRoutine(info, delayed: false));
                break;
            case var _ when Commands.IsAnswerUsed(command):
                info.mDL_onReceive?.Invoke(answer.Body, info.m_objectExtra);
                break;
            case Commands.E._SESSION_TIME:
                m_sessionRoutine = null;
                if (answer.IsSuccess && m_othersRoutine is null && ml_netOthers.Count > 0) SendFirstQueued(delayed: false);
                break;
            case Commands.E._EVENT_INSTALL:
                if ((answer.IsSuccess || answer.IsFinal) && dbLocal._get is { } store) store.InstallReported();
                break;
            default:
                m_othersRoutine = null;
                if (!answer.IsSuccess && !answer.IsFinal)
                {
                    SendFirstQueued(delayed: true);
                    break;
                }
                ml_netOthers.RemoveAt(0);
                SendsAgain();
                if (ml_netOthers.Count > 0) SendFirstQueued(delayed: false);
                break;
        }
    }

    /// <summary>A full queue turns new events away: said once when it fills, so a long outage cannot flood the log.</summary>
    void Dropped()
    {
        if (m_droppedWhileFull++ == 0) Log.Warning($"ZumelAds: the request queue is full ({MostQueued} waiting); new events and crash reports are dropped until it sends again");
    }

    /// <summary>The queue has room again: how much the outage cost.</summary>
    void SendsAgain()
    {
        if (m_droppedWhileFull == 0) return;
        Log.Warning($"ZumelAds: the request queue sends again; {m_droppedWhileFull} events and crash reports were dropped while it was full");
        m_droppedWhileFull = 0;
    }

    /// <summary>Logs a failure, or the end of a run of failures; a request that had no host to go to is not logged (the service said so at start).</summary>
    void Note(Commands.E command, AdServerAnswer answer)
    {
        if (answer.IsSuccess) m_streaks.Succeeded(command);
        else if (answer.Fault.Length > 0) m_streaks.Failed(command, answer, Consequence(command, answer.IsFinal));
    }

    static string Consequence(Commands.E command, bool final) => command switch
    {
        Commands.E._QURATOR_INIT => "; the reserve copy is asked for",
        Commands.E._EVENT_INSTALL => final ? "; the server will not take it, so it is not sent again" : "; sent again at the next start",
        _ when Commands.IsQueued(command) => final ? "; the server will not take it, so it is dropped and the queue goes on" : RetryText,
        _ => "",
    };

    static readonly string RetryText = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"; kept in the queue and retried every {RetrySeconds} s");

    public void Dispose() => m_exchange.Dispose();
}
