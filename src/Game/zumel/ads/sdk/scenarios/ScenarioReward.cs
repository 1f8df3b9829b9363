using Zumel.Ads.SDK.Core;

namespace Zumel.Ads.SDK.Scenarios;

public sealed class ScenarioReward() : Scenario(EAdUnitType.E._REWARD)
{
    public static ScenarioReward? mc_this;

    public static ScenarioReward? _get => mc_this;

    /// <summary>No rewarded video loads yet: the caller hears at once that none was shown.</summary>
    public void Show(DL_OnRewardFinished? _onFinished, bool _isShowIgnore, string _key, string _value) => _onFinished?.Invoke(false, _key, _value);

    public bool IsReady() => false;

    /// <summary>Seconds until the store's next-show time, never below 0.</summary>
    public int RewardGetTimeToShowing() => Math.Max(0, dbLocal._get?._isRewardTimeOk ?? 0);
}
