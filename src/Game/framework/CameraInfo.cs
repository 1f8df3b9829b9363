using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Game.Framework;

/// <summary>A camera and the transform that carries it.</summary>
public sealed class CameraInfo
{
    public Camera? _camera;
    public Transform? _transform;
}
