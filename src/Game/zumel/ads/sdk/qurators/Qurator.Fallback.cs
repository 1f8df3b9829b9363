using Zumel.Ads.SDK.Core;
using Zumel.Ads.SDK.Net;

namespace Zumel.Ads.SDK.Qurators;

// What the log says when an answer gives way to the stored rule sets: what is used instead, as it is.
public sealed partial class Qurator
{
    /// <summary>Types whose missing answer has been logged since the last answer that could be read; a long outage is one line per type.</summary>
    readonly HashSet<EAdUnitType.E> m_missingLogged = [];

    /// <summary>The stored rule sets for an answer that cannot be used, with its crash warning and one log line saying what follows.</summary>
    List<TQueue> FallBack(EAdUnitType.E type, string json, string failure)
    {
        var name = EAdUnitType.GetEnumName(type);
        NetRequest._get?.CrashWarn(nameof(TQurator_Scenario), "ParseScenario : " + name, "402", failure + " :: _json.count = " + json.Length);
        var stored = Stored(type);
        var answer = type == EAdUnitType.E._SELECT ? "answer to the first init" : "scenario answer for " + name;
        if (json.Length > 0) Main.ServiceLog?.Warning($"ZumelAds: the {answer} is unreadable ({failure}); {WhatIsUsed(type, stored)}");
        else if (m_missingLogged.Add(type)) Main.ServiceLog?.Warning($"ZumelAds: no {answer} came; {WhatIsUsed(type, stored)}");
        return stored;
    }

    static string WhatIsUsed(EAdUnitType.E type, List<TQueue> stored)
    {
        if (stored.Count == 0) return type == EAdUnitType.E._SELECT ? "no scenario gets rules, so no ad loads in this run" : "no rules follow";
        var store = dbLocal._get!;
        var types = stored.ConvertAll(queue => (EAdUnitType.E)queue.A);
        var builtIn = types.TrueForAll(t => store.GetScenarioRules(t) == DefaultRuleSets.Of(t));
        return $"the {(builtIn ? "built-in default" : "stored")} rules of {string.Join(", ", types.ConvertAll(EAdUnitType.GetEnumName))} are used";
    }
}
