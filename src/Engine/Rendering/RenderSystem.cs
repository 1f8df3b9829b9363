using Playroom.Engine.Logging;

namespace Playroom.Engine.Rendering;

/// <summary>Cameras and everything they draw; builds the frame's render list at the end of the frame.</summary>
public sealed class RenderSystem
{
    internal RenderSystem(Log log)
    {
        _ = log;
    }

    internal void Build()
    {
    }
}
