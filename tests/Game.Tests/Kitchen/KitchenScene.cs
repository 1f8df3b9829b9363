using System.Numerics;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games;
using Playroom.Game.Games.Kitchen;

namespace Playroom.Game.Tests.Kitchen;

/// <summary>The game started in the kitchen, played by touches at world points (cameras of size 1 over the origin).</summary>
internal sealed class KitchenScene : IDisposable
{
    /// <param name="screenWidth">The screen's width in pixels, 720 high: 1280 is 16:9.</param>
    public KitchenScene(int screenWidth = 1280, int seed = Playroom.Engine.Scene.WorldSetup.DefaultSeed)
    {
        World = new GameTestWorld(seed: seed);
        World.Host.Platform.ScreenWidth = screenWidth;
        PlayroomGame.Start(World.World, LEVEL_TYPE.Kitchen);
        Assert.True(World.StepUntil(() => GameMainClass.instance is Kitchen_General, 600), "the kitchen was never made");
        Kitchen = (Kitchen_General)GameMainClass.instance!;
        World.Step();
        Assert.True(World.StepUntil(() => !Kitchen.IsSceneChange, 600), "the kitchen never started");
    }

    public GameTestWorld World { get; }

    public Kitchen_General Kitchen { get; }

    public Kitchen_TrayController Tray => Kitchen._trayController!;

    public Kitchen_TableController Table => Kitchen._tableController!;

    public Kitchen_Character Character => Table._character!;

    public Kitchen_Character_Cleaner Cleaner => Character._cleaner!;

    public AudioController Audio => AudioController.instance!;

    public string Animation => Character.CurrentAnimation;

    public string? Queued => Character._skeletonAnimation!.State.GetCurrent(0)?.Next?.AnimationName;

    public Kitchen_TrayFood TrayFood(FOOD_TYPE type) => Tray.FindFood(type)!;

    public T TableFood<T>() where T : Kitchen_TableFood => Table._tableFoods.OfType<T>().Single();

    public Vector2 FaceCentre => Cleaner._boxCollider!.WorldBounds.Center;

    /// <summary>Drags from one world point to another in a few moves, then lifts.</summary>
    public void Drag(Vector2 from, Vector2 to, int moves = 4)
    {
        World.Down(from.X, from.Y);
        for (var i = 1; i <= moves; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)moves);
            World.Move(at.X, at.Y);
        }
        World.Up(to.X, to.Y);
    }

    public static Vector2 At(Playroom.Engine.Scene.Component component) => new(component.Transform.Position.X, component.Transform.Position.Y);

    /// <summary>Serves a tray food by dropping it onto the table in front of the character.</summary>
    public void Serve(FOOD_TYPE type) => Drag(At(TrayFood(type)), new Vector2(0.1f, -0.4f));

    /// <summary>One bite: the food on the table is lifted towards the mouth and let go.</summary>
    public void Bite()
    {
        var food = Table.SelectedFood!;
        Drag(At(food), new Vector2(0f, 0.05f));
    }

    public void Dispose() => World.Dispose();
}
