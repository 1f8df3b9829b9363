using Playroom.Engine.Scene;

namespace Playroom.Engine.Physics;

/// <summary>
/// Marks the colliders on its object as one body. There are no dynamics: nothing falls or
/// bounces. The only effect is <see cref="Simulated"/>: while it is off, the body's colliders
/// report no trigger contacts (they still answer point, ray and box queries), like a body
/// parked outside the simulation. The component's own enabled flag is not consulted.
/// </summary>
public sealed class Body2D : Component
{
    public bool Simulated { get; set; } = true;
}
