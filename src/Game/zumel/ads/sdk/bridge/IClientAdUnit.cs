namespace Zumel.Ads.SDK.Bridge;

/// <summary>An ad unit's calls to its plugin object.</summary>
public interface IClientAdUnit
{
    void SetGravity(EGravity _gravity);

    /// <summary>The first argument is an ad-unit id or a rule's data, the second a rule id, a rule index or a price level, by network.</summary>
    void Load(string _adUnitId, int _ruleId);

    void Show(int _showTime);
    void Hide();
    void Destroy();
}
