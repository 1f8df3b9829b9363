using Playroom.Engine.Scene;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Bridge;
using Zumel.Ads.SDK.Net;
using Zumel.Ads.SDK.Qurators;
using Zumel.Ads.SDK.Scenarios;

namespace Zumel.Ads.AdUnits;

/// <summary>A rewarded video: it reports the reward, whose answer updates the daily limits, and tells the caller on closing whether the video was finished.</summary>
public sealed class ExampleReward : ExampleFullScreenAdUnit
{
    /// <summary>The reward scenario's loader.</summary>
    public static IOnAdUnitLoader? mi_onAdUnitLoader;

    public bool m_isRewardFinished;

    public ExampleReward(World world, EAdNetworkType.E network, string[]? adUnitIds)
        : base(network, adUnitIds, self => Platform.GetIExampleAdUnitReward(world, self, network)) =>
        mi_onAdUnitLoader = ScenarioReward._get?.mi_adUnitLoader as IOnAdUnitLoader;

    protected override EAdUnitType.E AdUnitType => EAdUnitType.E._REWARD;

    protected override Scenario? OwnScenario => ScenarioReward._get;

    protected override IOnAdUnitLoader? Loader => mi_onAdUnitLoader;

    /// <summary>The maker's own networks also report the load.</summary>
    public override void OnLoaded()
    {
        m_isRewardFinished = false;
        base.OnLoaded();
        if (!IsOutsideNetwork) NetRequest._get?.SendEventLoaded(me_adNetworkType, AdUnitType, m_adUnitPrice, m_zumelAdId);
    }

    public override void OnClosed()
    {
        base.OnClosed();
        ScenarioReward._get?.OnRewardFinished(m_isRewardFinished);
    }

    public override void OnDestroy()
    {
        m_isRewardFinished = false;
        LoadNext();
    }

    public override void OnRewarded()
    {
        m_isRewardFinished = true;
        var curator = Qurator._get;
        NetRequest._get?.SendEventRewarded(curator is null ? null : curator.OnRewardData, me_adNetworkType, m_adUnitPrice, m_ruleId, m_zumelAdId,
            ScenarioReward._get?.m_isShowIgnorem ?? false);
    }
}
