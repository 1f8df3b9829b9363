using Playroom.AssetGen.Pictures;
using Playroom.AssetGen.Pictures.Bedroom;
using Playroom.Game.Games.Bedroom;

namespace Playroom.AssetGen.Tests;

/// <summary>
/// Backgrounds stored at less detail, or in pieces, look in a 720-line window as they would painted
/// whole at full detail.
/// </summary>
public class SoftBackgroundTests
{
    /// <summary>
    /// Levels of 255 a channel may differ by, never a change a player sees: the rounding of eight-bit
    /// premultiplied edges laid over each other, and the filter holding the outermost half texel of a
    /// soft picture at its edge.
    /// </summary>
    const float Tolerance = 4.5f;

    [Theory]
    [InlineData("runner/sky")]
    [InlineData("jump/sky_space")]
    public void A_soft_background_drawn_back_at_its_size_is_its_drawing_at_full_detail(string path)
    {
        var soft = Picture(path);
        Assert.Equal((SoftBackground.Width, SoftBackground.Height), (soft.Width, soft.Height));
        AssertLooksLike(ShownPicture.AtFullDetail(soft), ShownPicture.Soft(soft), path);
    }

    [Fact]
    public void The_bedroom_day_laid_from_its_pieces_is_the_day_painted_whole()
    {
        var laid = ShownPicture.Soft(Picture("bedroom/background_day"));
        var cloud = Picture("bedroom/day_cloud");
        foreach (var spot in BedroomRoomPlan.Pattern()) laid.Lay(cloud, spot.X, spot.Y, spot.CloudAlpha);
        foreach (var (piece, x, y) in BedroomRoomPlan.DayPieces()) laid.Lay(Picture($"bedroom/day_{piece.Name}"), x, y, 1f);
        AssertLooksLike(ShownPicture.Whole(BedroomRoom.WholeDay()), laid, "the bedroom's day");
    }

    static PictureSpec Picture(string path) => PictureCatalogue.All.Single(p => p.Path == path);

    static void AssertLooksLike(ShownPicture expected, ShownPicture actual, string what)
    {
        var (levels, x, y) = actual.MostDifferentFrom(expected);
        Assert.True(levels <= Tolerance, $"{what} differs by {levels:F1} levels at shown pixel ({x}, {y})");
    }
}
