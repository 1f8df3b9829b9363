using System.Globalization;
using Playroom.Engine.Bridge;
using Zumel.Ads.SDK;

namespace Playroom.Ads.Tests.Support;

/// <summary>
/// A recording stand-in for the native ads plugin, registered on a world's bridge: the service
/// object "ZumelAds" and every ad-unit class ("ExampleBanner_ADMOB", ...). Calls are kept as "Name"
/// or "Name:argument,argument"; the client id is answered at once, the install referrer with
/// <see cref="Referrer"/> ("utm_source=tests" unless the test says otherwise); every other answer and every ad-unit event is fired by the test.
/// </summary>
public sealed class FakePlugin
{
    static readonly string[] TypeBases = ["ExampleBanner", "ExampleInterstitial", "ExampleReward", "ExampleGameTop"];

    public const string InstallReferrer = "utm_source=tests";

    public FakePlugin(NativeBridge bridge)
    {
        bridge.Register("ZumelAds", args => new Service(this, args));
        foreach (var type in TypeBases)
        {
            foreach (var network in Enum.GetValues<EAdNetworkType.E>().Where(n => n != EAdNetworkType.E._ERROR))
            {
                var className = type + network;
                bridge.Register(className, args => Remember(new AdUnitObject(className, args)));
            }
        }
    }

    public string ClientId { get; } = Guid.NewGuid().ToString("D");

    /// <summary>The install referrer the plugin answers with.</summary>
    public string Referrer { get; set; } = InstallReferrer;

    /// <summary>The calls to the service object.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>The constructor's arguments of the service object.</summary>
    public object?[] ServiceArguments { get; private set; } = [];

    public NativeCallback? Callback { get; private set; }

    public float BannerHeight { get; set; }

    /// <summary>Every ad-unit object made, in order.</summary>
    public List<AdUnitObject> AdUnits { get; } = [];

    /// <summary>The last ad-unit object made of the class.</summary>
    public AdUnitObject Unit(string className) => AdUnits.Last(u => u.ClassName == className);

    /// <summary>Answers as the plugin would ("OnRateApp", 2).</summary>
    public void Answer(string method, params object?[] arguments) => Callback!.Invoke(method, arguments);

    AdUnitObject Remember(AdUnitObject unit)
    {
        AdUnits.Add(unit);
        return unit;
    }

    public static string Record(string method, object?[] arguments) =>
        arguments.Length == 0 ? method : method + ":" + string.Join(",", arguments.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture)));

    sealed class Service : INativeObject
    {
        readonly FakePlugin _plugin;

        public Service(FakePlugin plugin, object?[] arguments)
        {
            _plugin = plugin;
            plugin.ServiceArguments = arguments;
            plugin.Callback = (NativeCallback)arguments[1]!;
        }

        public object? Call(string method, object?[] arguments)
        {
            _plugin.Calls.Add(Record(method, arguments));
            switch (method)
            {
                case "GetClientID":
                    _plugin.Answer("OnGetClientID", 0, _plugin.ClientId, "14", "7");
                    break;
                case "GetInstallRefferer":
                    _plugin.Answer("OnGetInstallRefferer", _plugin.Referrer);
                    break;
                case "BannerGetHeight":
                    return _plugin.BannerHeight;
            }
            return null;
        }
    }
}

/// <summary>One plugin ad unit: its calls ("Load:ca-app-pub-1/2,2", "Show:1") and a way to fire its events.</summary>
public sealed class AdUnitObject(string className, object?[] arguments) : INativeObject
{
    public string ClassName { get; } = className;

    /// <summary>The constructor's arguments after the callback (the gravity of banners and strips).</summary>
    public object?[] Arguments { get; } = arguments[1..];

    public NativeCallback Callback { get; } = (NativeCallback)arguments[0]!;

    public List<string> Calls { get; } = [];

    public object? Call(string method, object?[] arguments)
    {
        Calls.Add(FakePlugin.Record(method, arguments));
        return null;
    }

    public object? Fire(string evt, params object?[] arguments) => Callback.Invoke(evt, arguments);
}
