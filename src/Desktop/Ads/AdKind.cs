namespace Playroom.Desktop.Ads;

/// <summary>The four kinds of ad unit the plugin offers.</summary>
public enum AdKind
{
    Banner,
    Interstitial,
    Reward,
    GameTop,
}

internal static class AdKinds
{
    public static readonly AdKind[] All = Enum.GetValues<AdKind>();

    /// <summary>The first part of the plugin's class name for this kind ("ExampleBanner_ADMOB").</summary>
    public static string ClassPrefix(AdKind kind) => kind switch
    {
        AdKind.Banner => "ExampleBanner",
        AdKind.Interstitial => "ExampleInterstitial",
        AdKind.Reward => "ExampleReward",
        _ => "ExampleGameTop",
    };

    public static string ClassName(AdKind kind, AdNetwork network) => ClassPrefix(kind) + "_" + AdNetworks.Name(network);

    /// <summary>Full-screen kinds take every touch while they are up; the others sit beside the game.</summary>
    public static bool IsFullScreen(AdKind kind) => kind is AdKind.Interstitial or AdKind.Reward;
}
