using Playroom.Engine.Scene;

namespace Playroom.Desktop.Demo;

/// <summary>Moves its object up at a steady speed through <see cref="Travel"/> units, then starts again from the bottom of its path.</summary>
internal sealed class DemoScroller : Component
{
    public float Speed { get; set; } = 0.05f;

    public float Travel { get; set; } = 1f;

    protected override void OnUpdate()
    {
        var position = Transform.LocalPosition;
        position.Y += Speed * Time.DeltaTime;
        if (position.Y > Travel) position.Y = 0f;
        Transform.LocalPosition = position;
    }
}
