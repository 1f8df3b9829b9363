namespace Playroom.Engine.Rendering;

/// <summary>
/// One entry of the frame's sort, compared by the rule written on <see cref="DrawOrder"/>; the item's
/// index in the collector is the tie-breaker, since items are collected in registration order.
/// </summary>
internal readonly struct DrawSortKey(in DrawOrder order, int index) : IComparable<DrawSortKey>
{
    // Layer (never negative) above order (shifted to compare unsigned), so one comparison settles both.
    readonly ulong _layerAndOrder = ((ulong)(uint)order.Layer << 32) | (uint)(order.Order ^ int.MinValue);
    readonly float _z = float.IsNaN(order.Z) ? 0f : order.Z;

    public int Index { get; } = index;

    public int CompareTo(DrawSortKey other)
    {
        if (_layerAndOrder != other._layerAndOrder) return _layerAndOrder < other._layerAndOrder ? -1 : 1;
        if (_z != other._z) return _z > other._z ? -1 : 1;
        return Index.CompareTo(other.Index);
    }
}
