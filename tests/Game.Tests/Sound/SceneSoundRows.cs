using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Gameroom;
using Playroom.Game.Games.Kitchen;
using Playroom.Game.Games.Start;
using Playroom.Game.Tests.Menu;
using Playroom.Game.Tests.Start;

namespace Playroom.Game.Tests.Sound;

/// <summary>The sound table: one row per scene. A scene's bar buttons are found and tapped by the test itself, so a row lists only the scene's own touchables.</summary>
internal static class SceneSoundRows
{
    public static readonly IReadOnlyDictionary<LEVEL_TYPE, SceneSoundRow> All = new[]
    {
        new SceneSoundRow(LEVEL_TYPE.Menu, MUSIC_TYPE.menu, [], Unheard: new()
        {
            // The click starts in the frame the overlay's scene replaces the main one, and goes with it before it is mixed.
            ["BtnSite"] = "the grown-ups' cog hands the app to the settings overlay in the frame of its click",
        }),
        new SceneSoundRow(LEVEL_TYPE.GameSelect, MUSIC_TYPE.gameroom, []),
        new SceneSoundRow(LEVEL_TYPE.Start, MUSIC_TYPE.menu, [.. BodyParts()]),
        new SceneSoundRow(LEVEL_TYPE.Gameroom, MUSIC_TYPE.gameroom, [.. Toys()]),
        // The kitchen has no music of its own: the hub's track plays on.
        new SceneSoundRow(LEVEL_TYPE.Kitchen, MUSIC_TYPE.menu, [.. KitchenTouchables()], EnteredFrom: LEVEL_TYPE.Start),
    }.ToDictionary(row => row.Level);

    static IEnumerable<Touchable> BodyParts() =>
        new[] { "Body", "Bow", "Hand", "Head", "Leg" }.Select(part => new Touchable(
            $"the character's {part}",
            scene => ((Start_General)scene)._character!._colliders.Single(c => c.Name == part)._touchObject!._colliders2D[^1].WorldBounds.Center));

    static IEnumerable<Touchable> Toys() =>
        Enum.GetValues<TOY_TYPE>().Select(type => new Touchable(
            $"the {type}",
            scene => RoomScene<Gameroom_General>.At(((Gameroom_General)scene)._toys.Single(t => t._toyType == type))));

    static IEnumerable<Touchable> KitchenTouchables()
    {
        yield return new Touchable("a food on the tray", scene => RoomScene<Kitchen_General>.At(Kitchen(scene)._trayController!._foods[0]));
        yield return new Touchable("the napkin box", scene => RoomScene<Kitchen_General>.At(Kitchen(scene)._tableController!._napkinbox!), Held: true);
        foreach (var food in Enum.GetValues<FOOD_TYPE>())
        {
            yield return new Touchable($"the {food} on the table", scene => RoomScene<Kitchen_General>.At(OnTable(scene, food)), run => Serve(run, food));
        }
    }

    static Kitchen_General Kitchen(GameMainClass scene) => (Kitchen_General)scene;

    static Kitchen_TableFood OnTable(GameMainClass scene, FOOD_TYPE food) =>
        Kitchen(scene)._tableController!._tableFoods.Single(f => f._foodType == food && f.SceneObject.ActiveInHierarchy);

    /// <summary>Taps the tray's food of that type, which puts it on the table, and waits for the character to take it in.</summary>
    static void Serve(SceneRun run, FOOD_TYPE food)
    {
        var at = RoomScene<Kitchen_General>.At(Kitchen(run.Scene)._trayController!._foods.Single(f => f._foodType == food));
        run.World.Down(at.X, at.Y);
        run.World.Up(at.X, at.Y);
        run.World.Seconds(1f);
    }
}
