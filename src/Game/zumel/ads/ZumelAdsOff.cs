using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Zumel.Ads.SDK;

namespace Zumel.Ads;

/// <summary>
/// The ads service switched off, for replays and tests: nothing is shown, loaded or sent, so nothing
/// the run does waits on the network. Show requests answer "not shown" the way the service does when
/// it has nothing to show, questions answer no, and a request to leave the app leaves at once.
/// </summary>
public sealed class ZumelAdsOff(World world) : IAds
{
    public EStoreType _eStoreType => EStoreType._GOOGLE_PLAY;

    public string _urlYourSite => "";

    public void BackgroundSet(bool _isShow)
    {
    }

    public void BackgroundSetColor(Color _color)
    {
    }

    public void BannerShow()
    {
    }

    public void BannerHide()
    {
    }

    public void BannerSetGravity(EGravity _gravity)
    {
    }

    public float BannerGetHeight() => 0f;

    public void InterstitialSetPeriodShow(int _periodShow)
    {
    }

    public bool InterstitialShow(DL_OnInterstitialClosed? _onClosed) => false;

    public int RewardGetTimeToShowing() => 0;

    public bool RewardIsReady() => false;

    public void RewardShow(DL_OnRewardFinished? _onFinished, string _key, string _value) => _onFinished?.Invoke(false, _key, _value);

    public void RewardShowIgnore(DL_OnRewardFinished? _onFinished, string _key, string _value) => _onFinished?.Invoke(false, _key, _value);

    public void GameTopShow()
    {
    }

    public void GameTopHide()
    {
    }

    public void GameTopSetGravity(EGravity _gravity)
    {
    }

    public bool RateApp(DL_OnRateApp? _onRateApp) => false;

    public void RateAppGotoMarket()
    {
    }

    public void OpenSite()
    {
    }

    public void MoreGames()
    {
    }

    public void SharedLink(string _title, string _link)
    {
    }

    public void SharedImage(string _titleOrUrl, string _imageName, string _imageType)
    {
    }

    public void CheckPermissionCamera(DL_OnCheckPermissionCamera? _onCheck) => _onCheck?.Invoke(EButtonResponse._NO);

    public void AppQuitTry() => AppQuit();

    public void AppQuit() => world.Platform.Quit();
}
