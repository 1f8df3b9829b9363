using System.Numerics;
using Playroom.Engine.Scene;

namespace Playroom.Desktop.Demo;

/// <summary>Falls and spins through the view, and starts again above it when it has left.</summary>
internal sealed class DemoFaller : Component
{
    public float Speed { get; set; } = 0.4f;

    public float Spin { get; set; } = 60f;

    public float Top { get; set; } = 1.3f;

    public float Bottom { get; set; } = -1.3f;

    protected override void OnUpdate()
    {
        var position = Transform.LocalPosition;
        position.Y -= Speed * Time.DeltaTime;
        if (position.Y < Bottom) position.Y = Top;
        Transform.LocalPosition = position;
        Transform.LocalRotation += Spin * Time.DeltaTime;
    }
}
