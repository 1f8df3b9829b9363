using Playroom.Engine.Platform;
using Playroom.Engine.Scene;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Bridge;
using Zumel.Ads.SDK.Core;
using Zumel.Ads.SDK.Net;
using Zumel.Ads.SDK.Scenarios;

namespace Zumel.Ads.AdUnits;

/// <summary>
/// The game-offer strip: never refused, loads with the rule's data and index, has no price ladder or
/// lock, reports its showing only with internet access and closes itself when clicked.
/// </summary>
public sealed class ExampleGameTop : ExampleStripAdUnit
{
    /// <summary>The game-top scenario's loader.</summary>
    public static IOnAdUnitLoader? mi_onAdUnitLoader;

    readonly IPlatform m_platform;

    public ExampleGameTop(World world, EAdNetworkType.E network, string[]? adUnitIds)
        : base(network, adUnitIds, self => Platform.GetIExampleAdUnitGameTop(world, self, network))
    {
        m_platform = world.Platform;
        mi_onAdUnitLoader = ScenarioGameTop._get?.mi_adUnitLoader as IOnAdUnitLoader;
    }

    protected override EAdUnitType.E AdUnitType => EAdUnitType.E._GAME_TOP;

    protected override ScenarioShownStrip? Strip => ScenarioGameTop._get;

    protected override IOnAdUnitLoader? Loader => mi_onAdUnitLoader;

    protected override bool IsRefused(int price) => false;

    protected override (string AdUnitId, int Second) LoadArguments(int price, int ruleId, string ruleData) => (ruleData, ruleId);

    protected override bool StartPeriod(int showTime) => ThreadTimer._get?.StartingTimerGameTop(showTime) ?? false;

    protected override int ShowArgument(int showTime) => showTime;

    protected override void OnPeriodShowing()
    {
        if (m_platform.Reachability != NetworkReachability.NotReachable) SendShowing();
    }

    /// <summary>Only game offers report failures (not network errors); the strip then moves to its next rule.</summary>
    public override void OnFailedToLoad(int _errorCode, string _message)
    {
        me_adUnitLoadStatus = EAdUnitLoadStatus._FAILED;
        if (_errorCode != NetworkErrorCode && me_adNetworkType == EAdNetworkType.E._GAME_OFFERS) SendLoadFailed(AdUnitType, _errorCode);
        LoadNext();
    }

    /// <summary>A click closes the strip and ends its period before it is reported.</summary>
    public override void OnClicked()
    {
        Strip?.Hide();
        ThreadTimer._get?.GameTopStoping();
        base.OnClicked();
    }

    public override void OnClickedGameList(string _adId) => NetRequest._get?.SendEventClick(me_adNetworkType, EAdUnitType.E._GAME_LIST, m_adUnitPrice, m_ruleId, _adId);
}
