/*
 * Implements the ads interface without any service behind it, so tests can check what the game
 * asked for. Commands go through Record, which lists them and passes them to the echo; queries
 * answer with fixed values and leave no entry. SceneRun installs an instance as ZumelAds.mi_ads
 * and echoes into the game's log. The callbacks passed in are never invoked.
 */
using Playroom.Engine.Rendering;
using Zumel.Ads.SDK;

namespace Playroom.Game.Tests.Menu;

/// <summary>The ads service as a list of what the game asked of it, in order, with the values it passed where they matter.</summary>
/// <param name="echo">Also told of each call, so that a test can see it in order with the game's log lines.</param>
internal sealed class RecordingAds(Action<string> echo) : IAds
{
    readonly List<string> _calls = [];

    /// <summary>
    /// A live view, not a copy: a reference taken earlier also shows later calls, so keep the count
    /// when comparing before and after.
    /// </summary>
    public IReadOnlyList<string> Calls => _calls;

    public EStoreType _eStoreType => EStoreType._GOOGLE_PLAY;

    public string _urlYourSite => "";

    /// <summary>
    /// The value is part of the entry, as in "BackgroundSet(True)"; tests match this text exactly.
    /// </summary>
    public void BackgroundSet(bool _isShow) => Record($"BackgroundSet({_isShow})");

    public void BackgroundSetColor(Color _color) => Record(nameof(BackgroundSetColor));

    public void BannerShow() => Record(nameof(BannerShow));

    public void BannerHide() => Record(nameof(BannerHide));

    public void BannerSetGravity(EGravity _gravity) => Record(nameof(BannerSetGravity));

    public float BannerGetHeight() => 0f;

    public void InterstitialSetPeriodShow(int _periodShow) => Record(nameof(InterstitialSetPeriodShow));

    /// <summary>
    /// Returns false and leaves the callback uncalled, so game code waiting for the close would
    /// wait for good.
    /// </summary>
    public bool InterstitialShow(DL_OnInterstitialClosed? _onClosed)
    {
        Record(nameof(InterstitialShow));
        return false;
    }

    public int RewardGetTimeToShowing() => 0;

    public bool RewardIsReady() => false;

    public void RewardShow(DL_OnRewardFinished? _onFinished, string _key, string _value) => Record(nameof(RewardShow));

    public void RewardShowIgnore(DL_OnRewardFinished? _onFinished, string _key, string _value) => Record(nameof(RewardShowIgnore));

    public void GameTopShow() => Record(nameof(GameTopShow));

    public void GameTopHide() => Record(nameof(GameTopHide));

    public void GameTopSetGravity(EGravity _gravity) => Record(nameof(GameTopSetGravity));

    public bool RateApp(DL_OnRateApp? _onRateApp)
    {
        Record(nameof(RateApp));
        return false;
    }

    public void RateAppGotoMarket() => Record(nameof(RateAppGotoMarket));

    public void OpenSite() => Record(nameof(OpenSite));

    public void MoreGames() => Record(nameof(MoreGames));

    public void SharedLink(string _title, string _link) => Record(nameof(SharedLink));

    public void SharedImage(string _titleOrUrl, string _imageName, string _imageType) => Record(nameof(SharedImage));

    public void CheckPermissionCamera(DL_OnCheckPermissionCamera? _onCheck) => Record(nameof(CheckPermissionCamera));

    /// <summary>
    /// Only recorded: nothing asks the player or quits, so the game carries on after it.
    /// </summary>
    public void AppQuitTry() => Record(nameof(AppQuitTry));

    public void AppQuit() => Record(nameof(AppQuit));

    void Record(string call)
    {
        // Listed before the echo runs, so an echo that reads Calls already finds this entry.
        _calls.Add(call);
        echo(call);
    }
}
