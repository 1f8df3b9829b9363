using System.Numerics;
using Playroom.Game.Framework;
using Playroom.Game.Games.Runner;
using Playroom.Game.Tests.Start;

namespace Playroom.Game.Tests.Runner;

/// <summary>The game started in the runner and played by taps at world points; the pieces a test looks at.</summary>
internal sealed class RunnerScene : IDisposable
{
    /// <summary>A point of open sky, where a tap hits nothing but the screen.</summary>
    public static readonly Vector2 Sky = new(0.3f, 0.3f);

    public RunnerScene(int screenWidth = 1280, int seed = 1) => Room = new RoomScene<Runner_General>(LEVEL_TYPE.Game_Runner, screenWidth, seed);

    public RoomScene<Runner_General> Room { get; }

    public GameTestWorld World => Room.World;

    public Runner_General Scene => Room.Scene;

    public Runner_Character_Mover Mover => Scene._character!._mover!;

    public Runner_ParalaxLayer Items => Scene._layerItems!;

    public string Animation => Mover._skeletonAnimation!.State.CurrentAnimationName(0) ?? "";

    public void Tap(Vector2 at) => Room.Tap(at);

    public void TapSky() => Tap(Sky);

    /// <summary>Steps until the items layer holds an item of that kind, and returns it.</summary>
    public T Next<T>() where T : Runner_ParalaxItem
    {
        Assert.True(World.StepUntil(() => Items.Items.OfType<T>().Any(i => !i.IsCollected), 60 * 120), $"no {typeof(T).Name} came");
        return Items.Items.OfType<T>().First(i => !i.IsCollected);
    }

    public void Dispose() => Room.Dispose();
}
