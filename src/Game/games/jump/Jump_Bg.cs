using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Parallax;

namespace Playroom.Game.Games.Jump;

/// <summary>
/// The scenery of the climb: the sky, which rides along with the camera, and the column of trees, which
/// stays put in the world. The tree layer lives under a holder that keeps up with the camera (its items
/// scroll down by as much as the camera rises), so the layer can tell which trees are in view; every
/// tree it grows stays in its list, bottom first, because heights are counted by tree index.
/// </summary>
public sealed class Jump_Bg : Component
{
    public ParalaxController? _paralaxController;
    public ParalaxLayer? _treeLayer;

    /// <summary>The tree layer's holder, kept level with the camera.</summary>
    public Transform? _treeColumn;

    /// <summary>Grows the first trees and the sky around the camera, which the scene has just put back over the origin.</summary>
    public void Init()
    {
        if (_treeColumn is not null && CameraController.instance?.MainTransform is { } camera)
            _treeColumn.Position = new Vector3(camera.Position.X, camera.Position.Y, _treeColumn.Position.Z);
        _paralaxController?.Init(0f);
    }

    /// <summary>The camera has risen by <paramref name="distance"/> (fallen, when negative).</summary>
    public void SetDistance(float distance)
    {
        if (_treeColumn is not null) _treeColumn.Position += new Vector3(0f, distance, 0f);
        _paralaxController?.SetDistance(distance);
    }

    public Jump_ParalaxItem_TreeBrunch? GetBrunch(int treeIndex, int level, int direction)
    {
        if (_treeLayer is null || treeIndex < 0 || treeIndex >= _treeLayer.Items.Count) return null;
        return (_treeLayer.Items[treeIndex] as Jump_ParalaxItem_Tree)?.GetBrunch(level, direction);
    }
}
