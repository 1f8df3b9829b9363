using System.Numerics;
using Playroom.AssetGen.Pictures;
using Playroom.AssetGen.Pictures.Character;
using SkiaSharp;

namespace Playroom.AssetGen.Rig.Baby;

/// <summary>
/// The rest pose of an assembly (parts hung from their parents' anchors) in skeleton space: each
/// part's pivot frame in world units, y up, with the root part's pivot at a given point.
/// </summary>
public sealed class AssemblyPose
{
    /// <summary>
    /// Picture pixels per world unit. Pictures are drawn at twice their 720p size, and the camera
    /// shows 2 world units of height at orthographic size 1, so 720 screen pixels at 720p are
    /// 2 units: a picture P pixels wide is P / 720 units wide.
    /// </summary>
    public const float PixelsPerUnit = 360f * PictureManifest.DrawScale;

    private readonly Dictionary<string, PartPlacement> _parts;
    private readonly IReadOnlyDictionary<string, PictureSpec> _pictures;
    private readonly Dictionary<string, Matrix3x2> _frames = [];
    private readonly Vector2 _rootAt;

    public AssemblyPose(IReadOnlyList<PartPlacement> parts, IReadOnlyDictionary<string, PictureSpec> pictures, Vector2 rootAt)
    {
        _parts = parts.ToDictionary(p => p.Slot);
        _pictures = pictures;
        _rootAt = rootAt;
    }

    /// <summary>A point of a picture (pixels from its pivot, y down) in world units from the pivot, y up.</summary>
    public static Vector2 ToUnits(SKPoint pixels) => new(pixels.X / PixelsPerUnit, -pixels.Y / PixelsPerUnit);

    public PictureSpec PictureOf(string slot) => _pictures[_parts[slot].Picture];

    /// <summary>Maps the part's own space (units from its pivot, turned with it) to skeleton space.</summary>
    public Matrix3x2 FrameOf(string slot)
    {
        if (_frames.TryGetValue(slot, out var known)) return known;
        var part = _parts[slot];
        var turn = Matrix3x2.CreateRotation(part.Rotation * (MathF.PI / 180f));
        var frame = part.Parent is null
            ? turn * Matrix3x2.CreateTranslation(_rootAt)
            : turn * Matrix3x2.CreateTranslation(AnchorIn(part.Parent, part.Anchor!)) * FrameOf(part.Parent);
        _frames[slot] = frame;
        return frame;
    }

    public Vector2 PivotOf(string slot) => FrameOf(slot).Translation;

    /// <summary>The part's turn in skeleton space, degrees counter-clockwise.</summary>
    public float RotationOf(string slot)
    {
        var frame = FrameOf(slot);
        return MathF.Atan2(frame.M12, frame.M11) * (180f / MathF.PI);
    }

    /// <summary>A named anchor of a part's picture, in skeleton space.</summary>
    public Vector2 AnchorOf(string slot, string anchor) => Vector2.Transform(AnchorIn(slot, anchor), FrameOf(slot));

    /// <summary>The middle of the bottom edge of the part's picture, in skeleton space: where a foot meets the floor.</summary>
    public Vector2 BottomMiddleOf(string slot)
    {
        var drawing = PictureOf(slot);
        return Vector2.Transform(ToUnits(new SKPoint(drawing.Width / 2f - drawing.Pivot.X, drawing.Height - drawing.Pivot.Y)), FrameOf(slot));
    }

    private Vector2 AnchorIn(string slot, string anchor) => ToUnits(PictureOf(slot).Anchors[anchor]);
}
