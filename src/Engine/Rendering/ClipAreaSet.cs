using Playroom.Engine.Geometry;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Rendering;

/// <summary>
/// The live clip areas, and, once per frame before the renderables are collected, the clip rectangle
/// of every renderable under one: each area walks its own part of the hierarchy, so the frame pays
/// for the objects under areas and nothing else. Rectangles are kept by registry slot, stamped with
/// the frame they belong to, so nothing is cleared between frames.
/// </summary>
internal sealed class ClipAreaSet
{
    readonly List<ClipArea> _areas = [];
    Rect[] _rects = new Rect[16];
    int[] _stamps = new int[16];
    int _stamp;

    public void Add(ClipArea area)
    {
        if (!_areas.Contains(area)) _areas.Add(area);
    }

    public void Remove(ClipArea area) => _areas.Remove(area);

    /// <summary>Works out this frame's rectangles for renderables in slots below <paramref name="slotCount"/>.</summary>
    public void Resolve(int slotCount)
    {
        _stamp++;
        if (_areas.Count == 0) return;
        if (_stamps.Length < slotCount)
        {
            var length = Math.Max(slotCount, _stamps.Length * 2);
            _rects = new Rect[length];
            _stamps = new int[length];
            _stamp = 1;
        }
        foreach (var area in _areas) Mark(area.SceneObject, area.WorldRect);
    }

    /// <summary>The rectangle <paramref name="renderable"/> is drawn inside this frame; null when no area holds it.</summary>
    public Rect? ClipOf(Renderable renderable)
    {
        var slot = renderable.RegistrySlot;
        return _areas.Count > 0 && (uint)slot < (uint)_stamps.Length && _stamps[slot] == _stamp ? _rects[slot] : null;
    }

    void Mark(SceneObject owner, in Rect rect)
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderable { RegistrySlot: >= 0 and var slot } && slot < _stamps.Length) Clip(slot, rect);
        }
        var children = owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInHierarchy) Mark(children[i], rect);
        }
    }

    void Clip(int slot, in Rect rect)
    {
        if (_stamps[slot] != _stamp)
        {
            _stamps[slot] = _stamp;
            _rects[slot] = rect;
            return;
        }
        var held = _rects[slot];
        var left = MathF.Max(held.X, rect.X);
        var bottom = MathF.Max(held.Y, rect.Y);
        _rects[slot] = new Rect(left, bottom, MathF.Max(0f, MathF.Min(held.XMax, rect.XMax) - left), MathF.Max(0f, MathF.Min(held.YMax, rect.YMax) - bottom));
    }
}
