using System.Numerics;
using Playroom.Game.Motion;

namespace Playroom.Game.Parallax;

/// <summary>
/// One piece of scenery in a layer's chain, taken from a pool. It knows its older neighbour (toward the
/// exit side) and its newer one (toward the entry side), and whether it has not yet entered the view,
/// is in it, or has left it.
/// </summary>
public class ParalaxItem : ObjectPoolItem
{
    public enum VISIBLE_STATE
    {
        not_show = 0,
        show = 1,
        hide = 2,
    }

    public ObjectSize? _objectSize;

    /// <summary>The item counts as entered this much earlier along the direction of motion.</summary>
    public float _showCorrectionX;
    public float _showCorrectionY;

    /// <summary>The item counts as left this much later.</summary>
    public float _hideCorrectionX;
    public float _hideCorrectionY;

    protected ParalaxLayer? _paralaxLayer;
    internal ParalaxItem? _itemNext;
    internal ParalaxItem? _itemPrev;
    VISIBLE_STATE _visibleState;

    public ParalaxLayer? Layer => _paralaxLayer;

    public ParalaxItem? ItemNext => _itemNext;

    public ParalaxItem? ItemPrev => _itemPrev;

    public VISIBLE_STATE VisibleState => _visibleState;

    internal ObjectSize Size => _objectSize ??= GetComponent<ObjectSize>() ?? AddComponent<ObjectSize>();

    /// <summary>Hook: the item has just moved by <paramref name="dist"/>.</summary>
    public virtual void SetDistance_Virtual(Vector2 dist)
    {
    }

    /// <summary>Moves the item by <paramref name="dist"/> within its layer, then updates whether it is in view.</summary>
    public virtual void SetDistance(Vector2 dist)
    {
        var transform = OwnTransform;
        transform.LocalPosition += new Vector3(dist.X, dist.Y, 0f);
        UpdateVisibleState();
        SetDistance_Virtual(dist);
    }

    /// <summary>Hook: the item has entered the view.</summary>
    public virtual void OnItem_Show()
    {
    }

    /// <summary>Hook: the item has left the view.</summary>
    public virtual void OnItem_Hide()
    {
    }

    /// <summary>Hook: the layer has just placed the item as its newest.</summary>
    public virtual void Init_Virtual()
    {
    }

    public void Init(ParalaxLayer paralaxLayer, ParalaxItem? itemNext, Vector3 pos)
    {
        _visibleState = VISIBLE_STATE.not_show;
        _paralaxLayer = paralaxLayer;
        _itemNext = itemNext;
        _itemPrev = null;
        OnItem_SetStartPos(pos);
        UpdateVisibleState();
        Init_Virtual();
    }

    public void UpdateVisibleState()
    {
        var state = GetVisibleState();
        if (state == _visibleState) return;
        _visibleState = state;
        if (state == VISIBLE_STATE.hide) OnItem_Hide();
        else if (state == VISIBLE_STATE.show) OnItem_Show();
    }

    /// <summary>Per moving axis: short of the entry edge, past the exit edge, or in view; two axes agree on show, either says hide.</summary>
    public VISIBLE_STATE GetVisibleState()
    {
        if (_paralaxLayer is not { } layer || !layer.MovesX && !layer.MovesY) return VISIBLE_STATE.not_show;
        var sign = layer._axisDirrectionSign;
        var leading = Size.GetObjectPosition(sign.x, sign.y);
        var trailing = Size.GetObjectPosition(-sign.x, -sign.y);
        var entry = layer.GetCamBorder_Show();
        var exit = layer.GetCamBorder_Hide();
        var x = layer.MovesX ? AxisState(sign.x, leading.X, trailing.X, entry.X, exit.X, _showCorrectionX, _hideCorrectionX) : VISIBLE_STATE.show;
        var y = layer.MovesY ? AxisState(sign.y, leading.Y, trailing.Y, entry.Y, exit.Y, _showCorrectionY, _hideCorrectionY) : VISIBLE_STATE.show;
        if (x == VISIBLE_STATE.hide || y == VISIBLE_STATE.hide) return VISIBLE_STATE.hide;
        return x == VISIBLE_STATE.show && y == VISIBLE_STATE.show ? VISIBLE_STATE.show : VISIBLE_STATE.not_show;
    }

    VISIBLE_STATE AxisState(int s, float leading, float trailing, float entry, float exit, float showCorrection, float hideCorrection)
    {
        if (-s * (leading + showCorrection * s) > -s * entry) return _visibleState == VISIBLE_STATE.show ? VISIBLE_STATE.hide : VISIBLE_STATE.not_show;
        return -s * (trailing - hideCorrection * s) < -s * exit ? VISIBLE_STATE.hide : VISIBLE_STATE.show;
    }

    /// <summary>Takes this item out of its layer (back to its pool); for item kinds that retire themselves.</summary>
    public void RemoveManual() => _paralaxLayer?.RemoveItem(this);

    /// <summary>The layer's direction has turned: older and newer neighbours change places.</summary>
    public void Reverse() => (_itemNext, _itemPrev) = (_itemPrev, _itemNext);

    /// <summary>
    /// From the start point to the item's origin on each moving axis: an item after the first touches the
    /// one before with its leading edge; the chain's first item is aligned as its layer says.
    /// </summary>
    public Vector3 GetItemAllign()
    {
        if (_paralaxLayer is not { } layer) return Vector3.Zero;
        var sign = layer._axisDirrectionSign;
        if (_itemNext is not null) return Size.GetLocalDistance(sign.x, sign.y);
        var x = AllignPivot(layer._firstItemAllignX, sign.x);
        var y = AllignPivot(layer._firstItemAllignY, sign.y);
        var distance = Size.GetLocalDistance(x ?? 0f, y ?? 0f);
        return new Vector3(x is null ? 0f : distance.X, y is null ? 0f : distance.Y, 0f);
    }

    static float? AllignPivot(ITEM_ALLIGN allign, int sign) => allign switch
    {
        ITEM_ALLIGN.start => -sign,
        ITEM_ALLIGN.end => sign,
        ITEM_ALLIGN.center => 0f,
        _ => null,
    };

    /// <summary>Puts the item at <paramref name="pos"/>, aligned along the layer's moving axes only.</summary>
    public virtual void OnItem_SetStartPos(Vector3 pos)
    {
        if (_paralaxLayer is not { } layer) return;
        var allign = GetItemAllign();
        OwnTransform.Position = new Vector3(
            layer.MovesX ? pos.X + allign.X : pos.X,
            layer.MovesY ? pos.Y + allign.Y : pos.Y,
            pos.Z);
    }

    internal Engine.Scene.Transform OwnTransform => _transform ?? Transform;
}
