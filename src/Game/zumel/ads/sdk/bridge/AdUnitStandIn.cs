namespace Zumel.Ads.SDK.Bridge;

/// <summary>
/// An ad unit for hosts without the native plugin: no network fills it, so it is never ready and
/// never shows; it only remembers how often it was asked to load.
/// </summary>
public sealed class AdUnitStandIn : IExampleAdUnit
{
    public int LoadCount { get; private set; }

    public static IExampleAdUnit Create(EAdUnitType.E _type, EAdNetworkType.E _network, string[]? _ids) => new AdUnitStandIn();

    public void SetGravity(EGravity _gravity)
    {
    }

    public void Load(bool _isLoadedAndShowing, int _price, int _ruleId, string _ruleJson) => LoadCount++;

    public bool IsReady() => false;

    public bool Show(int _showTime) => false;

    public void Hide()
    {
    }

    public void Destroy()
    {
    }
}
