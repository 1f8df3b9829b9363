using Zumel.Ads.SDK.Core;
using Zumel.Ads.SDK.Net;
using Zumel.Ads.SDK.Scenarios;

namespace Zumel.Ads.SDK.Qurators;

/// <summary>
/// Turns the ad server's answers into the service's configuration: settings, reward limits and,
/// for each ad-unit type, the rule list its scenario works through. An answer that cannot be read
/// gives way to the rule sets kept in the local store.
/// </summary>
public sealed partial class Qurator
{
    public static Qurator? mc_this;

    /// <summary>Networks the rule sets have named, in the order they were first named; each is started once per run.</summary>
    public static List<AdNetworkInitStatus> ml_adNetworkInitStatus = [];

    public bool m_isInitDone;
    public Dictionary<EAdUnitType.E, List<ARule>> md_scenarioRulesAdType = [];

    readonly IAdsGet m_settings;

    Qurator(IAdsGet settings) => m_settings = settings;

    public static Qurator? _get => mc_this;

    public bool _isInitDone => m_isInitDone;

    public static Qurator Create(IAdsGet _settings) => mc_this ??= new Qurator(_settings);

    /// <summary>Receiver of an init answer; the extra object is the boxed ad-unit type.</summary>
    public void OnInit(string _json, object? _object) => OnInit(_object is EAdUnitType.E type ? type : EAdUnitType.E._SELECT, _json);

    public void OnInit(EAdUnitType.E _type, string _json)
    {
        TQurator_Init? init = null;
        if (_json.Length > 0)
        {
            m_isInitDone = CuratorJson.TryRead(_json, CuratorRecords.Init, out init, out _);
            if (init is not null) Apply(init);
        }
        var store = dbLocal._get!;
        Main._get?.AddUrlDomins(store._domenUrlClick, store._domenUrlImage, store._domenUrlVideo);
        ThreadTimer._get?.SetSessionPeriod(store._sessionPeriod);
        // A readable init answer carries its queues; anything else is read again as a scenario answer.
        if (init?.Q is not null) Build(_type, Retained(init));
        else ParseScenarioNew(_type, _json, false);
    }

    void Apply(TQurator_Init init)
    {
        if (init.E!.Length > 0) return;
        ApplyReward(init.R!);
        var global = init.G!;
        var store = dbLocal._get!;
        store._sessionPeriod = global.SessionPeriod;
        if (!string.IsNullOrEmpty(global.RD)) store._domenUrlClick = global.RD;
        if (!string.IsNullOrEmpty(global.P)) store._domenUrlImage = global.P;
        if (!string.IsNullOrEmpty(global.V)) store._domenUrlVideo = global.V;
        ScenarioGameTop.m_showTime = global.TopShowTime;
    }

    static void ApplyReward(TQurator_Reward reward)
    {
        if (!reward.I) dbLocal._get!.SetRewardData(reward.D, reward.S, reward.N);
    }

    /// <summary>Receiver of the reward event's answer.</summary>
    public void OnRewardData(string _json, object? _object)
    {
        if (_json.Length == 0)
        {
            NetRequest._get?.CrashError(nameof(Qurator), nameof(OnRewardData), "403", "_json.Length = 0");
            return;
        }
        if (CuratorJson.TryRead(_json, CuratorRecords.Reward, out var reward, out var failure)) ApplyReward(reward);
        else NetRequest._get?.CrashError(nameof(TQurator_Reward), "Parse", "401", failure);
    }

    public void OnScenarioGet(EAdUnitType.E _type, string _json, bool _isDefault) => ParseScenarioNew(_type, _json, _isDefault);

    /// <summary>Receiver of a scenario answer; the extra object is the boxed ad-unit type.</summary>
    public void OnScenarioGet(string _json, object? _object) =>
        ParseScenarioNew(_object is EAdUnitType.E type ? type : EAdUnitType.E._ERROR, _json, false);

    public void ParseScenarioNew(EAdUnitType.E _type, string _json, bool _isDefault) => Build(_type, ParseScenario(_type, _json, _isDefault));

    void Build(EAdUnitType.E type, List<TQueue> queues)
    {
        md_scenarioRulesAdType = [];
        foreach (var queue in queues)
        {
            if (queue.R is { Length: > 0 }) AddRules(queue);
        }
        ScenarioUpdate(type);
    }

    /// <summary>The queues of an answer whose types are in use; the stored rule sets when it cannot be read.</summary>
    public List<TQueue> ParseScenario(EAdUnitType.E _type, string _json, bool _isDefault)
    {
        if (CuratorJson.TryRead(_json, CuratorRecords.Scenario, out var read, out var failure) && read.Q is not null) return Retained(read);
        if (read is not null) failure = "the answer has no \"Q\"";
        return _isDefault ? Stored(_type) : FallBack(_type, _json, failure);
    }

    /// <summary>The queues of a readable answer whose types are in use; the server answers again, so a later missing answer is worth a line again.</summary>
    List<TQueue> Retained(TQurator_Scenario read)
    {
        m_missingLogged.Clear();
        var queues = new List<TQueue>();
        foreach (var queue in read.Q ?? [])
        {
            if (queue is not null && IsInUse((EAdUnitType.E)queue.A)) queues.Add(queue);
        }
        return queues;
    }

    List<TQueue> Stored(EAdUnitType.E type)
    {
        var queues = new List<TQueue>();
        switch (type)
        {
            case EAdUnitType.E._ALL:
                foreach (var each in UpdatedByAll) AddStored(each, queues);
                break;
            case >= EAdUnitType.E._BANNER and <= EAdUnitType.E._GAME_TOP:
                AddStored(type, queues);
                break;
        }
        return queues;
    }

    void AddStored(EAdUnitType.E type, List<TQueue> queues)
    {
        if (!IsInUse(type)) return;
        var json = dbLocal._get!.GetScenarioRules(type);
        if (CuratorJson.TryRead(json, CuratorRecords.Queue, out var queue, out var failure)) queues.Add(queue);
        else Main.ServiceLog?.Warning($"ZumelAds: the stored rule set of {EAdUnitType.GetEnumName(type)} is unreadable ({failure})");
    }

    bool IsInUse(EAdUnitType.E type) => type switch
    {
        EAdUnitType.E._BANNER => m_settings._bannerIsUse,
        EAdUnitType.E._INTERSTITIAL => m_settings._interstitialIsUse,
        EAdUnitType.E._REWARD => m_settings._rewardIsUse,
        EAdUnitType.E._GAME_TOP => m_settings._gameTopIsUse,
        _ => false,
    };

    static readonly EAdUnitType.E[] UpdatedByAll = [EAdUnitType.E._BANNER, EAdUnitType.E._INTERSTITIAL, EAdUnitType.E._REWARD, EAdUnitType.E._GAME_TOP];

    /// <summary>Starts the networks not yet started and gives the built rules to the scenarios of <paramref name="_type"/>, then lets them load.</summary>
    public void ScenarioUpdate(EAdUnitType.E _type)
    {
        foreach (var status in ml_adNetworkInitStatus)
        {
            if (status.m_status) continue;
            Main._get?.AddNetworkInit(status.me_adNetworkType);
            status.m_status = true;
        }
        ReadOnlySpan<EAdUnitType.E> types = _type switch
        {
            EAdUnitType.E._SELECT or EAdUnitType.E._ALL => UpdatedByAll,
            >= EAdUnitType.E._BANNER and <= EAdUnitType.E._GAME_TOP => [_type],
            _ => [],
        };
        var loadNext = new List<Action>(types.Length);
        foreach (var type in types)
        {
            if (md_scenarioRulesAdType.Remove(type, out var rules) && ScenarioOf(type) is { } scenario) loadNext.Add(scenario.SetScenario(rules));
        }
        foreach (var action in loadNext) action();
    }

    static Scenario? ScenarioOf(EAdUnitType.E type) => type switch
    {
        EAdUnitType.E._BANNER => ScenarioBanner._get,
        EAdUnitType.E._INTERSTITIAL => ScenarioInterstitial._get,
        EAdUnitType.E._REWARD => ScenarioReward._get,
        EAdUnitType.E._GAME_TOP => ScenarioGameTop._get,
        _ => null,
    };
}
