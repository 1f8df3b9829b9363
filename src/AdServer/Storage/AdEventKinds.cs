/*
 * Stored rows keep these strings as written, so changing one splits old events from new.
 */
namespace Playroom.AdServer.Storage;

/// <summary>Values of the "event" column of ad_events.</summary>
internal static class AdEventKinds
{
    public const string Loaded = "loaded";
    public const string LoadFailed = "load_failed";
    public const string Show = "show";
    public const string ShowError = "show_error";
    public const string Click = "click";
    /// <summary>
    /// RewardsSinceAsync matches this text when counting a device's rewards.
    /// </summary>
    public const string Reward = "reward";
}
