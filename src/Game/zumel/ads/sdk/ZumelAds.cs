using Playroom.Engine.Scene;
using Zumel.Ads.SDK;

namespace Zumel.Ads;

/// <summary>
/// The ads service's entry: the one "ZumelAds" object, made from the app's "ZumelAds" template the
/// first time the service is asked for, and kept for the whole run.
/// </summary>
public sealed class ZumelAds : SDK.Ads
{
    public const string TemplateName = "ZumelAds";

    public static IAds? mi_ads;

    public static IAds _get => mi_ads ?? throw new InvalidOperationException("ZumelAds.Create has not run yet");

    /// <summary>
    /// Creates the service in <paramref name="world"/> unless it exists; <paramref name="_onCreate"/> is told
    /// <see cref="IOnZumelAdsCreate.Done"/> once the service is ready (at once when it already was created).
    /// </summary>
    public static void Create(World world, IOnZumelAdsCreate? _onCreate)
    {
        if (mi_ads is not null)
        {
            _onCreate?.Done();
            return;
        }
        var template = LoadTemplate(world);
        var root = template.Instantiate(world);
        root.Name = TemplateName;
        root.SurvivesSceneLoads = true;
        var ads = root.GetComponent<ZumelAds>() ?? root.AddComponent<ZumelAds>();
        mi_ads = ads;
        ads.CreateLocal(_onCreate);
    }

    /// <summary>Runs without an ads service: a later <see cref="Create"/> finds <see cref="ZumelAdsOff"/> in its place and reports done at once.</summary>
    public static void SwitchOff(World world) => mi_ads ??= new ZumelAdsOff(world);

    /// <summary>Forgets the service; for hosts that throw a world away and start another (tests).</summary>
    public static void Forget()
    {
        mi_ads = null;
        Main.Forget();
    }

    static ZumelAdsTemplate LoadTemplate(World world)
    {
        var decoders = world.Resources.Decoders;
        if (decoders.Find<ZumelAdsTemplate>() is null) decoders.Add(new ZumelAdsTemplate.Decoder(Environment.GetEnvironmentVariable));
        // An app without the configuration still runs: its ads are off, which is worth a warning, not an error.
        var configured = File.Exists(Path.Combine(world.Resources.AssetFolder, TemplateName + ".json"));
        if (configured && world.Resources.Load<ZumelAdsTemplate>(TemplateName) is { } template) return template;
        if (!configured) world.Log.Warning($"ZumelAds: no '{TemplateName}' configuration among the app's resources; ads run with the environment's settings only");
        return new ZumelAdsTemplate(SafeSettings(world));
    }

    static ZumelAdsSettings SafeSettings(World world)
    {
        try
        {
            return ZumelAdsSettingsReader.FromEnvironment(Environment.GetEnvironmentVariable);
        }
        catch (Exception e) when (e is InvalidDataException or System.Text.Json.JsonException)
        {
            world.Log.Error($"ZumelAds: the environment's settings are unusable ({e.Message}); ads run with none");
            return new ZumelAdsSettings();
        }
    }
}
