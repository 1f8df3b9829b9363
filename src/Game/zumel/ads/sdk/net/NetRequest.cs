/*
 * Turns calls about ads, sessions, installs and crashes into form posts: each public request
 * method fills a NetInfo and hands it to NetBase.Send, which sends it at once or queues it by its
 * command. Basic supplies the package, client and system fields, Event and Init add those of their
 * kind, and the caller appends its own last. Create keeps one shared instance in mc_this, and
 * DevInfo must exist before a request is built. Values are read when the form is built, so a
 * queued or retried request still carries the data of that moment.
 */
using Playroom.Engine.Scene;
using Zumel.Ads.SDK.Core;
using Zumel.Ads.SDK.Qurators;

namespace Zumel.Ads.SDK.Net;

/// <summary>The service's requests: each one's form fields, in the order the server expects them.</summary>
public sealed class NetRequest : NetBase, INetRequest
{
    public static NetRequest? mc_this;

    readonly bool m_isTesting;
    readonly EContentRating m_contentRating;

    NetRequest(Component component, string authQuery, AdServerHosts hosts, TimeSpan timeout, bool isTesting, EContentRating contentRating)
        : base(component, authQuery, hosts, timeout)
    {
        m_isTesting = isTesting;
        m_contentRating = contentRating;
    }

    public static NetRequest? _get => mc_this;

    /// <summary>
    /// The first call builds the instance; later calls return that one and ignore their arguments,
    /// so hosts, time-out and content rating stay as first given.
    /// </summary>
    public static NetRequest Create(Component _component, string _authQuery, AdServerHosts _hosts, TimeSpan _timeout, bool _isTesting, EContentRating _contentRating) =>
        mc_this ??= new NetRequest(_component, _authQuery, _hosts, _timeout, _isTesting, _contentRating);

    /// <summary>
    /// Looked up for each request, and throws if the device info is missing, so no form goes out
    /// without its identifying fields.
    /// </summary>
    static IDevInfo Device => DevInfo._get ?? throw new InvalidOperationException("the device info is not created yet");

    /// <summary>Engine time since the app started, in microseconds.</summary>
    string Time => ((long)(m_component.Time.UnscaledTime * 1_000_000)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    static NetInfo Basic(NetInfo info)
    {
        var d = Device;
        return info.Add(Keys._PACKAGE_NAME, d._PACKAGE_NAME).Add(Keys._CLIENT_ID, d._CLIENT_ID)
            .Add(Keys._CLIENT_TYPE, d._CLIENT_TYPE).Add(Keys._OPERATING_SYSTEM, d._OPERATING_SYSTEM);
    }

    /// <summary>
    /// A price of 0 is still sent, as "0", because NetInfo.Add leaves out only empty text; an empty
    /// ad id therefore drops its field. The time is stamped here, so an event retried for minutes
    /// keeps the time it was reported.
    /// </summary>
    NetInfo Event(Commands.E command, EAdNetworkType.E network, EAdUnitType.E type, int price, string adId, DL_OnReceive? onReceive = null)
    {
        var d = Device;
        return Basic(new NetInfo(command, onReceive)).Add(Keys._AD_NETWORK_ID, EAdNetworkType.GetIndex(network)).Add(Keys._AD_PRICE_LEVEL, price)
            .Add(Keys._ZUMEL_AD_ID, adId).Add(Keys._BUNDLE_CODE, d._BUNDLE_CODE).Add(Keys._AD_TYPE_ID, EAdUnitType.GetIndex(type))
            .Add(Keys._TIME, Time).Add(Keys._SDK_VERSION_CODE, d._SDK_VERSION_FULL);
    }

    /// <summary>
    /// The ad type also goes in as the NetInfo's extra object, which the callback gets back along
    /// with the answer and can use to tell which type was asked for.
    /// </summary>
    NetInfo Init(Commands.E command, DL_OnReceive? onReceive, EAdUnitType.E type, bool isQueueReset)
    {
        var d = Device;
        var info = Basic(new NetInfo(command, onReceive, type)).Add(Keys._TEST, m_isTesting ? "1" : "0").Add(Keys._TEST, "0")
            .Add(Keys._SDK_VERSION_CODE, d._SDK_VERSION_FULL).Add(Keys._BUNDLE_CODE, d._BUNDLE_CODE)
            .Add(Keys._SCREEN_HEIGHT, d._SCREEN_HEIGHT).Add(Keys._SCREEN_WIDTH, d._SCREEN_WIDTH).Add(Keys._SCREEN_ORIENTATION, d._SCREEN_ORIENTATION)
            .Add(Keys._DEVICE_LANGUAGE, d._DEVICE_LANGUAGE).Add(Keys._OPERATING_SYSTEM_VERSION, d._OPERATING_SYSTEM_VERSION)
            .Add(Keys._MAKE, d._MAKE).Add(Keys._MODEL, d._MODEL).Add(Keys._AD_TYPE_ID, EAdUnitType.GetIndex(type))
            .Add(Keys._QUEUE_RESET, isQueueReset ? 1 : 0);
        // Year of birth and gender stay out of the form when the content rating is for children.
        if (m_contentRating != EContentRating._CHILDREN) info.Add(Keys._YOB, d._YOB).Add(Keys._GENDER, d._GENDER);
        return info;
    }

    /// <summary>
    /// An empty referrer still sends the request, only without its field. Once the server takes the
    /// install or refuses it for good, NetBase marks it as reported in the local store.
    /// </summary>
    public void OnInstallRefferer(string _installRefferer)
    {
        var d = Device;
        Send(Basic(new NetInfo(Commands.E._EVENT_INSTALL)).Add(Keys._SDK_VERSION_CODE, d._SDK_VERSION_FULL).Add(Keys._UTM_RAW, _installRefferer));
    }

    public void QuratorInit(DL_OnReceive? _onReceive, EAdUnitType.E _eAdUnitType, string _eAdUnitTypeList, bool _isQueueReset) =>
        Send(Init(Commands.E._QURATOR_INIT, _onReceive, _eAdUnitType, _isQueueReset).Add(Keys._AD_TYPE_LIST, _eAdUnitTypeList));

    public void QuratorScenarioGet(DL_OnReceive? _onReceive, EAdUnitType.E _eAdUnitType, bool _isQueueReset) =>
        Send(Init(Commands.E._QURATOR_SCENARIO_GET, _onReceive, _eAdUnitType, _isQueueReset));

    /// <summary>
    /// Goes at once, but events queued while it is in flight wait for it: NetBase starts an idle
    /// queue again when the session report succeeds.
    /// </summary>
    public void SendSessionTime(int _seconds)
    {
        var d = Device;
        Send(Basic(new NetInfo(Commands.E._SESSION_TIME)).Add(Keys._OPERATING_SYSTEM_VERSION, d._OPERATING_SYSTEM_VERSION)
            .Add(Keys._BUNDLE_CODE, d._BUNDLE_CODE).Add(Keys._SESSION_TIME, _seconds).Add(Keys._SDK_VERSION_CODE, d._SDK_VERSION_FULL));
    }

    public void SendEventLoaded(EAdNetworkType.E _network, EAdUnitType.E _eAdUnitType, int _price, string _adId) =>
        Send(Event(Commands.E._EVENT_ON_LOADED, _network, _eAdUnitType, _price, _adId));

    public void SendEventLoadFailed(EAdNetworkType.E _network, EAdUnitType.E _eAdUnitType, int _price, string _adId, int _errorCode) =>
        Send(Event(Commands.E._EVENT_LOAD_FAILED, _network, _eAdUnitType, _price, _adId).Add(Keys._ERROR_TYPE_INT, _errorCode));

    public void SendEventShowing(EAdNetworkType.E _network, EAdUnitType.E _eAdUnitType, int _price, int _ruleId, string _adId) =>
        Send(Event(Commands.E._EVENT_SHOWING, _network, _eAdUnitType, _price, _adId).Add(Keys._ID_RULE, _ruleId));

    public void SendEventShowingError(EAdNetworkType.E _network, int _price, string _adId, EAdUnitType.E _eAdUnitType, string _message) =>
        Send(Event(Commands.E._EVENT_SHOW_ERROR, _network, _eAdUnitType, _price, _adId).Add(Keys._ERROR, _message));

    public void SendEventClick(EAdNetworkType.E _network, EAdUnitType.E _eAdUnitType, int _price, int _ruleId, string _adId) =>
        Send(Event(Commands.E._EVENT_CLICK, _network, _eAdUnitType, _price, _adId).Add(Keys._ID_RULE, _ruleId));

    public void SendEventRewarded(DL_OnReceive? _onReceive, EAdNetworkType.E _network, int _price, int _ruleId, string _adId, bool _isIgnore) =>
        Send(Event(Commands.E._EVENT_REWARD, _network, EAdUnitType.E._REWARD, _price, _adId, _onReceive).Add(Keys._ID_RULE, _ruleId).Add(Keys._IGNORE_REWARD, _isIgnore ? 1 : 0));

    /// <summary>
    /// Reuses the event form: the rating result travels as the price level, TRate._QID as the rule
    /// id, and the empty ad id is left out.
    /// </summary>
    public void SendRateAppResult(DL_OnReceive? _onReceive, int _result) =>
        Send(Event(Commands.E._EVENT_RATE_APP, EAdNetworkType.E._CROSS_PROMOTION, EAdUnitType.E._BANNER, _result, "", _onReceive).Add(Keys._ID_RULE, TRate._QID));

    public void CrashError(string _class, string _method, string _code, string _message) => Crash(_class, _method, "???", _code, _message);

    public void CrashWarn(string _class, string _method, string _code, string _message) => Crash(_class, _method, "!!!", _code, _message);

    void Crash(string type, string method, string status, string code, string message)
    {
        // With 232 waiting the report still takes the last place; with 233 it stops here, before
        // Send, so it is neither counted nor logged as dropped.
        if (ml_netOthers.Count > MostQueued - 1) return;
        // Type "Loader", method "Load", status "???", code "7" and message "timeout" give the
        // details "U_SDK: Loader: Load: ???" and the error "7: timeout".
        SendCrashReport($"U_SDK: {type}: {method}: {status}", code.Length == 0 ? message : code + ": " + message);
    }

    /// <summary>
    /// Null error text becomes empty and its field is left out. Each &amp; in it turns into $, so
    /// "a=1&amp;b=2" is sent as "a=1$b=2"; the details go unchanged.
    /// </summary>
    public void SendCrashReport(string _details, string _error)
    {
        var d = Device;
        Send(Basic(new NetInfo(Commands.E._CRASH_REPORT)).Add(Keys._SDK_VERSION_CODE, d._SDK_VERSION_FULL).Add(Keys._OPERATING_SYSTEM_VERSION, d._OPERATING_SYSTEM_VERSION)
            .Add(Keys._MAKE, d._MAKE).Add(Keys._MODEL, d._MODEL).Add(Keys._BUNDLE_CODE, d._BUNDLE_CODE)
            .Add(Keys._CRASH_DETAILS, _details).Add(Keys._CRASH_REPORT, (_error ?? "").Replace('&', '$')).Add(Keys._TIME, Time));
    }
}
