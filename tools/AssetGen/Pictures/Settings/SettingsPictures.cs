namespace Playroom.AssetGen.Pictures.Settings;

/// <summary>
/// The grown-ups' settings overlay: a calm look apart from the play scenes — a cool grey-blue
/// backdrop, white rounded panels and tiles with thin edges, switches, and clear round icons.
/// Pictures that take a colour in the game (tiles, switch tracks) are drawn white so the tint is exact.
/// </summary>
public static class SettingsPictures
{
    public const string Folder = "settings/";

    public static IEnumerable<PictureSpec> Pictures() =>
        SettingsBackdrop.Pictures().Concat(SettingsPanels.Pictures()).Concat(SettingsIcons.Pictures());
}
