namespace Playroom.Engine.Rendering;

/// <summary>The fixed edges of a 9-slice picture, in pixels; the middle stretches.</summary>
public readonly record struct SliceBorder(float Left, float Bottom, float Right, float Top)
{
    public static SliceBorder None => default;

    public bool IsNone => Left == 0f && Bottom == 0f && Right == 0f && Top == 0f;
}
