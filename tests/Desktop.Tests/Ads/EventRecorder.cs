/*
 * Turns the plugin's callbacks into text in a single list, in the order they arrive, so tests can
 * compare whole sequences with plain strings. It implements both the ad unit's and the service's
 * interface, so one recorder type serves either. Tests compare these strings exactly, so a change
 * of format here breaks them.
 */
using Zumel.Ads.SDK.Bridge;

namespace Playroom.Desktop.Tests.Ads;

/// <summary>Writes down every call the plugin makes on the game's callback interfaces, as "Name" or "Name a,b".</summary>
public sealed class EventRecorder : IOnClientAdUnit, IOnClient
{
    readonly List<string> _events = [];

    /// <summary>
    /// A live view of the list: later callbacks appear in it, and Clear empties it for whoever
    /// holds it.
    /// </summary>
    public IReadOnlyList<string> Events => _events;

    /// <summary>The events without their arguments.</summary>
    public IEnumerable<string> Names => _events.Select(e => e.Split(' ')[0]);

    /// <summary>What GetBlockInfoGameTopAll answers.</summary>
    public string[] GameTopRules { get; set; } = [];

    /// <summary>
    /// PluginWorld.Loaded calls this after loading, so a test's list starts with what follows
    /// OnLoaded.
    /// </summary>
    public void Clear() => _events.Clear();

    public void OnCrossData(int ruleId, string adId) => _events.Add($"OnCrossData {ruleId},{adId}");
    public void OnLoaded() => _events.Add("OnLoaded");
    /// <summary>
    /// Code 3 with "no fill" is written as "OnFailedToLoad 3,no fill"; Names cuts at the first
    /// space and gives "OnFailedToLoad".
    /// </summary>
    public void OnFailedToLoad(int errorCode, string message) => _events.Add($"OnFailedToLoad {errorCode},{message}");
    public void OnShowing() => _events.Add("OnShowing");
    public void OnClicked() => _events.Add("OnClicked");
    public void OnClickedGameList(string adId) => _events.Add($"OnClickedGameList {adId}");
    public void OnClosed() => _events.Add("OnClosed");
    public void OnDestroy() => _events.Add("OnDestroy");
    public void OnRewarded() => _events.Add("OnRewarded");
    /// <summary>
    /// Answers with the preset rules and adds nothing to the list.
    /// </summary>
    public string[] GetBlockInfoGameTopAll() => GameTopRules;

    /// <summary>
    /// The OS version and bundle code are left out of the text.
    /// </summary>
    public void OnGetClientID(int clientType, string clientId, string osVersion, string bundleCode) => _events.Add($"OnGetClientID {clientType},{clientId}");
    public void OnGetInstallRefferer(string referrer) => _events.Add($"OnGetInstallRefferer {referrer}");
    public void OnSetVideoVolume(int volume) => _events.Add($"OnSetVideoVolume {volume}");
    public void OnRateApp(int response) => _events.Add($"OnRateApp {response}");
    public void OnCheckPermissionCamera(int response) => _events.Add($"OnCheckPermissionCamera {response}");
    public void OnAppTryQuit(int response) => _events.Add($"OnAppTryQuit {response}");
    public void OnCrashReport(string details, string message) => _events.Add($"OnCrashReport {details},{message}");
}
