/*
 * Turns the plugin's JSON file into an AdsPluginConfig, falling back to defaults when the file is
 * missing or cannot be parsed. Read loads and parses it, then hands the result to Checked, which
 * builds a new configuration from it. There Problem judges each network and a faulty one is
 * dropped, while rates outside their range are clamped and kept. No state is held between calls.
 */
using System.Text.Json;
using Playroom.Engine.Logging;
using Playroom.Engine.Rendering;

namespace Playroom.Desktop.Ads;

/// <summary>
/// Reads the plugin's configuration. A missing file gives the defaults with one note; an unreadable
/// one the defaults with one warning; a network with unusable numbers (or an unknown name) is left
/// out with one warning each, so the rest of the file still counts.
/// </summary>
internal static class AdsPluginConfigReader
{
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, AdsPluginConfig.FileName);

    public static AdsPluginConfig Read(string path, Log log)
    {
        if (!File.Exists(path))
        {
            log.Info($"Ads plugin: no '{path}'; simulated networks use their defaults");
            return new AdsPluginConfig();
        }
        AdsPluginConfig? config;
        try
        {
            config = JsonSerializer.Deserialize(File.ReadAllBytes(path), AdsJson.Default.AdsPluginConfig);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            log.Warning($"Ads plugin: '{path}' is unreadable ({e.Message}); simulated networks use their defaults");
            return new AdsPluginConfig();
        }
        // A file holding just the JSON literal null parses without an exception but gives no
        // object, so it ends in the defaults without a log line.
        return config is null ? new AdsPluginConfig() : Checked(config, log);
    }

    static AdsPluginConfig Checked(AdsPluginConfig config, Log log)
    {
        // One bad value drops the whole network; AdsPluginConfig.Supply then finds no entry and
        // answers with NetworkSupply.Default.
        var networks = new Dictionary<string, NetworkSupply>(StringComparer.Ordinal);
        foreach (var (name, supply) in config.Networks)
        {
            var problem = Problem(name, supply);
            if (problem is null) networks[name] = supply;
            else log.Warning($"Ads plugin: network '{name}' left out of the configuration: {problem}");
        }
        var rates = config.Audience ?? new AudienceRates();
        // One warning covers all five rates: a HouseFill of 1.5 is reported here and becomes 1
        // below.
        if (!IsChance(config.NetworkErrorRate) || !IsChance(config.HouseFill) || !IsChance(rates.WatchRewardToEndRate)
            || !IsChance(rates.GrownUpsQuestionRightRate) || !IsChance(rates.GrownUpsQuestionCloseRate))
        {
            log.Warning("Ads plugin: a rate in the configuration is outside 0 … 1; it is clamped");
        }
        return config with
        {
            Networks = networks,
            NetworkErrorRate = Math.Clamp(config.NetworkErrorRate, 0f, 1f),
            HouseFill = Math.Clamp(config.HouseFill, 0f, 1f),
            Audience = rates with
            {
                WatchRewardToEndRate = Math.Clamp(rates.WatchRewardToEndRate, 0f, 1f),
                GrownUpsQuestionRightRate = Math.Clamp(rates.GrownUpsQuestionRightRate, 0f, 1f),
                GrownUpsQuestionCloseRate = Math.Clamp(rates.GrownUpsQuestionCloseRate, 0f, 1f),
            },
            InstallReferrer = config.InstallReferrer ?? "",
        };
    }

    /// <summary>
    /// Gives the first problem found, or null for a usable network; the null check must come before
    /// the values are read.
    /// </summary>
    static string? Problem(string name, NetworkSupply? supply)
    {
        if (!Array.Exists(AdNetworks.All, n => !AdNetworks.IsHouse(n) && AdNetworks.Name(n) == name)) return "not an outside network's name";
        if (supply is null) return "no values";
        // One entry per price level. An empty array would make Math.Clamp in FillAt throw, its
        // upper bound being -1.
        if (supply.Fill is not { Length: 3 } fill || !Array.TrueForAll(fill, IsChance)) return "\"Fill\" needs three chances 0 … 1 (low, medium, high)";
        if (supply.LatencySeconds is not { Length: 3 } latency || !Array.TrueForAll(latency, s => float.IsFinite(s) && s >= 0f)) return "\"LatencySeconds\" needs three times of 0 or more";
        if (!ColorHex.TryParse(supply.Colour, out _)) return $"\"Colour\" '{supply.Colour}' is not #RRGGBB or #RRGGBBAA";
        return null;
    }

    /// <summary>
    /// NaN fails both comparisons, so it does not count as a chance.
    /// </summary>
    static bool IsChance(float value) => value is >= 0f and <= 1f;
}
