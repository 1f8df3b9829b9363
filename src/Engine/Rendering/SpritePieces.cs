using System.Numerics;
using Playroom.Engine.Geometry;

namespace Playroom.Engine.Rendering;

/// <summary>
/// Cuts a sprite drawn at a given size into quads. Pieces are laid out in picture space — (0,0) at the
/// bottom-left of the drawn area, y up, unmirrored — and mirrored onto the drawn area afterwards, so a
/// flipped sliced or tiled sprite is the exact mirror image of the unflipped one.
/// </summary>
internal readonly ref struct SpritePieces
{
    const float Epsilon = 1e-5f;

    readonly RenderCollector _output;
    readonly Sprite _sprite;
    readonly Vector2 _size;
    readonly Vector2 _origin;
    readonly QuadFlip _flip;
    readonly Matrix3x2 _localToWorld;
    readonly Color _color;

    public SpritePieces(RenderCollector output, Sprite sprite, Vector2 size, QuadFlip flip, in Matrix3x2 localToWorld, in Color color)
    {
        _output = output;
        _sprite = sprite;
        _size = size;
        _origin = Sprite.DrawnOrigin(size, sprite.Pivot, flip);
        _flip = flip;
        _localToWorld = localToWorld;
        _color = color;
    }

    public void Sliced()
    {
        var border = _sprite.Border;
        var region = _sprite.Region;
        var ppu = _sprite.PixelsPerUnit;
        // Borders wider than the drawn size shrink together, keeping their proportion.
        var squeezeX = MathF.Min(1f, _size.X / MathF.Max(Epsilon, (border.Left + border.Right) / ppu));
        var squeezeY = MathF.Min(1f, _size.Y / MathF.Max(Epsilon, (border.Bottom + border.Top) / ppu));
        ReadOnlySpan<float> xs = [0f, border.Left / ppu * squeezeX, _size.X - border.Right / ppu * squeezeX, _size.X];
        ReadOnlySpan<float> ys = [0f, border.Bottom / ppu * squeezeY, _size.Y - border.Top / ppu * squeezeY, _size.Y];
        ReadOnlySpan<float> sourceXs = [0f, border.Left, region.Width - border.Right, region.Width];
        ReadOnlySpan<float> sourceYs = [0f, border.Bottom, region.Height - border.Top, region.Height];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                Piece(
                    new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]),
                    new Rect(sourceXs[column], sourceYs[row], sourceXs[column + 1] - sourceXs[column], sourceYs[row + 1] - sourceYs[row]));
            }
        }
    }

    /// <summary>Tiles whole rows up to <paramref name="maxPieces"/> quads; false when the area needed more and was cut short.</summary>
    public bool Tiled(int maxPieces)
    {
        var tile = _sprite.Size;
        var region = _sprite.Region;
        var columns = (int)MathF.Min(maxPieces, MathF.Ceiling(_size.X / tile.X - Epsilon));
        var rows = (int)MathF.Min(maxPieces, MathF.Ceiling(_size.Y / tile.Y - Epsilon));
        var complete = (long)columns * rows <= maxPieces;
        if (!complete) rows = Math.Max(1, maxPieces / Math.Max(1, columns));
        for (var row = 0; row < rows; row++)
        {
            var y = row * tile.Y;
            var height = MathF.Min(tile.Y, _size.Y - y);
            for (var column = 0; column < columns; column++)
            {
                var x = column * tile.X;
                var width = MathF.Min(tile.X, _size.X - x);
                // A cut tile shows the part of the picture nearest the area's bottom-left corner.
                Piece(new Rect(x, y, width, height), new Rect(0f, 0f, width / tile.X * region.Width, height / tile.Y * region.Height));
            }
        }
        return complete;
    }

    /// <summary>One quad: <paramref name="area"/> in picture space, showing <paramref name="source"/> in pixels from the region's bottom-left corner.</summary>
    void Piece(in Rect area, in Rect source)
    {
        if (area.Width <= Epsilon || area.Height <= Epsilon) return;
        var x = (_flip & QuadFlip.X) != 0 ? _size.X - area.XMax : area.X;
        var y = (_flip & QuadFlip.Y) != 0 ? _size.Y - area.YMax : area.Y;
        var unitToWorld = Sprite.UnitToWorld(new Vector2(_origin.X + x, _origin.Y + y), area.Size, _localToWorld);
        var region = _sprite.Region;
        var pixels = new Rect(region.X + source.X, region.YMax - source.YMax, source.Width, source.Height);
        _output.AddQuad(_sprite.Texture, pixels, unitToWorld, _color, _flip);
    }
}
