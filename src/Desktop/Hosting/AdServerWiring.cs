using Playroom.AdServer.Hosting;
using Playroom.Engine.Logging;
using Playroom.Engine.Scene;
using Playroom.Engine.Settings;
using Zumel.Ads;
using Zumel.Ads.SDK;

namespace Playroom.Desktop.Hosting;

/// <summary>
/// Points the ads service at its server: the one the app's "ZumelAds" configuration names (or the
/// environment), else the development ad server started inside the app on 127.0.0.1, with its sample
/// configuration and a database in the data folder. Never logs the token or the authentication query.
/// </summary>
internal sealed class AdServerWiring : IAsyncDisposable
{
    public const string DatabaseName = "adserver.db";

    AdServerHost? _embedded;

    public Uri? EmbeddedAddress { get; private set; }

    public static AdServerWiring Start(World world, string dataFolder)
    {
        var wiring = new AdServerWiring();
        wiring.Connect(world, dataFolder);
        return wiring;
    }

    void Connect(World world, string dataFolder)
    {
        var log = world.Log;
        var file = Path.Combine(world.Resources.AssetFolder, ZumelAds.TemplateName + ".json");
        ZumelAdsSettings settings;
        try
        {
            settings = ZumelAdsSettingsReader.Read(File.Exists(file) ? File.ReadAllBytes(file) : [], Environment.GetEnvironmentVariable);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or System.Text.Json.JsonException)
        {
            // The ads service reports the unreadable file itself when it loads it.
            log.Warning($"Ads: the configuration '{file}' is unreadable ({e.Message}); no development ad server is started");
            return;
        }
        // The service says itself what is wrong with a host it cannot use.
        if (AdServerHosts.Checked(settings, log: null) is { IsEmpty: false } hosts)
        {
            log.Info($"Ads: using the ad server of the configuration ({Authority(hosts.Curator)})");
            return;
        }
        if (settings.Server.Length > 0) log.Warning("Ads: the configuration's Server is not an http:// or https:// address; the development ad server is started instead");
        var database = Path.Combine(dataFolder, DatabaseName);
        try
        {
            var host = new AdServerHost(line => log.Info("ad server: " + line));
            EmbeddedAddress = host.StartAsync(AdServerHost.SampleConfigPath, database).GetAwaiter().GetResult();
            _embedded = host;
        }
        catch (Exception e)
        {
            log.Error($"Ads: the development ad server did not start ({e.GetType().Name}: {e.Message}); ads run without a server");
            return;
        }
        var address = EmbeddedAddress.GetLeftPart(UriPartial.Authority);
        world.Resources.Decoders.Add(new ZumelAdsTemplate.Decoder(Environment.GetEnvironmentVariable, address));
        log.Info($"Ads: development ad server at {address}, database '{database}'");
    }

    /// <summary>Scheme, host and port only: an address may carry a user and password, which are never logged.</summary>
    static string Authority(string host) =>
        Uri.TryCreate(host, UriKind.Absolute, out var uri) ? $"{uri.Scheme}://{uri.Host}:{uri.Port}" : "no curator host";

    public static string DefaultDataFolder(World world, string? chosen) => chosen ?? SettingsStore.DefaultFolder(world.Platform.AppId);

    public async ValueTask DisposeAsync()
    {
        if (_embedded is { } host) await host.DisposeAsync();
        _embedded = null;
    }
}
