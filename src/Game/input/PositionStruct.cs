using System.Numerics;
using Playroom.Engine.Rendering;

namespace Playroom.Game.Input;

/// <summary>
/// One point in the three spaces of one camera: world units, viewport (0 … 1 across the view) and
/// screen pixels. Records are kept and overwritten frame after frame, so copies go through
/// <see cref="SetPositionStruct"/> rather than new instances. Without a camera all three are the screen point.
/// </summary>
public sealed class PositionStruct
{
    Vector3 worldPos;
    Vector3 screenPos;
    Vector3 viewPos;

    public PositionStruct()
    {
    }

    public PositionStruct(PositionStruct other) => SetPositionStruct(other);

    public Vector3 WorldPos => worldPos;

    public Vector3 ScreenPos => screenPos;

    public Vector3 ViewPos => viewPos;

    public void SetScreenPos(Vector3 _screenPos, Camera? camera)
    {
        screenPos = _screenPos;
        viewPos = camera?.ScreenToViewportPoint(_screenPos) ?? _screenPos;
        worldPos = camera?.ScreenToWorldPoint(_screenPos) ?? _screenPos;
    }

    public void SetWorldPos(Vector3 _worldPos, Camera? camera)
    {
        worldPos = _worldPos;
        viewPos = camera?.WorldToViewportPoint(_worldPos) ?? _worldPos;
        screenPos = camera?.WorldToScreenPoint(_worldPos) ?? _worldPos;
    }

    public void SetPositionStruct(PositionStruct positionStruct)
    {
        worldPos = positionStruct.worldPos;
        screenPos = positionStruct.screenPos;
        viewPos = positionStruct.viewPos;
    }

    public void SetDiff(PositionStruct diffStruct)
    {
        worldPos -= diffStruct.worldPos;
        screenPos -= diffStruct.screenPos;
        viewPos -= diffStruct.viewPos;
    }

    /// <summary>The sum over the list, divided by the count only from two entries on (none gives zero, one gives that entry).</summary>
    public void SetAverage(List<PositionStruct> list_struct)
    {
        worldPos = screenPos = viewPos = Vector3.Zero;
        foreach (var s in list_struct)
        {
            worldPos += s.worldPos;
            screenPos += s.screenPos;
            viewPos += s.viewPos;
        }
        if (list_struct.Count < 2) return;
        worldPos /= list_struct.Count;
        screenPos /= list_struct.Count;
        viewPos /= list_struct.Count;
    }

    public Vector3 GetPos(TouchObject.COORDINATE_USING_TYPE coordinateType) => coordinateType switch
    {
        TouchObject.COORDINATE_USING_TYPE.viewportPoint => viewPos,
        TouchObject.COORDINATE_USING_TYPE.worldPoint => worldPos,
        TouchObject.COORDINATE_USING_TYPE.screenPoint => screenPos,
        _ => Vector3.Zero,
    };

    internal void Clear() => worldPos = screenPos = viewPos = Vector3.Zero;
}
