namespace Zumel.Ads;

/// <summary>Told once the ads service is ready for use: created, and the plugin has reported the device's client id.</summary>
public interface IOnZumelAdsCreate
{
    void Done();
}
