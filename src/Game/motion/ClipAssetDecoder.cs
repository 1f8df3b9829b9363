using Playroom.Engine.Animation;
using Playroom.Engine.Logging;
using Playroom.Engine.Resources;

namespace Playroom.Game.Motion;

/// <summary>Reads one clip resource (a clip object in the clip JSON format) for the resource store.</summary>
public sealed class ClipAssetDecoder : IAssetDecoder<KeyframeClip>
{
    public IReadOnlyList<string> Extensions { get; } = [".json", ".txt"];

    /// <summary>Adds the decoder to the world's resources unless clips can be loaded already.</summary>
    public static void EnsureIn(ResourceStore resources)
    {
        if (resources.Decoders.Find<KeyframeClip>() is null) resources.Decoders.Add(new ClipAssetDecoder());
    }

    /// <summary>Runs on worker threads: the reader's complaint is collected on a log of its own and thrown.</summary>
    public KeyframeClip Decode(string name, byte[] bytes)
    {
        var complaints = new Log();
        return ClipJson.ReadClip(new TextResource(name, bytes).Text, complaints, name)
            ?? throw new FormatException(complaints.Entries.Count > 0 ? complaints.Entries[^1].Text : "not a clip");
    }
}
