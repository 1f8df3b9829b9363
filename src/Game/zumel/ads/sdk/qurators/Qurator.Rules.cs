/*
 * Expands a queue's templates into the rule list for its ad-unit type. Build empties
 * md_scenarioRulesAdType, calls AddRules for the queues that have templates, then runs
 * ScenarioUpdate, which starts newly noted networks and takes the lists out. The network list is
 * static and outlasts a build, so its started marks carry over.
 */
using Zumel.Ads.SDK.Scenarios;

namespace Zumel.Ads.SDK.Qurators;

public sealed partial class Qurator
{
    /// <summary>Builds one queue's rules from its templates, keeping only what the app's network flags allow.</summary>
    void AddRules(TQueue queue)
    {
        var type = (EAdUnitType.E)queue.A;
        var rules = new List<ARule>();
        foreach (var template in queue.R!)
        {
            if (template is null) continue;
            if (type == EAdUnitType.E._GAME_TOP)
            {
                // Game-top templates skip the network and L checks below.
                if (m_settings._isGameOffers) rules.Add(new RuleGameTop(template));
                continue;
            }
            // The range check comes before the cast, which would accept any number.
            if (template.A is < 0 or > 8 || template.L == 0) continue;
            var network = (EAdNetworkType.E)template.A;
            if (network == EAdNetworkType.E._CROSS_PROMOTION)
            {
                if (m_settings._isCrossPromotion) AddCrossRules(template, rules);
            }
            else if (IsEnabled(network))
            {
                var rule = new RuleOther();
                rule.Set(network, template);
                rules.Add(rule);
            }
        }
        // With no entry, ScenarioUpdate leaves this type's scenario untouched.
        if (rules.Count == 0) return;
        // A later queue of the same type replaces this list.
        md_scenarioRulesAdType[type] = rules;
        foreach (var rule in rules) NoteNetwork(rule.me_adNetworkType);
    }

    /// <summary>
    /// Adds one rule per non-null block: three items with one null give two rules.
    /// </summary>
    static void AddCrossRules(TRules template, List<ARule> rules)
    {
        foreach (var block in template.B ?? [])
        {
            if (block is null) continue;
            var rule = new RuleCross();
            rule.Set(EAdNetworkType.E._CROSS_PROMOTION, template.U, template.S, CuratorJson.WriteBlock(block));
            rules.Add(rule);
        }
    }

    bool IsEnabled(EAdNetworkType.E network) => network switch
    {
        EAdNetworkType.E._EXCHANGE => m_settings._isExchange,
        EAdNetworkType.E._ZUMEL_ADVERTISING => m_settings._isZumelAdvertising,
        EAdNetworkType.E._ADMOB => m_settings._isAdmob,
        EAdNetworkType.E._FACEBOOK => m_settings._isFacebook,
        EAdNetworkType.E._UNITY_ADS => m_settings._isUnityAds,
        EAdNetworkType.E._HUADS => m_settings._isHuAds,
        EAdNetworkType.E._APPLOVIN => m_settings._isAppLovin,
        EAdNetworkType.E._IRON_SOURCE => m_settings._isIronSource,
        _ => false,
    };

    /// <summary>
    /// Keeps one entry per network, so AddNetworkInit isn't called again for a started one.
    /// </summary>
    static void NoteNetwork(EAdNetworkType.E network)
    {
        foreach (var status in ml_adNetworkInitStatus)
        {
            if (status.me_adNetworkType == network) return;
        }
        ml_adNetworkInitStatus.Add(new AdNetworkInitStatus(network));
    }
}
