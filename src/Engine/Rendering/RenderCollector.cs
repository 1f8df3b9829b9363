using System.Numerics;
using Playroom.Engine.Geometry;

namespace Playroom.Engine.Rendering;

/// <summary>
/// Where renderables write their share of the frame. Each <see cref="Renderable"/> gets it once per
/// frame in <c>Collect</c> with <see cref="Placement"/> set to its own layer, order and z; the short
/// overloads use that placement, the long ones take an explicit one (a skeleton can give each slot its
/// own order). Items written later by the same renderable are drawn later when their placement ties.
/// Under a <see cref="ClipArea"/> the renderable's items are fitted to its rectangle as they are
/// written: those wholly outside are dropped, those crossing its edge carry it (<see cref="DrawItem.Clip"/>).
/// Nothing here allocates once the item array has grown to the frame's size.
/// </summary>
public sealed class RenderCollector
{
    DrawItem[] _items = new DrawItem[256];
    Rect? _clip;
    // Slots written since the last frame's leftovers were dropped: they hold pictures and texts.
    int _written;

    internal RenderCollector()
    {
    }

    /// <summary>The layer, order and z of the renderable being collected.</summary>
    public DrawOrder Placement { get; private set; }

    public int Count { get; private set; }

    internal ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);

    internal DrawItem[] ItemArray => _items;

    /// <summary>A quad: the unit square carried by <paramref name="unitToWorld"/>, showing <paramref name="source"/> (pixels, from the texture's top-left).</summary>
    public void AddQuad(Texture? texture, in Rect source, in Matrix3x2 unitToWorld, in Color color, QuadFlip flip = QuadFlip.None) =>
        AddQuad(texture, source, unitToWorld, color, flip, Placement);

    public void AddQuad(Texture? texture, in Rect source, in Matrix3x2 unitToWorld, in Color color, QuadFlip flip, in DrawOrder placement)
    {
        if (color.A <= 0f) return;
        if (Count == _items.Length) Grow();
        ref var item = ref _items[Count];
        if (Count == _written) _written++;
        item.SetQuad(texture, source, unitToWorld, color, flip, placement);
        if (item.ClipTo(_clip)) Count++;
    }

    /// <summary>A sprite's picture under <paramref name="localToWorld"/>, placed about its pivot at its own size.</summary>
    public void AddSprite(Sprite sprite, in Matrix3x2 localToWorld, in Color color, QuadFlip flip = QuadFlip.None) =>
        AddSprite(sprite, localToWorld, color, flip, Placement);

    public void AddSprite(Sprite sprite, in Matrix3x2 localToWorld, in Color color, QuadFlip flip, in DrawOrder placement)
    {
        var size = sprite.Size;
        var unitToWorld = Sprite.UnitToWorld(Sprite.DrawnOrigin(size, sprite.Pivot, flip), size, localToWorld);
        AddQuad(sprite.Texture, sprite.Region, unitToWorld, color, flip, placement);
    }

    /// <summary>A line of text in a world box; see <see cref="DrawItem"/> for how the host lays it out.</summary>
    public void AddText(ReadOnlyMemory<char> text, in Rect box, float fontSize, in Color color, TextAlignment alignment, FontStyle style = FontStyle.Bold) =>
        AddText(text, box, fontSize, color, alignment, Placement, style);

    public void AddText(ReadOnlyMemory<char> text, in Rect box, float fontSize, in Color color, TextAlignment alignment, in DrawOrder placement, FontStyle style = FontStyle.Bold)
    {
        if (color.A <= 0f || text.IsEmpty || !(fontSize > 0f)) return;
        if (Count == _items.Length) Grow();
        ref var item = ref _items[Count];
        if (Count == _written) _written++;
        item.SetText(text, box, fontSize, color, alignment, style, placement);
        if (item.ClipTo(_clip)) Count++;
    }

    internal void Clear() => Count = 0;

    /// <summary>
    /// Empties the slots past this frame's items that earlier, busier frames filled, so that the
    /// pictures they showed (and the scenes those belonged to) can go once nothing draws them.
    /// </summary>
    internal void DropLeftovers()
    {
        if (_written > Count) Array.Clear(_items, Count, _written - Count);
        _written = Count;
    }

    /// <summary>Starts a renderable's share: its placement, and the clip rectangle it is drawn inside (null for none).</summary>
    internal void Begin(in DrawOrder placement, in Rect? clip)
    {
        Placement = placement;
        _clip = clip;
    }

    /// <summary>Drops the items written after <paramref name="count"/> (a renderable that failed half-way).</summary>
    internal void Truncate(int count) => Count = Math.Min(Count, count);

    void Grow() => Array.Resize(ref _items, _items.Length * 2);
}
