using System.Collections;
using Playroom.Engine.Routines;
using Zumel.Ads.SDK.Bridge;
using Zumel.Ads.SDK.Net;
using Zumel.Ads.SDK.Qurators;

namespace Zumel.Ads.SDK.Scenarios;

/// <summary>
/// What one ad-unit type loads and shows: the curator's rule list (the first rule is the current
/// one), one ad unit per network and the loader that loads the current rule's ad. Rules are used up
/// by their showings; an empty list asks the server (at most every 55 s) or the store (every 21 s)
/// for new rules and otherwise waits.
/// </summary>
public abstract class Scenario
{
    /// <summary>A server request may follow the last one after 55 s or more, a store re-read after 21 s or more.</summary>
    const long ServerSpacing = 54, StoreSpacing = 20;

    public readonly Action AC_RunLoadNextAdUnit;
    public long m_timeLastScenarioGet;
    public long m_timeLastScenarioGetLocal = -22;
    public Routine? m_threadScenarioLoadNext;
    /// <summary>Seconds left of the running wait for new rules.</summary>
    public float m_waitSecondsLeft;
    public EAdUnitType.E me_adUnitType = EAdUnitType.E._ERROR;
    public List<ARule>? ml_listRules;
    public readonly Dictionary<EAdNetworkType.E, IExampleAdUnit> md_adUnitExample = [];
    public IAdUnitLoader mi_adUnitLoader;
    public DL_CreateAdUnit m_createAdUnit;
    public bool m_isSend = true;
    /// <summary>The local clock in seconds; replaceable so waits can be checked without real time.</summary>
    public Func<long> m_clock = ReturnCurrentSeconds;

    protected Scenario(EAdUnitType.E type, IAdUnitLoader loader, DL_CreateAdUnit createAdUnit)
    {
        me_adUnitType = type;
        mi_adUnitLoader = loader;
        m_createAdUnit = createAdUnit;
        AC_RunLoadNextAdUnit = RunLoadNextAdUnit;
    }

    /// <summary>Ad units of the game-top strip are made without ids.</summary>
    protected virtual bool UsesAdUnitIds => true;

    /// <summary>Whether a load shows its ad as soon as it is ready.</summary>
    protected virtual bool ShowOnLoad => false;

    /// <summary>Takes the rules in order, makes an ad unit for each new network, and gives back the action that loads the next ad.</summary>
    public virtual Action SetScenario(List<ARule> _rules)
    {
        (ml_listRules ??= []).Clear();
        mi_adUnitLoader.Clear();
        var data = Main._get?._adUnitsData;
        foreach (var rule in _rules)
        {
            ml_listRules.Add(rule);
            var network = rule.GetAdNetworkType();
            if (md_adUnitExample.ContainsKey(network) || !AdUnitIds.TryGet(data, network, me_adUnitType, out var ids)) continue;
            if (CreateTemplateAdUnit(network, UsesAdUnitIds ? ids : null) is { } adUnit) md_adUnitExample[network] = adUnit;
        }
        return AC_RunLoadNextAdUnit;
    }

    public virtual IExampleAdUnit? CreateTemplateAdUnit(EAdNetworkType.E _network, string[]? _ids) => m_createAdUnit(me_adUnitType, _network, _ids);

    /// <summary>Loads the ad of the first rule that has showings left and an ad unit; rules without either are dropped.</summary>
    public virtual void RunLoadNextAdUnit()
    {
        if (ml_listRules is not { } rules) return;
        while (rules.Count > 0)
        {
            var rule = rules[0];
            if (rule.IsHaveSomethingToShow() && md_adUnitExample.TryGetValue(rule.GetAdNetworkType(), out var adUnit))
            {
                mi_adUnitLoader.SetAdUnit(adUnit);
                mi_adUnitLoader.RunLoader(ShowOnLoad, (int)rule.GetAdUnitPrice(), rule.GetRuleId(), rule.GetShowTime(), rule.GetJson());
                return;
            }
            rules.RemoveAt(0);
        }
        GetNewScenario();
    }

    /// <summary>
    /// Counts a showing against the current rule. A real showing comes with price 99, so only
    /// limited rules count it; a load that failed at every allowed level comes with its price, so an
    /// unlimited rule gives way when it failed at its own least level.
    /// </summary>
    public virtual void OnShowing(int _price)
    {
        try
        {
            if (ml_listRules is not { Count: > 0 } rules) return;
            var rule = rules[0];
            var limit = rule.GetCountShowingLimit();
            if (limit >= 0)
            {
                rule.m_countShowingValue++;
                if (limit == 0 || rule.m_countShowingValue >= limit) rules.RemoveAt(0);
            }
            else if (rule.GetAdNetworkType() == EAdNetworkType.E._CROSS_PROMOTION || _price == (int)rule.GetAdUnitPrice())
            {
                rules.RemoveAt(0);
            }
        }
        catch (Exception failure)
        {
            NetRequest._get?.CrashError(nameof(Scenario), "OnShowing: " + EAdUnitType.GetEnumName(me_adUnitType), "401", failure.Message);
        }
    }

    /// <summary>Shows the loaded ad; a failed show is reported once until a show succeeds again.</summary>
    public EAdUnitLoadStatus ShowFirstAvailableAdUnit()
    {
        var status = mi_adUnitLoader.ShowAdUnitReady();
        if (status == EAdUnitLoadStatus._READY) m_isSend = true;
        else if (status == EAdUnitLoadStatus._FAILED && m_isSend)
        {
            m_isSend = false;
            NetRequest._get?.SendEventShowingError(EAdNetworkType.E._CROSS_PROMOTION, 0, "not333", me_adUnitType, "_ShowFirstAvailableAdUnit");
        }
        return status;
    }

    /// <summary>Asks the server for new rules, or re-reads the stored ones, or waits until one of them is allowed again.</summary>
    public void GetNewScenario()
    {
        if (m_threadScenarioLoadNext is not null) return;
        var now = m_clock();
        if (now - m_timeLastScenarioGet > ServerSpacing)
        {
            m_timeLastScenarioGet = now;
            if (Qurator._get is not { } curator || NetRequest._get is not { } net) return;
            if (curator._isInitDone) net.QuratorScenarioGet((json, _) => curator.ParseScenarioNew(me_adUnitType, json, false), me_adUnitType, true);
            else net.QuratorInit(curator.OnInit, me_adUnitType, "", true);
        }
        else if (now - m_timeLastScenarioGetLocal > StoreSpacing)
        {
            m_timeLastScenarioGetLocal = now;
            Qurator._get?.ParseScenarioNew(me_adUnitType, "", true);
        }
        else
        {
            var wait = Math.Min(m_timeLastScenarioGetLocal + StoreSpacing + 1, m_timeLastScenarioGet + ServerSpacing + 1) - now + 1;
            Main.ServiceLog?.Error("--->> GetNewScenario: " + EAdUnitType.GetEnumName(me_adUnitType) + " WAIT");
            if (Main.ServiceComponent is { } host) m_threadScenarioLoadNext = host.StartRoutine(IEWaitingLoadNextScenario(wait));
        }
    }

    /// <summary>Counts the wait down by each frame's time, then asks again.</summary>
    public virtual IEnumerator IEWaitingLoadNextScenario(float _seconds)
    {
        m_waitSecondsLeft = _seconds;
        while (m_waitSecondsLeft > 0)
        {
            yield return null;
            m_waitSecondsLeft -= Main.ServiceComponent?.SceneObject.World.Time.DeltaTime ?? m_waitSecondsLeft;
        }
        m_threadScenarioLoadNext = null;
        GetNewScenario();
    }

    /// <summary>Whole seconds since 1970-01-01 UTC.</summary>
    public static int GetUnixTimeStamp() => (int)Now.ToUnixTimeSeconds();

    /// <summary>Seconds since the start of year 1 on the local clock.</summary>
    public static long ReturnCurrentSeconds() => Now.LocalDateTime.Ticks / 10_000_000;

    // The calendar as the service's world sees it (simulated minutes pass in a headless run), else the wall clock.
#pragma warning disable RS0030 // the service's day counts follow the calendar even before it has a world
    static DateTimeOffset Now => Main.ServiceComponent?.World.Time.Now ?? DateTimeOffset.Now;
#pragma warning restore RS0030
}
