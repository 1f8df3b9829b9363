namespace Zumel.Ads.SDK.Bridge;

/// <summary>One ad unit of one type and network, as the loader drives it.</summary>
public interface IExampleAdUnit
{
    void SetGravity(EGravity _gravity);
    void Load(bool _isLoadedAndShowing, int _price, int _ruleId, string _ruleJson);
    bool IsReady();
    bool Show(int _showTime);
    void Hide();
    void Destroy();
}

/// <summary>Makes the ad unit of one type for one network; the ids are low, medium, high (none for the maker's own networks).</summary>
public delegate IExampleAdUnit? DL_CreateAdUnit(EAdUnitType.E _type, EAdNetworkType.E _network, string[]? _ids);
