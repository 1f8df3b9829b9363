/*
 * Builds the table that tells which music each scene plays and which points in it must answer a
 * touch. The rows are made once, without a running scene: every touchable holds a function that
 * finds its point when given the scene. Things that are not there from the start also carry a
 * preparation, which has to run before that function is called. The helpers cast the scene to the
 * row's own type, so a touchable works only with the scene of its row.
 */
using System.Numerics;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Balloons;
using Playroom.Game.Games.Bathroom;
using Playroom.Game.Games.Bedroom;
using Playroom.Game.Games.Gameroom;
using Playroom.Game.Games.Kitchen;
using Playroom.Game.Games.Start;
using Playroom.Game.Tests.Menu;
using Playroom.Game.Tests.Start;

namespace Playroom.Game.Tests.Sound;

/// <summary>The sound table: one row per scene. A scene's bar buttons are found and tapped by the test itself, so a row lists only the scene's own touchables.</summary>
internal static class SceneSoundRows
{
    /// <summary>
    /// Keyed by level; a second row for the same level would make ToDictionary throw when the class
    /// is first used.
    /// </summary>
    public static readonly IReadOnlyDictionary<LEVEL_TYPE, SceneSoundRow> All = new[]
    {
        new SceneSoundRow(LEVEL_TYPE.Menu, MUSIC_TYPE.menu, []),
        new SceneSoundRow(LEVEL_TYPE.GameSelect, MUSIC_TYPE.gameroom, []),
        new SceneSoundRow(LEVEL_TYPE.Start, MUSIC_TYPE.menu, [.. BodyParts()]),
        new SceneSoundRow(LEVEL_TYPE.Gameroom, MUSIC_TYPE.gameroom, [.. Toys()]),
        // The kitchen has no music of its own: the hub's track plays on.
        new SceneSoundRow(LEVEL_TYPE.Kitchen, MUSIC_TYPE.menu, [.. KitchenTouchables()], EnteredFrom: LEVEL_TYPE.Start),
        new SceneSoundRow(LEVEL_TYPE.Bedroom, MUSIC_TYPE.bedroom, [.. BedroomTouchables()]),
        // The bathroom, too, leaves the hub's track playing.
        new SceneSoundRow(LEVEL_TYPE.Bathroom, MUSIC_TYPE.menu, [.. BathroomTouchables()], EnteredFrom: LEVEL_TYPE.Start),
        new SceneSoundRow(LEVEL_TYPE.Game_Balloons, MUSIC_TYPE.tabletgame, [new("a balloon in the sky", RisenBalloon, WaitForBalloon)]),
        new SceneSoundRow(LEVEL_TYPE.Game_Runner, MUSIC_TYPE.tabletgame_ostrich, [new("the sky (a flap)", _ => new Vector2(0.3f, 0.3f))]),
        new SceneSoundRow(LEVEL_TYPE.Game_Jump, MUSIC_TYPE.tabletgame, [new("the left half (a jump)", _ => new Vector2(-0.5f, -0.2f)), new("the right half (a jump)", _ => new Vector2(0.5f, -0.2f))]),
    }.ToDictionary(row => row.Level);

    /// <summary>
    /// Single makes a missing or doubled part fail at once. The point is the centre of the last
    /// collider in the part's list.
    /// </summary>
    static IEnumerable<Touchable> BodyParts() =>
        new[] { "Body", "Bow", "Hand", "Head", "Leg" }.Select(part => new Touchable(
            $"the character's {part}",
            scene => ((Start_General)scene)._character!._colliders.Single(c => c.Name == part)._touchObject!._colliders2D[^1].WorldBounds.Center));

    /// <summary>
    /// Runs over the enum, so a new toy type is covered without a change here, but the scene must
    /// then hold exactly one toy of it.
    /// </summary>
    static IEnumerable<Touchable> Toys() =>
        Enum.GetValues<TOY_TYPE>().Select(type => new Touchable(
            $"the {type}",
            scene => RoomScene<Gameroom_General>.At(((Gameroom_General)scene)._toys.Single(t => t._toyType == type))));

    static IEnumerable<Touchable> KitchenTouchables()
    {
        yield return new Touchable("a food on the tray", scene => RoomScene<Kitchen_General>.At(Kitchen(scene)._trayController!._foods[0]));
        yield return new Touchable("the napkin box", scene => RoomScene<Kitchen_General>.At(Kitchen(scene)._tableController!._napkinbox!), Held: true);
        // The table's foods start out of reach, so each brings its own serving. The loop variable
        // is new in every round, so both functions keep the food they were made for.
        foreach (var food in Enum.GetValues<FOOD_TYPE>())
        {
            yield return new Touchable($"the {food} on the table", scene => RoomScene<Kitchen_General>.At(OnTable(scene, food)), run => Serve(run, food));
        }
    }

    static IEnumerable<Touchable> BedroomTouchables()
    {
        yield return new Touchable("the coverlet", scene => Bedroom(scene)._bed!._coverlet!._touchObject!._colliders2D[0].WorldBounds.Center);
        yield return new Touchable("the night light", scene => RoomScene<Bedroom_General>.At(Bedroom(scene)._table!._nightlight!));
        yield return new Touchable("the music box", scene => RoomScene<Bedroom_General>.At(Bedroom(scene)._table!._musicbox!));
    }

    static Bedroom_General Bedroom(GameMainClass scene) => (Bedroom_General)scene;

    static IEnumerable<Touchable> BathroomTouchables()
    {
        // The water and the tools are held, so the finger stays down for the whole listening time
        // instead of lifting in the second frame.
        yield return new Touchable("the water", scene => OpenWater(Bathroom(scene)), Held: true);
        yield return new Touchable("the duck", scene => RoomScene<Bathroom_General>.At(Bathroom(scene)._bathController!._duck!));
        yield return new Touchable("the shower", scene => RoomScene<Bathroom_General>.At(Bathroom(scene)._bathController!._shower!));
        yield return new Touchable("the character", scene => Bathroom(scene)._character!._touchObject!._colliders2D[0].WorldBounds.Center);
        foreach (var tool in Enum.GetValues<BATH_TOOL_TYPE>())
        {
            yield return new Touchable($"the {tool}", scene => RoomScene<Bathroom_General>.At(Bathroom(scene)._toolsController!._tools.Single(t => t._bathToolType == tool).OwnTransform), Held: true);
        }
    }

    static Bathroom_General Bathroom(GameMainClass scene) => (Bathroom_General)scene;

    /// <summary>A point of the bath's water towards its left end, clear of the character and the duck.</summary>
    static Vector2 OpenWater(Bathroom_General bathroom)
    {
        var water = bathroom._bathController!._bubbleController!._touchObject!._spriteRenderer!.Bounds;
        // Twelve percent in from the left edge at mid-height: water from -1 to 1 gives x = -0.76.
        return new Vector2(water.X + water.Width * 0.12f, water.Center.Y);
    }

    /// <summary>
    /// Within half a unit of the middle height, which leaves out balloons near the top or bottom
    /// edge.
    /// </summary>
    static IEnumerable<Balloons_Balloon> PoppableInView(GameMainClass scene) =>
        ((Balloons_General)scene)._balloons!._balloons.Where(b => b.IsPoppable && MathF.Abs(b.Transform.Position.Y) < 0.5f);

    /// <summary>
    /// First throws when no balloon qualifies, so the wait has to come before it. The wait, at most
    /// 600 frames, asks for a balloon between -0.5 and -0.2; such a balloon has at least 0.7 units
    /// to rise before it leaves the range searched here.
    /// </summary>
    static Vector2 RisenBalloon(GameMainClass scene) => PoppableInView(scene).First()._spriteRenderer!.Bounds.Center;

    /// <summary>Lets the round run until a balloon has risen well into the sky, with time left for the ears' settling.</summary>
    static void WaitForBalloon(SceneRun run) =>
        Assert.True(run.World.StepUntil(() => PoppableInView(run.Scene).Any(b => b.Transform.Position.Y < -0.2f), 600), "no balloon rose into the view");

    static Kitchen_General Kitchen(GameMainClass scene) => (Kitchen_General)scene;

    /// <summary>
    /// Food of this type that is inactive is passed over, so before serving there is no match and
    /// Single throws.
    /// </summary>
    static Kitchen_TableFood OnTable(GameMainClass scene, FOOD_TYPE food) =>
        Kitchen(scene)._tableController!._tableFoods.Single(f => f._foodType == food && f.SceneObject.ActiveInHierarchy);

    /// <summary>Taps the tray's food of that type, which puts it on the table, and waits for the character to take it in.</summary>
    static void Serve(SceneRun run, FOOD_TYPE food)
    {
        // The point is read before the finger goes down, so press and lift hit the same place even
        // if the food moves off at the touch.
        var at = RoomScene<Kitchen_General>.At(Kitchen(run.Scene)._trayController!._foods.Single(f => f._foodType == food));
        run.World.Down(at.X, at.Y);
        run.World.Up(at.X, at.Y);
        run.World.Seconds(1f);
    }
}
