using System.Numerics;

namespace Playroom.Engine.Rendering;

/// <summary>A ray from a camera into the scene.</summary>
public readonly record struct CameraRay(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}
