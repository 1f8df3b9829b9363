using System.Numerics;

namespace Playroom.Engine.Skeleton;

/// <summary>
/// A picture that a slot can show: a rectangle of <see cref="Width"/> × <see cref="Height"/> world
/// units whose pivot (fractions of the rectangle, 0.5/0.5 the centre) sits at the offset
/// <see cref="X"/>, <see cref="Y"/> in the bone's space, turned by <see cref="Rotation"/> degrees.
/// </summary>
public sealed class AttachmentData
{
    internal AttachmentData(string name, string picture, float x, float y, float rotation, float width, float height, float pivotX, float pivotY)
    {
        Name = name;
        Picture = picture;
        X = x;
        Y = y;
        Rotation = rotation;
        Width = width;
        Height = height;
        PivotX = pivotX;
        PivotY = pivotY;
        QuadToBone = Matrix3x2.CreateScale(width, height)
            * Matrix3x2.CreateTranslation(-pivotX * width, -pivotY * height)
            * Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(x, y);
    }

    public string Name { get; }

    /// <summary>The game's resource path of the picture, e.g. "characters/baby/head".</summary>
    public string Picture { get; }

    public float X { get; }

    public float Y { get; }

    public float Rotation { get; }

    public float Width { get; }

    public float Height { get; }

    public float PivotX { get; }

    public float PivotY { get; }

    /// <summary>
    /// Maps the unit square (0, 0)–(1, 1) of the picture (bottom-left to top-right) into the bone's
    /// space; fixed, so a frame only multiplies it by the bone's world matrix.
    /// </summary>
    public Matrix3x2 QuadToBone { get; }

    public override string ToString() => Name;
}
