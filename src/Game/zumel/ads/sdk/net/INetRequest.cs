/*
 * Separates callers from the way requests travel: each call returns nothing, and an answer comes
 * back only through a DL_OnReceive callback, which gets empty text after a failure.
 */
namespace Zumel.Ads.SDK.Net;

/// <summary>Everything the service tells or asks the ad server.</summary>
public interface INetRequest
{
    void OnInstallRefferer(string _installRefferer);
    /// <summary>
    /// A failed init is asked for again from the reserve host with the same callback, so the
    /// callback runs once and gets empty text only when the reserve fails too.
    /// </summary>
    void QuratorInit(DL_OnReceive? _onReceive, EAdUnitType.E _eAdUnitType, string _eAdUnitTypeList, bool _isQueueReset);
    void QuratorScenarioGet(DL_OnReceive? _onReceive, EAdUnitType.E _eAdUnitType, bool _isQueueReset);
    void SendSessionTime(int _seconds);
    void SendEventLoaded(EAdNetworkType.E _network, EAdUnitType.E _eAdUnitType, int _price, string _adId);
    void SendEventLoadFailed(EAdNetworkType.E _network, EAdUnitType.E _eAdUnitType, int _price, string _adId, int _errorCode);
    void SendEventShowing(EAdNetworkType.E _network, EAdUnitType.E _eAdUnitType, int _price, int _ruleId, string _adId);
    void SendEventShowingError(EAdNetworkType.E _network, int _price, string _adId, EAdUnitType.E _eAdUnitType, string _message);
    void SendEventClick(EAdNetworkType.E _network, EAdUnitType.E _eAdUnitType, int _price, int _ruleId, string _adId);
    /// <summary>
    /// Unlike loads, shows and clicks, a reward skips the queue and is not retried.
    /// </summary>
    void SendEventRewarded(DL_OnReceive? _onReceive, EAdNetworkType.E _network, int _price, int _ruleId, string _adId, bool _isIgnore);
    void SendRateAppResult(DL_OnReceive? _onReceive, int _result);
    void CrashError(string _class, string _method, string _code, string _message);
    void CrashWarn(string _class, string _method, string _code, string _message);
    void SendCrashReport(string _details, string _error);
}
