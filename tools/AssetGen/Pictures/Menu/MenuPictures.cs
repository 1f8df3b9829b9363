namespace Playroom.AssetGen.Pictures.Menu;

/// <summary>The menu's and the game select's pictures.</summary>
public static class MenuPictures
{
    public static IEnumerable<PictureSpec> Pictures() =>
        MenuScreen.Pictures().Concat(GameSelectScreen.Pictures()).Concat(GameCards.Pictures());
}
