using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zumel.Ads.SDK;

/// <summary>
/// Reads the "ZumelAds" configuration (a JSON object of <see cref="ZumelAdsSettings"/>) and lays the
/// environment over it: a variable named "ZUMELADS_" and the key in capitals ("ZUMELADS_TOKEN",
/// "ZUMELADS_SERVER") replaces that key's value, read as the key's type.
/// </summary>
public static class ZumelAdsSettingsReader
{
    public const string EnvironmentPrefix = "ZUMELADS_";

    /// <summary>The settings, or an exception whose message names what is wrong (never a value of the file).</summary>
    public static ZumelAdsSettings Read(ReadOnlySpan<byte> json, Func<string, string?> environment)
    {
        var options = new JsonNodeOptions { PropertyNameCaseInsensitive = false };
        var documentOptions = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        var node = json.IsEmpty ? new JsonObject() : JsonNode.Parse(json, options, documentOptions);
        if (node is not JsonObject root) throw new InvalidDataException("the configuration is not a JSON object");
        foreach (var property in ZumelAdsSettingsJson.Default.ZumelAdsSettings.Properties)
        {
            if (environment(EnvironmentPrefix + property.Name.ToUpperInvariant()) is not { } text) continue;
            root[property.Name] = Override(property.PropertyType, text, property.Name);
        }
        return root.Deserialize(ZumelAdsSettingsJson.Default.ZumelAdsSettings) ?? throw new InvalidDataException("the configuration is null");
    }

    /// <summary>Reads the environment only, for an app without a configuration file.</summary>
    public static ZumelAdsSettings FromEnvironment(Func<string, string?> environment) => Read([], environment);

    static JsonNode Override(Type type, string text, string name)
    {
        if (type == typeof(bool))
        {
            return bool.TryParse(text, out var flag) ? JsonValue.Create(flag) : text == "1" ? JsonValue.Create(true) : text == "0" ? JsonValue.Create(false)
                : throw new InvalidDataException($"{EnvironmentPrefix}{name.ToUpperInvariant()} is not true or false");
        }
        if (type == typeof(int) || type == typeof(double))
        {
            return double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var number)
                ? JsonValue.Create(number) : throw new InvalidDataException($"{EnvironmentPrefix}{name.ToUpperInvariant()} is not a number");
        }
        // Enumerations are read by name or by number; both come as text here.
        if (type.IsEnum && int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value)) return JsonValue.Create(value);
        if (type == typeof(string) || type.IsEnum) return JsonValue.Create(text);
        // A section (the ad-unit ids) is given as its JSON object.
        var notObject = new InvalidDataException($"{EnvironmentPrefix}{name.ToUpperInvariant()} is not a JSON object");
        try
        {
            return JsonNode.Parse(text) as JsonObject ?? throw notObject;
        }
        catch (JsonException)
        {
            throw notObject;
        }
    }
}
