using System.Text.Json;
using System.Text.Json.Serialization;

namespace Playroom.AdServer.Configuration;

/// <summary>Reads and checks a configuration file; every problem found is named in one exception message.</summary>
public static class ConfigLoader
{
    /// <summary>
    /// Unknown keys are refused so that a misspelt setting is reported instead of silently ignored; choices are
    /// written by name, and a number in their place is refused too.
    /// </summary>
    static readonly JsonSerializerOptions Options = new()
    {
        Converters = { new EnumNameConverter() },
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
    };

    public static AdServerConfig Load(string path)
    {
        AdServerConfig? config;
        try
        {
            using var stream = File.OpenRead(path);
            config = JsonSerializer.Deserialize<AdServerConfig>(stream, Options);
        }
        // An empty path or one with a null character is an argument fault of the file system.
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new InvalidDataException($"ad-server configuration {path}: {e.Message}", e);
        }
        if (config is null) throw new InvalidDataException($"ad-server configuration {path}: empty");
        Validate(config);
        return config;
    }

    /// <summary>Throws when the configuration cannot be served as it is.</summary>
    public static void Validate(AdServerConfig config)
    {
        var problems = ConfigProblems.Find(config);
        if (problems.Count > 0)
            throw new InvalidDataException("ad-server configuration: " + string.Join("; ", problems));
    }
}
