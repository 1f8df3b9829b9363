using Playroom.Engine.Logging;

namespace Playroom.Engine.Settings;

/// <summary>The key-value settings that persist between runs.</summary>
public sealed class SettingsStore
{
    internal SettingsStore(string folder, Log log)
    {
        Folder = folder;
        _ = log;
    }

    public string Folder { get; }

    /// <summary>The user's data folder for this app.</summary>
    public static string DefaultFolder(string appId) =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), appId);
}
