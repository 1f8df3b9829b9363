using Playroom.Engine.Settings;
using Zumel.Ads.SDK.Scenarios;

namespace Zumel.Ads.SDK.Core;

/// <summary>
/// The service's persistent values on the engine's settings store. The first time a device runs the
/// service the store is initialised with the defaults and the default rule sets. Values the service
/// must not lose are saved as they are written (on a worker where the store saves there, so a burst of
/// them holds no frame up); the client id and referrer go with the next save.
/// </summary>
public sealed class dbLocal : IdbLocal
{
    public const string mk_initialised = "zumel_dbLocal_6.0.2";
    public const string mk_isFirstStart = "mk_isFirstStart";
    public const string mk_clientID = "mk_clientID";
    public const string mk_installRefferer = "mk_installRefferer";
    public const string mk_installNotReported = "mk_installNotReported";
    public const string mk_sessionPeriod = "mk_sessionPeriod";
    public const string mk_videoVolume = "mk_videoVolume";
    public const string mk_domenUrlClick = "mk_domenUrlClick";
    public const string mk_domenUrlImage = "mk_domenUrlImage";
    public const string mk_domenUrlVideo = "mk_domenUrlVideo";
    public const string mk_scenarioRules_ = "mk_scenarioRules_";
    public const string mk_rewardCountPerDayMax = "mk_rewardCountPerDayMax";
    public const string mk_rewardCountShowing24 = "mk_rewardCountShowing24";
    public const string mk_rewardNextShowAvailable = "mk_rewardNextShowAvailable";

    const int MinSessionPeriod = 10;

    public static dbLocal? mc_this;

    readonly SettingsStore m_store;

    dbLocal(SettingsStore store)
    {
        m_store = store;
        if (!store.HasKey(mk_initialised)) Initialise();
    }

    public static dbLocal? _get => mc_this;

    /// <summary>Creates the store object once, initialising the store on the device's first run.</summary>
    public static dbLocal Create(SettingsStore _store) => mc_this ??= new dbLocal(_store);

    void Initialise()
    {
        m_store.SetInt(mk_initialised, 0);
        m_store.SetString(mk_installRefferer, "");
        m_store.SetInt(mk_sessionPeriod, 13);
        m_store.SetInt(mk_videoVolume, 21);
        foreach (var type in (ReadOnlySpan<EAdUnitType.E>)[EAdUnitType.E._BANNER, EAdUnitType.E._INTERSTITIAL, EAdUnitType.E._REWARD, EAdUnitType.E._GAME_TOP])
        {
            m_store.SetString(RulesKey(type), DefaultRuleSets.Of(type));
        }
        m_store.SetInt(mk_rewardCountPerDayMax, -1);
        m_store.SetInt(mk_rewardCountShowing24, 55);
        m_store.SetInt(mk_rewardNextShowAvailable, 0);
        m_store.SaveSoon();
    }

    static string RulesKey(EAdUnitType.E type) => mk_scenarioRules_ + EAdUnitType.GetString(type);

    /// <summary>True exactly once per installation: reading it marks the start as seen.</summary>
    public bool _firstStart
    {
        get
        {
            if (m_store.HasKey(mk_isFirstStart)) return false;
            SetSaved(mk_isFirstStart, 0);
            return true;
        }
    }

    public string _installRefferer
    {
        get => m_store.GetString(mk_installRefferer);
        set => m_store.SetString(mk_installRefferer, value);
    }

    /// <summary>
    /// Whether the install report has still to reach the server: marked when the first start asks for
    /// the referrer, so a failed report, even one with an empty referrer, goes again at later starts.
    /// A stored referrer counts too (a store from before the mark existed).
    /// </summary>
    public bool _isInstallNotReported => m_store.HasKey(mk_installNotReported) || _installRefferer.Length > 0;

    public void MarkInstallNotReported() => SetSaved(mk_installNotReported, 1);

    /// <summary>The server has taken the install report, or refused it for good: it is not sent again.</summary>
    public void InstallReported()
    {
        _installRefferer = "";
        if (m_store.DeleteKey(mk_installNotReported)) m_store.SaveSoon();
    }

    public string _clientID
    {
        get => m_store.GetString(mk_clientID);
        set => m_store.SetString(mk_clientID, value);
    }

    public int _sessionPeriod
    {
        get => m_store.GetInt(mk_sessionPeriod, MinSessionPeriod);
        set => SetSaved(mk_sessionPeriod, Math.Max(value, MinSessionPeriod));
    }

    public int _videoVolume
    {
        get => m_store.GetInt(mk_videoVolume, 21);
        set => SetSaved(mk_videoVolume, value);
    }

    public string _domenUrlClick
    {
        get => m_store.GetString(mk_domenUrlClick);
        set => SetSaved(mk_domenUrlClick, value);
    }

    public string _domenUrlImage
    {
        get => m_store.GetString(mk_domenUrlImage);
        set => SetSaved(mk_domenUrlImage, value);
    }

    public string _domenUrlVideo
    {
        get => m_store.GetString(mk_domenUrlVideo);
        set => SetSaved(mk_domenUrlVideo, value);
    }

    public string GetScenarioRules(EAdUnitType.E _type) => m_store.GetString(RulesKey(_type));

    public void SetScenarioRules(EAdUnitType.E _type, string _json)
    {
        if (_json.Length == 0) return;
        m_store.SetString(RulesKey(_type), _json);
        m_store.SaveSoon();
    }

    public void SetRewardData(int _countPerDayMax, int _countShowing24, int _nextShowAvailable)
    {
        m_store.SetInt(mk_rewardCountPerDayMax, _countPerDayMax);
        m_store.SetInt(mk_rewardCountShowing24, _countShowing24);
        m_store.SetInt(mk_rewardNextShowAvailable, _nextShowAvailable);
        m_store.SaveSoon();
    }

    /// <summary>No daily limit, or fewer shown than the limit and the time bound not passed.</summary>
    public bool _isRewardAvailable
    {
        get
        {
            var most = m_store.GetInt(mk_rewardCountPerDayMax, -1);
            if (most < 0) return true;
            return m_store.GetInt(mk_rewardCountShowing24, 0) < most && _isRewardTimeOk >= 0;
        }
    }

    /// <summary>Seconds from now to the reward time bound (negative once it has passed).</summary>
    public int _isRewardTimeOk => m_store.GetInt(mk_rewardNextShowAvailable, 0) - Scenario.GetUnixTimeStamp();

    void SetSaved(string key, int value)
    {
        m_store.SetInt(key, value);
        m_store.SaveSoon();
    }

    void SetSaved(string key, string value)
    {
        m_store.SetString(key, value);
        m_store.SaveSoon();
    }
}
