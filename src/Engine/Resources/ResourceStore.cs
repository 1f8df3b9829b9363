using Playroom.Engine.Logging;
using Playroom.Engine.Threading;

namespace Playroom.Engine.Resources;

/// <summary>Assets by path from the app's asset folder.</summary>
public sealed class ResourceStore
{
    internal ResourceStore(string assetFolder, MainThreadQueue mainThread, Log log)
    {
        AssetFolder = assetFolder;
        _ = mainThread;
        _ = log;
    }

    public string AssetFolder { get; }
}
