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
/// at a time and retries a failed one every 8.9 seconds until the server takes it.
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

    protected NetBase(Component component, string authQuery, AdServerHosts hosts, TimeSpan timeout)
    {
        m_component = component;
        _AUTH_TOKEN = authQuery;
        m_hosts = hosts;
        m_exchange = new AdServerExchange(timeout);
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
                if (ml_netOthers.Count >= MostQueued) return;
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
        var gzip = Commands.IsGzip(info.me_netCommand);
        if (info.m_urlRequest.Length == 0)
        {
            Finish(info, AdServerAnswer.Failure(""));
            yield break;
        }
        var exchange = info.me_netCommand == Commands.E._QURATOR_RESERVE
            ? m_exchange.GetAsync(info.m_urlRequest, gzip)
            : m_exchange.PostAsync(info.m_urlRequest, info.ml_postParams, gzip);
        while (!exchange.IsCompleted) yield return null;
        Finish(info, exchange.Result);
    }

    void Finish(NetInfo info, AdServerAnswer answer)
    {
        if (!answer.IsSuccess) LogFailure(info, answer.Fault);
        switch (info.me_netCommand)
        {
            case Commands.E._QURATOR_INIT when !answer.IsSuccess || answer.Body.Length == 0:
                if (answer.IsSuccess) Log.Warning("ZumelAds: /init answered with an empty body; the reserve copy is asked for");
                info.me_netCommand = Commands.E._QURATOR_RESERVE;
                info.m_urlRequest = ReserveAddress();
                info.m_failures = 0;
                m_component.StartRoutine(SendRoutine(info, delayed: false));
                break;
            case Commands.E._QURATOR_INIT or Commands.E._QURATOR_SCENARIO_GET or Commands.E._QURATOR_RESERVE
                or Commands.E._EVENT_RATE_APP or Commands.E._EVENT_REWARD:
                info.mDL_onReceive?.Invoke(answer.Body, info.m_objectExtra);
                break;
            case Commands.E._SESSION_TIME:
                m_sessionRoutine = null;
                if (answer.IsSuccess && m_othersRoutine is null && ml_netOthers.Count > 0) SendFirstQueued(delayed: false);
                break;
            case Commands.E._EVENT_INSTALL:
                if (answer.IsSuccess && dbLocal._get is { } store) store._installRefferer = "";
                break;
            default:
                m_othersRoutine = null;
                if (!answer.IsSuccess)
                {
                    SendFirstQueued(delayed: true);
                    break;
                }
                ml_netOthers.RemoveAt(0);
                if (ml_netOthers.Count > 0) SendFirstQueued(delayed: false);
                break;
        }
    }

    void LogFailure(NetInfo info, string fault)
    {
        if (fault.Length == 0 || info.m_failures++ > 0) return;
        var path = info.me_netCommand == Commands.E._QURATOR_RESERVE ? "the reserve copy" : info._netCommand;
        var queued = info.me_netCommand is >= Commands.E._EVENT_ON_LOADED and <= Commands.E._EVENT_CLICK or Commands.E._CRASH_REPORT;
        Log.Warning($"ZumelAds: {path} failed: {fault}{(queued ? $"; kept in the queue and retried every {RetrySeconds} s" : "")}");
    }

    public void Dispose() => m_exchange.Dispose();
}
