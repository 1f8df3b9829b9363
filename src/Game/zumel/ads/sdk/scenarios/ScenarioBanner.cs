/*
 * Fits the shared show, hide and pause logic of the strip base to banners, adding only their
 * gravity setting and timer notice.
 */
using Zumel.Ads.SDK.Bridge;
using Zumel.Ads.SDK.Core;

namespace Zumel.Ads.SDK.Scenarios;

public sealed class ScenarioBanner(bool startAwake, IAdUnitLoader loader, DL_CreateAdUnit createAdUnit)
    : ScenarioShownStrip(EAdUnitType.E._BANNER, startAwake, loader, createAdUnit)
{
    public static ScenarioBanner? mc_this;

    public static ScenarioBanner? _get => mc_this;

    /// <summary>
    /// Read anew at each SetGravity call; BOTTOM applies while no ad settings exist.
    /// </summary>
    protected override EGravity CurrentGravity => Main._iAdsGet?._eBannerGravity ?? EGravity.BOTTOM;

    /// <summary>
    /// Hide calls this only when a banner was showing, before the loader hides it.
    /// </summary>
    protected override void TimerSetHide() => ThreadTimer._get?.BannerSetHide();
}
