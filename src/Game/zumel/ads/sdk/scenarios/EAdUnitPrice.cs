namespace Zumel.Ads.SDK.Scenarios;

/// <summary>Price levels of an ad load.</summary>
public enum EAdUnitPrice
{
    _ERROR = -99,
    _LOW = 0,
    _MEDIUM = 1,
    _HIGH = 2,
}
