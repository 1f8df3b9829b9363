namespace Zumel.Ads.SDK.Bridge;

/// <summary>What the plugin is started with, besides the credentials (which only a native plugin gets).</summary>
public readonly record struct PluginStart(bool IsTesting, EContentRating ContentRating, int VideoVolume, bool IsBackground, string ColorText);
