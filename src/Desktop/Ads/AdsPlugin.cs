using Playroom.Engine.Bridge;
using Playroom.Engine.Logging;
using Playroom.Engine.Scene;
using Playroom.Engine.Threading;
using Zumel.Ads.SDK;

namespace Playroom.Desktop.Ads;

/// <summary>
/// The desktop's ads plugin: what the Android plugin is on a phone, reached by the ads service
/// through the engine's bridge under the same class names. <see cref="Install"/> registers the
/// service class "ZumelAds" and every ad-unit class (each kind with each network) and makes the
/// surface the ads are drawn on, which becomes the bridge's activity. It works the same without a
/// window: it draws through the render list, which only a window shows. Every chance it draws (loads,
/// the grown-ups' questions) comes from one generator seeded from its configuration.
/// </summary>
internal sealed class AdsPlugin
{
    public const string ServiceClass = "ZumelAds";

    readonly List<AdUnit> _units = [];
    readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    readonly HouseCatalogue _catalogue = new();
    object _bannerHeightBox = 0f;

    AdsPlugin(World world, AdsPluginConfig config, string dataFolder)
    {
        World = world;
        Config = config;
        var pictures = new PictureBook(world.Resources);
        pictures.ReadAhead();
        var random = new Random(config.Seed);
        Surface = AdsSurface.Create(world, pictures);
        Supply = new AdSupply(config, random, _catalogue, pictures, world.Log);
        Links = new AdLinkOpener(this, random);
        ClientIds = new ClientIdStore(dataFolder, world.Log);
    }

    public World World { get; }

    public Log Log => World.Log;

    public AdsPluginConfig Config { get; }

    public AdsSurface Surface { get; }

    public AdSupply Supply { get; }

    /// <summary>Where the addresses of tapped ads go.</summary>
    public AdLinkOpener Links { get; }

    public ClientIdStore ClientIds { get; }

    public BannerBackground Background { get; } = new();

    /// <summary>The window's clipboard while there is one; null headless.</summary>
    public IClipboard? Clipboard { get; set; }

    /// <summary>The service object the game made last (there is one per run).</summary>
    public ZumelAdsService? Service { get; private set; }

    /// <summary>Whether the app is for children: unless the service started the plugin for teens or adults.</summary>
    public bool IsForChildren => Service?.Start.ContentRating is not ((int)EContentRating._TEEN or (int)EContentRating._ADULT);

    /// <summary>The system language in the service's numbering, for questions the service asks without one.</summary>
    public int LanguageIndex => Zumel.Ads.SDK.Core.DeviceLanguage.Index(World.Platform.SystemLanguage);

    /// <summary>The name the compiling ahead of the plugin's and the ads service's code runs under in the world's <see cref="World.CompilesAhead"/>.</summary>
    const string CodeCompiledRun = "ads";

    /// <summary>
    /// Makes the plugin in <paramref name="world"/> and offers its classes on the world's bridge.
    /// Where frames run on the real clock (the store's loading is not deterministic) the plugin's
    /// and the ads service's code is compiled ahead on workers: the service's start and its first
    /// answer would otherwise compile them in the frames they come in.
    /// </summary>
    public static AdsPlugin Install(World world, AdsPluginConfig config, string dataFolder)
    {
        if (!world.Resources.DeterministicLoading) world.CompilesAhead.Start(CodeCompiledRun, () => CompileAhead.Start(AdsCode, AdsCodeWorkers));
        var plugin = new AdsPlugin(world, config, dataFolder);
        var bridge = world.Bridge;
        bridge.Activity = plugin.Surface;
        bridge.Register(ServiceClass, arguments =>
        {
            var service = ZumelAdsService.Create(plugin, arguments);
            plugin.Service = service;
            plugin.Surface.AddTicking(service);
            return service;
        });
        foreach (var kind in AdKinds.All)
        {
            foreach (var network in AdNetworks.All)
            {
                bridge.Register(AdKinds.ClassName(kind, network), arguments =>
                {
                    var unit = AdUnit.Create(plugin, kind, network, arguments);
                    plugin._units.Add(unit);
                    plugin.Surface.AddTicking(unit);
                    return unit;
                });
            }
        }
        return plugin;
    }

    /// <summary>Workers compiling the ads' code: it is wanted a few frames after start, when the service's first answer comes.</summary>
    const int AdsCodeWorkers = 2;

    static Type[] AdsCode() =>
    [
        .. typeof(AdsPlugin).Assembly.GetTypes().Where(type => type.Namespace == typeof(AdsPlugin).Namespace),
        .. typeof(Zumel.Ads.ZumelAds).Assembly.GetTypes().Where(type => type.Namespace?.StartsWith(typeof(Zumel.Ads.ZumelAds).Namespace!, StringComparison.Ordinal) == true),
    ];

    /// <summary>Ad units waiting for their network's answer.</summary>
    public int LoadingCount => _units.Count(unit => unit.IsLoading);

    /// <summary>The banner's height in screen pixels while one is up, else 0; boxed once per value, as the game may ask every frame.</summary>
    public object BannerHeightPixels()
    {
        var height = 0f;
        foreach (var unit in _units)
        {
            if (unit is { Kind: AdKind.Banner, IsShowing: true }) height = Config.BannerHeight * Surface.PixelsPerUnit;
        }
        if ((float)_bannerHeightBox != height) _bannerHeightBox = height;
        return _bannerHeightBox;
    }

    /// <summary>Learns the maker's games from every game-top rule the service holds.</summary>
    public void LearnGameTopRules(NativeCallback callback)
    {
        if (callback.Invoke("GetBlockInfoGameTopAll") is not string[] rules) return;
        foreach (var rule in rules)
        {
            if (HouseGame.FromGameTopRule(rule, out _) is { } game) Supply.Learn(game);
        }
    }

    /// <summary>A couple of known games other than <paramref name="adId"/>, for the strip's list.</summary>
    public void OtherGames(string adId, List<AdCreative> into)
    {
        var games = new List<HouseGame>(2);
        _catalogue.Others(adId, 2, games);
        into.Clear();
        foreach (var game in games) into.Add(Supply.Creative(game));
    }

    public void WarnOnce(string key, string text)
    {
        if (_warned.Add(key)) Log.Warning(text);
    }
}
