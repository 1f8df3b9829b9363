using System.Numerics;

namespace Playroom.Engine.Scene;

/// <summary>
/// Where a scene object is. Local values are relative to the parent; world values are derived
/// and cached until the object or one of its ancestors moves. The world is 2-D: x right, y up,
/// z only orders drawing (smaller z is in front) and adds up along the hierarchy; rotation turns
/// about the z axis. The x and y angles of <see cref="LocalEulerAngles"/> are kept for the
/// game's own use but do not turn the drawing.
/// </summary>
public sealed class Transform
{
    readonly SceneObject _owner;
    Vector3 _localPosition;
    Vector3 _localEuler;
    Vector3 _localScale = Vector3.One;
    Matrix3x2 _world = Matrix3x2.Identity;
    float _worldZ;
    bool _dirty = true;

    internal Transform(SceneObject owner) => _owner = owner;

    public SceneObject SceneObject => _owner;

    public Transform? Parent => _owner.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Angles in degrees; only z turns the object in the plane.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = value;
            MarkDirty();
        }
    }

    /// <summary>Angle about the view axis in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localEuler.Z;
        set => LocalEulerAngles = _localEuler with { Z = value };
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(_world.Translation, _worldZ);
        }
        set
        {
            var parent = Parent;
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }
            var local = parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(local, value.Z - parent.Position.Z);
        }
    }

    /// <summary>World angle about the view axis in degrees.</summary>
    public float Rotation
    {
        get => (Parent?.Rotation ?? 0f) + _localEuler.Z;
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>Product of the scales up the hierarchy (exact while no ancestor is rotated and scaled unevenly).</summary>
    public Vector3 LossyScale => (Parent?.LossyScale ?? Vector3.One) * _localScale;

    /// <summary>Local to world, as a row-vector matrix (point × matrix).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public Vector2 TransformDirection(Vector2 local) => Vector2.TransformNormal(local, WorldMatrix);

    public void Translate(Vector3 delta) => LocalPosition += delta;

    /// <summary>Called when the parent changes so cached world values are recomputed.</summary>
    internal void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        var children = _owner.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].Transform.MarkDirty();
    }

    void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
            * Matrix3x2.CreateRotation(_localEuler.Z * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        var parent = Parent;
        if (parent is null)
        {
            _world = local;
            _worldZ = _localPosition.Z;
        }
        else
        {
            _world = local * parent.WorldMatrix;
            _worldZ = parent._worldZ + _localPosition.Z;
        }
        _dirty = false;
    }
}
