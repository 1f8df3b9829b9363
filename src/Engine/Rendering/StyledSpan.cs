namespace Playroom.Engine.Rendering;

/// <summary>A stretch of the shown text, <see cref="Length"/> characters from <see cref="Start"/>, in one style.</summary>
public readonly record struct StyledSpan(int Start, int Length, TextStyle Style)
{
    public int End => Start + Length;
}
