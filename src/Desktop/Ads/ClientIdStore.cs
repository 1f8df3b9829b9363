using System.Text.Json;
using Playroom.Engine.Logging;
using Playroom.Engine.Settings;

namespace Playroom.Desktop.Ads;

/// <summary>
/// The plugin's own small settings file in the data folder, which keeps the device's client id: a
/// random id made the first time it is asked for and the same one on every later run. The file is
/// written all or nothing, so a run killed while writing it never leaves an empty file that would
/// cost the device its id. A file that cannot be read is replaced (one warning); one that cannot be
/// written leaves the id for this run only.
/// </summary>
internal sealed class ClientIdStore(string dataFolder, Log log)
{
    public const string FileName = "ZumelAdsPlugin.settings.json";

    string? _clientId;

    public string FilePath => Path.Combine(dataFolder, FileName);

    public string ClientId => _clientId ??= ReadOrCreate();

    /// <summary>Runs between writing the new file and renaming it over the old one; tests inject faults here.</summary>
    internal Action? BeforeReplace { get; set; }

    /// <summary>Writes <paramref name="id"/> as the kept one; false (one warning) when it could not be, and the old file stays as it was.</summary>
    internal bool Keep(string id)
    {
        try
        {
            AtomicFile.Write(FilePath, stream => JsonSerializer.Serialize(stream, new PluginSettingsData(id), AdsJson.Default.PluginSettingsData), BeforeReplace);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Ads plugin: the client id could not be kept in '{FilePath}' ({e.Message}); a new one comes next run");
            return false;
        }
    }

    string ReadOrCreate()
    {
        if (Read() is { Length: > 0 } kept) return kept;
        var id = Guid.NewGuid().ToString("D");
        Keep(id);
        return id;
    }

    string? Read()
    {
        // A write that never reached its rename: the kept file, if any, is still the truth.
        AtomicFile.DiscardUnfinished(FilePath);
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
