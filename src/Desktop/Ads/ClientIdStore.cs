using System.Text.Json;
using Playroom.Engine.Logging;

namespace Playroom.Desktop.Ads;

/// <summary>
/// The plugin's own small settings file in the data folder, which keeps the device's client id: a
/// random id made the first time it is asked for and the same one on every later run. A file that
/// cannot be read is replaced (one warning); one that cannot be written leaves the id for this run only.
/// </summary>
internal sealed class ClientIdStore(string dataFolder, Log log)
{
    public const string FileName = "ZumelAdsPlugin.settings.json";

    string? _clientId;

    public string FilePath => Path.Combine(dataFolder, FileName);

    public string ClientId => _clientId ??= ReadOrCreate();

    string ReadOrCreate()
    {
        if (Read() is { Length: > 0 } kept) return kept;
        var id = Guid.NewGuid().ToString("D");
        try
        {
            Directory.CreateDirectory(dataFolder);
            File.WriteAllBytes(FilePath, JsonSerializer.SerializeToUtf8Bytes(new PluginSettingsData(id), AdsJson.Default.PluginSettingsData));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Ads plugin: the client id could not be kept in '{FilePath}' ({e.Message}); a new one comes next run");
        }
        return id;
    }

    string? Read()
    {
        if (!File.Exists(FilePath)) return null;
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(FilePath), AdsJson.Default.PluginSettingsData)?.ClientId;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            log.Warning($"Ads plugin: '{FilePath}' is unreadable ({e.Message}); a new client id is made");
            return null;
        }
    }
}

internal sealed record PluginSettingsData(string? ClientId);
