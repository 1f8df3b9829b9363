namespace Zumel.Ads.SDK.Core;

/// <summary>The service's fixed numbers; the ad-server hosts are the app's configuration (<see cref="AdServerHosts"/>).</summary>
public static class BuildConfig
{
    /// <summary>Seconds a failed price level stays locked.</summary>
    public const int _MIN_REQUEST_PERIOD_ADUTIN = 89;

    /// <summary>Least seconds between two rule requests to the server.</summary>
    public const int _TIMER_TO_NEXT_LOAD_SCENARIO = 55;

    /// <summary>Least seconds between two re-reads of the stored rules.</summary>
    public const int _TIMER_TO_NEXT_LOAD_SCENARIO_LOCAL = 21;
}
