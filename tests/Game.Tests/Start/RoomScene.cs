using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Start;

/// <summary>The game started in one room, played by touches at world points (cameras of size 1 over the origin).</summary>
internal sealed class RoomScene<TScene> : IDisposable where TScene : GameMainClass
{
    /// <param name="screenWidth">The screen's width in pixels, 720 high: 1280 is 16:9.</param>
    public RoomScene(LEVEL_TYPE level, int screenWidth = 1280, int seed = WorldSetup.DefaultSeed)
    {
        World = new GameTestWorld(seed: seed);
        World.Host.Platform.ScreenWidth = screenWidth;
        PlayroomGame.Start(World.World, level);
        Scene = Entered<TScene>();
    }

    /// <summary>Steps until a scene of that kind has been made and has started play (its cover gone).</summary>
    public TNext Entered<TNext>() where TNext : GameMainClass
    {
        Assert.True(World.StepUntil(() => GameMainClass.instance is TNext, 900), $"no {typeof(TNext).Name} was made");
        var scene = (TNext)GameMainClass.instance!;
        // A controller is made before its scene starts, and only then does it count as changing.
        World.Step();
        Assert.True(World.StepUntil(() => !scene.IsSceneChange, 600), $"the {typeof(TNext).Name} never started");
        return scene;
    }

    public GameTestWorld World { get; }

    public TScene Scene { get; }

    public AudioController Audio => AudioController.instance!;

    public TutorialFinger Finger => TutorialController.instance!._tutorialFinger!;

    public static Vector2 At(Component component) => At(component.Transform);

    public static Vector2 At(Transform transform) => new(transform.Position.X, transform.Position.Y);

    public void Tap(Vector2 at)
    {
        World.Down(at.X, at.Y);
        World.Up(at.X, at.Y);
    }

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

    /// <summary>Steps until every button of the bar has grown into view and takes touches.</summary>
    /// <summary>The scene started on a screen <paramref name="startWidth"/> wide (720 high) with its buttons shown, then the window changed to <paramref name="width"/>.</summary>
    public static RoomScene<TScene> Resized(LEVEL_TYPE level, int startWidth, int width)
    {
        var scene = new RoomScene<TScene>(level, startWidth);
        scene.ButtonsShown();
        if (width == startWidth) return scene;
        scene.World.Host.Platform.ScreenWidth = width;
        scene.World.Step(2);
        return scene;
    }

    public void ButtonsShown() =>
        Assert.True(World.StepUntil(() => Scene._gameButtonsClass!._buttons.TrueForAll(b => b.AnimationState == ANIMATION_STATE.show), 300), "the buttons never finished showing");

    /// <summary>Steps until the character's track 0 plays <paramref name="animation"/>.</summary>
    public void Until(Func<string> current, string animation, float seconds = 30f) =>
        Assert.True(World.StepUntil(() => current() == animation, (int)(seconds * 60f)), $"{animation} never played; {current()} plays");

    public void Dispose() => World.Dispose();
}
