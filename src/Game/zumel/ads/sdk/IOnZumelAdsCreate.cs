namespace Zumel.Ads.SDK;

/// <summary>Told once the ads service exists.</summary>
public interface IOnZumelAdsCreate
{
    void Done();
}
