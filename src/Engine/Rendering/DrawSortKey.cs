namespace Playroom.Engine.Rendering;

/// <summary>
/// One entry of the frame's sort, compared by the rule written on <see cref="DrawOrder"/>; the item's
/// index in the collector is the tie-breaker, since items are collected in registration order.
/// </summary>
internal readonly struct DrawSortKey(in DrawOrder order, int index) : IComparable<DrawSortKey>
{
    readonly int _layer = order.Layer;
    readonly int _order = order.Order;
    readonly float _z = float.IsNaN(order.Z) ? 0f : order.Z;

    public int Index { get; } = index;

    public int CompareTo(DrawSortKey other)
    {
        if (_layer != other._layer) return _layer < other._layer ? -1 : 1;
        if (_order != other._order) return _order < other._order ? -1 : 1;
        if (_z != other._z) return _z > other._z ? -1 : 1;
        return Index.CompareTo(other.Index);
    }
}
