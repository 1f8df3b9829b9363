using Playroom.Engine.Logging;
using Playroom.Engine.Settings;
using Playroom.Engine.Tests.Resources;

namespace Playroom.Engine.Tests.Settings;

/// <summary>A data folder in the temp folder and stores opened on it, as a new run of the app would.</summary>
public sealed class SettingsFixture : IDisposable
{
    public TempFolder Folder { get; } = new();

    public Log Log { get; private set; } = new();

    public string FilePath => Path.Combine(Folder.Root, SettingsStore.FileName);

    public string TempPath => FilePath + ".tmp";

    /// <summary>A store as the next run of the app opens it, with a fresh log.</summary>
    public SettingsStore Open()
    {
        Log = new Log();
        return new SettingsStore(Folder.Root, Log);
    }

    public string[] FilesInFolder() => [.. Directory.GetFiles(Folder.Root).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    public void Dispose() => Folder.Dispose();
}
