using System.Collections;
using System.Numerics;
using Playroom.Engine.Physics;
using Playroom.Engine.Scene;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Bathroom;

/// <summary>
/// The foam on the character's head: the sponge leaves flakes where it passes over the head's area,
/// and the shower rinses them off one by one. The area hangs on the head, so the foam moves with it.
/// </summary>
public sealed class Bathroom_Character_FoamController : Component
{
    /// <summary>Flakes closer than this (in x and in y) to one already there are not added.</summary>
    public const float MinGap = 0.01f;

    public Transform? _transform;
    public ObjectPool? _objectPool;

    /// <summary>The outline of the area that can take foam.</summary>
    public PolygonCollider? _polygonCollider;

    /// <summary>The most flakes the head carries at once: past it the sponge adds none, so a long lather stays cheap.</summary>
    public int _maxFoam = 40;

    readonly List<Bathroom_Character_Foam> _foam = [];
    readonly List<Bathroom_Character_Foam> _snapshot = [];
    readonly List<Bathroom_Character_Foam> _walk = [];
    readonly List<Transform> _order = [];
    readonly Bathroom_Character_Foam.actionFoam _onHideComplete;
    bool _isHiding;

    public Bathroom_Character_FoamController() => _onHideComplete = OnFoam_HideComplete;

    public IReadOnlyList<Bathroom_Character_Foam> Foam => _foam;

    public bool HasFoam => _foam.Count > 0;

    Transform Area => _transform ?? Transform;

    /// <summary>The area moves under the head, keeping its place there, just in front of it.</summary>
    public void Init(SceneObject? parent)
    {
        if (parent is null) return;
        var local = Area.LocalPosition;
        Area.SceneObject.SetParent(parent);
        Area.LocalPosition = new Vector3(local.X, local.Y, -0.01f);
    }

    /// <summary>One to three flakes at the points, in random order, where the head has room for them.</summary>
    public void Add(List<Transform> points)
    {
        if (_objectPool is null) return;
        var count = Random.Next(1, 4);
        _order.Clear();
        _order.AddRange(points);
        Random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_order));
        _snapshot.Clear();
        _snapshot.AddRange(_foam);
        var z = Area.Position.Z;
        var added = 0;
        foreach (var point in _order)
        {
            if (added == count || _foam.Count >= _maxFoam) break;
            var at = point.Position;
            var candidate = new Vector3(at.X, at.Y, z);
            if (!CheckAdd(_snapshot, candidate)) continue;
            if (_objectPool.Get<Bathroom_Character_Foam>() is not { } flake) break;
            flake.SceneObject.SetParent(Area.SceneObject);
            flake.Transform.Position = candidate;
            flake.Show(_onHideComplete);
            _foam.Add(flake);
            added++;
        }
        Sort();
    }

    /// <summary>Inside the area's bounds and not on top of a flake already there.</summary>
    public bool CheckAdd(List<Bathroom_Character_Foam> snapshot, Vector3 position)
    {
        if (_polygonCollider is null || !_polygonCollider.WorldBounds.Contains(new Vector2(position.X, position.Y))) return false;
        foreach (var flake in snapshot)
        {
            var at = flake.Transform.Position;
            if (MathF.Abs(at.X - position.X) < MinGap && MathF.Abs(at.Y - position.Y) < MinGap) return false;
        }
        return true;
    }

    /// <summary>Later flakes in front.</summary>
    public void Sort()
    {
        _walk.Clear();
        _walk.AddRange(_foam);
        for (var i = 0; i < _walk.Count; i++)
        {
            var local = _walk[i].Transform.LocalPosition;
            _walk[i].Transform.LocalPosition = local with { Z = -0.0001f * i };
        }
    }

    /// <summary>True starts rinsing, false stops it.</summary>
    public void Hide(bool flag)
    {
        if (flag == _isHiding) return;
        _isHiding = flag;
        if (flag) StartRoutine(OnHide_Update(), nameof(OnHide_Update));
        else StopRoutine(nameof(OnHide_Update));
    }

    public IEnumerator OnHide_Update()
    {
        while (true)
        {
            _walk.Clear();
            _walk.AddRange(_foam);
            var dt = Time.DeltaTime;
            for (var i = _walk.Count - 1; i >= 0; i--) _walk[i].OnHide_Update(dt);
            yield return null;
        }
    }

    public void OnFoam_HideComplete(Bathroom_Character_Foam foam) => _foam.Remove(foam);
}
