namespace Zumel.Ads.SDK.Scenarios;

/// <summary>A callback without arguments.</summary>
public delegate void AccountHandler();

/// <summary>What an ad unit tells its loader about the outcome of a load.</summary>
public interface IOnAdUnitLoader
{
    void SetLoadReady();

    /// <summary>True when a new load at the next lower price level was started; false when the ladder is used up.</summary>
    bool SetLoadFailed();
}
