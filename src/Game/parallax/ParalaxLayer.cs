using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Game.Motion;

namespace Playroom.Game.Parallax;

/// <summary>
/// A chain of pooled items scrolling past the camera. New items are placed edge to edge (with an optional
/// gap) on the side where the scenery enters the view, until exactly one waits beyond the entry edge;
/// the oldest items are retired as they leave through the exit edge. <see cref="Items"/> keeps them in
/// generation order. Placement lives in ParalaxLayer.Placement.cs.
/// </summary>
public partial class ParalaxLayer : Component
{
    public Transform? _transform;
    public AXIS_DIRECTION _axisDirection = AXIS_DIRECTION.x;
    public Vector2 _axisSpeedKoeff = new(1f, 0f);
    public (int x, int y) _axisDirrectionSign = (1, 0);
    public bool _isActiveGeneration = true;
    public ObjectPool? _objectPool;
    public ObjectPool_DefGet? _poolDefGet;
    public HIDE_ITEM_ACTION _hideItemAction = HIDE_ITEM_ACTION.set_pool;
    public bool _isGenerationOutOfView;

    protected readonly List<ParalaxItem> _items = [];
    protected ParalaxController? _paralaxController;
    Vector2 _curAxisSpeedKoeff;
    ParalaxItem? _itemFirst;
    ParalaxItem? _itemLast;
    bool _isInit;
    long _totalGenItemsCount;

    /// <summary>The oldest item, nearest the exit side.</summary>
    public ParalaxItem? ItemFirst => _itemFirst;

    /// <summary>The newest item, nearest the entry side.</summary>
    public ParalaxItem? ItemLast => _itemLast;

    public IReadOnlyList<ParalaxItem> Items => _items;

    public long TotalGenItemsCount => _totalGenItemsCount;

    public bool IsInit => _isInit;

    public ParalaxController? Controller => _paralaxController;

    public bool MovesX => _axisDirection is AXIS_DIRECTION.x or AXIS_DIRECTION.xy;

    public bool MovesY => _axisDirection is AXIS_DIRECTION.y or AXIS_DIRECTION.xy;

    Transform LayerTransform => _transform ?? Transform;

    public void Init(ParalaxController paralaxController)
    {
        _paralaxController = paralaxController;
        _curAxisSpeedKoeff = _axisSpeedKoeff;
        CalcAxisDirrection();
        Generation();
        _isInit = true;
        Init_Virtual();
    }

    /// <summary>Hook: the layer has been initialised and holds its first items.</summary>
    public virtual void Init_Virtual()
    {
    }

    /// <summary>The next item from the pool, chosen by <see cref="_poolDefGet"/>; none when the pool gives none.</summary>
    public virtual ParalaxItem? GetItemPool() => _objectPool?.Get<ParalaxItem>(_poolDefGet);

    /// <summary>Moves every item by <paramref name="dist"/> times the layer's factor, retires those that left and fills up the entry side.</summary>
    public virtual void SetDistance(float dist)
    {
        if (dist == 0f) return;
        var reverse = CheckAxisDirrectionReverse();
        if (reverse) (_itemFirst, _itemLast) = (_itemLast, _itemFirst);
        _curAxisSpeedKoeff = _axisSpeedKoeff;
        CalcAxisDirrection();
        var d = _axisSpeedKoeff * dist;
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (reverse) item.Reverse();
            item.SetDistance(d);
        }
        CheckItemsVisible();
        Generation();
    }

    /// <summary>Adds items on the entry side while the newest one is already in view (or there is none).</summary>
    public void Generation()
    {
        while (_itemLast is null || _itemLast.VisibleState != ParalaxItem.VISIBLE_STATE.not_show)
        {
            if (!_isActiveGeneration) return;
            if (GetItem() is not { } item) return;
            var pos = GetItemPosition();
            var off = GetItemOffset();
            if (_itemLast is not null || !MovesX) pos.X += off.X;
            if (_itemLast is not null || !MovesY) pos.Y += off.Y;
            _totalGenItemsCount++;
            item.Init(this, _itemLast, pos);
            _itemFirst ??= item;
            if (_itemLast is not null) _itemLast._itemPrev = item;
            _itemLast = item;
        }
    }

    /// <summary>Retires items that have left the view, as <see cref="_hideItemAction"/> says.</summary>
    public void CheckItemsVisible()
    {
        switch (_hideItemAction)
        {
            case HIDE_ITEM_ACTION.none:
                return;
            case HIDE_ITEM_ACTION.set_disable:
                foreach (var item in _items)
                {
                    if (item.VisibleState == ParalaxItem.VISIBLE_STATE.hide) item.SceneObject.SetActive(false);
                    else if (item.VisibleState == ParalaxItem.VISIBLE_STATE.show) item.SceneObject.SetActive(true);
                }
                return;
            default:
                while (_itemFirst is { VisibleState: ParalaxItem.VISIBLE_STATE.hide } first) RemoveItem(first);
                return;
        }
    }

    /// <summary>Sends the item back to its pool and closes the chain over the gap it leaves.</summary>
    public void RemoveItem(ParalaxItem itemToRemove)
    {
        itemToRemove.SetPool();
        _items.Remove(itemToRemove);
        var older = itemToRemove._itemNext;
        var newer = itemToRemove._itemPrev;
        if (newer is not null) newer._itemNext = older;
        if (older is not null) older._itemPrev = newer;
        itemToRemove._itemNext = null;
        itemToRemove._itemPrev = null;
        if (_itemLast == itemToRemove) _itemLast = older;
        if (_itemFirst == itemToRemove) _itemFirst = newer;
        if (_itemFirst is null) _itemFirst = _itemLast;
        else if (_itemLast is null) _itemLast = _itemFirst;
    }

    /// <summary>An item from the pool, appended to the chain's list and put under the layer.</summary>
    public ParalaxItem? GetItem()
    {
        if (GetItemPool() is not { } item) return null;
        _items.Add(item);
        item.SceneObject.SetParent(LayerTransform.SceneObject);
        return item;
    }

    /// <summary>The sign of motion per axis: the factor's sign times the speed's, 0 on an axis the layer does not move along.</summary>
    public void CalcAxisDirrection()
    {
        if (_curAxisSpeedKoeff == Vector2.Zero) return;
        var k = ParalaxValue.Sign(_paralaxController?.CurSpeed ?? 0f);
        _axisDirrectionSign = (
            MovesX ? k * ParalaxValue.Sign(_curAxisSpeedKoeff.X) : 0,
            MovesY ? k * ParalaxValue.Sign(_curAxisSpeedKoeff.Y) : 0);
    }

    /// <summary>The factor has changed sign on a moving axis since the direction was worked out.</summary>
    public bool CheckAxisDirrectionReverse() =>
        MovesX && _axisSpeedKoeff.X != 0f && ParalaxValue.Sign(_axisSpeedKoeff.X) != _axisDirrectionSign.x
        || MovesY && _axisSpeedKoeff.Y != 0f && ParalaxValue.Sign(_axisSpeedKoeff.Y) != _axisDirrectionSign.y;
}
