using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Bridge;
using Zumel.Ads.SDK.Core;
using Zumel.Ads.SDK.Net;
using Zumel.Ads.SDK.Scenarios;

namespace Zumel.Ads.AdUnits;

/// <summary>
/// The service's model of one native ad unit of one type and network: its load status, the price
/// level of the current load, the creative it shows and, per price level, the second from which a
/// failed level is locked. It loads through its bridge, takes the plugin's events, reports them to
/// the ad server and hands control back to its loader and scenario.
/// </summary>
public abstract class ExampleAdUnit : IExampleAdUnit, IOnExampleAdUnit
{
    /// <summary>The failure code of a load refused here, without asking the plugin.</summary>
    public const int RefusedCode = -9999;

    protected const int NetworkErrorCode = 2;

    /// <summary>The price a real showing is counted with, so that only limited rules count it.</summary>
    protected const int ShowingPrice = 99;

    public int m_ruleId;
    public string m_zumelAdId = "";
    public readonly string[]? mm_adUnitsId;
    public readonly long[] mm_timeLock = new long[3];
    public readonly IClientAdUnit mi_clientAdUnit;
    public int m_adUnitPrice;
    public readonly EAdNetworkType.E me_adNetworkType;
    public EAdUnitLoadStatus me_adUnitLoadStatus = EAdUnitLoadStatus._NONE;

    /// <param name="bridge">Makes this ad unit's bridge, which sends the plugin's events back to it.</param>
    protected ExampleAdUnit(EAdNetworkType.E network, string[]? adUnitIds, Func<IOnExampleAdUnit, IClientAdUnit> bridge)
    {
        me_adNetworkType = network;
        mm_adUnitsId = adUnitIds;
        mi_clientAdUnit = bridge(this);
    }

    /// <summary>The type events carry: banner 0, interstitial 1, reward 2, game top 3.</summary>
    protected abstract EAdUnitType.E AdUnitType { get; }

    protected abstract Scenario? OwnScenario { get; }

    /// <summary>The loader of this type's scenario.</summary>
    protected abstract IOnAdUnitLoader? Loader { get; }

    /// <summary>Outside networks (3 and above) lock failed levels; the maker's own (0 to 2) report failures.</summary>
    protected bool IsOutsideNetwork => me_adNetworkType >= EAdNetworkType.E._ADMOB;

    /// <summary>The scenario's local clock, in seconds.</summary>
    long Now => OwnScenario?.m_clock() ?? Scenario.ReturnCurrentSeconds();

    /// <summary>A level stays locked while its stored second plus 89 has not passed.</summary>
    public bool IsLocked(int _price) => (uint)_price < (uint)mm_timeLock.Length && mm_timeLock[_price] + BuildConfig._MIN_REQUEST_PERIOD_ADUTIN >= Now;

    /// <summary>Locks a level from now on, unless it is locked already (the lock is not pushed further).</summary>
    protected void Lock(int price)
    {
        if ((uint)price < (uint)mm_timeLock.Length && !IsLocked(price)) mm_timeLock[price] = Now;
    }

    public virtual void SetGravity(EGravity _gravity)
    {
    }

    public void Load(bool _isLoadedAndShowing, int _price, int _ruleId, string _ruleJson)
    {
        Remember(_isLoadedAndShowing, _price);
        if (IsRefused(_price))
        {
            OnFailedToLoad(RefusedCode, "refused: the price level is locked or the ad is not done");
            return;
        }
        me_adUnitLoadStatus = EAdUnitLoadStatus._LOADING;
        m_zumelAdId = "";
        var (first, second) = LoadArguments(_price, _ruleId, _ruleJson);
        mi_clientAdUnit.Load(first, second);
    }

    /// <summary>Keeps what the load's events need later.</summary>
    protected virtual void Remember(bool showOnLoad, int price) => m_adUnitPrice = price;

    protected abstract bool IsRefused(int price);

    /// <summary>
    /// Cross promotion sends the creative's data and the rule id, the maker's exchange and advertising
    /// only the rule id, outside networks the level's ad-unit id and the level.
    /// </summary>
    protected virtual (string AdUnitId, int Second) LoadArguments(int price, int ruleId, string ruleData) => me_adNetworkType switch
    {
        EAdNetworkType.E._CROSS_PROMOTION => (ruleData, ruleId),
        >= EAdNetworkType.E._ADMOB and <= EAdNetworkType.E._IRON_SOURCE =>
            (mm_adUnitsId is { } ids && (uint)price < (uint)ids.Length ? ids[price] : "", price),
        _ => ("", ruleId),
    };

    public abstract bool Show(int _showTime);

    public virtual void Hide()
    {
    }

    public bool IsReady() => me_adUnitLoadStatus == EAdUnitLoadStatus._READY;

    public virtual void Destroy()
    {
    }

    public virtual void OnCrossData(int _ruleId, string _adId)
    {
        m_ruleId = _ruleId;
        m_zumelAdId = _adId;
    }

    public abstract void OnLoaded();

    /// <summary>
    /// Marks the failure, locks the level (outside networks) or reports it (the maker's networks,
    /// except network errors), and goes one level lower; when the ladder is used up the failure counts
    /// against the scenario's rule and the next ad loads. A refused load is neither locked nor reported.
    /// </summary>
    public virtual void OnFailedToLoad(int _errorCode, string _message)
    {
        me_adUnitLoadStatus = EAdUnitLoadStatus._FAILED;
        if (_errorCode != RefusedCode)
        {
            if (IsOutsideNetwork) Lock(m_adUnitPrice);
            else if (_errorCode != NetworkErrorCode) SendLoadFailed(AdUnitType, _errorCode);
        }
        if (Loader?.SetLoadFailed() == true) return;
        OwnScenario?.OnShowing(m_adUnitPrice);
        LoadNext();
    }

    public abstract void OnShowing();

    public virtual void OnClicked() => SendClick(AdUnitType);

    public virtual void OnClickedGameList(string _adId)
    {
    }

    public abstract void OnClosed();

    public abstract void OnDestroy();

    public virtual void OnRewarded()
    {
    }

    protected void LoadNext() => OwnScenario?.AC_RunLoadNextAdUnit();

    /// <summary>The ad is loaded; the loader's next load starts high again.</summary>
    protected void MarkReady()
    {
        me_adUnitLoadStatus = EAdUnitLoadStatus._READY;
        Loader?.SetLoadReady();
    }

    protected void SendShowing() => NetRequest._get?.SendEventShowing(me_adNetworkType, AdUnitType, m_adUnitPrice, m_ruleId, m_zumelAdId);

    protected void SendClick(EAdUnitType.E type) => NetRequest._get?.SendEventClick(me_adNetworkType, type, m_adUnitPrice, m_ruleId, m_zumelAdId);

    protected void SendLoadFailed(EAdUnitType.E type, int code) => NetRequest._get?.SendEventLoadFailed(me_adNetworkType, type, m_adUnitPrice, m_zumelAdId, code);
}
