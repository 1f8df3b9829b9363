using Playroom.Engine.Logging;

namespace Playroom.Engine.Physics;

/// <summary>The world's 2-D colliders: queries, and trigger contacts worked out once per frame.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Log log)
    {
        _ = log;
    }

    internal void UpdateContacts()
    {
    }
}
