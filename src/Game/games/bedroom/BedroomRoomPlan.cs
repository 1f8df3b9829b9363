namespace Playroom.Game.Games.Bedroom;

/// <summary>
/// Where the room's pictures lie on its painted canvas, 3200 × 1440 pixels about its middle with y
/// going down, for the generator that paints them and the scene that lays them out: one plan, so the
/// two cannot drift apart. The night is one picture. The day, under it, is the soft wall and floor
/// with each sharp thing on them a picture of its own: a cloud at every point of the wall's pattern,
/// the window, the shelf, the skirting, the floor's seams and the rug. Every piece starts on an even
/// pixel, so a window at 720 lines keeps its texels where the whole room's would have been.
/// </summary>
public static class BedroomRoomPlan
{
    public const float HalfWidth = 1600f, HalfHeight = 720f;

    /// <summary>Where the wall meets the floor.</summary>
    public const float FloorTop = 300f;

    /// <summary>A piece of the room by its rectangle on the canvas.</summary>
    public readonly record struct Piece(string Name, float Left, float Top, float Width, float Height)
    {
        public float CentreX => Left + Width / 2f;

        public float CentreY => Top + Height / 2f;
    }

    public static readonly Piece Window = new("window", 620f, -604f, 632f, 596f);
    public static readonly Piece Shelf = new("shelf", -1280f, -220f, 540f, 240f);
    public static readonly Piece Skirting = new("skirting", -HalfWidth, 268f, 2f * HalfWidth, 52f);
    public static readonly Piece Rug = new("rug", 340f, 390f, 1120f, 330f);

    /// <summary>One seam of the floor boards about its line; the floor has one at each of <see cref="SeamRows"/>.</summary>
    public static readonly Piece Seam = new("seam", -HalfWidth, -6f, 2f * HalfWidth, 12f);

    public static readonly float[] SeamRows = [FloorTop + 100f, FloorTop + 220f, FloorTop + 340f];

    /// <summary>The pieces laid on the soft day in the order they are painted, each seam apart.</summary>
    public static IEnumerable<(Piece Piece, float X, float Y)> DayPieces()
    {
        yield return (Window, Window.CentreX, Window.CentreY);
        yield return (Shelf, Shelf.CentreX, Shelf.CentreY);
        foreach (var row in SeamRows) yield return (Seam, Seam.CentreX, row + Seam.CentreY);
        yield return (Skirting, Skirting.CentreX, Skirting.CentreY);
        yield return (Rug, Rug.CentreX, Rug.CentreY);
    }

    /// <summary>A point of the wall's pattern (a cloud by day, a soft star by night), its row and how strong it shows.</summary>
    public readonly record struct Spot(float X, float Y, int Row, float Alpha)
    {
        /// <summary>Clouds are white, a little fainter than the night's stars.</summary>
        public float CloudAlpha => Alpha * 0.8f;
    }

    /// <summary>
    /// Rows across the wall above the skirting, every other one shifted by half a step; fainter in
    /// the calm middle behind the bed.
    /// </summary>
    public static IEnumerable<Spot> Pattern()
    {
        var row = 0;
        for (var y = -HalfHeight + 90f; y < FloorTop - 80f; y += 170f, row++)
        {
            for (var x = -HalfWidth + 80f + row % 2 * 130f; x < HalfWidth; x += 260f)
                yield return new Spot(x, y, row, MathF.Abs(x + 250f) < 560f && y > -420f ? 0.35f : 0.75f);
        }
    }
}
