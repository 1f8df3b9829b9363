using Zumel.Ads.SDK.Bridge;
using Zumel.Ads.SDK.Core;

namespace Zumel.Ads.SDK.Scenarios;

public sealed class ScenarioReward(IAdUnitLoader loader, DL_CreateAdUnit createAdUnit) : Scenario(EAdUnitType.E._REWARD, loader, createAdUnit)
{
    public static ScenarioReward? mc_this;

    public bool m_isShowIgnorem;
    public DL_OnRewardFinished? mDl_onRewardFinished;
    public string m_key = "";
    public string m_value = "";

    public static ScenarioReward? _get => mc_this;

    /// <summary>Shows a ready rewarded video; the caller hears the result when it closes, or at once (false) when none can be shown.</summary>
    public void Show(DL_OnRewardFinished? _onFinished, bool _isShowIgnore, string _key, string _value)
    {
        if (Main._iAdsGet is not { _rewardIsUse: true })
        {
            _onFinished?.Invoke(false, _key, _value);
            return;
        }
        mDl_onRewardFinished = _onFinished;
        m_key = _key;
        m_value = _value;
        m_isShowIgnorem = _isShowIgnore;
        if ((_isShowIgnore || (dbLocal._get?._isRewardAvailable ?? false)) && ShowFirstAvailableAdUnit() == EAdUnitLoadStatus._READY) return;
        OnRewardFinished(false);
    }

    /// <summary>The rewarded video has closed (finished or not).</summary>
    public void OnRewardFinished(bool _isFinished)
    {
        var finished = mDl_onRewardFinished;
        mDl_onRewardFinished = null;
        finished?.Invoke(_isFinished, m_key, m_value);
    }

    public bool IsReady() => mi_adUnitLoader.IsReady();

    /// <summary>Seconds until the store's next-show time, never below 0.</summary>
    public int RewardGetTimeToShowing() => Math.Max(0, dbLocal._get?._isRewardTimeOk ?? 0);
}
