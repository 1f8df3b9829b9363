using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;

namespace Playroom.Game.Widgets;

/// <summary>
/// What the finger does between its show and hide clips. Points are scene objects; their places
/// are read again whenever needed, so the hand follows a point that moves.
/// </summary>
public class TutorialFinger_MoveMain : Component
{
    public delegate void actionMove();

    public actionMove? OnMove_Complete;
    public actionMove? OnMove_Start;

    protected TutorialFinger? _finger;
    protected Transform? _transform;

    public void Init(TutorialFinger finger)
    {
        _finger = finger;
        _transform = finger._transform;
        Init_Virtual();
    }

    /// <summary>Tells the finger the gesture is done. (Named apart from the engine's own start and complete hooks.)</summary>
    public virtual void OnMoveComplete() => OnMove_Complete?.Invoke();

    public virtual void OnMoveStart() => OnMove_Start?.Invoke();

    public virtual void Init_Virtual()
    {
    }

    public virtual void Reset()
    {
    }

    public virtual void Play()
    {
    }

    /// <summary>
    /// The point in the hand's layer: a point of the game world is taken relative to the main
    /// camera and measured in its half view heights, which is what a unit of the interface layer is.
    /// The hand's own depth is kept.
    /// </summary>
    public Vector3 GetPointPos(SceneObject point)
    {
        var position = point.Transform.Position;
        var z = _transform?.Position.Z ?? 0f;
        if (IsOnInterfaceLayer(point) || CameraController.instance?.Main is not { } camera) return position with { Z = z };
        var centre = camera.Transform.Position;
        var size = camera.OrthographicSize;
        return new Vector3((position.X - centre.X) / size, (position.Y - centre.Y) / size, z);
    }

    protected void PlaceHand(Vector3 position)
    {
        if (_transform is not null) _transform.Position = position with { Z = _transform.Position.Z };
    }

    /// <summary>Scene objects carry no layer of their own: a point is in the interface layer when its renderer is.</summary>
    static bool IsOnInterfaceLayer(SceneObject point) => point.GetComponent<Renderable>() is { Layer: RenderLayer.UI };
}
