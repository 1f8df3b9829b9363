namespace Zumel.Ads.SDK;

/// <summary>The store and site addresses the facade opens.</summary>
public static class StoreAddresses
{
    const string AppGalleryPath = "/marketshare/app/C";

    /// <summary>The app's own store page.</summary>
    public static string RateApp(EStoreType store, string packageName, string appGalleryHost) =>
        store == EStoreType._HUAWEI ? appGalleryHost + AppGalleryPath + packageName : "market://details?id=" + packageName;

    /// <summary>The publisher's other games (the name escaped: it may hold spaces).</summary>
    public static string MoreGames(EStoreType store, string developerName, string packageName, string appGalleryHost) =>
        store == EStoreType._GOOGLE_PLAY ? "market://search?q=pub:" + Uri.EscapeDataString(developerName) : appGalleryHost + AppGalleryPath + packageName;

    public static string Site(string urlYourSite, string packageName) => urlYourSite + "/game/" + packageName;
}
