using Playroom.Engine.Bridge;
using Playroom.Engine.Scene;
using Zumel.Ads.SDK.Scenarios;

namespace Zumel.Ads.SDK.Bridge;

/// <summary>
/// The bridge of one ad unit: it makes the plugin's object of the ad unit's type and network
/// ("ExampleBanner_ADMOB"), calls it by name and passes its events on unchanged to the ad unit.
/// Without a plugin for the class the calls are left out and no event ever comes.
/// </summary>
public sealed class ClientAdUnitType : IClientAdUnit, IOnClientAdUnit
{
    readonly NativeObject? mc_sdk;
    readonly IOnExampleAdUnit mi_onExampleAdUnit;

    /// <param name="gravity">Given to the plugin's constructor of the banner and the game-top strip; none for the full-screen types.</param>
    public ClientAdUnitType(World world, string className, IOnExampleAdUnit adUnit, EGravity? gravity)
    {
        mi_onExampleAdUnit = adUnit;
        var bridge = world.Bridge;
        if (!bridge.Has(className))
        {
            world.Log.Warning($"ZumelAds: no plugin offers the ad unit '{className}'; it never loads");
            return;
        }
        var callback = bridge.Callback<IOnClientAdUnit>(nameof(IOnExampleAdUnit), this);
        mc_sdk = gravity is { } g ? bridge.Create(className, callback, (int)g) : bridge.Create(className, callback);
    }

    /// <summary>The plugin class of a type ("ExampleBanner") and a network: "ExampleBanner_ADMOB".</summary>
    public static string ClassName(string typeBase, EAdNetworkType.E network) => typeBase + network.ToString();

    public void SetGravity(EGravity _gravity) => mc_sdk?.Call(nameof(SetGravity), (int)_gravity);

    public void Load(string _adUnitId, int _ruleId) => mc_sdk?.Call(nameof(Load), _adUnitId, _ruleId);

    public void Show(int _showTime) => mc_sdk?.Call(nameof(Show), _showTime);

    public void Hide() => mc_sdk?.Call(nameof(Hide));

    public void Destroy() => mc_sdk?.Call(nameof(Destroy));

    public void OnCrossData(int _ruleId, string _adId) => mi_onExampleAdUnit.OnCrossData(_ruleId, _adId);

    public void OnLoaded() => mi_onExampleAdUnit.OnLoaded();

    public void OnFailedToLoad(int _errorCode, string _message) => mi_onExampleAdUnit.OnFailedToLoad(_errorCode, _message);

    public void OnShowing() => mi_onExampleAdUnit.OnShowing();

    public void OnClicked() => mi_onExampleAdUnit.OnClicked();

    public void OnClickedGameList(string _adId) => mi_onExampleAdUnit.OnClickedGameList(_adId);

    public void OnClosed() => mi_onExampleAdUnit.OnClosed();

    public void OnDestroy() => mi_onExampleAdUnit.OnDestroy();

    public void OnRewarded() => mi_onExampleAdUnit.OnRewarded();

    /// <summary>The data of every rule of the game-top strip, in order.</summary>
    public string[] GetBlockInfoGameTopAll() => ScenarioGameTop._get?.GetBlockInfoGameTopAll() ?? [];
}
