namespace Playroom.Engine.Rendering;

public enum SpriteDrawMode
{
    /// <summary>The picture at its own size.</summary>
    Simple,

    /// <summary>9-slice: the sprite's borders keep their size, edges stretch along, the middle stretches both ways, to fill the renderer's size.</summary>
    Sliced,

    /// <summary>The picture repeated at its own size from the bottom-left corner, the last row and column cut, to fill the renderer's size.</summary>
    Tiled,
}
