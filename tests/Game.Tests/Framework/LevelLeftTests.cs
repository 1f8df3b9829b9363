using System.Runtime.CompilerServices;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Games;

namespace Playroom.Game.Tests.Framework;

/// <summary>
/// A level left is gone for good: nothing that lives on in the main scene (the touch controller,
/// the trigger contacts, the cameras, the render list) keeps it, or the pictures it drew, alive.
/// </summary>
public sealed class LevelLeftTests : IDisposable
{
    readonly GameTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(LEVEL_TYPE.Kitchen, LEVEL_TYPE.Start)]
    [InlineData(LEVEL_TYPE.Bathroom, LEVEL_TYPE.Start)]
    [InlineData(LEVEL_TYPE.Bedroom, LEVEL_TYPE.Start)]
    [InlineData(LEVEL_TYPE.Game_Runner, LEVEL_TYPE.GameSelect)]
    public void A_level_played_with_and_left_is_collected(LEVEL_TYPE level, LEVEL_TYPE backTo)
    {
        PlayroomGame.Start(_world.World, level);
        var left = PlayThenLeave(level);
        Arrive(backTo);
        _world.Step(10);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(left.TryGetTarget(out _), $"{level} is still alive after it was left");
    }

    GameMainClass Arrive(LEVEL_TYPE level)
    {
        Assert.True(_world.StepUntil(() => GameMainClass.instance is { IsSceneChange: false } scene && scene._levelCur == level && CameraFadeController.instance is { Alpha: 0f }), $"{level} never started");
        return GameMainClass.instance!;
    }

    /// <summary>Drags across the middle of the scene (away from its back button), then leaves; kept out of line so nothing of the level stays on the test's stack.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference<SceneObject> PlayThenLeave(LEVEL_TYPE level)
    {
        var scene = Arrive(level);
        for (var x = -1f; x <= 1f; x += 0.25f)
        {
            for (var y = -0.75f; y <= 0.25f; y += 0.5f)
            {
                _world.Down(x, y);
                for (var step = 1; step <= 8; step++) _world.Move(x + step * 0.03f, y);
                _world.Up(x + 0.24f, y);
                _world.Step(5);
            }
        }
        Assert.Same(scene, GameMainClass.instance);
        var left = new WeakReference<SceneObject>(scene.SceneObject);
        scene.SetLevelBack();
        return left;
    }
}
