/*
 * Main implements these callbacks: client id, rating and quit answers are queued for the main
 * thread, while the others run on the thread that calls them.
 */
namespace Zumel.Ads.SDK;

/// <summary>The plugin's answers, which may arrive on any thread.</summary>
public interface IOnMain
{
    void OnGetClientID(int _clientType, string _clientId, string _operating_system_version, string _bundle_code);
    void OnGetInstallRefferer(string _installRefferer);
    void OnSetVideoVolume(int _videoVolume);
    void OnRateApp(int _rateResult);
    void OnCheckPermissionCamera(int _buttonResponse);
    void OnAppTryQuit(int _buttonResponse);
    void OnCrashReport(string _crashDetails, string _messageError);
}
