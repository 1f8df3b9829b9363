using Playroom.Engine.Physics;
using Playroom.Engine.Scene;

namespace Playroom.Game.Games.Runner;

/// <summary>One of the character's colliders: it counts only in its own pose, running on the ground or flying.</summary>
public sealed class Runner_Character_Collider : Component
{
    public Collider? _collider;

    /// <summary>Belongs to the running pose; otherwise to the flying one.</summary>
    public bool _isWalk;

    public void ColliderUpdate(float jumpProgress)
    {
        if (_collider is null) return;
        _collider.Enabled = _isWalk ? jumpProgress == 0f : jumpProgress > 0f;
    }
}
