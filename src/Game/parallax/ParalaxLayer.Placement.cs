using System.Numerics;
using Playroom.Game.Framework;

namespace Playroom.Game.Parallax;

/// <summary>Where a layer puts its items: the first against the camera, each later one against the one before.</summary>
public partial class ParalaxLayer
{
    /// <summary>Gap between neighbours along x (on a layer that does not move along x: an x offset of every item).</summary>
    public VALUE_TYPE _itemBetweenOffsetXType = VALUE_TYPE.single;
    public float _itemBetweenOffsetX;
    public Vector2 _itemBetweenOffsetRangeX;

    public VALUE_TYPE _itemBetweenOffsetYType = VALUE_TYPE.single;
    public float _itemBetweenOffsetY;
    public Vector2 _itemBetweenOffsetRangeY;

    /// <summary>Start of the first item relative to the camera, in view widths along the direction of motion.</summary>
    public VALUE_TYPE _startCameraOffsetXType = VALUE_TYPE.single;
    public float _startCameraOffsetX = 0.5f;
    public Vector2 _startCameraOffsetRangeX;

    public VALUE_TYPE _startCameraOffsetYType = VALUE_TYPE.single;
    public float _startCameraOffsetY = 0.5f;
    public Vector2 _startCameraOffsetRangeY;

    /// <summary>An extra start offset of the first item, in view widths (heights along y).</summary>
    public VALUE_TYPE _startPositionOffsetXType = VALUE_TYPE.none;
    public float _startPositionOffsetX;
    public Vector2 _startPositionOffsetRangeX;

    public VALUE_TYPE _startPositionOffsetYType = VALUE_TYPE.none;
    public float _startPositionOffsetY;
    public Vector2 _startPositionOffsetRangeY;

    public ITEM_ALLIGN _firstItemAllignX = ITEM_ALLIGN.end;
    public ITEM_ALLIGN _firstItemAllignY = ITEM_ALLIGN.end;

    /// <summary>The start point of the next item: the newest item's entry-side edge, or the first item's place.</summary>
    public Vector3 GetItemPosition()
    {
        var layer = LayerTransform.Position;
        Vector3 point;
        if (_itemLast is { } last)
        {
            var at = last.OwnTransform.Position;
            var edge = last.Size.GetLocalDistance(-_axisDirrectionSign.x, -_axisDirrectionSign.y);
            point = new Vector3(at.X - MathF.Abs(edge.X) * _axisDirrectionSign.x, at.Y - MathF.Abs(edge.Y) * _axisDirrectionSign.y, layer.Z);
        }
        else
        {
            point = GetItemPositionFirst();
        }
        if (_isGenerationOutOfView)
        {
            var entry = GetCamBorder_Show();
            if (MovesX && MathF.Abs(point.X) < MathF.Abs(entry.X)) point.X = entry.X;
            if (MovesY && MathF.Abs(point.Y) < MathF.Abs(entry.Y)) point.Y = entry.Y;
        }
        return new Vector3(MovesX ? point.X : layer.X, MovesY ? point.Y : layer.Y, layer.Z);
    }

    /// <summary>
    /// The first item's start point: the layer's position, moved along each moving axis to the camera plus the
    /// camera offset (and the extra offset) in view sizes along the direction of motion. With the defaults it is
    /// the exit edge, so the chain grows back across the whole view at once.
    /// </summary>
    public Vector3 GetItemPositionFirst()
    {
        var point = LayerTransform.Position;
        var camera = CameraPosition;
        var view = CameraController.CameraSize;
        if (MovesX)
        {
            if (_startCameraOffsetXType != VALUE_TYPE.none)
                point.X = camera.X + ParalaxValue.Read(_startCameraOffsetXType, _startCameraOffsetX, _startCameraOffsetRangeX, Random) * view.X * _axisDirrectionSign.x;
            if (_startPositionOffsetXType != VALUE_TYPE.none)
                point.X += ParalaxValue.Read(_startPositionOffsetXType, _startPositionOffsetX, _startPositionOffsetRangeX, Random) * view.X * _axisDirrectionSign.x;
        }
        if (MovesY)
        {
            if (_startCameraOffsetYType != VALUE_TYPE.none)
                point.Y = camera.Y + ParalaxValue.Read(_startCameraOffsetYType, _startCameraOffsetY, _startCameraOffsetRangeY, Random) * view.Y * _axisDirrectionSign.y;
            if (_startPositionOffsetYType != VALUE_TYPE.none)
                point.Y += ParalaxValue.Read(_startPositionOffsetYType, _startPositionOffsetY, _startPositionOffsetRangeY, Random) * view.Y * _axisDirrectionSign.y;
        }
        return point;
    }

    /// <summary>The gap per axis; along a moving axis it opens toward the entry side.</summary>
    public Vector3 GetItemOffset()
    {
        var x = ParalaxValue.Read(_itemBetweenOffsetXType, _itemBetweenOffsetX, _itemBetweenOffsetRangeX, Random);
        var y = ParalaxValue.Read(_itemBetweenOffsetYType, _itemBetweenOffsetY, _itemBetweenOffsetRangeY, Random);
        if (x != 0f && _axisSpeedKoeff.X != 0f) x *= -_axisDirrectionSign.x;
        if (y != 0f && _axisSpeedKoeff.Y != 0f) y *= -_axisDirrectionSign.y;
        return new Vector3(x, y, 0f);
    }

    /// <summary>The camera's edge toward <paramref name="sign"/> (a 0 component counts as +1).</summary>
    public Vector3 GetCamBorder((int x, int y) sign)
    {
        var half = CameraController.CameraSize * 0.5f;
        var camera = CameraPosition;
        return new Vector3(camera.X + half.X * ParalaxValue.Sign(sign.x), camera.Y + half.Y * ParalaxValue.Sign(sign.y), camera.Z);
    }

    /// <summary>The edge through which items enter the view.</summary>
    public Vector3 GetCamBorder_Show() => GetCamBorder((-_axisDirrectionSign.x, -_axisDirrectionSign.y));

    /// <summary>The edge through which items leave the view.</summary>
    public Vector3 GetCamBorder_Hide() => GetCamBorder(_axisDirrectionSign);

    static Vector3 CameraPosition => CameraController.instance?.MainTransform?.Position ?? Vector3.Zero;
}
