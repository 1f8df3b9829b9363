using Playroom.Engine.Scene;
using Zumel.Ads;

namespace Zumel.Setting;

/// <summary>
/// Pages of the maker's site, whose address the ads configuration gives. They open in the device's
/// browser through the platform, which opens only web, store and mail addresses; with no site
/// address configured nothing opens.
/// </summary>
internal static class SiteAddress
{
    public static void Open(World world, string page)
    {
        var site = ZumelAds.mi_ads?._urlYourSite ?? "";
        if (site.Length == 0)
        {
            world.Log.Info($"Settings: the ads configuration names no site address; '{page}' not opened");
            return;
        }
        world.Platform.OpenUrl(site + page);
    }
}
