using Playroom.Engine.Bridge;

namespace Playroom.Desktop.Ads;

/// <summary>
/// One ad unit object the game made through the bridge ("ExampleBanner_ADMOB", ...): it loads an ad
/// from its network (after the network's latency), shows it on the plugin's surface and tells the
/// game's "IOnExampleAdUnit" callback every step. House ads name their creative (OnCrossData) before
/// they report loaded. A full-screen ad is used once: after it closes the game loads the next.
/// </summary>
internal sealed class AdUnit : INativeObject, IFrameTicking
{
    enum State
    {
        Idle,
        Loading,
        Ready,
        Showing,
    }

    readonly AdsPlugin _plugin;
    readonly NativeCallback _callback;
    readonly List<AdCreative> _others = new(2);
    State _state;
    AdGravity _gravity;
    float _loadLeft;
    LoadOutcome _outcome;
    int _ruleId;
    AdCreative? _creative;
    AdView? _view;

    AdUnit(AdsPlugin plugin, AdKind kind, AdNetwork network, NativeCallback callback, AdGravity gravity)
    {
        _plugin = plugin;
        Kind = kind;
        Network = network;
        _callback = callback;
        _gravity = gravity;
    }

    public AdKind Kind { get; }

    public AdNetwork Network { get; }

    public string ClassName => AdKinds.ClassName(Kind, Network);

    /// <summary>Its ad is on screen.</summary>
    public bool IsShowing => _state == State.Showing;

    public bool IsLoading => _state == State.Loading;

    /// <summary>Banners and the strip take (callback, gravity); full-screen kinds take (callback).</summary>
    public static AdUnit Create(AdsPlugin plugin, AdKind kind, AdNetwork network, object?[] arguments)
    {
        var fullScreen = AdKinds.IsFullScreen(kind);
        NativeArguments.Expect(arguments, fullScreen ? 1 : 2, "the constructor");
        var callback = NativeArguments.Of<NativeCallback>(arguments, 0);
        var gravity = fullScreen ? AdGravity.Bottom : AdGravities.From(NativeArguments.Int(arguments, 1));
        return new AdUnit(plugin, kind, network, callback, gravity);
    }

    public object? Call(string method, object?[] arguments)
    {
        switch (method)
        {
            case "SetGravity":
                NativeArguments.Expect(arguments, 1, method);
                SetGravity(AdGravities.From(NativeArguments.Int(arguments, 0)));
                break;
            case "Load":
                NativeArguments.Expect(arguments, 2, method);
                Load(NativeArguments.Text(arguments, 0), NativeArguments.Int(arguments, 1));
                break;
            case "Show":
                Show();
                break;
            case "Hide":
                TakeDown(_state == State.Showing ? State.Ready : _state);
                break;
            case "Destroy":
                TakeDown(State.Idle);
                _creative = null;
                break;
            default:
                _plugin.WarnOnce(ClassName + "." + method, $"Ads plugin: {ClassName} has no method '{method}'; the call is left out");
                break;
        }
        return null;
    }

    public void Tick(float deltaTime)
    {
        if (_state != State.Loading) return;
        _loadLeft -= deltaTime;
        // An ad whose picture is still being read is not loaded yet, as on a slow network.
        if (_loadLeft <= 0f && _plugin.Supply.IsReady(_outcome)) FinishLoad();
    }

    void SetGravity(AdGravity gravity)
    {
        _gravity = gravity;
        if (_view is BannerView banner) banner.Gravity = gravity;
        else if (_view is GameTopView strip) strip.Gravity = gravity;
    }

    void Load(string data, int ruleOrPrice)
    {
        TakeDown(State.Idle);
        if (Kind == AdKind.GameTop) _plugin.LearnGameTopRules(_callback);
        _ruleId = ruleOrPrice;
        _outcome = _plugin.Supply.Decide(Network, data, ruleOrPrice);
        _loadLeft = _outcome.Delay;
        _state = State.Loading;
    }

    void FinishLoad()
    {
        _creative = _plugin.Supply.Finished(_outcome);
        if (_creative is null)
        {
            _state = State.Idle;
            _callback.Invoke("OnFailedToLoad", _outcome.ErrorCode, _outcome.Message);
            return;
        }
        // Ready before the game hears of it: it may show the ad from inside its answer.
        _state = State.Ready;
        if (AdNetworks.IsHouse(Network)) _callback.Invoke("OnCrossData", _ruleId, _creative.AdId);
        _callback.Invoke("OnLoaded");
    }

    void Show()
    {
        if (_state == State.Showing) return;
        if (_state != State.Ready || _creative is null)
        {
            _plugin.WarnOnce(ClassName + ".Show", $"Ads plugin: {ClassName} was asked to show with no ad loaded; nothing is shown");
            return;
        }
        _view ??= MakeView(_creative);
        _plugin.Surface.Show(_view);
        _state = State.Showing;
        _callback.Invoke("OnShowing");
    }

    AdView MakeView(AdCreative creative)
    {
        switch (Kind)
        {
            case AdKind.Banner:
                return new BannerView(creative, _plugin.Background, _plugin.Config.BannerHeight, Clicked) { Gravity = _gravity };
            case AdKind.GameTop:
                _plugin.OtherGames(creative.AdId, _others);
                return new GameTopView(creative, _others, Clicked, ListClicked) { Gravity = _gravity };
            case AdKind.Interstitial:
                return new InterstitialView(creative, _plugin.Config.InterstitialCloseAfterSeconds, Clicked, Closed);
            default:
                return new RewardView(creative, _plugin.Config.RewardSeconds, Clicked, () => _callback.Invoke("OnRewarded"), Closed);
        }
    }

    /// <summary>Takes the ad off the screen; a shown ad forgets its view, so the next show starts afresh.</summary>
    void TakeDown(State next)
    {
        if (_view is not null) _plugin.Surface.Remove(_view);
        _view = null;
        _state = next;
    }

    void Clicked()
    {
        _callback.Invoke("OnClicked");
        if (_creative is { ClickAddress.Length: > 0 } creative) _plugin.Links.Open(creative.ClickAddress);
    }

    void ListClicked(AdCreative game)
    {
        _callback.Invoke("OnClickedGameList", game.AdId);
        if (game.ClickAddress.Length > 0) _plugin.Links.Open(game.ClickAddress);
    }

    /// <summary>A full-screen ad was closed: it is gone, and the plugin is done with it.</summary>
    void Closed()
    {
        TakeDown(State.Idle);
        _creative = null;
        _callback.Invoke("OnClosed");
        _callback.Invoke("OnDestroy");
    }
}
