using Playroom.Engine.Logging;
using Playroom.Engine.Timing;

namespace Playroom.Engine.Audio;

/// <summary>The software mixer that sums the playing sources; the host pushes its output to the sound card.</summary>
public sealed class AudioMixer
{
    internal AudioMixer(GameTime time, Log log)
    {
        _ = time;
        _ = log;
    }

    /// <summary>The audio stage of the frame.</summary>
    internal void Update()
    {
    }
}
