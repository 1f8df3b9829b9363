/*
 * Gathers the picture specs of each drawing class into one fixed list, built once when the class
 * is first used. Build chains the sequences in a set order, passes each entry through Halvable,
 * and refuses a repeated path before All hands the list out. No pixels are drawn here: a spec only
 * carries its Draw action, which runs when PictureRenderer renders it.
 */
using Playroom.AssetGen.Pictures.Ads;
using Playroom.AssetGen.Pictures.Bedroom;
using Playroom.AssetGen.Pictures.Bathroom;
using Playroom.AssetGen.Pictures.Character;
using Playroom.AssetGen.Pictures.Flags;
using Playroom.AssetGen.Pictures.Gameroom;
using Playroom.AssetGen.Pictures.Jump;
using Playroom.AssetGen.Pictures.Kitchen;
using Playroom.AssetGen.Pictures.Loading;
using Playroom.AssetGen.Pictures.Logo;
using Playroom.AssetGen.Pictures.Runner;
using Playroom.AssetGen.Pictures.Start;
using Playroom.AssetGen.Pictures.Widgets;

namespace Playroom.AssetGen.Pictures;

/// <summary>Every picture the generator draws, in one list: the manifest, the sheets and the tests all read it.</summary>
public static class PictureCatalogue
{
    /// <summary>
    /// Because Build runs in the static initializer, a repeated path surfaces as a
    /// TypeInitializationException with the real message inside.
    /// </summary>
    public static IReadOnlyList<PictureSpec> All { get; } = Build();

    private static List<PictureSpec> Build()
    {
        // The order of this chain is the order of the manifest's entries, so moving a line changes
        // its output. Halvable comes last to cover every source, and ToList runs the lazy
        // sequences once.
        var all = BabyHead.Pictures()
            .Concat(BabyFace.Pictures())
            .Concat(BabyBody.Pictures())
            .Concat(KitchenRoom.Pictures())
            .Concat(KitchenFoods.Pictures())
            .Concat(KitchenNapkins.Pictures())
            .Concat(KitchenIcons.Pictures())
            .Concat(StartHub.Pictures().Concat(StartRooms.Pictures()))
            .Concat(GameroomRoom.Pictures().Concat(GameroomToys.Pictures()))
            .Concat(JumpTrees.Pictures().Concat(JumpBonuses.Pictures()).Concat(JumpSky.Pictures()))
            .Concat(BedroomRoom.Pictures().Concat(BedroomFurniture.Pictures()).Concat(BedroomTableThings.Pictures()).Concat(BedroomDreams.Pictures()))
            .Concat(BathroomRoom.Pictures().Concat(BathroomToys.Pictures()).Concat(BathroomSuds.Pictures()))
            .Concat(RoundButtons.Pictures())
            .Concat(ThoughtBubbles.Pictures())
            .Concat(TutorialHand.Pictures())
            .Concat(LoadingScreen.Pictures())
            .Concat(Menu.MenuPictures.Pictures())
            .Concat(MakerLogo.Pictures())
            .Concat(PreloaderScreen.Pictures())
            .Concat(FlagPictures.Pictures())
            .Concat(HouseIcons.Pictures())
            .Concat(AdWidgets.Pictures())
            .Concat(Settings.SettingsPictures.Pictures())
            .Concat(Arcade.Digits.Pictures().Concat(Arcade.ResultPanel.Pictures()))
            .Concat(Balloons.BalloonsPictures.Pictures())
            .Concat(RunnerScenery.Pictures().Concat(RunnerItems.Pictures()))
            .Select(p => p.Halvable())
            .ToList();
        // Paths name the PNG files and key the manifest, so two equal ones would clash. The
        // comparison is case-sensitive, and only the first repeated path is reported.
        var twice = all.GroupBy(p => p.Path).FirstOrDefault(g => g.Count() > 1);
        if (twice is not null) throw new InvalidOperationException($"the picture {twice.Key} is listed twice");
        return all;
    }
}
