using Playroom.Engine.Platform;

namespace Playroom.Engine.Settings;

/// <summary>
/// Where an app keeps its data by each system's convention: $XDG_DATA_HOME (or ~/.local/share) on
/// Linux, %APPDATA% on Windows, ~/Library/Application Support on macOS, each with a folder named
/// after the app. $PLAYROOM_DATA_DIR, when set, is the data folder itself (tests, portable runs).
/// </summary>
static class DataFolder
{
    public const string OverrideVariable = "PLAYROOM_DATA_DIR";

    public static string For(string appId, HostSystem system, Func<string, string?> environment, string home)
    {
        if (Absolute(environment(OverrideVariable)) is { } chosen) return chosen;
        var root = system switch
        {
            HostSystem.Windows => Absolute(environment("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"),
            HostSystem.MacOS => Path.Combine(home, "Library", "Application Support"),
            // The freedesktop rules say a relative XDG_DATA_HOME is to be ignored.
            _ => Absolute(environment("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"),
        };
        return Path.Combine(root, FolderName(appId));
    }

    static string? Absolute(string? path) => string.IsNullOrWhiteSpace(path) || !Path.IsPathRooted(path) ? null : path;

    /// <summary>The app id as one safe folder name: no separators, no characters a file system refuses.</summary>
    static string FolderName(string appId)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var name = string.Concat(appId.Select(c => c is '/' or '\\' or ':' || invalid.Contains(c) ? '_' : c)).Trim('.', ' ');
        return name.Length == 0 ? "playroom" : name;
    }
}
