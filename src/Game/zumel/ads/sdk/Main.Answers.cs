/*
 * Turns the plugin's answers into the service's next steps. The client id answer starts the work:
 * on the main thread it fills in the device info, reports the service as created, sends the first
 * curator init and then handles the install referrer. Main.Create must have run before that,
 * because the settings, store and device singletons it made are used here. The delegates left
 * pending by RateApp and CheckPermissionCamera are taken and cleared here.
 */
using Zumel.Ads.SDK.Core;
using Zumel.Ads.SDK.Net;
using Zumel.Ads.SDK.Qurators;

namespace Zumel.Ads.SDK;

// The plugin's answers. Those that may come from another thread and start the service's work are
// handed to the main thread with their arguments.
public sealed partial class Main
{
    public void OnGetClientID(int _clientType, string _clientId, string _operating_system_version, string _bundle_code) =>
        m_ads.World.MainThread.Enqueue(() => OnReady(_clientType, _clientId, _operating_system_version, _bundle_code));

    /// <summary>
    /// The device info is filled first because SetDevInfo reads the client id and the other values
    /// back from it for the plugin.
    /// </summary>
    void OnReady(int clientType, string clientId, string osVersion, string bundleCode)
    {
        var device = DevInfo._get!;
        device.OnCreate(clientType, clientId, osVersion, bundleCode);
        SetDevInfo(device);
        if (mi_onZumelAdsCreate is { } created)
        {
            // Cleared before the call, so a repeated client id answer does not report Done twice.
            mi_onZumelAdsCreate = null;
            created.Done();
        }
        Starting();
        GetInstallRefferer();
    }

    void SetDevInfo(IDevInfo d) =>
        mi_client.SetDevInfo(d._PACKAGE_NAME, d._SDK_VERSION_FULL, d._OPERATING_SYSTEM, d._SCREEN_HEIGHT, d._SCREEN_WIDTH, d._SCREEN_ORIENTATION,
            d._CLIENT_ID, d._CLIENT_TYPE, d._DEVICE_LANGUAGE, d._MAKE, d._MODEL, m_ads.m_hosts.Crash);

    /// <summary>The curator's first init, for the ad types in use ("0,1,2,3" at most).</summary>
    void Starting()
    {
        var settings = mi_adsGet!;
        var list = AdTypeList(settings._bannerIsUse, settings._interstitialIsUse, settings._rewardIsUse, settings._gameTopIsUse);
        NetRequest._get!.QuratorInit(Qurator._get!.OnInit, EAdUnitType.E._SELECT, list, true);
    }

    /// <summary>
    /// Each type in use adds its digit and a comma, and the last comma is cut: banner and reward
    /// give "0,2," and then "0,2". With no type in use the list stays empty and nothing is cut.
    /// </summary>
    public static string AdTypeList(bool banner, bool interstitial, bool reward, bool gameTop)
    {
        var list = (banner ? "0," : "") + (interstitial ? "1," : "") + (reward ? "2," : "") + (gameTop ? "3," : "");
        return list.Length > 0 ? list[..^1] : list;
    }

    /// <summary>On the first start the plugin is asked for the install referrer; later an install report the server has not taken is sent again.</summary>
    void GetInstallRefferer()
    {
        var store = dbLocal._get!;
        if (store._firstStart)
        {
            store.MarkInstallNotReported();
            mi_client.GetInstallRefferer((int)m_ads.me_storeType);
        }
        else if (store._isInstallNotReported)
        {
            // Goes through the same path as a fresh answer, with the stored referrer in place of
            // the plugin's.
            OnGetInstallRefferer(store._installRefferer);
        }
    }

    public void OnGetInstallRefferer(string _installRefferer)
    {
        dbLocal._get!._installRefferer = _installRefferer;
        NetRequest._get?.OnInstallRefferer(_installRefferer);
    }

    public void OnSetVideoVolume(int _videoVolume) => dbLocal._get!._videoVolume = _videoVolume;

    public void OnRateApp(int _rateResult) => m_ads.World.MainThread.Enqueue(() => OnRated(_rateResult));

    void OnRated(int result)
    {
        // Ends the pause that RateApp began when it opened the dialog.
        if (ThreadTimer._get is { } timer) timer.m_isAppPause = false;
        var answered = mDL_onRateApp;
        // Cleared before the delegate runs, so that its code does not find the old request still
        // pending.
        mDL_onRateApp = null;
        answered?.Invoke((EButtonResponse)result);
        NetRequest._get?.SendRateAppResult(TRate.Parse, result);
    }

    public void OnCheckPermissionCamera(int _buttonResponse)
    {
        var answered = mDL_onCheckPermissionCamera;
        mDL_onCheckPermissionCamera = null;
        answered?.Invoke((EButtonResponse)_buttonResponse);
    }

    public void OnAppTryQuit(int _buttonResponse) => m_ads.World.MainThread.Enqueue(() =>
    {
        // An answer other than yes leaves the app running.
        if (_buttonResponse == (int)EButtonResponse._YES) AppQuit();
    });

    public void OnCrashReport(string _crashDetails, string _messageError) => NetRequest._get?.SendCrashReport(_crashDetails, _messageError);
}
