namespace Zumel.Ads.SDK.Qurators;

/// <summary>A network that a rule set named, and whether the plugin has been told to start it.</summary>
public sealed class AdNetworkInitStatus(EAdNetworkType.E network)
{
    public readonly EAdNetworkType.E me_adNetworkType = network;
    public bool m_status;
}
