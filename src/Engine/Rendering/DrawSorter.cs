namespace Playroom.Engine.Rendering;

/// <summary>
/// Sorts the frame's items by the rule on <see cref="DrawOrder"/>. Frame to frame the order barely
/// changes (moving in x and y does not change it), so each sort starts from the last frame's order and
/// repairs it by insertion, which costs one pass when nothing moved in the order; when the repair takes
/// too many steps a full sort finishes the job. The result is the same either way.
/// </summary>
internal sealed class DrawSorter
{
    /// <summary>Insertion steps allowed per item before the repair gives way to a full sort.</summary>
    const int RepairStepsPerItem = 4;

    DrawSortKey[] _keys = new DrawSortKey[256];
    DrawSortKey[] _previous = new DrawSortKey[256];
    int _previousCount;

    public ReadOnlySpan<DrawSortKey> Sort(ReadOnlySpan<DrawItem> items)
    {
        var count = items.Length;
        if (_keys.Length < count)
        {
            var length = Math.Max(count, _keys.Length * 2);
            _keys = new DrawSortKey[length];
            Array.Resize(ref _previous, length);
        }
        var keys = _keys.AsSpan(0, count);
        var filled = 0;
        // Last frame's order for the items that still exist (indices below the count), then the new ones.
        foreach (var key in _previous.AsSpan(0, _previousCount))
        {
            if (key.Index < count) keys[filled++] = new DrawSortKey(items[key.Index].Order, key.Index);
        }
        for (var index = _previousCount; index < count; index++) keys[filled++] = new DrawSortKey(items[index].Order, index);
        if (!Repair(keys)) keys.Sort();
        // This frame's order is the next frame's starting point.
        (_keys, _previous) = (_previous, _keys);
        _previousCount = count;
        return keys;
    }

    /// <summary>Insertion sort with a budget; false when the budget ran out (the keys are still all there).</summary>
    static bool Repair(Span<DrawSortKey> keys)
    {
        var budget = (long)keys.Length * RepairStepsPerItem;
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var j = i;
            for (; j > 0 && key.CompareTo(keys[j - 1]) < 0 && --budget >= 0; j--) keys[j] = keys[j - 1];
            keys[j] = key;
            if (budget < 0) return false;
        }
        return true;
    }
}
